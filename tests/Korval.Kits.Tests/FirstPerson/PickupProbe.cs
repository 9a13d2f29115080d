using System.Collections;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

/// <summary>Stands in for the game's weapon pickup: answers the crosshair and remembers its timed removal.</summary>
internal sealed class PickupProbe : Behaviour, IWeaponPickup
{
    public int WeaponNumber { get; set; }

    public bool RemoveOnUse { get; set; } = true;

    public Texture? Reticle { get; set; }

    public float? RemovalWait { get; private set; }

    public string getNameOfItem() => "Rifle";

    public IEnumerator DestroyWeapon(float waitTime)
    {
        RemovalWait = waitTime;
        yield break;
    }
}
