/*
 * Walks a player through the town level's two shortcuts, the pair of teleport pads and the wall
 * climb, to see that each carries him across and leaves him there. Enter opens the level and fills
 * _host, _root and _player, so it comes first in each test. Stand then puts the player on the
 * ground and WalkTo moves him in short strides, so that triggers are met as they are in play.
 * Positions are compared on the flat, and heights against the terrain.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Tests.Levels;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Game;
using Korval.Game.Ambience;
using Korval.Game.Campaign;
using Korval.Game.Player;

namespace Korval.Content.Tests.Scenes;

public sealed class LevelShortcutsTests : IDisposable
{
    private const int TownLevel = 2;
    /// <summary>
    /// Metres walked per frame, so the step counts passed to WalkTo are distances: 40 steps reach
    /// at most 4 m.
    /// </summary>
    private const float Stride = 0.1f;

    private HeadlessHost _host = null!;
    private SceneObject _root = null!;
    private CharacterController _player = null!;

    [Fact]
    public void The_town_has_a_pair_of_pads_far_apart_on_its_ground_and_walking_onto_either_puts_the_player_at_the_other_for_good()
    {
        Enter();
        // A teleport without an enabled box cannot be walked onto, so it is not counted as a pad.
        var pads = _root.GetComponentsInChildren<APETeleport>().Where(t => t.GetComponent<BoxCollider>() is { Enabled: true }).ToList();
        Assert.Equal(2, pads.Count);
        var (a, b) = (pads[0], pads[1]);
        // Each pad's target must be the other's own ID, which makes the link work both ways.
        Assert.Equal((a.targetID, b.targetID), (b.teleportID, a.teleportID));
        Assert.All(pads, pad => Assert.Equal(Assert.Single(SceneObject.FindAllWithTag(APETeleport.PointTag), p => p == pad.SceneObject).Transform.Position.Y, GroundAt(pad.Transform.Position), 0.05f));
        Assert.True(Flat(a.Transform.Position - b.Transform.Position).Length() > 30f, "the pads are too close to save a walk");

        foreach (var (from, to) in new[] { (a, b), (b, a) })
        {
            Stand(from.Transform.Position);
            WalkTo(PadCentre(from), steps: 40);
            // Sixty more frames pass after the arrival, because a pad that sent the player
            // straight back would only show then.
            _host.Step(60);
            Assert.True(Flat(_player.Transform.Position - to.Transform.Position).Length() < 0.5f, $"walking onto {from.SceneObject.Name} left the player at {_player.Transform.Position}");
        }
    }

    [Fact]
    public void The_wall_climb_is_armed_only_at_the_walls_foot_and_then_takes_the_player_over_the_wall()
    {
        Enter();
        var climb = Assert.Single(_root.GetComponentsInChildren<EdgeClimbTriggerActivate>());
        var hold = climb.triggerToActivate!;
        // Forward points away from the wall on the side the player starts from, so a negative
        // distance along it lies beyond the wall.
        var face = climb.Transform.Forward;
        var wall = climb.Transform.Position;

        Stand(wall + face * 6f);
        Assert.False(hold.Enabled);
        // Goes from 6 m to 3.5 m before the wall, which is 25 strides of 0.1 m. The climb must
        // still be off there, or it could catch a player merely passing by.
        WalkTo(wall + face * 3.5f, steps: 25);
        Assert.False(hold.Enabled);
        WalkTo(wall, steps: 40);
        _host.Step(60);

        Assert.True(hold.Enabled);
        // Being more than 1 m behind the wall shows he went over it and is not just touching its
        // face.
        Assert.True(Vector3.Dot(_player.Transform.Position - wall, face) < -1f, $"the player stayed in front of the wall at {_player.Transform.Position}");
        Assert.Equal(GroundAt(_player.Transform.Position), _player.Transform.Position.Y, 0.1f);
    }

    public void Dispose() => _host.Dispose();

    private void Enter()
    {
        _host = new HeadlessHost(GameScenes.Build);
        _host.Prefs.SetInt(SavedKeys.TotalLevels, TownLevel + 1);
        _host.Prefs.SetInt(SavedKeys.SelectedLevel, TownLevel);
        _host.LoadScene(Korval.Content.Scenes.KorvalGameScene.Name);
        _host.Step();
        var controller = SceneObject.FindFirst<GameplayController>()!;
        _root = controller.AllLevels[TownLevel].LevelObj!;
        _player = controller.Player!.GetComponent<CharacterController>()!;
    }

    /// <summary>
    /// Replaces the given height with that of the ground and runs three frames, so triggers
    /// register the new place before a test reads them.
    /// </summary>
    private void Stand(Vector3 at)
    {
        _player.Transform.Position = at with { Y = GroundAt(at) };
        _host.Step(3);
    }

    // Walks in strides towards the target, one stride a frame as the walker would, until he is there or is carried off.
    private void WalkTo(Vector3 target, int steps)
    {
        for (var k = 0; k < steps; k++)
        {
            // Kept from before the stride, to measure how far this one frame really moved him.
            // More than 0.3 m cannot be walking, so a shortcut has taken over and the walk stops.
            var from = _player.Transform.Position;
            var towards = Flat(target - from);
            if (towards.Length() < Stride) return;
            _player.Move(Vector3.Normalize(towards) * Stride);
            _host.Step();
            if (Flat(_player.Transform.Position - from).Length() > 3f * Stride) return;
        }
    }

    /// <summary>
    /// The box's centre is local to the pad and may lie away from its origin, so it is converted to
    /// world space.
    /// </summary>
    private static Vector3 PadCentre(APETeleport pad) => pad.Transform.TransformPoint(pad.GetComponent<BoxCollider>()!.Center);

    /// <summary>
    /// Drops the height, so that slopes and steps do not count in distances.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static float GroundAt(Vector3 at) => TerrainMesh.SurfaceHeight(CampaignLevels.Layouts[TownLevel].Ground, at.X, at.Z);
}
