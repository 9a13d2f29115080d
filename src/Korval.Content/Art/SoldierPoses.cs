namespace Korval.Content.Art;

/// <summary>
/// The soldier's postures by animation state, as pure functions of time. Looping states (idle,
/// walk, run) repeat every 1.0 of normalised time; the others play once over 0..1 and hold their
/// last posture ("dead" ends lying on its back).
/// </summary>
public static class SoldierPoses
{
    /// <summary>Every state name.</summary>
    public static IReadOnlyList<string> States { get; } = ["idle", "walk", "run", "shoot", "hit1", "hit2", "hit3", "dead"];

    /// <summary>Whether <paramref name="state"/> repeats.</summary>
    public static bool Loops(string state) => Clip(state).Loops;

    /// <summary>A new pose for <paramref name="state"/> at <paramref name="normalizedTime"/>.</summary>
    public static SoldierPose Evaluate(string state, float normalizedTime)
    {
        var pose = new SoldierPose();
        Evaluate(state, normalizedTime, pose);
        return pose;
    }

    /// <summary>Fills <paramref name="pose"/> for <paramref name="state"/> at <paramref name="normalizedTime"/>.</summary>
    public static void Evaluate(string state, float normalizedTime, SoldierPose pose) => Clip(state).Sample(normalizedTime, pose);

    private static PoseClip Clip(string state) =>
        SoldierClips.All.TryGetValue(state, out var clip)
            ? clip
            : throw new ArgumentException($"no soldier state '{state}'; states are {string.Join(", ", States)}", nameof(state));
}
