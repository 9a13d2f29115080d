using System.Diagnostics;

namespace Korval.Bench;

/// <summary>
/// Runs code unmeasured until the JIT has settled. Hot methods are compiled again, optimised, on
/// a background thread some while after their first calls, so a warm-up counted in frames alone
/// can end before that and the measured frames then run early code.
/// </summary>
public static class JitWarmUp
{
    /// <summary>Runs <paramref name="round"/> at least once and until <paramref name="time"/> has passed, then lets the background compiler finish.</summary>
    public static void Until(TimeSpan time, Action round)
    {
        var clock = Stopwatch.StartNew();
        do round();
        while (clock.Elapsed < time);
        Thread.Sleep(250);
    }
}
