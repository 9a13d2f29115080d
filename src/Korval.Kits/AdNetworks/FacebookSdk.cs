using Korval.Engine.Core;

namespace Korval.Kits.AdNetworks;

/// <summary>
/// The simulated Facebook network. It must be initialised before its ads load; its ad objects
/// (<see cref="FacebookInterstitialAd"/>, <see cref="FacebookRewardedVideoAd"/>,
/// <see cref="FacebookAdView"/>) each serve one ad for one placement.
/// </summary>
public sealed class FacebookSdk : SimulatedNetwork
{
    [ProcessWide] private static FacebookSdk? _current;

    private FacebookSdk() : base("Facebook") { }

    /// <summary>The network of this process.</summary>
    public static FacebookSdk Current => _current ??= new FacebookSdk();

    /// <summary>Whether <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Starts the network; calling it again changes nothing.</summary>
    public void Initialize() => IsInitialized = true;
}
