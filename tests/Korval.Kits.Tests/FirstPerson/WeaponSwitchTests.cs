/*
 * Checks how the arsenal changes and drops weapons over several frames. Build loads a rig that
 * owns the given slots and runs one frame; the tests then start SelectWeapon as a routine, press
 * an input, or call DropWeapon, and step the host until the switch is over. Since a switch takes
 * time, CurrentIndex, IsSwitching and Lowered are only meaningful together with the frame they are
 * read in.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class WeaponSwitchTests
{
    [Fact]
    public void Select_weapon_started_by_another_component_lowers_the_drawn_weapon_and_raises_the_slot()
    {
        using var host = new HeadlessHost();
        var rig = Build(host, owned: [0, 3]);
        var starter = new SceneObject("Loadout").AddComponent<RoutineStarter>();

        // The routine runs on the starter, not on the arsenal, so a switch must not depend on
        // which component drives it.
        var routine = starter.Run(rig.Arsenal.SelectWeapon(3, false, false));
        host.Step(3);
        Assert.True(rig.Arsenal.IsSwitching);
        // Midway the index still names the old weapon, which is only partly lowered.
        Assert.Equal(0, rig.Arsenal.CurrentIndex);
        Assert.InRange(rig.Gun(0).Lowered, 0.1f, 0.9f);
        // Fire is held for the rest of the switch; the old gun's 30 rounds at the end show that it
        // did not shoot on its way down.
        rig.Input.fireHold = true;
        host.Advance(0.45);

        Assert.True(routine.IsDone);
        Assert.False(rig.Arsenal.IsSwitching);
        Assert.Equal(3, rig.Arsenal.CurrentIndex);
        Assert.Same(rig.Gun(3), rig.Arsenal.DrawnWeapon);
        Assert.True(rig.Gun(3).SceneObject.ActiveSelf);
        Assert.False(rig.Gun(0).SceneObject.ActiveSelf);
        Assert.Equal(0f, rig.Gun(3).Lowered);
        Assert.Equal(30, rig.Gun(0).BulletsLeft);
    }

    /// <summary>
    /// From slot 5 the search wraps round to 0, and with a single owned weapon it stays where it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 5 }, 0, 3)]
    [InlineData(new[] { 0, 3, 5 }, 5, 0)]
    [InlineData(new[] { 0 }, 0, 0)]
    public void Select_next_draws_the_next_owned_weapon_once_per_press(int[] owned, int drawn, int next)
    {
        using var host = new HeadlessHost();
        var rig = Build(host, owned);
        rig.Arsenal.StartRoutine(rig.Arsenal.SelectWeapon(drawn));
        host.Advance(0.5);

        rig.Input.selectNextPress = true;
        // A second leaves room for more than one switch, so a press that repeated would carry slot
        // 0 past 3 to 5.
        host.Advance(1.0);

        Assert.Equal(next, rig.Arsenal.CurrentIndex);
        Assert.False(rig.Arsenal.IsSwitching);
    }

    [Fact]
    public void Dropping_throws_the_drawn_weapons_world_object_ahead_and_draws_another()
    {
        using var host = new HeadlessHost();
        var rig = Build(host, owned: [0, 2]);
        var item = SceneObject.CreateTemplate("Rifle Pickup");
        item.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.1f, 0.2f);
        item.AddComponent<Rigidbody>();
        rig.Gun(0).WorldItem = item;
        rig.Gun(2).WorldItem = item;

        rig.Input.dropPress = true;
        host.Step(6);
        // Find goes by name and the template has the same one, so this relies on templates being
        // skipped.
        var thrown = SceneObject.Find("Rifle Pickup")!;
        var position = thrown.Transform.Position;
        host.Advance(0.5);

        Assert.False(rig.Gun(0).Owned);
        Assert.Equal(1, rig.Arsenal.CountTowardLimit);
        Assert.Equal(2, rig.Arsenal.CurrentIndex);
        Assert.True(rig.Gun(2).SceneObject.ActiveSelf);
        Assert.InRange(position.Z, 0.7f, 1.5f);
        Assert.True(thrown.Transform.Position.Z > position.Z + 0.5f);
    }

    [Fact]
    public void A_drop_that_would_duplicate_a_world_object_throws_nothing()
    {
        using var host = new HeadlessHost();
        var rig = Build(host, owned: [0, 2]);
        rig.Gun(0).WorldItem = SceneObject.CreateTemplate("Rifle Pickup");
        rig.Gun(0).DropWouldDuplicate = true;

        // The flag suppresses only the thrown object: the weapon still leaves the hand, slot 2 is
        // drawn, and the flag is cleared for the next drop.
        rig.Arsenal.DropWeapon(0);
        host.Advance(0.5);

        Assert.Null(SceneObject.Find("Rifle Pickup"));
        Assert.False(rig.Gun(0).DropWouldDuplicate);
        Assert.Equal(2, rig.Arsenal.CurrentIndex);
    }

    private static FirstPersonRig Build(HeadlessHost host, int[] owned)
    {
        FirstPersonRig rig = host.LoadScene(() =>
        {
            Scene.Ground();
            FirstPersonRig rig = Scene.Rig();
            foreach (var slot in owned) rig.Arsenal.Weapons[slot].Owned = true;
            return rig;
        });
        host.Step();
        return rig;
    }
}
