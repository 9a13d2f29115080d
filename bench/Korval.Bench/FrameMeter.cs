using System.Diagnostics;

namespace Korval.Bench;

/// <summary>Measures a per-frame action: mean and 95th-percentile time, and bytes allocated per frame.</summary>
public static class FrameMeter
{
    /// <summary>Runs <paramref name="warmup"/> unmeasured frames, then <paramref name="frames"/> measured ones.</summary>
    public static FrameFigures Measure(Action frame, int frames, int warmup = 120)
    {
        for (var i = 0; i < warmup; i++) frame();
        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return new FrameFigures(times.Average(), times[(int)(frames * 0.95)], allocated / (double)frames);
    }
}

/// <summary>What <see cref="FrameMeter"/> found.</summary>
public readonly record struct FrameFigures(double MeanMs, double P95Ms, double BytesPerFrame)
{
    /// <inheritdoc />
    public override string ToString() => $"mean {MeanMs:F3} ms, p95 {P95Ms:F3} ms, {BytesPerFrame:F1} bytes allocated per frame";
}
