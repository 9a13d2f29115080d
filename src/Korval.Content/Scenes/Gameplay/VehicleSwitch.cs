using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Campaign;
using Korval.Game.Player;
using Korval.Kits.TouchControls;
using Korval.Kits.Vehicles;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// Everything that lets the player climb into a buggy and out again: the vehicle director, the
/// chase camera (off until a buggy is entered), the driving stick feeding the car, the exit
/// button beside the enter button, the trigger around the player that notices a buggy, and the
/// switch itself with the player and his walking controls to put away while driving.
/// </summary>
internal static class VehicleSwitch
{
    /// <summary>How far around the player's middle a buggy is near enough to enter, in metres: a few steps, so the offer comes before he bumps into it.</summary>
    public const float ReachRadius = 4.5f;

    // What goes away while the player drives; the pick-up panel is the input hub's to show.
    private static readonly string[] _walking = ["LookPad", "MoveStick", "Fire", "Zoom", "NextWeapon", "Grenade", "Crosshair", "Weapon"];

    /// <summary>
    /// Wires the switch on <paramref name="canvas"/>, which holds the walking controls, for
    /// <paramref name="player"/>: <paramref name="enter"/> is the hidden enter button.
    /// </summary>
    public static PlayerControlsController Build(SceneObject player, SceneObject canvas, ControlButton enter, HudArt art)
    {
        new SceneObject("Vehicles").AddComponent<VehicleDirector>();
        var camera = ChaseCameraRig.Create("Car camera");
        camera.Enabled = false;
        camera.Transform.GetChild(0).GetChild(0).SceneObject.GetComponent<Camera>()!.Enabled = false;
        var driving = new SceneObject("DrivingControls", canvas);
        driving.AddComponent<CarJoystickInput>().Stick = GameControls.Stick(driving, "DriveStick");
        driving.SetActive(false);
        var controls = new SceneObject("PlayerControlsController").AddComponent<PlayerControlsController>();
        controls.EnableRova = OnPress(enter, controls.EnableRovaControls);
        controls.disabelRova = OnPress(GameControls.VehicleButton(canvas, art, "LeaveVehicle", "LEAVE"), controls.DisableRovaControls);
        controls.mouseLook = canvas.Transform.Find("LookSurface")!.SceneObject;
        controls.RovaCamera1 = camera.SceneObject;
        controls.RovaCanvas1 = driving;
        controls.playerNewPosition = new SceneObject("PlayerNewPosition");
        controls.player = player.Transform;
        controls.firstPersonControls = [player, .. _walking.Select(name => canvas.Transform.Find(name)!.SceneObject)];
        Reach(player);
        return controls;
    }

    private static SceneObject OnPress(ControlButton button, Action operation)
    {
        button.OnStateChanged.AddListener(pressed =>
        {
            if (pressed) operation();
        });
        return button.SceneObject;
    }

    /// <summary>The trigger a buggy comes into when the player walks up to it; rays pass through it.</summary>
    private static void Reach(SceneObject player)
    {
        var reach = new SceneObject("VehicleReach", player) { Layer = Layers.IgnoreRays };
        var volume = reach.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0.9f, 0f);
        volume.Radius = ReachRadius;
        reach.AddComponent<PlayerCollisionDetection>();
    }
}
