/*
 * Checks the handover between walking and driving: EnableRovaControls hides the walking controls
 * and shows the car's, and DisableRovaControls reverses that and places the player beside the car.
 * DrivingRun supplies the scene, and state passes through the controller's flags and the saved
 * preferences. Tests that leave the car first either call WalkUp or save the exit's name
 * themselves. They then enter, and leave.
 */
using System.Numerics;
using Korval.Engine.Logging;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Player;

public sealed class PlayerControlsControllerTests
{
    // Each row: the buggy flag and the jeep flag on entering; then whether the car camera came on.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Entering_hands_over_to_the_car_and_a_buggy_or_jeep_flag_switches_its_camera_on_once(bool buggy, bool jeep, bool camera)
    {
        using var run = DrivingRun.Start();
        var controls = run.Controls;
        controls.buggy = buggy;
        controls.jeepActive = jeep;

        controls.EnableRovaControls();
        var switchedOn = (run.CarCamera.Enabled, run.CarLens.Enabled);
        // Switched off by hand so that a second entry would show if it turned them on again. It
        // must not, because the first entry has used up the buggy and jeep flags.
        run.CarCamera.Enabled = run.CarLens.Enabled = false;
        controls.EnableRovaControls();

        Assert.Equal((camera, camera), switchedOn);
        Assert.False(run.CarCamera.Enabled || run.CarLens.Enabled);
        Assert.False(controls.buggy || controls.jeepActive);
        // The saved values record who is in control: the car is selected, the player isn't, and
        // EnimiHealthDead is 1 until the player gets out.
        Assert.Equal((1, 0, 1), (run.Prefs.GetInt(SavedKeys.CarSelected), run.Prefs.GetInt(SavedKeys.PlayerSelected), run.Prefs.GetInt(SavedKeys.EnimiHealthDead)));
        Assert.All(controls.firstPersonControls, part => Assert.False(part.ActiveSelf));
        Assert.True(controls.RovaCanvas1!.ActiveSelf);
        Assert.False(controls.EnableRova!.ActiveSelf);
        Assert.True(controls.disabelRova!.ActiveSelf);
    }

    // The loadout hands out bought grenades three seconds in, here while the player drives.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_after_an_early_ride_brings_the_grenade_button_back_exactly_when_grenades_were_handed_out(bool bought)
    {
        using var run = DrivingRun.Start(level: 6);
        run.Prefs.SetInt(SavedKeys.Grenades, bought ? 1 : 0);
        var grenadeButton = run.Play.Loadout.GrenadeBtnObj!;
        grenadeButton.SetActive(false);
        // The hidden grenade button joins the walking controls, so getting in and out of the car
        // acts on it too. Leaving must not simply show the whole list, because this button depends
        // on the grenades.
        run.Controls.firstPersonControls = [.. run.Controls.firstPersonControls, grenadeButton];
        run.WalkUp();
        run.Controls.EnableRovaControls();

        run.Host.Advance(Korval.Game.Player.GunDataManager.PurchaseDelay);
        // Read once the purchase delay has passed. A grant made during the ride must not bring the
        // button up over the driving controls.
        var whileDriving = grenadeButton.ActiveSelf;
        run.Controls.DisableRovaControls();
        run.Host.Step();

        Assert.False(whileDriving);
        Assert.Equal(bought, grenadeButton.ActiveSelf);
        Assert.True(run.Play.Rig.Player.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_buggy_puts_the_player_at_its_first_child_clears_buggy_and_jeep_and_greys_the_look_surface()
    {
        using var run = DrivingRun.Start();
        run.Prefs.SetInt(SavedKeys.Jeep, 1);
        run.WalkUp();
        run.Controls.EnableRovaControls();
        // The car is moved after the player got in, so the exit position must be read on leaving.
        // A position remembered from entry would be 20 units off.
        run.Buggy.Transform.Position += new Vector3(0f, 0f, 20f);
        run.Host.Step(3);

        run.Controls.DisableRovaControls();

        // The exit is the car's first child, so the order of its children matters. The name check
        // guards against another child having taken that place.
        var exit = run.Buggy.Transform.GetChild(0);
        Assert.Equal(DrivingRun.ExitName, exit.SceneObject.Name);
        Assert.Equal(exit.Position, run.Player.Position);
        Assert.Equal((0, 0), (run.Prefs.GetInt(SavedKeys.Buggy), run.Prefs.GetInt(SavedKeys.Jeep)));
        Assert.Equal((1, 0, 0), (run.Prefs.GetInt(SavedKeys.PlayerSelected), run.Prefs.GetInt(SavedKeys.CarSelected), run.Prefs.GetInt(SavedKeys.EnimiHealthDead)));
        // Black at an opacity of 10/255, so nearly transparent.
        Assert.Equal(new Engine.Rendering.Color(0f, 0f, 0f, 10f / 255f), run.LookSurface.Color);
        Assert.False(run.CarCamera.Enabled || run.CarLens.Enabled);
        Assert.All(run.Controls.firstPersonControls, part => Assert.True(part.ActiveSelf));
        Assert.False(run.Controls.RovaCanvas1!.ActiveSelf);
        Assert.False(run.Controls.disabelRova!.ActiveSelf);
        Assert.Contains(run.Host.Logger.Entries, e => e.Level == LogLevel.Debug && e.Message == "dead value in player script 0");
    }

    [Fact]
    public void Leaving_after_a_ride_that_did_not_save_the_buggy_leaves_the_car_camera_running()
    {
        using var run = DrivingRun.Start();
        // WalkUp isn't called here, so the name of the exit is saved by hand to give the player a
        // place to get out.
        run.Prefs.SetString(SavedKeys.PositionName, DrivingRun.ExitName);
        run.Controls.jeepActive = true;
        run.Controls.EnableRovaControls();

        run.Controls.DisableRovaControls();

        // Entering switched both on through the jeep flag, and they stay on because leaving turns
        // them off only after a ride with the buggy saved. The player is still moved to the exit.
        Assert.True(run.CarCamera.Enabled && run.CarLens.Enabled);
        Assert.Equal(run.Buggy.Transform.GetChild(0).Position, run.Player.Position);
    }

    [Fact]
    public void Leaving_brings_back_every_walking_control_whatever_showed_before_getting_in()
    {
        using var run = DrivingRun.Start();
        run.Prefs.SetString(SavedKeys.PositionName, DrivingRun.ExitName);
        var parts = run.Controls.firstPersonControls;
        // One control is hidden before the ride, and the second entry finds them all hidden.
        // Restoring the state remembered from either entry would leave something hidden, so
        // leaving has to show them regardless.
        parts[^1].SetActive(false);

        run.Controls.EnableRovaControls();
        run.Controls.EnableRovaControls();
        run.Controls.DisableRovaControls();

        Assert.All(parts, part => Assert.True(part.ActiveSelf));
    }
}
