using System.Numerics;

namespace Korval.Content.Art;

/// <summary>Keyframes in time order; a looping clip runs from its last key back round to its first.</summary>
internal sealed record PoseClip(bool Loops, PoseKey[] Keys)
{
    public void Sample(float normalizedTime, SoldierPose pose)
    {
        var (from, to, blend) = Segment(normalizedTime);
        pose.RootOffset = Vector3.Lerp(from.RootOffset, to.RootOffset, blend);
        pose.RootRotation = Turn(Vector3.Lerp(from.RootDegrees, to.RootDegrees, blend));
        for (var i = 0; i < SoldierBones.Count; i++)
            pose.Rotations[i] = Turn(Vector3.Lerp(from.BoneDegrees[i], to.BoneDegrees[i], blend));
    }

    private (PoseKey From, PoseKey To, float Blend) Segment(float t)
    {
        t = Loops ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= t) next++;
        if (next == Keys.Length) next = -1;
        if (next == 0) return Loops ? Between(Keys[^1], Keys[0], t + 1f, 1f) : (Keys[0], Keys[0], 0f);
        if (next < 0) return Loops ? Between(Keys[^1], Keys[0], t, 1f) : (Keys[^1], Keys[^1], 0f);
        return Between(Keys[next - 1], Keys[next], t, 0f);
    }

    // The second key's time is pushed on by `wrap` when the segment runs round the end of a loop.
    private static (PoseKey, PoseKey, float) Between(PoseKey from, PoseKey to, float t, float wrap)
    {
        var span = to.Time + wrap - from.Time;
        return (from, to, span <= 0f ? 0f : (t - from.Time) / span);
    }

    private static Quaternion Turn(Vector3 degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        return Quaternion.CreateFromYawPitchRoll(r.Y, r.X, r.Z);
    }
}
