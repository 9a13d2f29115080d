namespace Korval.Game.Menus;

/// <summary>
/// The addresses the main menu's link buttons open besides this game's store page: the maker's
/// store listing and the privacy page. The store page is built like every other route to the
/// store, from the one prefix of the build settings (<c>StoreAddress</c>). They are build
/// settings; the defaults are placeholders of ours on a reserved domain, and whatever they say,
/// only http and https addresses are ever opened.
/// </summary>
public sealed record OutsideLinks
{
    /// <summary>The store page listing the maker's other games.</summary>
    public string MoreGames { get; init; } = "https://korval.example.com/games";

    /// <summary>The privacy-policy page.</summary>
    public string Privacy { get; init; } = "https://korval.example.com/privacy";
}
