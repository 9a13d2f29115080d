using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMaterial = Korval.Engine.Rendering.Material;

namespace Korval.Rendering;

/// <summary>
/// The world's meshes: culls them against the view, draws opaque ones grouped by mesh and
/// material (a large group as one instanced draw), then transparent ones from far to near
/// without writing depth, so nearer glass does not hide farther glass.
/// </summary>
internal sealed class ScenePass(MeshCache meshes, TextureCache textures, LitShaderSet shaders)
{
    private DrawOrder[] _opaque = new DrawOrder[256];
    private DrawOrder[] _transparent = new DrawOrder[64];
    private Matrix4x4[] _transforms = new Matrix4x4[64];
    private int _drawCalls, _instancedItems;

    /// <summary>
    /// Groups of at least this many equal (mesh, material) items draw instanced. Measured on a
    /// software rasteriser, instancing already wins for pairs of small meshes (each separate draw
    /// costs ~10 µs of driver work) and breaks even for meshes of a few hundred triangles.
    /// </summary>
    public int InstancingThreshold { get; set; } = 2;

    private List<DrawItem> _items = [];
    private int _opaqueCount, _transparentCount;

    /// <summary>Culls <paramref name="list"/> against the view and orders what is left for <see cref="DrawOpaque"/> and <see cref="DrawTransparent"/>.</summary>
    public void Prepare(List<DrawItem> list, Frustum frustum, Vector3 eye)
    {
        _items = list;
        var items = CollectionsMarshal.AsSpan(list);
        int opaqueCount = 0, transparentCount = 0;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!frustum.Intersects(item.Mesh.Bounds, item.World)) continue;
            var gpu = meshes.Get(item.Mesh);
            if (item.Material.Transparent)
            {
                float distance = Vector3.DistanceSquared(eye, Vector3.Transform(item.Mesh.Bounds.Center, item.World));
                // Non-negative floats order like their bits; negated, the farthest sorts first.
                Add(ref _transparent, ref transparentCount, new DrawOrder(-BitConverter.SingleToInt32Bits(distance), i));
            }
            else Add(ref _opaque, ref opaqueCount, new DrawOrder(OpaqueKey(gpu, item.Material), i));
        }
        (_opaqueCount, _transparentCount) = (opaqueCount, transparentCount);
        _drawCalls = _instancedItems = 0;
        _opaque.AsSpan(0, opaqueCount).Sort();
        _transparent.AsSpan(0, transparentCount).Sort();
    }

    /// <summary>The opaque meshes of the latest <see cref="Prepare"/>, writing depth.</summary>
    public void DrawOpaque() => DrawGroups(CollectionsMarshal.AsSpan(_items), _opaque.AsSpan(0, _opaqueCount));

    /// <summary>The transparent meshes of the latest <see cref="Prepare"/>; returns what the whole pass did.</summary>
    public RenderStats DrawTransparent()
    {
        var items = CollectionsMarshal.AsSpan(_items);
        DrawFarToNear(items, _transparent.AsSpan(0, _transparentCount));
        int visible = _opaqueCount + _transparentCount;
        return new RenderStats(visible, items.Length - visible, _drawCalls, _instancedItems);
    }

    // Lit first (one shader switch), then mesh, then material: equal pairs end up side by side.
    private static long OpaqueKey(GpuMesh gpu, EngineMaterial material) =>
        (material.Lit ? 0L : 1L << 62) | ((long)gpu.Id << 31) | (uint)(RuntimeHelpers.GetHashCode(material) & int.MaxValue);

    private void DrawGroups(ReadOnlySpan<DrawItem> items, ReadOnlySpan<DrawOrder> order)
    {
        for (int start = 0; start < order.Length;)
        {
            ref readonly var first = ref items[order[start].Item];
            int end = start + 1;
            while (end < order.Length && SameLook(items[order[end].Item], first)) end++;
            var group = order[start..end];
            if (group.Length >= InstancingThreshold) DrawInstanced(items, group);
            else DrawEach(items, group);
            start = end;
        }
    }

    private void DrawFarToNear(ReadOnlySpan<DrawItem> items, ReadOnlySpan<DrawOrder> order)
    {
        if (order.IsEmpty) return;
        Rlgl.DisableDepthMask();
        for (int i = 0; i < order.Length; i++) DrawEach(items, order.Slice(i, 1));
        Rlgl.EnableDepthMask();
    }

    private void DrawEach(ReadOnlySpan<DrawItem> items, ReadOnlySpan<DrawOrder> group)
    {
        var look = items[group[0].Item];
        var single = shaders.Get(instanced: false, textured: look.Material.Texture is not null);
        var parts = Ready(look, single);
        foreach (var entry in group)
        {
            var transform = Handedness.ToRaylib(items[entry.Item].World);
            foreach (var part in parts) Raylib.DrawMesh(part, single.Material, transform);
            _drawCalls += parts.Length;
        }
        Finish(look.Material);
    }

    private void DrawInstanced(ReadOnlySpan<DrawItem> items, ReadOnlySpan<DrawOrder> group)
    {
        if (_transforms.Length < group.Length) _transforms = new Matrix4x4[group.Length * 2];
        for (int i = 0; i < group.Length; i++) _transforms[i] = Handedness.ToRaylib(items[group[i].Item].World);
        var look = items[group[0].Item];
        var instanced = shaders.Get(instanced: true, textured: look.Material.Texture is not null);
        var parts = Ready(look, instanced);
        foreach (var part in parts) Raylib.DrawMeshInstanced(part, instanced.Material, _transforms, group.Length);
        _drawCalls += parts.Length;
        _instancedItems += group.Length;
        Finish(look.Material);
    }

    private Raylib_cs.Mesh[] Ready(in DrawItem look, LitShader shader)
    {
        var texture = look.Material.Texture;
        shader.Use(look.Material, texture is null ? null : textures.Get(texture));
        if (look.Material.DoubleSided) Rlgl.DisableBackfaceCulling();
        return meshes.Get(look.Mesh).Parts;
    }

    private static void Finish(EngineMaterial material)
    {
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    private static bool SameLook(in DrawItem a, in DrawItem b) =>
        ReferenceEquals(a.Mesh, b.Mesh) && ReferenceEquals(a.Material, b.Material);

    private static void Add(ref DrawOrder[] array, ref int count, DrawOrder entry)
    {
        if (count == array.Length) Array.Resize(ref array, count * 2);
        array[count++] = entry;
    }
}
