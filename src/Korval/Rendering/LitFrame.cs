using System.Numerics;

namespace Korval.Rendering;

/// <summary>The lit shader's per-frame values, already in Raylib space.</summary>
internal readonly record struct LitFrame(
    Vector3 TowardSun, Vector3 SunColor, Vector3 Ambient, Vector3 FogColor, Vector2 FogRange, Vector3 ViewPosition)
{
    public static LitFrame From(RenderFrame frame, in CameraView view)
    {
        var light = frame.Lighting;
        var toward = -Handedness.ToRaylib(light.SunDirection);
        toward = toward == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(toward);
        var fog = frame.Fog;
        // The shader computes (distance - start) * range.y; 0 there means no fog anywhere.
        var range = fog.Enabled ? new Vector2(fog.Start, 1f / (fog.End - fog.Start)) : Vector2.Zero;
        return new LitFrame(
            toward,
            RaylibColors.Rgb(light.SunColor) * light.SunIntensity,
            RaylibColors.Rgb(light.Ambient),
            RaylibColors.Rgb(fog.Color),
            range,
            Handedness.ToRaylib(view.Position));
    }
}
