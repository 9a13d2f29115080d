using Korval.Engine.Core;

namespace Korval.Content.Levels;

/// <summary>
/// The marked places of one built level, with the layout they came from, so the live pieces
/// can be dropped onto them without looking anything up by name.
/// </summary>
/// <param name="Layout">The layout the level was built from.</param>
/// <param name="Root">The level's root object: everything of the level lies under it.</param>
/// <param name="PlayerStart">Where the player is put when the level is activated, and which way he faces.</param>
/// <param name="Enemies">The container of the soldiers' spawn points.</param>
/// <param name="EnemySpawns">One per soldier, in layout order.</param>
/// <param name="Pickups">The container of the pickup spots.</param>
/// <param name="PickupSpots">One per pickup, in layout order.</param>
/// <param name="BuggySpot">Where the buggy stands on a driving level; null elsewhere.</param>
/// <param name="RunOverTargets">The container of the run-over targets on a driving level; null elsewhere.</param>
/// <param name="RunOverSpots">One per run-over target, in layout order; empty unless driving.</param>
public sealed record LevelMarkers(
    LevelLayout Layout,
    SceneObject Root,
    SceneObject PlayerStart,
    SceneObject Enemies,
    IReadOnlyList<EnemyMarker> EnemySpawns,
    SceneObject Pickups,
    IReadOnlyList<PickupMarker> PickupSpots,
    SceneObject? BuggySpot,
    SceneObject? RunOverTargets,
    IReadOnlyList<SceneObject> RunOverSpots);
