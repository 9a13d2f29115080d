using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Levels;

/// <summary>A level's sky, sun, ambient light and fog, as its atmosphere component is set up.</summary>
public sealed record AtmosphereLook
{
    public Vector3 SunDirection { get; init; } = new(0.4f, -1f, 0.6f);
    public Color SunColor { get; init; } = new(1f, 0.95f, 0.85f);
    public float SunIntensity { get; init; } = 0.85f;
    public Color Ambient { get; init; } = new(0.36f, 0.38f, 0.45f);
    public Color SkyTop { get; init; } = Color.FromHex(0x4A7BC8);
    public Color SkyHorizon { get; init; } = Color.FromHex(0xC9D8E8);
    public Color FogColor { get; init; } = Color.FromHex(0xC9D8E8);
    public float FogStart { get; init; } = 90f;
    public float FogEnd { get; init; } = 420f;
}
