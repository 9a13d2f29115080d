/*
 * Limits the pool to three bullet holes and checks how they are reused, returned and replaced.
 * Build sets up the rig and a wall, and holes then come either from real shots through ShootAt or
 * straight from PlaceBulletHole. While in use a hole is a child of what it hit, so it shares that
 * object's fate; once returned it waits under the pool.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class ObjectPoolTests
{
    [Fact]
    public void Bullet_holes_stick_to_what_was_hit_and_the_oldest_moves_when_all_are_in_use()
    {
        using var host = new HeadlessHost();
        var (rig, wall) = Build(host);
        var gun = rig.Gun(0);
        gun.FireInterval = 0.2f;

        var first = ShootAt(host, rig, new Vector3(-1f, 1.6f, 5f));
        ShootAt(host, rig, new Vector3(0f, 1.6f, 5f));
        ShootAt(host, rig, new Vector3(1f, 1.6f, 5f));
        var fourth = ShootAt(host, rig, new Vector3(2f, 1.6f, 5f));

        var holes = wall.SceneObject.GetComponentsInChildren<BulletHole>();
        Assert.Equal(3, holes.Count);
        // The fourth shot exceeds the three holes, so the first one is moved to the new spot
        // instead of another being created.
        Assert.Same(first, fourth);
        Assert.Equal(2f, fourth.Transform.Position.X, 2);
        // The wall's face is at Z = 5, so the hole floats 5 mm in front of it, with its forward
        // axis pointing into the wall.
        Assert.Equal(4.995f, fourth.Transform.Position.Z, 3);
        Assert.Equal(1f, fourth.Transform.Forward.Z, 3);
    }

    [Fact]
    public void Returned_holes_go_back_under_the_pool_inactive_and_a_destroyed_one_is_made_again()
    {
        using var host = new HeadlessHost();
        var (rig, wall) = Build(host);
        var hole = rig.Pool.PlaceBulletHole(wall.Transform, new Vector3(0f, 1f, 5f), -Vector3.UnitZ);

        BulletHole.ReturnAll(wall.SceneObject);
        Assert.False(hole.SceneObject.ActiveSelf);
        Assert.Same(rig.Pool.Transform, hole.Transform.Parent);
        var crate = Scene.Box("Crate", new Vector3(0f, 0.5f, 3f), Vector3.One);
        // Three placements use up the whole pool, so destroying the crate leaves no survivor to
        // reuse. ToList makes them happen now; a lazy query would place holes only when read,
        // after the crate is gone.
        var stuck = new[] { 0, 1, 2 }.Select(_ => rig.Pool.PlaceBulletHole(crate.Transform, new Vector3(0f, 0.5f, 2.5f), -Vector3.UnitZ)).ToList();
        SceneObject.Destroy(crate.SceneObject);
        host.Step();
        var replacement = rig.Pool.PlaceBulletHole(wall.Transform, new Vector3(0f, 1f, 5f), -Vector3.UnitZ);

        Assert.True(stuck[0].IsDestroyed);
        Assert.True(replacement.IsLive());
        Assert.True(replacement.SceneObject.ActiveSelf);
    }

    private static BulletHole ShootAt(HeadlessHost host, FirstPersonRig rig, Vector3 point)
    {
        var camera = rig.Camera.Transform.Position;
        // The target takes the camera's height, which keeps the shot level and turns the body by
        // yaw alone.
        rig.Player.Transform.Rotation = LookRotation.From(point with { Y = camera.Y } - camera);
        rig.Input.fireHold = true;
        host.Step();
        rig.Input.fireHold = false;
        // Longer than the 0.2 second fire interval, so the next call can fire at once.
        host.Advance(0.25);
        return SceneObject.FindAll<BulletHole>().OrderBy(h => Vector3.Distance(h.Transform.Position, point)).First();
    }

    private static (FirstPersonRig Rig, BoxCollider Wall) Build(HeadlessHost host)
    {
        FirstPersonRig rig = null!;
        BoxCollider wall = host.LoadScene(() =>
        {
            Scene.Ground();
            rig = Scene.Rig();
            rig.Pool.BulletHoleCount = 3;
            BoxCollider wall = Scene.Box("Wall", new Vector3(0f, 2f, 5.5f), new Vector3(20f, 4f, 1f));
            return wall;
        });
        host.Step();
        return (rig, wall);
    }
}
