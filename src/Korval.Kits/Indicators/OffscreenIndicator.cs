using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.Indicators;

/// <summary>
/// Marks targets for the player, one manager per scene (<see cref="Instance"/>). Each frame,
/// after the updates, it looks at every target through the current camera: one out of view
/// gets an arrow on the border of the screen, in its direction from the centre and pointing
/// at the edge it lies beyond (also for targets behind the camera); one in view gets a small
/// diamond above it. The colour tells the kind: id 0 (enemies) red, id 1 (pickups) yellow.
/// A target destroyed without being removed is dropped without a word.
/// </summary>
public sealed class OffscreenIndicator : Behaviour
{
    [ProcessWide] private static OffscreenIndicator? _instance;

    private readonly List<IndicatorMarker> _markers = [];
    private SceneObject? _layer;
    private Canvas? _canvas;

    /// <summary>The scene's manager, or null when the scene has none.</summary>
    public static OffscreenIndicator? Instance => _instance.IsLive() ? _instance : null;

    /// <summary>Marker width and height in reference pixels.</summary>
    public float MarkerSize { get; set; } = 28f;

    /// <summary>Whether targets in view get a diamond above them.</summary>
    public bool MarkTargetsInView { get; set; } = true;

    /// <summary>How far above a target in view its diamond floats, in world units.</summary>
    public float DiamondHeight { get; set; } = 2.2f;

    /// <summary>Number of targets marked.</summary>
    public int Count => _markers.Count;

    /// <summary>The colour of indicator kind <paramref name="indicatorId"/>: 0 red, 1 yellow, any other white.</summary>
    public static Color ColorFor(int indicatorId) => indicatorId switch
    {
        0 => new Color(0.95f, 0.2f, 0.15f, 0.9f),
        1 => new Color(1f, 0.85f, 0.1f, 0.9f),
        _ => new Color(1f, 1f, 1f, 0.9f),
    };

    /// <summary>Marks <paramref name="target"/> as kind <paramref name="indicatorId"/>; a target marked already changes kind.</summary>
    public void AddIndicator(Transform target, int indicatorId)
    {
        if (!target.IsLive()) return;
        var index = IndexOf(target);
        if (index >= 0)
        {
            _markers[index].IndicatorId = indicatorId;
            _markers[index].Image.Color = ColorFor(indicatorId);
            return;
        }
        _markers.Add(new IndicatorMarker(target, indicatorId, Layer(), MarkerSize));
    }

    /// <summary>Stops marking <paramref name="target"/>; nothing happens when it is not marked.</summary>
    public void RemoveIndicator(Transform target)
    {
        var index = IndexOf(target);
        if (index >= 0) Drop(index);
    }

    /// <summary>Whether <paramref name="target"/> is marked.</summary>
    public bool HasIndicator(Transform target) => IndexOf(target) >= 0;

    /// <inheritdoc />
    protected override void Awake()
    {
        _instance = this;
        Layer();
    }

    /// <inheritdoc />
    protected override void OnEnable() => _layer?.SetActive(true);

    /// <inheritdoc />
    protected override void OnDisable() => _layer?.SetActive(false);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var camera = Camera.Current;
        var screen = new Vector2(Inputs.ScreenWidth, Inputs.ScreenHeight);
        var scale = _canvas?.ScaleFactor ?? 1f;
        for (var i = _markers.Count - 1; i >= 0; i--)
        {
            var marker = _markers[i];
            if (!marker.Target.IsLive()) Drop(i);
            else if (camera is null || scale <= 0f) marker.Hide();
            else Place(marker, camera, screen, scale);
        }
    }

    private void Place(IndicatorMarker marker, Camera camera, Vector2 screen, float scale)
    {
        var position = marker.Target.Position;
        var inFront = camera.WorldToScreen(position, (int)screen.X, (int)screen.Y, out var at);
        if (inFront && at.X >= 0f && at.Y >= 0f && at.X <= screen.X && at.Y <= screen.Y)
        {
            if (MarkTargetsInView && camera.WorldToScreen(position + new Vector3(0f, DiamondHeight, 0f), (int)screen.X, (int)screen.Y, out var above))
                marker.Show(MarkerShape.Diamond, above, scale);
            else marker.Hide();
            return;
        }
        var direction = inFront ? at - screen / 2f : Beside(camera, position);
        var edge = ScreenEdge.Place(direction, screen, MarkerSize * scale * 0.5f, out var side);
        marker.Show(side, edge, scale);
    }

    /// <summary>The screen direction (y down) of a point behind the camera: where turning towards it would bring it.</summary>
    private static Vector2 Beside(Camera camera, Vector3 position)
    {
        var local = camera.Transform.InverseTransformDirection(position - camera.Transform.Position);
        return new Vector2(local.X, -local.Y);
    }

    /// <summary>The markers' own canvas, made on first need: targets may be added while the scene is still being built.</summary>
    private SceneObject Layer()
    {
        if (_layer is not null) return _layer;
        _layer = new SceneObject("Indicator markers", SceneObject);
        _canvas = _layer.AddComponent<Canvas>();
        _canvas.SortOrder = 40;
        return _layer;
    }

    private void Drop(int index)
    {
        SceneObject.Destroy(_markers[index].Object);
        _markers.RemoveAt(index);
    }

    private int IndexOf(Transform target)
    {
        for (var i = 0; i < _markers.Count; i++)
            if (ReferenceEquals(_markers[i].Target, target)) return i;
        return -1;
    }
}
