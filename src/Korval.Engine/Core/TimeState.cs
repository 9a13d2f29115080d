namespace Korval.Engine.Core;

/// <summary>The frame's time values, owned by the runtime and read through <see cref="Clock"/>.</summary>
internal sealed class TimeState
{
    /// <summary>The longest frame the game sees: a stall never becomes a huge step.</summary>
    public const double MaxDelta = 1.0 / 3.0;

    public double GameTime;
    public double RealTime;
    public double DeltaTime;
    public double UnscaledDeltaTime;
    public double SmoothDeltaTime;
    public float TimeScale = 1f;
    public float FixedDeltaTime = 0.02f;
    public long FrameCount;
    public bool InFixedStep;
    public double FixedAccumulator;
    public int Holds;

    public void BeginFrame(double realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        DeltaTime = Holds > 0 ? 0.0 : Math.Min(realDelta, MaxDelta) * TimeScale;
        GameTime += DeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2;
    }
}
