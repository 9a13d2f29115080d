namespace Korval.Game.Ads;

/// <summary>
/// The app store's details page of a package, and which package identifiers may be put into one.
/// Every route to the store (the menu's rate button, the event logger's store and share links,
/// cross-promotion) builds its address here, from the one prefix of the build settings.
/// </summary>
public static class StoreAddress
{
    /// <summary>
    /// The details-page address of <paramref name="packageIdentifier"/> (prefix from the build
    /// settings). The identifier is escaped, so whatever the platform or a server reports can only
    /// ever be the value of the query parameter, never change where the address leads.
    /// </summary>
    public static string DetailsPage(string packageIdentifier) => AdsConfig.Settings.StoreDetailsPrefix + Uri.EscapeDataString(packageIdentifier);

    /// <summary>
    /// Whether <paramref name="packageIdentifier"/> is a plain identifier — letters, digits,
    /// dots and underscores only — and so cannot change what the store address means.
    /// </summary>
    public static bool IsPlainPackage(string? packageIdentifier)
    {
        if (string.IsNullOrEmpty(packageIdentifier)) return false;
        foreach (var c in packageIdentifier)
            if (!char.IsAsciiLetterOrDigit(c) && c != '.' && c != '_') return false;
        return true;
    }
}
