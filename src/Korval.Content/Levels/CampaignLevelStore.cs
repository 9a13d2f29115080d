using Korval.Content.Campaign;
using Korval.Engine.Navigation;

namespace Korval.Content.Levels;

/// <summary>
/// What the campaign's levels are built from, made once a level is first played and kept for
/// the process: each level's layout and the shared art (pieces, grounds). A replay, or another
/// visit to a level, builds its objects again from these without laying it out anew.
/// </summary>
public sealed class CampaignLevelStore(CampaignData campaign)
{
    private readonly LevelLayout?[] _layouts = new LevelLayout?[campaign.Layouts[0].Count];

    /// <summary>The campaign the levels come from.</summary>
    public CampaignData Campaign { get; } = campaign;

    /// <summary>The meshes and materials every level shares.</summary>
    public LevelArt Art { get; } = new();

    /// <summary>How many levels there are.</summary>
    public int Count => _layouts.Length;

    /// <summary>The layout of level <paramref name="index"/>, laid out on first use.</summary>
    public LevelLayout Layout(int index) => _layouts[index] ??= LevelLayouts.Create(Campaign, index);

    /// <summary>
    /// Gets level <paramref name="index"/> ready before its scene loads: lays it out, paints its
    /// ground and starts baking its navigation surface on a worker thread, so loading the level
    /// then only builds its objects. A number naming no level prepares nothing.
    /// </summary>
    public Task<NavSurface?>? Prepare(int index)
    {
        if (index < 0 || index >= Count) return null;
        return NavSurface.Prepare(LevelWorld.NavigationPieces(Layout(index), Art));
    }
}
