/*
 * Builds the store's object tree for tests and keeps handles to the parts they inspect or tap.
 * Build creates the panels first, then the items and video buttons that hang under them, and wires
 * the results into the store manager and the rewarded-video component. It can run again whenever
 * the scene is loaded, so the handles refer to the latest build, while the ad journal keeps
 * growing across builds.
 */
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Store;

namespace Korval.Game.Tests.Fixtures;

/// <summary>
/// A small gun store: the seven items with their tagged overlays, price texts and buy buttons,
/// the "GunStore" and "Videos" sub-panels, the cash text, the notice, and the "AdsController"
/// object carrying the rewarded-video component beside a recording ad receiver.
/// </summary>
internal sealed class StoreScene
{
    /// <summary>
    /// Item looks prices up by product id, so a store item without an entry here makes Build throw
    /// KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> Prices = new Dictionary<string, int>
    {
        ["mp5"] = 100, ["shotgun"] = 200, ["m4rifle"] = 300, ["ak47"] = 400, ["sniperrifle"] = 500, ["grenades"] = 50, ["unlock_guns"] = 1000,
    };

    public List<string> Journal { get; } = [];
    public StoreUIManager Store { get; private set; } = null!;
    public RewardedVideoCalling Videos { get; private set; } = null!;
    public SceneObject Notice { get; private set; } = null!;
    public Text Cash { get; private set; } = null!;
    public Dictionary<string, SceneObject> Overlays { get; } = [];
    public Dictionary<string, Button> BuyButtons { get; } = [];

    /// <summary>Video buttons in rewardBtn order: MP5, shotgun, M4 rifle, AK47, sniper rifle.</summary>
    public SceneObject[] VideoButtons { get; private set; } = [];

    /// <summary>Builds the store on <paramref name="storeObject"/> (a new root when null).</summary>
    public void Build(SceneObject? storeObject = null)
    {
        // A second build makes new objects under the same keys; clearing first leaves no entry
        // pointing at objects from the earlier scene.
        Overlays.Clear();
        BuyButtons.Clear();
        storeObject ??= new SceneObject("StoreUI");
        Store = storeObject.AddComponent<StoreUIManager>();
        var gunStore = Panel("GunStore", storeObject);
        var videos = Panel("Videos", storeObject);
        Store.Submenues = [gunStore, videos];
        Store.TotalPlayerCashTxt = Cash = new SceneObject("Cash", storeObject).AddComponent<Text>();
        // Items hang under the GunStore panel, so that panel must exist before this line. Their
        // order follows StoreItems.All.
        Store.totalPurchaseables = [.. StoreItems.All.Select(item => Item(item, gunStore.SceneObject))];
        Notice = new SceneObject("NotEnoughCash", storeObject);
        Notice.SetActive(false);
        Store.ImageCOin = Notice;
        VideoButtons = [.. new[] { "MP5", "Shotgun", "M4", "AK47", "Sniper" }.Select(gun => VideoButton(gun, videos.SceneObject))];
        // The video component joins the ad receiver's own object, and the receiver writes to the
        // shared Journal.
        Videos = AdsReceiver.Place("AdsController", Journal).SceneObject.AddComponent<RewardedVideoCalling>();
        Videos.mStoreUIManager = Store;
        Videos.rewardBtn = VideoButtons;
    }

    private static PanelGroup Panel(string name, SceneObject parent)
    {
        // Panels start transparent and deaf to touches, so one becomes visible only after
        // something opens it.
        var panel = new SceneObject(name, parent).AddComponent<PanelGroup>();
        (panel.Alpha, panel.Interactable, panel.BlocksTouches) = (0f, false, false);
        return panel;
    }

    private Purchaseables Item(StoreItem item, SceneObject panel)
    {
        // The buy button and price text are children of the overlay and vanish with it when it is
        // deactivated; name and details sit on the panel and stay.
        var overlay = new SceneObject("Overlay " + item.ProductId, panel) { Tag = item.OverlayTag };
        var buy = new SceneObject("Buy", overlay).AddComponent<Button>();
        Overlays[item.OverlayTag] = overlay;
        BuyButtons[item.ProductId] = buy;
        return new Purchaseables
        {
            name = item.ProductId.ToUpperInvariant(),
            details = "about " + item.ProductId,
            LocalValue = Prices[item.ProductId],
            ProductID = item.ProductId,
            nameTxt = new SceneObject("Name", panel).AddComponent<Text>(),
            detaiksTxt = new SceneObject("Details", panel).AddComponent<Text>(),
            localPriceTxt = new SceneObject("Price", overlay).AddComponent<Text>(),
            buyLocalBtn = buy,
        };
    }

    private static SceneObject VideoButton(string gun, SceneObject panel) => new("Video " + gun, panel);
}
