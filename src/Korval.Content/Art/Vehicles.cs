/*
 * Models a helicopter and a buggy from simple solids, split by whether a piece moves. Fixed solids
 * share one body mesh; each rotor or wheel gets its own mesh, built around its own origin and
 * returned with the pivot and axis that place it on the body. A Push transforms what is added
 * until its using scope ends. Each call builds new meshes, and the paint colours only parts of the
 * body.
 */
using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>The helicopter and the buggy, each standing on the origin and facing +Z.</summary>
public static class Vehicles
{
    /// <summary>Wheel radius of the buggy, so the car controller's wheels match the picture.</summary>
    public const float BuggyWheelRadius = 0.36f;

    /// <summary>A transport helicopter on skids with "main_rotor" (spins about Y) and "tail_rotor" (spins about X).</summary>
    public static VehicleModel Helicopter(Color? paint = null)
    {
        var color = paint ?? Palette.OliveDrab;
        var b = new MeshBuilder();
        b.Box(new(0f, 1.45f, 0.2f), new(1.8f, 1.6f, 3.4f), color);
        b.Box(new(0f, 0.85f, 2.3f), new(1.6f, 0.4f, 0.9f), color);
        using (b.Push(new(0f, 1.55f, 2.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)))
            b.Wedge(Vector3.Zero, new(1.6f, 0.9f, 0.9f), Palette.Glass);
        b.Box(new(0f, 2.5f, -0.1f), new(1.0f, 0.5f, 2.0f), color.Scale(0.9f));
        // The mast is part of the body and does not spin. It ends at y = 2.9, just below the rotor
        // hub, whose underside is at 3.0 - 0.08 = 2.92.
        b.Cylinder(new(0f, 2.75f, 0f), 0.1f, 0.15f, 6, Palette.Gunmetal);
        // Turning -90 degrees about X sends +Y to -Z, so the boom runs back from z = -1.4 to -5.9,
        // the tail rotor's z.
        using (b.Push(new(0f, 1.85f, -1.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f)))
            b.Frustum(Vector3.Zero, 0.45f, 0.2f, 4.5f, 6, color);
        b.Box(new(0f, 2.45f, -5.75f), new(0.1f, 1.2f, 0.7f), color);
        b.Box(new(0f, 1.95f, -5.2f), new(1.4f, 0.06f, 0.4f), color);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Centred at half its thickness, the skid spans y 0 to 0.08 and so rests on the ground
            // plane.
            b.Box(new(side * 0.95f, 0.04f, 0.3f), new(0.08f, 0.08f, 3.2f), Palette.Gunmetal);
            b.Box(new(side * 0.85f, 0.35f, -0.5f), new(0.06f, 0.62f, 0.06f), Palette.Gunmetal);
            b.Box(new(side * 0.85f, 0.35f, 1.1f), new(0.06f, 0.62f, 0.06f), Palette.Gunmetal);
        }
        // VehicleModel.Spinner matches these names exactly and throws when none fits, so a rename
        // must reach its callers too.
        VehicleSpinner[] rotors =
        [
            new("main_rotor", MainRotor(), new(0f, 3.0f, 0f), Vector3.UnitY),
            new("tail_rotor", TailRotor(), new(0.3f, 2.5f, -5.9f), Vector3.UnitX),
        ];
        return new VehicleModel(b.Build("helicopter"), rotors);
    }

    private static Mesh MainRotor()
    {
        var b = new MeshBuilder();
        b.Cylinder(new(0f, -0.08f, 0f), 0.2f, 0.16f, 8, Palette.Gunmetal);
        // Blades reach from 0.15, inside the hub's 0.2 radius, to 4.95. Longer ones could hit the
        // tail fin, which starts at z = -5.4 and rises to 3.05, above the blades.
        for (var k = 0; k < 4; k++)
        {
            using (b.Push(Matrix4x4.CreateRotationY(k * MathF.PI * 0.5f)))
                b.Box(new(0f, 0f, 2.55f), new(0.3f, 0.04f, 4.8f), Palette.Gunmetal);
        }
        return b.Build("helicopter_main_rotor");
    }

    private static Mesh TailRotor()
    {
        var b = new MeshBuilder();
        using (b.Push(Matrix4x4.CreateRotationZ(-MathF.PI * 0.5f)))
            b.Cylinder(new(0f, -0.05f, 0f), 0.07f, 0.1f, 6, Palette.Gunmetal);
        b.Box(Vector3.Zero, new(0.03f, 1.1f, 0.12f), Palette.Gunmetal);
        b.Box(Vector3.Zero, new(0.03f, 0.12f, 1.1f), Palette.Gunmetal);
        return b.Build("helicopter_tail_rotor");
    }

    /// <summary>An open buggy with a roll cage and four wheels "wheel_fl", "wheel_fr", "wheel_rl", "wheel_rr" spinning about X.</summary>
    public static VehicleModel Buggy(Color? paint = null)
    {
        var color = paint ?? Palette.MarkerYellow;
        var b = new MeshBuilder();
        b.Box(new(0f, 0.45f, 0f), new(1.2f, 0.12f, 2.6f), Palette.Gunmetal);
        using (b.Push(new(0f, 0.68f, 1.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)))
            b.Wedge(Vector3.Zero, new(1.1f, 0.34f, 0.75f), color);
        b.Box(new(0f, 0.72f, -1.0f), new(0.9f, 0.42f, 0.6f), Palette.Gunmetal);
        b.Box(new(0f, 0.45f, 1.45f), new(1.3f, 0.1f, 0.1f), Palette.Rubber);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Box(new(side * 0.3f, 0.6f, -0.1f), new(0.45f, 0.18f, 0.5f), Palette.DarkCloth);
            b.Box(new(side * 0.3f, 0.88f, -0.38f), new(0.45f, 0.5f, 0.1f), Palette.DarkCloth);
            b.Box(new(side * 0.58f, 1.05f, -0.55f), new(0.06f, 1.1f, 0.06f), color);
            b.Box(new(side * 0.58f, 1.0f, 0.45f), new(0.06f, 1.0f, 0.06f), color);
            b.Box(new(side * 0.58f, 1.6f, -0.05f), new(0.06f, 0.06f, 1.06f), color);
            b.Box(new(side * 0.25f, 0.78f, 1.36f), new(0.14f, 0.08f, 0.04f), Palette.MarkerWhite);
        }
        b.Box(new(0f, 1.6f, -0.55f), new(1.22f, 0.06f, 0.06f), color);
        b.Box(new(0f, 1.5f, 0.45f), new(1.22f, 0.06f, 0.06f), color);
        using (b.Push(new(-0.3f, 0.95f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.3f)))
            b.Cylinder(Vector3.Zero, 0.17f, 0.03f, 8, Palette.Rubber);
        // Made before the body is built, because the axles below are placed from these pivots. A
        // pivot one radius high sets the tyre on y = 0.
        VehicleSpinner[] wheels =
        [
            Wheel("wheel_fl", new(-0.8f, BuggyWheelRadius, 1.15f)),
            Wheel("wheel_fr", new(0.8f, BuggyWheelRadius, 1.15f)),
            Wheel("wheel_rl", new(-0.8f, BuggyWheelRadius, -1.15f)),
            Wheel("wheel_rr", new(0.8f, BuggyWheelRadius, -1.15f)),
        ];
        // For x = 0.8 the axle is centred at 0.48 and 0.64 long, so it runs from 0.16, inside the
        // chassis, to the wheel's centre. Abs keeps the size positive at negative X.
        foreach (var wheel in wheels)
            b.Box(new(wheel.Pivot.X * 0.6f, 0.45f, wheel.Pivot.Z), new(MathF.Abs(wheel.Pivot.X) * 0.8f, 0.08f, 0.1f), Palette.Gunmetal);
        return new VehicleModel(b.Build("buggy"), wheels);
    }

    // A tyre with its hub on the outer face, so left wheels show their hub to the left.
    private static VehicleSpinner Wheel(string name, Vector3 pivot)
    {
        var b = new MeshBuilder();
        const float width = 0.26f;
        // Gives -1 or 1 by side; a pivot at x = 0 would give 0 and bury the hub inside the tyre.
        var outward = MathF.Sign(pivot.X);
        using (b.Push(Matrix4x4.CreateRotationZ(-MathF.PI * 0.5f)))
        {
            b.Cylinder(new(0f, -width * 0.5f, 0f), BuggyWheelRadius, width, 10, Palette.Rubber);
            // Centres the hub on the tyre's outer face at 0.13 from the middle: x 0.11 to 0.15 on
            // one side, -0.15 to -0.11 on the other, so 0.02 sticks out.
            b.Cylinder(new(0f, outward * width * 0.5f - 0.02f, 0f), 0.15f, 0.04f, 8, Palette.Metal);
        }
        return new VehicleSpinner(name, b.Build("buggy_" + name), pivot, Vector3.UnitX);
    }
}
