namespace Korval.Kits.FirstPerson;

/// <summary>What the crosshair shows.</summary>
public enum Reticle
{
    /// <summary>Nothing usable ahead: the aiming cross.</summary>
    Aiming,

    /// <summary>A usable item ahead that can be taken or used.</summary>
    PickUp,

    /// <summary>A weapon ahead that would replace one, since the loadout is full.</summary>
    Swap,

    /// <summary>A weapon ahead that cannot be taken: already carried, from an endless supply.</summary>
    CannotTake,
}
