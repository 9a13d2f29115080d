#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Platform;

namespace Korval.Game.Ads;

/// <summary>The analytics sink and the store, privacy and share links of the menus.</summary>
public sealed class FbLogger
{
    [ProcessWide] private static FbLogger? _instance;

    private FbLogger() { }

    /// <summary>The single instance.</summary>
    public static FbLogger Instance() => _instance ??= new FbLogger();

    /// <summary>Start-up hook; there is no analytics service to start.</summary>
    public void ini() { }

    /// <summary>Every event taken, for an analytics service to forward; nothing listens by default.</summary>
    public event Action<string>? EventLogged;

    /// <summary>Takes an analytics event: it is traced and handed to whoever listens.</summary>
    public void logEvent(string eventName)
    {
        Log.Debug($"logEvent {eventName}");
        EventLogged?.Invoke(eventName);
    }

    /// <summary>Opens this game's page in the app store.</summary>
    public void MoreApps() => Device.OpenAddress(OwnStorePage());

    /// <summary>Opens this game's page in the app store, where players rate it.</summary>
    public void RateUS() => Device.OpenAddress(OwnStorePage());

    /// <summary>Opens the privacy-policy page.</summary>
    public void PrivacyPolicy() => Device.OpenAddress(AdsConfig.privacyLink);

    /// <summary>Shares a line recommending the game, with its store page.</summary>
    public void ShareAapp() => Device.Share($"Check out {Device.ProductName}? \n{OwnStorePage()}");

    private static string OwnStorePage() => StoreAddress.DetailsPage(Device.PackageIdentifier);
}
