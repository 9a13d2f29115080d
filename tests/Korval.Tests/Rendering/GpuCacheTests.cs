/*
 * Drives the cache through a small subclass whose uploads are numbers, so a returned value tells
 * which upload it came from. Get uploads on first use or after a version change, NextFrame starts
 * a new round of use, and ReleaseUnused frees what that round has not asked for. Unload calls land
 * in a list that the tests compare.
 */
using Korval.Rendering;

namespace Korval.Tests.Rendering;

public class GpuCacheTests
{
    private sealed class Source
    {
        public int Version { get; set; }
    }

    // Hands out numbered "GPU copies" and records what was loaded and freed.
    private sealed class Recording : GpuCache<Source, int>
    {
        private int _next;

        public List<int> Unloaded { get; } = [];

        /// <summary>
        /// Counting starts at 1, so 0 never stands for an upload.
        /// </summary>
        protected override int Upload(Source source) => ++_next;

        protected override void Unload(int gpu) => Unloaded.Add(gpu);

        protected override int VersionOf(Source source) => source.Version;
    }

    [Fact]
    public void A_source_uploads_once_until_its_version_moves()
    {
        var cache = new Recording();
        var source = new Source();
        Assert.Equal(1, cache.Get(source));
        Assert.Equal(1, cache.Get(source));
        source.Version++;
        // The moved version makes a second copy, and the outdated copy 1 is freed at once.
        Assert.Equal(2, cache.Get(source));
        Assert.Equal([1], cache.Unloaded);
    }

    [Fact]
    public void Release_frees_only_what_the_latest_frame_did_not_use()
    {
        var cache = new Recording();
        Source kept = new(), dropped = new();
        cache.Get(kept);
        cache.Get(dropped);
        cache.NextFrame();
        cache.Get(kept);
        cache.ReleaseUnused();
        Assert.Equal([2], cache.Unloaded);
        Assert.Equal(1, cache.Get(kept));
        // Copy 2 was freed, so the dropped source uploads again as 3, while the kept one still
        // answers 1.
        Assert.Equal(3, cache.Get(dropped));
    }

    [Fact]
    public void Dispose_frees_everything_still_held()
    {
        var cache = new Recording();
        cache.Get(new Source());
        cache.Get(new Source());
        cache.Dispose();
        // Sorted first, so the test does not depend on the order of freeing.
        Assert.Equal([1, 2], cache.Unloaded.Order());
        Assert.Equal(0, cache.Count);
    }
}
