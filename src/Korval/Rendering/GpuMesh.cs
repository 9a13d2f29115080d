namespace Korval.Rendering;

/// <summary>
/// A mesh on the GPU: one Raylib mesh per 16-bit chunk, and an id that orders draws so
/// repeated meshes sit next to each other.
/// </summary>
internal sealed class GpuMesh(int id, Raylib_cs.Mesh[] parts)
{
    public int Id { get; } = id;

    public Raylib_cs.Mesh[] Parts { get; } = parts;
}
