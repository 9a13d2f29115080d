using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Game.Cinematics;

/// <summary>
/// The intro's hold-to-boost control. A press goes to the body falling at that moment (the
/// enabled <see cref="RemoveableScript"/>), found when the finger goes down: the falling body
/// is a copy made during the intro, so no scene reference could point at it. The release goes
/// to the same body.
/// </summary>
public sealed class BoostControl : PointerHandler
{
    private RemoveableScript? _held;

    protected override void OnPointerDown(PointerEvent e)
    {
        _held = SceneObject.FindAll<RemoveableScript>().Find(body => body.IsActiveAndEnabled)
            ?? throw new InvalidOperationException("the boost control was pressed with nothing falling");
        _held.BoostPressed();
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        _held?.BoostReleased();
        _held = null;
    }
}
