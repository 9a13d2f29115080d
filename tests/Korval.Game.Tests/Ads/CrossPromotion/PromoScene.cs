using System.Text.Json;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Ads;
using Korval.Game.Ads.CrossPromotion;

namespace Korval.Game.Tests.Ads.CrossPromotion;

/// <summary>Cross-promotion scenes: components with a button child, and a server with numbered games.</summary>
internal static class PromoScene
{
    /// <summary>The package identifier of the test device.</summary>
    public const string OwnPackage = "com.korval.game";

    public const string ListPath = "/inapp/" + OwnPackage;
    public const string SplashPath = "/scrapee/" + OwnPackage;

    public static void UseServer(PromoServer server, float timeoutSeconds = 10f) =>
        AdsConfig.Settings = AdsBuildSettings.Default with { CrossPromoServer = server.Address, CrossPromoTimeoutSeconds = timeoutSeconds };

    /// <summary>An object carrying <typeparamref name="T"/> with one child holding its button and image.</summary>
    public static T Add<T>(string name = "Promo") where T : RotatingPromo, new()
    {
        var obj = new SceneObject(name);
        var child = new SceneObject("Button", obj);
        var button = child.AddComponent<Button>();
        child.AddComponent<Image>();
        var promo = obj.AddComponent<T>();
        promo.button = button;
        return promo;
    }

    /// <summary>Serves games 1 … <paramref name="count"/>: package com.maker.gameN, icon N pixels wide, header 10 + N wide.</summary>
    public static void ServeGames(PromoServer server, int count)
    {
        var games = new List<object>();
        for (var n = 1; n <= count; n++)
        {
            games.Add(new { Package = $"com.maker.game{n}", HeaderImage = $"{server.Address}/header{n}.bmp", icon = $"{server.Address}/icon{n}.bmp" });
            server.Reply($"/icon{n}.bmp", Pictures.Bmp(n));
            server.Reply($"/header{n}.bmp", Pictures.Bmp(10 + n));
        }
        server.Reply(ListPath, JsonSerializer.Serialize(games));
    }

    /// <summary>Width of the picture on the component's button, or null when it shows none.</summary>
    public static int? ShownWidth(Button? button) => button?.GetComponent<Image>()?.Sprite?.Texture.Width;

    public static bool Visible(Component promo) => promo.Transform.GetChild(0).SceneObject.ActiveSelf;
}
