using Korval.Engine.Audio;
using Korval.Kits.TouchControls.Desktop;
using Korval.Rendering;
using Raylib_cs;

namespace Korval.Desktop;

/// <summary>The game in a resizable window at the display's rate until it is closed.</summary>
internal static class WindowLoop
{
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
            return Loop(session, scene, options, renderer);
        }
        finally
        {
            // The sound device closes before the window it belongs to.
            session.Runtime.FindSystem<AudioSystem>()?.UseOutput(new SilentOutput());
            Raylib.CloseWindow();
        }
    }

    private static int Loop(DesktopSession session, string scene, ProgramOptions options, Renderer renderer)
    {
        var runtime = session.Runtime;
        runtime.GetSystem<AudioSystem>().UseOutput(RaylibAudioOutput.TryOpen());
        var input = new RaylibInput();
        var collector = new SceneCollector();
        var frame = new RenderFrame();
        runtime.LoadSceneNow(scene);
        for (var count = 1; !Raylib.WindowShouldClose() && !session.Device.QuitRequested; count++)
        {
            input.Read(runtime.Input);
            if (runtime.Input.KeysPressed.Contains(Engine.Input.Key.F12)) Screenshots.TakeNext = true;
            runtime.Frame(Raylib.GetFrameTime());
            collector.Collect(runtime, frame);
            if (options.Screenshot is not null && count >= (options.Frames ?? 1))
                return Save(renderer, frame, options.Screenshot);
            if (Screenshots.TakeNext) { Screenshots.TakeNext = false; Save(renderer, frame, Screenshots.NextPath()); }
            else renderer.Draw(frame);
        }
        return 0;
    }

    private static int Save(Renderer renderer, RenderFrame frame, string path)
    {
        if (renderer.DrawAndSave(frame, path))
        {
            Console.WriteLine($"screenshot written to {path}");
            return 0;
        }
        Console.Error.WriteLine($"korval: could not write the screenshot to {path}");
        return 1;
    }
}
