#pragma warning disable IDE1006
using System.Collections;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Engine.Scheduling;
using Korval.Kits.FirstPerson;
using Korval.Kits.Indicators;

namespace Korval.Game.Player;

/// <summary>
/// A weapon lying in a level that the player takes with a tap of the pick-up button while the
/// crosshair rests on it (the kit sends "PickUpItem"). A weapon not owned joins the loadout and
/// is drawn, giving up another when the loadout is full; one owned tops up its reserve. With
/// <see cref="removeOnUse"/> off it is a rack that never runs out. Guns dropped by the kit's
/// characters are such pickups, removed after their stay time by <see cref="DestroyWeapon"/>.
/// </summary>
public sealed partial class WeaponPickup : Behaviour, IWeaponPickup
{
    private const string MainCameraTag = "MainCamera";

    /// <summary>The entry of the kit's weapon list this pickup gives, found when the pickup starts.</summary>
    public Weapon? weaponObj;

    public Transform? myTransform;

    /// <summary>The kit weapon number (slot) the pickup gives.</summary>
    public int weaponNumber;

    /// <summary>Whether the pickup goes away when taken; false makes a rack that never runs out.</summary>
    public bool removeOnUse = true;

    /// <summary>Game time at which the timed removal started.</summary>
    public float startTime;

    /// <summary>Played when the pickup is taken.</summary>
    public AudioClip? pickupSound;

    /// <summary>Played when the weapon is owned and nothing can be added.</summary>
    public AudioClip? fullSound;

    /// <summary>The crosshair the kit shows while the weapon can be taken; null for the kit's own.</summary>
    public Texture? weaponPickupReticle;

    /// <summary>The item text of the pick-up panel.</summary>
    public string NameOfItem = "";

    public int WeaponNumber => weaponNumber;

    public bool RemoveOnUse => removeOnUse;

    public Texture? Reticle => weaponPickupReticle;

    public string getNameOfItem() => NameOfItem;

    /// <summary>Removes the pickup once more than <paramref name="waitTime"/> seconds of game time have passed; a pause holds it.</summary>
    public IEnumerator DestroyWeapon(float waitTime)
    {
        startTime = Clock.Time;
        while (Clock.Time <= startTime + waitTime) yield return Wait.NextFrame;
        FreePooledObjects();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Plays the pick-up sound and, for a pickup that goes away, removes it.</summary>
    public void RemovePickup()
    {
        PlayAtPickup(pickupSound);
        if (!removeOnUse) return;
        FreePooledObjects();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Gives back the bullet holes stuck to the pickup before it goes, so the pool keeps them.</summary>
    public void FreePooledObjects() => BulletHole.ReturnAll(SceneObject);

    protected override void Start()
    {
        myTransform = Transform;
        var arsenal = FindArsenal();
        weaponObj = arsenal?.FindWeapon(weaponNumber);
        // The player walks through pickups rather than bumping into them.
        if (arsenal?.PlayerObject is { ActiveInHierarchy: true } && arsenal.Player?.Controller is { } capsule && GetComponent<Collider>() is { } own)
            Physics.IgnoreCollision(own, capsule);
        OffscreenIndicator.Instance?.AddIndicator(Transform, 1);
    }

    /// <summary>The weapon manager on the weapon object of the main camera's camera control.</summary>
    private static Arsenal? FindArsenal() =>
        SceneObject.FindWithTag(MainCameraTag)?.GetComponent<HeadCamera>()?.WeaponObject?.GetComponent<Arsenal>();

    private void PlayAtPickup(AudioClip? clip)
    {
        if (clip is not null) AudioSource.PlayAtPoint(clip, Transform.Position, 0.75f, 1f, 500f);
    }
}
