using System.Numerics;

namespace Korval.Engine.Navigation;

public sealed partial class NavAgent
{
    // Closer than this to the end of the path (beyond the stopping distance) counts as arrived.
    private const float Arrived = 1e-3f;

    /// <summary>One frame of movement on <paramref name="surface"/>.</summary>
    internal void Step(NavSurface surface, float dt)
    {
        if (!Place(surface))
        {
            Velocity = Vector3.Zero;
            return;
        }
        if (_hasPath && !IsStopped) Walk(surface, dt);
        else Coast(surface, MoveTowards(Velocity.Length(), 0f, Acceleration * dt), dt);
        Turn(dt);
    }

    /// <summary>
    /// Walks along the path at a speed that rises or falls within <see cref="Acceleration"/>
    /// towards the wanted speed; the last millimetre before the stop is closed at once, so an
    /// agent that braked a hair late still ends exactly there.
    /// </summary>
    private void Walk(NavSurface surface, float dt)
    {
        var left = RemainingDistance - StoppingDistance;
        var speed = left > Arrived ? MoveTowards(Velocity.Length(), WantedSpeed(left), Acceleration * dt) : 0f;
        var distance = left > Arrived ? speed * dt : left;
        if (distance > 0f) Follow(surface, MathF.Min(distance, left), speed);
        if (distance >= left) Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent by <paramref name="offset"/> across the ground, as far as open ground allows.</summary>
    internal void Nudge(NavSurface surface, Vector2 offset)
    {
        var position = Transform.Position;
        MoveTo(surface, position + new Vector3(offset.X, 0f, offset.Y));
    }

    /// <summary>
    /// Puts the agent on the ground: where it stands if that is open, else on the nearest open
    /// point within reach (an agent pushed or spawned off the ground). False when there is none.
    /// </summary>
    private bool Place(NavSurface surface)
    {
        var position = Transform.Position;
        var cell = surface.CellAt(position);
        _placed = surface.RegionOf(cell) != 0
            || surface.Nearest(position, NavPathfinder.StartReach, 0, measureHeight: false, out cell, out position);
        if (!_placed) return false;
        var ground = surface.OnGround(position.X, position.Z, cell);
        if (ground != Transform.Position) Transform.Position = ground;
        return true;
    }

    /// <summary>The direction to the next corner and the distance left to walk before stopping; false when there is nothing left.</summary>
    private bool Ahead(out Vector3 direction, out float left)
    {
        direction = Vector3.Zero;
        left = _hasPath ? RemainingDistance - StoppingDistance : 0f;
        if (left <= Arrived) return false;
        for (var k = _next; k < _corners.Count; k++)
        {
            var toCorner = _corners[k] - Transform.Position;
            var length = toCorner.Length();
            if (length <= Arrived) continue;
            direction = toCorner / length;
            return true;
        }
        return false;
    }

    /// <summary>Top speed, or less so that braking at <see cref="Acceleration"/> ends at the stop.</summary>
    private float WantedSpeed(float left) => MathF.Min(Speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 0f) * left));

    /// <summary>Walks <paramref name="distance"/> metres along the corners, passing as many as it reaches.</summary>
    private void Follow(NavSurface surface, float distance, float speed)
    {
        var position = Transform.Position;
        var direction = Vector3.Zero;
        while (distance > 0f)
        {
            var toCorner = _corners[_next] - position;
            var length = toCorner.Length();
            if (length > Arrived) direction = toCorner / length;
            if (distance < length)
            {
                position += direction * distance;
                break;
            }
            position = _corners[_next];
            distance -= length;
            if (_next == _corners.Count - 1) break;
            _next++;
        }
        MoveTo(surface, position);
        Velocity = direction * speed;
    }

    /// <summary>Slides on along the current velocity at a braked <paramref name="speed"/> (stopped, or without a path).</summary>
    private void Coast(NavSurface surface, float speed, float dt)
    {
        var flat = new Vector3(Velocity.X, 0f, Velocity.Z);
        if (speed <= 0f || flat.LengthSquared() < 1e-12f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        Velocity = Vector3.Normalize(flat) * speed;
        MoveTo(surface, Transform.Position + Velocity * dt);
    }

    /// <summary>Goes to <paramref name="target"/> if it is open ground of the same piece; else slides along one axis; else stays.</summary>
    private void MoveTo(NavSurface surface, Vector3 target)
    {
        var from = Transform.Position;
        var region = surface.RegionOf(surface.CellAt(from));
        if (region == 0) return;
        _ = TryStand(surface, target.X, target.Z, region)
            || TryStand(surface, target.X, from.Z, region)
            || TryStand(surface, from.X, target.Z, region);
    }

    private bool TryStand(NavSurface surface, float x, float z, int region)
    {
        var cell = surface.Grid.CellAt(x, z);
        if (surface.RegionOf(cell) != region) return false;
        Transform.Position = surface.OnGround(x, z, cell);
        return true;
    }

    /// <summary>Turns the yaw towards the horizontal velocity by at most <see cref="AngularSpeed"/>; the agent stays upright.</summary>
    private void Turn(float dt)
    {
        if (Velocity.X * Velocity.X + Velocity.Z * Velocity.Z < 1e-6f || AngularSpeed <= 0f) return;
        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z);
        var wanted = MathF.Atan2(Velocity.X, Velocity.Z);
        var delta = MathF.IEEERemainder(wanted - current, 2f * MathF.PI);
        var limit = AngularSpeed * MathF.PI / 180f * dt;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, current + Math.Clamp(delta, -limit, limit));
    }

    private static float MoveTowards(float value, float target, float maxStep) =>
        value < target ? MathF.Min(value + maxStep, target) : MathF.Max(value - maxStep, target);
}
