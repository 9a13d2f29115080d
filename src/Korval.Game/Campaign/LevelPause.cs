#pragma warning disable IDE1006
using System.Globalization;
using Korval.Engine.Core;
using Korval.Engine.Preferences;
using Korval.Engine.UI;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Campaign;

/// <summary>
/// The pause screen: it marks the level paused and edits the aiming sensitivity. Opening it
/// only shows the saved sensitivity; a slider change saves it and hands it to the look.
/// </summary>
public sealed class LevelPause : Behaviour
{
    /// <summary>The sensitivity a fresh install starts with.</summary>
    public const float DefaultSensitivity = 3f;

    public Text? senTxt;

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
        senTxt!.Content = currentSen.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
