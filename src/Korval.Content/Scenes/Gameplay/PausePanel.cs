using Korval.Content.Scenes.Menus;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Ambience;
using Korval.Game.Campaign;
using Korval.Game.Menus;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The pause card: the aiming sensitivity with its slider, the weather row under it, resume,
/// the options screen and the way back to the main menu. The row lives on the panel so it shows only while paused; it
/// stays off until a level hands it that level's effects.
/// </summary>
internal static class PausePanel
{
    public const float MinSensitivity = AimSensitivity.Min;
    public const float MaxSensitivity = AimSensitivity.Max;

    public static WeatherChanger Build(SceneObject canvas, GameplayController controller, OptionsScreen options)
    {
        var card = LevelPanels.Veiled(canvas, "PausePanel", "PAUSED", 0.5f, out var panel);
        var pause = panel.AddComponent<LevelPause>();
        MenuKit.Label(card, "SensitivityCaption", "AIM SENSITIVITY", 32f, 96f, 300f, 40f, 24f, MenuKit.Dim);
        pause.senTxt = MenuKit.Label(card, "Sensitivity", "3.0", 440f, 96f, 128f, 40f, 30f, MenuKit.Amber, TextAlignment.MiddleRight);
        pause.SenSlider = Slider(card);
        pause.SenSlider.OnValueChanged.AddListener(pause.updateSliderValue);
        MenuKit.Secondary(card, "Home", "MAIN MENU", 32f, 276f, 170f, 56f, controller.OnHomePressed);
        MenuKit.Secondary(card, "Options", "OPTIONS", 215f, 276f, 170f, 56f, () => options.Open(panel));
        MenuKit.Primary(card, "Resume", "RESUME", 398f, 276f, 170f, 56f, controller.GamePause);
        controller._levelPaused = panel;
        // The row's buttons lay themselves out from here, under the slider (after the row's own 20-pixel space).
        MenuKit.Place(card, "WeatherRow", 32f, 184f, 536f, 60f).AddComponent<GuiAnchor>();
        var weather = panel.AddComponent<WeatherChanger>();
        weather.Enabled = false;
        return weather;
    }

    private static Slider Slider(SceneObject card)
    {
        var slider = MenuKit.Slider(card, "SensitivitySlider", 32f, 156f, 536f, 28f, MinSensitivity, MaxSensitivity);
        slider.SetValueWithoutNotify(LevelPause.DefaultSensitivity);
        return slider;
    }
}
