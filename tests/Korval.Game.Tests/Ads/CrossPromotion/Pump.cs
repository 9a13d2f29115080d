using System.Diagnostics;
using Korval.Engine.Hosting;

namespace Korval.Game.Tests.Ads.CrossPromotion;

/// <summary>Runs frames while background requests finish: requests take real time, frames do not.</summary>
internal static class Pump
{
    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within a generous real-time bound.</summary>
    public static bool Until(HeadlessHost host, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (condition()) return true;
            host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }
}
