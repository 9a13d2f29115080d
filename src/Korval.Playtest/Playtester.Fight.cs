using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Campaign;
using Korval.Game.Enemies;
using Korval.Kits.FirstPerson;

namespace Korval.Playtest;

public sealed partial class Playtester
{
    // How often the player looks around the screen for soldiers, in seconds.
    private const float GlanceSeconds = 0.2f;
    // Beyond this the player walks on toward a soldier he sees instead of standing to shoot.
    private const float ShootingRange = 45f;
    // How far a soldier's fire reaches.
    private const float EnemyReach = 100f;
    // Farther than this a soldier is a speck even in the scope.
    private const float SightRange = 400f;
    // Half the width of a soldier's chest, in metres: the crosshair on it is a shot worth firing.
    private const float ChestHalfWidth = 0.18f;
    private const float ChestHalfHeight = 0.33f;
    private const float HeadRadius = 0.12f;

    private readonly Dictionary<TerroristAI, Foe> _foes = [];
    private readonly List<Foe> _living = [];
    private readonly List<Collider> _zones = [];
    private PlayerBody? _me;
    private Camera? _eye;
    private float _nextGlance;
    private Foe? _target;
    private Foe? _noticed;
    private float _noticedAt;
    private float _triggerTime;
    private float _zoomAskedAt = -1f;
    private float _lastShotTime = -1f;
    private float _shotRecoveryUntil;
    private float _pauseKeyUntil;

    private sealed class Foe(TerroristAI ai)
    {
        public TerroristAI Ai { get; } = ai;
        public Transform? Chest { get; } = Zone(ai, "Body");
        public Transform? Head { get; } = Zone(ai, "Head");
        public float Health { get; set; } = ai.Health;
        public bool Visible { get; set; }
        public float Distance { get; set; }
        public Vector3 SeenAt { get; set; } = ai.Transform.Position;
        public float Speed { get; set; }

        public Vector3 ChestPoint => Chest.IsLive() ? Chest!.Position : Ai.Transform.Position + new Vector3(0f, 1.3f, 0f);

        public Vector3 HeadPoint => Head.IsLive() ? Head!.Position : ChestPoint + new Vector3(0f, 0.45f, 0f);

        /// <summary>Where the player aims: the chest, or the head when only the head shows over cover.</summary>
        public Vector3 AimPoint => HeadOnly ? HeadPoint : ChestPoint;

        public bool HeadOnly { get; set; }

        /// <summary>Where his shots leave from: the muzzle of his rifle.</summary>
        public Vector3 MuzzlePoint => Ai.muzzle.IsLive() ? Ai.muzzle!.Transform.Position : ChestPoint;

        private static Transform? Zone(TerroristAI ai, string tag)
        {
            foreach (var zone in ai.SceneObject.GetComponentsInChildren<Damage>(includeInactive: true))
                if (zone.CompareTag(tag)) return zone.Transform;
            return null;
        }
    }

    private void Play(float dt)
    {
        if (!_me.IsLive() || !_me!.SceneObject.ActiveInHierarchy)
        {
            _me = SceneObject.FindFirst<PlayerBody>();
            _eye = _me?.SceneObject.GetComponentInChildren<Camera>();
        }
        if (_me is null || _eye is null)
        {
            Drive(dt);
            return;
        }
        var view = _eye.Transform;
        var arsenal = _me.Arsenal;
        var gun = arsenal?.DrawnWeapon as Gun;
        CountShots(gun);
        if (_now >= _nextGlance)
        {
            _nextGlance = _now + GlanceSeconds;
            Glance(view.Position);
        }
        var looking = Angles(view.Forward);
        Vector2? wanted = null;
        var engaged = _target is { } t && !t.Ai.isDead && t.Visible;
        if (engaged)
        {
            wanted = Angles(_target!.AimPoint - view.Position);
        }
        var walk = Walker(view.Position, engaged ? _target : null, ref wanted, looking);
        var recoiling = _now < _shotRecoveryUntil;
        var counts = Hand.Frame(looking, wanted, dt, learn: !recoiling, sight: gun is { Zoomed: true } ? 1 : 0);
        Devices.Move(counts);
        Keys(walk, looking.X);
        Trigger(engaged ? _target : null, gun, view, dt);
        Devices.SetKey(Key.Escape, _now < _pauseKeyUntil);
        UseKey();
        SwapWhenEmpty();
    }

    /// <summary>Forgets the fight when the screen is taken by a card: keys and targets start again.</summary>
    private void ForgetFight()
    {
        _target = _noticed = null;
        _zoomAskedAt = -1f;
    }

    // Finds the soldiers alive, which of them the player can see, and which he goes for.
    private void Glance(Vector3 eye)
    {
        _living.Clear();
        foreach (var ai in SceneObject.FindAll<TerroristAI>())
        {
            if (ai.isDead) continue;
            if (!_foes.TryGetValue(ai, out var foe)) _foes[ai] = foe = new Foe(ai);
            _living.Add(foe);
            var to = foe.AimPoint - eye;
            foe.Distance = to.Length();
            var at = foe.Ai.Transform.Position;
            foe.Speed = Flat(at - foe.SeenAt).Length() / GlanceSeconds;
            foe.SeenAt = at;
            foe.Visible = foe.Distance < SightRange && Sees(eye, foe);
        }
        Foe? best = null;
        var bestScore = float.MaxValue;
        foreach (var foe in _living)
        {
            if (!foe.Visible) continue;
            // One the player gave up walking to is left alone until he could shoot back.
            if (GivenUp(foe) && !(foe.Ai.isAlerted && foe.Distance < EnemyReach)) continue;
            var score = foe.Distance + (foe == _target ? -15f : 0f);
            if (score < bestScore) (best, bestScore) = (foe, score);
        }
        if (best == _target) return;
        if (best != _noticed)
        {
            _noticed = best;
            _noticedAt = _now;
        }
        if (best is null || _now - _noticedAt >= ReactionSeconds)
        {
            _target = best;
            if (best is not null) Hand.NewTarget();
        }
    }

    private static bool Sees(Vector3 eye, Foe foe)
    {
        foe.HeadOnly = false;
        if (SeesPoint(eye, foe, foe.ChestPoint)) return true;
        foe.HeadOnly = SeesPoint(eye, foe, foe.HeadPoint);
        return foe.HeadOnly;
    }

    private static bool SeesPoint(Vector3 eye, Foe foe, Vector3 point)
    {
        var to = point - eye;
        var distance = to.Length();
        if (distance < 0.01f) return true;
        if (!Physics.Raycast(eye, to / distance, out var hit, distance + 0.5f)) return true;
        var zone = hit.Collider.SceneObject.GetComponent<Damage>();
        if (zone is not null) return zone._parent == foe.Ai;
        return hit.Distance >= distance - 0.3f;
    }

    private void CountShots(Gun? gun)
    {
        if (gun is null) return;
        var shot = gun.LastShot.Time;
        var fired = shot != _lastShotTime && shot > 0f;
        _lastShotTime = shot;
        var hurt = 0;
        foreach (var foe in _living)
        {
            var health = foe.Ai.Health;
            if (health < foe.Health) hurt++;
            foe.Health = health;
        }
        if (!fired) return;
        Stats.Shots++;
        // A shot that ended on a soldier hit him, even when the filmed winning shot lands later.
        if (hurt > 0 || Physics.OverlapSphere(gun.LastShot.End, 0.05f, _zones, 1 << Layers.Npcs, includeTriggers: false) > 0) Stats.Hits++;
        _shotRecoveryUntil = _now + 0.5f;
    }

    // Holds fire while the crosshair is on the chest; a gun that is not automatic is clicked.
    private void Trigger(Foe? target, Gun? gun, Transform view, float dt)
    {
        var sniper = IsSniperLevel();
        var wantZoom = target is not null && (sniper || target.Distance > 30f);
        Zoom(gun, wantZoom);
        if (target is null || gun is null)
        {
            Devices.SetButton(MouseButton.Left, false);
            return;
        }
        // The chest is a box taller than it is wide: the crosshair may be further off up and down.
        var aim = Angles(target.AimPoint - view.Position);
        var off = Hand.Wrap(aim - Angles(view.Forward));
        var wide = MathF.Atan2(target.HeadOnly ? HeadRadius : ChestHalfWidth, target.Distance) * 180f / MathF.PI;
        var tall = MathF.Atan2(target.HeadOnly ? HeadRadius : ChestHalfHeight, target.Distance) * 180f / MathF.PI;
        var offDegrees = off.Length();
        var tolerance = MathF.Sqrt(1f / (off.X * off.X / (wide * wide) + off.Y * off.Y / (tall * tall) + 1e-12f)) * offDegrees;
        // The scope's winning shot is filmed in a slow flight that a walking soldier steps out
        // of; a sniper waits for his man to stand still before taking it.
        if (sniper)
        {
            // A mouse whose least move turns the scope past the chest is too coarse to snipe with:
            // the player pauses and turns the aiming sensitivity down.
            if (gun.Zoomed && _tuning == Tuning.None && MathF.Abs(Hand.Gain.X) > wide)
            {
                _tuning = Tuning.Pausing;
                _tuningSince = _now;
                _pauseKeyUntil = _now + 0.1f;
            }
            tolerance *= 0.8f;
            if (target.Speed > 0.3f && GameManager.instance?.TotalTarget == 1) tolerance = -1f;
        }
        // Beyond the gun's reach for a chest many rounds miss: a soldier who cannot hurt the
        // player waits until he is closer; one who can is answered from any range while rounds
        // are plenty for every soldier left (their fire does not weaken with range), and from
        // nearer when they are not.
        if (!sniper && target.Distance > FiringReach(gun, target)) tolerance = -1f;
        var ready = offDegrees <= tolerance && (!wantZoom || gun.Zoomed || _now - _zoomAskedAt > 0.8f);
        if (!ready)
        {
            Devices.SetButton(MouseButton.Left, false);
            return;
        }
        if (gun.Automatic)
        {
            Devices.SetButton(MouseButton.Left, true);
            return;
        }
        // A click per shot: down for a tenth of a second, up for another.
        _triggerTime += dt;
        var down = _triggerTime % 0.24f < 0.12f;
        Devices.SetButton(MouseButton.Left, down);
    }

    // Holds the aim button while aiming; where it toggles, another press turns it off again.
    private void Zoom(Gun? gun, bool want)
    {
        if (gun is null || gun.IsReloading)
        {
            Devices.SetButton(MouseButton.Right, false);
            return;
        }
        if (want && _zoomAskedAt < 0f) _zoomAskedAt = _now;
        if (!want) _zoomAskedAt = -1f;
        var zoomed = gun.Zoomed;
        var held = Devices.IsDown(MouseButton.Right);
        if (want)
        {
            // Hold to aim: keep it down. Toggle: a press that did not zoom is let up and pressed again.
            if (!held && !zoomed) Devices.SetButton(MouseButton.Right, true);
            else if (held && !zoomed && _now - _zoomAskedAt > 0.5f)
            {
                Devices.SetButton(MouseButton.Right, false);
                _zoomAskedAt = _now;
            }
            return;
        }
        if (held) Devices.SetButton(MouseButton.Right, false);
        else if (zoomed) Devices.SetButton(MouseButton.Right, true);
    }

    /// <summary>
    /// How far off the player fires at <paramref name="target"/>: within the gun's reach, a little
    /// beyond it at a soldier who cannot hurt him, and from any range at one who can while
    /// rounds are plenty for every soldier left (twice the reach when they are not).
    /// </summary>
    private float FiringReach(Gun? gun, Foe target)
    {
        if (gun is null) return ShootingRange;
        var plenty = gun.BulletsLeft + gun.Ammo > 3 * _living.Count;
        var answering = target.Ai.isAlerted && target.Distance < EnemyReach;
        return Reach(gun) * (!answering ? 1.2f : plenty ? float.PositiveInfinity : 2f);
    }

    /// <summary>How far the gun, aimed, still puts its rounds on a chest: where its spread grows wider than one.</summary>
    private static float Reach(Gun? gun)
    {
        if (gun is null) return ShootingRange;
        var spread = MathF.Tan(MathF.Max(gun.AimSpread, 0.01f) * MathF.PI / 180f);
        var chest = gun.Pellets > 1 ? 2f * ChestHalfHeight : ChestHalfHeight;
        return MathF.Min(gun.Range, chest / spread);
    }

    private static bool IsSniperLevel() => GameManager.instance?.currentLevel?.isSniperLevel ?? false;

    /// <summary>Yaw right and pitch down of a direction, in degrees, as the view measures them.</summary>
    private static Vector2 Angles(Vector3 direction)
    {
        var length = direction.Length();
        if (length < 1e-5f) return Vector2.Zero;
        var d = direction / length;
        return new Vector2(MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI);
    }
}
