namespace Korval.Engine.Input;

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    /// <summary>The finger (or mouse button) went down this frame.</summary>
    Began,

    /// <summary>It moved this frame.</summary>
    Moved,

    /// <summary>It is down and did not move.</summary>
    Stationary,

    /// <summary>It lifted this frame.</summary>
    Ended,
}
