using System.Numerics;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Game.Player;
using Korval.Kits.FirstPerson;
using Korval.Kits.Indicators;

namespace Korval.Game.Tests.Fixtures;

/// <summary>
/// The kit's player on flat ground facing a weapon pickup 2 m ahead at eye height, with an
/// off-screen indicator manager. Slot 0 is owned and drawn; every gun throws out an object named
/// by <see cref="Thrown"/> when dropped. The pick-up sound is a short tone and the full sound a
/// long one, so <see cref="TakeAndListen"/> can tell them apart by how long they last.
/// </summary>
internal sealed class PickupYard : IDisposable
{
    public const string Short = "pickup", Long = "full", Silence = "nothing";

    private PickupYard(int weaponNumber, bool removeOnUse, Action<FirstPersonRig>? dress)
    {
        Host.LoadScene(() =>
        {
            new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
            Indicators = new SceneObject("Indicators").AddComponent<OffscreenIndicator>();
            Rig = FirstPersonRig.Create(Vector3.Zero);
            foreach (var weapon in Rig.Arsenal.Weapons) weapon.WorldItem = SceneObject.CreateTemplate(Thrown(weapon.WeaponNumber));
            Pickup = Place(new Vector3(0f, 1.6f, 2f), weaponNumber, removeOnUse);
            dress?.Invoke(Rig);
        });
        Host.Step(2);
    }

    public HeadlessHost Host { get; } = new();
    public FirstPersonRig Rig { get; private set; } = null!;
    public WeaponPickup Pickup { get; private set; } = null!;
    public OffscreenIndicator Indicators { get; private set; } = null!;
    public Arsenal Arsenal => Rig.Arsenal;

    public static PickupYard Start(int weaponNumber = 3, bool removeOnUse = true, Action<FirstPersonRig>? dress = null) =>
        new(weaponNumber, removeOnUse, dress);

    /// <summary>The name of the world object thrown out when the weapon in <paramref name="slot"/> is dropped.</summary>
    public static string Thrown(int slot) => $"Thrown gun {slot}";

    /// <summary>A weapon pickup on a half-metre usable box, sounding as the yard's sounds do.</summary>
    public static WeaponPickup Place(Vector3 at, int weaponNumber, bool removeOnUse = true)
    {
        var obj = new SceneObject($"Pickup {weaponNumber}") { Tag = "Usable", Transform = { Position = at } };
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var pickup = obj.AddComponent<WeaponPickup>();
        pickup.weaponNumber = weaponNumber;
        pickup.removeOnUse = removeOnUse;
        pickup.NameOfItem = "Shotgun";
        pickup.pickupSound = Audio.Tone(Short);
        pickup.fullSound = new AudioClip(Long, Enumerable.Repeat(0.5f, AudioClip.DefaultSampleRate * 2).ToArray());
        return pickup;
    }

    /// <summary>Owns <paramref name="slot"/> with the given reserve.</summary>
    public Weapon Own(int slot, int ammo = 120)
    {
        var weapon = Arsenal.Weapons[slot];
        weapon.Owned = true;
        weapon.Ammo = ammo;
        Arsenal.Recount();
        return weapon;
    }

    /// <summary>Holds the pick-up input for <paramref name="seconds"/> and lets go, then lets a second pass.</summary>
    public void Press(double seconds = 0.1)
    {
        Rig.Input.useHold = Rig.Input.usePress = true;
        Host.Advance(seconds);
        Rig.Input.useHold = Rig.Input.usePress = false;
        Host.Step();
    }

    /// <summary>From silence, taps the pick-up input and says which of the two sounds followed.</summary>
    public string TakeAndListen()
    {
        Host.Runtime.GetSystem<AudioSystem>().Mixer.StopAll();
        Press();
        var now = Audio.Audible();
        Host.Advance(0.5);
        return Audio.Audible() ? Long : now ? Short : Silence;
    }

    public void Dispose() => Host.Dispose();
}
