/*
 * Tests how a path is kept up to date when its destination moves, mostly by comparing it with a
 * fresh search on the same surface. One test calls Replan directly on a field of random boxes,
 * with Walk and Offset standing in for an agent's movement between plans. The others move an
 * agent's Destination in a scene from Scene, then look at its corners, or at SearchCount against
 * PlanCount to tell real searches from cheaper updates.
 */
using System.Numerics;
using Korval.Engine.Hosting;
using Korval.Engine.Navigation;

namespace Korval.Engine.Tests.Navigation;

public sealed class NavReplanTests
{
    private static readonly Vector3 _wallSize = new(2f, 2f, 12f);

    [Fact]
    public void A_path_re_planned_while_chasing_keeps_to_open_ground_ends_where_a_search_ends_and_is_at_most_two_cell_diagonals_longer()
    {
        using var host = new HeadlessHost();
        // The fixed seed repeats the same run, but boxes, points and moves draw from one sequence,
        // so an added or reordered draw changes everything after it.
        var random = new Random(1);
        host.LoadScene(() => BoxField(random));
        var surface = NavSurface.Bake()!;
        // The way kept round the obstacles can fall behind a searched one by twice the goal's move within a cell.
        var slack = 2f * MathF.Sqrt(2f) * surface.CellSize;
        // The first list is the path carried from frame to frame and changed in place by Replan;
        // the second is filled by a new search each frame for comparison.
        List<Vector3> corners = [], searched = [];
        for (var chase = 0; chase < 60; chase++)
        {
            var start = OpenPoint(surface, random);
            var goal = OpenPoint(surface, random);
            var heading = random.NextSingle() * MathF.Tau;
            // Replan works from an existing path, so each chase begins with a full search.
            Assert.True(surface.Paths.FindPath(start, goal, corners));
            for (var frame = 0; frame < 60; frame++)
            {
                // The start moves 0.02 to 0.1 m along the path, and next tells Replan which
                // corners are already behind it.
                var next = Walk(corners, 0.02f + random.NextSingle() * 0.08f, out start);
                // The push takes the start off the path, so the old first leg cannot simply be
                // trusted to be clear.
                start += Offset(random, 0.1f);
                // The goal turns by at most 0.25 radians a frame and moves 0.04 m, so it drifts
                // 2.4 m at most in a chase.
                heading += (random.NextSingle() - 0.5f) * 0.5f;
                goal += new Vector3(MathF.Cos(heading), 0f, MathF.Sin(heading)) * 0.04f;

                Assert.True(surface.Paths.Replan(start, goal, corners, next));
                Assert.True(surface.Paths.FindPath(start, goal, searched));
                // The ends are compared with the search's own and not with start and goal, since
                // either may have wandered onto blocked ground.
                Assert.Equal(searched[0], corners[0]);
                Assert.Equal(searched[^1], corners[^1]);
                for (var k = 1; k < corners.Count; k++)
                    Assert.True(surface.LineClear(corners[k - 1], corners[k]), $"leg {corners[k - 1]} to {corners[k]} crosses blocked ground");
                Assert.InRange(NavLevel.PathLength(corners), 0f, NavLevel.PathLength(searched) + slack);
            }
        }
    }

    /// <summary>
    /// Over 20 frames the goal moves 0.6 m in the open case but only 0.02 m behind the wall.
    /// </summary>
    [Theory]
    [InlineData(false, 0.03f, 0)]   // in view all along: straight lines, never a search
    [InlineData(true, 0.001f, 1)]   // behind the wall and within one cell: the first search only
    public void A_destination_moving_in_view_or_within_its_cell_is_followed_without_searching(bool wall, float step, int searches)
    {
        using var host = new HeadlessHost();
        var agent = Scene(host, new Vector3(-5f, 0f, 0f), wall);
        var goal = new Vector3(5f, 0f, 0f);
        agent.Destination = goal;
        var surface = NavSurface.Current!;

        for (var frame = 0; frame < 20; frame++)
        {
            host.Step();
            goal.Z += step;
            agent.Destination = goal;
            Assert.Equal(goal, agent.Destination);
            // The corners are measured right after setting the destination, so they must start
            // where the agent now stands and not where it first set out.
            Assert.Equal(NavLevel.PathLength(agent.Corners), agent.RemainingDistance, 1e-4f);
        }

        Assert.Equal(searches, surface.Paths.SearchCount);
        // One plan for the first destination and one for each of the 20 moves: a plan is counted
        // even when it needed no search.
        Assert.Equal(21, agent.PlanCount);
    }

    [Fact]
    public void A_destination_moving_into_view_of_an_earlier_corner_drops_the_corner_it_no_longer_needs_as_a_search_would()
    {
        using var host = new HeadlessHost();
        var agent = Scene(host, new Vector3(-5f, 0f, 0f), wall: true);
        // Just past the wall's far end: the way runs round both corners of that end.
        agent.Destination = new Vector3(1.6f, 0f, 6.75f);
        // The start, two corners round the wall's end, and the goal.
        Assert.Equal(4, agent.Corners.Count);

        // Still in the same cell, but now in view of the first corner.
        var goal = new Vector3(1.7f, 0f, 6.85f);
        agent.Destination = goal;

        List<Vector3> searched = [];
        var paths = NavSurface.Current!.Paths;
        // Read before the search below, which runs on the same Paths object and could raise the
        // count itself.
        Assert.Equal(1, paths.SearchCount);
        paths.FindPath(agent.Transform.Position, goal, searched);
        // Start, one corner and goal: the second corner at the wall's end is no longer needed.
        Assert.Equal(3, searched.Count);
        Assert.Equal(searched, agent.Corners);
    }

    [Fact]
    public void A_destination_walking_along_the_far_side_of_a_wall_turns_the_path_round_the_nearer_end()
    {
        using var host = new HeadlessHost();
        var agent = Scene(host, new Vector3(-3f, 0f, 0f), wall: true);
        // At z = -4 the goal is nearer the wall's end at z = -6, so the first path goes that way.
        var goal = new Vector3(3f, 0f, -4f);
        agent.Destination = goal;
        Assert.All(agent.Corners, corner => Assert.True(corner.Z < 0.5f, $"corner {corner} before the goal moved"));

        // The host is not stepped, so the agent stays where it is and only the goal moves, in some
        // 400 small sets. Kept corners could otherwise hold the path to the old end for good.
        while (goal.Z < 4f)
        {
            goal.Z += 0.02f;
            agent.Destination = goal;
        }

        Assert.All(agent.Corners, corner => Assert.True(corner.Z > -0.5f, $"corner {corner} still round the far end"));
        List<Vector3> searched = [];
        NavSurface.Current!.Paths.FindPath(agent.Transform.Position, goal, searched);
        // The path may be somewhat longer than a searched one, as it comes from many small
        // updates, but by no more than half a metre.
        Assert.Equal(NavLevel.PathLength(searched), agent.RemainingDistance, 0.5f);
    }

    [Fact]
    public void A_way_planned_before_the_surface_changed_is_not_kept_for_a_destination_that_moved_a_little()
    {
        using var host = new HeadlessHost();
        var agent = Scene(host, new Vector3(-5f, 0f, 3f), wall: true);
        agent.Destination = new Vector3(5f, 0f, 0f);
        // Starting at z = 3 makes the way round the end at z = 6 the shorter one, which is where
        // the post will stand.
        Assert.Contains(agent.Corners, corner => corner.Z > 6f);

        // A post just past the wall's end, across the leg between its two corners only.
        var blockAt = new Vector3(0f, 0f, 7.6f);
        var blockSize = new Vector3(1f, 2f, 0.5f);
        NavLevel.Box(blockAt, blockSize);
        // A move of 1 cm is small enough to keep the old way on an unchanged surface; here the new
        // box must rule that out.
        agent.Destination = new Vector3(5f, 0f, 0.01f);

        var surface = NavSurface.Current!;
        for (var k = 1; k < agent.Corners.Count; k++)
            Assert.True(surface.LineClear(agent.Corners[k - 1], agent.Corners[k]), $"leg {agent.Corners[k - 1]} to {agent.Corners[k]} crosses blocked ground");
        Assert.All(agent.Corners, corner => Assert.False(NavLevel.Over(corner, blockAt, blockSize, 0.1f)));
    }

    /// <summary>
    /// Walks <paramref name="distance"/> along the path from its start, as an agent between plans
    /// does, and gives the index of the first corner still ahead.
    /// </summary>
    private static int Walk(List<Vector3> corners, float distance, out Vector3 at)
    {
        // The path needs at least two corners, since the first one ahead is taken to be corner 1.
        var next = 1;
        at = corners[0];
        // The last corner is never passed, so the index stays valid. With corners at 0, 1 and 3 m
        // and a distance of 1.5, corner 1 is passed, 0.5 m is left and the result is index 2 at
        // 1.5 m.
        while (next < corners.Count - 1 && Vector3.Distance(at, corners[next]) <= distance)
        {
            distance -= Vector3.Distance(at, corners[next]);
            at = corners[next++];
        }
        var leg = corners[next] - at;
        var length = leg.Length();
        // A leg of no length is skipped to avoid dividing by zero, and the cap stops the walk at
        // the last corner.
        if (length > 0f) at += leg * MathF.Min(1f, distance / length);
        return next;
    }

    /// <summary>A random push across the ground of up to <paramref name="reach"/>, like the one agents give each other.</summary>
    private static Vector3 Offset(Random random, float reach)
    {
        var angle = random.NextSingle() * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (random.NextSingle() * reach);
    }

    /// <summary>
    /// Guesses within 18 m of the centre until one lies within 1 cm of the surface, so it returns
    /// only if such open ground exists.
    /// </summary>
    private static Vector3 OpenPoint(NavSurface surface, Random random)
    {
        while (true)
        {
            var guess = new Vector3(random.NextSingle() * 36f - 18f, 0f, random.NextSingle() * 36f - 18f);
            if (surface.Sample(guess, 0.01f, out var hit)) return hit.Position;
        }
    }

    /// <summary>A 40 m square with a scatter of boxes of assorted sizes.</summary>
    private static void BoxField(Random random)
    {
        NavLevel.Ground(40f);
        for (var i = 0; i < 14; i++)
        {
            // Centres stay within 16 m and sides are under 6 m, so boxes end inside 19 m and leave
            // a free rim on the ground, which reaches 20 m. They may overlap.
            var at = new Vector3(random.NextSingle() * 32f - 16f, 0f, random.NextSingle() * 32f - 16f);
            NavLevel.Box(at, new Vector3(1f + random.NextSingle() * 5f, 2f, 1f + random.NextSingle() * 5f));
        }
    }

    private static NavAgent Scene(HeadlessHost host, Vector3 start, bool wall)
    {
        NavAgent agent = host.LoadScene(() =>
        {
            NavLevel.Ground(30f);
            if (wall) NavLevel.Box(Vector3.Zero, _wallSize);
            NavAgent agent = NavLevel.Agent(start);
            return agent;
        });
        return agent;
    }
}
