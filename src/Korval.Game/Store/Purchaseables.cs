#pragma warning disable IDE1006
using Korval.Engine.UI;

namespace Korval.Game.Store;

/// <summary>One row of the store's list: what it shows, what it costs and which widgets show it.</summary>
public sealed class Purchaseables
{
    /// <summary>Title shown in the list.</summary>
    public string name = "HK MP5";

    /// <summary>Description shown under the title.</summary>
    public string details = "Powerfull gun with high accuracy & damage";

    /// <summary>Price in cash.</summary>
    public int LocalValue;

    /// <summary>The identifier the buy button passes; one of <see cref="StoreItems.All"/>.</summary>
    public string ProductID = "mp5";

    public required Text nameTxt;
    public required Text detaiksTxt;
    public required Text localPriceTxt;
    public required Button buyLocalBtn;
}
