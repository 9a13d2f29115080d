/*
 * Puts two buggies on flat ground in a headless host and checks which of them gets the joystick's
 * input. xUnit builds the class anew for each test, so the constructor loads a fresh scene with a
 * VehicleDirector, both cars and a CarJoystickInput. A test picks the active vehicle, sets the
 * joystick, runs the host and reads the cars' Input and ForwardSpeed. Joystick values reach a car
 * when the host runs, so the input checks come after a Step or Advance.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.UI;
using Korval.Kits.TouchControls;
using Korval.Kits.TouchControls.Desktop;
using Korval.Kits.Vehicles;

namespace Korval.Kits.Tests.Vehicles;

public sealed class VehicleDirectorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private CarDrive _left = null!;
    private CarDrive _right = null!;
    private CarJoystickInput _joystick = null!;

    public VehicleDirectorTests() => _host.LoadScene(() =>
    {
        TestTrack.Box("ground", new Vector3(0f, -1f, 0f), new Vector3(500f, 2f, 500f));
        new SceneObject("vehicles").AddComponent<VehicleDirector>();
        _left = BuggyRig.Create("left buggy", new Vector3(-5f, 0f, 0f), Quaternion.Identity);
        _right = BuggyRig.Create("right buggy", new Vector3(5f, 0f, 0f), Quaternion.Identity);
        _joystick = new SceneObject("vehicle controls").AddComponent<CarJoystickInput>();
    });

    private static VehicleDirector Director => VehicleDirector.Instance!;

    [Fact]
    public void The_joystick_drives_the_active_player_vehicle_only()
    {
        Director.ActivePlayerVehicle = _right;
        _joystick.Vertical = 1f;
        _joystick.Horizontal = -0.5f;

        _host.Advance(2);

        // Vertical arrives as throttle and Horizontal as steer, sign kept; the other two inputs
        // stay at rest.
        Assert.Equal(new CarInput(1f, -0.5f, 0f, false), _right.Input);
        Assert.True(_right.ForwardSpeed > 3f);
        Assert.Equal(default, _left.Input);
        Assert.InRange(_left.ForwardSpeed, -0.05f, 0.05f);
    }

    [Fact]
    public void A_car_given_up_lets_go_of_the_pedals()
    {
        Director.ActivePlayerVehicle = _right;
        _joystick.Vertical = 1f;
        _host.Advance(1);

        // Vertical stays 1 during the handover, so one step must both clear the old car's input
        // and give full throttle to the new one.
        Director.ActivePlayerVehicle = _left;
        _host.Step();

        Assert.Equal(default, _right.Input);
        Assert.Equal(1f, _left.Input.Throttle);
        Director.ActivePlayerVehicle = null;
        _host.Step();
        Assert.Equal(default, _left.Input);
    }

    [Fact]
    public void Switching_the_joystick_off_lets_go_of_the_car()
    {
        Director.ActivePlayerVehicle = _right;
        _joystick.Vertical = 1f;
        _host.Step();

        // Vertical is still 1 here, so the cleared input can only come from the joystick being
        // disabled.
        _joystick.Enabled = false;
        _host.Advance(1);

        Assert.Equal(default, _right.Input);
        Assert.InRange(_right.ForwardSpeed, -0.05f, 0.05f);
    }

    [Fact]
    public void A_joystick_given_a_car_drives_that_car_whatever_is_active()
    {
        Director.ActivePlayerVehicle = _right;
        _joystick.Car = _left;
        _joystick.Vertical = 1f;

        _host.Step();

        Assert.Equal(1f, _left.Input.Throttle);
        Assert.Equal(default, _right.Input);
    }

    [Fact]
    public void A_joystick_input_given_a_stick_drives_with_the_sticks_deflection()
    {
        var canvas = new SceneObject("vehicle canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<DesktopBindings>();
        var stick = new SceneObject("stick", canvas);
        stick.AddComponent<UiRect>();
        stick.AddComponent<Joystick>().Role = ControlRole.Move;
        _joystick.Stick = stick.GetComponent<Joystick>();
        Director.ActivePlayerVehicle = _right;
        foreach (var key in new[] { Key.W, Key.D, Key.LeftShift }) _host.Input.KeysHeld.Add(key);

        _host.Advance(1);

        // W and D together give a deflection of length 1 shared equally by both axes: the square
        // root of 0.5, about 0.7071 each.
        var diagonal = MathF.Sqrt(0.5f);
        Assert.Equal(diagonal, _right.Input.Throttle, 4);
        Assert.Equal(diagonal, _right.Input.Steer, 4);
        Assert.True(_right.ForwardSpeed > 1f);
    }

    [Fact]
    public void A_destroyed_vehicle_or_director_reads_as_none()
    {
        Director.ActivePlayerVehicle = _right;
        _joystick.Vertical = 1f;

        // Vertical stays 1 after the active car is gone, so the joystick has to run without a car
        // and log no error.
        SceneObject.Destroy(_right.SceneObject);
        _host.Step();

        Assert.Null(Director.ActivePlayerVehicle);
        SceneObject.Destroy(Director.SceneObject);
        _host.Step();
        // Asks VehicleDirector.Instance directly, because the Director helper promises a non-null
        // result.
        Assert.Null(VehicleDirector.Instance);
        Assert.Empty(TestTrack.ErrorsIn(_host));
    }

    public void Dispose() => _host.Dispose();
}
