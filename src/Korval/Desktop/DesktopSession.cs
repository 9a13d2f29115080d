using System.Runtime.InteropServices;
using Korval.Engine;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;
using Korval.Game.Campaign;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Desktop;

/// <summary>
/// The runtime with the desktop's services: saved progress on disk (one game per data folder), a
/// log file, the desktop device, and an orderly end on the system's termination signals.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    // How long the notice that progress cannot be saved stays up.
    private const float TroubleNoticeSeconds = 6f;

    private readonly DataFolderLock _lock;
    private readonly JsonFilePreferenceStore _prefs;
    private readonly PosixSignalRegistration[] _signals;
    private int _troubleShown;
    private int _signalsSeen;
    private volatile string? _endedBy;

    private DesktopSession(Runtime runtime, DesktopDevice device, DataFolderLock folderLock, JsonFilePreferenceStore prefs)
    {
        Runtime = runtime;
        Device = device;
        _lock = folderLock;
        _prefs = prefs;
        // A logout, a closed terminal or a kill request ends the game the way closing its window
        // does, so progress is saved; a second one ends it at once.
        _signals = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, OnSignal))];
    }

    /// <summary>The running game.</summary>
    public Runtime Runtime { get; }

    /// <summary>The desktop device (its shake and notice are drawn by the window).</summary>
    public DesktopDevice Device { get; }

    /// <summary>
    /// Creates the runtime over the user's folders (or <c>--data-dir</c>), reads the player's control
    /// settings and notes a level asked for with <c>--level</c>. Returns null, with the reason in
    /// <paramref name="refusal"/>, when another game already plays on the same data folder.
    /// </summary>
    public static DesktopSession? Start(ProgramOptions options, BuildList build, out string refusal)
    {
        var dataDir = options.DataDir ?? UserFolders.Data();
        var folderLock = DataFolderLock.TryTake(dataDir, out var lockProblem);
        if (folderLock is null)
        {
            refusal = $"another Korval is already running with the data folder {dataDir}; close it first";
            return null;
        }
        refusal = "";
        var logger = new Logger(new LoggerOptions { FilePath = Path.Combine(UserFolders.State(), "korval.log") });
        if (folderLock.Held) JsonFilePreferenceStore.RemoveLeftovers(dataDir);
        else logger.Write(LogLevel.Warning, $"{lockProblem}; progress may not be saved");
        var prefs = new JsonFilePreferenceStore(dataDir, message => logger.Write(LogLevel.Warning, message));
        var device = new DesktopDevice("com.korval.game", "Korval", ClipboardText.Set);
        var runtime = new Runtime(new RuntimeServices(build, prefs, logger, device, Environment.TickCount));
        // Read once the runtime is up, so a broken settings file is reported in the log.
        PlayerSettings.Open(ControlSettings.DefaultPath);
        // Class-wide state starts afresh with the runtime, so the asked-for level is set after it.
        LevelLaunch.Level = options.Level;
        return new DesktopSession(runtime, device, folderLock, prefs);
    }

    /// <summary>Puts up one notice each time saving runs into new trouble; called once a frame.</summary>
    public void NoteSaveTrouble()
    {
        if (_prefs.TroubleCount == _troubleShown) return;
        _troubleShown = _prefs.TroubleCount;
        if (_prefs.Trouble is { } trouble) Device.ShowNotice(trouble, TroubleNoticeSeconds);
    }

    /// <summary>Saves changed settings and progress (whatever the wait between failed attempts), closes the log and lets the data folder go.</summary>
    public void Dispose()
    {
        foreach (var signal in _signals) signal.Dispose();
        PlayerSettings.Save();
        _prefs.FlushNow();
        if (_endedBy is { } signalName) Runtime.Logger.Write(LogLevel.Warning, $"ended by {signalName}; progress saved{(_prefs.IsDirty ? " except what could not be written" : "")}");
        Runtime.Dispose();
        _lock.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _signalsSeen) > 1) return;
        context.Cancel = true;
        _endedBy = context.Signal.ToString();
        Device.Quit();
    }
}
