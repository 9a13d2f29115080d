/*
 * Opens the Raylib window, runs the game in it and closes it again, returning the process exit
 * code. Run creates the window and what depends on it, then Play loops until the window is closed,
 * the game asks to quit or a requested screenshot is taken. A visible pass reads input, advances
 * the runtime, collects the scene into one reused RenderFrame and draws it; an unseen pass only
 * reads input and advances the runtime at a slower pace.
 */
using Korval.Engine.Audio;
using Korval.Engine.Input;
using Korval.Engine.Logging;
using Korval.Engine.Scenes;
using Korval.Engine.UI;
using Korval.Rendering;
using Raylib_cs;

namespace Korval.Desktop;

/// <summary>The game in a resizable window (or the whole screen, as the player set it) until it is closed.</summary>
internal sealed class WindowLoop
{
    private readonly DesktopSession _session;
    private readonly ProgramOptions _options;
    private readonly Renderer _renderer;
    private readonly RaylibInput _input = new();
    private readonly RenderFrame _frame = new();
    private readonly DeviceFeedback _feedback;
    private readonly WavWriter? _recording;
    /// <summary>
    /// Opened as the object is constructed, and it searches for an existing window, so a WindowLoop
    /// must be created after InitWindow. Null means there is no probe, and Unseen then relies on
    /// Raylib alone.
    /// </summary>
    private readonly X11Visibility? _visibility = X11Visibility.TryOpen();
    private string _sceneName = "";
    private bool _releasePending;

    private readonly WindowSettings _window;

    private WindowLoop(DesktopSession session, ProgramOptions options, Renderer renderer, WindowSettings window, WavWriter? recording)
    {
        _window = window;
        _recording = recording;
        _session = session;
        _options = options;
        _renderer = renderer;
        _feedback = new DeviceFeedback(session.Device);
    }

    public static int Run(DesktopSession session, string scene, ProgramOptions options, WavWriter? recording)
    {
        NativeHeapTuning.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Korval");
        // Raylib closes the window on Escape by default; clearing the exit key leaves Escape to
        // the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        IconPicture.ShowOnWindow();
        try
        {
            // Declared inside the try so that the renderer, then the settings, are disposed before
            // the finally block closes the window they use.
            using var window = new WindowSettings();
            using var renderer = new Renderer();
            var loop = new WindowLoop(session, options, renderer, window, recording);
            try { return loop.Play(scene); }
            finally { loop._visibility?.Dispose(); }
        }
        finally
        {
            // The sound device (and the recording) closes before the window it belongs to.
            session.Runtime.FindSystem<AudioSystem>()?.UseOutput(new SilentOutput());
            Raylib.CloseWindow();
        }
    }

    private int Play(string scene)
    {
        var runtime = _session.Runtime;
        runtime.GetSystem<AudioSystem>().UseOutput(RaylibAudioOutput.TryOpen(_recording));
        // Set before the scene loads, so text can already be measured while it does.
        runtime.GetSystem<UiSystem>().TextMeasurer = _renderer.CreateTextMeasurer();
        runtime.LoadSceneNow(scene);
        _sceneName = SceneLoader.ActiveName;
        // Doubles as a flag: it runs only while the previous pass was unseen, which also limits
        // each log message to one per change.
        var unseen = new System.Diagnostics.Stopwatch();
        for (var count = 1; !Raylib.WindowShouldClose() && !_session.Device.QuitRequested; count++)
        {
            if (Unseen())
            {
                if (!unseen.IsRunning) Log.Debug("the window cannot be seen; drawing stops until it can");
                RunUnseen(unseen);
                continue;
            }
            if (unseen.IsRunning) Log.Debug("the window can be seen again; drawing goes on");
            unseen.Reset();
            var delta = Raylib.GetFrameTime();
            _input.Read(runtime.Input);
            runtime.Frame(delta);
            _session.NoteSaveTrouble();
            NoteSceneChange();
            // The FPS counter is added to this frame by _window.Update, so collecting has to come
            // before that and drawing after it.
            SceneCollector.Collect(runtime, _frame);
            _feedback.Apply(_frame, delta);
            _window.Update(runtime.Input, _frame, delta);
            // With Frames at 60 the 60th pass is saved; without Frames, the first. Save's result
            // becomes the exit code.
            if (_options.Screenshot is not null && count >= (_options.Frames ?? 1))
                return Save(_options.Screenshot) ? 0 : 1;
            // Save draws the frame itself, hence the else. A failed F12 screenshot is reported but
            // the game goes on.
            if (runtime.Input.KeysPressed.Contains(Key.F12)) Save(Screenshots.NextPath());
            else _renderer.Draw(_frame);
            if (count == 1) NoteFirstFrame();
            if (_releasePending) { _renderer.ReleaseUnused(); _releasePending = false; }
        }
        return 0;
    }

    // A minimised or hidden window shows nothing, so nothing is drawn: the game goes on at a
    // gentle rate (sound and saves keep flowing) and the window's events are still read, so it
    // can be brought back.
    private const double UnseenFrameSeconds = 1.0 / 30.0;

    /// <summary>
    /// A screenshot run never counts as unseen, so it reaches its frame and draws it even when the
    /// window is hidden.
    /// </summary>
    private bool Unseen() =>
        _options.Screenshot is null && (Raylib.IsWindowMinimized() || Raylib.IsWindowHidden() || _visibility?.Seen == false);

    private void RunUnseen(System.Diagnostics.Stopwatch clock)
    {
        // The first unseen pass has no measured time and assumes 1/30 s. Later ones use the time
        // since the previous pass began, so a 33 ms wait plus 5 ms of work advances the game by
        // about 38 ms.
        var delta = clock.IsRunning ? clock.Elapsed.TotalSeconds : UnseenFrameSeconds;
        clock.Restart();
        Raylib.WaitTime(UnseenFrameSeconds);
        // Raylib normally polls events when a drawn frame ends. Nothing is drawn here, so without
        // this call input would stand still and the window's return would go unnoticed.
        Raylib.PollInputEvents();
        var runtime = _session.Runtime;
        _input.Read(runtime.Input);
        runtime.Frame(delta);
        _session.NoteSaveTrouble();
    }

    // How long the player waited for a picture: the start-up benchmark reads this line.
    private void NoteFirstFrame()
    {
        // Counts from the start of the process, not of Main, so runtime start-up and window
        // creation are included.
        var waited = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Log.Debug($"first frame of '{_sceneName}' drawn {waited.TotalSeconds:F3} s after the process started");
    }

    // GPU copies of the last scene's meshes go once the new scene has drawn a frame.
    private void NoteSceneChange()
    {
        // Not called on unseen passes; a scene changed meanwhile is noticed on the next visible
        // one.
        if (SceneLoader.ActiveName == _sceneName) return;
        _sceneName = SceneLoader.ActiveName;
        _releasePending = true;
    }

    /// <summary>
    /// Draws the current frame and writes it to the path. Success goes to standard output and
    /// failure to standard error, and the result tells the caller which.
    /// </summary>
    private bool Save(string path)
    {
        if (_renderer.DrawAndSave(_frame, path))
        {
            Console.WriteLine($"screenshot written to {path}");
            return true;
        }
        Console.Error.WriteLine($"korval: could not write the screenshot to {path}");
        return false;
    }
}
