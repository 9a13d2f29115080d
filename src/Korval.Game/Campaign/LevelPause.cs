#pragma warning disable IDE1006
using System.Globalization;
using Korval.Engine.Core;
using Korval.Engine.Preferences;
using Korval.Engine.UI;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Campaign;

/// <summary>
/// The pause screen: it marks the level paused and edits the aiming sensitivity. Opening it
/// shows the saved sensitivity on the label and the slider's knob alike; a slider change saves
/// it and hands it to the look. The look has had the saved value since the level's first frame
/// (<see cref="AimSensitivity"/>), so opening the screen need not apply it.
/// </summary>
public sealed class LevelPause : Behaviour
{
    /// <summary>The sensitivity a fresh install starts with.</summary>
    public const float DefaultSensitivity = AimSensitivity.Default;

    public Text senTxt = null!;

    /// <summary>The sensitivity slider; its value changes are bound to <see cref="updateSliderValue"/>.</summary>
    public Slider? SenSlider;

    public ViewLook? mouseLook;
    public float currentSen;

    /// <summary>Saves the slider's value, shows it with one decimal and hands the saved value to the look.</summary>
    public void updateSliderValue(float value)
    {
        Prefs.SetFloat(SavedKeys.SensAim, value);
        ShowSaved();
        mouseLook!.setSens(currentSen);
    }

    protected override void OnEnable()
    {
        mouseLook = SceneObject.FindFirst<ViewLook>();
        if (!Prefs.HasKey(SavedKeys.SensAim)) Prefs.SetFloat(SavedKeys.SensAim, DefaultSensitivity);
        ShowSaved();
        GameManager.instance!.Pause();
    }

    private void ShowSaved()
    {
        currentSen = Prefs.GetFloat(SavedKeys.SensAim);
        SenSlider?.SetValueWithoutNotify(currentSen);
        senTxt.Content = currentSen.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
