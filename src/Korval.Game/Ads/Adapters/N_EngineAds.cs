#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads.Adapters;

/// <summary>
/// The engine network's default placement. The network keeps it filled once asked; loading asks
/// it to start, so the first show request can already be served.
/// </summary>
public sealed class N_EngineAds : IAds
{
    [ProcessWide] private static N_EngineAds? _instance;

    private N_EngineAds() { }

    /// <summary>The network's answer to the latest readiness question.</summary>
    public bool hasAd { get; private set; }

    /// <summary>The single instance.</summary>
    public static N_EngineAds Instance() => _instance ??= new N_EngineAds();

    /// <inheritdoc />
    public void ini() { }

    /// <inheritdoc />
    public void LoadAds() => EngineAdsSdk.Current.Load();

    /// <inheritdoc />
    public bool IsAviableIntersitial() => hasAd = EngineAdsSdk.Current.IsReady();

    /// <inheritdoc />
    public void ShowAds() => EngineAdsSdk.Current.Show();
}
