using Korval.Engine.Core;

namespace Korval.Engine.Animation;

/// <summary>
/// One state of an animator controller: a named clip of <see cref="Length"/> seconds. While the
/// state plays, its <see cref="Pose"/> is applied to the animator's object every frame.
/// </summary>
/// <param name="Name">The name the game plays and tests it by (case-sensitive).</param>
/// <param name="Length">Length of one play-through in seconds at speed 1 (above 0).</param>
public sealed record AnimatorState(string Name, float Length)
{
    /// <summary>Whether the clip repeats; a state that does not loop holds its last pose.</summary>
    public bool Loop { get; init; } = true;

    /// <summary>Playback speed of this state, multiplied by the animator's own speed.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>
    /// Poses the object (moves or turns its parts) for a point of the clip: the fraction of one
    /// play-through from 0 to 1 (wrapped for a looping state, held at 1 for one that is not).
    /// </summary>
    public Action<SceneObject, float>? Pose { get; init; }
}
