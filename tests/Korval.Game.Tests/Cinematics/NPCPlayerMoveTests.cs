/*
 * Tests the runner that crosses the ground, stops at a tagged trigger and boards a helicopter
 * after a fade. Boarding loads a Stage holding all the objects the mover script refers to, and the
 * tests then move the trigger marker onto the mover instead of waiting for the mover to reach it.
 * Timing is checked by advancing the host to just before and just after the 2-second delay.
 * AssertBoarded gathers the end state that the boarding tests share.
 */
using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Cinematics;
using static Korval.Game.Tests.Frames;

namespace Korval.Game.Tests.Cinematics;

public sealed class NPCPlayerMoveTests
{
    /// <summary>
    /// The parking place for the marker, far enough from the mover at the origin that its 2 m wide
    /// box cannot overlap it.
    /// </summary>
    private static readonly Vector3 _away = new(-30f, 0f, 0f);

    [Fact]
    public void The_runner_runs_to_its_target_over_the_ground()
    {
        using var host = new HeadlessHost();
        var stage = Boarding(host, target: new Vector3(0f, 0f, 12f));

        // Two checks on the way: after 2 seconds the runner must be moving, past z = 3, and after
        // 8 in all it must be within 0.2 m of the target.
        host.Advance(2);
        Assert.True(stage.Runner.GetBool("idle") && stage.Runner.GetBool("run"));
        Assert.True(stage.Mover.Transform.Position.Z > 3f);
        host.Advance(6);

        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 12f), stage.Mover.Transform.Position) < 0.2f);
    }

    [Fact]
    public void Reaching_the_stop_marker_stops_the_run_opens_the_door_and_fades_then_2_seconds_later_boards_and_flies()
    {
        using var host = new HeadlessHost();
        var stage = Boarding(host);
        // One step lets the scene's components start before the marker arrives.
        host.Step();

        stage.MarkerOnRunner(NPCPlayerMove.StopTag);
        Assert.False(stage.Runner.GetBool("run"));
        Assert.True(stage.Door.Enabled);
        Assert.True(stage.Fade.GetBool("fade"));
        // 1.9 seconds stops short of the delay and the next 0.2 passes it, so the swap is pinned
        // to about 2 seconds after the entry.
        host.Advance(1.9);
        Assert.True(stage.Move.player1!.ActiveSelf);
        host.Advance(0.2);

        stage.AssertBoarded();
    }

    [Fact]
    public void A_second_entry_during_the_fade_starts_the_boarding_over()
    {
        using var host = new HeadlessHost();
        var stage = Boarding(host);
        host.Step();
        stage.MarkerOnRunner(NPCPlayerMove.StopTag);
        host.Advance(1);

        stage.MarkerAway();
        stage.MarkerOnRunner(NPCPlayerMove.StopTag);
        // By now over 2.5 seconds have passed since the first entry but only about 1.5 since the
        // second. The runner still showing proves that the first countdown was dropped; the 0.6
        // below completes the second one.
        host.Advance(1.5);
        Assert.True(stage.Move.player1!.ActiveSelf);
        Assert.True(stage.Fade.GetBool("fade"));
        host.Advance(0.6);

        stage.AssertBoarded();
    }

    [Fact]
    public void A_second_entry_after_the_boarding_plays_it_again()
    {
        using var host = new HeadlessHost();
        var stage = Boarding(host);
        host.Step();
        stage.MarkerOnRunner(NPCPlayerMove.StopTag);
        host.Advance(3);
        // Puts the two figures back as they were before boarding, so AssertBoarded can pass only
        // if the swap runs a second time.
        stage.Move.player1!.SetActive(true);
        stage.Move.player2!.SetActive(false);

        stage.MarkerAway();
        stage.MarkerOnRunner(NPCPlayerMove.StopTag);
        Assert.True(stage.Fade.GetBool("fade"));
        host.Advance(2.1);

        stage.AssertBoarded();
    }

    [Fact]
    public void A_trigger_with_any_other_tag_leaves_the_runner_running()
    {
        using var host = new HeadlessHost();
        var stage = Boarding(host);
        host.Step();

        stage.MarkerOnRunner("Respawn");
        // Longer than the boarding delay, so a boarding wrongly begun by this tag would have
        // finished by the checks.
        host.Advance(3);

        Assert.True(stage.Runner.GetBool("run"));
        Assert.False(stage.Door.Enabled);
        Assert.False(stage.Fade.GetBool("fade"));
        Assert.True(stage.Move.player1!.ActiveSelf);
        Assert.False(stage.Move.player2!.ActiveSelf);
    }

    // The runner stands on its target unless one is given, so a test moves the marker onto it.
    private static Stage Boarding(HeadlessHost host, Vector3? target = null)
    {
        // The stage is constructed inside the load callback so that its objects belong to the
        // loaded scene.
        Stage stage = host.LoadScene(() => new Stage(host, target ?? Vector3.Zero));
        return stage;
    }

    private sealed class Stage
    {
        private readonly HeadlessHost _host;

        public Stage(HeadlessHost host, Vector3 target)
        {
            _host = host;
            var ground = new SceneObject("ground");
            var geometry = ground.AddComponent<NavGeometry>();
            // Two triangles form a flat square of 40 by 40 at y = 0, which is the surface the
            // agent's path is found on.
            geometry.Mesh = new Mesh("ground", [new(-20, 0, -20), new(-20, 0, 20), new(20, 0, 20), new(-20, 0, -20), new(20, 0, 20), new(20, 0, -20)],
                new Vector3[6], [.. Enumerable.Repeat(Color.White, 6)]);
            geometry.Kind = NavGeometryKind.Walkable;
            Marker = new SceneObject("marker") { Transform = { Position = _away } }.AddComponent<BoxCollider>();
            Marker.IsTrigger = true;
            Marker.Size = new Vector3(2f, 3f, 2f);
            // The script is given no reference to the door, so the tag is the only link between
            // them. The animator starts disabled, and a test reads it becoming enabled as the door
            // opening.
            Door = Flagged(new SceneObject("door") { Tag = NPCPlayerMove.DoorTag }, "open");
            Door.Enabled = false;
            var mover = new SceneObject("mover");
            mover.AddComponent<CapsuleCollider>();
            // Kinematic, so the agent moves the mover and forces do not, while its collider can
            // still meet the trigger.
            mover.AddComponent<Rigidbody>().IsKinematic = true;
            mover.AddComponent<NavAgent>();
            Move = mover.AddComponent<NPCPlayerMove>();
            Move.target = new SceneObject("target") { Transform = { Position = target } };
            // The visible runner is a child of the mover, so hiding it at boarding leaves the
            // object that carries the script active.
            Move.player1 = new SceneObject("runner", mover);
            Runner = Flagged(Move.player1, "idle", "run");
            Move.player2 = new SceneObject("seated");
            Move.player2.SetActive(false);
            Move.helicopter = new SceneObject("helicopter");
            Flagged(Move.helicopter, "flyNow");
            Move.helicopterCamera = new SceneObject("helicopter camera");
            Move.helicopterCamera.SetActive(false);
            Move.startCamera = new SceneObject("start camera");
            Move.fadeImage = new SceneObject("fade");
            Fade = Flagged(Move.fadeImage, "fade");
        }

        public NPCPlayerMove Move { get; }
        public SceneObject Mover => Move.SceneObject;
        public Animator Runner { get; }
        public Animator Door { get; }
        public Animator Fade { get; }
        public BoxCollider Marker { get; }

        public void MarkerOnRunner(string tag)
        {
            // The tag is set before the move because the script judges the marker at the moment of
            // entry. The two steps then let physics notice the overlap.
            Marker.SceneObject.Tag = tag;
            Marker.Transform.Position = Mover.Transform.Position;
            _host.Step(2);
        }

        /// <summary>
        /// An entry is reported only when an overlap begins, so the marker has to leave, and
        /// physics has to see it gone, before it can enter again.
        /// </summary>
        public void MarkerAway()
        {
            Marker.Transform.Position = _away;
            _host.Step(2);
        }

        public void AssertBoarded()
        {
            Assert.False(Move.player1!.ActiveSelf);
            Assert.True(Move.player2!.ActiveSelf);
            Assert.False(Fade.GetBool("fade"));
            Assert.True(Move.helicopterCamera!.ActiveSelf);
            Assert.False(Move.startCamera!.ActiveSelf);
            Assert.True(Move.helicopter!.GetComponent<Animator>()!.GetBool("flyNow"));
        }

        private static Animator Flagged(SceneObject obj, params string[] flags)
        {
            var animator = obj.AddComponent<Animator>();
            animator.Controller = Flags(flags);
            return animator;
        }
    }
}
