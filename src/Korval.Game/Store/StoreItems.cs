
namespace Korval.Game.Store;

/// <summary>The store's catalogue: what may be sold, how ownership is saved and which overlay marks it.</summary>
public static class StoreItems
{
    public static readonly StoreItem Mp5 = new("mp5", SavedKeys.MP5, "gun1", true);
    public static readonly StoreItem Shotgun = new("shotgun", SavedKeys.Shotgun, "gun2", true);
    public static readonly StoreItem M4Rifle = new("m4rifle", SavedKeys.M4Rifle, "gun3", true);
    public static readonly StoreItem Ak47 = new("ak47", SavedKeys.AK47, "gun4", true);
    public static readonly StoreItem SniperRifle = new("sniperrifle", SavedKeys.SniperRifle, "gun5", true);
    public static readonly StoreItem Grenades = new("grenades", SavedKeys.Grenades, "gun6", false);
    public static readonly StoreItem UnlockGuns = new("unlock_guns", SavedKeys.UnlockAllGuns, "gun7", false);

    /// <summary>Every item, in overlay-tag order gun1 to gun7.</summary>
    public static IReadOnlyList<StoreItem> All { get; } = [Mp5, Shotgun, M4Rifle, Ak47, SniperRifle, Grenades, UnlockGuns];

    /// <summary>The item sold as <paramref name="productId"/> (exact, case-sensitive), or null when the store does not sell it.</summary>
    public static StoreItem? Find(string productId)
    {
        foreach (var item in All)
            if (item.ProductId == productId) return item;
        return null;
    }
}
