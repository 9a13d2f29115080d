using System.Globalization;

namespace Korval.Kits.FirstPerson;

/// <summary>Hit points for the player, up to their maximum; it stays while the player is at full health.</summary>
public sealed class HealthPickup : SupplyPickup
{
    private float _amount = 25f;

    public float Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            AmountChanged();
        }
    }

    protected override string AmountText => Amount.ToString(CultureInfo.InvariantCulture);

    protected override bool Give(PlayerBody player)
    {
        if (player.IsDead || player.HitPoints >= player.MaxHitPoints) return false;
        player.Heal(Amount);
        return true;
    }
}
