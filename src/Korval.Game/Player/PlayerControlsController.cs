#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Kits.Vehicles;

namespace Korval.Game.Player;

/// <summary>
/// Switches between walking and driving. Entering hands the controls and, for the buggy, the
/// camera to the vehicle kit and switches the first-person player and its controls off; leaving
/// switches them back on and puts the player down at the car's exit point. The enter and exit
/// buttons call the two operations; the player's trigger (<see cref="PlayerCollisionDetection"/>)
/// shows the enter button and sets <see cref="buggy"/> when the player walks up to a buggy.
/// Leaving brings back the walking controls the loadout calls for: all of them, the grenade
/// button only while grenades are carried, whenever they were handed out.
/// </summary>
public sealed class PlayerControlsController : Behaviour
{
    /// <summary>The enter button.</summary>
    public SceneObject EnableRova = null!;

    /// <summary>The exit button.</summary>
    public SceneObject disabelRova = null!;

    /// <summary>The look control's on-screen surface; only the colour of its image changes here.</summary>
    public SceneObject mouseLook = null!;

    /// <summary>The vehicle kit's camera rig; its first child's first child carries the rendering camera.</summary>
    public SceneObject RovaCamera1 = null!;

    /// <summary>The vehicle's on-screen controls.</summary>
    public SceneObject RovaCanvas1 = null!;

    /// <summary>Marker the player's trigger moves to the car's exit point.</summary>
    public SceneObject playerNewPosition = null!;

    /// <summary>The player, put down at the exit point on leaving.</summary>
    public Transform player = null!;

    /// <summary>Everything that belongs to walking: the first-person player and its on-screen controls.</summary>
    public SceneObject[] firstPersonControls = [];

    /// <summary>When set, entering switches the vehicle camera on as the buggy flag does.</summary>
    public bool jeepActive;

    /// <summary>Set while the player stands at a buggy; cleared on walking away and by entering.</summary>
    public bool buggy;

    /// <summary>Whether the player is in the car, from entering until leaving.</summary>
    public bool Driving { get; private set; }

    /// <summary>Drives: the vehicle's controls come up, the vehicle camera too when a buggy or jeep was touched.</summary>
    public void EnableRovaControls()
    {
        Prefs.SetInt(SavedKeys.CarSelected, 1);
        Prefs.SetInt(SavedKeys.PlayerSelected, 0);
        Prefs.SetInt(SavedKeys.EnimiHealthDead, 1);
        RovaCanvas1.SetActive(true);
        if (buggy)
        {
            SwitchVehicleCamera(true);
            buggy = false;
        }
        if (jeepActive)
        {
            SwitchVehicleCamera(true);
            jeepActive = false;
        }
        Driving = true;
        foreach (var part in firstPersonControls) part.SetActive(false);
        EnableRova.SetActive(false);
        disabelRova.SetActive(true);
    }

    /// <summary>Walks again: the player comes back at the car's exit point, which the saved "positionName" names.</summary>
    public void DisableRovaControls()
    {
        Prefs.SetInt(SavedKeys.PlayerSelected, 1);
        Prefs.SetInt(SavedKeys.CarSelected, 0);
        var exit = SceneObject.Find(Prefs.GetString(SavedKeys.PositionName));
        Log.Debug($"position name {exit?.Name}");
        Prefs.SetInt(SavedKeys.EnimiHealthDead, 0);
        RovaCanvas1.SetActive(false);
        if (Prefs.GetInt(SavedKeys.Buggy) == 1) SwitchVehicleCamera(false);
        Driving = false;
        foreach (var part in firstPersonControls) part.SetActive(true);
        // The grenade button is the loadout's to show: it may have handed grenades out during the ride.
        SceneObject.FindFirst<GunDataManager>()?.ShowGrenadeButton();
        player.Position = exit!.Transform.Position;
        Prefs.SetInt(SavedKeys.Jeep, 0);
        Prefs.SetInt(SavedKeys.Buggy, 0);
        mouseLook.GetRequiredComponent<Image>().Color = new Color(0f, 0f, 0f, 10f / 255f);
        disabelRova.SetActive(false);
        Log.Debug($"dead value in player script {Prefs.GetInt(SavedKeys.EnimiHealthDead)}");
    }

    private void SwitchVehicleCamera(bool on)
    {
        var rig = RovaCamera1;
        rig.Transform.GetChild(0).GetChild(0).SceneObject.GetRequiredComponent<Camera>().Enabled = on;
        rig.GetRequiredComponent<ChaseCameraRig>().Enabled = on;
    }
}
