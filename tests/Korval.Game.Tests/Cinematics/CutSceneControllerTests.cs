/*
 * Follows the level intro through its timed stages: helicopter flight, fade, hover, jump, free
 * fall and parachute. IntroStage.Start gives a host and a stage; tests advance the host to just
 * before and just after a stage is due and check which objects are active, placed or detached.
 * FlyAndJump brings a test to the moment of the jump, and later times are counted from there. The
 * skip button depends on the level and on a saved flag that the first intro sets, so that flag
 * carries over from one scene load to the next.
 */
using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Physics;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;
using Korval.Game.Cinematics;

namespace Korval.Game.Tests.Cinematics;

public sealed class CutSceneControllerTests
{
    /// <summary>
    /// Level 0 hides the button even where the scene has it on. On level 4 the seen flag turns it
    /// on, and without the flag the scene's own setting remains, as the two rows with seen at 0
    /// show.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(4, 0, false, false)]
    [InlineData(4, 0, true, true)]
    [InlineData(4, 1, false, true)]
    public void Level_0_never_offers_a_skip_and_later_levels_offer_it_once_an_intro_was_seen(int level, int seen, bool sceneDefault, bool shown)
    {
        var (host, stage) = IntroStage.Start(level, seen, sceneDefault);
        // Start returns a pair, so the host gets a using variable of its own to be disposed when
        // the test ends.
        using var _ = host;

        host.Step();

        Assert.Equal(shown, stage.Skip.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(SavedKeys.Skip));
    }

    [Fact]
    public void The_first_intro_ever_keeps_the_skip_hidden_and_the_next_one_shows_it()
    {
        var (host, stage) = IntroStage.Start(level: 3);
        using var _ = host;
        host.Step();
        Assert.False(stage.Skip.ActiveSelf);

        // Loading the scene again in the same host keeps the preferences, so the second intro
        // finds the flag the first one stored.
        host.LoadScene(IntroStage.SceneName);
        host.Step();

        Assert.True(stage.Skip.ActiveSelf);
    }

    [Fact]
    public void Skip_goes_on_to_the_loading_scene()
    {
        // The flag is passed as already set, because the tap needs a visible button and a first
        // intro would keep it hidden.
        var (host, stage) = IntroStage.Start(level: 2, skip: 1);
        using var _ = host;
        host.Step(2);

        Frames.Tap(host, Frames.Centre(stage.Skip.GetComponent<Engine.UI.Button>()!));

        Assert.Equal(CutSceneController.NextScene, SceneLoader.ActiveName);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    public void After_25_seconds_of_flight_and_a_1_second_fade_the_helicopter_hovers_at_the_level_s_position(int level)
    {
        var (host, stage) = IntroStage.Start(level);
        using var _ = host;
        var fade = stage.Controller.fadeImage!.GetComponent<Animator>()!;

        // Readings fall at 24.9, 25.1 and 26.1 seconds: before the fade, during it with no
        // helicopter placed yet, and after it.
        host.Advance(24.9);
        Assert.False(fade.GetBool("fade"));
        host.Advance(0.2);
        Assert.True(fade.GetBool("fade"));
        Assert.Null(IntroStage.Helicopter);
        host.Advance(1);

        Assert.False(fade.GetBool("fade"));
        var helicopter = Assert.Single(SceneObject.FindAllWithTag(CutSceneController.HelicopterTag));
        Assert.Equal(stage.Positions[level].Transform.Position, helicopter.Transform.Position);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(stage.Positions[level].Transform.Rotation, helicopter.Transform.Rotation)) > 0.99999f);
        Assert.True(helicopter.Transform.GetChild(1).SceneObject.GetComponent<Animator>()!.GetBool("idle"));
        Assert.True(stage.Jump.ActiveSelf);
        Assert.All([stage.Controller.helicopterCamera, stage.Controller.helicopter, stage.Controller.camera1], o => Assert.False(o!.ActiveSelf));
    }

    [Fact]
    public void The_jump_hands_the_jumper_to_physics_and_the_free_fall_rig_shows_1_4_seconds_later()
    {
        var (host, stage) = IntroStage.Start(level: 1);
        using var _ = host;
        stage.FlyAndJump(host);
        var helicopter = IntroStage.Helicopter!;
        var jumper = helicopter.Transform.GetChild(1).SceneObject;
        var animator = jumper.GetComponent<Animator>()!;

        Assert.False(stage.Jump.ActiveSelf);
        Assert.True(stage.Parachute.ActiveSelf);
        Assert.Equal(1f, jumper.GetComponent<Rigidbody>()!.Drag);
        Assert.True(jumper.GetComponent<RemoveableScript>()!.Enabled);
        Assert.True(animator.GetBool("jump"));
        Assert.False(animator.GetBool("helifly"));
        // At 0.45 seconds the jumper has switched to the helifly animation while HeliBase is still
        // showing; the next advance reaches 1.45, just past the change to the free-fall rig.
        host.Advance(0.45);
        Assert.True(animator.GetBool("helifly"));
        Assert.True(stage.HeliBase.ActiveSelf);

        host.Advance(1);

        Assert.False(helicopter.Transform.GetChild(2).SceneObject.ActiveSelf);
        Assert.True(SceneObject.FindWithTag(CutSceneController.FlyerTag)!.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(stage.HeliBase.ActiveSelf);
        // Physics has taken over the jumper, so he must have dropped more than 3 units below the
        // hover height by now.
        Assert.True(jumper.Transform.Position.Y < IntroStage.HoverHeight - 3f);
    }

    [Fact]
    public void The_parachute_opens_by_itself_21_4_seconds_after_the_jump()
    {
        var (host, stage) = IntroStage.Start(level: 5);
        using var _ = host;
        stage.FlyAndJump(host);
        var flyer = SceneObject.FindWithTag(CutSceneController.FlyerTag)!;
        // Fetched before the wait, because opening detaches the parachute and GetChild(1) would no
        // longer find it.
        var parachute = flyer.Transform.GetChild(1).SceneObject;

        // The two advances reach 21.3 and 21.5 seconds, either side of the automatic opening.
        host.Advance(21.3);
        Assert.True(stage.Parachute.ActiveSelf);
        Assert.False(parachute.ActiveSelf);
        host.Advance(0.2);

        Assert.False(stage.Parachute.ActiveSelf);
        Assert.True(stage.Boost.ActiveSelf);
        Assert.Null(IntroStage.Helicopter);
        // The flyer ends up inactive, so the parachute can be active in the hierarchy only because
        // it no longer hangs under the flyer.
        Assert.True(parachute.ActiveInHierarchy);
        Assert.Null(parachute.Transform.Parent);
        Assert.Null(flyer.Transform.Parent);
        Assert.False(flyer.ActiveSelf);
    }

    [Fact]
    public void Opening_the_parachute_before_the_jumper_is_clear_of_the_door_lets_the_jump_run_its_course()
    {
        var (host, stage) = IntroStage.Start(level: 2);
        using var _ = host;
        stage.FlyAndJump(host);

        // The tap lands straight after the jump, before the 1.4 seconds at which the free-fall rig
        // takes over.
        Frames.Tap(host, Frames.Centre(stage.Parachute.GetComponent<Engine.UI.Button>()!));
        // 22 seconds run past the automatic opening at 21.4, so the boost button shows that the
        // normal sequence reached its end despite the early tap.
        host.Advance(22);

        Assert.False(stage.HeliBase.ActiveSelf);
        Assert.True(stage.Boost.ActiveSelf);
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level == LogLevel.Error);
    }
}
