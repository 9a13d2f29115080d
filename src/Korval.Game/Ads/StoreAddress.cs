namespace Korval.Game.Ads;

/// <summary>The app store's details page of a package, and which package identifiers may be put into one.</summary>
public static class StoreAddress
{
    /// <summary>The details-page address of <paramref name="packageIdentifier"/> (prefix from the build settings).</summary>
    public static string DetailsPage(string packageIdentifier) => AdsConfig.Settings.StoreDetailsPrefix + packageIdentifier;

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
