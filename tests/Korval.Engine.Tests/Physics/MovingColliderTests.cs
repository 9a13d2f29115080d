using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;

namespace Korval.Engine.Tests.Physics;

/// <summary>
/// Colliders without a rigid body whose objects game code moves step after step (an enemy's
/// hit zones on his bones, his detection volume): what they touch meets them where they stand
/// after each move, and a move never gives them a speed of their own.
/// </summary>
public sealed class MovingColliderTests
{
    public enum Move { Rises, SlidesUnder, SlidesAway }

    [Theory]
    [InlineData(Move.Rises, 0f, 1.5f)]
    [InlineData(Move.SlidesUnder, 0f, 1f)]
    [InlineData(Move.SlidesAway, 0f, float.NaN)]
    public void A_ball_resting_on_a_moved_box_is_lifted_or_dropped_but_never_carried(Move move, float x, float y)
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        Rigidbody ball = null!;
        BoxCollider floor = host.LoadScene(() =>
        {
            BoxCollider floor = Build.Box("floor", Vector3.Zero, new Vector3(4f, 1f, 4f));
            ball = Build.Ball("ball", new Vector3(0f, 1.01f, 0f));
            return floor;
        });
        // Long enough for the ball to settle and fall asleep on the floor.
        host.Advance(3.0);

        var step = move switch
        {
            Move.Rises => new Vector3(0f, 0.02f, 0f),
            Move.SlidesUnder => new Vector3(0.02f, 0f, 0f),
            _ => new Vector3(0.12f, 0f, 0f),
        };
        for (var i = 0; i < 25; i++)
        {
            floor.Transform.Position += step;
            host.Step();
        }
        host.Advance(1.0);

        var at = ball.Transform.Position;
        Assert.Equal(x, at.X, 1);
        if (float.IsNaN(y)) Assert.True(at.Y < -1f, $"the ball should have fallen, it is at {at}");
        else Assert.Equal(y, at.Y, 1);
    }

    [Fact]
    public void A_moved_box_stops_a_character_and_neither_it_nor_the_scenery_it_passes_hears_a_collision()
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        CharacterController walker = null!;
        ContactProbe probe = null!;
        BoxCollider wall = host.LoadScene(() =>
        {
            Build.Ground("ground", 50f);
            BoxCollider wall = Build.Box("wall", new Vector3(0f, 1f, 6f), new Vector3(4f, 2f, 0.5f));
            var body = new SceneObject("walker") { Transform = { Position = new Vector3(0f, 0.01f, 0f) } };
            walker = body.AddComponent<CharacterController>();
            walker.Center = new Vector3(0f, 1f, 0f);
            probe = body.AddComponent<ContactProbe>();
            wall.SceneObject.AddComponent<ContactProbe>();
            // A post of scenery the wall sweeps through on its way.
            Build.Box("post", new Vector3(1.5f, 1f, 4.5f), new Vector3(0.5f, 2f, 0.5f)).SceneObject.AddComponent<ContactProbe>();
            return wall;
        });
        host.Step();

        for (var i = 0; i < 100; i++)
        {
            wall.Transform.Position -= new Vector3(0f, 0f, 0.02f);
            walker.Move(new Vector3(0f, 0f, 0.05f));
            host.Step();
        }

        // The wall's near face ends at 6 - 2 - 0.25 = 3.75 m; the walker's capsule stops against it.
        Assert.InRange(walker.Transform.Position.Z, 3.75f - walker.Radius - 0.1f, 3.75f - walker.Radius + 0.03f);
        Assert.Empty(probe.Journal);
        Assert.All(SceneObject.FindAll<ContactProbe>(), p => Assert.Empty(p.Journal));
    }
}
