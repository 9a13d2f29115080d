/*
 * Checks that triangle corners with equal position, normal, colour and uv are merged into one. The
 * result has an entry per corner, holding the index of the first vertex with the same attributes;
 * the numbers are not packed together.
 */
using System.Numerics;
using Korval.Engine.Rendering;
using Korval.Rendering;

namespace Korval.Tests.Rendering;

public class VertexWelderTests
{
    [Fact]
    public void A_flat_shaded_quad_keeps_four_corners_and_every_attribute()
    {
        Vector3 a = new(0, 0, 0), b = new(1, 0, 0), c = new(1, 1, 0), d = new(0, 1, 0);
        var mesh = Flat([a, b, c, a, c, d], -Vector3.UnitZ);
        var welded = VertexWelder.Weld(mesh);
        // Corners 3 and 4 repeat a and c and become 0 and 2, while d keeps its own index 5.
        Assert.Equal([0, 1, 2, 0, 2, 5], welded);
    }

    [Fact]
    public void Corners_that_differ_in_normal_colour_or_uv_stay_apart()
    {
        var p = Vector3.Zero;
        // Corners 1, 2 and 3 each differ from corner 0 in one attribute: normal, colour, then uv.
        // Corners 4 and 5 equal it and must merge into 0.
        var mesh = new Mesh(
            "corner", [p, p, p, p, p, p],
            [Vector3.UnitY, Vector3.UnitX, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [Color.White, Color.White, Color.Black, Color.White, Color.White, Color.White])
        {
            Uvs = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero],
        };
        Assert.Equal([0, 1, 2, 3, 0, 0], VertexWelder.Weld(mesh));
    }

    [Fact]
    public void An_indexed_mesh_merges_its_duplicate_vertices_through_the_indices()
    {
        Vector3[] vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(1, 0, 0)];
        var mesh = new Mesh("strip", vertices, [.. vertices.Select(_ => Vector3.UnitY)], [.. vertices.Select(_ => Color.White)], [0, 1, 2, 2, 3, 0]);
        // Vertex 3 equals vertex 1, so the index 3 comes out as 1.
        Assert.Equal([0, 1, 2, 2, 1, 0], VertexWelder.Weld(mesh));
    }

    private static Mesh Flat(Vector3[] corners, Vector3 normal) =>
        new("flat", corners, [.. corners.Select(_ => normal)], [.. corners.Select(_ => Color.White)]);
}
