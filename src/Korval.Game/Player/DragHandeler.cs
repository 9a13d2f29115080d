#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls;

namespace Korval.Game.Player;

/// <summary>
/// Turns drags on the look pad into the look's pointer: the view turns only while a finger
/// drags, and stops in the very frame the drag ends.
/// </summary>
public sealed class DragHandeler : Behaviour
{
    public TouchPad touchPad = null!;
    public ViewLook? MouseLook;

    /// <summary>The pointer delta last handed on; zero while no drag is in progress.</summary>
    public Vector2 PointerPosition;

    protected override void Update()
    {
        var pad = touchPad;
        if (!pad.Enabled) return;
        var dragging = pad.IsDragging;
        PointerPosition = dragging ? new Vector2(pad.HorizontalAxis.Value, pad.VerticalAxis.Value) : Vector2.Zero;
        if (!MouseLook.IsLive()) return;
        MouseLook.allowAiming(dragging);
        MouseLook.setPointer(PointerPosition);
    }
}
