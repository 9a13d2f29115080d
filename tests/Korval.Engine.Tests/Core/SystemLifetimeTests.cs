/*
 * Checks how the runtime lets go of its systems and how it limits a very long frame. The small
 * systems below write their names to a journal when disposed, or throw. The first two tests
 * dispose the host by hand, since they look at what disposal leaves behind.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;

namespace Korval.Engine.Tests.Core;

public sealed class SystemLifetimeTests
{
    [Fact]
    public void The_runtime_disposes_its_systems_the_newest_first_and_only_once()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        host.Runtime.GetSystem<LateSystem>().Journal = journal;
        // Requested second, so it is the newer system and must be disposed first.
        host.Runtime.GetSystem<EarlySystem>().Journal = journal;

        host.Dispose();

        Assert.Equal(["EarlySystem", "LateSystem"], journal);
    }

    [Fact]
    public void One_system_failing_to_let_go_leaves_the_others_disposed()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        host.Runtime.GetSystem<LateSystem>().Journal = journal;
        // The failing system is the newest and throws first, so the journal shows that disposal
        // carried on past it.
        host.Runtime.GetSystem<FailingSystem>();

        host.Dispose();

        Assert.Equal(["LateSystem"], journal);
    }

    [Fact]
    public void A_long_real_frame_moves_the_game_by_a_third_of_a_second_at_most()
    {
        using var host = new HeadlessHost { FrameLength = 5.0 };
        host.LoadScene(() => new SceneObject("o"));

        host.Step();

        // The five second frame is cut to 1/3 for game time, while the unscaled delta keeps the
        // full length.
        Assert.Equal(1.0 / 3.0, Clock.DeltaTime, 5);
        Assert.Equal(1.0 / 3.0, Clock.Time, 5);
        Assert.Equal(5.0, Clock.UnscaledDeltaTime, 5);
    }

    private abstract class JournalSystem : EngineSystem
    {
        public List<string>? Journal { get; set; }

        protected override void Dispose(bool disposing)
        {
            // The runtime type gives the name of the derived system; without a journal nothing is
            // written.
            Journal?.Add(GetType().Name);
            base.Dispose(disposing);
        }
    }

    private sealed class LateSystem : JournalSystem;

    private sealed class EarlySystem : JournalSystem
    {
        public override int Order => -1;
    }

    private sealed class FailingSystem : EngineSystem
    {
        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            throw new InvalidOperationException("stuck");
        }
    }
}
