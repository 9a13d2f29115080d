namespace Korval.Engine.Preferences;

/// <summary>
/// The per-user folders the game keeps its files in: the XDG base directories on Linux and
/// macOS, the roaming and local application data folders on Windows.
/// </summary>
public static class UserFolders
{
    /// <summary>Where preferences live: <c>$XDG_DATA_HOME/korval</c> or <c>%APPDATA%\Korval</c>.</summary>
    public static string Data() => Data(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    /// <summary>The data folder as seen through <paramref name="variable"/> on the given platform.</summary>
    /// <param name="variable">Looks up an environment variable; null when it is not set.</param>
    /// <param name="windows">Whether the Windows folders apply.</param>
    public static string Data(Func<string, string?> variable, bool windows) =>
        Resolve(variable, windows, "XDG_DATA_HOME", ".local/share", "APPDATA", Environment.SpecialFolder.ApplicationData);

    /// <summary>Where logs live: <c>$XDG_STATE_HOME/korval</c> or <c>%LOCALAPPDATA%\Korval</c>.</summary>
    public static string State() => State(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    /// <summary>The state folder as seen through <paramref name="variable"/> on the given platform.</summary>
    /// <param name="variable">Looks up an environment variable; null when it is not set.</param>
    /// <param name="windows">Whether the Windows folders apply.</param>
    public static string State(Func<string, string?> variable, bool windows) =>
        Resolve(variable, windows, "XDG_STATE_HOME", ".local/state", "LOCALAPPDATA", Environment.SpecialFolder.LocalApplicationData);

    /// <summary>Where settings files live: <c>$XDG_CONFIG_HOME/korval</c> or <c>%APPDATA%\Korval</c>.</summary>
    public static string Config() => Config(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());

    /// <summary>The config folder as seen through <paramref name="variable"/> on the given platform.</summary>
    /// <param name="variable">Looks up an environment variable; null when it is not set.</param>
    /// <param name="windows">Whether the Windows folders apply.</param>
    public static string Config(Func<string, string?> variable, bool windows) =>
        Resolve(variable, windows, "XDG_CONFIG_HOME", ".config", "APPDATA", Environment.SpecialFolder.ApplicationData);

    private static string Resolve(
        Func<string, string?> variable,
        bool windows,
        string xdgVariable,
        string homeRelative,
        string windowsVariable,
        Environment.SpecialFolder windowsFolder)
    {
        if (windows)
            return Path.Combine(Usable(variable(windowsVariable)) ?? Environment.GetFolderPath(windowsFolder), "Korval");
        // The base-directory rules say a relative XDG value is invalid and must be ignored, so
        // a stray value can never point the game's files at the working directory.
        var xdg = Usable(variable(xdgVariable));
        var root = xdg is not null && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Usable(variable("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), homeRelative);
        return Path.Combine(root, "korval");
    }

    private static string? Usable(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
