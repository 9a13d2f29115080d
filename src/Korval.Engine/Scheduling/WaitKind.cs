namespace Korval.Engine.Scheduling;

/// <summary>The kinds of routine waits.</summary>
public enum WaitKind
{
    /// <summary>Until the next frame.</summary>
    NextFrame,

    /// <summary>Seconds of game time.</summary>
    GameSeconds,

    /// <summary>Seconds of real time.</summary>
    RealSeconds,
}
