using Korval.Engine.Core;
using Korval.Engine.Preferences;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Campaign;

/// <summary>
/// The aiming sensitivity saved under "SensAim": the pause screen's slider and the options
/// screen's look sensitivity are this one setting, and the look takes it from a level's first
/// frame.
/// </summary>
public static class AimSensitivity
{
    /// <summary>The sensitivity a fresh install starts with.</summary>
    public const float Default = 3f;

    /// <summary>The lowest the sliders go.</summary>
    public const float Min = 0.5f;

    /// <summary>The highest the sliders go.</summary>
    public const float Max = 10f;

    /// <summary>The saved sensitivity, or the default while none is saved.</summary>
    public static float Saved => Prefs.HasKey(SavedKeys.SensAim) ? Prefs.GetFloat(SavedKeys.SensAim) : Default;

    /// <summary>Saves <paramref name="value"/> and hands the saved value to the scene's look.</summary>
    public static void Set(float value)
    {
        Prefs.SetFloat(SavedKeys.SensAim, value);
        SceneObject.FindFirst<ViewLook>()?.setSens(Saved);
    }
}
