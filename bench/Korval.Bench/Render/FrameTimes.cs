using System.Diagnostics;

namespace Korval.Bench.Render;

/// <summary>Frame durations of one way of drawing, gathered over several runs, in milliseconds.</summary>
public sealed class FrameTimes(string name)
{
    private readonly List<double> _ms = [];

    public string Name { get; } = name;

    /// <summary>Times <paramref name="frames"/> calls of <paramref name="frame"/>.</summary>
    public void Measure(Action frame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            _ms.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    public double Mean => _ms.Average();

    public double Percentile(double p)
    {
        var sorted = _ms.Order().ToArray();
        return sorted[(int)Math.Min(sorted.Length - 1, p * sorted.Length)];
    }

    public override string ToString() => $"{Name,-30} mean {Mean,6:F2} ms   median {Percentile(0.5),6:F2}   p95 {Percentile(0.95),6:F2}";
}
