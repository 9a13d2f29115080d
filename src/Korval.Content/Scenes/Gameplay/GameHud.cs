using Korval.Content.Art;
using Korval.Content.Scenes.Menus;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Player;
using Korval.Kits.TouchControls;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The read-outs of the heads-up display: health top left, the kills still needed top centre,
/// the drawn gun with its ammunition top right beside the pause button, the crosshair, and the
/// pick-up panel that rises from the bottom edge when the crosshair rests on something usable.
/// </summary>
internal static class GameHud
{
    public static void Build(SceneObject canvas, GameplayController controller, InputControl input)
    {
        var health = HudKit.Card(canvas, "Health", HudKit.TopLeft, 16f, 16f, 300f, 60f);
        MenuKit.Label(health, "Caption", "HEALTH", 14f, 6f, 200f, 20f, 16f, MenuKit.Dim);
        MenuKit.Box(health, "Track", 14f, 30f, 272f, 16f, MenuKit.Ink);
        var bar = MenuKit.Box(health, "Bar", 14f, 30f, 272f, 16f, MenuKit.Good);
        (bar.FillMethod, bar.FillAmount) = (FillMethod.Horizontal, 1f);
        controller.PlayerHealthBar = bar;

        var targets = HudKit.Card(canvas, "Targets", HudKit.TopCentre, 0f, 16f, 180f, 72f);
        MenuKit.Box(targets, "Accent", 0f, 0f, 180f, 3f, MenuKit.Amber);
        MenuKit.Label(targets, "Caption", "TARGETS", 0f, 6f, 180f, 20f, 16f, MenuKit.Dim, TextAlignment.MiddleCenter);
        controller.TargetTxt = MenuKit.Label(targets, "Count", "0", 0f, 26f, 180f, 42f, 38f, MenuKit.Light, TextAlignment.MiddleCenter);

        Crosshair(canvas);
        PickUpPanel(canvas, input);
    }

    /// <summary>The drawn gun's icon and its magazine over its reserve.</summary>
    public static void Weapon(SceneObject canvas, GunDataManager loadout, MenuArt art)
    {
        var card = HudKit.Card(canvas, "Weapon", HudKit.TopRight, 96f, 16f, 300f, 64f);
        loadout.GunIcons = [.. GunSlots.All.Select(slot => art.Guns[slot.Art])];
        loadout.GunImage = MenuKit.Picture(card, "Icon", loadout.GunIcons[0]!, 10f, 6f, 130f, 52f);
        var first = GunSlots.All[0];
        loadout.GunBullets = MenuKit.Label(card, "Ammo", $"{first.Magazine}/{first.Reserve}", 140f, 0f, 146f, 64f, 32f, MenuKit.Light, TextAlignment.MiddleRight);
    }

    // Four short strokes with a gap in the middle leave the target itself visible.
    public static void Crosshair(SceneObject canvas)
    {
        var cross = HudKit.Pin(canvas, "Crosshair", HudKit.Centre, 0f, 0f, 40f, 40f);
        var ink = MenuKit.Light.WithAlpha(0.9f);
        MenuKit.Box(cross, "Left", 0f, 19f, 13f, 2f, ink);
        MenuKit.Box(cross, "Right", 27f, 19f, 13f, 2f, ink);
        MenuKit.Box(cross, "Up", 19f, 0f, 2f, 13f, ink);
        MenuKit.Box(cross, "Down", 19f, 27f, 2f, 13f, ink);
    }

    /// <summary>The pick-up panel the input hub shows while the crosshair rests on something usable, with its take button.</summary>
    public static void PickUpPanel(SceneObject canvas, InputControl input)
    {
        var panel = HudKit.Card(canvas, "PickUpPanel", HudKit.BottomCentre, -110f, 150f, 420f, 64f);
        MenuKit.Box(panel, "Accent", 0f, 0f, 4f, 64f, MenuKit.Amber);
        input.ItemInfoTxt = MenuKit.Label(panel, "ItemInfo", "", 20f, 0f, 250f, 64f, 24f, MenuKit.Light);
        var take = MenuKit.Box(panel, "Take", 284f, 10f, 124f, 44f, MenuKit.Amber);
        MenuKit.Label(take.SceneObject, "Caption", "TAKE", 0f, 0f, 124f, 44f, 22f, MenuKit.Ink, TextAlignment.MiddleCenter);
        var button = take.SceneObject.AddComponent<ControlButton>();
        button.Role = ControlRole.PickUp;
        button.OnStateChanged.AddListener(input.PickWeapon);
        input.ItemPickUpObj = panel;
        panel.SetActive(false);
    }
}
