using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;

namespace Korval.Kits.FirstPerson;

public sealed partial class PlayerBody
{
    private UseTap _tap;
    private bool _panelShown;
    private string? _panelText;

    /// <summary>How far ahead the crosshair finds usable things, in metres.</summary>
    public float ReachDistance { get; set; } = 3f;

    /// <summary>The layers the crosshair ray sees.</summary>
    public int RayLayers { get; set; } = Layers.DefaultRaycastLayers;

    /// <summary>What the crosshair shows now.</summary>
    public Reticle Reticle { get; private set; }

    /// <summary>The crosshair image for <see cref="Reticle"/>; null when none was given.</summary>
    public Texture? ReticleImage { get; private set; }

    /// <summary>The text of the last usable item the crosshair rested on.</summary>
    public string ItemText { get; private set; } = "";

    public Texture? AimReticle { get; set; }

    public Texture? PickUpReticle { get; set; }

    public Texture? SwapReticle { get; set; }

    public Texture? CannotTakeReticle { get; set; }

    /// <summary>Whether a weapon that would replace another shows <see cref="Reticle.Swap"/> rather than the pick-up image.</summary>
    public bool ShowSwapReticle { get; set; } = true;

    private void UpdateCrosshair()
    {
        if (!View.IsLive()) return;
        var usable = Physics.Raycast(View.Position, View.Forward, out var hit, ReachDistance, RayLayers) && hit.Collider.CompareTag(IUsableItem.Tag)
            ? hit.Collider
            : null;
        ChooseReticle(usable);
        var input = Input;
        if (!input.IsLive()) return;
        // The panel hears of changes only: it is interface work, not something to redo every frame.
        var show = Reticle != Reticle.Aiming;
        if (_panelText is null || show != _panelShown || _panelText != ItemText)
        {
            _panelShown = show;
            _panelText = ItemText;
            input.ShowPickUpControls(show, ItemText);
        }
        if (_tap.Update(input.useHold, usable, Clock.RealTimeSinceStartup) is { } used && !IsDead) Use(used.SceneObject);
    }

    private void ChooseReticle(Collider? usable)
    {
        if (usable is null)
        {
            Show(Reticle.Aiming, null);
            return;
        }
        var target = usable.SceneObject;
        if (target.GetComponentInParent<IWeaponPickup>() is { } weapon)
        {
            ItemText = weapon.getNameOfItem();
            Show(WeaponReticle(weapon), weapon.Reticle);
        }
        else
        {
            // Other usable things keep the last text: only items know what they are called.
            if (target.GetComponentInParent<IUsableItem>() is { } item) ItemText = item.ItemText;
            Show(Reticle.PickUp, null);
        }
    }

    private Reticle WeaponReticle(IWeaponPickup pickup)
    {
        var arsenal = Arsenal;
        var weapon = arsenal.IsLive() ? arsenal.FindWeapon(pickup.WeaponNumber) : null;
        if (weapon is null) return Reticle.PickUp;
        if ((weapon.Owned || weapon.DropWouldDuplicate) && !pickup.RemoveOnUse) return Reticle.CannotTake;
        var full = arsenal!.CountTowardLimit >= arsenal.WeaponLimit;
        return ShowSwapReticle && full && weapon.CountsTowardLimit && !weapon.Owned ? Reticle.Swap : Reticle.PickUp;
    }

    private void Show(Reticle reticle, Texture? pickupImage)
    {
        Reticle = reticle;
        ReticleImage = reticle switch
        {
            Reticle.Aiming => AimReticle,
            Reticle.Swap => SwapReticle,
            Reticle.CannotTake => CannotTakeReticle,
            _ => pickupImage ?? PickUpReticle,
        };
    }

    private void Use(SceneObject target)
    {
        target.SendMessageUpwards("PickUpItem", SceneObject, requireReceiver: false);
        target.SendMessageUpwards("ActivateObject", SceneObject, requireReceiver: false);
    }
}
