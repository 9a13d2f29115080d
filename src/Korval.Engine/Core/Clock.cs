namespace Korval.Engine.Core;

/// <summary>Time as the game sees it. Game time is scaled by <see cref="TimeScale"/>; real time is not.</summary>
public static class Clock
{
    private static TimeState State => Runtime.Require().Time;

    /// <summary>Seconds of game time this frame (the fixed step inside FixedUpdate), scaled, capped at 1/3 s before scaling.</summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : (float)State.DeltaTime;

    /// <summary>Real seconds this frame, unscaled.</summary>
    public static float UnscaledDeltaTime => (float)State.UnscaledDeltaTime;

    /// <summary>A smoothed <see cref="DeltaTime"/>; zero while the game is stopped.</summary>
    public static float SmoothDeltaTime => (float)State.SmoothDeltaTime;

    /// <summary>Real seconds since the host started.</summary>
    public static float RealTimeSinceStartup => (float)State.RealTime;

    /// <summary>Seconds of game time since the host started.</summary>
    public static float Time => (float)State.GameTime;

    /// <summary>Frames run since the host started.</summary>
    public static long FrameCount => State.FrameCount;

    /// <summary>How fast game time runs: 1 normal, 0 stopped.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be finite and not negative");
    }

    /// <summary>
    /// Whether game time stands still whatever <see cref="TimeScale"/> says, as it does while
    /// something outside the game has the screen (a full-screen ad). The time scale the game set,
    /// a pause's 0 included, is left alone and applies again once the last hold is released.
    /// While held, no <c>OnGui</c> runs, so the immediate-mode GUI neither draws over the cover
    /// nor takes its touches.
    /// </summary>
    public static bool IsHeld => State.Holds > 0;

    /// <summary>Stops game time from the next frame until the matching <see cref="Release"/>; holds nest.</summary>
    public static void Hold() => State.Holds++;

    /// <summary>Ends one <see cref="Hold"/>; a release without a hold does nothing.</summary>
    public static void Release()
    {
        if (State.Holds > 0) State.Holds--;
    }

    /// <summary>Length of one fixed step in game time (0.02 s unless changed).</summary>
    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "fixed step must be positive");
    }
}
