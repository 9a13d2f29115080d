using System.Numerics;

namespace Korval.Engine.Physics;

/// <summary>
/// Collide-and-slide for character capsules, done with Jitter capsule sweeps so no speed can
/// tunnel through a wall. A move is split into a horizontal part (sliding along walls, climbing
/// walkable slopes at full horizontal speed, stepping onto ledges) and a vertical part (landing
/// on ground, sliding down steep slopes, stopping under ceilings); a character that was on the
/// ground and is not rising is then held to the ground within its step height.
/// </summary>
internal sealed class CharacterMotor(PhysicsQueries queries, RayCaster rays)
{
    private const int MaxSlides = 4;
    private const int MaxPushes = 4;
    private const float NoMotion = 1e-10f;
    // How far behind the capsule, in skin widths, each sweep starts.
    private const float BackOffSkins = 2f;
    // Surfaces facing down more steeply than this are overhead; anything between them and ground is a wall.
    private const float CeilingNormalY = -0.1f;

    private MoverShape _shape;

    public CollisionFlags Move(in MoverShape shape, ref Vector3 center, Vector3 motion, bool wasGrounded)
    {
        _shape = shape;
        Depenetrate(ref center);
        var flags = CollisionFlags.None;
        var across = motion with { Y = 0f };
        if (across.LengthSquared() > NoMotion) flags |= MoveAcross(ref center, across, wasGrounded);
        if (motion.Y * motion.Y > NoMotion) flags |= MoveVertically(ref center, motion.Y);
        if (wasGrounded && motion.Y <= 0f && (flags & CollisionFlags.Below) == 0 && SnapDown(ref center)) flags |= CollisionFlags.Below;
        return flags;
    }

    private CollisionFlags MoveAcross(ref Vector3 center, Vector3 across, bool canStep)
    {
        var start = center;
        var flags = Slide(ref center, across, out var walled);
        if (!walled || !canStep || _shape.StepOffset <= 0f) return flags;
        var rise = Sweep(start, Vector3.UnitY, _shape.StepOffset, out var roof) ? Travel(Vector3.UnitY, _shape.StepOffset, roof) : _shape.StepOffset;
        if (rise <= _shape.Skin) return flags;
        var stepped = start + Vector3.UnitY * rise;
        var steppedFlags = Slide(ref stepped, across, out _);
        if (!Sweep(stepped, -Vector3.UnitY, rise, out var ledge) || !IsGround(ledge, stepped)) return flags;
        // Raised, the rounded bottom could ride up the edge of a ledge that is too high; measure the ledge itself.
        if (ledge.Point.Y - Feet(start) > _shape.StepOffset) return flags;
        stepped -= Vector3.UnitY * Travel(-Vector3.UnitY, rise, ledge);
        if (Flat(stepped - start).LengthSquared() <= Flat(center - start).LengthSquared() + NoMotion) return flags;
        center = stepped;
        return steppedFlags | CollisionFlags.Below;
    }

    private CollisionFlags Slide(ref Vector3 center, Vector3 motion, out bool walled)
    {
        walled = false;
        var flags = CollisionFlags.None;
        var remaining = motion;
        var previousPlane = Vector3.Zero;
        for (var i = 0; i < MaxSlides && remaining.LengthSquared() > NoMotion; i++)
        {
            if (!Advance(ref center, ref remaining, out _, out var hit)) break;
            Vector3 plane;
            if (hit.Normal.Y >= _shape.MinGroundNormalY)
            {
                // Walkable slope: climb it and keep the full horizontal speed.
                plane = hit.Normal;
                remaining += Vector3.UnitY * MathF.Max(-Vector3.Dot(remaining, plane) / plane.Y, 0f);
            }
            else
            {
                var overhead = hit.Normal.Y <= CeilingNormalY;
                flags |= overhead ? CollisionFlags.Above : CollisionFlags.Sides;
                walled |= !overhead;
                // A wall takes away only the part of the motion that goes into it.
                var wall = Flat(hit.Normal);
                plane = wall.LengthSquared() > NoMotion ? Vector3.Normalize(wall) : hit.Normal;
                remaining = Project(remaining, plane);
            }
            if (i > 0 && Vector3.Dot(remaining, previousPlane) < 0f) remaining = AlongCrease(remaining, previousPlane, plane);
            previousPlane = plane;
        }
        return flags;
    }

    private CollisionFlags MoveVertically(ref Vector3 center, float dy)
    {
        var flags = CollisionFlags.None;
        var remaining = new Vector3(0f, dy, 0f);
        for (var i = 0; i < MaxSlides && remaining.LengthSquared() > NoMotion; i++)
        {
            if (!Advance(ref center, ref remaining, out var direction, out var hit)) break;
            if (direction.Y < 0f && IsGround(hit, center)) return flags | CollisionFlags.Below;
            flags |= hit.Normal.Y <= CeilingNormalY ? CollisionFlags.Above : CollisionFlags.Sides;
            remaining = Project(remaining, hit.Normal);
        }
        return flags;
    }

    private bool SnapDown(ref Vector3 center)
    {
        var down = -Vector3.UnitY;
        if (!Sweep(center, down, _shape.StepOffset, out var hit) || !IsGround(hit, center)) return false;
        center += down * Travel(down, _shape.StepOffset, hit);
        return true;
    }

    private void Depenetrate(ref Vector3 center)
    {
        for (var i = 0; i < MaxPushes; i++)
        {
            if (!queries.DeepestPenetration(_shape.Self, _shape.Radius, _shape.HalfLength, center, out var push)) return;
            center += push + Vector3.Normalize(push) * _shape.Skin;
        }
    }

    /// <summary>
    /// Whether a surface the capsule rests on is ground. The rounded bottom meets a ledge's edge
    /// with a slanted normal, so a slanted contact is checked with a short ray just beyond it.
    /// </summary>
    private bool IsGround(in SweepHit hit, Vector3 center)
    {
        if (hit.Normal.Y >= _shape.MinGroundNormalY) return true;
        var outward = Flat(hit.Point - center);
        if (hit.Normal.Y <= 0f || outward.LengthSquared() < NoMotion) return false;
        var probe = hit.Point + Vector3.Normalize(outward) * 0.02f + Vector3.UnitY * 0.05f;
        return rays.Raycast(probe, -Vector3.UnitY, 0.1f, Layers.AllLayers, out var below) && below.Normal.Y >= _shape.MinGroundNormalY;
    }

    // Moves along the remaining motion up to the first thing in the way; false when nothing was
    // in the way, so all of it was done.
    private bool Advance(ref Vector3 center, ref Vector3 remaining, out Vector3 direction, out SweepHit hit)
    {
        var distance = remaining.Length();
        direction = remaining / distance;
        if (!Sweep(center, direction, distance, out hit))
        {
            center += remaining;
            remaining = Vector3.Zero;
            return false;
        }
        var travel = Travel(direction, distance, hit);
        center += direction * travel;
        remaining -= direction * travel;
        return true;
    }

    // A capsule that starts touching a surface finds it as an overlap, which the sweep ignores,
    // and would move straight through it (a player placed with his feet on the ground fell
    // through it on a long first frame). Sweeping from a little behind meets the touched surface
    // as a hit at about no distance instead; what lies behind the capsule still starts inside
    // the backed-off sweep and is ignored as before.
    private bool Sweep(Vector3 center, Vector3 direction, float distance, out SweepHit hit)
    {
        var backOff = BackOffSkins * _shape.Skin;
        if (!queries.SweepCapsule(_shape.Self, _shape.Radius, _shape.HalfLength, center - direction * backOff, direction, distance + _shape.Skin + backOff, out hit))
            return false;
        hit = hit with { Distance = hit.Distance - backOff };
        return true;
    }

    /// <summary>How far to go along <paramref name="direction"/> so that the skin gap stays open at the hit.</summary>
    private float Travel(Vector3 direction, float distance, in SweepHit hit)
    {
        var approach = MathF.Max(-Vector3.Dot(direction, hit.Normal), 0.05f);
        return Math.Clamp(hit.Distance - _shape.Skin / approach, 0f, distance);
    }

    private static Vector3 Project(Vector3 motion, Vector3 plane)
    {
        var into = Vector3.Dot(motion, plane);
        return into < 0f ? motion - plane * into : motion;
    }

    private static Vector3 AlongCrease(Vector3 motion, Vector3 first, Vector3 second)
    {
        var crease = Vector3.Cross(first, second);
        var length = crease.LengthSquared();
        return length > NoMotion ? crease * (Vector3.Dot(motion, crease) / length) : Vector3.Zero;
    }

    private float Feet(Vector3 center) => center.Y - _shape.HalfLength - _shape.Radius;

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
