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
    private static readonly EnemySoldierArt _art = new(Soldiers.Build(SoldierUniform.EnemyDark), [], null);

    [Theory]
    [InlineData(1.7f, -20f)]   // the head zone: 120 whatever the gun
    [InlineData(1.2f, 65f)]    // the body zone passes the gun's 35
    public void A_kit_bullet_reaches_the_built_soldier_through_his_head_and_body_zones(float height, float healthLeft)
    {
        using var host = new HeadlessHost();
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

        head.ApplyDamage(10f, -Vector3.UnitZ);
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
        var ai = Level(host, new EnemySetup { DetectionSize = new Vector3(10f, 4f, 10f) }, playerAt: new Vector3(0f, 0f, 12f));
        var player = SceneObject.FindFirst<PlayerBody>()!;
        host.Advance(0.5);
        Assert.False(ai.isAlerted);

        for (var i = 0; i < 40 && !ai.isAlerted; i++)
        {
            player.Controller!.Move(new Vector3(0f, 0f, -0.2f));
            host.Step();
        }
        Assert.True(ai.isAlerted);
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
        TerroristAI walker = null!, early = null!;
        host.LoadScene(() =>
        {
            Stage(new Vector3(30f, 0f, 30f));
            walker = EnemySoldier.Build(new EnemySetup { StartBehave = StartBehave.WALKER, Waypoints = route }, _art);
            early = EnemySoldier.Build(new EnemySetup { Position = new Vector3(-10f, 0f, 0f), AlertBehave = AlertBehave.FOLLOWER, CanAlertOther = true }, _art);
        });
        Referee();

        host.Step();
        Assert.True(early.isAlerted);
        Assert.False(walker.isAlerted);
        host.Advance(walker.StayTime + 0.5);

        Assert.Equal(route[1], walker.agent!.Destination);
        Assert.Equal(walker.walkSpeed, walker.agent.Speed);
    }

    private static TerroristAI Level(HeadlessHost host, EnemySetup setup, Vector3 playerAt)
    {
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
        var ground = new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } };
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var walkable = new SceneObject("Walkable").AddComponent<NavGeometry>();
        walkable.Mesh = new MeshBuilder().Quad(new(-50f, 0f, -50f), new(-50f, 0f, 50f), new(50f, 0f, 50f), new(50f, 0f, -50f), Palette.MarkerYellow).Build("walkable");
        FirstPersonRig.Create(playerAt);
    }

    /// <summary>The level's game manager, with a controller that only keeps the counter and the health bar.</summary>
    private static void Referee()
    {
        var holder = new SceneObject("Gameplay Controller");
        holder.SetActive(false);
        var controller = holder.AddComponent<GameplayController>();
        controller.TargetTxt = holder.AddComponent<Text>();
        controller.PlayerHealthBar = holder.AddComponent<Image>();
        var manager = new SceneObject("Game Manager").AddComponent<GameManager>();
        manager.gamePlayConrtroller = controller;
        manager.setCurrentLevel(new Level { target = 5 });
    }
}
