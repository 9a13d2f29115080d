using Korval.Content.Campaign;
using Korval.Engine.Rendering;

namespace Korval.Content.Levels;

/// <summary>
/// A level's sky from its terrain, time of day and weather: a clear day look per terrain (dry
/// haze over the desert, blue over green hills, a white overcast over snow, dusty light in
/// town), dusk and night looks, then the weather closing the fog in and greying the sky.
/// </summary>
internal static class LevelAtmospheres
{
    private static readonly AtmosphereLook _green = new();

    private static readonly AtmosphereLook _desert = new()
    {
        SunColor = new(1f, 0.92f, 0.78f), SunIntensity = 0.95f, Ambient = new(0.42f, 0.4f, 0.37f),
        SkyTop = Color.FromHex(0x5A8BD0), SkyHorizon = Color.FromHex(0xE6D8B8), FogColor = Color.FromHex(0xE6D8B8), FogStart = 70f, FogEnd = 380f,
    };

    private static readonly AtmosphereLook _snow = new()
    {
        SunColor = new(0.95f, 0.97f, 1f), SunIntensity = 0.7f, Ambient = new(0.44f, 0.47f, 0.54f),
        SkyTop = Color.FromHex(0x7C93B0), SkyHorizon = Color.FromHex(0xD8E0E8), FogColor = Color.FromHex(0xD8E0E8), FogStart = 60f, FogEnd = 340f,
    };

    private static readonly AtmosphereLook _town = new()
    {
        SunColor = new(1f, 0.93f, 0.82f), Ambient = new(0.38f, 0.38f, 0.42f),
        SkyTop = Color.FromHex(0x5580C0), SkyHorizon = Color.FromHex(0xD0D2CC), FogColor = Color.FromHex(0xD0D2CC), FogStart = 80f, FogEnd = 400f,
    };

    private static readonly AtmosphereLook _dusk = new()
    {
        SunDirection = new(-0.85f, -0.3f, 0.45f), SunColor = new(1f, 0.62f, 0.38f), SunIntensity = 0.9f, Ambient = new(0.44f, 0.38f, 0.43f),
        SkyTop = Color.FromHex(0x2E3C6E), SkyHorizon = Color.FromHex(0xE3905E), FogColor = Color.FromHex(0xC98562), FogStart = 60f, FogEnd = 360f,
    };

    private static readonly AtmosphereLook _night = new()
    {
        SunDirection = new(0.35f, -0.8f, -0.45f), SunColor = new(0.62f, 0.72f, 1f), SunIntensity = 0.5f, Ambient = new(0.3f, 0.33f, 0.45f),
        SkyTop = Color.FromHex(0x070C1A), SkyHorizon = Color.FromHex(0x2A3858), FogColor = Color.FromHex(0x2A3858), FogStart = 45f, FogEnd = 280f,
    };

    /// <summary>The look of a level; fog never closes in before <paramref name="clearSight"/> metres are plainly visible.</summary>
    public static AtmosphereLook For(TerrainKind terrain, WeatherKind weather, SkyTime sky, float clearSight)
    {
        var look = sky switch
        {
            SkyTime.Dusk => _dusk,
            SkyTime.Night => _night,
            _ => terrain switch { TerrainKind.Desert => _desert, TerrainKind.Snow => _snow, TerrainKind.Town => _town, _ => _green },
        };
        look = weather switch
        {
            WeatherKind.Sand => Weather(look, Color.FromHex(0xB8976A), Color.FromHex(0xC9A878), 15f, 170f, 0.7f),
            WeatherKind.Rain => Weather(look, Color.FromHex(0x5E6670), Color.FromHex(0x9098A0), 25f, 230f, 0.55f),
            WeatherKind.Snow => Weather(look, Color.FromHex(0x9AA5B2), Color.FromHex(0xDDE2E8), 40f, 260f, 0.7f),
            _ => look,
        };
        return look.FogEnd >= clearSight * 1.8f ? look : look with { FogStart = MathF.Max(look.FogStart, clearSight * 0.45f), FogEnd = clearSight * 1.8f };
    }

    // Weather tints the sky and the fog towards its own colours, dims the sun and brings the fog in.
    private static AtmosphereLook Weather(AtmosphereLook look, Color top, Color haze, float fogStart, float fogEnd, float sun) => look with
    {
        SkyTop = Color.Lerp(look.SkyTop, top, 0.75f),
        SkyHorizon = Color.Lerp(look.SkyHorizon, haze, 0.75f),
        FogColor = Color.Lerp(look.FogColor, haze, 0.8f),
        FogStart = MathF.Min(look.FogStart, fogStart),
        FogEnd = MathF.Min(look.FogEnd, fogEnd),
        SunIntensity = look.SunIntensity * sun,
        Ambient = Color.Lerp(look.Ambient, haze.Scale(0.5f), 0.3f),
    };
}
