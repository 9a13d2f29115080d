using System.Diagnostics;
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Navigation;
using Korval.Engine.Rendering;

namespace Korval.Bench;

/// <summary>
/// Navigation on a hilly level with box buildings: bake time and memory (120 m and 200 m
/// levels), single plans across the level, and 30 agents re-planning every half second towards
/// targets that keep moving.
/// </summary>
public static class NavigationBench
{
    private const int Agents = 30;

    /// <summary>Runs the benchmark and prints its figures.</summary>
    public static int Run(string[] args)
    {
        // A silent first round lets the JIT settle so the printed round measures steady code.
        Round(TextWriter.Null);
        Round(Console.Out);
        return 0;
    }

    private static void Round(TextWriter output)
    {
        MeasureBake(output, 120f, boxes: 30);
        MeasureBake(output, 200f, boxes: 80);
        MeasurePlans(output);
        MeasureChase(output);
    }

    private static void MeasureBake(TextWriter output, float size, int boxes)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => BuildLevel(size, boxes));
        var times = new double[5];
        long allocated = 0;
        NavSurface surface = null!;
        for (var i = 0; i < times.Length; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            surface = NavSurface.Bake()!;
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        Array.Sort(times);
        output.WriteLine($"bake {size:F0} m level, {boxes} boxes: median {times[2]:F1} ms (fastest {times[0]:F1}); " +
            $"{surface.Columns}×{surface.Rows} cells of {surface.CellSize} m, {surface.WalkableCellCount} walkable, " +
            $"{surface.MemoryBytes / 1048576.0:F2} MiB held, {allocated / 1048576.0:F2} MiB allocated per bake");
    }

    private static void MeasurePlans(TextWriter output)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => BuildLevel(120f, boxes: 30));
        var random = new Random(11);
        var agent = NavLevelAgent(OpenPoint(random, 120f));
        host.Step();
        var times = new double[1000];
        var corners = 0;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            var goal = OpenPoint(random, 120f);
            var start = Stopwatch.GetTimestamp();
            agent.Destination = goal;
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            corners += agent.Corners.Count;
            agent.Warp(OpenPoint(random, 120f));
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        output.WriteLine($"plan between random points of the 120 m level: mean {times.Average():F3} ms, p95 {times[950]:F3} ms, max {times[^1]:F3} ms, " +
            $"{corners / (double)times.Length:F1} corners a path; {allocated} bytes allocated over {times.Length} plans (buffers growing to size)");
    }

    private static void MeasureChase(TextWriter output)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => BuildLevel(120f, boxes: 30));
        var random = new Random(5);
        for (var i = 0; i < Agents; i++)
        {
            var agent = NavLevelAgent(OpenPoint(random, 120f));
            var chaser = agent.SceneObject.AddComponent<Chaser>();
            chaser.Agent = agent;
            chaser.Centre = OpenPoint(random, 120f);
            chaser.Phase = i * 0.7f;
            chaser.Timer = i * 0.5f / Agents;
        }
        var chase = FrameMeter.Measure(() => host.Step(), frames: 600, warmup: 0);
        output.WriteLine($"{Agents} agents re-planning every 0.5 s towards moving targets, first 600 frames: {chase}");
        var caught = FrameMeter.Measure(() => host.Step(), frames: 600, warmup: 0);
        output.WriteLine($"the same agents once they follow closely, next 600 frames: {caught}");
    }

    private static NavAgent NavLevelAgent(Vector3 at)
    {
        var obj = new SceneObject("agent");
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavAgent>();
        agent.Speed = 3.5f;
        return agent;
    }

    private static Vector3 OpenPoint(Random random, float size)
    {
        while (true)
        {
            var x = (random.NextSingle() - 0.5f) * size * 0.9f;
            var z = (random.NextSingle() - 0.5f) * size * 0.9f;
            var guess = new Vector3(x, Height(x, z), z);
            if (NavSurface.SamplePosition(guess, 0.5f, NavSurface.WalkableArea, out var hit)) return hit.Position;
        }
    }

    /// <summary>Rolling hills a few metres high.</summary>
    private static float Height(float x, float z) => 2f * MathF.Sin(x / 13f) * MathF.Cos(z / 17f);

    private static void BuildLevel(float size, int boxes)
    {
        var ground = new SceneObject("terrain").AddComponent<NavGeometry>();
        ground.Mesh = Terrain(size, cell: 2f);
        var random = new Random(3);
        for (var i = 0; i < boxes; i++)
        {
            var x = (random.NextSingle() - 0.5f) * size * 0.85f;
            var z = (random.NextSingle() - 0.5f) * size * 0.85f;
            var box = new SceneObject($"building{i}");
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

    /// <summary>Chases a target circling its centre, re-setting the destination every half second.</summary>
    private sealed class Chaser : Behaviour
    {
        public NavAgent Agent { get; set; } = null!;
        public Vector3 Centre { get; set; }
        public float Phase { get; set; }
        public float Timer { get; set; }

        protected override void Update()
        {
            Timer -= Clock.DeltaTime;
            if (Timer > 0f) return;
            Timer += 0.5f;
            var angle = Clock.Time * 0.4f + Phase;
            Agent.Destination = Centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 12f;
        }
    }
}
