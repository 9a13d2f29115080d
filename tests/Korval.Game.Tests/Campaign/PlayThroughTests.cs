/*
 * Plays level 0 from its objective panel to the menu, mostly through the input a player would
 * give: stick, zoom, drags on the look pad and the fire button. The steps depend on each other:
 * the objective is closed before walking, the zoom settles before aiming, and every soldier is
 * aimed at from wherever the last turn left the view. PixelsOnto converts the angle to a soldier's
 * head into a drag, Drag sends it as a touch, and the fire button stays down until he is dead.
 */
using System.Numerics;
using Korval.Engine.Input;
using Korval.Engine.Scenes;
using Korval.Game.Campaign;
using Korval.Game.Enemies;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Campaign;

public sealed class PlayThroughTests
{
    // Level 0's three soldiers stand spread out ahead of the player's start; each needs the view
    // turned onto him before fire takes him.
    private static readonly Vector3[] _soldiers = [new(-5f, 0f, 15f), new(0f, 0f, 17f), new(6f, 0f, 14f)];

    // The look turns by the pad's pixels ÷ 10 × the look's sensitivity (3) in degrees, ÷ the zoom.
    private const float DegreesPerPixel = 0.3f;
    private static readonly Vector2 _padTouch = new(900f, 300f);

    [Fact]
    public void Level_0_played_through_the_input_record_from_its_start_to_the_complete_panel_unlocks_level_1_and_pays_once()
    {
        using var run = PlayRun.Start(enemies: _soldiers);
        var scene = run.Scene;

        ReadTheObjectiveAndStart(scene);
        WalkForwards(run, seconds: 0.5);
        scene.Input.Zoom_UI(true);
        // The view closes in to the zoom before the first turn, which the zoom slows.
        run.Host.Advance(0.3);
        foreach (var soldier in scene.Enemies) TurnOntoAndShoot(run, soldier);
        // Captured straight after the last death, while bullet time is still running and the panel
        // is hidden; the wait below would change both.
        var countdown = (scene.TargetTxt.Content, scene.Input.bulletTimePress, scene.Complete.SceneObject.ActiveSelf);
        // The panel takes about 3 seconds to appear and its buttons 4 more, so 10 leaves a margin
        // over the 7 needed.
        run.Host.RunUntil(() => scene.Complete.Button1!.ActiveSelf, maxSeconds: 10);
        PressContinue(run);

        Assert.Equal(("0", true, false), countdown);
        Assert.Equal(2, run.Prefs.GetInt(SavedKeys.TotalLevels));
        Assert.Equal(3, run.Prefs.GetInt(SavedKeys.UnLockLevels));
        Assert.Equal(75, run.Prefs.GetInt(SavedKeys.TotalCash));
        Assert.Equal(1, run.Prefs.GetInt(SavedKeys.SelectedLevel));
        Assert.Equal(1, run.Host.Device.Vibrations);
        Assert.True(GameplayController.next);
        Assert.Equal("MainMenu", SceneLoader.ActiveName);
    }

    private static void ReadTheObjectiveAndStart(PlayScene scene)
    {
        Assert.Equal("Clear the yard", scene.Objective._objectiveTxt!.Content);
        scene.Objective.CloseBtn!.OnClick.Invoke();
    }

    private static void WalkForwards(PlayRun run, double seconds)
    {
        var from = run.Scene.Rig.Player.Transform.Position;
        // The stick is held anew for each frame, so half a second of walking takes as many calls
        // as there are frames in it.
        for (var t = 0.0; t < seconds; t += run.Host.FrameLength) run.HoldStick(new Vector2(0f, 0.6f));
        Assert.True(run.Scene.Rig.Player.Transform.Position.Z > from.Z + 0.5f);
    }

    private static void TurnOntoAndShoot(PlayRun run, TerroristAI soldier)
    {
        // The aim point lies 1.65 above the soldier's position, at his head.
        Drag(run, PixelsOnto(run, soldier.Transform.Position + new Vector3(0f, 1.65f, 0f)));
        run.Scene.Input.Fire_UI(true);
        Assert.True(run.Host.RunUntil(() => soldier.isDead, maxSeconds: 3), $"{soldier.Name} survived");
        // Fire is released and a frame stepped before the next soldier, so the following drag
        // starts with the trigger up.
        run.Scene.Input.Fire_UI(false);
        run.Host.Step();
    }

    // The drag, in screen pixels (y down), that turns the view from where it looks onto the head.
    private static Vector2 PixelsOnto(PlayRun run, Vector3 head)
    {
        var view = run.Scene.Rig.Look.Transform;
        var wanted = Vector3.Normalize(head - view.Position);
        var forward = view.Forward;
        // Yaw is measured from +Z towards +X, hence Atan2(X, Z). The difference is not wrapped to
        // half a turn, which suits targets ahead of the player but not ones behind.
        var yaw = Degrees(MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(forward.X, forward.Z));
        // Current minus wanted, the reverse of the yaw, because screen y grows downwards: a head
        // below the line of sight gives a positive drag.
        var down = Degrees(MathF.Asin(forward.Y) - MathF.Asin(wanted.Y));
        // Magnification shrinks the turn per pixel. At a magnification of 3 a pixel turns 0.1
        // degrees, so 6 degrees need 60 pixels instead of 20.
        return new Vector2(yaw, down) / (DegreesPerPixel / run.Scene.Rig.Head.Magnification);
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    private static void Drag(PlayRun run, Vector2 pixels)
    {
        // Only the Moved touch carries a delta. Began and Ended pass zero, so the view turns by
        // the drag once.
        run.Touch(TouchPhase.Began, _padTouch, Vector2.Zero);
        run.Touch(TouchPhase.Moved, _padTouch + pixels, pixels);
        run.Touch(TouchPhase.Ended, _padTouch + pixels, Vector2.Zero);
    }

    private static void PressContinue(PlayRun run)
    {
        Assert.True(run.Scene.Complete.Button2!.ActiveSelf);
        run.Scene.Controller.OnContinueePressed();
        run.Host.Step();
    }
}
