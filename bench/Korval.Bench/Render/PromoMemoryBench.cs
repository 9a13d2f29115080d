using System.Globalization;
using Korval.Engine.Rendering;
using Korval.Rendering;

namespace Korval.Bench.Render;

/// <summary>
/// Memory of a rotating picture over time, drawn by the real renderer in a window: each step a
/// new 512x512 picture (a promoted game's, after scaling to its display size) replaces the last
/// on screen, as a rotation does every few seconds, with and without retiring the one replaced.
/// Prints the process's resident memory every 250 pictures. Options: --pictures N (default 2000).
/// </summary>
public static class PromoMemoryBench
{
    private const int Side = 512;

    public static int Run(string[] args)
    {
        var pictures = int.Parse(Option(args, "--pictures") ?? "2000", CultureInfo.InvariantCulture);
        using var sandbox = new RenderSandbox(1280, 720, "Korval promo memory bench");
        var frame = new RenderFrame();
        Console.WriteLine($"{"pictures",9} {"retired: RSS MB",16} {"kept: RSS MB",13}");
        var retired = Rotate(sandbox.Renderer, frame, pictures, retire: true);
        var kept = Rotate(sandbox.Renderer, frame, pictures, retire: false);
        for (var i = 0; i < retired.Count; i++)
            Console.WriteLine($"{retired[i].Pictures,9} {retired[i].Megabytes,16:F0} {kept[i].Megabytes,13:F0}");
        return 0;
    }

    private static List<(int Pictures, double Megabytes)> Rotate(Renderer renderer, RenderFrame frame, int pictures, bool retire)
    {
        var samples = new List<(int, double)>();
        Texture? shown = null;
        for (var n = 0; n <= pictures; n++)
        {
            var pixels = new byte[Side * Side * 4];
            Array.Fill(pixels, (byte)(n * 37));
            var next = new Texture("promo", Side, Side, pixels);
            if (retire) shown?.Retire();
            shown = next;
            frame.Clear();
            frame.Overlay.Image(new ScreenRect(100, 100, Side, Side), shown, Color.White);
            renderer.Draw(frame);
            if (n % 250 == 0)
            {
                GC.Collect();
                samples.Add((n, Environment.WorkingSet / (1024.0 * 1024.0)));
            }
        }
        shown?.Retire();
        renderer.ReleaseUnused();
        return samples;
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
