using System.Numerics;

namespace Korval.Content.Art;

/// <summary>A weapon as blocks in its own space: the firing hand's grip at the origin, muzzle towards +Z, up +Y.</summary>
internal sealed record WeaponDesign(string Slot, Vector3 Muzzle, WeaponBlock[] Blocks);
