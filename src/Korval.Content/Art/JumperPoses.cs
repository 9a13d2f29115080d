namespace Korval.Content.Art;

/// <summary>
/// The parachutist's postures for the intro, as pure functions of time, for the same soldier
/// model as <see cref="SoldierPoses"/>: seated in a door, ready to go, the leap, the arched free
/// fall, hanging under the canopy and the landing. "ready", "freefall" and "hang" repeat every
/// 1.0 of normalised time; the others play once and hold.
/// </summary>
public static class JumperPoses
{
    /// <summary>Every state name.</summary>
    public static IReadOnlyList<string> States { get; } = ["sit", "ready", "leap", "freefall", "hang", "land"];

    /// <summary>Whether <paramref name="state"/> repeats.</summary>
    public static bool Loops(string state) => Clip(state).Loops;

    /// <summary>Fills <paramref name="pose"/> for <paramref name="state"/> at <paramref name="normalizedTime"/>.</summary>
    public static void Evaluate(string state, float normalizedTime, SoldierPose pose) => Clip(state).Sample(normalizedTime, pose);

    private static PoseClip Clip(string state) =>
        JumperClips.All.TryGetValue(state, out var clip)
            ? clip
            : throw new ArgumentException($"no parachutist state '{state}'; states are {string.Join(", ", States)}", nameof(state));
}
