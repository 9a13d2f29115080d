/*
 * Opens the store from the main menu and works its turntable with taps and simulated touches.
 * InStore brings a host to the open store, Card finds an item's button by product id, and Touch
 * feeds one phase of a finger's movement per frame. The stage test walks through the tabs itself,
 * because it also needs the state before the store opens. The waits between taps give the panels
 * time to change.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.Rendering;
using Korval.Game.Player;
using Korval.Game.Store;

namespace Korval.Content.Tests.Scenes;

// The store's preview in the real main menu: which item stands on the turntable, when its stage
// is live, and a drag turning it.
public sealed class StoreTurntableTests
{
    [Theory]
    [InlineData("mp5", "MP5")]
    [InlineData("sniperrifle", "Sniper Rifle")]
    [InlineData("grenades", "Grenades")]
    [InlineData("unlock_guns", "All Guns")]
    public void Pressing_a_card_puts_only_its_item_on_the_turntable(string productId, string title)
    {
        using var host = InStore();
        var turntable = SceneObject.FindFirst<GunTurntable>()!;

        host.Tap(Card(productId));

        Assert.Equal(productId, turntable.Selected);
        Assert.Equal(title, turntable.TitleText!.Content);
        // Comparing the whole list of active models with a single id proves two things at once:
        // the chosen model shows and the others are hidden.
        Assert.Equal([productId], turntable.Items.Where(i => i.Model!.ActiveSelf).Select(i => i.ProductID));
        Assert.Equal([productId], turntable.Items.Where(i => i.Highlight!.ActiveSelf).Select(i => i.ProductID));
    }

    [Fact]
    public void A_drag_across_half_the_screen_turns_the_item_a_quarter_round()
    {
        using var host = InStore();
        var table = SceneObject.FindFirst<RotateCameraOnTouch>()!;
        var model = SceneObject.FindFirst<GunTurntable>()!.Items[0].Model!.Transform;
        // The direction is taken before the drag, as the reference for the quarter turn.
        var before = model.Forward;

        // The three touches share this height, so the drag is purely horizontal.
        var y = host.Input.ScreenHeight * 0.8f;
        Touch(host, TouchPhase.Began, new Vector2(300f, y));
        // The distance is half the screen's width, whatever that is, and must give 90 degrees: on
        // a screen 1280 wide the finger travels 640.
        Touch(host, TouchPhase.Moved, new Vector2(300f + host.Input.ScreenWidth / 2f, y));
        Touch(host, TouchPhase.Ended, new Vector2(300f + host.Input.ScreenWidth / 2f, y));

        Assert.Equal(90f, table.xAngle, 3);
        // Unit vectors at right angles have a dot product of 0. That alone would accept a turn
        // either way, so the sign comes from the angle checked above.
        Assert.Equal(0f, Vector3.Dot(before, model.Forward), 3);
    }

    [Fact]
    public void The_stage_is_live_only_while_the_gun_list_shows()
    {
        using var host = GameScenes.Enter("MainMenu");
        host.Advance(0.6);
        var stage = SceneObject.FindFirst<GunTurntable>()!.Stage!;
        Assert.False(stage.ActiveSelf);

        host.Tap(GameScenes.Button("MainMenu", "StoreButton"));
        host.Advance(0.6);
        Assert.True(stage.ActiveSelf);
        var camera = stage.Transform.Find("Camera")!.SceneObject.GetComponent<Camera>()!;
        // The stage camera draws into a texture, and the next check shows that it does not become
        // the current camera.
        Assert.True(camera.TargetTexture!.IsRenderTarget);
        Assert.Null(Camera.Current);

        host.Tap(GameScenes.Button("Store", "VideosTab"));
        host.Advance(0.3);
        Assert.False(stage.ActiveSelf);

        host.Tap(GameScenes.Button("Store", "GunsTab"));
        host.Advance(0.3);
        Assert.True(stage.ActiveSelf);

        host.Tap(GameScenes.Button("Store", "Back"));
        // Only 0.1 s is allowed here, so the stage has to go dark soon after Back is tapped.
        host.Advance(0.1);
        Assert.False(stage.ActiveSelf);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost InStore()
    {
        var host = GameScenes.Enter("MainMenu");
        host.Advance(0.6);
        host.Tap(GameScenes.Button("MainMenu", "StoreButton"));
        host.Advance(0.6);
        return host;
    }

    private static Engine.UI.Button Card(string productId) => GameScenes.Button("Store", $"GunStore/Item {productId}");

    /// <summary>
    /// The id stays 0, so successive calls read as one finger. The list is cleared after the frame,
    /// leaving the next phase as the only touch.
    /// </summary>
    private static void Touch(HeadlessHost host, TouchPhase phase, Vector2 at)
    {
        host.Input.Touches.Add(new Touch(0, phase, at, Vector2.Zero));
        host.Step();
        host.Input.Touches.Clear();
    }
}
