using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// A flat-shaded ground mesh with the height field it was built from (for physics, navigation
/// and placing things on the ground). Each cell is split into two triangles along the diagonal
/// from corner (i, j) to (i + 1, j + 1); every triangle has its own vertices so the hills read as facets.
/// </summary>
public sealed record TerrainMesh(Mesh Mesh, HeightField Field)
{
    /// <summary>
    /// The most vertices one terrain mesh may have: 16-bit index range, so any renderer can draw it
    /// in one piece (a 104x104 field is the largest that fits; 96x96 makes 18,432 triangles).
    /// </summary>
    public const int MaxVertices = 65535;

    /// <summary>Builds the ground for <paramref name="field"/> coloured by <paramref name="palette"/>.</summary>
    public static TerrainMesh Build(HeightField field, TerrainPalette palette, string name = "terrain")
    {
        var triangles = field.Width * field.Depth * 2;
        if (triangles * 3 > MaxVertices)
            throw new ArgumentException($"a {field.Width}x{field.Depth} terrain needs {triangles * 3} vertices, more than {MaxVertices}; use bigger cells");
        var builder = new MeshBuilder();
        var range = MathF.Max(field.MaxHeight - field.MinHeight, 1e-3f);
        for (var j = 0; j < field.Depth; j++)
        {
            for (var i = 0; i < field.Width; i++)
            {
                Vector3 p00 = field.Corner(i, j), p10 = field.Corner(i + 1, j);
                Vector3 p01 = field.Corner(i, j + 1), p11 = field.Corner(i + 1, j + 1);
                Facet(builder, field, palette, range, p00, p01, p11, Hash.Unit(i, j, 0));
                Facet(builder, field, palette, range, p00, p11, p10, Hash.Unit(i, j, 1));
            }
        }
        return new TerrainMesh(builder.Build(name), field);
    }

    /// <summary>
    /// The height of the built ground at world (<paramref name="x"/>, <paramref name="z"/>): on
    /// the facet that lies there, where <see cref="HeightField.SampleHeight"/> blends all four
    /// corners. Things set down with it stand exactly on the drawn and colliding surface.
    /// </summary>
    public static float SurfaceHeight(HeightField field, float x, float z)
    {
        var gx = Math.Clamp((x - field.MinX) / field.CellSize, 0f, field.Width);
        var gz = Math.Clamp((z - field.MinZ) / field.CellSize, 0f, field.Depth);
        int i = Math.Min((int)gx, field.Width - 1), j = Math.Min((int)gz, field.Depth - 1);
        float fx = gx - i, fz = gz - j;
        float h00 = field[i, j], h11 = field[i + 1, j + 1];
        return fz > fx
            ? h00 + fz * (field[i, j + 1] - h00) + fx * (h11 - field[i, j + 1])
            : h00 + fx * (field[i + 1, j] - h00) + fz * (h11 - field[i + 1, j]);
    }

    private static void Facet(MeshBuilder builder, HeightField field, TerrainPalette palette, float range,
        Vector3 a, Vector3 b, Vector3 c, float jitter)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var fraction = ((a.Y + b.Y + c.Y) / 3f - field.MinHeight) / range;
        // A few percent of brightness either way keeps large flat areas from looking like one sheet.
        var color = palette.ColorAt(fraction, normal.Y).Scale(0.95f + 0.1f * jitter);
        builder.Triangle(a, b, c, color);
    }
}
