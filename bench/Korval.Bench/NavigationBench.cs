/*
 * Times the navigation system in three ways and prints one or two lines for each. A round bakes
 * two level sizes, then plans single paths with one agent, then runs a crowd of agents through
 * whole frames. Each measurement opens its own headless host and loads its own level from fixed
 * seeds, so none depends on what an earlier one left behind. In the crowd, Chaser sets
 * destinations and passes the agent's speed to the controller built by Locomotion, which picks the
 * idle or run state.
 */
using System.Diagnostics;
using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Navigation;

namespace Korval.Bench;

/// <summary>
/// Navigation on a hilly level with box buildings: bake time and memory (120 m and 200 m
/// levels), single plans across the level, and 30 agents re-planning every half second towards
/// targets that keep moving, each with an animator blending idle and run from its speed.
/// </summary>
public static class NavigationBench
{
    private const int Agents = 30;

    /// <summary>Runs the benchmark and prints its figures.</summary>
    public static int Run(string[] args)
    {
        // A silent first round lets the JIT settle so the printed round measures steady code.
        Round(TextWriter.Null);
        Round(Console.Out);
        return 0;
    }

    private static void Round(TextWriter output)
    {
        MeasureBake(output, 120f, boxes: 30);
        MeasureBake(output, 200f, boxes: 80);
        MeasurePlans(output);
        MeasureChase(output);
    }

    /// <summary>
    /// Bakes the same loaded level five times without stepping the host, so no frame work enters
    /// the times.
    /// </summary>
    private static void MeasureBake(TextWriter output, float size, int boxes)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => NavBenchLevel.Build(size, boxes));
        var times = new double[5];
        long allocated = 0;
        NavSurface surface = null!;
        for (var i = 0; i < times.Length; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            surface = NavSurface.Bake()!;
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Overwritten on each pass, so the printed allocation is that of the fifth bake, not a
            // sum.
            allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        // After sorting, index 2 is the median of the five and index 0 the fastest; another number
        // of bakes needs another median index.
        Array.Sort(times);
        output.WriteLine($"bake {size:F0} m level, {boxes} boxes: median {times[2]:F1} ms (fastest {times[0]:F1}); " +
            $"{surface.Columns}×{surface.Rows} cells of {surface.CellSize} m, {surface.WalkableCellCount} walkable, " +
            $"{surface.MemoryBytes / 1048576.0:F2} MiB held, {allocated / 1048576.0:F2} MiB allocated per bake");
    }

    /// <summary>
    /// Only the Destination assignment is timed. The corner count is read straight after it, with
    /// no frame in between, so this relies on the path being planned within the assignment.
    /// </summary>
    private static void MeasurePlans(TextWriter output)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => NavBenchLevel.Build(120f, boxes: 30));
        var random = new Random(11);
        var agent = NavLevelAgent(NavBenchLevel.OpenPoint(random, 120f));
        // One frame runs before the counters start, which keeps its start-up work out of the
        // figures.
        host.Step();
        var times = new double[1000];
        var corners = 0;
        // Unlike the times, this counter spans the whole loop, with goal picking and warps
        // included.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            var goal = NavBenchLevel.OpenPoint(random, 120f);
            var start = Stopwatch.GetTimestamp();
            agent.Destination = goal;
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            corners += agent.Corners.Count;
            // Moving the agent to a fresh point makes the next plan start somewhere unrelated to
            // the last goal, so path lengths vary.
            agent.Warp(NavBenchLevel.OpenPoint(random, 120f));
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        output.WriteLine($"plan between random points of the 120 m level: mean {times.Average():F3} ms, p95 {times[950]:F3} ms, max {times[^1]:F3} ms, " +
            $"{corners / (double)times.Length:F1} corners a path; {allocated} bytes allocated over {times.Length} plans (buffers growing to size)");
    }

    private static void MeasureChase(TextWriter output)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => NavBenchLevel.Build(120f, boxes: 30));
        var random = new Random(5);
        var controller = Locomotion();
        for (var i = 0; i < Agents; i++)
        {
            var agent = NavLevelAgent(NavBenchLevel.OpenPoint(random, 120f));
            // The run pose moves child 0 of the animated object, so each agent needs this child
            // before its animator can play that state.
            new SceneObject("body", agent.SceneObject);
            var animator = agent.SceneObject.AddComponent<Animator>();
            animator.Controller = controller;
            var chaser = agent.SceneObject.AddComponent<Chaser>();
            chaser.Agent = agent;
            chaser.Animator = animator;
            chaser.Centre = NavBenchLevel.OpenPoint(random, 120f);
            // Shifts each target 0.7 radians round its circle from the one before, so the targets
            // don't move in step.
            chaser.Phase = i * 0.7f;
            // Spreads the first plans over half a second: agent 0 plans in its first update, agent
            // 15 after about 0.25 s. Without this, all 30 would plan in the same frame and the
            // load would come in spikes.
            chaser.Timer = i * 0.5f / Agents;
        }
        // The warm-up is switched off because the run-in itself is being measured; the default 120
        // frames would discard its start.
        var chase = FrameMeter.Measure(() => host.Step(), frames: 600, warmup: 0);
        output.WriteLine($"{Agents} animated agents re-planning every 0.5 s towards moving targets, first 600 frames: {chase}");
        var caught = FrameMeter.Measure(() => host.Step(), frames: 600, warmup: 0);
        output.WriteLine($"the same agents once they follow closely, next 600 frames: {caught}");
    }

    /// <summary>Idle and run by a speed parameter; the run bobs the body up and down.</summary>
    private static AnimatorController Locomotion() => new AnimatorController("locomotion")
        .AddFloat("State_ID")
        .AddState(new AnimatorState("Idle", 2f))
        .AddState(new AnimatorState("Run", 0.6f)
        {
            Pose = (obj, t) => obj.Transform.GetChild(0).LocalPosition = new Vector3(0f, 0.05f * MathF.Sin(t * 2f * MathF.PI), 0f),
        })
        .AddTransition(AnimatorTransition.Between("Idle", "Run", AnimatorCondition.Greater("State_ID", 0.5f)))
        .AddTransition(AnimatorTransition.Between("Run", "Idle", AnimatorCondition.Less("State_ID", 0.5f)));

    private static NavAgent NavLevelAgent(Vector3 at)
    {
        var obj = new SceneObject("agent");
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavAgent>();
        agent.Speed = 3.5f;
        return agent;
    }

    /// <summary>Chases a target circling its centre, re-setting the destination every half second; feeds its speed to the animator.</summary>
    private sealed class Chaser : Behaviour
    {
        /// <summary>
        /// Agent and Animator have to be assigned before the first frame, since Update uses them
        /// without a null check.
        /// </summary>
        public NavAgent Agent { get; set; } = null!;
        public Animator Animator { get; set; } = null!;
        public Vector3 Centre { get; set; }
        public float Phase { get; set; }
        public float Timer { get; set; }

        protected override void Update()
        {
            Animator.SetFloat("State_ID", Agent.Velocity.Length());
            Timer -= Clock.DeltaTime;
            if (Timer > 0f) return;
            // Adding the interval instead of resetting to it carries the overshoot over: a timer
            // at -0.01 becomes 0.49, so the average rate stays at two plans a second.
            Timer += 0.5f;
            var angle = Clock.Time * 0.4f + Phase;
            // The target moves at 0.4 × 12 = 4.8 m/s, about 2.4 m between plans, so each plan has
            // a new goal. Its height stays that of the centre, whatever the terrain does below it.
            Agent.Destination = Centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 12f;
        }
    }
}
