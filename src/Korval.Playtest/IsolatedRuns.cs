using System.Reflection;
using System.Runtime.Loader;

namespace Korval.Playtest;

/// <summary>
/// Plays levels side by side in one process. The engine's class-wide state belongs to one
/// running game per process, so each level is played by its own copy of the game's assemblies,
/// loaded into a load context of its own and unloaded afterwards; only a line of text crosses
/// back.
/// </summary>
public static class IsolatedRuns
{
    /// <summary>Starts <paramref name="level"/> on a thread of its own.</summary>
    public static Task<PlaytestResult> Start(int level, int seed = 1) =>
        Task.Factory.StartNew(() => Play(level, seed), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Plays every level of <paramref name="levels"/> at once and waits for them all.</summary>
    public static PlaytestResult[] PlayAll(IEnumerable<int> levels, int seed = 1) =>
        Task.WhenAll(levels.Select(level => Start(level, seed))).GetAwaiter().GetResult();

    private static PlaytestResult Play(int level, int seed)
    {
        var folder = Path.GetDirectoryName(typeof(IsolatedRuns).Assembly.Location)!;
        var context = new GameCopy(folder);
        try
        {
            var copy = context.LoadFromAssemblyPath(typeof(IsolatedRuns).Assembly.Location);
            var run = copy.GetType(typeof(LevelRun).FullName!, throwOnError: true)!;
            var line = (string)run.GetMethod(nameof(LevelRun.PlayToLine))!.Invoke(null, [level, seed])!;
            return PlaytestResult.FromLine(line);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } inner)
        {
            return new PlaytestResult(level, false, 0, 0, 0, 0, 0, 0, $"{inner.GetType().Name}: {inner.Message}");
        }
        finally
        {
            context.Unload();
        }
    }

    // The game's own assemblies come from the folder again; the framework's are shared.
    private sealed class GameCopy(string folder) : AssemblyLoadContext($"playtest {Guid.NewGuid():N}", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is null || name.Name.StartsWith("System.", StringComparison.Ordinal) || name.Name.StartsWith("Microsoft.", StringComparison.Ordinal)) return null;
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
