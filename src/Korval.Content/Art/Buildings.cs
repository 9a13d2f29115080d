using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>Houses, free-standing walls and watchtowers. Everything stands on the origin, floor at y = 0.</summary>
public static class Buildings
{
    private const float SlabThickness = 0.2f;
    private const float ParapetHeight = 0.5f;

    /// <summary>A house with an open doorway in the front, window holes on every wall and a flat roof.</summary>
    public static Mesh House(HouseDesign design)
    {
        if (design.Floors is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(design), design.Floors, "a house has one or two floors");
        var b = new MeshBuilder();
        float w = design.Width, d = design.Depth, t = design.WallThickness;
        b.Box(new(0f, -0.2f, 0f), new(w + 0.4f, 0.4f, d + 0.4f), design.TrimColor);
        for (var floor = 0; floor < design.Floors; floor++)
        {
            var y = floor * design.FloorHeight;
            Wall(b, design, new(-w * 0.5f, y, d * 0.5f - t * 0.5f), 0f, w, FrontOpenings(design, floor));
            Wall(b, design, new(-w * 0.5f, y, -d * 0.5f + t * 0.5f), 0f, w, Windows(design, w));
            Wall(b, design, new(-w * 0.5f + t * 0.5f, y, -d * 0.5f + t), -90f, d - 2f * t, Windows(design, d - 2f * t));
            Wall(b, design, new(w * 0.5f - t * 0.5f, y, -d * 0.5f + t), -90f, d - 2f * t, Windows(design, d - 2f * t));
        }
        if (design.Floors == 2) UpperFloor(b, design);
        Roof(b, design);
        return b.Build(design.Floors == 1 ? "house" : "house_two_floor");
    }

    private static void Wall(MeshBuilder b, HouseDesign design, Vector3 start, float yawDegrees, float length, IEnumerable<WallOpening> openings)
    {
        using (b.Push(start, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f)))
            WallSegments.Add(b, length, design.FloorHeight, design.WallThickness, openings, design.WallColor);
    }

    private static IEnumerable<WallOpening> FrontOpenings(HouseDesign design, int floor)
    {
        if (floor > 0) return Windows(design, design.Width);
        var w = design.Width;
        var door = new WallOpening(w * 0.5f, design.DoorWidth, 0f, design.DoorHeight);
        var beside = (w * 0.5f - design.DoorWidth * 0.5f) * 0.5f;
        if (beside < design.WindowWidth * 0.5f + 0.3f) return [door];
        return [Window(design, beside), door, Window(design, w - beside)];
    }

    // Evenly spaced, one for every three and a half metres of wall.
    private static IEnumerable<WallOpening> Windows(HouseDesign design, float length)
    {
        var count = Math.Max(1, (int)(length / 3.5f));
        return Enumerable.Range(0, count).Select(k => Window(design, (k + 0.5f) * length / count));
    }

    private static WallOpening Window(HouseDesign design, float offset) =>
        new(offset, design.WindowWidth, design.WindowSill, design.WindowHeight);

    // The upper floor slab, with a stairwell over a ramp that climbs along the back wall towards +X.
    private static void UpperFloor(MeshBuilder b, HouseDesign design)
    {
        float t = design.WallThickness, h = design.FloorHeight;
        float innerX = design.Width * 0.5f - t, innerZ = design.Depth * 0.5f - t;
        const float rampWidth = 1.2f;
        var rampLength = 2f * innerX - 1f;
        if (MathF.Atan2(h, rampLength) > 35f * MathF.PI / 180f)
            throw new ArgumentException($"a {design.Width} m wide house is too narrow for a ramp up {h} m");
        float rampStart = innerX - rampLength, stairEdge = -innerZ + rampWidth;
        using (b.Push(new(innerX - rampLength * 0.5f, h * 0.5f, -innerZ + rampWidth * 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f)))
            b.Wedge(Vector3.Zero, new(rampWidth, h, rampLength), design.TrimColor);
        var slabY = h - SlabThickness * 0.5f;
        Slab(b, -innerX, innerX, stairEdge, innerZ, slabY, design.TrimColor);
        Slab(b, -innerX, rampStart, -innerZ, stairEdge, slabY, design.TrimColor);
    }

    private static void Slab(MeshBuilder b, float x0, float x1, float z0, float z1, float y, Color color) =>
        b.Box(new((x0 + x1) * 0.5f, y, (z0 + z1) * 0.5f), new(x1 - x0, SlabThickness, z1 - z0), color);

    private static void Roof(MeshBuilder b, HouseDesign design)
    {
        float w = design.Width, d = design.Depth, t = design.WallThickness;
        var top = design.Floors * design.FloorHeight;
        b.Box(new(0f, top + SlabThickness * 0.5f, 0f), new(w, SlabThickness, d), design.TrimColor);
        var y = top + SlabThickness + ParapetHeight * 0.5f;
        b.Box(new(0f, y, d * 0.5f - t * 0.5f), new(w, ParapetHeight, t), design.TrimColor);
        b.Box(new(0f, y, -d * 0.5f + t * 0.5f), new(w, ParapetHeight, t), design.TrimColor);
        b.Box(new(-w * 0.5f + t * 0.5f, y, 0f), new(t, ParapetHeight, d - 2f * t), design.TrimColor);
        b.Box(new(w * 0.5f - t * 0.5f, y, 0f), new(t, ParapetHeight, d - 2f * t), design.TrimColor);
    }

    /// <summary>
    /// A free-standing wall along X centred on the origin, with a capping course on top and any
    /// <paramref name="openings"/> (offsets measured from its -X end).
    /// </summary>
    public static Mesh Wall(float length, float height = 2.4f, float thickness = 0.3f, Color? color = null, IReadOnlyList<WallOpening>? openings = null)
    {
        var b = new MeshBuilder();
        using (b.Push(Matrix4x4.CreateTranslation(-length * 0.5f, 0f, 0f)))
            WallSegments.Add(b, length, height, thickness, openings ?? [], color ?? Palette.Brick);
        b.Box(new(0f, height + 0.05f, 0f), new(length + 0.06f, 0.1f, thickness + 0.08f), Palette.Concrete);
        return b.Build("wall");
    }

    /// <summary>
    /// A timber watchtower with its platform <paramref name="height"/> metres up, a railing, a
    /// pyramid roof on posts and a ladder on the +Z side leading to a gap in the railing.
    /// </summary>
    public static Mesh Watchtower(float height = 6f)
    {
        var b = new MeshBuilder();
        const float half = 1.2f, leg = 0.2f, platform = 3f, rail = 1f;
        for (var a = -1; a <= 1; a += 2)
        {
            for (var c = -1; c <= 1; c += 2)
            {
                b.Box(new(a * half, height * 0.5f, c * half), new(leg, height, leg), Palette.DarkWood);
                b.Box(new(a * half, height + 1.1f, c * half), new(0.12f, 2.2f, 0.12f), Palette.DarkWood);
            }
            Brace(b, new(a * half, height * 0.5f, 0f), 2f * half, height, Vector3.UnitX);
            Brace(b, new(0f, height * 0.5f, a * half), 2f * half, height, Vector3.UnitZ);
        }
        b.Box(new(0f, height + 0.075f, 0f), new(platform, 0.15f, platform), Palette.Wood);
        var y = height + 0.15f + rail * 0.5f;
        b.Box(new(0f, y, -platform * 0.5f + 0.05f), new(platform, rail, 0.1f), Palette.Wood);
        b.Box(new(-platform * 0.5f + 0.05f, y, 0f), new(0.1f, rail, platform - 0.2f), Palette.Wood);
        b.Box(new(platform * 0.5f - 0.05f, y, 0f), new(0.1f, rail, platform - 0.2f), Palette.Wood);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new(side * 0.95f, y, platform * 0.5f - 0.05f), new(1.1f, rail, 0.1f), Palette.Wood);
        using (b.Push(new(0f, height + 2.2f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.25f)))
            b.Cone(Vector3.Zero, platform * 0.78f, 1.2f, 4, Palette.DarkWood.Scale(0.85f));
        Ladder(b, height + 0.15f, platform * 0.5f + 0.1f);
        return b.Build("watchtower");
    }

    // A diagonal strut across one face of the leg frame, tipped about that face's normal.
    private static void Brace(MeshBuilder b, Vector3 centre, float span, float height, Vector3 faceNormal)
    {
        using (b.Push(centre, Quaternion.CreateFromAxisAngle(faceNormal, MathF.Atan2(span, height))))
            b.Box(Vector3.Zero, new(0.08f, MathF.Sqrt(span * span + height * height), 0.08f), Palette.Wood);
    }

    private static void Ladder(MeshBuilder b, float top, float z)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.25f, 0.25f])
            b.Box(new(x, top * 0.5f, z), new(0.07f, top, 0.07f), Palette.Wood);
        for (var y = 0.3f; y < top; y += 0.35f)
            b.Box(new(0f, y, z), new(0.5f, 0.05f, 0.05f), Palette.Wood);
    }
}
