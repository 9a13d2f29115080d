using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Kits.TouchControls;

/// <summary>
/// A look area. A drag is in progress while a touch that began on the pad holds it, or in a
/// frame in which the desktop bindings move it. The axes are this frame's movement in screen
/// pixels times <see cref="Sensitivity"/>: +1 per pixel to the right and +1 per pixel up
/// (screen y grows down, the vertical axis does not). Both are zero when nothing moved the pad
/// this frame, and always zero when no drag is in progress.
/// </summary>
public sealed class TouchPad : TouchControl
{
    private int _touches;
    private Vector2 _moved;
    private long _movedFrame = -1;
    private long _drivenFrame = -1;

    /// <summary>Axis units per pixel of movement (1 unless set).</summary>
    public float Sensitivity { get; set; } = 1f;

    /// <summary>Sideways movement this frame, pixels × <see cref="Sensitivity"/>, positive to the right.</summary>
    public ControlAxis HorizontalAxis { get; } = new();

    /// <summary>Vertical movement this frame, pixels × <see cref="Sensitivity"/>, positive upwards.</summary>
    public ControlAxis VerticalAxis { get; } = new();

    /// <summary>Whether a drag is in progress: a touch holds the pad, or the bindings moved it this frame.</summary>
    public bool IsDragging => _touches > 0 || _drivenFrame == Clock.FrameCount;

    /// <summary>
    /// Moves the pad this frame from something other than a touch (the captured mouse, a
    /// stick), by <paramref name="pixels"/> in screen pixels with y down, the way a dragging
    /// touch moves. A zero movement is no drag.
    /// </summary>
    public void Drive(Vector2 pixels)
    {
        if (!IsActiveAndEnabled || pixels == Vector2.Zero) return;
        _drivenFrame = Clock.FrameCount;
        Move(pixels);
    }

    /// <inheritdoc />
    protected override void OnPointerDown(PointerEvent e) => _touches++;

    /// <inheritdoc />
    protected override void OnPointerDrag(PointerEvent e) => Move(e.Delta);

    /// <inheritdoc />
    protected override void OnPointerUp(PointerEvent e)
    {
        if (_touches > 0) _touches--;
        if (!IsDragging) Publish(Vector2.Zero);
    }

    // Look areas cover much of the screen, so the pad is invisible unless the scene gives it an image.
    private protected override void BuildLook() { }

    private protected override void SettleFrame()
    {
        if (_movedFrame != Clock.FrameCount) _moved = Vector2.Zero;
        Publish(IsDragging ? _moved : Vector2.Zero);
    }

    private protected override void Release()
    {
        _touches = 0;
        _drivenFrame = _movedFrame = -1;
        _moved = Vector2.Zero;
        Publish(Vector2.Zero);
    }

    /// <summary>Adds one movement to this frame's total.</summary>
    private void Move(Vector2 pixels)
    {
        var frame = Clock.FrameCount;
        if (_movedFrame != frame) _moved = Vector2.Zero;
        _movedFrame = frame;
        _moved += pixels;
        Publish(_moved);
    }

    private void Publish(Vector2 pixels)
    {
        HorizontalAxis.Value = pixels.X * Sensitivity;
        VerticalAxis.Value = -pixels.Y * Sensitivity;
    }
}
