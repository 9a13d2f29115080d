/*
 * Checks that VideoTasks creates its saved counter in its first frame, keeps a value already
 * there, and doesn't change the count in WatchVideo.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Game.Store;

namespace Korval.Game.Tests.Store;

public sealed class VideoTasksTests
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData(4, 4)]
    public void The_video_task_panel_creates_its_counter_at_0_when_missing_and_reads_it(int? saved, int counter)
    {
        using var host = new HeadlessHost();
        if (saved is { } value) host.Prefs.SetInt(SavedKeys.AdsCounter, value);
        VideoTasks tasks = host.LoadScene(() => new SceneObject("Videos").AddComponent<VideoTasks>());
        // Read between loading and the first frame: a missing key must still be missing here, so
        // loading alone doesn't create it.
        var beforeStart = host.Prefs.HasKey(SavedKeys.AdsCounter);

        host.Step();
        tasks.WatchVideo();

        Assert.Equal(saved is not null, beforeStart);
        Assert.True(host.Prefs.HasKey(SavedKeys.AdsCounter));
        Assert.Equal((counter, counter), (tasks.counter, host.Prefs.GetInt(SavedKeys.AdsCounter)));
    }
}
