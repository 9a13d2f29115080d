using Korval.Content.Characters;
using Korval.Content.Levels;
using Korval.Game.Enemies;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The soldiers of a level, one on every spawn marker, under the level's own root so they wake
/// with it. Their shots hit as hard and come as fast as the level's tuning says: every shot
/// that sees the player lands, so the first levels give a new player time to learn to take cover.
/// </summary>
internal static class LevelEnemies
{
    public static void Add(LevelMarkers level, EnemySoldierArt art)
    {
        var fight = level.Layout.Fight;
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
                StayTime = placement.StayTime,
                ShotDamage = fight.ShotDamage,
                FireRate = fight.FireRate,
            }, art, level.Enemies);
        }
    }
}
