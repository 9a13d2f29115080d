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

    /// <summary>The narrowest field of view the player may set, in degrees.</summary>
    public const float MinFieldOfView = 60f;

    /// <summary>The widest field of view the player may set, in degrees.</summary>
    public const float MaxFieldOfView = 110f;

    /// <summary>The smallest UI scale.</summary>
    public const float MinUiScale = 0.75f;

    /// <summary>The largest UI scale: the HUD's top row just keeps clear of itself at 1280×720's proportions.</summary>
    public const float MaxUiScale = 1.25f;

    /// <summary>The frame-rate caps offered; 0 is none.</summary>
    public static IReadOnlyList<int> FrameRateCaps { get; } = [30, 60, 120, 0];

    /// <summary>The settings of a player who changed nothing.</summary>
    public static ControlSettings Default { get; } = new();

    /// <summary>The keys and buttons behind each action.</summary>
    public KeyBindings Keys { get; init; } = KeyBindings.Default;

    /// <summary>Multiplies the captured mouse's movement before it reaches the look pad.</summary>
    public float MouseSensitivity { get; init; } = 1f;

    /// <summary>Whether moving the mouse (or stick) up looks down.</summary>
    public bool InvertY { get; init; }

    /// <summary>Whether the aim button aims while held or flips the aim on each press.</summary>
    public AimMode AimMode { get; init; } = AimMode.Hold;

    /// <summary>Look-pad pixels per second with the gamepad's right stick fully tilted.</summary>
    public float GamepadLookSpeed { get; init; } = 900f;

    /// <summary>The player camera's vertical field of view in degrees when nothing is zoomed; zooms are taken from it.</summary>
    public float FieldOfView { get; init; } = 60f;

    /// <summary>A window, the whole screen as a borderless window, or the screen's own full-screen mode.</summary>
    public WindowMode WindowMode { get; init; } = WindowMode.Windowed;

    /// <summary>Whether frames wait for the display's refresh.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>The most frames a second (one of <see cref="FrameRateCaps"/>; 0 is no cap).</summary>
    public int FrameRateCap { get; init; }

    /// <summary>Whether the frame rate is shown in a corner (F3 flips it).</summary>
    public bool ShowFps { get; init; }

    /// <summary>The size of the in-game controls and HUD, 1 as made; menus always fit the window.</summary>
    public float UiScale { get; init; } = 1f;

    /// <summary>The volume of everything, 0 to 100, over the music and effects volumes and their switches.</summary>
    public int MasterVolume { get; init; } = 100;

    /// <summary>The music's volume, 0 to 100; the music switch still turns it off.</summary>
    public int MusicVolume { get; init; } = 100;

    /// <summary>The volume of every other sound, 0 to 100; the sound switch still turns the interface sounds off.</summary>
    public int EffectsVolume { get; init; } = 100;

    /// <summary>Whether the on-screen controls are drawn; hidden, they still answer the keyboard, mouse and gamepad.</summary>
    public OnScreenControls OnScreenControls { get; init; } = OnScreenControls.Auto;

    /// <summary>Reads <see cref="FileName"/> from the user's config folder.</summary>
    public static ControlSettings Load() => Load(DefaultPath);

    /// <summary>Reads the settings file at <paramref name="path"/>; never throws for its content.</summary>
    public static ControlSettings Load(string path) => ControlSettingsReader.Read(path);

    /// <summary>Where the settings file lives: <see cref="FileName"/> in the user's config folder.</summary>
    public static string DefaultPath => Path.Combine(UserFolders.Config(), FileName);

    /// <summary>The controls page's settings as a new player has them; the keys too.</summary>
    public ControlSettings WithDefaultControls() => this with
    {
        Keys = Default.Keys, MouseSensitivity = Default.MouseSensitivity, InvertY = Default.InvertY,
        AimMode = Default.AimMode, GamepadLookSpeed = Default.GamepadLookSpeed,
    };

    /// <summary>The video page's settings as a new player has them.</summary>
    public ControlSettings WithDefaultVideo() => this with
    {
        FieldOfView = Default.FieldOfView, WindowMode = Default.WindowMode, VSync = Default.VSync,
        FrameRateCap = Default.FrameRateCap, ShowFps = Default.ShowFps, UiScale = Default.UiScale,
    };

    /// <summary>The audio page's volumes as a new player has them.</summary>
    public ControlSettings WithDefaultAudio() => this with
    {
        MasterVolume = Default.MasterVolume, MusicVolume = Default.MusicVolume, EffectsVolume = Default.EffectsVolume,
    };

    /// <summary>The interface page's settings as a new player has them.</summary>
    public ControlSettings WithDefaultInterface() => this with { OnScreenControls = Default.OnScreenControls };
}

/// <summary>When the on-screen joystick, look pad and buttons are drawn.</summary>
public enum OnScreenControls
{
    /// <summary>Always.</summary>
    Shown,

    /// <summary>Never; they still answer the keyboard, mouse and gamepad.</summary>
    Hidden,

    /// <summary>Hidden while the keyboard and captured mouse drive play; back when the pointer is let go or the screen is touched.</summary>
    Auto,
}
