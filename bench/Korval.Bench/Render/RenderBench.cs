using Korval.Rendering;

namespace Korval.Bench.Render;

/// <summary>
/// Frame time of the renderer against plain Raylib drawing the same 500 meshes and HUD, in one
/// window, and of the renderer drawing the crowd a second time into a 550x344 render target (the
/// store's preview size) seen from the same camera. Runs are interleaved, in alternating order, so warm-up and other load on the machine
/// hit every way alike; medians are reported because a shared machine makes means jumpy. Then a
/// screenshot of the showcase frame. Options: --frames N per run (default 300), --rounds N
/// (default 3), --screenshot PATH (default out/render-showcase.png), --no-heap-tuning.
/// </summary>
public static class RenderBench
{
    private const int WarmUpFrames = 30;

    public static int Run(string[] args)
    {
        int frames = int.Parse(Option(args, "--frames") ?? "300");
        int rounds = int.Parse(Option(args, "--rounds") ?? "3");
        string screenshot = Path.GetFullPath(Option(args, "--screenshot") ?? Path.Combine("out", "render-showcase.png"));
        bool tuned = !args.Contains("--no-heap-tuning") && NativeHeapTuning.Apply();
        using var sandbox = new RenderSandbox(1280, 720, "Korval render bench");
        var renderer = sandbox.Renderer;
        int instancing = renderer.InstancingThreshold;
        var frame = new RenderFrame();
        var (meshes, materials) = BenchScenes.CrowdAssets();
        BenchScenes.Crowd(frame, meshes, materials);

        var preview = new OffscreenView(Engine.Rendering.Texture.RenderTarget("bench-preview", 550, 344), frame.Camera, Engine.Rendering.Color.Clear);
        var modes = new (FrameTimes Times, Action Draw)[]
        {
            (new("renderer, plus a 550x344 target"), () =>
            {
                renderer.InstancingThreshold = instancing;
                frame.Offscreen.Add(preview);
                renderer.Draw(frame);
                frame.Offscreen.Clear();
            }),
            (new("renderer (instanced groups)"), () => { renderer.InstancingThreshold = instancing; renderer.Draw(frame); }),
            (new("renderer, one draw per mesh"), () => { renderer.InstancingThreshold = int.MaxValue; renderer.Draw(frame); }),
            (new("plain Raylib DrawMesh"), () => sandbox.DrawPlain(frame)),
        };
        for (int round = 0; round < rounds; round++)
            for (int k = 0; k < modes.Length; k++)
            {
                var (times, draw) = modes[round % 2 == 0 ? k : modes.Length - 1 - k];
                for (int i = 0; i < WarmUpFrames; i++) draw();
                times.Measure(draw, frames);
            }
        renderer.InstancingThreshold = instancing;

        Console.WriteLine($"1280x720, {frame.Items.Count} meshes, {rounds} x {frames} frames each, heap tuning {(tuned ? "on" : "off")}, font {(renderer.UsesBuiltInFont ? "built-in" : "system TTF")}");
        double plain = modes[^1].Times.Percentile(0.5);
        foreach (var (times, _) in modes) Console.WriteLine($"  {times}   x{times.Percentile(0.5) / plain:F2} of plain (medians)");
        renderer.Draw(frame);
        Console.WriteLine($"  renderer: {renderer.LastStats}");
        return SaveShowcase(renderer, frame, screenshot) ? 0 : 1;
    }

    private static bool SaveShowcase(Renderer renderer, RenderFrame frame, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Showcase.Fill(frame, BenchMeshes.Terrain("terrain", 256, 400f), BenchMeshes.Box("box", 2, Engine.Rendering.Color.White), Showcase.Checker());
        var times = new FrameTimes("showcase frame");
        times.Measure(() => renderer.Draw(frame), 60);
        Console.WriteLine($"  {times}   ({renderer.LastStats})");
        bool saved = renderer.DrawAndSave(frame, path);
        Console.WriteLine(saved ? $"screenshot: {path}" : $"could not write the screenshot to {path}");
        return saved;
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
