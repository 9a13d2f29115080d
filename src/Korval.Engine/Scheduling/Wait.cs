namespace Korval.Engine.Scheduling;

/// <summary>What a timed routine yields to pause: game seconds, real seconds or one frame.</summary>
public sealed class Wait
{
    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;
        Duration = seconds;
    }

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame { get; } = new(WaitKind.NextFrame, 0f);

    /// <summary>The kind of wait.</summary>
    public WaitKind Kind { get; }

    /// <summary>The length of the wait in seconds.</summary>
    public float Duration { get; }

    /// <summary>Resume after <paramref name="seconds"/> of game time (which stops at time scale 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Resume after <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
}
