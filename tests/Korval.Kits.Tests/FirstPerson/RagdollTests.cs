/*
 * Checks how a character turns from an animated body with kinematic limbs into a loose ragdoll,
 * and what becomes of the gun it holds. Build makes a guard with two limbs and a gun hanging from
 * the chest, plus a pickup template to drop. The tests then either kill the guard with bullets on
 * the limb colliders or call SetRagdoll directly, and inspect the limbs and the dropped pickup.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class RagdollTests
{
    /// <summary>
    /// A stay time of 10 is handed to the pickup as its removal wait; 0 means no removal is asked
    /// for, hence null.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(0f, null)]
    public void A_killed_character_goes_limp_and_drops_its_gun_as_a_pickup_with_a_stay_time(float stay, float? removal)
    {
        using var host = new HeadlessHost();
        var (character, limbs) = Build(host, stay);
        var held = character.HeldGun!.Transform;
        var at = held.Position;

        // Damage to different limbs adds up on one character: 60 on the chest leaves it standing,
        // and another 60 on the legs brings it down.
        Bullets.Deliver(limbs[0].GetComponent<BoxCollider>()!, Vector3.UnitZ, 60f);
        Assert.False(character.IsRagdoll);
        Bullets.Deliver(limbs[1].GetComponent<BoxCollider>()!, Vector3.UnitZ, 60f);

        Assert.True(character.IsRagdoll);
        Assert.All(limbs, l => Assert.False(l.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.False(character.HeldGun.ActiveSelf);
        var dropped = character.DroppedGun!;
        // The guard is turned 90°, so its forward is world +X, and the pickup appears 0.35 m that
        // way from where the gun was held.
        Assert.Equal(at + new Vector3(0.35f, 0f, 0f), dropped.Transform.Position);
        var expected = held.Rotation * Euler.ToQuaternion(0f, 180f, 180f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, dropped.Transform.Rotation)) > 0.9999f);
        Assert.Equal(removal, dropped.GetComponent<PickupProbe>()!.RemovalWait);
    }

    [Fact]
    public void Each_switch_to_loose_limbs_drops_the_gun_at_most_once()
    {
        using var host = new HeadlessHost();
        var (character, limbs) = Build(host, 10f);

        character.SetRagdoll(true);
        character.SetRagdoll(false);
        Assert.True(limbs[0].GetComponent<Rigidbody>()!.IsKinematic);
        character.SetRagdoll(true);

        // The template carries a probe as well, so a single result also relies on the search
        // leaving templates out.
        Assert.Single(SceneObject.FindAll<PickupProbe>());
    }

    private static (RagdollCharacter Character, SceneObject[] Limbs) Build(HeadlessHost host, float stay)
    {
        SceneObject[] limbs = [];
        RagdollCharacter character = host.LoadScene(() =>
        {
            var root = new SceneObject("Guard");
            root.Transform.Position = new Vector3(5f, 0f, 5f);
            root.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
            RagdollCharacter character = root.AddComponent<RagdollCharacter>();
            limbs = [Limb(root, "Chest", 1.3f), Limb(root, "Legs", 0.5f)];
            var gun = new SceneObject("Gun", limbs[0]);
            gun.Transform.LocalPosition = new Vector3(0.3f, 0f, 0.4f);
            gun.Transform.LocalRotation = Euler.ToQuaternion(10f, 0f, 0f);
            character.HeldGun = gun;
            var item = SceneObject.CreateTemplate("Gun Pickup");
            item.AddComponent<PickupProbe>();
            character.GunItem = item;
            character.GunStayTime = stay;
            return character;
        });
        host.Step();
        return (character, limbs);
    }

    private static SceneObject Limb(SceneObject root, string name, float height)
    {
        var limb = new SceneObject(name, root);
        limb.Transform.LocalPosition = new Vector3(0f, height, 0f);
        limb.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 0.3f);
        limb.AddComponent<Rigidbody>().IsKinematic = true;
        return limb;
    }
}
