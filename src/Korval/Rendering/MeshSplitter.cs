namespace Korval.Rendering;

/// <summary>
/// Splits an indexed triangle list into chunks of at most <see cref="MaxVertices"/> vertices,
/// because Raylib's meshes index with 16 bits. Triangles keep their order; vertices shared
/// across a chunk border are repeated in each chunk that uses them.
/// </summary>
internal static class MeshSplitter
{
    /// <summary>The most vertices a 16-bit index can reach.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public static List<MeshChunk> Split(int[] indices, int vertexCount, int maxVertices = MaxVertices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        var chunks = new List<MeshChunk>();
        var local = new int[vertexCount];
        var owner = new int[vertexCount]; // chunk number + 1 that last gave the vertex a local slot
        var vertices = new List<int>();
        var chunkIndices = new List<ushort>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int fresh = 0;
            for (int c = 0; c < 3; c++)
                if (owner[indices[t + c]] != chunks.Count + 1) fresh++;
            if (vertices.Count + fresh > maxVertices)
            {
                chunks.Add(new MeshChunk([.. vertices], [.. chunkIndices]));
                vertices.Clear();
                chunkIndices.Clear();
            }
            for (int c = 0; c < 3; c++)
            {
                int v = indices[t + c];
                if (owner[v] != chunks.Count + 1)
                {
                    owner[v] = chunks.Count + 1;
                    local[v] = vertices.Count;
                    vertices.Add(v);
                }
                chunkIndices.Add((ushort)local[v]);
            }
        }
        if (chunkIndices.Count > 0) chunks.Add(new MeshChunk([.. vertices], [.. chunkIndices]));
        return chunks;
    }
}
