using System.Diagnostics;
using Korval.Content;
using Korval.Content.Campaign;
using Korval.Content.Scenes;
using Korval.Engine.Hosting;
using Korval.Engine.UI;
using Korval.Game;
using Korval.Rendering;

namespace Korval.Bench.Levels;

/// <summary>
/// The real levels drawn in a 1280x720 window, one process for all of them, and the main menu
/// first. For each: the whole gameplay frame (simulation, collecting the frame, drawing it) as
/// the window plays it; then one collected frame held still and drawn again and again through
/// the renderer and through plain Raylib calls of the same meshes (<see cref="RenderSandbox.DrawPlain"/>),
/// in turns of 50 frames in alternating order, <c>--rounds</c> x <c>--frames</c> frames each after
/// 60 unmeasured. Bytes are counted on the drawing thread (the gameplay frame's also on all threads
/// and by phase). Options:
/// --levels 0,7,14 (default every level), --frames N (default 600), --rounds N (default 3),
/// --parts (also both ways without the overlay, and the renderer without particles and tracers too),
/// --screenshots DIR (measure nothing: write each scene's frame after 60 + N frames of play as
/// DIR/menu.png and DIR/level-N.png; the runs are seeded, so two builds can be compared pixel for pixel).
/// </summary>
public static class LevelRenderBench
{
    private const int Skip = 60;

    /// <summary>Runs the benchmark and prints its figures.</summary>
    public static int Run(string[] args)
    {
        var campaign = CampaignLoader.Load(GameBuild.LevelCount);
        var levels = LevelsBench.Option(args, "--levels")?.Split(',').Select(int.Parse).ToArray()
            ?? [.. Enumerable.Range(0, GameBuild.LevelCount)];
        var frames = int.Parse(LevelsBench.Option(args, "--frames") ?? "600");
        var rounds = int.Parse(LevelsBench.Option(args, "--rounds") ?? "3");
        var parts = args.Contains("--parts");
        NativeHeapTuning.Apply();
        using var sandbox = new RenderSandbox(1280, 720, "Korval levels render bench");
        var renderer = sandbox.Renderer;
        using var host = new HeadlessHost(GameBuild.Create(campaign));
        host.Prefs.SetInt(SavedKeys.TotalLevels, GameBuild.LevelCount);
        host.Runtime.GetSystem<UiSystem>().TextMeasurer = renderer.CreateTextMeasurer();
        var frame = new RenderFrame();
        if (LevelsBench.Option(args, "--screenshots") is { } folder) return Pictures(host, renderer, frame, levels, frames, folder);

        // Plays and draws a level unmeasured until the JIT has compiled the hot paths optimised.
        Load(host, renderer, frame, levels[^1]);
        JitWarmUp.Until(TimeSpan.FromSeconds(4), () =>
        {
            Play(host, renderer, frame, 60);
            Hold(renderer, sandbox, frame, 60);
        });

        Console.WriteLine($"1280x720, {rounds} x {frames} frames after {Skip} for each way, font {(renderer.UsesBuiltInFont ? "built-in" : "system TTF")}");
        Console.WriteLine("scene       | gameplay frame: mean  p95   B/frame (all threads) | held frame: renderer mean  p95 | plain mean  p95 | ratio | draw calls r/p | B/frame r");
        var ratios = new List<double>();
        var cpuRatios = new List<double>();
        Report("MainMenu", Measure(host, sandbox, frame, MainMenuScene.Name, null, frames, rounds, parts));
        foreach (var level in levels)
        {
            var figures = Measure(host, sandbox, frame, KorvalGameScene.Name, level, frames, rounds, parts);
            Report($"level {level,2}", figures);
            ratios.Add(figures.Ratio);
            cpuRatios.Add(figures.CpuRatio);
        }
        if (ratios.Count > 0)
        {
            Console.WriteLine($"renderer / plain over the levels: mean x{ratios.Average():F2}, from x{ratios.Min():F2} to x{ratios.Max():F2}");
            Console.WriteLine($"  in processor time: mean x{cpuRatios.Average():F2}, from x{cpuRatios.Min():F2} to x{cpuRatios.Max():F2}");
        }
        return 0;
    }

    private static int Pictures(HeadlessHost host, Renderer renderer, RenderFrame frame, int[] levels, int frames, string folder)
    {
        Directory.CreateDirectory(folder);
        var failed = 0;
        foreach (var (scene, level, name) in levels.Select(l => (KorvalGameScene.Name, (int?)l, $"level-{l}")).Prepend((MainMenuScene.Name, null, "menu")))
        {
            Load(host, renderer, frame, level, scene);
            Play(host, renderer, frame, Skip + frames);
            var path = Path.GetFullPath(Path.Combine(folder, name + ".png"));
            var saved = renderer.DrawAndSave(frame, path);
            Console.WriteLine(saved ? $"{path}: {renderer.LastStats}" : $"could not write {path}");
            if (!saved) failed++;
        }
        return failed == 0 ? 0 : 1;
    }

    private sealed record Figures(GameFigures Game, Way Renderer, Way Plain, int PlainDrawCalls, RenderStats Stats, int Overlay, Way? RendererNoOverlay, Way? PlainNoOverlay, Way? MeshesOnly, int Effects)
    {
        public double Ratio => Renderer.Mean / Plain.Mean;

        public double CpuRatio => Renderer.CpuMean / Plain.CpuMean;
    }

    private static void Report(string name, Figures f)
    {
        Console.WriteLine($"{name,-11} | {f.Game.Frames.Mean,6:F2} {f.Game.Frames.P95,6:F2} {f.Game.Frames.BytesPerFrame,7:F1} ({f.Game.AllThreadsBytesPerFrame,7:F1}) "
            + $"| {f.Renderer.Mean,6:F2} {f.Renderer.P95,6:F2} | {f.Plain.Mean,6:F2} {f.Plain.P95,6:F2} | x{f.Ratio:F2} "
            + $"| {f.Stats.DrawCalls,4} / {f.PlainDrawCalls,4} | {f.Renderer.BytesPerFrame,5:F1}");
        Console.WriteLine($"            processor time per frame, all threads: renderer {f.Renderer.CpuMean:F2} ms, plain {f.Plain.CpuMean:F2} ms, x{f.CpuRatio:F2}; gameplay frame {f.Game.Frames.CpuMean:F2} ms");
        Console.WriteLine($"            {f.Stats}, {f.Overlay} overlay entries; gameplay bytes per frame: simulation {f.Game.StepBytes:F1}, collecting {f.Game.CollectBytes:F1}, drawing {f.Game.DrawBytes:F1}; in the later half {f.Game.LaterHalfBytes:F1}");
        if (f.RendererNoOverlay is { } r && f.PlainNoOverlay is { } p && f.MeshesOnly is { } meshes)
        {
            Console.WriteLine($"            without the overlay: renderer {r.Mean:F2} ms, plain {p.Mean:F2} ms, x{r.Mean / p.Mean:F2}; the overlay costs the renderer {f.Renderer.Mean - r.Mean:F2} ms, the plain path {f.Plain.Mean - p.Mean:F2} ms");
            Console.WriteLine($"              in processor time: renderer {r.CpuMean:F2} ms, plain {p.CpuMean:F2} ms, x{r.CpuMean / p.CpuMean:F2}; the overlay costs the renderer {f.Renderer.CpuMean - r.CpuMean:F2} ms, the plain path {f.Plain.CpuMean - p.CpuMean:F2} ms");
            Console.WriteLine($"            without the overlay, particles and tracers too: renderer {meshes.Mean:F2} ms ({meshes.CpuMean:F2} ms processor), x{meshes.Mean / p.Mean:F2} of plain (x{meshes.CpuMean / p.CpuMean:F2}); the {f.Effects} particles and tracers cost {r.Mean - meshes.Mean:F2} ms ({r.CpuMean - meshes.CpuMean:F2} ms processor)");
        }
    }

    private static Figures Measure(HeadlessHost host, RenderSandbox sandbox, RenderFrame frame, string scene, int? level, int frames, int rounds, bool parts)
    {
        var renderer = sandbox.Renderer;
        Load(host, renderer, frame, level, scene);
        var game = MeasureGame(host, renderer, frame, frames);

        // The frame the window showed last, held still: every way draws exactly the same items.
        SceneCollector.Collect(host.Runtime, frame);
        var measured = frames * rounds;
        var ways = new List<Way> { new(() => renderer.Draw(frame), measured), new(() => sandbox.DrawPlain(frame), measured) };
        var world = new RenderFrame();
        var meshes = new RenderFrame();
        if (parts)
        {
            CopyWorld(frame, world);
            CopyWorld(frame, meshes);
            meshes.Particles.Clear();
            meshes.Tracers.Clear();
            ways.Add(new(() => renderer.Draw(world), measured));
            ways.Add(new(() => sandbox.DrawPlain(world), measured));
            ways.Add(new(() => renderer.Draw(meshes), measured));
        }
        Interleave(ways, measured);
        renderer.Draw(frame);
        var stats = renderer.LastStats;
        var plainCalls = sandbox.DrawPlain(frame);
        return new Figures(game, ways[0], ways[1], plainCalls, stats, frame.Overlay.Items.Count, parts ? ways[2] : null, parts ? ways[3] : null, parts ? ways[4] : null, frame.Particles.Count + frame.Tracers.Count);
    }

    // Short turns in alternating order, so a machine whose load comes and goes slows every way alike.
    private static void Interleave(List<Way> ways, int frames, int turn = 50)
    {
        foreach (var way in ways) way.Run(Skip, measured: false);
        for (int done = 0, round = 0; done < frames; done += turn, round++)
            for (var k = 0; k < ways.Count; k++)
                ways[round % 2 == 0 ? k : ways.Count - 1 - k].Run(Math.Min(turn, frames - done), measured: true);
    }

    /// <summary>One way of drawing: every measured frame's time and the bytes the drawing thread allocated.</summary>
    private sealed class Way(Action draw, int capacity)
    {
        // Room made up front: a list that grew while measuring would count its own copies.
        private readonly List<double> _ms = new(capacity);
        private readonly Process _process = Process.GetCurrentProcess();
        private long _bytes;
        private TimeSpan _cpu;

        /// <summary>Processor time of every thread (the software rasteriser's included) per frame: on a busy machine it moves far less than the wall clock.</summary>
        public double CpuMean => _cpu.TotalMilliseconds / _ms.Count;

        public double Mean => _ms.Average();

        public double P95 => _ms.Order().ElementAt((int)(_ms.Count * 0.95));

        public double BytesPerFrame => _bytes / (double)_ms.Count;

        public long Bytes => _bytes;

        public void Run(int count, bool measured)
        {
            _process.Refresh();
            var cpu = _process.TotalProcessorTime;
            RunFrames(count, measured);
            _process.Refresh();
            if (measured) _cpu += _process.TotalProcessorTime - cpu;
        }

        private void RunFrames(int count, bool measured)
        {
            for (var i = 0; i < count; i++)
            {
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                draw();
                if (!measured) continue;
                _ms.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                _bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
        }
    }

    private sealed record GameFigures(Way Frames, double AllThreadsBytesPerFrame, double StepBytes, double CollectBytes, double DrawBytes, double LaterHalfBytes);

    // The gameplay frame as the window plays it, with its bytes told apart by phase.
    private static GameFigures MeasureGame(HeadlessHost host, Renderer renderer, RenderFrame frame, int frames)
    {
        long step = 0, collect = 0, draw = 0, all = 0;
        var way = new Way(() =>
        {
            var everywhere = GC.GetTotalAllocatedBytes(precise: true);
            var a = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var b = GC.GetAllocatedBytesForCurrentThread();
            SceneCollector.Collect(host.Runtime, frame);
            var c = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(frame);
            (step, collect, draw) = (step + b - a, collect + c - b, draw + GC.GetAllocatedBytesForCurrentThread() - c);
            all += GC.GetTotalAllocatedBytes(precise: true) - everywhere;
        }, frames);
        way.Run(Skip, measured: false);
        (step, collect, draw, all) = (0, 0, 0, 0);
        way.Run(frames / 2, measured: true);
        var firstHalf = way.Bytes;
        way.Run(frames - frames / 2, measured: true);
        return new GameFigures(way, all / (double)frames, step / (double)frames, collect / (double)frames, draw / (double)frames,
            (way.Bytes - firstHalf) / (double)(frames - frames / 2));
    }

    private static void Load(HeadlessHost host, Renderer renderer, RenderFrame frame, int? level, string scene = KorvalGameScene.Name)
    {
        if (level is { } n) host.Prefs.SetInt(SavedKeys.SelectedLevel, n);
        host.LoadScene(scene);
        // The first frame uploads the new scene's meshes; the old scene's copies go after it, as in the window.
        Play(host, renderer, frame, 1);
        renderer.ReleaseUnused();
    }

    // As the window's loop does a frame: the simulation, the collected frame, the drawing.
    private static void Play(HeadlessHost host, Renderer renderer, RenderFrame frame, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Step();
            SceneCollector.Collect(host.Runtime, frame);
            renderer.Draw(frame);
        }
    }

    private static void Hold(Renderer renderer, RenderSandbox sandbox, RenderFrame frame, int count)
    {
        for (var i = 0; i < count; i++)
        {
            renderer.Draw(frame);
            sandbox.DrawPlain(frame);
        }
    }

    // The same world with an empty overlay, to tell the overlay's cost apart.
    private static void CopyWorld(RenderFrame from, RenderFrame to)
    {
        to.Clear();
        (to.Camera, to.Lighting, to.Fog, to.Sky, to.Fade) = (from.Camera, from.Lighting, from.Fog, from.Sky, from.Fade);
        to.Items.AddRange(from.Items);
        to.Particles.AddRange(from.Particles);
        to.Tracers.AddRange(from.Tracers);
        to.Offscreen.AddRange(from.Offscreen);
    }
}
