namespace Korval.Kits.AdNetworks;

/// <summary>Why the simulated ChartBoost network could not cache an ad.</summary>
public enum ChartBoostError
{
    /// <summary>The network had no ad to give.</summary>
    NoAdFound,
}
