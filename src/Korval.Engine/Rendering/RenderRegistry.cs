namespace Korval.Engine.Rendering;

/// <summary>The enabled renderers and cameras, kept so the renderer never searches the scene.</summary>
public sealed class RenderRegistry : EngineSystem
{
    /// <inheritdoc />
    public override int Order => SystemOrder.Rendering;

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Camera> _cameras = [];

    /// <summary>Enabled mesh renderers on active objects.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Enabled cameras on active objects.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    internal void Add(MeshRenderer r) => _renderers.Add(r);

    internal void Remove(MeshRenderer r) => SwapRemove(_renderers, r);

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    private static void SwapRemove<T>(List<T> list, T item) where T : class
    {
        var i = list.IndexOf(item);
        if (i < 0) return;
        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
