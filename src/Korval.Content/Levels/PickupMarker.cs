using Korval.Engine.Core;

namespace Korval.Content.Levels;

/// <summary>One pickup's marked spot and what lies there.</summary>
public sealed record PickupMarker(SceneObject Spot, PickupPlacement Placement);
