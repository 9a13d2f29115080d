using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Kits.TouchControls;

/// <summary>
/// An on-screen control of the kit: a UI widget answered by touches (the mouse is touch 0 while
/// the pointer is free) and driven from the desktop bindings through its <see cref="Role"/>.
/// Its look is made of plain UI images on its object and children, built when it wakes if the
/// scene did not place them. The control also keeps a <see cref="PanelGroup"/> on its own object
/// (added when missing) and owns that group's flags: they hide it when the on-screen controls
/// are switched off, grey it while it is out of use, and let touches through it in the kit's
/// UI-compatibility mode. A woken control keeps the kit's <see cref="GestureManager"/> alive.
/// </summary>
public abstract class TouchControl : PointerHandler
{
    private const float GreyedAlpha = 0.35f;

    private PanelGroup? _veil;

    /// <summary>What the control stands for; the desktop bindings drive the first active control of each role.</summary>
    public ControlRole Role { get; set; }

    /// <summary>Whether the control is out of use and drawn greyed (a deactivated joystick).</summary>
    private protected virtual bool Greyed => false;

    /// <inheritdoc />
    protected sealed override void Awake()
    {
        _veil = GetComponent<PanelGroup>() ?? SceneObject.AddComponent<PanelGroup>();
        BuildLook();
        GestureManager.Register(this);
    }

    /// <inheritdoc />
    protected sealed override void OnDisable() => Release();

    /// <inheritdoc />
    protected sealed override void OnDestroy() => GestureManager.Unregister(this);

    /// <summary>Once a frame, after the touches and the desktop bindings had their say.</summary>
    internal void Settle(bool shown, bool letTouchesThrough)
    {
        if (_veil is not null)
        {
            _veil.Alpha = !shown ? 0f : Greyed ? GreyedAlpha : 1f;
            _veil.Interactable = _veil.BlocksTouches = shown && !Greyed && !letTouchesThrough;
        }
        SettleFrame();
    }

    /// <summary>Adds the images the control is drawn with, where the scene has not.</summary>
    private protected abstract void BuildLook();

    /// <summary>Drops input that was not renewed this frame.</summary>
    private protected abstract void SettleFrame();

    /// <summary>Lets go of every touch and driven input, as when the control is switched off.</summary>
    private protected abstract void Release();
}
