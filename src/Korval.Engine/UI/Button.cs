using Korval.Engine.Rendering;

namespace Korval.Engine.UI;

/// <summary>
/// A clickable widget. A click is a touch that went down on the button and lifts over it
/// while it is interactable in the hierarchy; listeners run in the frame of the release,
/// before the frame's updates. The <see cref="Image"/> on the same object is tinted by the
/// button's state.
/// </summary>
public sealed class Button : PointerHandler
{
    /// <summary>Listeners run on each click.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>Tint while idle.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while a touch holds the button.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while the button is not interactable in the hierarchy.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    internal Color Tint => !IsInteractableInHierarchy ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    /// <inheritdoc />
    protected internal override void OnPointerUp(PointerEvent e)
    {
        if (IsInteractableInHierarchy && ScreenRect.Contains(e.Position)) OnClick.Invoke();
    }

    /// <inheritdoc />
    protected internal override void ResetCopiedState() => OnClick = OnClick.Copy();
}
