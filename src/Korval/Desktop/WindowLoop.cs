using Korval.Engine.Audio;
using Korval.Engine.Input;
using Korval.Engine.Scenes;
using Korval.Engine.UI;
using Korval.Kits.TouchControls.Desktop;
using Korval.Rendering;
using Raylib_cs;

namespace Korval.Desktop;

/// <summary>The game in a resizable window at the display's rate until it is closed.</summary>
internal sealed class WindowLoop
{
    private readonly DesktopSession _session;
    private readonly ProgramOptions _options;
    private readonly Renderer _renderer;
    private readonly RaylibInput _input = new();
    private readonly RenderFrame _frame = new();
    private readonly DeviceFeedback _feedback;
    private string _sceneName = "";
    private bool _releasePending;

    private WindowLoop(DesktopSession session, ProgramOptions options, Renderer renderer)
    {
        _session = session;
        _options = options;
        _renderer = renderer;
        _feedback = new DeviceFeedback(session.Device);
    }

    public static int Run(DesktopSession session, string scene, ProgramOptions options)
    {
        NativeHeapTuning.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Korval");
        Raylib.SetExitKey(KeyboardKey.Null);
        if (DesktopBindings.Settings.WindowMode == WindowMode.Fullscreen) Raylib.ToggleBorderlessWindowed();
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(rate > 0 ? rate : 60);
        try
        {
            using var renderer = new Renderer();
            return new WindowLoop(session, options, renderer).Play(scene);
        }
        finally
        {
            // The sound device closes before the window it belongs to.
            session.Runtime.FindSystem<AudioSystem>()?.UseOutput(new SilentOutput());
            Raylib.CloseWindow();
        }
    }

    private int Play(string scene)
    {
        var runtime = _session.Runtime;
        runtime.GetSystem<AudioSystem>().UseOutput(RaylibAudioOutput.TryOpen());
        runtime.GetSystem<UiSystem>().TextMeasurer = _renderer.CreateTextMeasurer();
        runtime.LoadSceneNow(scene);
        _sceneName = SceneLoader.ActiveName;
        for (var count = 1; !Raylib.WindowShouldClose() && !_session.Device.QuitRequested; count++)
        {
            var delta = Raylib.GetFrameTime();
            _input.Read(runtime.Input);
            runtime.Frame(delta);
            NoteSceneChange();
            SceneCollector.Collect(runtime, _frame);
            _feedback.Apply(_frame, delta);
            if (_options.Screenshot is not null && count >= (_options.Frames ?? 1))
                return Save(_options.Screenshot) ? 0 : 1;
            if (runtime.Input.KeysPressed.Contains(Key.F12)) Save(Screenshots.NextPath());
            else _renderer.Draw(_frame);
            if (_releasePending) { _renderer.ReleaseUnused(); _releasePending = false; }
        }
        return 0;
    }

    // GPU copies of the last scene's meshes go once the new scene has drawn a frame.
    private void NoteSceneChange()
    {
        if (SceneLoader.ActiveName == _sceneName) return;
        _sceneName = SceneLoader.ActiveName;
        _releasePending = true;
    }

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
