using Korval.Engine;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;
using Korval.Game.Campaign;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Desktop;

/// <summary>The runtime with the desktop's services: saved progress on disk, a log file, the desktop device.</summary>
public sealed class DesktopSession : IDisposable
{
    private DesktopSession(Runtime runtime, DesktopDevice device)
    {
        Runtime = runtime;
        Device = device;
    }

    /// <summary>The running game.</summary>
    public Runtime Runtime { get; }

    /// <summary>The desktop device (its shake and notice are drawn by the window).</summary>
    public DesktopDevice Device { get; }

    /// <summary>Creates the runtime over the user's folders (or <c>--data-dir</c>), reads the player's control settings and notes a level asked for with <c>--level</c>.</summary>
    public static DesktopSession Start(ProgramOptions options, BuildList build)
    {
        var logger = new Logger(new LoggerOptions { FilePath = Path.Combine(UserFolders.State(), "korval.log") });
        var prefs = new JsonFilePreferenceStore(options.DataDir ?? UserFolders.Data(), message => logger.Write(LogLevel.Warning, message));
        var device = new DesktopDevice("com.korval.game", "Korval", ClipboardText.Set);
        var runtime = new Runtime(new RuntimeServices(build, prefs, logger, device, Environment.TickCount));
        // Read once the runtime is up, so a broken settings file is reported in the log.
        PlayerSettings.Open(ControlSettings.DefaultPath);
        // Class-wide state starts afresh with the runtime, so the asked-for level is set after it.
        LevelLaunch.Level = options.Level;
        return new DesktopSession(runtime, device);
    }

    /// <summary>Saves progress and changed settings, and closes the log.</summary>
    public void Dispose()
    {
        PlayerSettings.Save();
        Runtime.Dispose();
    }
}
