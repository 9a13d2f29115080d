using System.Numerics;
using Korval.Content.Art;

namespace Korval.Content.Levels;

/// <summary>A box in the world: where a structure stands in the way of bodies and of sight.</summary>
internal readonly struct WorldBox
{
    private readonly Vector3 _center;
    private readonly Vector3 _half;
    private readonly Quaternion _inverse;

    public WorldBox(SolidBox local, Pose pose)
    {
        _center = pose.Position + Vector3.Transform(local.Center, pose.Rotation);
        _half = local.Size * 0.5f;
        _inverse = Quaternion.Inverse(pose.Rotation * local.Rotation);
    }

    public float Bottom => _center.Y - _half.Y;

    public float Top => _center.Y + _half.Y;

    /// <summary>Distance across the ground from <paramref name="point"/> to the box's footprint (0 inside it).</summary>
    public float GroundDistance(Vector3 point)
    {
        var local = Vector3.Transform(point - _center, _inverse);
        return new Vector2(MathF.Max(MathF.Abs(local.X) - _half.X, 0f), MathF.Max(MathF.Abs(local.Z) - _half.Z, 0f)).Length();
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes within <paramref name="margin"/> of the box.</summary>
    public bool Crosses(Vector3 a, Vector3 b, float margin)
    {
        var from = Vector3.Transform(a - _center, _inverse);
        var along = Vector3.Transform(b - a, _inverse);
        var half = _half + new Vector3(margin);
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            float start = from[axis], step = along[axis], extent = half[axis];
            if (MathF.Abs(step) < 1e-9f)
            {
                if (MathF.Abs(start) > extent) return false;
                continue;
            }
            float t0 = (-extent - start) / step, t1 = (extent - start) / step;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
            if (enter > leave) return false;
        }
        return true;
    }
}
