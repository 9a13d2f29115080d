#pragma warning disable IDE1006
namespace Korval.Game.Ads.CrossPromotion;

/// <summary>The rotating banner panel: shows each game's header picture.</summary>
public sealed class crossPromo_pannel : RotatingPromo
{
    /// <inheritdoc />
    protected override string PictureOf(inappmodel game) => game.HeaderImage;
}
