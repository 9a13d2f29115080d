using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Enemies;

public sealed partial class TerroristAI
{
    private const string PlayerTag = "Player";
    private const float FireRange = 100f;

    // Tracers are copied once and placed again shot after shot, so firing allocates nothing; a
    // tracer lives far shorter than the time between shots, so a few cover any fire rate.
    private const int TracerCopies = 3;

    // Steps summed in floats fall a hair short of a rate they divide exactly (15 steps of 0.02 s
    // come to 0.29999998), which would cost a whole extra step per shot.
    private const float RateSlack = 1e-5f;

    private static readonly Vector3 _aimRaise = new(0f, 0.5f, 0f);

    private SceneObject[] _tracers = [];
    private int _nextTracer;

    /// <summary>
    /// In a shooting spell, with a clear line from the muzzle to the player, fires once every
    /// <see cref="FireRate"/> seconds of steps in sight. Every shot that leaves hits.
    /// </summary>
    protected override void FixedUpdate()
    {
        var flash = muzzle!;
        if (!CanFire || CanFreez || !PlayerTarget.IsLive())
        {
            flash.SetActive(false);
            return;
        }
        var from = flash.Transform.Position;
        var direction = PlayerTarget.Transform.Position + _aimRaise - from;
        if (!Physics.Raycast(from, direction, out OnHit, FireRange) || !OnHit.Collider.CompareTag(PlayerTag)) return;
        _fireRateCounter += Clock.FixedDeltaTime;
        if (_fireRateCounter < FireRate - RateSlack)
        {
            flash.SetActive(false);
            return;
        }
        _fireRateCounter = 0f;
        if (Audios.IsLive()) Audios.PlayOneShot(FireSound);
        flash.SetActive(true);
        if (muzzleGlow.IsLive()) muzzleGlow.Flash(from);
        // The shooter is named only so the player can see where the hit came from.
        PlayerTarget.GetRequiredComponent<PlayerBody>().TakeDamage(PlayerDamageApply, Transform);
        PlaceTracer(from, direction);
    }

    private void MakeTracers()
    {
        if (BulletEffect is null) return;
        _tracers = new SceneObject[TracerCopies];
        for (var i = 0; i < _tracers.Length; i++)
        {
            _tracers[i] = SceneObject.Instantiate(BulletEffect, Transform.Position, Quaternion.Identity, Transform);
            _tracers[i].SetActive(false);
        }
    }

    /// <summary>
    /// Sends the next tracer from the muzzle along the shot, thrown off by a little spread. The
    /// spread is only for the eye; since the shot direction is not normalised, it narrows as the
    /// player gets farther away.
    /// </summary>
    private void PlaceTracer(Vector3 from, Vector3 direction)
    {
        if (_tracers.Length == 0) return;
        var tracer = _tracers[_nextTracer];
        _nextTracer = (_nextTracer + 1) % _tracers.Length;
        var spread = new Vector3(Rng.Range(0f, 0.25f), Rng.Range(0f, 0.8f), Rng.Range(0f, 0.25f));
        tracer.SetActive(false);
        tracer.Transform.Position = from;
        tracer.Transform.Rotation = LookRotation.From(direction + spread);
        tracer.SetActive(true);
    }
}
