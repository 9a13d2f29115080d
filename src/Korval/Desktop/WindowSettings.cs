using System.Globalization;
using System.Numerics;
using Korval.Engine.Input;
using Korval.Kits.TouchControls.Desktop;
using Korval.Rendering;
using Raylib_cs;
using Color = Korval.Engine.Rendering.Color;

namespace Korval.Desktop;

/// <summary>
/// Puts the player's video settings on the window as they change: the window mode, vsync and
/// the frame-rate cap; draws the FPS counter and flips it with F3; and writes changed settings
/// to their file at most once a second.
/// </summary>
internal sealed class WindowSettings : IDisposable
{
    private const int WindowedWidth = 1280;
    private const int WindowedHeight = 720;
    private ControlSettings? _applied;
    private float _sinceSave;

    public WindowSettings()
    {
        PlayerSettings.Changed += Apply;
        Apply(PlayerSettings.Current);
    }

    /// <summary>Once a frame: F3, the counter and the periodic save.</summary>
    public void Update(InputState input, RenderFrame frame, float realDelta)
    {
        var settings = PlayerSettings.Current;
        if (input.KeysPressed.Contains(Key.F3)) PlayerSettings.Change(settings = settings with { ShowFps = !settings.ShowFps });
        if (settings.ShowFps) DrawCounter(frame, settings.UiScale);
        _sinceSave += realDelta;
        if (_sinceSave < 1f) return;
        _sinceSave = 0f;
        PlayerSettings.Save();
    }

    public void Dispose() => PlayerSettings.Changed -= Apply;

    private void Apply(ControlSettings settings)
    {
        if (_applied is null || settings.WindowMode != _applied.WindowMode) ApplyMode(settings.WindowMode);
        if (_applied is null || settings.VSync != _applied.VSync || settings.FrameRateCap != _applied.FrameRateCap) ApplyRate(settings);
        _applied = settings;
    }

    private static void ApplyMode(WindowMode mode)
    {
        // Each mode is reached from a plain window, so every change first leaves the current one.
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(WindowedWidth, WindowedHeight);
        }
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        switch (mode)
        {
            case WindowMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen:
                var monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
                break;
        }
    }

    // With vsync on and no cap, frames follow the display's rate, as vsync means even where the
    // driver ignores it; with vsync off and no cap, they run as fast as they can.
    private static void ApplyRate(ControlSettings settings)
    {
        if (settings.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        var displayRate = rate > 0 ? rate : 60;
        Raylib.SetTargetFPS(settings.FrameRateCap > 0 ? settings.FrameRateCap : settings.VSync ? displayRate : 0);
    }

    private static void DrawCounter(RenderFrame frame, float uiScale)
    {
        var text = Raylib.GetFPS().ToString(CultureInfo.InvariantCulture) + " FPS";
        // Top left under the health bar (60 reference pixels high, 16 from the top, sized by the
        // UI scale), where neither the HUD nor the menus put anything.
        var scale = MathF.Min(Raylib.GetScreenWidth() / 1280f, Raylib.GetScreenHeight() / 720f);
        var top = (16f + 60f * uiScale + 8f) * scale;
        frame.Overlay.FillRect(new ScreenRect(16 * scale, top, 112 * scale, 30 * scale), new Color(0f, 0f, 0f, 0.6f));
        frame.Overlay.Text(text, new Vector2(72 * scale, top + 4 * scale), 20 * scale, new Color(0.5f, 1f, 0.5f), TextAlign.Center);
    }
}
