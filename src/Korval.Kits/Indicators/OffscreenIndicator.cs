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
/// diamond floating clear above its top, smaller the farther it is, so it never hides the head
/// of a distant soldier. The colour tells the kind: id 0 (enemies) red, id 1 (pickups) yellow.
/// A target just flagged (<see cref="Flag"/>, an enemy becoming alerted) shows an amber "!"
/// for a while instead, in view and on the edge. A target destroyed without being removed is
/// dropped without a word.
/// </summary>
public sealed class OffscreenIndicator : Behaviour
{
    [ProcessWide] private static OffscreenIndicator? _instance;

    private readonly List<IndicatorMarker> _markers = [];
    private SceneObject? _layer;
    private Canvas? _canvas;

    /// <summary>The scene's manager, or null when the scene has none.</summary>
    public static OffscreenIndicator? Instance => _instance.IsLive() ? _instance : null;

    /// <summary>Marker width and height in reference pixels: the edge arrows, and a near target's diamond.</summary>
    public float MarkerSize { get; set; } = 28f;

    /// <summary>The smallest a far target's diamond gets, in reference pixels.</summary>
    public float MinMarkerSize { get; set; } = 10f;

    /// <summary>Metres out to which a diamond keeps its full size; beyond, it shrinks with the distance's square root, down to <see cref="MinMarkerSize"/>.</summary>
    public float FullSizeDistance { get; set; } = 10f;

    /// <summary>Reference pixels between the top of a target in view and the bottom of its marker.</summary>
    public float Clearance { get; set; } = 6f;

    /// <summary>How many times a flag's "!" is larger than a diamond at the same distance.</summary>
    public float FlagScale { get; set; } = 1.5f;

    /// <summary>
    /// While set, the view is only a circle of this radius (reference pixels) round the screen's
    /// middle, as through a scope: a target outside it is marked on the edge like one out of view.
    /// </summary>
    public float? ViewRadius { get; set; }

    /// <summary>The colour of a flagged target's marker.</summary>
    public static Color FlagColor { get; } = new(1f, 0.62f, 0.05f, 0.95f);

    /// <summary>Whether targets in view get a diamond above them.</summary>
    public bool MarkTargetsInView { get; set; } = true;

    /// <summary>How high a target stands above its position, in world units (a soldier's head top); its marker floats above that.</summary>
    public float TargetHeight { get; set; } = 1.9f;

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

    /// <summary>Shows a marked <paramref name="target"/>'s "!" for <paramref name="seconds"/> of real time; an unmarked one is ignored.</summary>
    public void Flag(Transform target, float seconds)
    {
        var index = IndexOf(target);
        if (index >= 0) _markers[index].FlaggedUntil = Clock.RealTimeSinceStartup + seconds;
    }

    /// <summary>Whether <paramref name="target"/>'s marker shows its flag now.</summary>
    public bool IsFlagged(Transform target)
    {
        var index = IndexOf(target);
        return index >= 0 && _markers[index].FlaggedUntil > Clock.RealTimeSinceStartup;
    }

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
        var flagged = marker.FlaggedUntil > Clock.RealTimeSinceStartup;
        marker.Image.Color = flagged ? FlagColor : ColorFor(marker.IndicatorId);
        var inFront = camera.WorldToScreen(position, (int)screen.X, (int)screen.Y, out var at);
        var seen = inFront && at.X >= 0f && at.Y >= 0f && at.X <= screen.X && at.Y <= screen.Y
            && (ViewRadius is not { } radius || Vector2.Distance(at, screen / 2f) <= radius * scale);
        if (seen)
        {
            var top = position + new Vector3(0f, TargetHeight, 0f);
            if (!MarkTargetsInView || !camera.WorldToScreen(top, (int)screen.X, (int)screen.Y, out var above))
            {
                marker.Hide();
                return;
            }
            var size = SizeAt(Vector3.Distance(camera.Transform.Position, top)) * (flagged ? FlagScale : 1f);
            // The marker's bottom edge stays a clearance above the target's top on the screen.
            var centre = above - new Vector2(0f, (Clearance + (size / 2f)) * scale);
            marker.Show(flagged ? MarkerShape.Alert : MarkerShape.Diamond, centre, scale, size);
            return;
        }
        var direction = inFront ? at - screen / 2f : Beside(camera, position);
        var edge = ScreenEdge.Place(direction, screen, MarkerSize * scale * 0.5f, out var side);
        marker.Show(side, edge, scale, MarkerSize);
    }

    /// <summary>A diamond's size for a target <paramref name="distance"/> metres away, in reference pixels.</summary>
    public float SizeAt(float distance) =>
        Math.Clamp(MarkerSize * MathF.Sqrt(FullSizeDistance / MathF.Max(distance, 1e-3f)), MathF.Min(MinMarkerSize, MarkerSize), MarkerSize);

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
