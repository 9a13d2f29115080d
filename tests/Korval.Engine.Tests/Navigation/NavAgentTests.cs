/*
 * Drives navigation agents through small scenes in a headless host and checks how they plan, walk,
 * stop and keep apart. A scene is laid inside LoadScene, mostly by OpenScene or WallScene, then a
 * test sets Destination and moves time on with Step, Advance or RunUntil. Results are read from
 * the agent: its position, its path and PlanCount, which shows whether setting a destination led
 * to new planning.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Navigation;

namespace Korval.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    private static readonly Vector3 _wallAt = Vector3.Zero;
    /// <summary>
    /// Centred on the origin, the wall covers x from -1 to 1 and z from -6 to 6, across the
    /// straight line from x = -5 to x = 5.
    /// </summary>
    private static readonly Vector3 _wallSize = new(2f, 2f, 12f);

    [Fact]
    public void An_agent_walks_around_a_wall_to_its_destination_and_never_stands_in_it()
    {
        using var host = new HeadlessHost();
        var agent = WallScene(host, new Vector3(-5f, 0f, 0f));
        var goal = new Vector3(5f, 0f, 0f);
        agent.Destination = goal;
        var widest = 0f;

        // The condition doubles as a probe: whenever the host evaluates it, it also checks the
        // position and records how far out the agent has swung.
        var arrived = host.RunUntil(() =>
        {
            var at = agent.Transform.Position;
            // The margin of 0.1 is smaller than the agent's radius, which leaves some room for
            // cutting close without letting it touch the wall.
            Assert.False(NavLevel.Over(at, _wallAt, _wallSize, 0.1f), $"agent at {at} stands in the wall");
            widest = MathF.Max(widest, MathF.Abs(at.Z));
            return agent.RemainingDistance <= 0f;
        }, maxSeconds: 20);

        Assert.True(arrived, $"agent stopped at {agent.Transform.Position}");
        Assert.Equal(goal, agent.Transform.Position);
        // The agent has to pass z = 6 or z = -6 to get round, and may swing out at most 1.5 m
        // beyond that.
        Assert.InRange(widest, _wallSize.Z / 2f, _wallSize.Z / 2f + 1.5f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// Round the bare corners the way is 7.21 + 2 + 7.21, about 16.42 m. Keeping 0.4 m off them
    /// makes it 7.34 + 2.8 + 7.34, about 17.5 m, inside the range given.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 10f)]     // open ground: the straight line
    [InlineData(true, 16.5f, 19f)]    // round the wall's end: longer than round its bare corners, not by much
    public void Remaining_distance_is_the_length_of_the_path_left_to_walk(bool wall, float shortest, float longest)
    {
        using var host = new HeadlessHost();
        var start = new Vector3(-5f, 0f, 0f);
        var agent = wall ? WallScene(host, start) : OpenScene(host, start);
        // Such a high acceleration makes changes of speed nearly immediate, so little of the walk
        // goes on speeding up.
        agent.Acceleration = 1000f;
        agent.Destination = new Vector3(5f, 0f, 0f);
        var planned = agent.RemainingDistance;
        var walked = 0f;
        var last = agent.Transform.Position;

        Assert.InRange(planned, shortest - 1e-3f, longest);
        // The frame limit keeps an agent that never arrives from looping for ever; the check after
        // the loop then fails.
        for (var frame = 0; frame < 600 && agent.RemainingDistance > 0f; frame++)
        {
            host.Step();
            walked += Vector3.Distance(last, agent.Transform.Position);
            last = agent.Transform.Position;
            // What has been walked and what is left must add up to the plan on every frame. The
            // tolerance covers steps that cut across a corner, as they are measured in a straight
            // line.
            Assert.Equal(planned, walked + agent.RemainingDistance, 0.02f);
        }
        Assert.Equal(planned, walked, 0.02f);
    }

    [Fact]
    public void Setting_the_same_destination_plans_nothing_and_a_new_one_plans_once()
    {
        using var host = new HeadlessHost();
        var agent = WallScene(host, new Vector3(-5f, 0f, 0f));
        var first = new Vector3(5f, 0f, 0f);

        agent.Destination = first;
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            agent.Destination = first;
        }
        Assert.Equal(1, agent.PlanCount);

        // This point lies inside the wall, so the agent stores a reachable point instead. Asking
        // for it again must be recognised by the request, not by the stored destination, or the
        // count would reach 3.
        var inWall = new Vector3(0f, 0f, 1f);
        agent.Destination = inWall;
        Assert.NotEqual(inWall, agent.Destination);
        agent.Destination = inWall;
        Assert.Equal(2, agent.PlanCount);
    }

    [Fact]
    public void The_same_destination_is_planned_again_once_the_surface_changed()
    {
        using var host = new HeadlessHost();
        var agent = OpenScene(host, new Vector3(-5f, 0f, 0f));
        var goal = new Vector3(5f, 0f, 0f);
        agent.Destination = goal;
        // On open ground the path is only its start and its goal.
        Assert.Equal(2, agent.Corners.Count);

        // The wall is added after the first plan, so the same destination now needs a way round
        // and has more than two corners.
        NavLevel.Box(Vector3.Zero, _wallSize);
        agent.Destination = goal;

        Assert.Equal(2, agent.PlanCount);
        Assert.True(agent.Corners.Count > 2);
        Assert.All(agent.Corners, corner => Assert.False(NavLevel.Over(corner, _wallAt, _wallSize, 0.1f)));
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_nearest_ground_and_drops_its_path_but_not_onto_far_away_ground()
    {
        using var host = new HeadlessHost();
        var agent = WallScene(host, new Vector3(-5f, 0f, 0f));
        agent.Destination = new Vector3(5f, 0f, 0f);
        host.Advance(0.5);

        // The ground ends at x = 15, so this point is 25 m off it. The refused warp must leave the
        // path as it was.
        Assert.False(agent.Warp(new Vector3(40f, 0f, 0f)));
        Assert.True(agent.HasPath);
        // The point is 2 m above the ground and the agent lands at height 0.
        Assert.True(agent.Warp(new Vector3(8f, 2f, 8f)));

        Assert.Equal(new Vector3(8f, 0f, 8f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // More time passes to show that nothing of the old path still pulls the agent away.
        host.Advance(0.5);
        Assert.Equal(new Vector3(8f, 0f, 8f), agent.Transform.Position);
    }

    [Fact]
    public void Agents_hold_still_while_game_time_is_stopped()
    {
        using var host = new HeadlessHost();
        var agent = OpenScene(host, new Vector3(-5f, 0f, 0f));
        agent.Destination = new Vector3(5f, 0f, 0f);
        host.Advance(0.5);
        var held = agent.Transform.Position;

        // The host goes on advancing, but with a scale of zero no game time passes for the agent.
        Clock.TimeScale = 0f;
        host.Advance(1);

        Assert.Equal(held, agent.Transform.Position);
    }

    /// <summary>
    /// The wall's side is at x = -1 and the ground's edge at x = 15, so a radius of 0.4 gives -1.4
    /// and 14.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, -1.4f, 1f)]      // inside the wall: an agent radius beside it
    [InlineData(22f, 3f, 0f, 14.6f, 0f)]     // on a raised island: an agent radius inside the edge of the agent's own ground
    public void A_destination_it_cannot_reach_leads_to_the_nearest_reachable_point(float x, float y, float z, float ex, float ez)
    {
        using var host = new HeadlessHost();
        var agent = WallScene(host, new Vector3(-5f, 0f, 0f), island: true);

        agent.Destination = new Vector3(x, y, z);
        // The result is not looked at, because an agent that ran out of time fails the position
        // check at the end.
        host.RunUntil(() => agent.RemainingDistance <= 0f, maxSeconds: 20);

        Assert.True(agent.HasPath);
        Assert.InRange(Vector3.Distance(new Vector3(ex, 0f, ez), agent.Destination), 0f, 0.5f);
        // Destination holds the reachable point that was chosen, not the point asked for, so the
        // agent can stand exactly on it.
        Assert.Equal(agent.Destination, agent.Transform.Position);
    }

    [Fact]
    public void Stop_brakes_to_a_halt_on_the_path_and_resume_carries_on()
    {
        using var host = new HeadlessHost();
        var agent = OpenScene(host, new Vector3(-5f, 0f, 0f));
        agent.Destination = new Vector3(5f, 0f, 0f);
        host.Advance(1);

        agent.Stop();
        // This second is for braking. Position and distance are read after it, and the next second
        // shows that the agent no longer creeps.
        host.Advance(1);
        var held = agent.Transform.Position;
        var left = agent.RemainingDistance;
        host.Advance(1);

        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        // A stopped agent keeps its path and still reports the way it would go.
        Assert.True(agent.DesiredVelocity.X > 0f);

        agent.Resume();
        host.Advance(1);
        Assert.True(agent.RemainingDistance < left - 1f);
    }

    [Fact]
    public void A_chased_target_is_planned_for_only_on_the_frames_it_moved()
    {
        using var host = new HeadlessHost();
        var agent = OpenScene(host, new Vector3(-5f, 0f, 0f));
        var target = new Vector3(0f, 0f, 5f);
        for (var frame = 0; frame < 120; frame++)
        {
            // The target moves before it is set, on frames 0 to 59, which gives the 60 plans
            // expected; the later 60 frames repeat the same point. It ends at x = 3.
            if (frame < 60) target.X += 0.05f;
            agent.Destination = target;
            host.Step();
        }
        host.RunUntil(() => agent.RemainingDistance <= 0f, maxSeconds: 10);

        Assert.Equal(60, agent.PlanCount);
        Assert.InRange(Vector3.Distance(target, agent.Transform.Position), 0f, 0.01f);
    }

    [Fact]
    public void The_agent_keeps_to_the_ground_height_faces_its_way_and_keeps_clear_of_other_agents()
    {
        using var host = new HeadlessHost();
        var (first, second) = host.LoadScene(() =>
        {
            // Tilting by 10 degrees about z makes the ground height x * tan 10°. At x = -5 that is
            // about -0.88, so agents placed at height 0 must be on the slope after the first step.
            NavLevel.Ground(30f).Transform.Rotation = Euler.ToQuaternion(0f, 0f, 10f);
            NavAgent first = NavLevel.Agent(new Vector3(-5f, 0f, -1f), "first");
            NavAgent second = NavLevel.Agent(new Vector3(-5f, 0f, 1f), "second");
            return (first, second);
        });
        var goal = new Vector3(5f, 0f, 0f);
        // Both agents want the same spot, so only their keeping apart stops them from ending up
        // inside each other.
        first.Destination = goal;
        second.Destination = goal;
        var slope = MathF.Tan(10f * MathF.PI / 180f);

        for (var frame = 0; frame < 300; frame++)
        {
            host.Step();
            var at = first.Transform.Position;
            Assert.Equal(at.X * slope, at.Y, 0.01f);
            if (frame == 120) Assert.True(first.Transform.Forward.X > 0.95f, $"facing {first.Transform.Forward} on the way");
        }

        var apart = first.Transform.Position - second.Transform.Position;
        // Height is left out, as the radii apply across the ground. The upper limit shows that
        // both still came close to the goal.
        Assert.InRange(new Vector2(apart.X, apart.Z).Length(), first.Radius + second.Radius - 0.05f, 2f);
    }

    private static NavAgent OpenScene(HeadlessHost host, Vector3 start)
    {
        NavAgent agent = host.LoadScene(() =>
        {
            NavLevel.Ground(30f);
            NavAgent agent = NavLevel.Agent(start);
            return agent;
        });
        return agent;
    }

    /// <summary>
    /// The optional island is a 4 m square at height 3 from x = 20 to 24, cut off from the main
    /// ground by a 5 m gap.
    /// </summary>
    private static NavAgent WallScene(HeadlessHost host, Vector3 start, bool island = false)
    {
        NavAgent agent = host.LoadScene(() =>
        {
            NavLevel.Ground(30f);
            NavLevel.Box(_wallAt, _wallSize);
            if (island) NavLevel.Ground(4f, new Vector3(22f, 3f, 0f), "island");
            NavAgent agent = NavLevel.Agent(start);
            return agent;
        });
        return agent;
    }
}
