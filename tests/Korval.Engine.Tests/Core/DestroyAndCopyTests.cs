/*
 * Exercises the end and the copying of scene objects: destruction now or after a delay, look-ups
 * that pass by destroyed or inactive objects, and Instantiate. Each test builds its objects
 * through a HeadlessHost, which must exist before the scene is loaded and whose steps drive the
 * frames. Probe journals show which hooks ran, while the private behaviours below destroy an
 * object from inside a frame or hold references to be copied.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;

namespace Korval.Engine.Tests.Core;

public sealed class DestroyAndCopyTests
{
    [Fact]
    public void Destroy_marks_at_once_and_removes_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject doomed = host.LoadScene(() =>
        {
            SceneObject doomed = new SceneObject("doomed");
            doomed.AddComponent<Probe>().Journal = journal;
            // The destruction comes from another object's Update, so it falls in the middle of a
            // frame and the journal also shows the hooks that follow at its end.
            new SceneObject("killer").AddComponent<DestroyOnFirstUpdate>().Target = doomed;
            return doomed;
        });

        host.Step();

        Assert.True(doomed.IsDestroyed);
        Assert.False(doomed.IsLive());
        Assert.Null(SceneObject.Find("doomed"));
        // Start still appears because it ran earlier in the same frame; OnDisable and then
        // OnDestroy close the life of the object.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.OnDisable", "probe.OnDestroy"], journal);
    }

    [Fact]
    public void Delayed_destroy_waits_in_game_time_and_not_while_time_is_stopped()
    {
        using var host = new HeadlessHost { FrameLength = 0.1 };
        SceneObject obj = host.LoadScene(() => new SceneObject("timed"));
        SceneObject.Destroy(obj, 1f);

        Clock.TimeScale = 0f;
        // Five seconds pass at scale zero, far more than the one second delay, yet none of it
        // counts towards the destruction.
        host.Advance(5);
        Assert.True(obj.IsLive());

        Clock.TimeScale = 1f;
        host.Advance(0.9);
        Assert.True(obj.IsLive());
        // Game time now totals 0.9 + 0.2 = 1.1 seconds. Checking on both sides of 1.0 keeps the
        // test clear of rounding in the summed 0.1 frames.
        host.Advance(0.2);
        Assert.False(obj.IsLive());
    }

    // A destroyed component stays attached until the end of the frame; look-ups already pass it by.
    [Fact]
    public void A_destroyed_component_is_not_found_on_its_object_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        SceneObject holder = host.LoadScene(() => new SceneObject("holder"));
        var first = holder.AddComponent<Probe>();
        var second = holder.AddComponent<Probe>();

        SceneObject.Destroy(first);

        // No frame has been stepped since the destruction, so the look-up itself must skip the
        // first component.
        Assert.Same(second, holder.GetComponent<Probe>());
        Assert.Equal([second], holder.GetComponents<Probe>());
        SceneObject.Destroy(second);
        Assert.Null(holder.GetComponent<Probe>());
        Assert.False(holder.TryGetComponent<Probe>(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_required_look_up_finds_the_live_component_and_names_what_is_missing()
    {
        using var host = new HeadlessHost();
        SceneObject holder = host.LoadScene(() => new SceneObject("holder"));
        var first = holder.AddComponent<Probe>();
        var second = holder.AddComponent<Probe>();

        SceneObject.Destroy(first);
        Assert.Same(second, holder.GetRequiredComponent<Probe>());
        // The search starts from a destroyed component, which still leads to its holder and from
        // there to the live one.
        Assert.Same(second, first.GetRequiredComponent<Probe>());

        SceneObject.Destroy(second);
        var missing = Assert.Throws<InvalidOperationException>(holder.GetRequiredComponent<Probe>);
        Assert.Contains("holder", missing.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(Probe), missing.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Instantiate_copies_the_hierarchy_and_remaps_references_inside_it()
    {
        using var host = new HeadlessHost();
        var outsider = default(SceneObject)!;
        // Templates stay out of the running scene: the original linker never wakes, and the name
        // look-up at the end finds the copy instead.
        var original = SceneObject.CreateTemplate("soldier");
        var head = SceneObject.CreateTemplate("head", original);
        var linker = original.AddComponent<Linker>();
        linker.Head = head.Transform;
        linker.Points = [head, original];
        host.LoadScene(() => outsider = new SceneObject("outsider"));
        // This reference points outside the copied hierarchy, so the copy must keep it as it is,
        // whereas Head and Points must turn to the copied objects.
        linker.Outside = outsider;

        var copy = SceneObject.Instantiate(original, new Vector3(1, 2, 3), Quaternion.Identity);

        var copiedLinker = copy.GetComponent<Linker>()!;
        var copiedHead = copy.Transform.GetChild(0);
        Assert.NotSame(linker, copiedLinker);
        Assert.Same(copiedHead, copiedLinker.Head);
        Assert.Equal([copiedHead.SceneObject, copy], copiedLinker.Points);
        // The array itself must be new too; a shared one would let a change to the copy's points
        // reach the template.
        Assert.NotSame(linker.Points, copiedLinker.Points);
        Assert.Same(outsider, copiedLinker.Outside);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(copiedLinker.Woke);
        Assert.False(linker.Woke);
        Assert.Same(copy, SceneObject.Find("soldier"));
    }

    [Fact]
    public void Look_ups_see_active_live_objects_only_in_scene_order()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() =>
        {
            new SceneObject("first") { Tag = "Enemy" }.AddComponent<Probe>().Label = "first";
            var hidden = new SceneObject("hidden") { Tag = "Enemy" };
            // The hidden object carries the same tag and component as the others, so a look-up
            // that ignored activity would return it and break the lists below.
            hidden.AddComponent<Probe>();
            hidden.SetActive(false);
            var parent = new SceneObject("parent");
            // Being a child, this one shows that look-ups go down the hierarchy and are not
            // limited to root objects.
            new SceneObject("second", parent) { Tag = "Enemy" }.AddComponent<Probe>().Label = "second";
        });

        Assert.Null(SceneObject.Find("hidden"));
        Assert.Equal(["first", "second"], SceneObject.FindAllWithTag("Enemy").Select(o => o.Name));
        Assert.Equal(["first", "second"], SceneObject.FindAll<Probe>().Select(p => p.Label));
        Assert.Equal("first", SceneObject.FindFirst<Probe>()!.Label);
        Assert.Equal("first", SceneObject.FindWithTag("Enemy")!.Name);
        Assert.Equal("second", SceneObject.Find("second")!.Name);
    }

    private sealed class DestroyOnFirstUpdate : Behaviour
    {
        public SceneObject? Target;
        protected internal override void Update()
        {
            SceneObject.Destroy(Target);
            Assert.True(Target!.IsDestroyed);
            Target = null;
        }
    }

    private sealed class Linker : Behaviour
    {
        public Transform? Head;
        public SceneObject[] Points = [];
        public SceneObject? Outside;
        public bool Woke;
        protected internal override void Awake() => Woke = true;
    }
}
