using System.Numerics;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// A firearm: bullets are rays from the camera, within a spread cone, at the gun's fire rate,
/// out of the magazine; an empty magazine is refilled from the reserve (by itself unless
/// <see cref="AutoReload"/> is off). Zooming narrows the view and the spread.
/// </summary>
public sealed class Gun : Weapon
{
    private const float TimeSlack = 1e-4f;
    private float _nextShot;
    private float _reloadDone = -1f;
    private float _flashOff;
    private bool _triggerWas;

    public float Damage { get; set; } = 35f;

    /// <summary>Seconds between two shots.</summary>
    public float FireInterval { get; set; } = 0.1f;

    /// <summary>Whether holding the trigger keeps firing; otherwise one shot per pull.</summary>
    public bool Automatic { get; set; } = true;

    /// <summary>Rays per shot (a shotgun fires several, each with the full damage).</summary>
    public int Pellets { get; set; } = 1;

    /// <summary>Half-angle of the cone shots scatter in, in degrees, from the hip.</summary>
    public float Spread { get; set; } = 1.5f;

    /// <summary>Half-angle of the scatter cone while zoomed.</summary>
    public float AimSpread { get; set; } = 0.3f;

    /// <summary>Degrees the view kicks up per shot.</summary>
    public float Recoil { get; set; } = 0.8f;

    /// <summary>Most degrees the view kicks sideways per shot, either way.</summary>
    public float SideRecoil { get; set; } = 0.25f;

    /// <summary>How far a bullet reaches, in metres.</summary>
    public float Range { get; set; } = 300f;

    /// <summary>Layers bullets hit; the characters' layer (13) among them.</summary>
    public int ShotLayers { get; set; } = Layers.DefaultRaycastLayers;

    /// <summary>Seconds of game time a reload takes.</summary>
    public float ReloadTime { get; set; } = 1.5f;

    /// <summary>Whether an empty magazine reloads by itself.</summary>
    public bool AutoReload { get; set; } = true;

    /// <summary>How many times zoom magnifies the player's view (1: none).</summary>
    public float Zoom { get; set; } = 1.5f;

    /// <summary>Whether zooming looks through a scope, which covers the view but its circle.</summary>
    public bool Scoped { get; set; }

    /// <summary>A bright object shown for <see cref="FlashSeconds"/> after each shot, at the muzzle.</summary>
    public SceneObject? MuzzleFlash { get; set; }

    /// <summary>How long the muzzle flash shows, in real seconds.</summary>
    public float FlashSeconds { get; set; } = 0.05f;

    public AudioClip? FireSound { get; set; }

    public AudioClip? ReloadSound { get; set; }

    /// <summary>Played when the trigger is pulled on an empty gun with nothing to reload.</summary>
    public AudioClip? EmptySound { get; set; }

    /// <summary>Whether a reload is under way.</summary>
    public bool IsReloading => _reloadDone >= 0f;

    /// <summary>Whether zoom is held on this gun.</summary>
    public bool Zoomed { get; private set; }

    /// <summary>The last shot, from the muzzle to where it stopped.</summary>
    public ShotTrace LastShot { get; private set; }

    /// <summary>Whether a reload would add anything: room in the magazine and rounds in reserve.</summary>
    public bool CanReload => BulletsLeft < BulletsPerMag && Ammo > 0;

    /// <summary>One frame of the drawn gun: the trigger and zoom held and whether a reload was asked for.</summary>
    internal void Operate(bool trigger, bool zoom, bool reload)
    {
        var now = Clock.Time;
        if (IsReloading && now + TimeSlack >= _reloadDone) FinishReload();
        Zoomed = zoom && !IsReloading;
        if (Zoomed) Owner?.Head?.RequestZoom(Zoom);
        var pulled = trigger && !_triggerWas;
        if (!IsReloading)
        {
            if (CanReload && (reload || (BulletsLeft == 0 && (AutoReload || pulled)))) BeginReload(now);
            else if (trigger && (Automatic || pulled) && now + TimeSlack >= _nextShot) Shoot(now, sustained: _triggerWas);
        }
        _triggerWas = trigger;
    }

    public override void Holster()
    {
        base.Holster();
        _reloadDone = -1f;
        _triggerWas = false;
        Zoomed = false;
        MuzzleFlash?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (MuzzleFlash is { ActiveSelf: true } flash && Clock.RealTimeSinceStartup >= _flashOff) flash.SetActive(false);
    }

    private void Shoot(float now, bool sustained)
    {
        if (BulletsLeft <= 0)
        {
            if (!sustained) Owner?.PlaySound(EmptySound);
            return;
        }
        BulletsLeft--;
        // Held fire keeps the rhythm exact even when frames do not divide the interval.
        _nextShot = (sustained && now - _nextShot < FireInterval ? _nextShot : now) + FireInterval;
        FireRays(now);
        Owner?.Look?.AddRecoil(Recoil, Rng.Range(-SideRecoil, SideRecoil));
        Kick(0.04f);
        Owner?.PlaySound(FireSound);
        if (MuzzleFlash is { } flash)
        {
            flash.SetActive(true);
            _flashOff = Clock.RealTimeSinceStartup + FlashSeconds;
        }
    }

    private void FireRays(float now)
    {
        var view = Owner?.View;
        if (!view.IsLive()) return;
        var cone = MathF.Tan((Zoomed ? AimSpread : Spread) * MathF.PI / 180f);
        var start = MuzzleFlash.IsLive() ? MuzzleFlash.Transform.Position : view.Position;
        var end = view.Position;
        for (var i = 0; i < Math.Max(Pellets, 1); i++)
        {
            var scatter = Rng.InsideUnitCircle() * cone;
            var direction = Vector3.Normalize(view.Forward + view.Right * scatter.X + view.Up * scatter.Y);
            end = Physics.Raycast(view.Position, direction, out var hit, Range, ShotLayers)
                ? Resolve(new GunShot(this, start, direction, hit))
                : view.Position + direction * Range;
        }
        LastShot = new ShotTrace(start, end, now);
    }

    // A shot the scene's taker claims is its own to resolve; any other lands at once.
    private Vector3 Resolve(in GunShot shot)
    {
        if (Owner?.ShotTaker?.TakeShot(shot) != true) Bullets.Land(shot.Hit, shot.Direction, Damage);
        return shot.Hit.Point;
    }

    private void BeginReload(float now)
    {
        _reloadDone = now + MathF.Max(ReloadTime, 0f);
        Owner?.PlaySound(ReloadSound);
        if (ReloadTime <= 0f) FinishReload();
    }

    private void FinishReload()
    {
        _reloadDone = -1f;
        var moved = Math.Min(BulletsPerMag - BulletsLeft, Ammo);
        if (moved <= 0) return;
        BulletsLeft += moved;
        Ammo -= moved;
    }
}
