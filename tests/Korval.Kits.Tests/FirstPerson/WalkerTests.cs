/*
 * Checks that the player's walker turns the input record into movement, falls under gravity and
 * stops at death. The tests load a ground and a rig, write to rig.Input and let simulated time
 * pass before measuring positions. Movement is measured only after a settling period, so landing
 * and getting up to speed do not count.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class WalkerTests
{
    /// <summary>
    /// Over one second the distance equals the speed: 5 m walking, 8 m sprinting, backwards too.
    /// Half deflection gives 2.5 m, while a full diagonal is held to 5 m in total, 5 / √2 = 3.5355
    /// on each axis. A yaw of 90° turns forward into +X.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0f, 0f, 5f)]
    [InlineData(1f, 0f, false, 0f, 5f, 0f)]
    [InlineData(0f, 1f, true, 0f, 0f, 8f)]
    [InlineData(0f, -1f, true, 0f, 0f, -8f)]
    [InlineData(0f, 0.5f, false, 0f, 0f, 2.5f)]
    [InlineData(1f, 1f, false, 0f, 3.5355f, 3.5355f)]
    [InlineData(0f, 1f, false, 90f, 5f, 0f)]
    public void The_walker_moves_by_the_record_relative_to_its_facing_and_sprints_faster(
        float moveX, float moveY, bool sprint, float yaw, float metresX, float metresZ)
    {
        using var host = new HeadlessHost();
        FirstPersonRig rig = host.LoadScene(() =>
        {
            Scene.Ground();
            FirstPersonRig rig = Scene.Rig(new Vector3(0f, 0.05f, 0f));
            rig.Player.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
            return rig;
        });
        // The rig starts 5 cm above the floor, so it gets time to land before the input is set.
        host.Advance(0.5);
        rig.Input.moveX = moveX;
        rig.Input.moveY = moveY;
        rig.Input.sprintHold = sprint;
        host.Advance(0.5);
        var start = rig.Player.Transform.Position;

        host.Advance(1.0);

        var moved = rig.Player.Transform.Position - start;
        Assert.Equal(metresX, moved.X, 1);
        Assert.Equal(metresZ, moved.Z, 1);
        Assert.Equal(0f, moved.Y, 2);
    }

    [Fact]
    public void A_walker_in_the_air_falls_to_the_ground_and_stands_on_it()
    {
        using var host = new HeadlessHost();
        FirstPersonRig rig = host.LoadScene(() =>
        {
            Scene.Ground();
            FirstPersonRig rig = Scene.Rig(new Vector3(0f, 3f, 0f));
            return rig;
        });

        host.Advance(0.3);
        var falling = rig.Player.Transform.Position.Y;
        host.Advance(1.5);

        // Under 9.81 m/s², for example, 0.3 s of free fall covers about 0.44 m, which from 3 m
        // leaves about 2.56 m.
        Assert.InRange(falling, 2.2f, 2.7f);
        Assert.Equal(0f, rig.Player.Transform.Position.Y, 1);
        Assert.True(rig.Body.Controller!.IsGrounded);
    }

    [Fact]
    public void A_dead_player_stops_walking()
    {
        using var host = new HeadlessHost();
        FirstPersonRig rig = host.LoadScene(() =>
        {
            Scene.Ground();
            FirstPersonRig rig = Scene.Rig(new Vector3(0f, 0.05f, 0f));
            return rig;
        });
        rig.Input.moveY = 1f;
        host.Advance(0.5);

        rig.Body.TakeDamage(200f);
        host.Advance(0.5);
        // The forward input stays on after death. The start is taken half a second later, so any
        // leftover motion has time to end first.
        var start = rig.Player.Transform.Position;
        host.Advance(0.5);

        Assert.Equal(start.Z, rig.Player.Transform.Position.Z, 2);
    }
}
