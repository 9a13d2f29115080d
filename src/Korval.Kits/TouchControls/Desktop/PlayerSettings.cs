using Korval.Engine;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Kits.TouchControls.Desktop;

/// <summary>
/// The one holder of the player's settings. Every reader asks it for <see cref="Current"/>
/// when it needs a value, so a change is in force at once; <see cref="Change"/> also applies
/// what the engine holds (the volumes, the UI scale), tells <see cref="Changed"/>'s listeners
/// (the desktop window) and marks the settings file to be written, which
/// <see cref="Save"/> does (the options screen at most once a second and when it closes,
/// the program at exit).
/// </summary>
public static class PlayerSettings
{
    [ProcessWide] private static ControlSettings? _current;
    [ProcessWide] private static string? _path;
    [ProcessWide] private static bool _unsaved;
    [ProcessWide] private static Action<ControlSettings>? _changed;

    /// <summary>The settings in force.</summary>
    public static ControlSettings Current => _current ?? ControlSettings.Default;

    /// <summary>The file the settings are saved to, or null when they are kept in memory only (tests, tools).</summary>
    public static string? FilePath => _path;

    /// <summary>Whether a change has not reached the file yet.</summary>
    public static bool HasUnsavedChanges => _unsaved;

    /// <summary>Runs after each change with the new settings.</summary>
    public static event Action<ControlSettings> Changed
    {
        add => _changed += value;
        remove => _changed -= value;
    }

    /// <summary>Reads the settings file at <paramref name="path"/>, puts it in force and saves later changes there.</summary>
    public static ControlSettings Open(string path)
    {
        _path = path;
        Use(ControlSettings.Load(path));
        _unsaved = false;
        return Current;
    }

    /// <summary>Puts <paramref name="settings"/> in force without saving them (a test's or a tool's settings).</summary>
    public static void Use(ControlSettings settings)
    {
        _current = settings;
        ApplyToEngine(settings);
        _changed?.Invoke(settings);
    }

    /// <summary>Puts <paramref name="settings"/> in force at once and marks them to be saved.</summary>
    public static void Change(ControlSettings settings)
    {
        if (settings.Equals(Current)) return;
        Use(settings);
        _unsaved = _path is not null;
    }

    /// <summary>Writes the settings file if a change has not reached it; a failed write is logged and tried again on the next save.</summary>
    public static void Save()
    {
        if (!_unsaved || _path is null) return;
        _unsaved = !ControlSettingsWriter.Write(_path, Current);
    }

    /// <summary>Applies the volumes and the UI scale to the running engine (again after a new runtime starts).</summary>
    public static void ApplyToEngine(ControlSettings settings)
    {
        if (Runtime.Current is not { } runtime) return;
        var mixer = runtime.GetSystem<AudioSystem>().Mixer;
        mixer.MasterVolume = settings.MasterVolume / 100f;
        mixer.SetBusVolume(AudioBus.Music, settings.MusicVolume / 100f);
        mixer.SetBusVolume(AudioBus.Effects, settings.EffectsVolume / 100f);
        runtime.GetSystem<UiSystem>().ControlsScale = settings.UiScale;
    }
}
