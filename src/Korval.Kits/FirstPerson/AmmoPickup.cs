using System.Globalization;

namespace Korval.Kits.FirstPerson;

/// <summary>Rounds for one weapon of the player's, up to its maximum reserve; it stays when they would not fit.</summary>
public sealed class AmmoPickup : SupplyPickup
{
    private int _amount = 30;

    public int Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            AmountChanged();
        }
    }

    /// <summary>The number of the weapon the rounds are for.</summary>
    public int WeaponNumber { get; set; }

    protected override string AmountText => Amount.ToString(CultureInfo.InvariantCulture);

    protected override bool Give(PlayerBody player)
    {
        var weapon = player.Arsenal?.FindWeapon(WeaponNumber);
        if (weapon is not { Owned: true } || weapon.Ammo >= weapon.MaxAmmo) return false;
        weapon.Ammo = Math.Min(weapon.Ammo + Amount, weapon.MaxAmmo);
        return true;
    }
}
