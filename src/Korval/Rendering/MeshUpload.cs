using Raylib_cs;
using EngineMesh = Korval.Engine.Rendering.Mesh;

namespace Korval.Rendering;

/// <summary>
/// Copies a content mesh into indexed Raylib meshes on the GPU: repeated vertices welded, split
/// into 16-bit chunks, each triangle reversed (see <see cref="Handedness"/>).
/// </summary>
internal static unsafe class MeshUpload
{
    public static Raylib_cs.Mesh[] Upload(EngineMesh mesh)
    {
        var chunks = MeshSplitter.Split(VertexWelder.Weld(mesh), mesh.Vertices.Length);
        var parts = new Raylib_cs.Mesh[chunks.Count];
        for (int i = 0; i < parts.Length; i++) parts[i] = Build(mesh, chunks[i].SourceVertices, chunks[i].Indices);
        return parts;
    }

    /// <summary>Uploads the vertices <paramref name="source"/> names, in that order, with local indices.</summary>
    private static Raylib_cs.Mesh Build(EngineMesh mesh, int[] source, ushort[] indices)
    {
        int count = source.Length;
        var gpu = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = indices.Length / 3,
            Vertices = Alloc<float>(count * 3),
            Normals = Alloc<float>(count * 3),
            TexCoords = Alloc<float>(count * 2),
            Colors = Alloc<byte>(count * 4),
        };
        for (int i = 0; i < count; i++) CopyVertex(mesh, source[i], gpu, i);
        // Raylib draws indexed only while the index pointer is set, and frees it on unload.
        gpu.Indices = Alloc<ushort>(indices.Length);
        for (int i = 0; i < indices.Length; i++) gpu.Indices[i] = indices[Handedness.SourceCorner(i)];
        Raylib.UploadMesh(ref gpu, false);
        // The GPU holds the vertex data now; the CPU copies would only cost memory.
        FreeAndClear(ref gpu.Vertices);
        FreeAndClear(ref gpu.Normals);
        FreeAndClear(ref gpu.TexCoords);
        FreeAndClear(ref gpu.Colors);
        return gpu;
    }

    private static void CopyVertex(EngineMesh mesh, int from, Raylib_cs.Mesh gpu, int to)
    {
        var p = mesh.Vertices[from];
        var n = mesh.Normals[from];
        gpu.Vertices[to * 3] = p.X;
        gpu.Vertices[to * 3 + 1] = p.Y;
        gpu.Vertices[to * 3 + 2] = p.Z;
        gpu.Normals[to * 3] = n.X;
        gpu.Normals[to * 3 + 1] = n.Y;
        gpu.Normals[to * 3 + 2] = n.Z;
        if (mesh.Uvs is { } uvs)
        {
            gpu.TexCoords[to * 2] = uvs[from].X;
            gpu.TexCoords[to * 2 + 1] = uvs[from].Y;
        }
        var c = RaylibColors.From(mesh.Colors[from]);
        gpu.Colors[to * 4] = c.R;
        gpu.Colors[to * 4 + 1] = c.G;
        gpu.Colors[to * 4 + 2] = c.B;
        gpu.Colors[to * 4 + 3] = c.A;
    }

    // Raylib's allocator, so Raylib may free what it keeps; it zero-fills.
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));

    private static void FreeAndClear<T>(ref T* pointer) where T : unmanaged
    {
        Raylib.MemFree(pointer);
        pointer = null;
    }
}
