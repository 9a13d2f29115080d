/*
 * Checks which teleport point a visitor is sent to when it enters a trigger. Every test builds
 * tagged points and a visitor far away, steps once so that the teleports start and gather the
 * points, then places the visitor on the gate and steps twice more. A jump shows as the position
 * of the chosen point raised by 2 units; otherwise the visitor stays exactly where it was put.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;
using Korval.Engine.Physics;
using Korval.Game.Ambience;

namespace Korval.Game.Tests.Ambience;

public sealed class APETeleportTests
{
    private static readonly Vector3 _gate = new(0f, 0f, 10f);
    private static readonly Vector3 _far = new(40f, 0f, 10f);

    /// <summary>
    /// A target of -1 means no destination, even when a point also carries -1. With 3 and 3 the
    /// gate matches itself, so the visitor lands 2 units above it; 5 finds no point numbered 3.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, false)]
    [InlineData(-1, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(5, 3, false)]
    public void Only_a_teleport_whose_target_matches_a_point_moves_what_enters(int targetId, int teleportId, bool moved)
    {
        using var host = new HeadlessHost();
        Rigidbody visitor = host.LoadScene(() =>
        {
            Point("gate", _gate, targetId, teleportId);
            Rigidbody visitor = Visitor();
            return visitor;
        });
        host.Step();

        visitor.Transform.Position = _gate;
        host.Step(2);

        Assert.Equal(moved ? _gate + new Vector3(0f, 2f, 0f) : _gate, visitor.Transform.Position);
    }

    [Fact]
    public void With_several_matching_points_the_last_one_found_wins()
    {
        using var host = new HeadlessHost();
        Rigidbody visitor = host.LoadScene(() =>
        {
            // The gate looks for 7, which both other points carry. Their own target is -1, so
            // arriving there does not send the visitor on. The visitor must end at x 40, not -40.
            Point("gate", _gate, targetId: 7, teleportId: 1);
            Point("first", new Vector3(-40f, 0f, 10f), targetId: -1, teleportId: 7);
            Point("second", _far, targetId: -1, teleportId: 7);
            Rigidbody visitor = Visitor();
            return visitor;
        });
        host.Step();

        visitor.Transform.Position = _gate;
        host.Step(2);

        Assert.Equal(_far + new Vector3(0f, 2f, 0f), visitor.Transform.Position);
    }

    [Fact]
    public void Points_tagged_after_the_teleport_started_are_not_seen_and_a_point_without_a_teleport_is_reported_and_skipped()
    {
        using var host = new HeadlessHost();
        Rigidbody visitor = host.LoadScene(() =>
        {
            new SceneObject("bare point") { Tag = APETeleport.PointTag };
            Point("gate", _gate, targetId: 4, teleportId: 1);
            Rigidbody visitor = Visitor();
            return visitor;
        });
        // This step must come before the late point is made: the gate gathers its points when it
        // starts, so the matching number 4 that appears afterwards is never considered.
        host.Step();
        Point("late", _far, targetId: -1, teleportId: 4);
        host.Step();

        visitor.Transform.Position = _gate;
        host.Step(2);

        Assert.Equal(_gate, visitor.Transform.Position);
        Assert.True(host.Logger.Contains(LogLevel.Error, "'bare point' carries no APETeleport"));
    }

    /// <summary>
    /// The numbers are set right after the component is added and before the next step, so they are
    /// in place when the teleport starts.
    /// </summary>
    private static void Point(string name, Vector3 at, int targetId, int teleportId)
    {
        var point = new SceneObject(name) { Tag = APETeleport.PointTag, Transform = { Position = at } };
        point.AddComponent<BoxCollider>().IsTrigger = true;
        var teleport = point.AddComponent<APETeleport>();
        teleport.targetID = targetId;
        teleport.teleportID = teleportId;
    }

    /// <summary>
    /// Starts 30 units from the gate, so it enters the trigger only when a test moves it. Being
    /// kinematic it does not fall, which lets the tests compare positions exactly.
    /// </summary>
    private static Rigidbody Visitor()
    {
        var obj = new SceneObject("visitor") { Transform = { Position = new Vector3(0f, 0f, -20f) } };
        obj.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }
}
