using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Rendering;

/// <summary>
/// Turns a mesh's triangle list into indices over its distinct vertices. Flat-shaded content
/// repeats each corner per triangle; a software rasteriser spends most of a frame shading
/// vertices, and indexed drawing shades each distinct vertex once per batch instead of once per
/// corner. Only exact repeats (position, normal, colour, texture coordinate) merge, so flat
/// faces keep their own normals.
/// </summary>
internal static class VertexWelder
{
    /// <summary>For each corner of the mesh's triangles, the first vertex equal to it.</summary>
    public static int[] Weld(Mesh mesh)
    {
        var corners = mesh.Indices;
        int count = corners?.Length ?? mesh.Vertices.Length - mesh.Vertices.Length % 3;
        var first = new Dictionary<Key, int>(Math.Min(count, 1 << 16));
        var welded = new int[count];
        for (int i = 0; i < count; i++)
        {
            int v = corners is null ? i : corners[i];
            var key = new Key(mesh.Vertices[v], mesh.Normals[v], mesh.Colors[v], mesh.Uvs is null ? default : mesh.Uvs[v]);
            if (!first.TryGetValue(key, out int kept))
            {
                kept = v;
                first.Add(key, kept);
            }
            welded[i] = kept;
        }
        return welded;
    }

    private readonly record struct Key(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv);
}
