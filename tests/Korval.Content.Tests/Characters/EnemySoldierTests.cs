/*
 * Runs the built enemy soldier in a headless engine with real physics, navigation and the
 * first-person player, and checks how he is hit, falls, notices the player, shoots and walks. A
 * test builds a scene through Stage, EnemySoldier.Build and Referee, in that order, and then moves
 * time on with Advance or Step. Level wraps this for one soldier, and Walker adds a route on top.
 * The two frame-by-frame tests read positions before a step and compare them with what physics
 * answers after it.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Characters;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Enemies;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Tests.Characters;

public sealed class EnemySoldierTests
{
    /// <summary>
    /// Built once and shared by the tests, so a test must not alter it.
    /// </summary>
    private static readonly EnemySoldierArt _art = new(Soldiers.Build(SoldierUniform.EnemyDark), [], null);

    /// <summary>
    /// He starts with 100 health: 100 - 120 leaves -20, as health is not held at zero, and 100 - 35
    /// leaves 65.
    /// </summary>
    [Theory]
    [InlineData(1.7f, -20f)]   // the head zone: 120 whatever the gun
    [InlineData(1.2f, 65f)]    // the body zone passes the gun's 35
    public void A_kit_bullet_reaches_the_built_soldier_through_his_head_and_body_zones(float height, float healthLeft)
    {
        using var host = new HeadlessHost();
        // The player stands 30 m behind him, out of the line of the shot, which starts 6 m in
        // front and flies toward -Z.
        var ai = Level(host, new EnemySetup(), playerAt: new Vector3(0f, 0f, -30f));
        host.Advance(0.2);

        Bullets.Fire(new Vector3(0f, height, 6f), -Vector3.UnitZ, 20f, 35f, Layers.DefaultRaycastLayers);

        Assert.Equal(healthLeft, ai.Health);
    }

    [Fact]
    public void His_zones_fall_with_his_body_and_he_is_gone_a_second_and_a_half_after_death()
    {
        using var host = new HeadlessHost();
        var ai = Level(host, new EnemySetup(), playerAt: new Vector3(0f, 0f, -30f));
        host.Advance(0.2);
        var head = ai.SceneObject.GetComponentsInChildren<Damage>().Single(d => d.CompareTag("Head"));
        Assert.InRange(head.Transform.Position.Y, 1.5f, 1.9f);

        // Ten points would be a scratch on the body, but the head zone deals its own fixed amount,
        // so this kills.
        head.ApplyDamage(10f, -Vector3.UnitZ);
        // The two waits bracket the removal: still there 1.3 s after death, gone by 1.6 s.
        host.Advance(1.3);

        Assert.InRange(head.Transform.Position.Y, 0f, 0.6f);
        Assert.False(ai.SceneObject.IsDestroyed);
        host.Advance(0.3);
        Assert.True(ai.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_player_walking_into_his_detection_volume_alerts_him_and_his_shots_reach_the_player()
    {
        using var host = new HeadlessHost();
        // The volume reaches 5 m ahead of him, so a player at 12 m starts well outside it.
        var ai = Level(host, new EnemySetup { DetectionSize = new Vector3(10f, 4f, 10f) }, playerAt: new Vector3(0f, 0f, 12f));
        var player = SceneObject.FindFirst<PlayerBody>()!;
        host.Advance(0.5);
        Assert.False(ai.isAlerted);

        // Forty moves of 0.2 m bring the player at most 8 m closer, to z 4, which is inside the
        // volume. The limit keeps a soldier who never wakes from hanging the test.
        for (var i = 0; i < 40 && !ai.isAlerted; i++)
        {
            player.Controller!.Move(new Vector3(0f, 0f, -0.2f));
            host.Step();
        }
        Assert.True(ai.isAlerted);
        // Time for him to aim and fire, and for a shot to land.
        host.Advance(2);

        Assert.True(player.HitPoints < 100f);
        // A tracer was sent from the muzzle and flew on toward the player.
        Assert.Contains(ai.SceneObject.GetComponentsInChildren<Tracer>(includeInactive: true), t => t.Transform.Position.Z > 2f);
        Assert.DoesNotContain(host.Logger.Entries, e => e.Level >= Engine.Logging.LogLevel.Warning);
    }

    [Fact]
    public void A_walker_walks_the_waypoints_he_was_given_and_a_soldier_set_to_start_alerted_starts_alerted()
    {
        using var host = new HeadlessHost();
        Vector3[] route = [Vector3.Zero, new(0f, 0f, 20f)];
        // Both soldiers are built while the scene loads, and the game manager follows before the
        // first step.
        var (walker, early) = host.LoadScene(() =>
        {
            Stage(new Vector3(30f, 0f, 30f));
            TerroristAI walker = EnemySoldier.Build(new EnemySetup { StartBehave = StartBehave.WALKER, Waypoints = route }, _art);
            TerroristAI early = EnemySoldier.Build(new EnemySetup { Position = new Vector3(-10f, 0f, 0f), AlertBehave = AlertBehave.FOLLOWER, CanAlertOther = true }, _art);
            return (walker, early);
        });
        Referee();

        host.Step();
        Assert.True(early.isAlerted);
        // The walker stands 10 m from the alerted soldier, so this also shows that he has not been
        // woken by him within one step.
        Assert.False(walker.isAlerted);
        // He waits StayTime at the first waypoint, so his destination becomes the second one only
        // after that.
        host.Advance(walker.StayTime + 0.5);

        Assert.Equal(route[1], walker.agent!.Destination);
        Assert.Equal(walker.walkSpeed, walker.agent.Speed);
    }

    [Fact]
    public void Shots_and_blasts_meet_a_walking_soldiers_head_and_body_where_the_step_put_them()
    {
        // One physics step a frame.
        using var host = new HeadlessHost { FrameLength = 0.02 };
        var ai = Walker(host, playerAt: new Vector3(0f, 0f, -30f), new Vector3(1f, 2f, 1f));
        var zones = ai.SceneObject.GetComponentsInChildren<Collider>().Where(c => c.SceneObject.Layer == Layers.Npcs).ToArray();
        var head = Assert.IsType<SphereCollider>(Assert.Single(zones, z => z.CompareTag("Head")));
        var body = Assert.IsType<BoxCollider>(Assert.Single(zones, z => z.CompareTag("Body")));
        // One axis of the scale stands for all three, which holds while the head is scaled evenly.
        var headRadius = head.Radius * head.Transform.LossyScale.X;
        // Gets him under way first, so that the zones move from frame to frame during the checks.
        host.Advance(1.0);

        for (var frame = 0; frame < 20; frame++)
        {
            // The step puts each zone where its bone stood when the frame began.
            var (headAt, headTurn) = (head.Transform.Position, head.Transform.Rotation);
            var (bodyAt, bodyTurn) = (body.Transform.Position, body.Transform.Rotation);
            host.Step();

            // The collider's centre is local to its bone: scale it, turn it, then add the bone's
            // position.
            var headCentre = headAt + Vector3.Transform(head.Center * head.Transform.LossyScale, headTurn);
            var from = headCentre + new Vector3(0f, 0f, 5f);
            Assert.True(Physics.Raycast(from, -Vector3.UnitZ, out var hit, 10f, 1 << Layers.Npcs));
            Assert.Same(head, hit.Collider);
            // The ray is aimed at the centre of the sphere, so it stops one radius short: with a
            // radius of 0.1 m the distance is 4.9 m.
            Assert.Equal(5f - headRadius, hit.Distance, 3);

            var bodyCentre = bodyAt + Vector3.Transform(body.Center * body.Transform.LossyScale, bodyTurn);
            from = bodyCentre + new Vector3(0f, 0f, 5f);
            Assert.True(Physics.Raycast(from, -Vector3.UnitZ, out hit, 10f, 1 << Layers.Npcs));
            Assert.Same(body, hit.Collider);
            // The body box turns with its bone, so the entry distance has to be worked out for a
            // turned box.
            Assert.Equal(RayToBox(from, -Vector3.UnitZ, bodyCentre, bodyTurn, body.Size * body.Transform.LossyScale / 2f), hit.Distance, 3);

            // A blast whose reach ends a centimetre short of the head misses it; one a centimetre longer meets it.
            var blastAt = headCentre + new Vector3(0f, 0f, 1f);
            var reach = 1f - headRadius;
            Assert.DoesNotContain(head, Physics.OverlapSphere(blastAt, reach - 0.01f, 1 << Layers.Npcs));
            Assert.Contains(head, Physics.OverlapSphere(blastAt, reach + 0.01f, 1 << Layers.Npcs));
        }
        // Shows he really walked during the test and had not yet come to the end of his 20 m
        // route.
        Assert.InRange(ai.SceneObject.Transform.Position.Z, 0.5f, 19f);
    }

    [Fact]
    public void A_walking_soldiers_detection_volume_wakes_him_in_the_step_it_reaches_the_player()
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        // The volume is 2 m deep, so its front face is 1 m ahead of him.
        var size = new Vector3(2f, 4f, 2f);
        var player = new Vector3(0f, 0f, 6f);
        var ai = Walker(host, player, size);
        var capsule = SceneObject.FindFirst<PlayerBody>()!.Controller!;
        var reached = false;
        // At most 400 frames, or 8 s, for him to cover the distance.
        for (var frame = 0; frame < 400 && !ai.isAlerted; frame++)
        {
            // The volume's front face, where the step puts it, against the back of the player's capsule.
            var gap = player.Z - capsule.Radius - (ai.SceneObject.Transform.Position.Z + size.Z / 2f);
            host.Step();
            // Within 5 mm of contact either answer is accepted, so rounding cannot decide the
            // test.
            if (gap > 0.005f) Assert.False(ai.isAlerted, $"alerted with {gap} m still between them");
            reached = gap < -0.005f;
            if (reached) Assert.True(ai.isAlerted, $"not alerted {-gap} m inside");
        }
        // Without this the test would pass if the loop ran out with no contact.
        Assert.True(ai.isAlerted);
    }

    /// <summary>A soldier walking from the origin toward +Z at once, with a detection volume of <paramref name="detection"/>.</summary>
    private static TerroristAI Walker(HeadlessHost host, Vector3 playerAt, Vector3 detection)
    {
        var ai = Level(host, new EnemySetup { StartBehave = StartBehave.WALKER, Waypoints = [Vector3.Zero, new(0f, 0f, 20f)], DetectionSize = detection }, playerAt);
        // Set before the first step, so he does not pause at the first waypoint.
        ai.StayTime = 0f;
        return ai;
    }

    /// <summary>Distance along the unit <paramref name="direction"/> to a turned box, or infinity.</summary>
    private static float RayToBox(Vector3 origin, Vector3 direction, Vector3 centre, Quaternion turn, Vector3 half)
    {
        // Turns the ray into the box's own frame, where the faces line up with the axes, and then
        // cuts it with three pairs of planes. The ray is inside the box between the latest entry
        // and the earliest exit. With origin z 5, direction -Z and half depth 0.2, Z gives 5.2 and
        // 4.8, so near is 4.8 and far 5.2.
        var back = Quaternion.Inverse(turn);
        var o = Vector3.Transform(origin - centre, back);
        var d = Vector3.Transform(direction, back);
        var (near, far) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (oa, da, ha) = (o[axis], d[axis], half[axis]);
            // A ray parallel to a pair of planes would divide by zero. It misses if it starts
            // outside them; otherwise that axis sets no limit.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (MathF.Abs(oa) > ha) return float.PositiveInfinity;
                continue;
            }
            var (t1, t2) = ((-ha - oa) / da, (ha - oa) / da);
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }
        // An entry later than the exit is a miss. A start inside the box gives a negative near and
        // also counts as no hit.
        return near <= far && near > 0f ? near : float.PositiveInfinity;
    }

    private static TerroristAI Level(HeadlessHost host, EnemySetup setup, Vector3 playerAt)
    {
        // The callback runs as the scene loads, so the ground and player exist before the soldier
        // is built. He is returned before any frame has run, which lets a caller still change his
        // settings.
        TerroristAI ai = host.LoadScene(() =>
        {
            Stage(playerAt);
            TerroristAI ai = EnemySoldier.Build(setup, _art, parent: new SceneObject("Level 1"));
            return ai;
        });
        Referee();
        return ai;
    }

    /// <summary>Walkable ground with a floor, and the kit's player.</summary>
    private static void Stage(Vector3 playerAt)
    {
        // The box is 1 m thick and centred at -0.5, so its top lies at y 0, level with the
        // walkable quad below.
        var ground = new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } };
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var walkable = new SceneObject("Walkable").AddComponent<NavGeometry>();
        // Covers the same 100 m square as the floor collider: the collider holds bodies up, while
        // this quad is what navigation reads.
        walkable.Mesh = new MeshBuilder().Quad(new(-50f, 0f, -50f), new(-50f, 0f, 50f), new(50f, 0f, 50f), new(50f, 0f, -50f), Palette.MarkerYellow).Build("walkable");
        FirstPersonRig.Create(playerAt);
    }

    /// <summary>The level's game manager, with a controller that only keeps the counter and the health bar.</summary>
    private static void Referee()
    {
        var holder = new SceneObject("Gameplay Controller");
        // Switched off before the controller is added, so the controller is never added to an
        // active object.
        holder.SetActive(false);
        var controller = holder.AddComponent<GameplayController>();
        controller.TargetTxt = holder.AddComponent<Text>();
        controller.PlayerHealthBar = holder.AddComponent<Image>();
        var manager = new SceneObject("Game Manager").AddComponent<GameManager>();
        manager.gamePlayConrtroller = controller;
        // A target of 5 is more than the one or two soldiers a test builds, so a single death
        // falls short of it.
        manager.setCurrentLevel(new Level { target = 5 });
    }
}
