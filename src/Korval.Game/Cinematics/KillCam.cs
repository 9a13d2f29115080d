using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Game.Campaign;
using Korval.Game.Enemies;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Cinematics;

/// <summary>
/// Films the shot that wins a sniper level. The player's guns offer it every bullet that hits;
/// it takes a sniper-rifle bullet on a head or body zone that would kill the enemy when that
/// kill is the last one the level needs, and hands it to the bullet camera instead of letting
/// the kit resolve it at once. It speeds the flight up near its end, holds on the hit for a
/// moment and then lets the bullet camera restore time and show the result. While the shot is
/// filmed the heads-up display is hidden and the kit's own bullet time stands aside, since
/// the shot owns the time scale.
/// </summary>
public sealed class KillCam : Behaviour, IShotTaker
{
    /// <summary>The sniper rifle's weapon number.</summary>
    public const int SniperRifle = 7;

    public RealisticBulletEffect? Effect;

    public SlomoCamera? Speedy;

    /// <summary>The heads-up display's parts (on-screen controls, markers), hidden while the shot is filmed.</summary>
    public SceneObject[] Hud = [];

    /// <summary>The share of the distance to the aimed point after which the flight speeds up.</summary>
    public float SpeedUpAt = 0.75f;

    /// <summary>Real seconds the camera holds on the hit before time is restored.</summary>
    public float HoldSeconds = 1.5f;

    /// <summary>Metres past the aimed point after which a bullet that found no target is given up.</summary>
    public float MissAfter = 10f;

    private BulletTime? _bulletTime;
    private InputControl? _input;
    // The effect filming the shot, from the take-over until time is restored.
    private RealisticBulletEffect? _film;
    private bool _spedUp;
    private float _holdUntil;
    // The zone the gun's shot struck, and the way the shot went: a film whose bullet finds the
    // target gone (he walked out of its line during the slow flight) still lands that hit.
    private Damage? _struck;
    private System.Numerics.Vector3 _heading;

    /// <summary>Whether a shot is being filmed, from the take-over until time is restored.</summary>
    public bool Filming => _film is not null;

    public bool TakeShot(in GunShot shot)
    {
        if (Filming || !IsActiveAndEnabled || !Effect.IsLive() || !Wanted(shot)) return false;
        var path = shot.Hit.Point - shot.Muzzle;
        Effect.MakeAction(shot.Muzzle, path, path.Length(), shot.Hit.Point);
        var player = shot.Gun.Owner?.PlayerObject;
        _bulletTime = player?.GetComponent<BulletTime>();
        _input = player?.GetComponent<InputControl>();
        if (_bulletTime is not null) _bulletTime.Enabled = false;
        ShowHud(false);
        (_film, _spedUp, _holdUntil) = (Effect, false, float.PositiveInfinity);
        (_struck, _heading) = (shot.Hit.Collider.SceneObject.GetComponent<Damage>(), System.Numerics.Vector3.Normalize(path));
        return true;
    }

    protected override void Update()
    {
        if (_film is not { } effect) return;
        if (effect.BulletEffect) Follow(effect);
        else if (float.IsPositiveInfinity(_holdUntil)) _holdUntil = Clock.RealTimeSinceStartup + HoldSeconds;
        else if (Clock.RealTimeSinceStartup >= _holdUntil) Finish(effect);
    }

    private static bool Wanted(in GunShot shot)
    {
        if (GameManager.instance is not { gameState: GameState.Gameplay, TotalTarget: 1, currentLevel.isSniperLevel: true }) return false;
        if (shot.Gun.WeaponNumber != SniperRifle || shot.Hit.Point == shot.Muzzle) return false;
        var struck = shot.Hit.Collider.SceneObject;
        var zoneTagged = struck.CompareTag(Damage.HeadTag) || struck.CompareTag(RealisticBulletEffect.BodyTag);
        // Only a shot that kills as the gun would fire it is filmed, and the film's own hit must kill too.
        return zoneTagged && struck.Layer == Layers.Npcs && struck.GetComponent<Damage>() is { } zone
            && zone.WouldKill(shot.Gun.Damage) && zone.WouldKill(RealisticBulletEffect.HitDamage);
    }

    private void Follow(RealisticBulletEffect effect)
    {
        if (effect.coveredDistance > effect.totalDistance + MissAfter)
        {
            effect.Endup();
            // The gun's shot hit; the film only showed it. The hit counts though the film missed.
            if (_struck.IsLive()) _struck.ApplyDamage(RealisticBulletEffect.HitDamage, _heading);
            Finish(effect);
        }
        else if (!_spedUp && effect.coveredDistance >= effect.totalDistance * SpeedUpAt)
        {
            _spedUp = true;
            Speedy?.GoSpeedy();
        }
    }

    private void ShowHud(bool shown)
    {
        foreach (var part in Hud) part.SetActive(shown);
    }

    private void Finish(RealisticBulletEffect effect)
    {
        (_film, _struck) = (null, null);
        ShowHud(true);
        // The kill's bullet-time window is the shot's own slow motion, already seen: it closes unplayed.
        _input?.allowSlomoEffetct(false, 0f);
        if (_bulletTime.IsLive()) _bulletTime.Enabled = true;
        // A film that ended in the last kill closes the level: its win comes after a scripted scene.
        if (GameManager.instance is { gameState: GameState.Completed } manager) manager.gamePlayConrtroller?.EndAfterScriptedScene();
        effect.finalize();
    }
}
