using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.TouchControls;

/// <summary>
/// An on-screen stick: the object's rectangle is its base, a knob image follows the deflection.
/// A touch that begins on the base deflects the stick towards it, measured from the base's
/// centre in units of its radius (half the shorter side) and clamped to that radius; lifting
/// recentres it. The axes run from −1 to 1, +1 right and +1 up (forwards). Input driven from
/// the desktop bindings counts while no touch holds the stick. A deactivated stick (see
/// <see cref="SetActivated"/>) or one that is switched off lets go, reports zero and is greyed.
/// </summary>
public sealed class Joystick : TouchControl
{
    private const string KnobName = "Knob";

    private int _touchId = -1;
    private Vector2 _touched;
    private Vector2 _driven;
    private long _drivenFrame = -1;
    private UiRect? _knob;

    /// <summary>Sideways deflection, −1 (left) to 1 (right).</summary>
    public ControlAxis HorizontalAxis { get; } = new();

    /// <summary>Forwards deflection, −1 (pulled down) to 1 (pushed up).</summary>
    public ControlAxis VerticalAxis { get; } = new();

    /// <summary>Whether the stick is in use; a new stick is.</summary>
    public bool IsActivated { get; private set; } = true;

    /// <summary>Whether a touch holds the stick now.</summary>
    public bool IsTouched => _touchId >= 0;

    private protected override bool Greyed => !IsActivated || !Enabled;

    /// <summary>
    /// Puts the stick in or out of use. Only a change acts: going out of use lets go of the
    /// touch and the driven input, recentres the stick and greys it until it is back in use.
    /// </summary>
    public void SetActivated(bool activated)
    {
        if (activated == IsActivated) return;
        IsActivated = activated;
        if (!activated) Release();
    }

    /// <summary>
    /// Deflects the stick for this frame from something other than a touch (the desktop
    /// bindings renew it every frame); clamped to length 1, ignored while the stick is out of use.
    /// </summary>
    public void Drive(Vector2 deflection)
    {
        if (!InUse) return;
        _driven = Clamp(deflection);
        _drivenFrame = Clock.FrameCount;
        Show();
    }

    /// <inheritdoc />
    protected override void OnPointerDown(PointerEvent e)
    {
        if (!InUse || IsTouched) return;
        _touchId = e.PointerId;
        Follow(e.Position);
    }

    /// <inheritdoc />
    protected override void OnPointerDrag(PointerEvent e)
    {
        if (e.PointerId == _touchId && InUse) Follow(e.Position);
    }

    /// <inheritdoc />
    protected override void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != _touchId) return;
        _touchId = -1;
        Show();
    }

    private protected override void BuildLook()
    {
        if (GetComponent<Image>() is null) Round(SceneObject, ControlSprites.Ring, 0.5f);
        var knob = Transform.Find(KnobName)?.SceneObject ?? new SceneObject(KnobName, SceneObject);
        _knob = knob.GetComponent<UiRect>() ?? knob.AddComponent<UiRect>();
        _knob.AnchorMin = new Vector2(0.3f, 0.3f);
        _knob.AnchorMax = new Vector2(0.7f, 0.7f);
        if (knob.GetComponent<Image>() is null) Round(knob, ControlSprites.Disc, 0.7f);
    }

    private static void Round(SceneObject obj, Sprite sprite, float alpha)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Color = new Color(1f, 1f, 1f, alpha);
    }

    private protected override void SettleFrame()
    {
        if (_drivenFrame != Clock.FrameCount) _driven = Vector2.Zero;
        Show();
    }

    private protected override void Release()
    {
        _touchId = -1;
        _driven = Vector2.Zero;
        _drivenFrame = -1;
        Show();
    }

    private bool InUse => IsActivated && IsActiveAndEnabled;

    private void Follow(Vector2 screen)
    {
        var rect = ScreenRect;
        var radius = MathF.Min(rect.Width, rect.Height) / 2f;
        if (radius <= 0f) return;
        var center = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var offset = (screen - center) / radius;
        _touched = Clamp(new Vector2(offset.X, -offset.Y));
        Show();
    }

    /// <summary>Publishes the current deflection on the axes and moves the knob to it.</summary>
    private void Show()
    {
        var value = IsTouched ? _touched : _driven;
        HorizontalAxis.Value = value.X;
        VerticalAxis.Value = value.Y;
        if (_knob is null || CanvasScale <= 0f) return;
        var radius = MathF.Min(ScreenRect.Width, ScreenRect.Height) / 2f / CanvasScale;
        _knob.Position = new Vector2(value.X * radius, -value.Y * radius);
    }

    private static Vector2 Clamp(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
}
