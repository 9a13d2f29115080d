/*
 * Checks generated ground from two sides: the height field as numbers, and the triangle mesh built
 * from it. Most tests make a field, either from a seed or from a hand-written height array, and
 * then compare the mesh, the two height lookups or the face colours with values worked out
 * separately. The hand-written fields are tiny, so the expected results can be checked on paper.
 * No state is shared, so the tests can run in any order.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Rendering;

namespace Korval.Content.Tests.Art;

public class TerrainTests
{
    [Fact]
    public void A_96_cell_terrain_stays_within_budget_and_lies_exactly_on_its_field()
    {
        // The default settings give 96 by 96 cells with two triangles per cell, which is 18,432
        // triangles.
        var field = HeightField.Generate(11, new HillSettings());
        var terrain = TerrainMesh.Build(field, TerrainPalette.Green);

        Assert.Same(field, terrain.Field);
        Assert.Equal(96 * 96 * 2, terrain.Mesh.TriangleCount);
        Assert.True(terrain.Mesh.Vertices.Length <= TerrainMesh.MaxVertices);
        // The bilinear lookup equals the stored height at a cell corner, so it is a fair reference
        // for mesh vertices but not for points inside a triangle.
        Assert.All(terrain.Mesh.Vertices, v => Assert.Equal(field.SampleHeight(v.X, v.Z), v.Y, 1e-4f));
        Assert.All(terrain.Mesh.Normals, n => Assert.True(n.Y > 0f, $"a ground face points {n}"));
    }

    // Points on both sides of a cell's diagonal, out on the hills and in the last cell of the field.
    [Theory]
    [InlineData(1.3f, 0.4f)]
    [InlineData(0.4f, 1.3f)]
    [InlineData(-17.9f, 22.2f)]
    [InlineData(33.3f, -5.1f)]
    [InlineData(-59.9f, -59.9f)]
    public void The_surface_height_is_where_a_ray_down_meets_the_built_mesh(float x, float z)
    {
        var field = HeightField.Generate(5, new HillSettings { Width = 40, Depth = 40, HillHeight = 9f, HillSpacing = 20f });
        var mesh = TerrainMesh.Build(field, TerrainPalette.Snow).Mesh;
        // The ray runs from y 50 to y -50, well past the 9 m hills on both sides, so a miss means
        // a hole in the mesh.
        var hit = MeshGeometry.FirstHit(mesh, new Vector3(x, 50f, z), new Vector3(x, -50f, z));

        Assert.NotNull(hit);
        // SurfaceHeight has to follow the flat triangles. A bilinear height would differ from the
        // ray's hit inside a cell whose four corners are not in one plane.
        Assert.Equal(hit.Value.Y, TerrainMesh.SurfaceHeight(field, x, z), 1e-3f);
    }

    [Fact]
    public void A_field_too_big_for_one_mesh_is_refused()
    {
        // Heights sit on cell corners, so 110 cells a side need 111 values a side.
        var field = new HeightField(110, 110, 1f, new float[111 * 111]);

        Assert.Throws<ArgumentException>(() => TerrainMesh.Build(field, TerrainPalette.Green));
    }

    // Corners of one 2 m cell centred on the origin: (-1,-1) = 0, (1,-1) = 1, (-1,1) = 2, (1,1) = 3.
    [Theory]
    [InlineData(-1f, -1f, 0f)]
    [InlineData(1f, -1f, 1f)]
    [InlineData(0f, -1f, 0.5f)]
    [InlineData(-1f, 0.5f, 1.5f)]
    [InlineData(0f, 0f, 1.5f)]
    [InlineData(0.5f, 0.5f, 2.25f)]
    [InlineData(9f, 9f, 3f)]
    [InlineData(-9f, 0f, 1f)]
    public void Heights_are_bilinear_inside_a_cell_and_held_beyond_the_edge(float x, float z, float expected)
    {
        // Heights are stored row by row with X running fastest. At (0.5, 0.5) the point is 0.75
        // across the cell both ways: the near row gives 0.75, the far row 2.75, and blending those
        // by 0.75 gives 2.25.
        var field = new HeightField(1, 1, 2f, [0f, 1f, 2f, 3f]);

        Assert.Equal(expected, field.SampleHeight(x, z), 1e-5f);
    }

    [Fact]
    public void Generated_hills_repeat_for_a_seed_differ_between_seeds_and_stay_in_range()
    {
        var settings = new HillSettings { Width = 40, Depth = 30, HillHeight = 6f };

        var first = HeightField.Generate(7, settings).Heights.ToArray();
        var again = HeightField.Generate(7, settings).Heights.ToArray();
        var other = HeightField.Generate(8, settings).Heights.ToArray();

        // The arrays are compared value by value, so one differing corner breaks the repeat check.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.All(first, h => Assert.InRange(h, -6f, 6f));
        Assert.True(first.Max() - first.Min() > 2f, "the ground should not come out flat");
    }

    // Sampled a cell diagonal inside the rim, so every corner used lies on the pad.
    [Theory]
    [InlineData(null)]
    [InlineData(3.5f)]
    public void Pads_are_level_across_their_radius(float? height)
    {
        var pad = new FlatPad(12f, -9f, 10f, 6f, height);
        var field = HeightField.Generate(3, new HillSettings { Width = 60, Depth = 60, CellSize = 2f, Pads = [pad] });
        var centre = field.SampleHeight(pad.X, pad.Z);

        // With a null height the pad picks its own level, so only flatness is checked in that
        // case.
        if (height is { } h) Assert.Equal(h, centre, 1e-4f);
        for (var a = 0; a < 16; a++)
        {
            var (sin, cos) = MathF.SinCos(a * MathF.Tau / 16f);
            // With 2 m cells the diagonal is about 2.83 m, hence the 3 m margin. A radius of 10
            // gives the rings 0, 2.5 and 5.
            for (var r = 0f; r <= pad.Radius - 3f; r += 2.5f)
                Assert.Equal(centre, field.SampleHeight(pad.X + cos * r, pad.Z + sin * r), 1e-4f);
        }
    }

    // A low shelf, a cliff and a high shelf, painted with one pure colour per band.
    [Fact]
    public void Faces_are_coloured_by_height_and_slope()
    {
        var palette = new TerrainPalette(new Color(1f, 0f, 0f), new Color(0f, 1f, 0f), new Color(0f, 0f, 1f), new Color(1f, 1f, 1f));
        // Two identical rows of four corners make three cells: flat at 0, a climb of 10 m over 1
        // m, and flat at 10.
        var field = new HeightField(3, 1, 1f, [0f, 0f, 10f, 10f, 0f, 0f, 10f, 10f]);
        var colours = TerrainMesh.Build(field, palette).Mesh.Colors;

        // A cell owns six vertices of its own, so slices of six pick out one cell. The 0.9
        // threshold leaves room for slight shading, while the zero channels rule out blending
        // between bands.
        Assert.All(colours[..6], c => Assert.True(c.R > 0.9f && c.G == 0f && c.B == 0f, $"low shelf {c}"));
        Assert.All(colours[6..12], c => Assert.True(c.R > 0.9f && c.G > 0.9f && c.B > 0.9f, $"cliff {c}"));
        Assert.All(colours[12..], c => Assert.True(c.B > 0.9f && c.R == 0f && c.G == 0f, $"high shelf {c}"));
    }
}
