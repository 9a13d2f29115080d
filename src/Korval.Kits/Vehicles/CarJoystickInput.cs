using Korval.Engine.Core;
using Korval.Kits.TouchControls;

namespace Korval.Kits.Vehicles;

/// <summary>
/// Hands the driving joystick to a car: the on-screen joystick (or the desktop bindings feeding
/// it) writes the plain values here, and every frame they become the input of <see cref="Car"/>,
/// or of the scene's active player vehicle when no car is set. Placed with the vehicle's
/// on-screen controls, it drives only while they are shown: switched off, it lets go of the car.
/// </summary>
public sealed class CarJoystickInput : Behaviour
{
    private CarDrive? _driven;

    /// <summary>The joystick's sideways axis, −1 (left) .. 1 (right): the steering.</summary>
    public float Horizontal { get; set; }

    /// <summary>The joystick's forward axis, −1..1: forward is throttle, back is brake, then reverse.</summary>
    public float Vertical { get; set; }

    /// <summary>The brake control, 0..1 (held at a standstill it backs the car up).</summary>
    public float Brake { get; set; }

    /// <summary>Whether the handbrake is pulled.</summary>
    public bool Handbrake { get; set; }

    /// <summary>The car driven; null drives <see cref="VehicleDirector.ActivePlayerVehicle"/>.</summary>
    public CarDrive? Car { get; set; }

    /// <summary>
    /// The on-screen stick whose deflection becomes <see cref="Horizontal"/> and
    /// <see cref="Vertical"/> every frame; without one they keep what was written to them.
    /// </summary>
    public Joystick? Stick { get; set; }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Stick.IsLive())
        {
            Horizontal = Stick.HorizontalAxis.Value;
            Vertical = Stick.VerticalAxis.Value;
        }
        var car = Car.IsLive() ? Car : VehicleDirector.Instance?.ActivePlayerVehicle;
        if (car != _driven) LetGo();
        _driven = car;
        if (car is not null) car.Input = new CarInput(Vertical, Horizontal, Brake, Handbrake);
    }

    /// <inheritdoc />
    protected override void OnDisable() => LetGo();

    private void LetGo()
    {
        if (_driven.IsLive()) _driven.Input = default;
        _driven = null;
    }
}
