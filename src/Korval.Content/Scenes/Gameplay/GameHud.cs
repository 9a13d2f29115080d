using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Scenes.Menus;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The read-outs of the heads-up display: health top left, the kills still needed top centre,
/// the drawn gun with its ammunition top right beside the pause button, the crosshair, and the
/// pick-up panel that rises from the bottom edge when the crosshair rests on something usable.
/// </summary>
internal static class GameHud
{
    public static void Build(SceneObject canvas, GameplayController controller, InputControl input, HudArt art)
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

        var arsenal = controller.Player.GetComponentInChildren<Arsenal>(includeInactive: true)!;
        Scope(canvas, art, arsenal, Crosshair(canvas));
        HitMarkers(canvas, controller.Player.GetComponent<PlayerBody>()!);
        PickUpPanel(canvas, input);
    }

    /// <summary>Crescents round the crosshair that show which way each hit came from.</summary>
    public static void HitMarkers(SceneObject canvas, PlayerBody player) =>
        HudKit.Pin(canvas, "HitMarkers", HudKit.Centre, 0f, 0f, 0f, 0f).AddComponent<HitDirections>().Player = player;

    /// <summary>
    /// The scope the sniper rifle aims through: a square lens the height of the reference layout
    /// in the middle, black bars beside it out to every edge. It draws beneath everything else of
    /// the display (a canvas of its own inside it), and goes with the display when that is hidden.
    /// </summary>
    public static void Scope(SceneObject canvas, HudArt art, Arsenal arsenal, SceneObject crosshair)
    {
        var holder = new SceneObject("Scope", canvas);
        var lens = new SceneObject("Lens", holder);
        lens.AddComponent<Canvas>().SortOrder = -10;
        const float half = 360f;
        var square = new SceneObject("Glass", lens);
        square.AddComponent<UiRect>().Pin(HudKit.Centre, HudKit.Centre, Vector2.Zero, new Vector2(2f * half, 2f * half));
        square.AddComponent<Image>().Sprite = art.ScopeLens;
        Bar(lens, "Left", new Vector2(0f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, 0.5f), new Vector2(-half, 0f));
        Bar(lens, "Right", new Vector2(0.5f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(-half, 0f));
        Bar(lens, "Top", new Vector2(0f, 0f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0f), new Vector2(0f, -half));
        Bar(lens, "Bottom", new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -half));
        var view = holder.AddComponent<ScopeView>();
        (view.Arsenal, view.Overlay, view.HiddenWhileScoped) = (arsenal, lens, [crosshair]);
        view.LensRadius = half * HudArt.ScopeClearRadius;
        lens.SetActive(false);
    }

    private static void Bar(SceneObject lens, string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size)
    {
        var bar = new SceneObject(name, lens);
        var rect = bar.AddComponent<UiRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Size) = (min, max, pivot, size);
        bar.AddComponent<Image>().Color = Color.Black;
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
    public static SceneObject Crosshair(SceneObject canvas)
    {
        var cross = HudKit.Pin(canvas, "Crosshair", HudKit.Centre, 0f, 0f, 40f, 40f);
        var ink = MenuKit.Light.WithAlpha(0.9f);
        MenuKit.Box(cross, "Left", 0f, 19f, 13f, 2f, ink);
        MenuKit.Box(cross, "Right", 27f, 19f, 13f, 2f, ink);
        MenuKit.Box(cross, "Up", 19f, 0f, 2f, 13f, ink);
        MenuKit.Box(cross, "Down", 19f, 27f, 2f, 13f, ink);
        return cross;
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
