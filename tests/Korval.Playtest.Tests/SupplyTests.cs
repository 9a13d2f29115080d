/*
 * Checks that the playtester, once hurt, fetches a first aid kit during a real run of level 0 and
 * still wins. The callback LevelRun calls between frames does the damage, places the kit and then
 * watches health, while the assertions wait until the run is over.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;

namespace Korval.Playtest.Tests;

[Collection(OwnContext.Name)]
public sealed class SupplyTests
{
    [Fact]
    public void A_badly_hurt_player_walks_to_a_first_aid_kit_and_takes_it_with_the_use_key()
    {
        HealthPickup? kit = null;
        var lowest = float.MaxValue;
        var healed = false;

        // A second into the first try the player is hurt to a quarter and a kit lies a few metres behind him.
        var result = LevelRun.Play(0, betweenFrames: player =>
        {
            if (SceneObject.FindFirst<PlayerBody>() is not { } body) return;
            // A null kit also marks that the blow has not fallen yet, so this happens only once.
            if (kit is null && player.Stats.TrySeconds > 1.0)
            {
                body.TakeDamage(75f);
                kit = Kit(body.Transform.Position - body.Transform.Forward * 6f);
            }
            if (kit is null) return;
            lowest = MathF.Min(lowest, body.HitPoints);
            // Latched with |=, since health may fall again later; the kit must be gone and health
            // above its lowest point.
            healed |= kit.IsDestroyed && body.HitPoints > lowest;
        });

        Assert.NotNull(kit);
        Assert.True(healed, $"the kit was {(kit!.IsDestroyed ? "taken" : "left")}; lowest health {lowest:0}");
        Assert.True(result.Won, result.Note);
    }

    private static HealthPickup Kit(Vector3 near)
    {
        // Snaps the spot to walkable ground within 5 m, because the point behind the player may
        // lie inside a wall.
        NavSurface.SamplePosition(near, 5f, NavSurface.WalkableArea, out var ground);
        var kit = new SceneObject("First aid");
        kit.Transform.Position = ground.Position + new Vector3(0f, 0.2f, 0f);
        var box = new SceneObject("Case", kit) { Tag = "Usable" };
        box.Transform.Position = kit.Transform.Position;
        // Centred 0.2 m up and 0.3 m high, the box clears the ground by 5 cm.
        box.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.3f, 0.4f);
        var supply = kit.AddComponent<HealthPickup>();
        (supply.ItemName, supply.Amount) = ("First aid", 50f);
        return supply;
    }
}
