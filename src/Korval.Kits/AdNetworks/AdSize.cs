namespace Korval.Kits.AdNetworks;

/// <summary>Banner sizes; the value is the height in reference pixels.</summary>
public enum AdSize
{
    /// <summary>The standard banner, 50 high.</summary>
    BannerHeight50 = 50,
}
