/*
 * Plays level 0 through LevelRun with a callback between frames that kills the player once, and
 * checks that the run counts the death, tries again and wins.
 */
using Korval.Engine.Core;
using Korval.Kits.FirstPerson;

namespace Korval.Playtest.Tests;

[Collection(OwnContext.Name)]
public sealed class RetryTests
{
    [Fact]
    public void A_death_is_retried_with_the_failed_screen_and_counted_and_the_level_is_still_won()
    {
        var struck = false;

        // Three seconds into the first try the player falls, whatever he was doing.
        var result = LevelRun.Play(0, betweenFrames: player =>
        {
            if (struck || player.Stats.TrySeconds < 3.0 || SceneObject.FindFirst<PlayerBody>() is not { } body) return;
            body.TakeDamage(1000f);
            struck = true;
        });

        Assert.True(struck);
        Assert.True(result.Won, result.Note);
        Assert.Equal(1, result.Deaths);
        // The lost try lasted at least three seconds, so the total must exceed the winning try by
        // that much.
        Assert.True(result.AllTriesSeconds >= result.GameSeconds + 3.0, $"all tries {result.AllTriesSeconds:0.0} s, winning try {result.GameSeconds:0.0} s");
    }
}
