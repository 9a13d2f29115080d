using Korval.Engine.Core;

namespace Korval.Engine.UI;

/// <summary>
/// The root of a tree of UI objects; its own object's rectangle is the whole window (a
/// <see cref="UiRect"/> there is ignored). Layouts are made for a
/// reference resolution (1280×720) and scaled by the smaller of width ÷ reference width and
/// height ÷ reference height, so the whole reference layout always fits: a wider window
/// matches height, a narrower or taller one matches width, and anchors spread the layout
/// over the extra room. Canvases draw in ascending <see cref="SortOrder"/> (ties in the order
/// they were enabled), the objects of one canvas in hierarchy order, so later is on top. A
/// canvas below another canvas starts a tree of its own: it covers the window and sorts by
/// its own order, and the outer tree's panel groups do not reach into it.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float _referenceWidth = 1280f;
    private float _referenceHeight = 720f;

    /// <summary>Width in reference pixels that the layout is made for.</summary>
    public float ReferenceWidth { get => _referenceWidth; set => _referenceWidth = Positive(value); }

    /// <summary>Height in reference pixels that the layout is made for.</summary>
    public float ReferenceHeight { get => _referenceHeight; set => _referenceHeight = Positive(value); }

    /// <summary>Canvases with a higher order draw on top and take touches first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// Whether the canvas grows and shrinks with the player's <see cref="UiSystem.ControlsScale"/>
    /// (the in-game controls and HUD: their corners stay put and they reach further in);
    /// menus leave it off so they always fit the window.
    /// </summary>
    public bool FollowsControlsScale { get; set; }

    /// <summary>Screen pixels per reference pixel in the latest UI pass.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <inheritdoc />
    protected internal override void OnEnable() => Runtime.Require().GetSystem<UiSystem>().AddCanvas(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Runtime.Current?.FindSystem<UiSystem>()?.RemoveCanvas(this);

    internal float Scale(Rect screen, float controlsScale)
    {
        ScaleFactor = MathF.Min(screen.Width / _referenceWidth, screen.Height / _referenceHeight) * (FollowsControlsScale ? controlsScale : 1f);
        return ScaleFactor;
    }

    private static float Positive(float value) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "reference size must be positive");
}
