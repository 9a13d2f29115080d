/*
 * Uploads engine meshes as Raylib parts and frees those parts on unload, numbering uploads in
 * rising order so ScenePass can sort equal meshes together.
 */
using Raylib_cs;
using EngineMesh = Korval.Engine.Rendering.Mesh;

namespace Korval.Rendering;

/// <summary>Content meshes uploaded once each, by reference.</summary>
internal sealed class MeshCache : GpuCache<EngineMesh, GpuMesh>
{
    private int _nextId;

    protected override GpuMesh Upload(EngineMesh source) => new(_nextId++, MeshUpload.Upload(source));

    protected override void Unload(GpuMesh gpu)
    {
        foreach (var part in gpu.Parts) Raylib.UnloadMesh(part);
    }
}
