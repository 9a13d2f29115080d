/*
 * Each mesh is built on first use and then kept, so all users of a property share one instance and
 * a change to it would show everywhere.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Rendering;

namespace Korval.Content.Scenes.Intro;

/// <summary>The intro's own small meshes, built once and shared.</summary>
internal static class IntroMeshes
{
    private static readonly Lazy<Mesh> _doorOpening = new(() => new MeshBuilder()
        .Box(Vector3.Zero, new(0.04f, 1.1f, 1.2f), Palette.Rubber.Scale(0.6f)).Build("door_opening"));

    /// <summary>
    /// Larger than the opening by 0.06 in height and 0.08 in length, so the closed door overlaps
    /// its edges. The second box is a thin strip standing 0.015 proud of the outer face.
    /// </summary>
    private static readonly Lazy<Mesh> _doorPanel = new(() => new MeshBuilder()
        .Box(Vector3.Zero, new(0.05f, 1.16f, 1.28f), Palette.OliveDrab.Scale(0.82f))
        .Box(new(0.03f, 0f, -0.45f), new(0.02f, 0.08f, 0.2f), Palette.Gunmetal)
        .Build("door_panel"));

    private static readonly Lazy<Mesh> _canopy = new(() => Parachutes.Canopy(Palette.OliveDrab.Scale(1.35f), Palette.Canvas));

    /// <summary>
    /// Centred half its thickness down, which puts the top surface at y = 0, level with the
    /// object's origin.
    /// </summary>
    private static readonly Lazy<Mesh> _apron = new(() => new MeshBuilder()
        .Box(new(0f, -0.15f, 0f), new(64f, 0.3f, 48f), Palette.Concrete.Scale(0.85f)).Build("apron"));

    private static readonly Lazy<Mesh> _radarHead = new(() =>
    {
        var b = new MeshBuilder();
        b.Cylinder(new(0f, -0.2f, 0f), 0.25f, 0.4f, 8, Palette.Gunmetal);
        // The push applies only to the dish box; its negative turn about X tips the +Z face upward
        // by about 20 degrees.
        using (b.Push(new(0f, 0.5f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f)))
            b.Box(Vector3.Zero, new(2.6f, 1.1f, 0.12f), Palette.MarkerWhite);
        return b.Build("radar_head");
    });

    private static readonly Lazy<Mesh> _mast = new(() => new MeshBuilder()
        .Frustum(Vector3.Zero, 0.35f, 0.2f, 6f, 6, Palette.Metal).Build("radar_mast"));

    public static Mesh DoorOpening => _doorOpening.Value;

    public static Mesh DoorPanel => _doorPanel.Value;

    public static Mesh Canopy => _canopy.Value;

    public static Mesh Apron => _apron.Value;

    public static Mesh RadarHead => _radarHead.Value;

    public static Mesh RadarMast => _mast.Value;
}
