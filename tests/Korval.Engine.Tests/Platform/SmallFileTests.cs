using Korval.Engine.Platform;

namespace Korval.Engine.Tests.Platform;

public sealed class SmallFileTests
{
    [Theory]
    [InlineData(0, SmallFileStatus.Read)]
    [InlineData(100, SmallFileStatus.Read)]
    [InlineData(101, SmallFileStatus.TooLarge)]
    [InlineData(1_000_000, SmallFileStatus.TooLarge)]
    public void The_cap_counts_the_bytes_in_the_file(int size, SmallFileStatus expected)
    {
        using var folder = new TempFolder();
        var path = folder.File("f");
        File.WriteAllBytes(path, new byte[size]);

        var result = SmallFile.Read(path, 100);

        Assert.Equal(expected, result.Status);
        Assert.Equal(expected == SmallFileStatus.Read ? size : 0, result.Bytes.Length);
    }

    [Fact]
    public void A_link_to_a_regular_file_is_read_and_a_link_to_nothing_is_missing()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("real"), "abc");
        File.CreateSymbolicLink(folder.File("link"), folder.File("real"));
        File.CreateSymbolicLink(folder.File("dangling"), folder.File("gone"));

        Assert.Equal("abc"u8.ToArray(), SmallFile.Read(folder.File("link"), 10).Bytes);
        Assert.Equal(SmallFileStatus.Missing, SmallFile.Read(folder.File("dangling"), 10).Status);
        Assert.Equal(SmallFileStatus.Missing, SmallFile.Read(folder.File("no/such/file"), 10).Status);
    }

    [Fact]
    public async Task Pipes_devices_and_folders_are_refused_without_being_opened()
    {
        using var folder = new TempFolder();
        var fifo = folder.Fifo("pipe");
        File.CreateSymbolicLink(folder.File("zero"), "/dev/zero");

        var results = await Task.Run(() => new[] { fifo, folder.File("zero"), "/dev/null", folder.Path }.Select(p => SmallFile.Read(p, 1000).Status).ToArray())
            .WaitAsync(TimeSpan.FromSeconds(10));

        Assert.All(results, status => Assert.Equal(SmallFileStatus.NotRegular, status));
    }
}
