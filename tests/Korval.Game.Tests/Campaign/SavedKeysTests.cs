
/*
 * Checks that a reward gun's saved key is "rewardgun" followed by its number, and that numbers
 * outside 1 to 5 throw instead of producing a key.
 */
namespace Korval.Game.Tests.Campaign;

public sealed class SavedKeysTests
{
    [Theory]
    [InlineData(1, "rewardgun1")]
    [InlineData(3, "rewardgun3")]
    [InlineData(5, "rewardgun5")]
    public void RewardGun_names_the_key_of_that_gun(int gun, string expected) =>
        Assert.Equal(expected, SavedKeys.RewardGun(gun));

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    public void RewardGun_rejects_guns_outside_one_to_five(int gun) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SavedKeys.RewardGun(gun));
}
