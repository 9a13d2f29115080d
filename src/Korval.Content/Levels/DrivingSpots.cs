using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>
/// A driving level's buggy, parked a short walk ahead of the start facing the same way (so
/// the offer to drive comes as the player walks up to it), and the figures to
/// run over, spread over open, gentle ground ahead of the start and well apart, so each one
/// is a drive of its own.
/// </summary>
internal static class DrivingSpots
{
    // Level enough to drive at speed and to set a figure down.
    private const float MaxSlope = 14f;

    private const float Spacing = 14f;

    public static Pose Buggy(LayoutDraft draft, Pose start)
    {
        var beside = start.Position + 10f * start.Forward + 4f * Vector3.Cross(Vector3.UnitY, start.Forward);
        return new Pose(draft.NearestFree(new Vector2(beside.X, beside.Z), 2.5f, MaxSlope), start.Yaw);
    }

    public static List<Pose> Targets(LayoutDraft draft, Pose start, Pose buggy, int count)
    {
        var targets = new List<Pose>();
        for (var attempt = 0; attempt < 4000 && targets.Count < count; attempt++)
        {
            var yaw = (start.Yaw + draft.Range(-110f, 110f)) * MathF.PI / 180f;
            var distance = draft.Range(35f, 125f);
            var at = draft.OnGround(new Vector2(start.Position.X, start.Position.Z) + distance * new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)));
            if (!draft.IsFree(at, 3f, MaxSlope) || Vector3.Distance(at, buggy.Position) < Spacing) continue;
            if (targets.TrueForAll(t => Vector3.Distance(t.Position, at) >= Spacing))
                targets.Add(new Pose(at, draft.Range(0f, 360f)));
        }
        if (targets.Count < count) throw new InvalidOperationException($"level {draft.Index + 1}: open ground for only {targets.Count} of {count} run-over targets");
        return targets;
    }
}
