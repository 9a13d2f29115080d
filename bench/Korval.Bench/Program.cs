using Korval.Bench.Render;

namespace Korval.Bench;

/// <summary>Runs one benchmark, named by the first argument.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var rest = args.Length > 1 ? args[1..] : [];
        switch (args.Length > 0 ? args[0] : "")
        {
            case "render": return RenderBench.Run(rest);
            default:
                Console.Error.WriteLine("usage: Korval.Bench <benchmark> [options]\n  render   renderer frame time against plain Raylib (needs a display or xvfb-run)");
                return 2;
        }
    }
}
