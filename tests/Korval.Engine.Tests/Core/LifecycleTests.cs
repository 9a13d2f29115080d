/*
 * Fixes the order in which a behaviour receives its hooks, and what happens when one of them
 * throws. Loading a scene runs the builder and then wakes the active objects, giving Awake and
 * OnEnable; Start and Update wait for the first step. Most checks compare a Probe journal with the
 * exact expected sequence, so an extra, missing or swapped hook fails. The throwing behaviours at
 * the end feed the tests that read the host's log.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;

namespace Korval.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Start_runs_after_every_awake_of_the_scene_and_before_the_first_update()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var (a, b) = host.LoadScene(() =>
        {
            Probe a = new SceneObject("a").AddComponent<Probe>();
            // Journal and label are set after AddComponent and still catch Awake, because
            // components made in a builder wake only once it has returned.
            a.Journal = journal; a.Label = "a";
            Probe b = new SceneObject("b").AddComponent<Probe>();
            b.Journal = journal; b.Label = "b";
            return (a, b);
        });

        // Awake and OnEnable come in pairs, object by object, rather than all Awakes first.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);
        Assert.Equal(0, a.Updates);

        host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start"], journal);
        Assert.Equal(1, a.Updates);
        Assert.Equal(1, b.Updates);
    }

    [Fact]
    public void An_inactive_object_wakes_on_first_activation_only_and_enables_on_every_activation()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject obj = host.LoadScene(() =>
        {
            SceneObject obj = new SceneObject("sleeper");
            obj.SetActive(false);
            obj.AddComponent<Probe>().Journal = journal;
            return obj;
        });
        // A whole frame passes while the object is inactive, and not even Awake may run.
        host.Step();
        Assert.Empty(journal);

        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);
        host.Step();

        // Two activations give one Awake and two OnEnables. Start waits for the step, so it comes
        // once, after the switching is over.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.OnDisable", "probe.OnEnable", "probe.Start"], journal);
    }

    [Fact]
    public void A_child_under_an_inactive_parent_wakes_when_the_parent_activates()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject parent = host.LoadScene(() =>
        {
            SceneObject parent = new SceneObject("parent");
            parent.SetActive(false);
            // The child is never switched off itself; it is held back only by its parent, which
            // ActiveInHierarchy takes into account.
            new SceneObject("child", parent).AddComponent<Probe>().Journal = journal;
            return parent;
        });
        Assert.False(parent.Transform.GetChild(0).SceneObject.ActiveInHierarchy);

        parent.SetActive(true);

        // No step is needed: activating the parent wakes the child within the SetActive call.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], journal);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_neither_starts_nor_updates_until_enabled()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Probe probe = host.LoadScene(() =>
        {
            Probe probe = new SceneObject("o").AddComponent<Probe>();
            probe.Journal = journal;
            // Disabling before the scene wakes holds back OnEnable, Start and Update but not
            // Awake, which depends on the object being active.
            probe.Enabled = false;
            return probe;
        });
        host.Step(3);
        Assert.Equal(["probe.Awake"], journal);
        Assert.Equal(0, probe.Updates);

        probe.Enabled = true;
        host.Step();
        // Enabling gives OnEnable at once; the next frame then runs both Start and the first
        // Update.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start"], journal);
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_names_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        Probe after = host.LoadScene(() =>
        {
            new SceneObject("bomb").AddComponent<Thrower>();
            // Created after the bomb, so its two updates would be lost if the exception cut the
            // frame short.
            Probe after = new SceneObject("after").AddComponent<Probe>();
            return after;
        });

        host.Step(2);

        Assert.True(host.Logger.Contains(LogLevel.Error, "Thrower.Update on 'bomb' failed"));
        Assert.Equal(2, after.Updates);
    }

    [Fact]
    public void A_scene_built_for_a_test_hands_back_what_its_builder_made_after_it_woke()
    {
        using var host = new HeadlessHost();

        var probe = host.LoadScene(() => new SceneObject("probe").AddComponent<Probe>());

        Assert.Equal(["probe.Awake", "probe.OnEnable"], probe.Journal);
        Assert.Same(probe, SceneObject.Find("probe")!.GetComponent<Probe>());
    }

    [Fact]
    public void A_logged_failure_names_every_inner_exception_under_it()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => new SceneObject("nest").AddComponent<WrappingThrower>());

        host.Step(1);

        // One step means one failing Update, and Single also demands that the whole chain be
        // logged as one error entry rather than one for each exception.
        var line = Assert.Single(host.Logger.Entries, entry => entry.Level == LogLevel.Error).Message;
        Assert.Contains("WrappingThrower.Update on 'nest' failed: InvalidOperationException: the level could not start", line);
        Assert.Contains("---> FileNotFoundException: level.json is missing", line);
        // The name of Load can only come from the inner exception's stack, as neither message
        // mentions it.
        Assert.Contains(nameof(WrappingThrower.Load), line);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class WrappingThrower : Behaviour
    {
        protected internal override void Update()
        {
            // Passing the caught exception as the inner one keeps its type, message and stack for
            // the log.
            try { Load(); }
            catch (FileNotFoundException e) { throw new InvalidOperationException("the level could not start", e); }
        }

        // The inner stack names the method that failed first.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        internal static void Load() => throw new FileNotFoundException("level.json is missing");
    }
}
