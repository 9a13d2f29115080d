/*
 * Builds the ground that the navigation and enemy benchmarks run on and picks random standing
 * points from it. Build puts a terrain mesh and obstacle boxes into the scene as navigation
 * geometry, both set on the same height formula, so it has to run while a scene is loading.
 * OpenPoint then uses that formula for its guesses and asks the navigation surface to confirm
 * them. Callers pass both methods the same size.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Rendering;

namespace Korval.Bench;

/// <summary>The navigation benchmark's level: rolling terrain of 2 m quads with box buildings on it.</summary>
internal static class NavBenchLevel
{
    /// <summary>Rolling hills a few metres high.</summary>
    private static float Height(float x, float z) => 2f * MathF.Sin(x / 13f) * MathF.Cos(z / 17f);

    /// <summary>A square level of <paramref name="size"/> metres with <paramref name="boxes"/> buildings, placed from a fixed seed.</summary>
    public static void Build(float size, int boxes)
    {
        var ground = new SceneObject("terrain").AddComponent<NavGeometry>();
        ground.Mesh = Terrain(size, cell: 2f);
        var random = new Random(3);
        // Each building takes five draws in a fixed order: x, z, turn, width, depth. Adding or
        // reordering a draw moves the buildings that follow and makes timings incomparable with
        // earlier runs.
        for (var i = 0; i < boxes; i++)
        {
            var x = (random.NextSingle() - 0.5f) * size * 0.85f;
            var z = (random.NextSingle() - 0.5f) * size * 0.85f;
            var box = new SceneObject($"building{i}");
            // Sinking the base 1 m keeps the downhill side from hanging over a slope; the 6 m box
            // then rises 5 m above the ground at its centre.
            box.Transform.Position = new Vector3(x, Height(x, z) - 1f, z);
            box.Transform.Rotation = Euler.ToQuaternion(0f, random.NextSingle() * 90f, 0f);
            var geometry = box.AddComponent<NavGeometry>();
            geometry.Kind = NavGeometryKind.Obstacle;
            geometry.Mesh = Box(new Vector3(3f + random.NextSingle() * 7f, 6f, 3f + random.NextSingle() * 7f));
        }
    }

    private static Mesh Terrain(float size, float cell)
    {
        var n = (int)(size / cell);
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (var j = 0; j <= n; j++)
            for (var i = 0; i <= n; i++)
            {
                float x = -size / 2f + i * cell, z = -size / 2f + j * cell;
                vertices[j * (n + 1) + i] = new Vector3(x, Height(x, z), z);
            }
        var indices = new List<int>();
        for (var j = 0; j < n; j++)
            for (var i = 0; i < n; i++)
            {
                int a = j * (n + 1) + i, b = a + 1, c = a + n + 1, d = c + 1;
                // Both triangles wind so that their normals point up: a to c runs along z, c to d
                // along x, and z × x = y.
                indices.AddRange([a, c, d, a, d, b]);
            }
        return new Mesh("terrain", vertices, new Vector3[vertices.Length], new Color[vertices.Length], [.. indices]);
    }

    private static Mesh Box(Vector3 size)
    {
        float x = size.X / 2f, z = size.Z / 2f, y = size.Y;
        Vector3[] vertices = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z), new(-x, y, -z), new(x, y, -z), new(x, y, z), new(-x, y, z)];
        int[] indices = [0, 1, 2, 0, 2, 3, 4, 7, 6, 4, 6, 5, 0, 4, 5, 0, 5, 1, 1, 5, 6, 1, 6, 2, 2, 6, 7, 2, 7, 3, 3, 7, 4, 3, 4, 0];
        return new Mesh("building", vertices, new Vector3[vertices.Length], new Color[vertices.Length], indices);
    }

    /// <summary>A random point of open ground on the current surface.</summary>
    public static Vector3 OpenPoint(Random random, float size)
    {
        // A successful sample is the only way out, so the surface needs walkable ground within 0.5
        // m of some guesses.
        while (true)
        {
            var x = (random.NextSingle() - 0.5f) * size * 0.9f;
            var z = (random.NextSingle() - 0.5f) * size * 0.9f;
            var guess = new Vector3(x, Height(x, z), z);
            if (NavSurface.SamplePosition(guess, 0.5f, NavSurface.WalkableArea, out var hit)) return hit.Position;
        }
    }
}
