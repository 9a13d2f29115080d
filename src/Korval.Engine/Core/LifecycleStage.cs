namespace Korval.Engine.Core;

/// <summary>
/// How far a component has come: made, woken, waiting for its Start, started; then either
/// finished with its object, or destroyed by itself and removed at the end of the frame.
/// </summary>
internal enum LifecycleStage : byte
{
    /// <summary>Made; Awake has not run.</summary>
    Created,

    /// <summary>Awake has run; Start has not, and is not waiting.</summary>
    Awake,

    /// <summary>Enabled after waking; Start runs at the beginning of the next frame.</summary>
    StartQueued,

    /// <summary>Start has run; the per-frame hooks reach it while it is active and enabled.</summary>
    Started,

    /// <summary>Its object was destroyed and its OnDestroy has run; it stays on the object.</summary>
    Finished,

    /// <summary>Destroyed by itself after waking; OnDestroy runs at the end of the frame.</summary>
    Destroying,

    /// <summary>Destroyed by itself and done: OnDestroy has run, or it never woke.</summary>
    Removed,
}
