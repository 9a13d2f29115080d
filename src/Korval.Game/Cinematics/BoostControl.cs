using Korval.Engine.UI;

namespace Korval.Game.Cinematics;

/// <summary>The intro's hold-to-boost control: a press and its release go to the falling body.</summary>
public sealed class BoostControl : PointerHandler
{
    /// <summary>The body that boosts while the control is held.</summary>
    public RemoveableScript? Body { get; set; }

    protected override void OnPointerDown(PointerEvent e) => Body!.BoostPressed();

    protected override void OnPointerUp(PointerEvent e) => Body!.BoostReleased();
}
