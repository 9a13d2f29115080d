namespace Korval.Content.Levels;

/// <summary>A pickup lying at <paramref name="Pose"/>: a <paramref name="Kind"/> of thing named by <paramref name="Item"/>.</summary>
public sealed record PickupPlacement(Pose Pose, PickupKind Kind, string Item);
