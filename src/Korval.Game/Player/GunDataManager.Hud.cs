using System.Globalization;

namespace Korval.Game.Player;

public sealed partial class GunDataManager
{
    // The counter is rebuilt whenever the magazine or the reserve changes, so a reload or an
    // ammunition pick-up shows at once instead of waiting for the next shot.
    protected override void Update()
    {
        if (Weapons is null) return;
        var drawn = Weapons.DrawnWeapon;
        if (drawn is not null && (drawn.BulletsLeft != clipBullet || drawn.Ammo != totalBullets))
        {
            clipBullet = drawn.BulletsLeft;
            totalBullets = drawn.Ammo;
            GunBullets.Content = string.Create(CultureInfo.InvariantCulture, $"{clipBullet}/{totalBullets}");
        }
        if (Weapons.CurrentIndex != CurrentGunIndex)
        {
            CurrentGunIndex = Weapons.CurrentIndex;
            GunImage.Sprite = GunIcons[CurrentGunIndex];
        }
        if (Weapons.Grenades is { Owned: true } grenades)
            grenadesTxt.Content = grenades.Ammo.ToString(CultureInfo.InvariantCulture);
    }
}
