using System.Numerics;
using Korval.Engine.Input;
using Korval.Engine.Navigation;

namespace Korval.Playtest;

public sealed partial class Playtester
{
    // A path corner within this is reached, in metres (along the ground).
    private const float CornerReach = 1.2f;

    private readonly List<Vector3> _path = [];
    private int _corner;
    private Vector3 _pathGoal = new(float.NaN);
    private float _pathAt = -10f;
    private Vector3 _stuckFrom;
    private float _stuckCheckAt;
    private float _sidestepUntil;
    private float _sidestepSign = 1f;
    private Foe? _vantageFor;
    private Vector3? _vantage;
    private float _vantageUntil;
    // The soldier the player is walking to, and how his walk there goes.
    private Foe? _quarry;
    private Foe? _progressFor;
    private float _progressBest;
    private float _progressAt;
    // A walk to one soldier that has not brought the player this much nearer in QuarryPatience
    // seconds is given up for GiveUpSeconds, and the player goes for another.
    private const float QuarryProgress = 2f;
    private const float QuarryPatience = 20f;
    private const float GiveUpSeconds = 30f;

    /// <summary>
    /// Where the player walks this frame (a level direction, or zero to stand), and, when the
    /// eyes are free, where he looks: along the way.
    /// </summary>
    private Vector3 Walker(Vector3 eye, Foe? engaged, ref Vector2? wanted, Vector2 looking)
    {
        var feet = _me!.Transform.Position;
        if (IsSniperLevel()) return Vector3.Zero;
        Vector3 step;
        if (ToTheBuggy(feet) is { } way) step = way;
        else if (Cover(feet, eye, _me.Arsenal?.DrawnWeapon as Korval.Kits.FirstPerson.Gun) is { } cover)
        {
            if (Flat(cover - feet).Length() < 0.7f) return Vector3.Zero;
            step = Follow(feet, cover);
        }
        else if (Supply(feet) is { } supply) step = Fetch(supply, feet, eye, ref wanted);
        else
        {
            Vector3? goal = null;
            if (engaged is not null)
            {
                // A soldier who can shoot back is fought from where the player stands, as long
                // as he is within the range the player fires from; one who cannot shoot back, or
                // one beyond that range, is walked up to.
                var gun = _me.Arsenal?.DrawnWeapon as Korval.Kits.FirstPerson.Gun;
                var shootsBack = engaged.Ai.isAlerted && engaged.Distance < EnemyReach;
                var reach = shootsBack ? FiringReach(gun, engaged) : WalkUpRange(gun);
                if (engaged.Distance > reach) goal = WalkUp(feet, eye, engaged, shootsBack ? 0.9f * reach : reach);
            }
            else if (Quarry(feet) is { } foe) goal = Approach(feet, eye, foe);
            if (goal is not { } to) return Vector3.Zero;
            step = Follow(feet, to);
        }
        if (step == Vector3.Zero) return Vector3.Zero;
        if (wanted is null)
        {
            var along = Angles(step);
            wanted = new Vector2(along.X, 0f);
        }
        return Unstick(feet, step);
    }

    // The way to a soldier out of sight: his own place, or where the path to it ends, a place
    // near there from which he can be seen (a soldier up on a roof).
    private Vector3 Approach(Vector3 feet, Vector3 eye, Foe foe) =>
        TowardVantage(foe, () => Vantage(feet, eye.Y - feet.Y, foe));

    // How near the player walks to a soldier who cannot shoot back before he shoots.
    private static float WalkUpRange(Korval.Kits.FirstPerson.Gun? gun) => MathF.Min(ShootingRange, 0.8f * Reach(gun));

    // The way to a soldier in sight who is out of the range the player fires from: his own
    // place, or, where the path to him ends short of that range (a man up on a raised place),
    // a place within it from which his chest can be seen; with no such place he is given up.
    private Vector3 WalkUp(Vector3 feet, Vector3 eye, Foe foe, float range)
    {
        _quarry = foe;
        return TowardVantage(foe, () =>
        {
            var found = VantageWithin(foe, eye.Y - feet.Y, range);
            if (found is null) GiveUp(foe);
            return found;
        });
    }

    // The soldier's own place until the path to it has ended; then, for a few seconds, the
    // vantage found from there.
    private Vector3 TowardVantage(Foe foe, Func<Vector3?> find)
    {
        var at = foe.Ai.Transform.Position;
        if (_vantageFor == foe && _now < _vantageUntil) return _vantage ?? at;
        var ended = _path.Count > 0 && _corner >= _path.Count && Vector3.Distance(_pathGoal, at) < 3f;
        if (!ended) return at;
        _vantageFor = foe;
        _vantageUntil = _now + 4f;
        _vantage = find();
        return _vantage ?? at;
    }

    /// <summary>
    /// The soldier the player goes for while none is in sight: the one he set off for, while
    /// that one lives and the walk gets the player nearer him, else the nearest he has not
    /// given up on. Keeping to one man stops a player who loses sight of one soldier from
    /// turning to another and back at every step.
    /// </summary>
    private Foe? Quarry(Vector3 feet)
    {
        if (_quarry is { } held && (held.Ai.isDead || !_living.Contains(held) || GivenUp(held))) _quarry = null;
        _quarry ??= Nearest(feet);
        if (_quarry is not { } quarry) return null;
        var distance = Vector3.Distance(quarry.Ai.Transform.Position, feet);
        if (quarry != _progressFor || distance < _progressBest - QuarryProgress)
        {
            (_progressFor, _progressBest, _progressAt) = (quarry, distance, _now);
        }
        else if (_now - _progressAt > QuarryPatience)
        {
            GiveUp(quarry);
            _quarry = Nearest(feet);
        }
        return _quarry;
    }

    private void GiveUp(Foe foe)
    {
        SetAside(foe, GiveUpSeconds);
        if (_quarry == foe) _quarry = null;
        _progressFor = null;
    }

    private Foe? Nearest(Vector3 feet)
    {
        Foe? best = null;
        var bestDistance = float.MaxValue;
        foreach (var foe in _living)
        {
            if (GivenUp(foe)) continue;
            var d = Vector3.DistanceSquared(foe.Ai.Transform.Position, feet);
            if (d < bestDistance) (best, bestDistance) = (foe, d);
        }
        return best;
    }

    /// <summary>The level direction along the planned path toward <paramref name="goal"/>; planned again now and then.</summary>
    private Vector3 Follow(Vector3 feet, Vector3 goal, float reach = CornerReach)
    {
        if (_now - _pathAt > 1.5f || Vector3.Distance(goal, _pathGoal) > 3f || _path.Count == 0)
        {
            _pathAt = _now;
            _pathGoal = goal;
            _path.Clear();
            _corner = 0;
            NavSurface.CalculatePath(feet, goal, _path);
        }
        while (_corner < _path.Count && Flat(_path[_corner] - feet).Length() < reach) _corner++;
        if (_corner >= _path.Count) return _path.Count == 0 ? Flat(goal - feet) : Vector3.Zero;
        return Flat(_path[_corner] - feet);
    }

    // A player who walks into something steps aside for a moment and tries again.
    private Vector3 Unstick(Vector3 feet, Vector3 step)
    {
        if (_now >= _stuckCheckAt)
        {
            var moved = Flat(feet - _stuckFrom).Length();
            if (moved < 0.4f && _stuckCheckAt > 0f)
            {
                _sidestepUntil = _now + 0.8f;
                _sidestepSign = _random.Next(2) == 0 ? -1f : 1f;
                _pathAt = -10f;
            }
            _stuckFrom = feet;
            _stuckCheckAt = _now + 1f;
        }
        if (_now < _sidestepUntil)
        {
            var side = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(step)) * _sidestepSign;
            return Vector3.Normalize(side - step * 0.3f);
        }
        return Vector3.Normalize(step);
    }

    // Movement keys for a level direction, seen from where the view faces.
    private void Keys(Vector3 walk, float viewYaw)
    {
        var moving = walk.LengthSquared() > 1e-6f;
        var forward = false;
        var back = false;
        var left = false;
        var right = false;
        if (moving)
        {
            var relative = Hand.Wrap(new Vector2(Angles(walk).X - viewYaw, 0f)).X;
            forward = MathF.Abs(relative) < 67.5f;
            back = MathF.Abs(relative) > 112.5f;
            right = relative > 22.5f && relative < 157.5f;
            left = relative < -22.5f && relative > -157.5f;
        }
        Devices.SetKey(Key.W, forward);
        Devices.SetKey(Key.S, back);
        Devices.SetKey(Key.A, left);
        Devices.SetKey(Key.D, right);
        Devices.SetKey(Key.LeftShift, moving && _target is null);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
