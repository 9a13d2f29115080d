using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Ads;

namespace Korval.Game.Campaign;

/// <summary>
/// The pacing shared by the level-end screens: two seconds after the panel comes up an
/// interstitial and the banner are asked for, and two seconds after that the panel's buttons
/// appear, so the player cannot skip past the ad. The buttons stay once shown.
/// </summary>
public abstract class LevelEndScreen : Behaviour
{
    /// <summary>Seconds from the panel appearing to the ad request, and from there to the buttons.</summary>
    public const float Pause = 2f;

    /// <summary>The reward display.</summary>
    public Text CashReward = null!;

    /// <summary>The panel's two button groups, authored hidden.</summary>
    public SceneObject Button1 = null!;
    public SceneObject Button2 = null!;

    /// <summary>The ad request, two seconds in.</summary>
    public virtual void Delayads()
    {
        Monotization.ShowAds();
        Monotization.ShowBannerAd();
        Invoke(nameof(Delaybuttons), Pause);
    }

    /// <summary>The buttons, two seconds after the ad request.</summary>
    public void Delaybuttons()
    {
        Button1.SetActive(true);
        Button2.SetActive(true);
        ButtonsShown();
    }

    /// <summary>Starts the pacing: the ad request is due in two seconds.</summary>
    protected void BeginPacing() => Invoke(nameof(Delayads), Pause);

    /// <summary>What the screen adds once its buttons are up.</summary>
    protected virtual void ButtonsShown() { }
}
