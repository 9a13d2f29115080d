#pragma warning disable IDE1006
using Korval.Game.Ads;

namespace Korval.Game.Menus;

/// <summary>
/// The loading screen after the intro: three steps of 3 s lead to the gameplay scene. It asks for
/// ads while it counts and shows an interstitial just before the load, so the ad covers the wait.
/// </summary>
public sealed class loding1 : LoadingScreen
{
    /// <summary>The gameplay scene's build index.</summary>
    public const int GameplayIndex = 4;

    protected override float StepSeconds => 3f;

    protected override int NextSceneIndex => GameplayIndex;

    protected override void AfterStart() => Monotization.LoadAds();

    protected override void BeforeLoad() => Monotization.ShowAdsNonFB();
}
