using Korval.Engine.Core;
using Korval.Game.Enemies;
using Korval.Kits.FirstPerson;

namespace Korval.Playtest.Tests;

[Collection(OwnContext.Name)]
public sealed class StandoffTests
{
    [Fact]
    public void An_alerted_soldier_beyond_the_range_the_player_fires_from_is_walked_up_to_and_shot()
    {
        var set = false;

        // Half a second into the first try every soldier is awake but holds still without firing,
        // and the player's worn pistol spreads so wide that, with few rounds for five men, he
        // fires from no farther than about 24 m: every soldier stands beyond that.
        var result = LevelRun.Play(0, maxGameMinutes: 4, betweenFrames: player =>
        {
            if (set || player.Stats.TrySeconds < 0.5 || SceneObject.FindFirst<PlayerBody>() is not { Arsenal.DrawnWeapon: Gun gun }) return;
            foreach (var soldier in SceneObject.FindAll<TerroristAI>())
                (soldier.CanFreez, soldier.isAlerted) = (true, true);
            (gun.AimSpread, gun.BulletsLeft, gun.Ammo) = (gun.Spread, gun.BulletsPerMag, 3);
            set = true;
        });

        Assert.True(set);
        Assert.True(result.Won, $"{result.Note} after {result.AllTriesSeconds:0} s, {result.Shots} shots");
    }
}
