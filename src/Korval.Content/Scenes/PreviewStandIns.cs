using Korval.Content.Art;
using Korval.Content.Characters;
using Korval.Content.Levels;
using Korval.Engine.Core;

namespace Korval.Content.Scenes;

/// <summary>
/// Figures that stand in, in the level preview, for the live pieces a level's markers await:
/// a soldier at every spawn (dark for patrols, khaki for guards), a case, can or kit at every
/// pickup, the buggy and, on driving levels, the figures to run over. They carry no behaviour.
/// </summary>
internal static class PreviewStandIns
{
    public static void Add(LevelMarkers level)
    {
        var root = new SceneObject("Stand-ins");
        var dark = Soldiers.Build(SoldierUniform.EnemyDark);
        var khaki = Soldiers.Build(SoldierUniform.EnemyKhaki);
        foreach (var enemy in level.EnemySpawns)
            Soldier(root, enemy.Placement.StartBehaviour == PreAlertBehaviour.Walker ? dark : khaki, enemy.Placement.Spawn);
        foreach (var target in level.Layout.RunOverTargets)
            Soldier(root, khaki, target);
        foreach (var pickup in level.PickupSpots)
        {
            var mesh = pickup.Placement.Kind switch
            {
                PickupKind.Weapon => Pickups.WeaponCase(),
                PickupKind.Ammo => Pickups.AmmoBox(),
                _ => Pickups.HealthPack(),
            };
            Place.Mesh(pickup.Placement.Item, mesh, pickup.Placement.Pose.Position, pickup.Placement.Pose.Rotation, root);
        }
        if (level.Layout.BuggySpot is { } parked)
        {
            var buggy = Vehicles.Buggy();
            var body = Place.Mesh("Buggy", buggy.Body, parked.Position, parked.Rotation, root);
            foreach (var spinner in buggy.Spinners) Place.Mesh(spinner.Name, spinner.Mesh, spinner.Pivot, parent: body);
        }
    }

    private static void Soldier(SceneObject root, SoldierModel model, Pose pose)
    {
        var figure = Place.Object("Soldier", pose.Position, pose.Rotation, root);
        SoldierFigure.Build(figure, model, SoldierAnimation.Controller()).SetFloat(SoldierAnimation.StateId, 0f);
    }
}
