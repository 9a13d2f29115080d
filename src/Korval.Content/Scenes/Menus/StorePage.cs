/*
 * Builds the store page under the canvas and connects it to the store's logic. Build creates the
 * page's StoreUIManager first, because the cash label, the tabs, the sub-panels and the notice are
 * all tied to that one component. GunStorePanel and VideosPanel supply the two sub-panels, and
 * Notice the hidden warning. The same manager is then handed to the video caller and the
 * UIManager, so both work on one store.
 */
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Menus;
using Korval.Game.Store;

namespace Korval.Content.Scenes.Menus;

/// <summary>
/// The gun store menu: a header with the player's cash, tabs for the gun list ("GunStore") and
/// the free videos, the two sub-panels, and the not-enough-cash notice over them.
/// </summary>
internal static class StorePage
{
    /// <summary>
    /// Both the panel made by VideosPanel and the tab that opens it take their name from here, so
    /// the two can't drift apart.
    /// </summary>
    public const string VideosName = "Videos";

    public static PanelGroup Build(SceneObject canvas, UIManager ui, RewardedVideoCalling videos, MenuArt art)
    {
        var page = MenuKit.Menu(canvas, UIManager.StoreName);
        var root = page.SceneObject;
        var store = root.AddComponent<StoreUIManager>();
        MenuKit.Label(root, "Heading", "GUN STORE", 60, 34, 500, 70, 52, MenuKit.Light);
        var wallet = MenuKit.Box(root, "Wallet", 820, 42, 240, 60, MenuKit.Card).SceneObject;
        MenuKit.Picture(wallet, "Coin", art.Coin, 12, 10, 40, 40);
        store.TotalPlayerCashTxt = MenuKit.Label(wallet, "Cash", "0", 62, 0, 166, 60, 32, MenuKit.Amber, TextAlignment.MiddleRight);
        MenuKit.Secondary(root, "Back", "BACK", 1080, 42, 140, 60, ui.Back);
        // The tabs look up store only when clicked, by which time Submenues has been filled below.
        MenuKit.Secondary(root, "GunsTab", "GUNS", 60, 118, 180, 48, () => store.OpenSubmenu(StoreUIManager.GunStoreName));
        MenuKit.Secondary(root, "VideosTab", "FREE VIDEOS", 256, 118, 240, 48, () => store.OpenSubmenu(VideosName));
        var gunStore = GunStorePanel.Build(root, art);
        store.totalPurchaseables = gunStore.Items;
        store.Submenues = [gunStore.Panel, VideosPanel.Build(root, videos, art)];
        videos.mStoreUIManager = store;
        store.ImageCOin = Notice(root);
        ui.StoreUIManager = store;
        return page;
    }

    /// <summary>
    /// Returned inactive, so it stays hidden until the holder of ImageCOin activates it.
    /// </summary>
    private static SceneObject Notice(SceneObject root)
    {
        var notice = MenuKit.Box(root, "NotEnoughCash", 390, 290, 500, 150, MenuKit.SolidCard).SceneObject;
        MenuKit.Box(notice, "Accent", 0, 0, 500, 4, MenuKit.Warning);
        MenuKit.Label(notice, "Title", "NOT ENOUGH CASH", 0, 24, 500, 44, 32, MenuKit.Warning, TextAlignment.MiddleCenter);
        MenuKit.Label(notice, "Hint", "Win levels or watch a free video to earn more.", 30, 78, 440, 50, 20, MenuKit.Light, TextAlignment.MiddleCenter);
        notice.SetActive(false);
        return notice;
    }
}
