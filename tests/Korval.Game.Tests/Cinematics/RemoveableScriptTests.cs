/*
 * Checks the last leg of the intro: the parachute's fall, the boost that lowers its drag, and what
 * its landing leads to. Each test starts its own headless intro stage at a chosen level, and
 * OpenParachute flies, jumps and taps the parachute button before anything is measured. From there
 * a test drives the scene with touches or a direct call and reads back drag, speed or the active
 * scene.
 */
using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.Physics;
using Korval.Engine.Scenes;
using Korval.Engine.UI;
using Korval.Game.Cinematics;
using static Korval.Game.Tests.Frames;

namespace Korval.Game.Tests.Cinematics;

public sealed class RemoveableScriptTests
{
    [Fact]
    public void Holding_the_boost_control_sets_drag_0_3_at_once_and_every_frame_and_releasing_sets_1()
    {
        var (host, stage) = IntroStage.Start(level: 3);
        using var _ = host;
        var body = OpenParachute(host, stage).GetComponent<Rigidbody>()!;
        var at = Centre(stage.Boost.GetComponent<BoostControl>()!);
        var finger = new Touch(0, TouchPhase.Began, at, Vector2.Zero);

        Touching(host, finger);
        Assert.Equal(0.3f, body.Drag);
        // Same finger id, held still: the drag has to stay at 0.3 over ten more frames of touch.
        for (var i = 0; i < 10; i++) Touching(host, finger with { Phase = TouchPhase.Stationary });
        Assert.Equal(0.3f, body.Drag);

        // The finger lifts 300 units to the right of where it went down, so a release has to count
        // even after the finger has slid sideways.
        Touching(host, finger with { Phase = TouchPhase.Ended, Position = at + new Vector2(300f, 0f) });
        Assert.Equal(1f, body.Drag);
        host.Step(10);
        Assert.Equal(1f, body.Drag);
    }

    [Fact]
    public void A_boosted_body_falls_faster()
    {
        // Slot 0 holds the plain fall, slot 1 the boosted one. Each pass opens and disposes its
        // own host, so the two falls share no state.
        var speeds = new float[2];
        foreach (var boosted in (bool[])[false, true])
        {
            var (host, stage) = IntroStage.Start(level: 3);
            using var _ = host;
            var parachute = OpenParachute(host, stage);
            if (boosted) parachute.GetComponent<RemoveableScript>()!.BoostPressed();
            host.Advance(4);
            // Falling gives a negative Y velocity; the sign is turned so that a larger number
            // means a faster fall.
            speeds[boosted ? 1 : 0] = -parachute.GetComponent<Rigidbody>()!.Velocity.Y;
        }

        Assert.True(speeds[1] > speeds[0] * 2f, $"boosted {speeds[1]} m/s, plain {speeds[0]} m/s");
    }

    [Theory]
    [InlineData(3, "Terrain", true, false)]
    [InlineData(0, "Terrain", false, true)]
    [InlineData(3, "Rock", false, false)]
    public void Landing_on_the_terrain_ends_the_intro_with_the_loading_scene_except_on_level_0_which_shows_the_landing_panel(
        int level, string groundTag, bool loads, bool panel)
    {
        var (host, stage) = IntroStage.Start(level, groundTag: groundTag);
        using var _ = host;
        var parachute = OpenParachute(host, stage);
        var landing = parachute.Transform.GetChild(0).GetChild(0).SceneObject.GetComponent<Animator>()!;

        // The Rock row meets neither condition, so it runs the full 8 seconds; the other two stop
        // as soon as their outcome shows.
        host.RunUntil(() => SceneLoader.ActiveName != IntroStage.SceneName || stage.LandingPanel.ActiveSelf, maxSeconds: 8);

        Assert.Equal(loads ? CutSceneController.NextScene : IntroStage.SceneName, SceneLoader.ActiveName);
        // After the load another scene is active, so the panel and animator of the intro are not
        // read.
        if (loads) return;
        Assert.Equal(panel, stage.LandingPanel.ActiveSelf);
        Assert.Equal(panel, landing.Enabled);
        Assert.Equal(panel, landing.GetBool("idle") && landing.GetBool("jump"));
    }

    // Runs the flight, jumps and opens the parachute at once; returns the falling parachute.
    private static SceneObject OpenParachute(HeadlessHost host, IntroStage stage)
    {
        stage.FlyAndJump(host);
        // The parachute is taken as the flyer's second child, so the order of the flyer's children
        // matters here.
        var parachute = SceneObject.FindWithTag(CutSceneController.FlyerTag)!.Transform.GetChild(1).SceneObject;
        Tap(host, Centre(stage.Parachute.GetComponent<Button>()!));
        host.Step();
        Assert.True(parachute.ActiveInHierarchy);
        return parachute;
    }
}
