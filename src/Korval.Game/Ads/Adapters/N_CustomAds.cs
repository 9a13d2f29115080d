#pragma warning disable IDE1006
using Korval.Engine.Core;

namespace Korval.Game.Ads.Adapters;

/// <summary>The house placeholder: always "loads", and showing it shows nothing but uses it up.</summary>
public sealed class N_CustomAds : IAds
{
    [ProcessWide] private static N_CustomAds? _instance;

    private N_CustomAds() { }

    /// <summary>Whether the placeholder counts as ready.</summary>
    public bool hasAd { get; private set; }

    /// <summary>The single instance.</summary>
    public static N_CustomAds Instance() => _instance ??= new N_CustomAds();

    /// <inheritdoc />
    public void ini() { }

    /// <inheritdoc />
    public void LoadAds() => hasAd = true;

    /// <inheritdoc />
    public bool IsAviableIntersitial() => hasAd;

    /// <inheritdoc />
    public void ShowAds() => hasAd = false;
}
