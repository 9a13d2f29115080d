#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;
using Korval.Engine.UI;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Player;

/// <summary>
/// The weapon loadout of a level: three seconds in, every gun bought in the store joins the
/// player with a full reserve; on request one weapon is handed out with a given reserve and
/// drawn (the sniper rifle of sniper levels). Every frame it keeps the weapon part of the HUD
/// in step with the kit's weapon manager.
/// </summary>
public sealed partial class GunDataManager : Behaviour
{
    /// <summary>Seconds after the level starts at which bought guns are handed out.</summary>
    public const float PurchaseDelay = 3f;

    /// <summary>Seconds between a single-weapon request and its hand-out.</summary>
    public const float WeaponDelay = 1f;

    // The store's ownership flags in the order they are granted; "UnlockAllGuns" comes last.
    private static readonly (string Key, int Slot)[] _purchases =
    [
        (SavedKeys.MP5, 4), (SavedKeys.Shotgun, 3), (SavedKeys.M4Rifle, 6), (SavedKeys.AK47, 5), (SavedKeys.SniperRifle, 7),
    ];

    private static readonly int[] _allGuns = [1, 2, 3, 4, 5, 6, 7];

    public Image GunImage = null!;
    public Text GunBullets = null!;
    public Text grenadesTxt = null!;
    public SceneObject GrenadeBtnObj = null!;
    public int CurrentGunIndex;

    /// <summary>The HUD icon of each slot, indexed by slot.</summary>
    public Sprite?[] GunIcons = [];

    /// <summary>The kit's weapon manager the loadout works on.</summary>
    public Arsenal? Weapons;

    public int totalBullets;
    public int clipBullet;
    public SceneObject? VideoBtn;

    /// <summary>Slot of the pending single-weapon request.</summary>
    public int weaponID;

    /// <summary>Reserve of the pending single-weapon request.</summary>
    public int bullets;

    /// <summary>Hands out every bought gun, then shows the grenade button only if grenades are owned.</summary>
    public void updateWeaponPurchases()
    {
        Weapons ??= SceneObject.FindFirst<Arsenal>();
        var arsenal = Weapons!;
        foreach (var (key, slot) in _purchases)
            if (Bought(key)) Grant(arsenal.Weapons[slot]);
        if (Bought(SavedKeys.Grenades)) GrantGrenades(arsenal.Grenades!);
        if (Bought(SavedKeys.UnlockAllGuns))
            foreach (var slot in _allGuns) Grant(arsenal.Weapons[slot]);
        ShowGrenadeButton();
        CancelInvoke(nameof(updateWeaponPurchases));
    }

    /// <summary>Whether the player carries grenades, so that the walking controls call for the grenade button.</summary>
    public bool GrenadesCarried => Weapons?.Grenades is { Owned: true };

    /// <summary>
    /// Shows the grenade button exactly when grenades are carried. While the player drives, the
    /// walking controls are put away and the button waits for him to get out.
    /// </summary>
    public void ShowGrenadeButton()
    {
        var driving = SceneObject.FindFirst<PlayerControlsController>() is { Driving: true };
        GrenadeBtnObj.SetActive(GrenadesCarried && !driving);
    }

    /// <summary>Asks for slot <paramref name="wID"/> with a reserve of <paramref name="b"/>, handed out and drawn a second later.</summary>
    public void setWeapon(int wID, int b)
    {
        bullets = b;
        weaponID = wID;
        Log.Debug($"{wID}   {b}");
        Weapons ??= SceneObject.FindFirst<Arsenal>();
        Invoke(nameof(setWwaponobj), WeaponDelay);
    }

    /// <summary>Carries out the latest single-weapon request and drops any older one still waiting.</summary>
    public void setWwaponobj()
    {
        var weapon = Weapons!.Weapons[weaponID];
        weapon.Owned = true;
        StopAllRoutines();
        StartRoutine(Weapons.SelectWeapon(weaponID));
        weapon.BulletsLeft = 0;
        weapon.Ammo = bullets;
        CancelInvoke(nameof(setWwaponobj));
    }

    protected override void Start()
    {
        Weapons = SceneObject.FindFirst<Arsenal>();
        VideoBtn?.SetActive(false);
        Invoke(nameof(updateWeaponPurchases), PurchaseDelay);
    }

    private static bool Bought(string key) => Prefs.GetInt(key) == 1;

    private static void Grant(Weapon weapon)
    {
        weapon.Owned = true;
        weapon.BulletsLeft = 0;
        weapon.Ammo = weapon.MaxAmmo;
    }

    private static void GrantGrenades(GrenadeWeapon grenades)
    {
        grenades.Owned = true;
        grenades.Ammo = grenades.MaxAmmo;
    }
}
