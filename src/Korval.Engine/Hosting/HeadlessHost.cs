using Korval.Engine.Input;
using Korval.Engine.Logging;
using Korval.Engine.Platform;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;

namespace Korval.Engine.Hosting;

/// <summary>
/// Runs the engine loop without a window on a manual clock: every game test goes through it.
/// Frames are <see cref="FrameLength"/> real seconds long; the preferences live in memory, the
/// device records what it is asked, and the random source is seeded.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Starts a host over <paramref name="buildList"/> (an empty one when omitted).</summary>
    public HeadlessHost(BuildList? buildList = null, int seed = 1, IPreferenceStore? prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Device = new RecordingDevice();
        Logger = new Logger(new LoggerOptions { ConsoleLevel = null });
        Runtime = new Runtime(new RuntimeServices(buildList ?? new BuildList(), Prefs, Logger, Device, seed));
    }

    /// <summary>The runtime being driven.</summary>
    public Runtime Runtime { get; }

    /// <summary>The preferences store (in memory unless one was given).</summary>
    public IPreferenceStore Prefs { get; }

    /// <summary>The recording device.</summary>
    public RecordingDevice Device { get; }

    /// <summary>The log, for assertions on what was reported.</summary>
    public Logger Logger { get; }

    /// <summary>Real seconds per frame (1/60 unless changed).</summary>
    public double FrameLength { get; set; } = 1.0 / 60.0;

    /// <summary>The input the next frames see; per-frame edges are cleared after each frame.</summary>
    public InputState Input
    {
        get => Runtime.Input;
        set => Runtime.Input = value;
    }

    /// <summary>Builds and enters the listed scene <paramref name="name"/> at once.</summary>
    public void LoadScene(string name) => Runtime.LoadSceneNow(name);

    /// <summary>Builds and enters an unlisted scene made by <paramref name="build"/> at once.</summary>
    public void LoadScene(Action build, string name = "Test") => Runtime.LoadSceneNow(new SceneDefinition(name, build));

    /// <summary>
    /// Builds and enters an unlisted scene made by <paramref name="build"/> at once, and hands
    /// back what the builder returned (the object or component the test goes on to drive).
    /// </summary>
    public T LoadScene<T>(Func<T> build, string name = "Test")
    {
        T built = default!;
        Runtime.LoadSceneNow(new SceneDefinition(name, () => built = build()));
        return built;
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Frame(FrameLength);
            Input.ClearEdges();
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameLength - 1e-9));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 60)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameLength);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Ends the runtime.</summary>
    public void Dispose() => Runtime.Dispose();
}
