using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Engine.UI;

/// <summary>
/// One pass over the canvases in drawing order: lays out every active UI object, hands each
/// widget its rectangle and group state, collects the touch targets and, when asked, the draw
/// commands. Reuses its buffers, so a steady UI walks without allocating.
/// </summary>
internal sealed class CanvasWalker
{
    private UiDrawList? _draw;
    private ITextMeasurer _measurer = null!;
    private float _scale;

    /// <summary>Touch targets of the latest pass, back to front.</summary>
    public List<HitTarget> Targets { get; } = [];

    public void Walk(List<Canvas> canvases, Rect screen, UiDrawList? draw, ITextMeasurer measurer, float controlsScale = 1f)
    {
        Targets.Clear();
        _draw = draw;
        _measurer = measurer;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            _scale = canvas.Scale(screen, controlsScale);
            Visit(canvas.SceneObject, screen, GroupState.None);
        }
        _draw = null;
    }

    private void Visit(SceneObject obj, Rect rect, GroupState groups)
    {
        var group = obj.GetComponent<PanelGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            groups = groups.Under(group);
            if (groups.BlocksTouches) Targets.Add(new HitTarget(rect, group));
        }
        var tint = PlaceWidgets(obj, rect, groups);
        if (_draw is not null) DrawWidgets(obj, tint);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() is not null) continue;
            var layout = child.GetComponent<UiRect>();
            Visit(child, layout is null ? rect : layout.Layout(rect, _scale), groups);
        }
    }

    /// <summary>Places the object's widgets and returns the tint its button lends them.</summary>
    private Color PlaceWidgets(SceneObject obj, Rect rect, GroupState groups)
    {
        var tint = Color.White;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiWidget { IsActiveAndEnabled: true } widget) continue;
            widget.Place(rect, groups, _scale);
            if (widget is not PointerHandler handler) continue;
            if (handler.TakesTouches) Targets.Add(new HitTarget(rect, handler));
            if (handler is Button button) tint = button.Tint;
        }
        return tint;
    }

    private void DrawWidgets(SceneObject obj, Color tint)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiWidget { IsActiveAndEnabled: true } widget) widget.Draw(_draw!, _measurer, tint);
    }
}
