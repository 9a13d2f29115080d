/*
 * Points the rig at a crate two metres ahead and checks what the crosshair reports and what the
 * use input does. Place builds the scene and lets the caller attach the component under test to
 * the crate through its dress callback. The rig is created with RecordingInput, whose Panel list
 * keeps the item panel's changes as pairs of visibility and text. Outcomes are read from the
 * body's Reticle and ItemText, from that list, or from the item itself.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class PickupTests
{
    [Theory]
    [InlineData(0.1, false, true)]
    [InlineData(0.35, false, true)]
    [InlineData(0.5, false, false)]
    [InlineData(0.1, true, false)]
    public void A_tap_on_the_use_input_takes_the_item_under_the_crosshair_and_a_hold_does_not(double seconds, bool pressedLookingAway, bool taken)
    {
        using var host = new HeadlessHost();
        var (rig, item) = FacingACrate(host);
        if (pressedLookingAway) rig.Player.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);

        rig.Input.useHold = rig.Input.usePress = true;
        host.Step();
        // Turning back before the release puts the crate under the crosshair again, so the looking
        // away case fails to take it only because the press began elsewhere.
        rig.Player.Transform.Rotation = Quaternion.Identity;
        // One frame has already passed with the input down, so subtracting it makes the total hold
        // equal the given seconds. The limit for a tap lies between 0.35 and 0.5.
        host.Advance(seconds - host.FrameLength);
        rig.Input.useHold = rig.Input.usePress = false;
        host.Step(30);

        Assert.Equal(taken ? ["PickUpItem FPS Player", "ActivateObject FPS Player"] : [], item.Messages);
    }

    [Fact]
    public void The_crosshair_shows_the_panel_with_the_items_text_and_hides_it_with_the_last_text()
    {
        using var host = new HeadlessHost();
        var (rig, _) = FacingACrate(host);
        var panel = ((RecordingInput)rig.Input).Panel;
        Assert.Equal(Reticle.PickUp, rig.Body.Reticle);

        rig.Player.Transform.Rotation = Euler.ToQuaternion(0f, 180f, 0f);
        host.Step(3);

        // Exactly two entries over several frames show that the panel is told of changes, not
        // called each frame. The hiding call repeats the last text.
        Assert.Equal([(true, "Crate"), (false, "Crate")], panel);
        Assert.Equal(Reticle.Aiming, rig.Body.Reticle);
    }

    [Theory]
    [InlineData(false, false, true, 10, Reticle.PickUp)]
    [InlineData(true, false, true, 10, Reticle.PickUp)]
    [InlineData(true, false, false, 10, Reticle.CannotTake)]
    [InlineData(false, true, false, 10, Reticle.CannotTake)]
    [InlineData(false, false, true, 1, Reticle.Swap)]
    public void A_weapon_pickup_shows_whether_it_can_be_taken(bool owned, bool duplicate, bool removeOnUse, int limit, Reticle reticle)
    {
        using var host = new HeadlessHost();
        PickupProbe pickup = null!;
        var rig = Place(host, crate => pickup = crate.AddComponent<PickupProbe>());
        pickup.WeaponNumber = 3;
        pickup.RemoveOnUse = removeOnUse;
        rig.Gun(3).Owned = owned;
        rig.Gun(3).DropWouldDuplicate = duplicate;
        rig.Arsenal.WeaponLimit = limit;
        // Owned and WeaponLimit were changed directly, so the arsenal has to count again before
        // the next step evaluates the pickup.
        rig.Arsenal.Recount();
        host.Step();

        Assert.Equal(reticle, rig.Body.Reticle);
        Assert.Equal("Rifle", rig.Body.ItemText);
        Assert.Equal((true, "Rifle"), ((RecordingInput)rig.Input).Panel[^1]);
    }

    [Theory]
    [InlineData(25f, "Medkit +25")]
    [InlineData(12.5f, "Medkit +12.5")]
    public void A_health_supply_names_itself_with_its_amount_and_heals_up_to_the_maximum(float amount, string text)
    {
        using var host = new HeadlessHost();
        HealthPickup medkit = null!;
        var rig = Place(host, crate =>
        {
            medkit = crate.AddComponent<HealthPickup>();
            medkit.ItemName = "Medkit";
            medkit.Amount = amount;
        });
        rig.Body.HitPoints = 90f;
        host.Step();
        Assert.Equal(text, rig.Body.ItemText);

        rig.Input.useHold = true;
        host.Step(3);
        rig.Input.useHold = false;
        host.Step();

        // Both amounts overshoot, 90 + 25 = 115 and 90 + 12.5 = 102.5, so the result is cut to the
        // maximum of 100.
        Assert.Equal(100f, rig.Body.HitPoints);
        Assert.True(medkit.IsDestroyed);
    }

    private static (FirstPersonRig Rig, ItemLog Item) FacingACrate(HeadlessHost host)
    {
        ItemLog item = null!;
        var rig = Place(host, crate => item = crate.AddComponent<ItemLog>());
        return (rig, item);
    }

    /// <summary>A rig facing a usable crate 2 m ahead whose collider is a child of the crate.</summary>
    private static FirstPersonRig Place(HeadlessHost host, Action<SceneObject> dress)
    {
        FirstPersonRig rig = host.LoadScene(() =>
        {
            Scene.Ground();
            FirstPersonRig rig = FirstPersonRig.Create<RecordingInput>(Vector3.Zero);
            var crate = new SceneObject("Crate");
            crate.Transform.Position = new Vector3(0f, 1.6f, 2f);
            // The Usable tag is on the handle while the component goes on the crate, so the lookup
            // must climb from the collider to its parent.
            Scene.Box("Handle", crate.Transform.Position, new Vector3(0.5f), crate).SceneObject.Tag = "Usable";
            dress(crate);
            return rig;
        });
        host.Step(2);
        return rig;
    }
}
