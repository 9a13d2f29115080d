#pragma warning disable IDE1006
using System.Globalization;
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;
using Korval.Engine.UI;

namespace Korval.Game.Store;

/// <summary>
/// The gun store screen of the main menu: shows the player's cash, fills the item list, switches
/// its sub-panels, sells items for cash and unlocks guns for free when a rewarded video pays out.
/// Ownership lives in the saved flags that the weapon loadout reads at level start.
/// </summary>
public sealed class StoreUIManager : Behaviour
{
    /// <summary>The sub-panel with the item list, shown first and returned to by the back button.</summary>
    public const string GunStoreName = "GunStore";

    /// <summary>Cash a fresh install starts with.</summary>
    public const int StartingCash = 15;

    private const float FadeSpeed = 5f;
    private const float NoticeSeconds = 2f;

    /// <summary>The sub-panels, each known by its object's name.</summary>
    public PanelGroup[] Submenues = [];

    /// <summary>The not-enough-cash notice.</summary>
    public SceneObject ImageCOin = null!;

    public PanelGroup? CurrentMenuCG;
    public string currentSubmenu = GunStoreName;
    public bool canShowMenu;
    public Text TotalPlayerCashTxt = null!;
    public Purchaseables[] totalPurchaseables = [];

    private readonly SceneObject?[] _overlays = new SceneObject?[StoreItems.All.Count];

    public void OpenSubmenu(string submenuName)
    {
        var opened = PanelFade.Open(Submenues, submenuName);
        if (opened is null) return;
        CurrentMenuCG = opened;
        currentSubmenu = submenuName;
        canShowMenu = true;
    }

    /// <summary>Shows the saved cash.</summary>
    public void UpdateCash() => TotalPlayerCashTxt.Content = Prefs.GetInt(SavedKeys.TotalCash).ToString(CultureInfo.InvariantCulture);

    /// <summary>Adds <paramref name="value"/> (negative to take) to the saved cash and shows it.</summary>
    public void UpdateCash(int value)
    {
        Prefs.SetInt(SavedKeys.TotalCash, Prefs.GetInt(SavedKeys.TotalCash) + value);
        UpdateCash();
    }

    /// <summary>
    /// Sells <paramref name="productId"/> for <paramref name="price"/>. An item already owned, or
    /// one this store does not sell, costs nothing: paying would buy nothing. Cash equal to the
    /// price is enough; less shows the notice for a while and changes nothing.
    /// </summary>
    public void buyFromLocal(int price, string productId)
    {
        Log.Debug("Purchasing by " + price.ToString(CultureInfo.InvariantCulture));
        var item = StoreItems.Find(productId);
        if (item is null)
        {
            Log.Debug("the store does not sell that item; nothing charged");
            return;
        }
        if (IsOwned(item))
        {
            Log.Debug("already owned; nothing charged");
            return;
        }
        if (Prefs.GetInt(SavedKeys.TotalCash) < price)
        {
            ShowNotice();
            return;
        }
        Grant(item);
        UpdateCash(-price);
    }

    public void mp5() => Grant(StoreItems.Mp5);

    public void shotgun() => Grant(StoreItems.Shotgun);

    public void m4rifle() => Grant(StoreItems.M4Rifle);

    public void ak47() => Grant(StoreItems.Ak47);

    public void sniperrifle() => Grant(StoreItems.SniperRifle);

    public void grenades() => Grant(StoreItems.Grenades);

    /// <summary>Hides the not-enough-cash notice.</summary>
    public void startAgain() => ImageCOin.SetActive(false);

    /// <summary>Writes every item's texts and binds its buy button to its price and identifier as they are now.</summary>
    public void UpdateUISettings()
    {
        foreach (var item in totalPurchaseables)
        {
            item.nameTxt.Content = item.name;
            item.detaiksTxt.Content = item.details;
            item.localPriceTxt.Content = item.LocalValue.ToString(CultureInfo.InvariantCulture);
            var (price, productId) = (item.LocalValue, item.ProductID);
            item.buyLocalBtn.OnClick.RemoveAllListeners();
            item.buyLocalBtn.OnClick.AddListener(() => buyFromLocal(price, productId));
        }
    }

    protected override void Awake()
    {
        // Every overlay is shown when the scene loads, so a tag found missing now is a broken scene.
        for (var i = 0; i < _overlays.Length; i++)
        {
            var tag = StoreItems.All[i].OverlayTag;
            _overlays[i] = SceneObject.FindWithTag(tag);
            if (_overlays[i] is null) Log.Error($"store: no buy overlay tagged '{tag}' in this scene");
        }
    }

    protected override void Start()
    {
        if (!Prefs.HasKey(SavedKeys.TotalCash)) Prefs.SetInt(SavedKeys.TotalCash, StartingCash);
        UpdateCash();
        foreach (var item in StoreItems.All)
            if (!Prefs.HasKey(item.OwnershipKey)) Prefs.SetInt(item.OwnershipKey, 0);
        OpenSubmenu(GunStoreName);
        UpdateUISettings();
        HideOwnedOverlays();
    }

    protected override void Update()
    {
        // Cash also changes outside the store (a rewarded video), so the display follows every frame.
        UpdateCash();
        if (canShowMenu && PanelFade.Step(CurrentMenuCG!, FadeSpeed)) canShowMenu = false;
    }

    // Every owned item shows as owned, grenades and the unlock-everything item included, so
    // nothing already owned is offered for sale again.
    private bool IsOwned(StoreItem item) =>
        Prefs.GetInt(item.OwnershipKey) == 1 || (item.IsGun && Prefs.GetInt(SavedKeys.UnlockAllGuns) == 1);

    private void Grant(StoreItem item)
    {
        Prefs.SetInt(item.OwnershipKey, 1);
        HideOwnedOverlays();
    }

    private void HideOwnedOverlays()
    {
        for (var i = 0; i < _overlays.Length; i++)
            if (_overlays[i] is { } overlay && overlay.IsLive() && overlay.ActiveSelf && IsOwned(StoreItems.All[i])) overlay.SetActive(false);
    }

    private void ShowNotice()
    {
        ImageCOin.SetActive(true);
        // A second refusal keeps the notice up for the full time again.
        CancelInvoke(nameof(startAgain));
        Invoke(nameof(startAgain), NoticeSeconds);
        Log.Debug("You dont have enough cash! play game or watch video to earn cash!");
    }
}
