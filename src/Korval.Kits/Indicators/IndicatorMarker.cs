using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Kits.Indicators;

/// <summary>One target's marker: an image pinned to the top left of the markers' canvas and moved in reference pixels.</summary>
internal sealed class IndicatorMarker
{
    private readonly UiRect _rect;

    public IndicatorMarker(Transform target, int indicatorId, SceneObject layer, float size)
    {
        Target = target;
        IndicatorId = indicatorId;
        Object = new SceneObject("Marker", layer);
        _rect = Object.AddComponent<UiRect>();
        _rect.Pin(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        Image = Object.AddComponent<Image>();
        Image.Color = OffscreenIndicator.ColorFor(indicatorId);
    }

    public Transform Target { get; }

    public int IndicatorId { get; set; }

    public SceneObject Object { get; }

    public Image Image { get; }

    /// <summary>Real time until which the marker shows its flag.</summary>
    public float FlaggedUntil { get; set; } = float.NegativeInfinity;

    /// <summary>Shows <paramref name="shape"/> <paramref name="size"/> reference pixels wide, centred on <paramref name="screen"/> (pixels) on a canvas of <paramref name="scale"/>.</summary>
    public void Show(MarkerShape shape, Vector2 screen, float scale, float size)
    {
        Image.Enabled = true;
        Image.Sprite = MarkerSprites.For(shape);
        _rect.Position = screen / scale;
        _rect.Size = new Vector2(size, size);
    }

    public void Hide() => Image.Enabled = false;
}
