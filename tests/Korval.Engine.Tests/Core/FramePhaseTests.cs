/*
 * Pins the order of phases within one frame. A system and a behaviour append to the same journal
 * list, so its sequence shows how engine-wide and per-object callbacks interleave. One step is
 * enough, since the pending Start falls in that same frame.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;

namespace Korval.Engine.Tests.Core;

public sealed class FramePhaseTests
{
    [Fact]
    public void Systems_settle_the_frame_start_after_pending_starts_and_before_any_update()
    {
        // A 0.02 s frame yields exactly one FixedUpdate, as the expected list requires.
        using var host = new HeadlessHost { FrameLength = 0.02 };
        var journal = new List<string>();
        // Set before the scene loads, so any system callback made during loading would show up as
        // an extra entry.
        host.Runtime.GetSystem<JournalSystem>().Journal = journal;
        host.LoadScene(() => new SceneObject("o").AddComponent<PhaseProbe>().Journal = journal);

        host.Step();

        Assert.Equal(["Start", "FrameStart", "FixedUpdate", "Update", "AfterUpdate", "OnGui", "Gui"], journal);
    }

    private sealed class JournalSystem : EngineSystem
    {
        /// <summary>
        /// Starts as an empty list so that callbacks arriving before the test assigns its own have
        /// somewhere to write.
        /// </summary>
        public List<string> Journal { get; set; } = [];
        protected internal override void FrameStart() => Journal.Add("FrameStart");
        protected internal override void AfterUpdate(float dt) => Journal.Add("AfterUpdate");
        protected internal override void Gui() => Journal.Add("Gui");
    }

    private sealed class PhaseProbe : Behaviour
    {
        public List<string> Journal { get; set; } = [];
        protected internal override void Start() => Journal.Add("Start");
        protected internal override void FixedUpdate() => Journal.Add("FixedUpdate");
        protected internal override void Update() => Journal.Add("Update");
        protected internal override void OnGui() => Journal.Add("OnGui");
    }
}
