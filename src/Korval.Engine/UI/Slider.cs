using Korval.Engine.Core;

namespace Korval.Engine.UI;

/// <summary>
/// A value picked by dragging along the widget's rectangle, left (<see cref="MinValue"/>) to
/// right (<see cref="MaxValue"/>): a touch sets the value where it goes down and wherever it
/// drags. The optional fill and handle rectangles (below the slider in the hierarchy) are
/// anchored to show the value.
/// </summary>
public sealed class Slider : PointerHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    /// <summary>Listeners run with the new value whenever it changes (not when set without notice).</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>The value at the left end.</summary>
    public float MinValue { get => _min; set { _min = value; Value = _value; } }

    /// <summary>The value at the right end.</summary>
    public float MaxValue { get => _max; set { _max = value; Value = _value; } }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Value = _value; } }

    /// <summary>The value, kept within the range; a change runs <see cref="OnValueChanged"/>.</summary>
    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    /// <summary>Stretched from the left end to the value (its right anchor follows the value).</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Kept at the value (both its horizontal anchors follow the value).</summary>
    public UiRect? HandleRect { get; set; }

    /// <summary>Sets the value without running the listeners (to show a stored setting).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc />
    protected internal override void OnPointerDown(PointerEvent e) => Follow(e);

    /// <inheritdoc />
    protected internal override void OnPointerDrag(PointerEvent e) => Follow(e);

    /// <inheritdoc />
    protected internal override void ResetCopiedState() => OnValueChanged = OnValueChanged.Copy();

    internal override void Placed()
    {
        var n = NormalizedValue;
        if (FillRect.IsLive()) FillRect!.AnchorMax = FillRect.AnchorMax with { X = n };
        if (HandleRect.IsLive())
        {
            HandleRect!.AnchorMin = HandleRect.AnchorMin with { X = n };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = n };
        }
    }

    private void Follow(PointerEvent e)
    {
        if (!IsInteractableInHierarchy || ScreenRect.Width <= 0f) return;
        NormalizedValue = (e.Position.X - ScreenRect.X) / ScreenRect.Width;
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        if (_wholeNumbers) value = MathF.Round(value);
        var clamped = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
        if (clamped == _value) return;
        _value = clamped;
        if (notify) OnValueChanged.Invoke(_value);
    }
}
