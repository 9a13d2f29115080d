using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// One block of a weapon: a box, or a cylinder along Z when <paramref name="Round"/> (its
/// diameter is Size.X), tipped by <paramref name="PitchDegrees"/> about X (positive swings its
/// bottom backwards, as a pistol grip leans).
/// </summary>
internal readonly record struct WeaponBlock(Vector3 Center, Vector3 Size, Color Color, float PitchDegrees = 0f, bool Round = false)
{
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitX, PitchDegrees * MathF.PI / 180f);

    /// <summary>The part's outline seen from the side, as (z, y) points.</summary>
    public Vector2[] SideOutline()
    {
        var (sin, cos) = MathF.SinCos(PitchDegrees * MathF.PI / 180f);
        float hy = (Round ? Size.X : Size.Y) * 0.5f, hz = Size.Z * 0.5f;
        var centre = new Vector2(Center.Z, Center.Y);
        return [Side(-hy, -hz), Side(hy, -hz), Side(hy, hz), Side(-hy, hz)];

        Vector2 Side(float y, float z) => centre + new Vector2(y * sin + z * cos, y * cos - z * sin);
    }
}
