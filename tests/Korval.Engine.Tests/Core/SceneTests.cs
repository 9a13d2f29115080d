/*
 * Covers moving from one scene to another by name through a BuildList: when the swap happens, what
 * survives it and what is reset. A load asked for during play is carried out as the host steps,
 * while the host's own LoadScene has finished when it returns. A builder may be a plain action or
 * a sequence that yields its progress, which lets an asynchronous load spread over frames. The
 * private behaviours request a load from inside a frame or record the time scale on waking.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Scenes;

namespace Korval.Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        var journal = new List<string>();
        var build = new BuildList()
            .Add("First", () =>
            {
                var keeper = new SceneObject("keeper");
                SceneObject.KeepAcrossScenes(keeper);
                var p = new SceneObject("first-only").AddComponent<Probe>();
                p.Journal = journal; p.Label = "first";
                new SceneObject("loader").AddComponent<LoadOnUpdate>();
            })
            .Add("Second", () => new SceneObject("second-only"));
        using var host = new HeadlessHost(build);
        host.LoadScene("First");

        // In this one frame the loader's Update asks for the second scene, and the swap follows at
        // its end.
        host.Step();

        Assert.Equal("Second", SceneLoader.ActiveName);
        Assert.Equal(1, SceneLoader.ActiveIndex);
        Assert.Null(SceneObject.Find("first-only"));
        Assert.NotNull(SceneObject.Find("second-only"));
        Assert.NotNull(SceneObject.Find("keeper"));
        // The old scene's objects are properly destroyed, hooks included, and not merely dropped
        // from look-ups.
        Assert.Contains("first.OnDestroy", journal);
    }

    [Fact]
    public void An_object_a_builder_keeps_across_scenes_wakes_with_its_scene_and_once()
    {
        var journal = new List<string>();
        var build = new BuildList()
            .Add("Menu", () =>
            {
                var banner = new SceneObject("banner");
                banner.AddComponent<Probe>().Journal = journal;
                SceneObject.KeepAcrossScenes(banner);
            })
            .Add("Level", () => { });
        using var host = new HeadlessHost(build);

        host.LoadScene("Menu");
        host.LoadScene("Level");

        // The banner lives through the second load, yet must not wake again or be disabled on the
        // way.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], journal);
        Assert.NotNull(SceneObject.Find("banner"));
    }

    [Fact]
    public void An_asynchronous_load_reports_rising_progress_before_it_completes()
    {
        var build = new BuildList()
            .Add("Empty", () => { })
            .Add("Big", BigScene);
        using var host = new HeadlessHost(build);
        host.LoadScene("Empty");
        var operation = SceneLoader.LoadAsync("Big");
        var seen = new List<float>();

        // The cap of 20 steps makes a load that never completes fail the assertions below instead
        // of hanging the run.
        while (!operation.IsDone && seen.Count < 20)
        {
            host.Step();
            seen.Add(operation.Progress);
            // Until the load is done the old scene stays the active one, however much of the new
            // one has been built.
            if (!operation.IsDone) Assert.Equal("Empty", SceneLoader.ActiveName);
        }

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        // BigScene yields four times, so the load must take at least four steps and cannot run
        // through all chunks in one frame.
        Assert.True(seen.Count >= 4);
        Assert.True(seen[0] > 0f && seen[0] < seen[2]);
        Assert.Equal("Big", SceneLoader.ActiveName);
        Assert.Equal(4, SceneObject.FindAllWithTag("Chunk").Count);
    }

    // A scene left in slow motion or paused must not hand its time scale to the next one.
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0f, true)]
    public void Every_scene_load_starts_at_time_scale_1(float leftAt, bool asynchronous)
    {
        var seen = new List<float>();
        var build = new BuildList()
            .Add("Slow", () => { })
            .Add("Next", () => { new SceneObject("reader").AddComponent<ScaleReader>().Seen = seen; });
        using var host = new HeadlessHost(build);
        host.LoadScene("Slow");
        Clock.TimeScale = leftAt;

        if (asynchronous) SceneLoader.LoadAsync("Next");
        else SceneLoader.Load("Next");
        host.Step(3);

        Assert.Equal("Next", SceneLoader.ActiveName);
        Assert.Equal(1f, Clock.TimeScale);
        // The first value was read in Awake, so the scale must be back at 1 before the new scene
        // wakes, not just after the load.
        Assert.Equal(1f, seen[0]);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_an_error_that_stops_the_caller()
    {
        using var host = new HeadlessHost(new BuildList().Add("Only", () => { }));
        // Throws accepts the exact exception type only, so an unknown name and an index out of
        // range must stay distinct errors. With one scene in the list, 0 is the only valid index.
        Assert.Throws<ArgumentException>(() => SceneLoader.Load("Missing"));
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneLoader.Load(3));
    }

    private static IEnumerable<float> BigScene()
    {
        for (var i = 1; i <= 4; i++)
        {
            new SceneObject($"chunk{i}") { Tag = "Chunk" };
            // Reports the share built so far: 0.25, 0.5, 0.75 and finally 1.
            yield return i / 4f;
        }
    }

    private sealed class ScaleReader : Behaviour
    {
        public List<float> Seen = [];

        protected internal override void Awake() => Seen.Add(Clock.TimeScale);
    }

    private sealed class LoadOnUpdate : Behaviour
    {
        protected internal override void Update()
        {
            SceneLoader.Load("Second");
            // Load only files a request; the active scene does not change in the middle of an
            // Update.
            Assert.Equal("First", SceneLoader.ActiveName);
        }
    }
}
