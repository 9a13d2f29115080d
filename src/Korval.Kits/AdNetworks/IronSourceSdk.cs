using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Kits.AdNetworks;

/// <summary>
/// The simulated IronSource network: started with an application key and the ad units the
/// game uses, it serves one interstitial at a time when the interstitial unit is among them.
/// The key is a secret of the build and is never written anywhere.
/// </summary>
public sealed class IronSourceSdk : SimulatedNetwork
{
    [ProcessWide] private static IronSourceSdk? _current;

    private readonly AdSlot _interstitial;
    private IronSourceAdUnit[] _units = [];

    private IronSourceSdk() : base("IronSource") => _interstitial = new AdSlot(this);

    /// <summary>The network of this process.</summary>
    public static IronSourceSdk Current => _current ??= new IronSourceSdk();

    /// <summary>Whether the network was started with an application key.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Starts the network for <paramref name="adUnits"/>; an empty key leaves it unstarted.</summary>
    public void Init(string appKey, params IronSourceAdUnit[] adUnits)
    {
        if (string.IsNullOrWhiteSpace(appKey))
        {
            Log.Warning("IronSource: not started, the application key is empty");
            return;
        }
        IsInitialized = true;
        _units = adUnits;
    }

    /// <summary>Fetches an interstitial unless one is ready or on its way; ignored unless started for interstitials.</summary>
    public void LoadInterstitial()
    {
        if (!IsInitialized || Array.IndexOf(_units, IronSourceAdUnit.Interstitial) < 0)
        {
            Log.Warning("IronSource: an interstitial was asked for before the network was started for interstitials");
            return;
        }
        _interstitial.Load();
    }

    /// <summary>Whether an interstitial is ready.</summary>
    public bool IsInterstitialReady() => _interstitial.IsReady;

    /// <summary>Shows the ready interstitial; nothing happens when none is ready.</summary>
    public void ShowInterstitial() => ShowCard(_interstitial);
}
