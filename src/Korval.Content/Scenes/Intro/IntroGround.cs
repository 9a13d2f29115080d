using Korval.Content.Art;
using Korval.Content.Campaign;
using Korval.Content.Levels;

namespace Korval.Content.Scenes.Intro;

/// <summary>
/// How the intro's valley looks for the level it drops the player into, so the landing is the
/// ground he then fights on: the level's own terrain colours, its sky (a night level's night),
/// and woods only where the level grows trees (pines alone on snow, none in the desert or in town).
/// </summary>
internal sealed record IntroGround(TerrainKind Terrain, TerrainPalette Palette, AtmosphereLook Sky, bool Broadleaves, bool Pines)
{
    // The valley's hills are far taller than a level's, so its bands sit as the valley was made for.
    private const float ValleyLowBelow = 0.16f, ValleyHighAbove = 0.6f, ValleySteepDegrees = 40f;

    // The intro looks a kilometre across the valley, farther than any level's fog allows.
    private const float FogStart = 380f, FogEnd = 1700f;

    /// <summary>The ground of level <paramref name="level"/> of mission 0, any number outside the campaign read as level 0.</summary>
    public static IntroGround For(CampaignData campaign, int level)
    {
        var hints = campaign.Layouts[0];
        var index = level >= 0 && level < hints.Count && level < CampaignPlans.Count ? level : 0;
        return For(hints[index].Terrain, CampaignPlans.For(index).Sky);
    }

    public static IntroGround For(TerrainKind terrain, SkyTime time)
    {
        var palette = TerrainStyles.Colors(terrain) with { LowBelow = ValleyLowBelow, HighAbove = ValleyHighAbove, SteepDegrees = ValleySteepDegrees };
        var sky = LevelAtmospheres.For(terrain, WeatherKind.None, time, 0f) with { FogStart = FogStart, FogEnd = FogEnd };
        return new IntroGround(terrain, palette, sky, terrain == TerrainKind.Green, terrain is TerrainKind.Green or TerrainKind.Snow);
    }
}
