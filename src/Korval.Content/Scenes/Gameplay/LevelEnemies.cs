using Korval.Content.Characters;
using Korval.Content.Levels;
using Korval.Game.Enemies;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>The soldiers of a level, one on every spawn marker, under the level's own root so they wake with it.</summary>
internal static class LevelEnemies
{
    public static void Add(LevelMarkers level, EnemySoldierArt art)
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
            }, art, level.Enemies);
        }
    }
}
