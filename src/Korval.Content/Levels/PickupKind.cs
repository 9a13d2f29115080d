namespace Korval.Content.Levels;

/// <summary>What lies at a pickup spot.</summary>
public enum PickupKind
{
    /// <summary>A gun; the item is its weapon name.</summary>
    Weapon,

    /// <summary>Ammunition; the item is the weapon name it feeds.</summary>
    Ammo,

    /// <summary>A first-aid case; the item names it.</summary>
    Health,
}
