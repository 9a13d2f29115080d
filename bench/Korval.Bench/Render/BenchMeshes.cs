using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Bench.Render;

/// <summary>
/// Procedural test meshes in the world's convention: left-handed, each triangle clockwise seen
/// from outside, which for corners a, b, c means (b − a) × (c − a) points out of the surface.
/// </summary>
public static class BenchMeshes
{
    /// <summary>A flat-shaded unit cube (−0.5..0.5) whose faces are split into n × n quads.</summary>
    public static Mesh Box(string name, int n, Color tint)
    {
        var m = new MeshBuilder();
        // (normal, u, v) with u × v = normal, so quads built from u then v face outward.
        (Vector3 N, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        foreach (var (normal, u, v) in faces)
            for (int i = 0; i < n; i++)
                for (int j = 0; j < n; j++)
                {
                    Vector3 Corner(int a, int b) => normal * 0.5f + u * ((i + a) / (float)n - 0.5f) + v * ((j + b) / (float)n - 0.5f);
                    var uv00 = new Vector2(i / (float)n, j / (float)n);
                    var uv11 = new Vector2((i + 1) / (float)n, (j + 1) / (float)n);
                    m.Quad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1), normal, tint, uv00, uv11);
                }
        return m.Build(name);
    }

    /// <summary>A cylinder of radius 0.5 and height 1 around +Y, smooth sides, flat caps.</summary>
    public static Mesh Cylinder(string name, int segments, Color tint)
    {
        var m = new MeshBuilder();
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            var r0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var r1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            Vector3 top = new(0f, 0.5f, 0f), bottom = -top;
            // Up then around faces outward (up × around = outward).
            m.Triangle(bottom + r0 * 0.5f, top + r0 * 0.5f, top + r1 * 0.5f, r0, r0, r1, tint);
            m.Triangle(bottom + r0 * 0.5f, top + r1 * 0.5f, bottom + r1 * 0.5f, r0, r1, r1, tint);
            m.Triangle(top, top + r1 * 0.5f, top + r0 * 0.5f, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, tint);
            m.Triangle(bottom, bottom + r0 * 0.5f, bottom + r1 * 0.5f, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY, tint);
        }
        return m.Build(name);
    }

    /// <summary>
    /// Rolling indexed terrain of <paramref name="cells"/> × <paramref name="cells"/> quads over a
    /// square of <paramref name="size"/>, centred on the origin, coloured by height.
    /// </summary>
    public static Mesh Terrain(string name, int cells, float size)
    {
        int side = cells + 1;
        float step = size / cells;
        var vertices = new Vector3[side * side];
        var normals = new Vector3[vertices.Length];
        var colors = new Color[vertices.Length];
        for (int z = 0; z < side; z++)
            for (int x = 0; x < side; x++)
            {
                float wx = x * step - size / 2, wz = z * step - size / 2;
                float h = Height(wx, wz);
                vertices[z * side + x] = new Vector3(wx, h, wz);
                normals[z * side + x] = Vector3.Normalize(new Vector3(
                    Height(wx - step, wz) - Height(wx + step, wz), 2f * step, Height(wx, wz - step) - Height(wx, wz + step)));
                colors[z * side + x] = h < 1.5f ? Color.FromHex(0x5E8C3A) : h < 5f ? Color.FromHex(0x8A7A4E) : Color.FromHex(0xDADADA);
            }
        var indices = new int[cells * cells * 6];
        int k = 0;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int q00 = z * side + x, q01 = q00 + 1, q10 = q00 + side, q11 = q10 + 1;
                // Along z then x faces up (z × x = y).
                indices[k++] = q00; indices[k++] = q10; indices[k++] = q11;
                indices[k++] = q00; indices[k++] = q11; indices[k++] = q01;
            }
        return new Mesh(name, vertices, normals, colors, indices);
    }

    private static float Height(float x, float z) =>
        2.5f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f) + 1.2f * MathF.Sin(x * 0.13f + z * 0.09f) + MathF.Max(0f, (MathF.Abs(x) - 60f) * 0.12f);
}
