using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Engine.Rendering;

/// <summary>
/// A scene's sky, sun, ambient light and fog. The first active one in scene order is used; a
/// scene without one gets a clear daylight sky.
/// </summary>
public sealed class Atmosphere : Behaviour
{
    /// <summary>Direction the sunlight travels (world space).</summary>
    public Vector3 SunDirection { get; set; } = new(0.4f, -1f, 0.6f);

    /// <summary>Sunlight colour.</summary>
    public Color SunColor { get; set; } = new(1f, 0.95f, 0.85f);

    /// <summary>Sunlight strength.</summary>
    public float SunIntensity { get; set; } = 0.85f;

    /// <summary>Light that reaches every surface.</summary>
    public Color Ambient { get; set; } = new(0.36f, 0.38f, 0.45f);

    /// <summary>Sky colour overhead.</summary>
    public Color SkyTop { get; set; } = Color.FromHex(0x4A7BC8);

    /// <summary>Sky colour at the horizon (and the usual fog colour).</summary>
    public Color SkyHorizon { get; set; } = Color.FromHex(0xC9D8E8);

    /// <summary>Fog colour.</summary>
    public Color FogColor { get; set; } = Color.FromHex(0xC9D8E8);

    /// <summary>Distance where fog starts; fog is off when <see cref="FogEnd"/> is not beyond it.</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>Distance where fog hides everything.</summary>
    public float FogEnd { get; set; } = 400f;
}
