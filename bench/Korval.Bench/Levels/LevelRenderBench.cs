using Korval.Content;
using Korval.Content.Campaign;
using Korval.Content.Scenes;
using Korval.Engine.Hosting;
using Korval.Engine.Preferences;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Rendering;

namespace Korval.Bench.Levels;

/// <summary>
/// The real levels drawn in a 1280x720 window, one process for all of them, and the main menu
/// first. For each: the whole gameplay frame (simulation, collecting the frame, drawing it) as
/// the window plays it; then one collected frame held still and drawn again and again through
/// the renderer and through plain Raylib calls of the same meshes (<see cref="RenderSandbox.DrawPlain"/>),
/// in alternating order over <c>--rounds</c> rounds. Each way skips 60 frames, then measures
/// <c>--frames</c>; bytes are counted on the drawing thread and on all threads. Options:
/// --levels 0,7,14 (default every level), --frames N (default 600), --rounds N (default 3),
/// --parts (also the renderer with the overlay left out, and the plain path without its overlay),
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
        Report("MainMenu", Measure(host, sandbox, frame, MainMenuScene.Name, null, frames, rounds, parts));
        foreach (var level in levels)
        {
            var figures = Measure(host, sandbox, frame, KorvalGameScene.Name, level, frames, rounds, parts);
            Report($"level {level,2}", figures);
            ratios.Add(figures.Ratio);
        }
        if (ratios.Count > 0)
            Console.WriteLine($"renderer / plain over the levels: mean x{ratios.Average():F2}, from x{ratios.Min():F2} to x{ratios.Max():F2}");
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

    private sealed record Figures(FrameFigures Game, FrameFigures Renderer, FrameFigures Plain, int DrawCalls, int PlainDrawCalls, RenderStats Stats, int Overlay, FrameFigures? RendererNoOverlay, FrameFigures? PlainNoOverlay)
    {
        public double Ratio => Renderer.MeanMs / Plain.MeanMs;
    }

    private static void Report(string name, Figures f)
    {
        Console.WriteLine($"{name,-11} | {f.Game.MeanMs,6:F2} {f.Game.P95Ms,6:F2} {f.Game.BytesPerFrame,7:F1} ({f.Game.AllThreadsBytesPerFrame,7:F1}) "
            + $"| {f.Renderer.MeanMs,6:F2} {f.Renderer.P95Ms,6:F2} | {f.Plain.MeanMs,6:F2} {f.Plain.P95Ms,6:F2} | x{f.Ratio:F2} "
            + $"| {f.DrawCalls,4} / {f.PlainDrawCalls,4} | {f.Renderer.BytesPerFrame,5:F1}");
        Console.WriteLine($"            {f.Stats}, {f.Overlay} overlay entries");
        if (f.RendererNoOverlay is { } r && f.PlainNoOverlay is { } p)
            Console.WriteLine($"            without the overlay: renderer {r.MeanMs:F2} ms, plain {p.MeanMs:F2} ms, x{r.MeanMs / p.MeanMs:F2}; the overlay costs the renderer {f.Renderer.MeanMs - r.MeanMs:F2} ms, the plain path {f.Plain.MeanMs - p.MeanMs:F2} ms");
    }

    private static Figures Measure(HeadlessHost host, RenderSandbox sandbox, RenderFrame frame, string scene, int? level, int frames, int rounds, bool parts)
    {
        var renderer = sandbox.Renderer;
        Load(host, renderer, frame, level, scene);
        var game = FrameMeter.Measure(() => Play(host, renderer, frame, 1), frames, Skip);

        // The frame the window showed last, held still: both ways draw exactly the same items.
        SceneCollector.Collect(host.Runtime, frame);
        var ways = new List<(string Name, Action Draw, List<FrameFigures> Runs)>
        {
            ("renderer", () => renderer.Draw(frame), []),
            ("plain", () => sandbox.DrawPlain(frame), []),
        };
        var overlay = new RenderFrame();
        if (parts)
        {
            CopyWorld(frame, overlay);
            ways.Add(("renderer, no overlay", () => renderer.Draw(overlay), []));
            ways.Add(("plain, no overlay", () => sandbox.DrawPlain(overlay), []));
        }
        for (var round = 0; round < rounds; round++)
            for (var k = 0; k < ways.Count; k++)
            {
                var way = ways[round % 2 == 0 ? k : ways.Count - 1 - k];
                way.Runs.Add(FrameMeter.Measure(way.Draw, frames, Skip));
            }
        renderer.Draw(frame);
        var stats = renderer.LastStats;
        var plainCalls = sandbox.DrawPlain(frame);
        return new Figures(game, Median(ways[0].Runs), Median(ways[1].Runs), stats.DrawCalls, plainCalls, stats, frame.Overlay.Items.Count,
            parts ? Median(ways[2].Runs) : null, parts ? Median(ways[3].Runs) : null);
    }

    private static FrameFigures Median(List<FrameFigures> runs) => runs.OrderBy(r => r.MeanMs).ElementAt(runs.Count / 2);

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
