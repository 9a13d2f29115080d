using Korval.Engine.Preferences;

namespace Korval.Kits.TouchControls.Desktop;

/// <summary>
/// The player's desktop settings that are not game progress, kept in <see cref="FileName"/>
/// in the user's config folder. A missing file or field takes the default; a broken one is
/// reported in the log with the file and the field, and takes the default too.
/// </summary>
public sealed record ControlSettings
{
    /// <summary>The settings file's name inside the config folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The settings of a player who changed nothing.</summary>
    public static ControlSettings Default { get; } = new();

    /// <summary>The keys behind each action.</summary>
    public KeyBindings Keys { get; init; } = KeyBindings.Default;

    /// <summary>Multiplies the captured mouse's movement before it reaches the look pad.</summary>
    public float MouseSensitivity { get; init; } = 1f;

    /// <summary>Whether moving the mouse (or stick) up looks down.</summary>
    public bool InvertY { get; init; }

    /// <summary>The camera's vertical field of view in degrees.</summary>
    public float FieldOfView { get; init; } = 60f;

    /// <summary>Whether the on-screen controls are drawn; hidden, they still answer the keyboard, mouse and gamepad.</summary>
    public bool OnScreenControls { get; init; } = true;

    /// <summary>Whether the right button aims while held or flips aiming per press.</summary>
    public AimMode AimMode { get; init; } = AimMode.Hold;

    /// <summary>Windowed or the whole screen.</summary>
    public WindowMode WindowMode { get; init; } = WindowMode.Windowed;

    /// <summary>Reads <see cref="FileName"/> from the user's config folder.</summary>
    public static ControlSettings Load() => Load(Path.Combine(UserFolders.Config(), FileName));

    /// <summary>Reads the settings file at <paramref name="path"/>; never throws for its content.</summary>
    public static ControlSettings Load(string path) => ControlSettingsReader.Read(path);
}
