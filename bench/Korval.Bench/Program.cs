namespace Korval.Bench;

/// <summary>Benchmarks: <c>dotnet run -c Release --project bench/Korval.Bench -- NAME</c>.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> _benchmarks = new()
    {
        ["engine"] = EngineBench.Run,
        ["physics"] = PhysicsBench.Run,
    };

    /// <summary>Runs the named benchmark, or all of them without a name.</summary>
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            foreach (var run in _benchmarks.Values) run();
            return 0;
        }
        if (_benchmarks.TryGetValue(args[0], out var chosen))
        {
            chosen();
            return 0;
        }
        Console.Error.WriteLine($"unknown benchmark '{args[0]}'; choose from: {string.Join(", ", _benchmarks.Keys)}");
        return 2;
    }
}
