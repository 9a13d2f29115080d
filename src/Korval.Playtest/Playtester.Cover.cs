using System.Numerics;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Game.Enemies;
using Korval.Kits.FirstPerson;

namespace Korval.Playtest;

public sealed partial class Playtester
{
    // Rings around the player on which he looks for a place out of every soldier's sight, in metres.
    private static readonly float[] _coverRings = [2.5f, 5f, 8f, 12f, 16f];
    // Rings on which he looks for a place to see a soldier from whom no path reaches, in metres.
    private static readonly float[] _vantageRings = [4f, 8f, 14f, 20f, 30f];
    private const int CoverDirections = 12;
    // How long the player stays behind cover once nothing sends him there any more, in seconds.
    private const float CoverLingerSeconds = 1.5f;

    private readonly List<Vector3> _coverPath = [];
    private readonly List<Foe> _threats = [];
    private Vector3? _cover;
    private float _coverLookAt = -10f;
    private float _coverWantedAt = -10f;

    /// <summary>
    /// The place out of sight the player makes for while he is outnumbered, hurt or out of
    /// rounds with soldiers in sight; null when he may advance.
    /// </summary>
    private Vector3? Cover(Vector3 feet, Vector3 eye, Gun? gun)
    {
        // A soldier can hurt the player when his muzzle has a line to the player's hips, which is
        // where he aims; whether the player sees him is another matter.
        _threats.Clear();
        var hips = feet + new Vector3(0f, 0.5f, 0f);
        foreach (var foe in _living)
            if (foe.Ai.isAlerted && foe.Distance < EnemyReach && Clear(foe.MuzzlePoint, hips, _me!.Transform)) _threats.Add(foe);
        var health = _me!.HitPoints / MathF.Max(_me.MaxHitPoints, 1f);
        // Cover is where a reload is waited out; with no rounds left at all it helps nothing,
        // and the player goes for more instead.
        var empty = gun is not null && (gun.IsReloading || (gun.BulletsLeft == 0 && gun.Ammo > 0));
        // Hurt below half by a man he cannot see to answer, the player gets out of his line too.
        var unseen = _threats.Exists(t => !t.Visible);
        var pressed = _threats.Count > 0 && (empty || _threats.Count >= 3 || (health < 0.5f && (_threats.Count >= 2 || unseen)));
        if (pressed) _coverWantedAt = _now;
        if (_now - _coverWantedAt > CoverLingerSeconds)
        {
            _cover = null;
            return null;
        }
        if (_now - _coverLookAt < 0.5f) return _cover;
        _coverLookAt = _now;
        // Where the player stands may already be out of sight of everyone.
        if (_cover is { } held && !Seen(held, eye.Y - feet.Y)) return _cover;
        _cover = FindCover(feet, eye.Y - feet.Y);
        return _cover;
    }

    private Vector3? FindCover(Vector3 feet, float eyeHeight) =>
        Seen(feet, eyeHeight) ? NearestSpot(feet, _coverRings, spot => !Seen(spot, eyeHeight)) : feet;

    /// <summary>A walkable place near <paramref name="feet"/> from which <paramref name="foe"/>'s chest can be seen, for a soldier no path leads to.</summary>
    private Vector3? Vantage(Vector3 feet, float eyeHeight, Foe foe) =>
        NearestSpot(feet, _vantageRings, spot => Clear(foe.ChestPoint, spot + new Vector3(0f, eyeHeight, 0f), _me!.Transform));

    /// <summary>A walkable place within <paramref name="range"/> of <paramref name="foe"/> from which his chest can be seen, nearest to walk to.</summary>
    private Vector3? VantageWithin(Foe foe, float eyeHeight, float range)
    {
        var feet = _me!.Transform.Position;
        var around = foe.Ai.Transform.Position;
        Vector3? best = null;
        var bestLength = float.MaxValue;
        foreach (var ring in _vantageRings)
        {
            if (ring > range) break;
            for (var i = 0; i < CoverDirections; i++)
            {
                var angle = i * MathF.Tau / CoverDirections;
                var probe = around + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * ring;
                if (!NavSurface.SamplePosition(probe, 2f, NavSurface.WalkableArea, out var hit)) continue;
                if (Vector3.Distance(hit.Position, around) > range) continue;
                if (!Clear(foe.ChestPoint, hit.Position + new Vector3(0f, eyeHeight, 0f), _me.Transform)) continue;
                if (!NavSurface.CalculatePath(feet, hit.Position, _coverPath) || _coverPath.Count == 0) continue;
                if (Vector3.Distance(_coverPath[^1], hit.Position) > 1f) continue;
                var length = PathLength(_coverPath);
                if (length < bestLength) (best, bestLength) = (hit.Position, length);
            }
        }
        return best;
    }

    // The walkable place on the nearest ring, nearest by the path to it, that suits.
    private Vector3? NearestSpot(Vector3 feet, float[] rings, Func<Vector3, bool> suits)
    {
        Vector3? best = null;
        var bestLength = float.MaxValue;
        foreach (var ring in rings)
        {
            for (var i = 0; i < CoverDirections; i++)
            {
                var angle = i * MathF.Tau / CoverDirections;
                var probe = feet + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * ring;
                if (!NavSurface.SamplePosition(probe, 2f, NavSurface.WalkableArea, out var hit)) continue;
                if (!suits(hit.Position)) continue;
                if (!NavSurface.CalculatePath(feet, hit.Position, _coverPath) || _coverPath.Count == 0) continue;
                if (Vector3.Distance(_coverPath[^1], hit.Position) > 1f) continue;
                var length = PathLength(_coverPath);
                if (length < bestLength) (best, bestLength) = (hit.Position, length);
            }
            if (best is not null) return best;
        }
        return null;
    }

    // Whether a soldier in sight now could see the player standing at feet.
    private bool Seen(Vector3 feet, float eyeHeight)
    {
        var me = _me!.Transform;
        foreach (var threat in _threats)
        {
            var from = threat.MuzzlePoint;
            if (Clear(from, feet + new Vector3(0f, 0.5f, 0f), me) || Clear(from, feet + new Vector3(0f, eyeHeight, 0f), me)) return true;
        }
        return false;
    }

    private static bool Clear(Vector3 from, Vector3 to, Korval.Engine.Core.Transform me)
    {
        var along = to - from;
        var distance = along.Length();
        if (distance < 0.01f) return true;
        if (!Physics.Raycast(from, along / distance, out var hit, distance)) return true;
        // Neither the player's own body nor a soldier's hides the player.
        var struck = hit.Collider.Transform;
        return struck == me || struck.IsChildOf(me) || struck.SceneObject.GetComponent<Damage>() is not null;
    }

    private static float PathLength(List<Vector3> corners)
    {
        var length = 0f;
        for (var i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }
}
