using Korval.Engine.Audio;
using Korval.Engine.Core;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// A supply lying in the world (health, ammunition) that the player takes with a tap of the use
/// button while the crosshair rests on it. Its item text is its name, " +" and the amount it gives.
/// </summary>
public abstract class SupplyPickup : Behaviour, IUsableItem
{
    private string _itemName = "";
    private string? _text;

    /// <summary>The supply's name in the pick-up panel.</summary>
    public string ItemName
    {
        get => _itemName;
        set
        {
            _itemName = value;
            _text = null;
        }
    }

    /// <summary>Whether the supply goes away when taken.</summary>
    public bool RemoveOnUse { get; set; } = true;

    public AudioClip? PickupSound { get; set; }

    // Built once and kept: the crosshair reads it every frame it rests here.
    public string ItemText => _text ??= ItemName + " +" + AmountText;

    /// <summary>Received with the message "PickUpItem": gives the supply to <paramref name="player"/> when it has a use for it.</summary>
    public void PickUpItem(SceneObject player)
    {
        if (player.GetComponent<PlayerBody>() is not { } body || !Give(body)) return;
        if (PickupSound is not null) AudioSource.PlayAtPoint(PickupSound, Transform.Position, 0.75f, 1f, 500f);
        if (!RemoveOnUse) return;
        BulletHole.ReturnAll(SceneObject);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>The amount as the item text shows it.</summary>
    protected abstract string AmountText { get; }

    /// <summary>The amount changed: the item text is built again.</summary>
    protected void AmountChanged() => _text = null;

    /// <summary>Gives the supply; false when the player has no use for it and it stays.</summary>
    protected abstract bool Give(PlayerBody player);
}
