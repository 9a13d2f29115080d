using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>A round parachute: a domed canopy of alternating gores over its lines, harness at the origin.</summary>
public static class Parachutes
{
    /// <summary>Height of the canopy's skirt above the harness.</summary>
    public const float SkirtHeight = 5.2f;

    /// <summary>Radius of the canopy's skirt.</summary>
    public const float SkirtRadius = 3.9f;

    private const int Gores = 16;
    private const int Rings = 5;
    private const float DomeHeight = 2.3f;
    private const float VentRadius = 0.35f;

    /// <summary>
    /// The canopy in gores of <paramref name="gore"/> and <paramref name="seam"/> colours with its
    /// underside a shade darker, and a line from every seam down to the two risers at the harness.
    /// </summary>
    public static Mesh Canopy(Color gore, Color seam)
    {
        var b = new MeshBuilder();
        for (var g = 0; g < Gores; g++)
        {
            var color = g % 2 == 0 ? gore : seam;
            for (var r = 0; r < Rings; r++)
            {
                Vector3 a = Dome(g, r), c = Dome(g + 1, r), d = Dome(g + 1, r + 1), e = Dome(g, r + 1);
                Panel(b, a, c, d, e, color);
            }
            var riser = new Vector3(MathF.Sign(MathF.Cos(Angle(g))) * 0.22f, 0f, 0f);
            Line(b, riser, Dome(g, Rings), Palette.MarkerWhite.Scale(0.8f));
        }
        return b.Build("parachute_canopy");
    }

    // Ring 0 is the vent at the top, ring Rings the skirt; the dome flattens towards the top.
    private static Vector3 Dome(int gore, int ring)
    {
        var f = (float)ring / Rings;
        var radius = VentRadius + (SkirtRadius - VentRadius) * MathF.Sin(f * MathF.PI * 0.5f);
        var height = SkirtHeight + DomeHeight * MathF.Cos(f * MathF.PI * 0.5f);
        var angle = Angle(gore);
        return new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius);
    }

    private static float Angle(int gore) => gore * MathF.Tau / Gores;

    // Both faces: the outside in the gore's colour, the inside (seen from below) darker.
    private static void Panel(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color color)
    {
        var outward = (p0 + p1 + p2 + p3) * 0.25f - new Vector3(0f, SkirtHeight - 1f, 0f);
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), outward) < 0f) (p1, p3) = (p3, p1);
        b.Quad(p0, p1, p2, p3, color);
        b.Quad(p0, p3, p2, p1, color.Scale(0.85f));
    }

    // A thin square rod from one point to another.
    private static void Line(MeshBuilder b, Vector3 from, Vector3 to, Color color)
    {
        var along = to - from;
        var length = along.Length();
        var axis = Vector3.Cross(Vector3.UnitY, along / length);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, along / length), -1f, 1f));
        var turn = axis.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        using (b.Push(from, turn))
            b.Box(new Vector3(0f, length * 0.5f, 0f), new Vector3(0.025f, length, 0.025f), color);
    }
}
