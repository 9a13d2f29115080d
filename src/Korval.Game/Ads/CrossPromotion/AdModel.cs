#pragma warning disable IDE1006
namespace Korval.Game.Ads.CrossPromotion;

/// <summary>The game on the splash card, as the server gives it.</summary>
public sealed class AdModel
{
    /// <summary>The game's store package identifier.</summary>
    public string pakagenname { get; set; } = "";

    /// <summary>Address of the card's large picture.</summary>
    public string header { get; set; } = "";

    /// <summary>Address of the game's icon picture.</summary>
    public string icon { get; set; } = "";

    /// <summary>The game's display name.</summary>
    public string name { get; set; } = "";

    /// <summary>Sent by the server; not used.</summary>
    public int bit { get; set; }
}
