using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Engine.Tests.UI;

/// <summary>Small UI scenes: a canvas and widgets pinned by their top-left corner in reference pixels.</summary>
internal static class UiFixture
{
    public static SceneObject Canvas(string name = "canvas", int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>A child object of <paramref name="parent"/> at (x, y) with size (w, h), carrying a new <typeparamref name="T"/>.</summary>
    public static T Add<T>(SceneObject parent, string name, float x, float y, float w, float h) where T : Component, new() =>
        Place(parent, name, x, y, w, h).AddComponent<T>();

    public static SceneObject Place(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj;
    }

    /// <summary>A button that writes its object's name into <paramref name="clicks"/> on each click.</summary>
    public static Button Button(SceneObject parent, string name, float x, float y, float w, float h, List<string> clicks)
    {
        var button = Add<Button>(parent, name, x, y, w, h);
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static UiDrawCommand[] Commands(UiDrawKind kind) =>
        [.. Runtime.Require().GetSystem<UiSystem>().DrawList.Commands.ToArray().Where(c => c.Kind == kind)];
}
