using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Kits.AdNetworks;

/// <summary>The simulated AppLovin network: one interstitial at a time, preloaded once the network is initialised.</summary>
public sealed class AppLovinSdk : SimulatedNetwork
{
    [ProcessWide] private static AppLovinSdk? _current;

    private readonly AdSlot _interstitial;

    private AppLovinSdk() : base("AppLovin") => _interstitial = new AdSlot(this);

    /// <summary>The network of this process.</summary>
    public static AppLovinSdk Current => _current ??= new AppLovinSdk();

    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Starts the network; calling it again changes nothing.</summary>
    public void Initialize() => IsInitialized = true;

    /// <summary>Fetches an interstitial unless one is preloaded or on its way; ignored before initialisation.</summary>
    public void PreloadInterstitial()
    {
        if (!IsInitialized)
        {
            Log.Warning("AppLovin: an interstitial was asked for before the network was initialised");
            return;
        }
        _interstitial.Load();
    }

    /// <summary>Whether a preloaded interstitial waits.</summary>
    public bool HasPreloadedInterstitial() => _interstitial.IsReady;

    /// <summary>Shows the preloaded interstitial; nothing happens when none waits.</summary>
    public void ShowInterstitial() => ShowCard(_interstitial);
}
