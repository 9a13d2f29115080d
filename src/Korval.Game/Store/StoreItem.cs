namespace Korval.Game.Store;

/// <summary>One thing the gun store sells: its identifier, the saved flag that marks it owned and the tag of the overlay over its buy controls.</summary>
/// <param name="ProductId">The identifier buy buttons pass; lowercase, compared exactly.</param>
/// <param name="OwnershipKey">The saved flag, 1 once owned.</param>
/// <param name="OverlayTag">Tag of the scene object covering the item's price and buy button; hidden once owned.</param>
/// <param name="IsGun">A gun, which the unlock-everything item also makes owned.</param>
public sealed record StoreItem(string ProductId, string OwnershipKey, string OverlayTag, bool IsGun);
