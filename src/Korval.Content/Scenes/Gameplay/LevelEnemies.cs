using Korval.Content.Characters;
using Korval.Content.Levels;
using Korval.Game.Enemies;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The soldiers of a level, one on every spawn marker, under the level's own root so they wake
/// with it. Their shots hit harder as the campaign goes on: every shot that sees the player
/// lands, so the first levels give a new player time to learn to take cover.
/// </summary>
internal static class LevelEnemies
{
    /// <summary>Hit points a soldier's shot takes on the first level and on the last.</summary>
    public const float FirstShotDamage = 2f, LastShotDamage = 3.5f;

    /// <summary>What a soldier's shot takes on level <paramref name="index"/> of <paramref name="count"/>, rising evenly from first to last.</summary>
    public static float ShotDamage(int index, int count) =>
        count <= 1 ? LastShotDamage : FirstShotDamage + (LastShotDamage - FirstShotDamage) * index / (count - 1);

    public static void Add(LevelMarkers level, EnemySoldierArt art, float shotDamage = LastShotDamage)
    {
        for (var k = 0; k < level.EnemySpawns.Count; k++)
        {
            var placement = level.EnemySpawns[k].Placement;
            EnemySoldier.Build(new EnemySetup
            {
                Name = $"Enemy {k + 1}",
                Position = placement.Spawn.Position,
                Yaw = placement.Spawn.Yaw,
                StartBehave = (StartBehave)(int)placement.StartBehaviour,
                AlertBehave = (AlertBehave)(int)placement.AlertBehaviour,
                CanAlertOther = placement.CanAlertOther,
                Waypoints = placement.Waypoints,
                DetectionSize = placement.DetectionSize,
                ShotDamage = shotDamage,
            }, art, level.Enemies);
        }
    }
}
