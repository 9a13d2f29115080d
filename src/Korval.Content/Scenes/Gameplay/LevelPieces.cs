using System.Numerics;
using Korval.Content.Levels;
using Korval.Engine.Core;
using Korval.Game.Campaign;
using Korval.Kits.TouchControls;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// The live pieces of a level besides its soldiers, each on its marker under the level's root so
/// it wakes with the level: the guns, first-aid kits and ammunition lying about, the buggy, the figures to run over and the shortcuts; and the
/// switch into the buggy, built only when the level played has one.
/// </summary>
internal static class LevelPieces
{
    // The campaign's first level offers its gun on a rack, so a new player learns he can come back for it.
    private const int RackLevel = 0;

    public static void Add(LevelMarkers level, GameplayArt art)
    {
        foreach (var pickup in level.PickupSpots)
        {
            switch (pickup.Placement.Kind)
            {
                case PickupKind.Weapon: Gun(level.Layout.Index, pickup, art); break;
                case PickupKind.Ammo: SupplyPickups.Ammo(GunSlots.SlotOf(pickup.Placement.Item), art.Sounds, pickup.Spot); break;
                default: SupplyPickups.Medkit(art.Sounds, pickup.Spot); break;
            }
        }
        if (level.BuggySpot is { } spot)
            DrivingPieces.Buggy($"Buggy {level.Layout.Index + 1}", spot.Transform.Position, spot.Transform.Rotation, art.Sounds.BuggyEngine, spot);
        for (var k = 0; k < level.RunOverSpots.Count; k++)
            DrivingPieces.RunOverFigure($"Run-over {k + 1}", art.Enemies.Model, Vector3.Zero, 0f, level.RunOverSpots[k]);
        LevelShortcuts.Add(level);
    }

    /// <summary>
    /// Wires <paramref name="drive"/> to the vehicle switch; built only when the level played has
    /// a buggy. Elsewhere the switch stays out: the run-over trigger it puts on the player would
    /// find no figure left and complete the level in its first frame.
    /// </summary>
    public static void Switch(GameplayController controller, SceneObject canvas, ControlButton drive, HudArt art) =>
        VehicleSwitch.Build(controller.Player, canvas, drive, art);

    private static void Gun(int levelIndex, PickupMarker pickup, GameplayArt art)
    {
        var slot = GunSlots.SlotOf(pickup.Placement.Item);
        if (levelIndex == RackLevel) WeaponPickups.Rack(slot, Vector3.Zero, Quaternion.Identity, art.Sounds, pickup.Spot);
        else WeaponPickups.Place(slot, Vector3.Zero, Quaternion.Identity, art.Sounds, pickup.Spot);
    }
}
