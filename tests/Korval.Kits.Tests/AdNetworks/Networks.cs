using Korval.Kits.AdNetworks;

namespace Korval.Kits.Tests.AdNetworks;

/// <summary>Network settings for tests: answers in the frame after the request, always or never filled.</summary>
internal static class Networks
{
    public static AdNetworkSettings Instant(bool filled) => new() { LatencySeconds = 0f, FillRate = filled ? 1.0 : 0.0 };
}
