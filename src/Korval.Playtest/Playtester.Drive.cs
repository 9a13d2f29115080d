using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Physics;
using Korval.Game.Campaign;
using Korval.Kits.Vehicles;

namespace Korval.Playtest;

public sealed partial class Playtester
{
    private readonly List<Transform> _couriers = [];
    private float _nextCourierLook;
    private float _driveStuckSince = -1f;
    private float _reverseUntil;
    private int _backOuts;
    private float _vehicleKeyUntil;
    private float _driveOfferSeen = -1f;
    private bool _driveOffered;
    private Transform? _circled;
    private float _circleBest;
    private float _circleSince;
    private CarDrive? _buggy;

    /// <summary>Whether the level is won by running figures over: there are some to run over.</summary>
    private bool IsDrivingLevel()
    {
        LookForCouriers();
        return _couriers.Count > 0;
    }

    // The buggy, looked for again only once the one known is gone.
    private CarDrive? Buggy()
    {
        if (!_buggy.IsLive() || !_buggy!.SceneObject.ActiveInHierarchy) _buggy = SceneObject.FindFirst<CarDrive>();
        return _buggy;
    }

    private void LookForCouriers()
    {
        if (_now < _nextCourierLook) return;
        _nextCourierLook = _now + 0.25f;
        _driveOffered = ScreenButtons.FindControl("DRIVE");
        _couriers.Clear();
        foreach (var figure in SceneObject.FindAllWithTag(PlayerCollisionDetection.RunOverTag))
            if (figure.GetComponent<BoxCollider>() is { Enabled: true }) _couriers.Add(figure.Transform);
    }

    /// <summary>On foot on a driving level: the way to the buggy, and the vehicle key once DRIVE is offered.</summary>
    private Vector3? ToTheBuggy(Vector3 feet)
    {
        if (!IsDrivingLevel() || Buggy() is not { } car) return null;
        if (_driveOffered)
        {
            if (_driveOfferSeen < 0f) _driveOfferSeen = _now;
            if (_now - _driveOfferSeen >= ReactionSeconds && _now >= _vehicleKeyUntil + 0.5f) _vehicleKeyUntil = _now + 0.1f;
        }
        else _driveOfferSeen = -1f;
        Devices.SetKey(Key.F, _now < _vehicleKeyUntil);
        return Follow(feet, car.Transform.Position);
    }

    // At the wheel: steer for the nearest figure; back out when the buggy stops against something.
    private void Drive(float dt)
    {
        Devices.SetButton(MouseButton.Left, false);
        Devices.SetButton(MouseButton.Right, false);
        Devices.SetKey(Key.F, false);
        var car = Buggy();
        LookForCouriers();
        if (car is null || _couriers.Count == 0)
        {
            Pedals(0f, 0f);
            return;
        }
        var at = car.Transform.Position;
        Transform? next = null;
        var best = float.MaxValue;
        foreach (var c in _couriers)
        {
            var d = Flat(c.Position - at).LengthSquared();
            if (d < best) (next, best) = (c, d);
        }
        var heading = Angles(Flat(car.Transform.Forward)).X;
        // Round buildings and walls the way the ground's paths go; straight on when there are none.
        var straight = Flat(next!.Position - at);
        var way = straight.Length() < 20f ? straight : Follow(at, next.Position, reach: 3.5f);
        if (way == Vector3.Zero) way = straight;
        var bearing = Angles(way).X;
        var turn = Hand.Wrap(new Vector2(bearing - heading, 0f)).X;
        if (_now < _reverseUntil)
        {
            Pedals(-1f, -MathF.Sign(turn));
            return;
        }
        var slow = MathF.Abs(car.ForwardSpeed) < 0.8f;
        if (slow && _driveStuckSince < 0f) _driveStuckSince = _now;
        if (!slow) (_driveStuckSince, _backOuts) = (-1f, 0);
        if (car.Transform.Up.Y < 0.3f || _backOuts >= 3)
        {
            // On its side, or backing out has not freed it: out, and in again once DRIVE is offered.
            if (_now >= _vehicleKeyUntil + 1f) _vehicleKeyUntil = _now + 0.1f;
            Devices.SetKey(Key.F, _now < _vehicleKeyUntil);
            _backOuts = 0;
            return;
        }
        if (_driveStuckSince >= 0f && _now - _driveStuckSince > 1.5f)
        {
            _reverseUntil = _now + 1.5f;
            _driveStuckSince = -1f;
            _backOuts++;
        }
        var steer = MathF.Abs(turn) < 4f ? 0f : MathF.Sign(turn);
        // A sharp turn near the figure is taken slowly, or the buggy circles him for good.
        var distance = straight.Length();
        var close = distance < 25f;
        var throttle = MathF.Abs(turn) > 60f && car.ForwardSpeed > 8f ? 0f
            : close && MathF.Abs(turn) > 20f && car.ForwardSpeed > 2.5f ? -1f : 1f;
        // Going round and round him without getting nearer: back off and come at him again.
        if (!close || next != _circled || distance < _circleBest - 2f) (_circled, _circleBest, _circleSince) = (next, distance, _now);
        else if (_now - _circleSince > 8f)
        {
            _reverseUntil = _now + 2.5f;
            _circleSince = _now;
        }
        Pedals(throttle, steer);
    }

    private void Pedals(float throttle, float steer)
    {
        Devices.SetKey(Key.W, throttle > 0f);
        Devices.SetKey(Key.S, throttle < 0f);
        Devices.SetKey(Key.A, steer < 0f);
        Devices.SetKey(Key.D, steer > 0f);
        Devices.SetKey(Key.LeftShift, throttle != 0f);
    }
}
