using System.Numerics;
using Korval.Content.Scenes.Gameplay;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Content.Scenes;

/// <summary>
/// The sandbox's player: the gameplay scene's rig carrying the pistol, the MP5 and the M4 (drawn)
/// with grenades, at a limit of three guns so taking another gives one up; and its controls —
/// the gameplay scene's stick, look pad, buttons, crosshair, pick-up panel and weapon card —
/// with the vehicle switch. There is no level, so no health, targets or pause.
/// </summary>
internal static class SandboxPlayer
{
    public const int WeaponLimit = 3;
    private const int Grenades = 5;

    public static FirstPersonRig Create(GameplayArt art, Vector3 position, float yaw)
    {
        var rig = PlayerObject.Build(art);
        rig.Player.Transform.Position = position;
        rig.Player.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        var arsenal = rig.Arsenal;
        foreach (var slot in (ReadOnlySpan<int>)[GunSlots.SlotOf("smg"), GunSlots.SlotOf("rifle_a")])
        {
            arsenal.Weapons[slot].Owned = true;
            arsenal.CurrentIndex = slot;
        }
        arsenal.WeaponLimit = WeaponLimit;
        var grenades = arsenal.Grenades!;
        grenades.Owned = true;
        grenades.MaxAmmo = grenades.Ammo = Grenades;
        grenades.Projectile!.GetComponent<Explosive>()!.Effect = Blasts.Fireball();
        return rig;
    }

    /// <summary>Builds the controls for <paramref name="rig"/> and returns the vehicle switch.</summary>
    public static PlayerControlsController Controls(FirstPersonRig rig, GameplayArt art)
    {
        var input = (InputControl)rig.Input;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        GameControls.Movement(canvas, input, rig.Look);
        var enter = GameControls.Actions(canvas, input, art.Hud);
        var loadout = new SceneObject("GunDataManager").AddComponent<GunDataManager>();
        loadout.grenadesTxt = GameControls.Grenades(canvas, input, art.Hud, art.Menus.Grenade, out var grenadeButton);
        loadout.GrenadeBtnObj = grenadeButton;
        GameHud.Crosshair(canvas);
        GameHud.PickUpPanel(canvas, input);
        GameHud.Weapon(canvas, loadout, art.Menus);
        new SceneObject("DesktopBindings").AddComponent<DesktopBindings>();
        return VehicleSwitch.Build(rig.Player, canvas, enter, art.Hud);
    }
}
