/*
 * Plays short scenes in the sandbox: driving the buggy, picking up a weapon, zooming with the
 * mouse and running over a figure. Each test calls Load, places objects or feeds input through
 * Tap, Hold and Click, and then reads the scene's state. The helpers share the _host field, which
 * Load fills and Dispose releases. The test framework creates a new instance of the class for each
 * test, so no host carries over.
 */
using System.Numerics;
using Korval.Content.Characters;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.Rendering;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;
using Korval.Kits.Vehicles;

namespace Korval.Content.Tests.Scenes;

public sealed class SandboxSceneTests : IDisposable
{
    /// <summary>
    /// Null until Load has run. The input helpers and Dispose use it directly, so Load must be the
    /// first call in each test.
    /// </summary>
    private HeadlessHost _host = null!;

    [Fact]
    public void Walking_up_to_the_buggy_F_drives_it_with_W_and_F_gets_out_beside_it()
    {
        Load("Sandbox");
        var player = SceneObject.Find("FPS Player")!;
        var buggy = SceneObject.FindFirst<CarDrive>()!;
        var controls = SceneObject.FindFirst<PlayerControlsController>()!;
        // Puts the player 2.3 units to the side of the buggy, close enough for the prompt checked
        // after three steps to appear.
        player.Transform.Position = buggy.Transform.Position + new Vector3(-2.3f, -0.4f, 0f);
        _host.Step(3);
        Assert.True(controls.EnableRova!.ActiveSelf);

        Tap(Key.F);
        // Getting in deactivates the player object, so the reference found earlier is kept and
        // used again after getting out.
        Assert.False(player.ActiveSelf);
        Assert.True(SceneObject.FindFirst<ChaseCameraRig>()!.Camera!.Enabled);
        // Vector3 is a value type, so this copy stays put while the buggy moves.
        var start = buggy.Transform.Position;
        Hold(Key.W, 1.5);
        Assert.True(buggy.Transform.Position.Z - start.Z > 2f);
        Tap(Key.F);

        Assert.True(player.ActiveSelf);
        // The buggy's first child marks the spot where the driver is put down.
        Assert.True(Vector3.Distance(buggy.Transform.GetChild(0).Position, player.Transform.Position) < 0.3f);
        Assert.False(controls.disabelRova!.ActiveSelf);
    }

    [Fact]
    public void A_tap_of_E_on_the_shotgun_on_the_crate_draws_it_loaded_and_the_drawn_rifle_falls_to_the_ground()
    {
        Load("SandboxPickup");
        var arsenal = SceneObject.FindFirst<Arsenal>()!;
        // Both weapons are remembered before the pickup, because DrawnWeapon refers to another one
        // afterwards.
        var (shotgun, rifle) = (arsenal.Weapons[3], arsenal.DrawnWeapon!);
        var pickup = SceneObject.Find("Pickup Shotgun")!;
        Assert.Equal("Shotgun", ((InputControl)arsenal.Player!.Input!).ItemInfoTxt!.Content);

        // E is held for only 0.1 s to count as a tap, and the half second that follows lets the
        // exchange finish.
        Hold(Key.E, 0.1);
        _host.Advance(0.5);

        Assert.Same(shotgun, arsenal.DrawnWeapon);
        Assert.Equal((shotgun.BulletsPerMag, shotgun.MaxAmmo), (shotgun.BulletsLeft, shotgun.Ammo));
        Assert.True(pickup.IsDestroyed);
        Assert.False(rifle.Owned);
        // One weapon comes in and one goes out, so the count toward the limit ends at three.
        Assert.Equal(3, arsenal.CountTowardLimit);
        Assert.NotNull(SceneObject.Find("Dropped M4 Rifle"));
    }

    [Fact]
    public void The_right_mouse_button_zooms_in_while_held_and_out_when_let_go()
    {
        Load("Sandbox");
        var hub = SceneObject.FindFirst<InputControl>()!;
        var camera = SceneObject.Find("Main Camera")!.GetComponent<Camera>()!;
        var zoom = ((Gun)SceneObject.FindFirst<Arsenal>()!.DrawnWeapon!).Zoom;
        _host.Input.PointerCaptured = true;

        _host.Input.ButtonsHeld.Add(MouseButton.Right);
        // The button is already in ButtonsHeld, so the frame that Click runs sees it as both newly
        // pressed and held.
        Click(MouseButton.Right);
        _host.Advance(0.5);
        var zoomed = (hub.zoomHold, camera.FieldOfView);
        _host.Input.ButtonsHeld.Remove(MouseButton.Right);
        _host.Advance(0.5);

        // The comparison is exact, so the view must have arrived at its target within the half
        // second and not merely be near it.
        Assert.Equal((true, HeadCamera.ZoomedFieldOfView(60f, zoom)), zoomed);
        Assert.Equal((false, 60f), (hub.zoomHold, camera.FieldOfView));
    }

    [Fact]
    public void A_figure_the_buggy_reaches_falls_dead_and_is_gone_2_s_later()
    {
        Load("Sandbox");
        var buggy = SceneObject.FindFirst<CarDrive>()!;
        var figure = SceneObject.Find("Figure 1")!;

        // The figure is brought to the buggy instead of driving there: 1.2 units ahead along Z.
        figure.Transform.Position = buggy.Transform.Position + new Vector3(0f, -0.4f, 1.2f);
        _host.Step(3);
        // The state is read before time moves on, since the figure is destroyed by the end of the
        // next wait.
        var fallen = figure.Transform.GetChild(0).SceneObject.GetComponent<Animator>()!.IsInState(SoldierAnimation.Dead);
        _host.Advance(2.1);

        Assert.True(fallen);
        Assert.True(figure.IsDestroyed);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Four frames run before the test starts, so objects have started and updated by the time they
    /// are read.
    /// </summary>
    private void Load(string scene)
    {
        _host = GameScenes.Enter(scene);
        _host.Step(4);
    }

    /// <summary>
    /// Marks the key as pressed without holding it. A test that needs the key to stay down uses
    /// Hold.
    /// </summary>
    private void Tap(Key key)
    {
        _host.Input.KeysPressed.Add(key);
        _host.Step(2);
    }

    /// <summary>
    /// Marks the key as held without a press, and runs one more frame after letting go so that the
    /// release takes effect.
    /// </summary>
    private void Hold(Key key, double seconds)
    {
        _host.Input.KeysHeld.Add(key);
        _host.Advance(seconds);
        _host.Input.KeysHeld.Remove(key);
        _host.Step();
    }

    private void Click(MouseButton button)
    {
        _host.Input.ButtonsPressed.Add(button);
        _host.Step();
    }
}
