using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Game.Ads;

namespace Korval.Content.Scenes;

/// <summary>
/// A tool scene for looking at the ad overlays: the menu backdrop with the banner, then an
/// interstitial, or a rewarded video when the KORVAL_PREVIEW_AD environment variable is "reward".
/// </summary>
public static class AdPreviewScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "AdPreview";

    /// <summary>The environment variable that picks the full-screen ad.</summary>
    public const string AdVariable = "KORVAL_PREVIEW_AD";

    /// <summary>Builds the scene.</summary>
    public static void Build(MenuArt art)
    {
        AdReceivers.AdsController();
        AdReceivers.BannerController();
        Menus.Backdrop.Canvas(art);
        var sequence = new SceneObject("AdPreviewSequence").AddComponent<AdPreviewSequence>();
        sequence.Rewarded = string.Equals(Environment.GetEnvironmentVariable(AdVariable), "reward", StringComparison.OrdinalIgnoreCase);
    }
}
