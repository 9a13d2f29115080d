namespace Korval.Rendering;

/// <summary>
/// Part of an indexed mesh small enough for 16-bit indices: <see cref="SourceVertices"/> maps each
/// local vertex to the source mesh's vertex, and <see cref="Indices"/> are local, in source order.
/// </summary>
internal sealed record MeshChunk(int[] SourceVertices, ushort[] Indices);
