using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Game.Menus;

/// <summary>
/// The options screen, opened from the main menu's settings card and from the pause screen:
/// pages of settings that take effect as they change, a reset per page, and the key bindings.
/// Choosing an action in the bindings list waits for the next key, middle mouse button or
/// gamepad button and binds it; one that belonged to another action is taken from it and that
/// action gets the replaced ones, as the line under the page says. Esc cancels the wait, or
/// else closes the screen. While the screen is open no key reaches the game's controls, and
/// the settings file is written at most once a second and when the screen closes.
/// </summary>
public sealed class OptionsScreen : Behaviour
{
    // The keys the program keeps for itself: the FPS counter and the screenshot.
    private static readonly Key[] _reserved = [Key.F3, Key.F12];

    [ProcessWide] private static long _heldUntilFrame = -1;

    private float _sinceSave;
    private int _page;

    /// <summary>The pages' contents, one per entry of <see cref="PageObjects"/>.</summary>
    public OptionPage[] Pages = [];

    /// <summary>Each page's widgets; only the shown page is active.</summary>
    public SceneObject[] PageObjects = [];

    /// <summary>The tab faces, tinted to show the open page.</summary>
    public Image[] Tabs = [];

    /// <summary>The tabs' captions, dark on the open tab.</summary>
    public Text[] TabCaptions = [];

    public Color TabColor = new(0.17f, 0.22f, 0.29f);
    public Color OpenTabColor = new(0.89f, 0.66f, 0.23f);
    public Color TabInk = new(0.93f, 0.94f, 0.95f);
    public Color OpenTabInk = new(0.07f, 0.09f, 0.11f);

    /// <summary>Every line of every page.</summary>
    public OptionRow[] Rows = [];

    /// <summary>The bindings list's texts, one per action of <see cref="KeyBindings.ActionNames"/>.</summary>
    public Text[] BindingTexts = [];

    /// <summary>The line under the page: what a rebinding did, or what the screen waits for.</summary>
    public Text? Notice;

    /// <summary>What the screen covers and shows again when it closes (the settings card or the pause screen).</summary>
    public SceneObject? ReturnTo;

    /// <summary>The action waiting for a key, or null.</summary>
    public string? Capturing { get; private set; }

    /// <summary>The open page's index.</summary>
    public int Page => _page;

    /// <summary>Whether an options screen is open, or closed this frame (so the Esc that closed it does nothing more).</summary>
    public static bool HoldsKeys => _heldUntilFrame >= Clock.FrameCount;

    /// <summary>Shows the screen over <paramref name="returnTo"/>, which is hidden until the screen closes.</summary>
    public void Open(SceneObject? returnTo)
    {
        ReturnTo = returnTo;
        returnTo?.SetActive(false);
        SceneObject.SetActive(true);
        ShowPage(_page);
    }

    /// <summary>Saves the settings, hides the screen and shows what it covered.</summary>
    public void Close()
    {
        Capturing = null;
        SceneObject.SetActive(false);
        ReturnTo?.SetActive(true);
    }

    public void ShowPage(int page)
    {
        _page = Math.Clamp(page, 0, PageObjects.Length - 1);
        Capturing = null;
        for (var i = 0; i < PageObjects.Length; i++) PageObjects[i].SetActive(i == _page);
        for (var i = 0; i < Tabs.Length; i++) Tabs[i].Color = i == _page ? OpenTabColor : TabColor;
        for (var i = 0; i < TabCaptions.Length; i++) TabCaptions[i].Color = i == _page ? OpenTabInk : TabInk;
        Say("");
        Refresh();
    }

    /// <summary>Restores the open page's settings (on the controls page, the key bindings too).</summary>
    public void ResetPage()
    {
        Capturing = null;
        Pages[_page].Reset();
        Say($"{Pages[_page].Title}: defaults restored");
        Refresh();
    }

    /// <summary>Waits for the key or button to bind to <paramref name="action"/>.</summary>
    public void BeginCapture(string action)
    {
        Capturing = action;
        Say($"{OptionItems.ActionCaptions[action]}: press a key, the middle mouse button or a gamepad button. Esc cancels.");
        Refresh();
    }

    /// <summary>Binds <paramref name="input"/> to the action waiting for it and says what moved.</summary>
    public void Bind(InputBinding input)
    {
        if (Capturing is not { } action) return;
        Capturing = null;
        var bindings = PlayerSettings.Current.Keys.Rebind(action, input, out var takenFrom);
        var caption = OptionItems.ActionCaptions[action];
        if (bindings is null)
        {
            var owner = OptionItems.ActionCaptions[takenFrom!];
            Say($"{input.Name} is all {owner} has; give {owner} another first");
            Refresh();
            return;
        }
        PlayerSettings.Change(PlayerSettings.Current with { Keys = bindings });
        Say(takenFrom is null
            ? $"{caption}: {input.Name}"
            : $"{input.Name} moved from {OptionItems.ActionCaptions[takenFrom]} to {caption}; {OptionItems.ActionCaptions[takenFrom]} now has {OptionItems.Bindings(takenFrom)}");
        Refresh();
    }

    protected override void OnEnable()
    {
        DesktopBindings.Suspended = true;
        DesktopBindings.ReleasePointer();
        _heldUntilFrame = long.MaxValue;
    }

    protected override void OnDisable()
    {
        DesktopBindings.Suspended = false;
        _heldUntilFrame = Clock.FrameCount;
        PlayerSettings.Save();
    }

    protected override void Update()
    {
        var input = Inputs.State;
        if (Capturing is not null) Capture(input);
        else if (input.KeysPressed.Contains(Key.Escape)) Close();
        _sinceSave += Clock.UnscaledDeltaTime;
        if (_sinceSave >= 1f)
        {
            _sinceSave = 0f;
            PlayerSettings.Save();
        }
        Refresh();
    }

    private void Capture(InputState input)
    {
        if (input.KeysPressed.Contains(Key.Escape))
        {
            Capturing = null;
            Say("Cancelled");
            return;
        }
        foreach (var key in input.KeysPressed)
        {
            if (Array.IndexOf(_reserved, key) >= 0)
            {
                Say($"{key} is kept for the FPS counter and screenshots; choose another key");
                return;
            }
            Bind(key);
            return;
        }
        // The left and right buttons fire and aim; only the middle one is free to bind.
        if (input.ButtonsPressed.Contains(MouseButton.Middle)) Bind(InputBinding.Of(MouseButton.Middle));
        else if (input.Gamepad.Pressed.Count > 0) Bind(InputBinding.Of(input.Gamepad.Pressed.Min()));
    }

    private void Refresh()
    {
        for (var i = 0; i < Rows.Length; i++)
            if (Rows[i].IsLive() && Rows[i].SceneObject.ActiveInHierarchy) Rows[i].Refresh();
        var actions = KeyBindings.ActionNames;
        for (var i = 0; i < BindingTexts.Length && i < actions.Count; i++)
        {
            var text = actions[i] == Capturing ? "press a key…" : OptionItems.Bindings(actions[i]);
            if (BindingTexts[i].Content != text) BindingTexts[i].Content = text;
        }
    }

    private void Say(string text)
    {
        if (Notice is not null) Notice.Content = text;
    }
}
