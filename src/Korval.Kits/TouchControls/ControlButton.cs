using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.TouchControls;

/// <summary>
/// An on-screen button. It is held while a touch that began on it stays down, or in a frame in
/// which the desktop bindings hold it. In the <see cref="ButtonStyle.Hold"/> style it reports
/// true when it becomes held and false when it is let go; in the <see cref="ButtonStyle.Toggle"/>
/// style each time it becomes held flips <see cref="IsOn"/> and reports the new state, once
/// per tap. Its image is darkened while it is held or on.
/// </summary>
public sealed class ControlButton : TouchControl
{
    private int _touches;
    private long _drivenFrame = -1;
    private Image? _image;
    private Color _idle;

    /// <summary>How presses are reported.</summary>
    public ButtonStyle Style { get; set; } = ButtonStyle.Hold;

    /// <summary>Hold style: true on press, false on release. Toggle style: the new on/off state, once per tap.</summary>
    public UiEvent<bool> OnStateChanged { get; private set; } = new();

    /// <summary>Whether a touch or the bindings hold the button now.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Toggle style: whether the button is on (off at first). Always false in the hold style.</summary>
    public bool IsOn { get; private set; }

    /// <summary>
    /// Holds the button for this frame from something other than a touch; the desktop bindings
    /// renew it every frame a key stays down, and hold it for a single frame for a tap.
    /// Ignored while the button is switched off.
    /// </summary>
    public void HoldThisFrame()
    {
        if (!IsActiveAndEnabled) return;
        _drivenFrame = Clock.FrameCount;
        Refresh();
    }

    /// <inheritdoc />
    /// <inheritdoc />
    protected override void ResetCopiedState()
    {
        base.ResetCopiedState();
        OnStateChanged = OnStateChanged.Copy();
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        _touches++;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnPointerUp(PointerEvent e)
    {
        if (_touches > 0) _touches--;
        Refresh();
    }

    private protected override void BuildLook()
    {
        _image = GetComponent<Image>();
        if (_image is null)
        {
            _image = SceneObject.AddComponent<Image>();
            _image.Sprite = ControlSprites.Disc;
            _image.PreserveAspect = true;
            _image.Color = new Color(1f, 1f, 1f, 0.45f);
        }
        _idle = _image.Color;
    }

    private protected override void SettleFrame() => Refresh();

    private protected override void Release()
    {
        _touches = 0;
        _drivenFrame = -1;
        Refresh();
    }

    private void Refresh()
    {
        var held = _touches > 0 || _drivenFrame == Clock.FrameCount;
        if (held == IsHeld) return;
        IsHeld = held;
        if (Style == ButtonStyle.Hold) OnStateChanged.Invoke(held);
        else if (held)
        {
            IsOn = !IsOn;
            OnStateChanged.Invoke(IsOn);
        }
        if (_image is not null) _image.Color = IsHeld || IsOn ? _idle.Scale(0.6f) : _idle;
    }
}
