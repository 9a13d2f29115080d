using System.Globalization;
using Korval.Game.Campaign;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Game.Menus;

/// <summary>One line of the options screen: a caption and what it reads and changes.</summary>
public abstract record OptionItem(string Caption);

/// <summary>A number picked on a slider from <paramref name="Min"/> to <paramref name="Max"/> in steps of <paramref name="Step"/>.</summary>
public sealed record NumberOption(string Caption, float Min, float Max, float Step, Func<float> Get, Action<float> Set, Func<float, string> Show)
    : OptionItem(Caption);

/// <summary>One of a few named choices, stepped through with arrows.</summary>
public sealed record ChoiceOption(string Caption, string[] Choices, Func<int> Get, Action<int> Set) : OptionItem(Caption);

/// <summary>A page of the options screen: its lines, whether it lists the key bindings, what its reset restores, and a note under its lines.</summary>
public sealed record OptionPage(string Title, OptionItem[] Items, bool ListsBindings, Action Reset, string? Note = null);

/// <summary>
/// What the options screen offers, page by page. Every line reads the setting it shows each
/// time it is drawn and changes it through <see cref="PlayerSettings.Change"/> (or, for the
/// look sensitivity, <see cref="AimSensitivity"/>), so the change is in force at once and no
/// two controls can show different values.
/// </summary>
public static class OptionItems
{
    /// <summary>The captions the bindings list shows for the actions, by their settings-file names.</summary>
    public static IReadOnlyDictionary<string, string> ActionCaptions { get; } = new Dictionary<string, string>
    {
        ["forward"] = "Forward", ["back"] = "Back", ["left"] = "Left", ["right"] = "Right", ["sprint"] = "Sprint",
        ["grenade"] = "Grenade", ["nextWeapon"] = "Next weapon", ["pickUp"] = "Pick up", ["vehicle"] = "Vehicle",
        ["pause"] = "Pause", ["reload"] = "Reload", ["pointer"] = "Free the pointer",
    };

    private static readonly string[] _offOn = ["OFF", "ON"];

    private static ControlSettings Now => PlayerSettings.Current;

    /// <summary>The four pages: controls, video, audio, interface.</summary>
    public static OptionPage[] Pages() =>
    [
        new("CONTROLS",
        [
            new NumberOption("Look sensitivity", AimSensitivity.Min, AimSensitivity.Max, 0.1f, () => AimSensitivity.Saved, AimSensitivity.Set, OneDecimal),
            new ChoiceOption("Invert Y", _offOn, () => Now.InvertY ? 1 : 0, i => Change(Now with { InvertY = i == 1 })),
            new ChoiceOption("Aim", ["HOLD", "TOGGLE"], () => (int)Now.AimMode, i => Change(Now with { AimMode = (AimMode)i })),
            new NumberOption("Gamepad look speed", 100f, 3000f, 50f, () => Now.GamepadLookSpeed, v => Change(Now with { GamepadLookSpeed = v }), Whole),
        ], ListsBindings: true, () =>
        {
            Change(Now.WithDefaultControls());
            AimSensitivity.Set(AimSensitivity.Default);
        }),
        new("VIDEO",
        [
            new NumberOption("Field of view", ControlSettings.MinFieldOfView, ControlSettings.MaxFieldOfView, 1f, () => Now.FieldOfView, v => Change(Now with { FieldOfView = v }), v => Whole(v) + "°"),
            new ChoiceOption("Window", ["WINDOWED", "BORDERLESS", "FULL SCREEN"], () => (int)Now.WindowMode, i => Change(Now with { WindowMode = (WindowMode)i })),
            new ChoiceOption("Vsync", _offOn, () => Now.VSync ? 1 : 0, i => Change(Now with { VSync = i == 1 })),
            new ChoiceOption("Frame-rate cap", ["30", "60", "120", "NONE"], () => Math.Max(0, IndexOfCap(Now.FrameRateCap)), i => Change(Now with { FrameRateCap = ControlSettings.FrameRateCaps[i] })),
            new ChoiceOption("FPS counter (F3)", _offOn, () => Now.ShowFps ? 1 : 0, i => Change(Now with { ShowFps = i == 1 })),
            new NumberOption("UI scale", ControlSettings.MinUiScale, ControlSettings.MaxUiScale, 0.05f, () => Now.UiScale, v => Change(Now with { UiScale = v }), v => Whole(v * 100f) + "%"),
        ], ListsBindings: false, () => Change(Now.WithDefaultVideo()),
            "The field of view is the view's width when nothing is zoomed; every zoom is taken from it. The UI scale sizes the in-game controls and HUD."),
        new("AUDIO",
        [
            new NumberOption("Master volume", 0f, 100f, 1f, () => Now.MasterVolume, v => Change(Now with { MasterVolume = (int)v }), Whole),
            new NumberOption("Music volume", 0f, 100f, 1f, () => Now.MusicVolume, v => Change(Now with { MusicVolume = (int)v }), Whole),
            new NumberOption("Effects volume", 0f, 100f, 1f, () => Now.EffectsVolume, v => Change(Now with { EffectsVolume = (int)v }), Whole),
        ], ListsBindings: false, () => Change(Now.WithDefaultAudio()),
            "The volumes sit on top of the sound and music switches of the SETTINGS card: a switched-off sound stays silent at any volume."),
        new("INTERFACE",
        [
            new ChoiceOption("On-screen controls", ["SHOWN", "HIDDEN", "AUTO"], () => (int)Now.OnScreenControls, i => Change(Now with { OnScreenControls = (OnScreenControls)i })),
        ], ListsBindings: false, () => Change(Now.WithDefaultInterface()),
            "AUTO hides the joystick, the look pad and the buttons while the keyboard and the captured mouse drive play, and shows them again when the pointer is let go (Tab) or the screen is touched."),
    ];

    /// <summary>An action's bindings as the list shows them: "W", "LeftShift, RightShift", "— unbound —".</summary>
    public static string Bindings(string action)
    {
        var bound = Now.Keys.Get(action);
        return bound.Length == 0 ? "— unbound —" : string.Join(", ", bound.Select(b => b.Name));
    }

    private static void Change(ControlSettings settings) => PlayerSettings.Change(settings);

    private static int IndexOfCap(int cap)
    {
        for (var i = 0; i < ControlSettings.FrameRateCaps.Count; i++)
            if (ControlSettings.FrameRateCaps[i] == cap) return i;
        return -1;
    }

    private static string OneDecimal(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Whole(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
}
