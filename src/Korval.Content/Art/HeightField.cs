using System.Numerics;

namespace Korval.Content.Art;

/// <summary>
/// Ground heights on a regular grid of cell corners, centred on the world origin: corner (i, j)
/// lies at x = MinX + i * CellSize, z = MinZ + j * CellSize. Physics, navigation and placement
/// read the same heights the terrain mesh is built from.
/// </summary>
public sealed class HeightField
{
    private readonly float[] _heights;

    /// <summary>
    /// A field of <paramref name="width"/> by <paramref name="depth"/> cells; <paramref name="heights"/>
    /// holds (width + 1) * (depth + 1) corner heights, X fastest.
    /// </summary>
    public HeightField(int width, int depth, float cellSize, float[] heights)
    {
        if (width < 1 || depth < 1) throw new ArgumentException($"a height field needs at least one cell, not {width}x{depth}");
        if (cellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "cells need a positive size");
        if (heights.Length != (width + 1) * (depth + 1))
            throw new ArgumentException($"a {width}x{depth} field needs {(width + 1) * (depth + 1)} corner heights, not {heights.Length}");
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        _heights = heights;
        MinHeight = heights.Min();
        MaxHeight = heights.Max();
    }

    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public float MinHeight { get; }
    public float MaxHeight { get; }
    public float SizeX => Width * CellSize;
    public float SizeZ => Depth * CellSize;
    public float MinX => -SizeX * 0.5f;
    public float MinZ => -SizeZ * 0.5f;

    /// <summary>All corner heights, X fastest.</summary>
    public ReadOnlySpan<float> Heights => _heights;

    /// <summary>The height at corner (<paramref name="i"/>, <paramref name="j"/>).</summary>
    public float this[int i, int j] => _heights[j * (Width + 1) + i];

    /// <summary>The world position of corner (<paramref name="i"/>, <paramref name="j"/>).</summary>
    public Vector3 Corner(int i, int j) => new(MinX + i * CellSize, this[i, j], MinZ + j * CellSize);

    /// <summary>Bilinear height at world (<paramref name="x"/>, <paramref name="z"/>); outside the field the edge is held.</summary>
    public float SampleHeight(float x, float z)
    {
        var gx = Math.Clamp((x - MinX) / CellSize, 0f, Width);
        var gz = Math.Clamp((z - MinZ) / CellSize, 0f, Depth);
        int i = Math.Min((int)gx, Width - 1), j = Math.Min((int)gz, Depth - 1);
        float fx = gx - i, fz = gz - j;
        var near = float.Lerp(this[i, j], this[i + 1, j], fx);
        var far = float.Lerp(this[i, j + 1], this[i + 1, j + 1], fx);
        return float.Lerp(near, far, fz);
    }

    /// <summary>Gentle seeded hills with the settings' pads levelled; the same seed gives the same field.</summary>
    public static HeightField Generate(int seed, HillSettings settings)
    {
        int w = settings.Width, d = settings.Depth;
        var cell = settings.CellSize;
        var heights = new float[(w + 1) * (d + 1)];
        float minX = -w * cell * 0.5f, minZ = -d * cell * 0.5f;
        for (var j = 0; j <= d; j++)
        {
            for (var i = 0; i <= w; i++)
            {
                float x = minX + i * cell, z = minZ + j * cell;
                heights[j * (w + 1) + i] = Levelled(seed, settings, x, z, Hill(seed, settings, x, z));
            }
        }
        return new HeightField(w, d, cell, heights);
    }

    private static float Hill(int seed, HillSettings s, float x, float z) =>
        s.HillHeight * ValueNoise.Fractal(seed, x / s.HillSpacing, z / s.HillSpacing, s.Octaves);

    private static float Levelled(int seed, HillSettings s, float x, float z, float height)
    {
        foreach (var pad in s.Pads)
        {
            var distance = Vector2.Distance(new(x, z), new(pad.X, pad.Z));
            var blend = 1f - Math.Clamp((distance - pad.Radius) / MathF.Max(pad.Falloff, 1e-3f), 0f, 1f);
            var flat = pad.Height ?? Hill(seed, s, pad.X, pad.Z);
            height = float.Lerp(height, flat, blend * blend * (3f - 2f * blend));
        }
        return height;
    }
}
