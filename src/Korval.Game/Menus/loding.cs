#pragma warning disable IDE1006
using Korval.Game.Ads;

namespace Korval.Game.Menus;

/// <summary>The start-up loading screen: the banner comes up first, then three steps of 4 s lead to the main menu.</summary>
// The @ keeps this all-lowercase name clear of words the language may one day reserve.
public sealed class @loding : LoadingScreen
{
    /// <summary>The main menu's build index.</summary>
    public const int MainMenuIndex = 1;

    protected override float StepSeconds => 4f;

    protected override int NextSceneIndex => MainMenuIndex;

    protected override void BeforeStart() => Monotization.ShowBannerAd();
}
