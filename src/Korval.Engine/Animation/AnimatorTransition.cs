namespace Korval.Engine.Animation;

/// <summary>
/// A switch between states that fires when all its conditions hold (and, with an exit time, once
/// the current state's normalized time has reached it). The switch is immediate and the new
/// state starts from its beginning.
/// </summary>
/// <param name="From">The state it leaves, or null for a transition from any state.</param>
/// <param name="To">The state it enters.</param>
public sealed record AnimatorTransition(string? From, string To)
{
    /// <summary>The tests that must all hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions { get; init; } = [];

    /// <summary>Normalized time of the current state before which the transition waits; null to fire at any time.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Whether an any-state transition may fire while its target is already playing (restarting it).</summary>
    public bool CanTransitionToSelf { get; init; }

    /// <summary>A transition from any state to <paramref name="to"/> on <paramref name="conditions"/>.</summary>
    public static AnimatorTransition FromAnyState(string to, params AnimatorCondition[] conditions) => new(null, to) { Conditions = conditions };

    /// <summary>A transition from <paramref name="from"/> to <paramref name="to"/> on <paramref name="conditions"/>.</summary>
    public static AnimatorTransition Between(string from, string to, params AnimatorCondition[] conditions) => new(from, to) { Conditions = conditions };
}
