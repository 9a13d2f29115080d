using Korval.Game.Store;

namespace Korval.Content.Scenes.Menus;

/// <summary>What the store shows for each item: its title, its description, its price and the weapon slot drawn as its picture (none for the non-guns).</summary>
internal static class StoreCatalogue
{
    public static readonly (StoreItem Item, string Title, string Details, int Price, string? Slot)[] Items =
    [
        (StoreItems.Mp5, "MP5", "Compact submachine gun. Fast, steady and easy to control.", 300, "smg"),
        (StoreItems.Shotgun, "Shotgun", "Pump action. Devastating up close, weak at range.", 600, "shotgun"),
        (StoreItems.M4Rifle, "M4 Rifle", "Accurate assault rifle for fights at middle range.", 1000, "rifle_a"),
        (StoreItems.Ak47, "AK-47", "Hard-hitting rifle that keeps firing in dust and rain.", 1200, "rifle_b"),
        (StoreItems.SniperRifle, "Sniper Rifle", "Scoped long-range rifle. Patience pays.", 1500, "sniper"),
        (StoreItems.Grenades, "Grenades", "A full belt of frag grenades on every mission.", 400, null),
        (StoreItems.UnlockGuns, "All Guns", "Every gun in the store, unlocked at once.", 4000, null),
    ];

    /// <summary>The gun videos in the order of the video buttons: MP5, shotgun, M4 rifle, AK-47, sniper rifle.</summary>
    public static readonly (string Title, string Slot)[] VideoGuns =
        [("MP5", "smg"), ("Shotgun", "shotgun"), ("M4 Rifle", "rifle_a"), ("AK-47", "rifle_b"), ("Sniper", "sniper")];
}
