using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Navigation;

namespace Korval.Engine.Tests.Navigation;

public sealed class NavSurfaceTests
{
    // Ground 20 m square at y = 0 with a 4 m × 3 m × 4 m box in the middle; agents of radius 0.4.
    [Theory]
    [InlineData(5f, 1f, 5f, 2f, NavSurface.WalkableArea, true, 5f, 0f, 5f, 0.001f)]      // above open ground: straight down
    [InlineData(5f, 3f, 5f, 2f, NavSurface.WalkableArea, false, 0f, 0f, 0f, 0f)]         // too high above it
    [InlineData(0f, 0f, 0f, 1f, NavSurface.WalkableArea, false, 0f, 0f, 0f, 0f)]         // inside the box, open ground beyond reach
    [InlineData(0f, 0f, 1f, 4f, NavSurface.WalkableArea, true, 0f, 0f, 2.65f, 0.3f)]     // inside the box: out past the box and the radius
    [InlineData(13f, 0f, 0f, 4f, NavSurface.AllAreas, true, 9.6f, 0f, 0f, 0.3f)]         // beyond the level's edge
    [InlineData(13f, 0f, 0f, 2f, NavSurface.WalkableArea, false, 0f, 0f, 0f, 0f)]
    [InlineData(5f, 0f, 5f, 2f, 2, false, 0f, 0f, 0f, 0f)]                              // an area mask without the walkable area
    public void Sample_position_finds_the_nearest_walkable_point_within_the_distance(
        float px, float py, float pz, float maxDistance, int mask, bool found, float ex, float ey, float ez, float tolerance)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() =>
        {
            NavLevel.Ground(20f);
            NavLevel.Box(Vector3.Zero, new Vector3(4f, 3f, 4f));
        });
        var point = new Vector3(px, py, pz);

        Assert.Equal(found, NavSurface.SamplePosition(point, maxDistance, mask, out var hit));

        Assert.Equal(found, hit.Hit);
        if (!found)
        {
            Assert.Equal(point, hit.Position);
            return;
        }
        Assert.InRange(Vector3.Distance(new Vector3(ex, ey, ez), hit.Position), 0f, tolerance);
        Assert.Equal(Vector3.Distance(point, hit.Position), hit.Distance, 1e-4f);
        Assert.Equal(NavSurface.WalkableArea, hit.Mask);
    }

    // A scene loaded again lays the same meshes in the same places: its surface is the one baked
    // before. A box moved, or other meshes, bake anew and block where the box now stands.
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(5f, false, false)]
    [InlineData(0f, true, false)]
    public void A_scene_laid_out_again_gets_back_its_surface_and_any_change_bakes_anew(float moveBox, bool newMeshes, bool same)
    {
        using var host = new HeadlessHost();
        var (ground, box) = (NavLevel.GroundMesh(20f), NavLevel.BoxMesh(new Vector3(2f, 2f, 2f)));
        void Lay(Korval.Engine.Rendering.Mesh under, Vector3 at)
        {
            NavLevel.Geometry("ground", under, NavGeometryKind.Walkable, Vector3.Zero);
            NavLevel.Geometry("box", box, NavGeometryKind.Obstacle, at);
        }
        host.LoadScene(() => Lay(ground, Vector3.Zero));
        var first = NavSurface.Current;
        host.LoadScene(() => Lay(newMeshes ? NavLevel.GroundMesh(20f) : ground, new Vector3(moveBox, 0f, 0f)));

        var again = NavSurface.Current;
        Assert.NotNull(again);
        Assert.Equal(same, ReferenceEquals(first, again));
        Assert.False(NavSurface.SamplePosition(new Vector3(moveBox, 0f, 0f), 0.5f, NavSurface.WalkableArea, out _));
        Assert.Equal(moveBox == 0f, NavSurface.SamplePosition(new Vector3(5f, 0f, 0f), 0.5f, NavSurface.WalkableArea, out _));
    }

    // A level gets its surface baked while the screen before it shows; only the very pieces it lays take it.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public async Task A_surface_baked_ahead_is_taken_by_the_scene_that_lays_exactly_its_pieces(float moveBox, bool taken)
    {
        using var host = new HeadlessHost();
        var (ground, box) = (NavLevel.GroundMesh(20f), NavLevel.BoxMesh(new Vector3(2f, 2f, 2f)));
        var ahead = NavSurface.Prepare(
            [new NavPiece(ground, NavGeometryKind.Walkable, Vector3.Zero, Quaternion.Identity, Vector3.One),
             new NavPiece(box, NavGeometryKind.Obstacle, Vector3.Zero, Quaternion.Identity, Vector3.One)]);

        host.LoadScene(() =>
        {
            NavLevel.Geometry("ground", ground, NavGeometryKind.Walkable, Vector3.Zero);
            NavLevel.Geometry("box", box, NavGeometryKind.Obstacle, new Vector3(moveBox, 0f, 0f));
        });

        // Read on the game's thread before the wait: taking the surface waits for the bake ahead.
        var current = NavSurface.Current;
        Assert.False(NavSurface.SamplePosition(new Vector3(moveBox, 0f, 0f), 0.5f, NavSurface.WalkableArea, out _));
        Assert.True(NavSurface.SamplePosition(new Vector3(5f, 0f, 0f), 0.5f, NavSurface.WalkableArea, out _));
        var surface = await ahead;
        Assert.NotNull(surface);
        Assert.Equal(taken, ReferenceEquals(surface, current));
    }

    // What one piece of geometry at the origin does to the ground 10 cm beside (or under) it.
    [Theory]
    [InlineData(0f, 2f, 4f, 0f, 0f, 0f, false)]      // a tall box blocks the ground under it
    [InlineData(0f, 2f, 4f, 2.1f, 0f, 0f, false)]    // and, by the agent radius, 10 cm beside it
    [InlineData(0f, 2f, 4f, 3f, 0f, 0f, true)]       // but not a metre beside it
    [InlineData(2.5f, 1f, 4f, 0f, 0f, 0f, true)]     // a slab overhead clears a standing agent
    [InlineData(1f, 1f, 4f, 0f, 0f, 0f, false)]      // a slab at head height does not
    [InlineData(0f, 0.2f, 4f, 0f, 0f, 0f, true)]     // a kerb below the step height does not block
    public void Obstacles_block_the_ground_they_cut_into_and_the_agent_radius_around_it(
        float bottom, float height, float width, float px, float py, float pz, bool open)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() =>
        {
            NavLevel.Ground(20f);
            NavLevel.Box(new Vector3(0f, bottom, 0f), new Vector3(width, height, width));
        });

        Assert.Equal(open, NavSurface.SamplePosition(new Vector3(px, py, pz), 0.05f, NavSurface.WalkableArea, out _));
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(44f, true)]
    [InlineData(50f, false)]
    public void Ground_is_walkable_up_to_the_max_slope_at_its_own_height(float slopeDegrees, bool open)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => NavLevel.Ground(20f).Transform.Rotation = Euler.ToQuaternion(0f, 0f, slopeDegrees));
        var rise = MathF.Tan(slopeDegrees * MathF.PI / 180f) * 3f;

        var found = NavSurface.SamplePosition(new Vector3(3f, rise, 0f), 0.1f, NavSurface.WalkableArea, out var hit);

        Assert.Equal(open, found);
        if (open) Assert.Equal(rise, hit.Position.Y, 0.02f);
    }

    [Fact]
    public void A_path_up_onto_a_deck_goes_by_its_ramp_and_never_climbs_the_ledge_or_its_corner()
    {
        using var host = new HeadlessHost();
        NavAgent agent = host.LoadScene(() =>
        {
            NavLevel.Ground(30f);
            // A deck 1 m up over x 0..8, z −4..4, and a ramp down from its +x edge to the ground at x = 14.
            NavLevel.Ground(8f, new Vector3(4f, 1f, 0f), "deck");
            NavLevel.Ground(6f, new Vector3(11f, 0.5f, 0f), "ramp").Transform.Rotation = Euler.ToQuaternion(0f, 0f, -MathF.Atan2(1f, 6f) * 180f / MathF.PI);
            // Below the deck's corner: straight up would be about 4 m away.
            NavAgent agent = NavLevel.Agent(new Vector3(-2f, 0f, -6f));
            return agent;
        });

        agent.Destination = new Vector3(1f, 1f, -3f);

        Assert.Equal(1f, agent.Destination.Y, 0.01f);
        Assert.Contains(agent.Corners, corner => corner.X > 8f);
        Assert.True(agent.RemainingDistance > 20f, $"a path of {agent.RemainingDistance} m climbs the ledge");
    }

    [Fact]
    public void The_surface_bakes_again_when_geometry_is_added_and_settings_change()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => NavLevel.Ground(20f));
        var first = NavSurface.Current;
        Assert.True(NavSurface.SamplePosition(new Vector3(3f, 0f, 0f), 0.05f, NavSurface.WalkableArea, out _));

        NavLevel.Box(new Vector3(3f, 0f, 0f), new Vector3(1f, 2f, 1f));
        Assert.False(NavSurface.SamplePosition(new Vector3(3f, 0f, 0f), 0.05f, NavSurface.WalkableArea, out _));

        NavSurface.BakeSettings = new NavBakeSettings { CellSize = 0.25f };
        var last = NavSurface.Current;
        Assert.NotSame(first, last);
        Assert.Equal(0.25f, last!.CellSize);
        Assert.Equal(4 * first!.WalkableCellCount, last.WalkableCellCount, first.WalkableCellCount / 10f);
    }

    [Fact]
    public void Without_walkable_geometry_there_is_no_surface_and_nothing_to_sample()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => NavLevel.Box(Vector3.Zero, Vector3.One));

        Assert.Null(NavSurface.Current);
        Assert.False(NavSurface.SamplePosition(Vector3.Zero, 100f, NavSurface.AllAreas, out _));
    }
}
