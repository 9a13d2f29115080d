using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Store;

namespace Korval.Content.Scenes.Menus;

/// <summary>
/// The store's item list: one card per item with its picture, title and description, and over
/// its foot the overlay (tagged for the item) holding the price and the buy button. Hiding the
/// overlay uncovers the word "OWNED" beneath it. Pressing a card puts its item on the turntable
/// in the last slot, where a drag turns it.
/// </summary>
internal static class GunStorePanel
{
    private const int Columns = 4;
    private const float CardWidth = 275f;
    // Two rows end well above the banner strip along the window's foot.
    private const float CardHeight = 220f;
    private const float FootHeight = 54f;
    private const float Gap = 20f;

    public static (PanelGroup Panel, Purchaseables[] Items) Build(SceneObject root, MenuArt art)
    {
        var panel = SubPanel(root, StoreUIManager.GunStoreName);
        var items = new Purchaseables[StoreCatalogue.Items.Length];
        var turntable = Preview(panel.SceneObject, items.Length);
        for (var i = 0; i < items.Length; i++)
            items[i] = Card(panel.SceneObject, i, art, turntable);
        return (panel, items);
    }

    // The card after the last item: the selected item's title over the turntable's picture.
    private static GunTurntable Preview(SceneObject panel, int slot)
    {
        var card = CardAt(panel, "Preview", slot).SceneObject;
        MenuKit.Box(card, "Accent", 0, 0, CardWidth, 4, MenuKit.Amber);
        var turntable = card.AddComponent<GunTurntable>();
        turntable.TitleText = MenuKit.Label(card, "Title", "", 20, 10, CardWidth - 40, 32, 22, MenuKit.Amber, TextAlignment.MiddleCenter);
        turntable.Items = [.. StoreCatalogue.Items.Select(i => new TurntableItem { ProductID = i.Item.ProductId, Title = i.Title })];
        var models = StoreCatalogue.Items.Select(i => (i.Item.ProductId, Model(i.Item, i.Slot))).ToList();
        var (stage, picture) = TurntableStage.Build(models, turntable.Items);
        turntable.Stage = stage;
        const float top = 44f, hint = 28f;
        var height = CardHeight - top - hint;
        var width = height * TurntableStage.PictureWidth / TurntableStage.PictureHeight;
        turntable.Picture = MenuKit.Picture(card, "Picture", new Sprite(picture), (CardWidth - width) / 2f, top, width, height);
        MenuKit.Label(card, "Hint", "DRAG TO TURN", 0, CardHeight - hint, CardWidth, 24, 15, MenuKit.Dim, TextAlignment.MiddleCenter);
        return turntable;
    }

    // The card background of grid slot number slot, counted left to right and then down.
    private static Image CardAt(SceneObject panel, string name, int slot) =>
        MenuKit.Box(panel, name, slot % Columns * (CardWidth + Gap), slot / Columns * (CardHeight + Gap), CardWidth, CardHeight, MenuKit.SolidCard);

    private static Mesh Model(StoreItem item, string? slot) =>
        slot is not null ? Weapons.ViewModel(slot) : item == StoreItems.Grenades ? TurntableStage.GrenadeBelt() : Pickups.WeaponCase();

    /// <summary>A store sub-panel under the header, hidden until the store opens it.</summary>
    public static PanelGroup SubPanel(SceneObject root, string name)
    {
        var panel = MenuKit.Place(root, name, 60, 182, 1160, 2 * CardHeight + Gap).AddComponent<PanelGroup>();
        (panel.Alpha, panel.Interactable, panel.BlocksTouches) = (0f, false, false);
        return panel;
    }

    private static Purchaseables Card(SceneObject panel, int index, MenuArt art, GunTurntable turntable)
    {
        var (item, title, details, price, slot) = StoreCatalogue.Items[index];
        var face = CardAt(panel, "Item " + item.ProductId, index);
        MenuKit.Pressable(face).OnClick.AddListener(() => turntable.Select(item.ProductId));
        var card = face.SceneObject;
        var mark = MenuKit.Box(card, "Selected", 0, 0, CardWidth, 4, MenuKit.Amber).SceneObject;
        mark.SetActive(false);
        turntable.Items[index].Highlight = mark;
        var picture = slot is null ? item == StoreItems.Grenades ? art.Grenade : art.UnlockAll : art.Guns[slot];
        MenuKit.Picture(card, "Picture", picture, 20, 12, CardWidth - 40, 72, MenuKit.Light);
        MenuKit.Label(card, "Owned", "OWNED", 0, CardHeight - FootHeight + 6, CardWidth, 40, 24, MenuKit.Good, TextAlignment.MiddleCenter);
        var overlay = MenuKit.Box(card, "BuyOverlay", 0, CardHeight - FootHeight, CardWidth, FootHeight, MenuKit.SolidCard).SceneObject;
        overlay.Tag = item.OverlayTag;
        MenuKit.Picture(overlay, "Coin", art.Coin, 18, 13, 26, 26);
        return new Purchaseables
        {
            name = title,
            details = details,
            LocalValue = price,
            ProductID = item.ProductId,
            nameTxt = MenuKit.Label(card, "Name", "", 20, 88, CardWidth - 40, 32, 24, MenuKit.Light),
            detaiksTxt = MenuKit.Label(card, "Details", "", 20, 122, CardWidth - 40, 44, 15, MenuKit.Dim, TextAlignment.UpperLeft),
            localPriceTxt = MenuKit.Label(overlay, "Price", "", 52, 6, 96, 40, 26, MenuKit.Amber),
            buyLocalBtn = MenuKit.Primary(overlay, "Buy", "BUY", 150, 6, 105, 40),
        };
    }
}
