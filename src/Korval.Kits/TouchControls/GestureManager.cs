using Korval.Engine;
using Korval.Engine.Core;

namespace Korval.Kits.TouchControls;

/// <summary>
/// The kit's hub: it exists while at least one control of the kit exists (from the first
/// control's wake to the last one's destruction), knows every such control, and holds the
/// kit-wide switches. Each frame, after the UI has routed the touches and the desktop bindings
/// have driven the controls, it settles them (see <see cref="TouchControl"/>).
/// </summary>
public sealed class GestureManager
{
    [ProcessWide] private static GestureManager? _instance;

    private readonly List<TouchControl> _controls = [];

    private GestureManager() { }

    /// <summary>The manager while any control of the kit exists, else null.</summary>
    public static GestureManager? Instance => _instance;

    /// <summary>The kit's controls in the order they woke.</summary>
    public IReadOnlyList<TouchControl> Controls => _controls;

    /// <summary>Whether the on-screen controls are drawn and take touches; hidden ones still obey the desktop bindings.</summary>
    public bool ControlsShown { get; set; } = true;

    /// <summary>
    /// Whether the vehicle button shows while the other controls are hidden: it appears only when
    /// a buggy is in reach (DRIVE) or driven (LEAVE), an offer a keyboard player must see too, so
    /// it hides only when the player has switched the on-screen controls off altogether.
    /// </summary>
    public bool OffersShown { get; set; } = true;

    /// <summary>The UI-compatibility mode (see <see cref="UICompatibilityMode"/>); a new manager starts with it off.</summary>
    public bool CompatibilityMode { get; internal set; }

    /// <summary>The first control of type <typeparamref name="T"/> with <paramref name="role"/> that is active and enabled, or null.</summary>
    public T? Find<T>(ControlRole role) where T : TouchControl
    {
        for (var i = 0; i < _controls.Count; i++)
            if (_controls[i] is T control && control.Role == role && control.IsActiveAndEnabled) return control;
        return null;
    }

    internal static void Register(TouchControl control)
    {
        Runtime.Require().GetSystem<TouchControlsFrame>();
        (_instance ??= new GestureManager())._controls.Add(control);
    }

    internal static void Unregister(TouchControl control)
    {
        if (_instance is null) return;
        _instance._controls.Remove(control);
        if (_instance._controls.Count == 0) _instance = null;
    }

    internal void Settle()
    {
        for (var i = 0; i < _controls.Count; i++)
        {
            var control = _controls[i];
            control.Settle(control.Role == ControlRole.Vehicle ? ControlsShown || OffersShown : ControlsShown, CompatibilityMode);
        }
    }
}
