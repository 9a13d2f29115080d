using Korval.Engine.Rendering;

namespace Korval.Engine.UI;

/// <summary>
/// A sprite, or a plain block of colour without one, filling the object's rectangle. The
/// colour tints the sprite; a <see cref="Button"/> on the same object tints it further.
/// </summary>
public sealed class Image : UiWidget
{
    private float _fillAmount = 1f;

    /// <summary>Colour (or tint of the sprite); its opacity is multiplied by the panel groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The picture; null draws a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How much is shown under <see cref="FillMethod"/>, 0 to 1 (clamped).</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>How <see cref="FillAmount"/> cuts the image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Whether the sprite keeps its proportions, centred in the rectangle, instead of stretching.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(UiDrawList list, ITextMeasurer measurer, Color tint)
    {
        var color = new Color(Color.R * tint.R, Color.G * tint.G, Color.B * tint.B, Color.A * tint.A * Groups.Alpha);
        var rect = PreserveAspect && Sprite is not null ? Fit(ScreenRect, Sprite.Source) : ScreenRect;
        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        if (FillMethod == FillMethod.Horizontal)
        {
            rect = rect with { Width = rect.Width * _fillAmount };
            uv = uv with { Width = uv.Width * _fillAmount };
        }
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (Sprite is null) list.AddRect(rect, color);
        else list.AddImage(rect, Sprite.Texture, uv, color);
    }

    private static Rect Fit(Rect box, Rect source)
    {
        var scale = MathF.Min(box.Width / source.Width, box.Height / source.Height);
        var w = source.Width * scale;
        var h = source.Height * scale;
        return new Rect(box.X + (box.Width - w) / 2f, box.Y + (box.Height - h) / 2f, w, h);
    }
}
