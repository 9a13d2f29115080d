/*
 * Checks MeshBuilder's shapes, nested transforms and mesh appending by measuring the built meshes.
 * Shapes maps a name to a drawing action, so the theory can pair it with a volume and triangle
 * count worked out by hand. Signed volume tests size and winding at once, since faces wound
 * inwards count as negative.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Rendering;

namespace Korval.Content.Tests.Art;

public class MeshBuilderTests
{
    private static readonly Color Paint = Color.White;

    private static readonly Dictionary<string, Action<MeshBuilder>> Shapes = new()
    {
        ["box"] = b => b.Box(new(5f, -2f, 1f), new(1f, 2f, 3f), Paint),
        ["wedge"] = b => b.Wedge(new(0f, 3f, 0f), new(2f, 1f, 4f), Paint),
        ["hexagonal cylinder"] = b => b.Cylinder(new(1f, 0f, 1f), 1f, 2f, 6, Paint),
        ["square cone"] = b => b.Cone(Vector3.Zero, 1f, 3f, 4, Paint),
        ["frustum"] = b => b.Frustum(Vector3.Zero, 2f, 1f, 3f, 64, Paint),
        ["prism, outline anticlockwise"] = b => b.Prism([new(0f, 0f), new(2f, 0f), new(0f, 1f)], -1f, 2f, Paint),
        ["prism, outline clockwise"] = b => b.Prism([new(0f, 1f), new(2f, 0f), new(0f, 0f)], -1f, 2f, Paint),
        ["mirrored box"] = b =>
        {
            // A scale with one negative axis mirrors the box and would turn its faces inside out;
            // the expected volume of +6 holds only if the builder corrects the winding.
            using (b.Push(Matrix4x4.CreateScale(-1f, 1f, 1f)))
                b.Box(new(2f, 0f, 0f), new(1f, 2f, 3f), Paint);
        },
    };

    // Volumes by hand: a hexagon of circumradius 1 has area 3√3/2; a square of circumradius 1 has area 2;
    // a 64-sided frustum is close to the round one, π h (R² + R r + r²) / 3.
    [Theory]
    [InlineData("box", 6f, 12)]
    [InlineData("wedge", 4f, 8)]
    [InlineData("hexagonal cylinder", 5.196152f, 24)]
    [InlineData("square cone", 2f, 8)]
    [InlineData("frustum", 21.956f, 256)]
    [InlineData("prism, outline anticlockwise", 3f, 8)]
    [InlineData("prism, outline clockwise", 3f, 8)]
    [InlineData("mirrored box", 6f, 12)]
    public void Shapes_enclose_their_volume_with_faces_wound_outwards(string shape, float volume, int triangles)
    {
        var builder = new MeshBuilder();
        Shapes[shape](builder);
        var mesh = builder.Build(shape);

        Assert.Equal(triangles, mesh.TriangleCount);
        // The tolerance is tight enough to tell the 64-sided frustum, 21.956, from the round one
        // at 7π, about 21.991.
        Assert.Equal(volume, MeshGeometry.SignedVolume(mesh), 0.02f);
    }

    [Fact]
    public void Pushed_transforms_nest_and_are_undone_when_their_scope_ends()
    {
        var builder = new MeshBuilder();
        using (builder.Push(new Vector3(10f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f)))
        {
            using (builder.Push(Matrix4x4.CreateTranslation(1f, 0f, 0f)))
                builder.Box(Vector3.Zero, new(0.2f), Paint);
        }
        builder.Box(Vector3.Zero, new(0.2f), Paint);
        var mesh = builder.Build("two boxes");

        // A box takes 36 vertices, 12 triangles with three unshared corners each, so the first 36
        // belong to the nested box.
        var first = BoundingBox.Of(mesh.Vertices.AsSpan(0, 36));
        var second = BoundingBox.Of(mesh.Vertices.AsSpan(36, 36));
        // The inner move to (1, 0, 0) is applied first, the quarter turn about Y takes it to (0,
        // 0, -1), and the outer move adds 10 on x. The opposite nesting would give (11, 0, 0).
        Assert.True(Vector3.Distance(new(10f, 0f, -1f), first.Center) < 1e-4f, $"first box at {first.Center}");
        Assert.True(second.Center.Length() < 1e-4f, $"second box at {second.Center}");
    }

    [Fact]
    public void Appending_a_mesh_copies_its_triangles_through_the_current_transform()
    {
        var part = new MeshBuilder().Box(Vector3.Zero, new(1f), Paint).Build("part");
        var builder = new MeshBuilder();
        // Scaling comes first in this product, so the 5 m lift isn't doubled, and the unit cube's
        // volume grows by 2 cubed to 8.
        using (builder.Push(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 5f, 0f)))
            builder.Append(part);
        var mesh = builder.Build("scaled");

        Assert.Equal(8f, MeshGeometry.SignedVolume(mesh), 1e-3f);
        Assert.Equal(new Vector3(0f, 5f, 0f), mesh.Bounds.Center);
    }
}
