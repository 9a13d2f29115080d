/*
 * Checks that a mesh is cut into chunks small enough for 16-bit indices without losing or
 * reordering a triangle. Grid makes the test meshes, Split cuts them, and AssertRebuilds maps each
 * chunk's indices back to source vertices and compares the joined list with the input.
 */
using Korval.Rendering;

namespace Korval.Tests.Rendering;

public class MeshSplitterTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(64)]
    [InlineData(10_000)]
    public void Chunks_stay_within_the_limit_and_rebuild_the_same_triangles(int maxVertices)
    {
        // 41 x 41 = 1681 vertices: the limit of 10 000 leaves room to spare, while 3 is the least
        // that can hold a triangle.
        var (indices, vertexCount) = Grid(40);
        AssertRebuilds(indices, vertexCount, MeshSplitter.Split(indices, vertexCount, maxVertices), maxVertices);
    }

    [Fact]
    public void A_mesh_over_65535_vertices_splits_into_16_bit_chunks()
    {
        var (indices, vertexCount) = Grid(300); // 301 x 301 = 90 601 vertices
        var chunks = MeshSplitter.Split(indices, vertexCount);
        Assert.True(chunks.Count >= 2, $"{chunks.Count} chunk(s)");
        AssertRebuilds(indices, vertexCount, chunks, ushort.MaxValue);
    }

    [Fact]
    public void A_small_mesh_stays_one_chunk_with_its_own_indices()
    {
        int[] indices = [0, 1, 2, 2, 1, 3];
        var chunk = Assert.Single(MeshSplitter.Split(indices, 4));
        Assert.Equal([0, 1, 2, 3], chunk.SourceVertices);
        Assert.Equal([0, 1, 2, 2, 1, 3], chunk.Indices.Select(i => (int)i));
    }

    private static void AssertRebuilds(int[] indices, int vertexCount, List<MeshChunk> chunks, int maxVertices)
    {
        var rebuilt = new List<int>();
        foreach (var chunk in chunks)
        {
            Assert.InRange(chunk.SourceVertices.Length, 1, maxVertices);
            // A triangle may not be cut across two chunks.
            Assert.Equal(0, chunk.Indices.Length % 3);
            Assert.All(chunk.SourceVertices, v => Assert.InRange(v, 0, vertexCount - 1));
            // Within a chunk a source vertex is listed once; different chunks may repeat it.
            Assert.Equal(chunk.SourceVertices.Length, chunk.SourceVertices.Distinct().Count());
            // Chunk indices count from the chunk's own vertex list: with SourceVertices [7, 9, 4],
            // index 2 means source vertex 4.
            rebuilt.AddRange(chunk.Indices.Select(i => chunk.SourceVertices[i]));
        }
        Assert.Equal(indices, rebuilt);
    }

    // A square grid of cells x cells quads, rows of vertices one after another.
    private static (int[] Indices, int VertexCount) Grid(int cells)
    {
        int side = cells + 1;
        var indices = new List<int>();
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * side + x;
                // Two triangles share the diagonal from a to a + side + 1. Grid(1) gives 0, 2, 3
                // and 0, 3, 1 over 4 vertices.
                indices.AddRange([a, a + side, a + side + 1, a, a + side + 1, a + 1]);
            }
        return ([.. indices], side * side);
    }
}
