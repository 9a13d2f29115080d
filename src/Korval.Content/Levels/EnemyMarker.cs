using Korval.Engine.Core;

namespace Korval.Content.Levels;

/// <summary>
/// One soldier's marked place: his spawn point (position and heading), its "Waypoints" child
/// whose children are his waypoints in route order, and how he is to behave.
/// </summary>
public sealed record EnemyMarker(SceneObject Spawn, SceneObject Waypoints, EnemyPlacement Placement);
