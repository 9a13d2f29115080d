namespace Korval.Game.Menus;

/// <summary>
/// The addresses the main menu's link buttons open: the maker's store listing, this game's
/// details page in the store (the prefix takes the package identifier) and the privacy page.
/// They are build settings; the defaults are placeholders of ours on a reserved domain, and
/// whatever they say, only http and https addresses are ever opened.
/// </summary>
public sealed record OutsideLinks
{
    /// <summary>The store page listing the maker's other games.</summary>
    public string MoreGames { get; init; } = "https://korval.example.com/games";

    /// <summary>The store's details-page address up to and including the query parameter that takes the package identifier.</summary>
    public string StoreDetailsPrefix { get; init; } = "https://korval.example.com/store/details?id=";

    /// <summary>The privacy-policy page.</summary>
    public string Privacy { get; init; } = "https://korval.example.com/privacy";

    /// <summary>
    /// This game's details page. The identifier is escaped, so whatever the platform reports can
    /// only ever be the value of the query parameter, never change where the address leads.
    /// </summary>
    public string DetailsPage(string packageIdentifier) => StoreDetailsPrefix + Uri.EscapeDataString(packageIdentifier);
}
