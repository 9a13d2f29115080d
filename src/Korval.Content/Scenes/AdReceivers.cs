using Korval.Engine.Core;
using Korval.Game.Ads;

namespace Korval.Content.Scenes;

/// <summary>The objects the ad facade sends its messages to, as every scene that asks for ads carries them.</summary>
public static class AdReceivers
{
    /// <summary>The "AdsController" object with the mediation controller.</summary>
    public static SceneObject AdsController()
    {
        var obj = new SceneObject(Monotization.AdsControllerName);
        obj.AddComponent<AdsController>();
        return obj;
    }

    /// <summary>The persistent "BannerController" object and its banner template.</summary>
    public static void BannerController()
    {
        var controller = new SceneObject(Monotization.BannerControllerName).AddComponent<BannerController>();
        controller.Banner = SceneObject.CreateTemplate("Banner");
        controller.Banner.AddComponent<FB_Banner>();
    }
}
