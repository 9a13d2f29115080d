using Korval.Engine.Preferences;

namespace Korval.Engine.Tests.Preferences;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_folder_is_held_by_one_taker_until_it_lets_go()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");

        var first = DataFolderLock.TryTake(data, out _);
        var second = DataFolderLock.TryTake(data, out _);
        first!.Dispose();
        using var third = DataFolderLock.TryTake(data, out var problem);

        Assert.True(first.Held);
        Assert.Null(second);
        Assert.True(third!.Held);
        Assert.Equal("", problem);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_a_lock_that_holds_nothing_and_says_why()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("file"), "");

        using var taken = DataFolderLock.TryTake(Path.Combine(folder.File("file"), "data"), out var problem);

        Assert.False(taken!.Held);
        Assert.Contains("could not be made", problem);
    }
}
