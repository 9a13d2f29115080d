using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Campaign;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls;
using Korval.Kits.Vehicles;

namespace Korval.Content.LivePieces;

/// <summary>
/// Everything that lets the player climb into a buggy and out again: the vehicle director, the
/// chase camera (off until a buggy is entered), the driving stick feeding the car, the enter
/// and exit buttons, the trigger around the player that notices a buggy, and the switch itself.
/// </summary>
public static class VehicleSwitch
{
    /// <summary>How far around the player's middle a buggy is near enough to enter, in metres.</summary>
    public const float ReachRadius = 2f;

    /// <summary>Wires the switch for <paramref name="rig"/> and its controls <paramref name="hud"/>.</summary>
    public static PlayerControlsController Build(FirstPersonRig rig, PlayerHud hud)
    {
        new SceneObject("Vehicles").AddComponent<VehicleDirector>();
        var camera = ChaseCameraRig.Create("Car camera");
        camera.Enabled = false;
        camera.Transform.GetChild(0).GetChild(0).SceneObject.GetComponent<Camera>()!.Enabled = false;
        var driving = Widgets.Stretched(hud.Canvas, "Driving controls");
        driving.AddComponent<CarJoystickInput>().Stick = Widgets.Stick(driving, "Drive stick");
        driving.SetActive(false);
        var controls = new SceneObject("Vehicle switch").AddComponent<PlayerControlsController>();
        controls.EnableRova = Switch(hud, "Enter vehicle", "F\nDRIVE", controls.EnableRovaControls);
        controls.disabelRova = Switch(hud, "Leave vehicle", "F\nLEAVE", controls.DisableRovaControls);
        controls.mouseLook = hud.LookSurface;
        controls.RovaCamera1 = camera.SceneObject;
        controls.RovaCanvas1 = driving;
        controls.playerNewPosition = new SceneObject("Player new position");
        controls.player = rig.Player.Transform;
        controls.firstPersonControls = [rig.Player, hud.Walking];
        Reach(rig.Player);
        return controls;
    }

    private static SceneObject Switch(PlayerHud hud, string name, string caption, Action operation)
    {
        var button = Widgets.Button(hud.Canvas, name, ControlRole.Vehicle, new Vector2(-380f, -130f), 100f, caption);
        button.OnStateChanged.AddListener(pressed =>
        {
            if (pressed) operation();
        });
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    /// <summary>The trigger a buggy comes into when the player walks up to it; rays pass through it.</summary>
    private static void Reach(SceneObject player)
    {
        var reach = new SceneObject("Vehicle reach", player) { Layer = Layers.IgnoreRays };
        var volume = reach.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0.9f, 0f);
        volume.Radius = ReachRadius;
        reach.AddComponent<PlayerCollisionDetection>();
    }
}
