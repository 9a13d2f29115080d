using Korval.Engine;
using Korval.Engine.Input;
using Korval.Engine.UI;

namespace Korval.Kits.TouchControls.Desktop;

public sealed partial class DesktopBindings
{
    /// <summary>
    /// Frees the pointer for menus (pause, level end): clicks no longer capture it until
    /// <see cref="CapturePointer"/>, the pointer key, or the next scene.
    /// </summary>
    public static void ReleasePointer()
    {
        Runtime.Require().GetSystem<TouchControlsFrame>().PointerHeldFree = true;
        Inputs.State.WantsPointerCapture = false;
    }

    /// <summary>Captures the pointer for looking (on resuming play) and lets clicks capture it again.</summary>
    public static void CapturePointer()
    {
        Runtime.Require().GetSystem<TouchControlsFrame>().PointerHeldFree = false;
        Inputs.State.WantsPointerCapture = true;
    }

    private static void SteerPointer(InputState input, KeyBindings keys, TouchPad? look)
    {
        if (Pressed(input, keys.Pointer))
        {
            if (input.WantsPointerCapture) input.WantsPointerCapture = false;
            else CapturePointer();
            return;
        }
        var heldFree = Runtime.Require().GetSystem<TouchControlsFrame>().PointerHeldFree;
        // The host reports the click as touch 0. A click the UI took was meant for a widget —
        // unless the look pad took it: that area is the view itself.
        var forPlay = !UiSystem.TouchTakenByUi(0) || look is { IsPressed: true };
        if (!heldFree && !input.PointerCaptured && input.ButtonsPressed.Contains(MouseButton.Left) && forPlay)
            input.WantsPointerCapture = true;
    }
}
