#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Game.Ads.CrossPromotion;

/// <summary>
/// Hands over to the makers' native cross-promotion library on devices that have it. The
/// desktop has no such library, so it only says so.
/// </summary>
public sealed class crosspromo_native : Behaviour
{
    /// <inheritdoc />
    protected override void Start() => Log.Debug(string.IsNullOrEmpty(AdsConfig.Settings.NativeBridgeClass)
        ? "native cross-promotion: no entry class is set"
        : "native cross-promotion: not available on the desktop, nothing to call");
}
