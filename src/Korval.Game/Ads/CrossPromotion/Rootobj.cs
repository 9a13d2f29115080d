#pragma warning disable IDE1006
namespace Korval.Game.Ads.CrossPromotion;

/// <summary>The server's list wrapped in an object, which is how it is decoded.</summary>
public sealed class Rootobj
{
    /// <summary>The promoted games.</summary>
    public inappmodel[]? apps { get; set; }
}
