#pragma warning disable IDE1006
using Korval.Engine.Logging;

namespace Korval.Game.Ads.CrossPromotion;

/// <summary>The rotating icon button: shows each game's icon.</summary>
public sealed class crossPromo_IconAd : RotatingPromo
{
    /// <inheritdoc />
    public override void BannerClick()
    {
        Log.Debug("clicks");
        base.BannerClick();
    }

    /// <inheritdoc />
    protected override string PictureOf(inappmodel game) => game.icon;
}
