#pragma warning disable IDE1006
namespace Korval.Game.Ads.CrossPromotion;

/// <summary>One promoted game of the rotating icon and panel, as the server's list gives it.</summary>
// The @ keeps the game's all-lowercase name without the compiler's warning about names the language may reserve.
public sealed class @inappmodel
{
    /// <summary>The game's store package identifier.</summary>
    public string Package { get; set; } = "";

    /// <summary>Address of its banner picture (the panel shows it).</summary>
    public string HeaderImage { get; set; } = "";

    /// <summary>Address of its icon picture (the icon button shows it).</summary>
    public string icon { get; set; } = "";
}
