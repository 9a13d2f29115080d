/*
 * Sends straight segments at house, wall and watchtower meshes to check that openings let them
 * through and walls stop them. Shapes come from Buildings, and MeshGeometry finds hits on the
 * plain triangles, counting either side of a face. SolidsMesh turns collision boxes into a mesh as
 * well, so drawn shapes and solids go through the same hit test and can be compared ray by ray.
 * Tests that need another floor count copy the shared Design using a with expression, which leaves
 * the shared one unchanged.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Rendering;

namespace Korval.Content.Tests.Art;

public class BuildingTests
{
    private static readonly HouseDesign Design = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_doorway_is_open_right_through_while_the_wall_beside_it_is_solid(int floors)
    {
        var house = Buildings.House(Design with { Floors = floors });
        var door = Design.DoorCenter;
        var outside = new Vector3(0f, 0f, Design.Depth);
        var inside = new Vector3(0f, 0f, -Design.Depth * 0.25f);

        Assert.False(MeshGeometry.SegmentHits(house, door + outside, door + inside));
        // A whole door width from the centre is half a width past the opening's edge, so the same
        // segment now has to meet wall.
        var beside = new Vector3(Design.DoorWidth, 0f, 0f);
        Assert.True(MeshGeometry.SegmentHits(house, door + beside + outside, door + beside + inside));
    }

    // The side walls (5.5 m inside the corners) carry one window each, centred, on every floor.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    public void Side_windows_can_be_seen_through_on_every_floor(int floors, int floor)
    {
        var house = Buildings.House(Design with { Floors = floors });
        var y = floor * Design.FloorHeight + Design.WindowSill + Design.WindowHeight * 0.5f;

        // Crosses from one side to the other, so a blocked window in either side wall fails the
        // test.
        Assert.False(MeshGeometry.SegmentHits(house, new(Design.Width, y, 0f), new(-Design.Width, y, 0f)));
        // One window height below the window's middle is half a window height under the sill. The
        // segment stops at x = 0, so it passes just one side wall.
        Assert.True(MeshGeometry.SegmentHits(house, new(Design.Width, y - Design.WindowHeight, 0f), new(0f, y - Design.WindowHeight, 0f)));
    }

    // The ramp runs along the back wall from a metre inside the left wall up to the right wall.
    [Fact]
    public void The_ramp_climbs_from_the_ground_to_the_upper_floor()
    {
        var house = Buildings.House(Design with { Floors = 2 });
        var inner = Design.Width * 0.5f - Design.WallThickness;
        var (low, high) = (-inner + 1f, inner);
        var z = -Design.Depth * 0.5f + Design.WallThickness + 0.6f;

        // Looks straight down from half a metre above the upper floor, so the nearest hit is the
        // topmost surface. A miss gives NaN, which is within no tolerance of a height, so a hole
        // in the ramp fails the assertion.
        float SurfaceAt(float x) =>
            MeshGeometry.FirstHit(house, new(x, Design.FloorHeight + 0.5f, z), new(x, -1f, z))?.Y ?? float.NaN;

        Assert.Equal(0f, SurfaceAt(low + 0.05f), 0.1f);
        // The run goes from -inner + 1 to inner, so its middle is x = 0.5 whatever the width, and
        // a straight ramp has climbed half a storey there.
        Assert.Equal(Design.FloorHeight * 0.5f, SurfaceAt((low + high) * 0.5f), 0.1f);
        Assert.Equal(Design.FloorHeight, SurfaceAt(high - 0.05f), 0.1f);
    }

    // Horizontal rays from outside into every wall, ending just short of its inner face, at every
    // height a body or a bullet could pass: the solids must stop exactly the rays the drawn house stops.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void House_solids_block_exactly_where_the_drawn_walls_do(int floors)
    {
        var design = Design with { Floors = floors };
        var house = Buildings.House(design);
        var solids = SolidsMesh(Buildings.HouseSolids(design));
        // Rays end 2 cm before the inner face, so the ramp and other things inside the house can't
        // affect the comparison.
        var inset = design.WallThickness - 0.02f;
        // Mismatches are gathered instead of asserted one at a time, so a failure shows the whole
        // pattern of wrong rays.
        var mismatches = new List<string>();
        for (var y = 0.1f; y < floors * design.FloorHeight; y += 0.3f)
        {
            for (var a = -design.Width * 0.5f + 0.1f; a < design.Width * 0.5f; a += 0.2f)
                Compare(new(a, y, design.Depth), new(a, y, design.Depth * 0.5f - inset));
            for (var a = -design.Depth * 0.5f + 0.1f; a < design.Depth * 0.5f; a += 0.2f)
                Compare(new(design.Width, y, a), new(design.Width * 0.5f - inset, y, a));
        }
        Assert.Empty(mismatches);

        void Compare(Vector3 from, Vector3 to)
        {
            // The second ray is the first turned half round the vertical axis: a ray into the
            // front wall also tests the back wall, and one into the right wall also tests the
            // left.
            foreach (var (f, t) in new[] { (from, to), (new Vector3(-from.X, from.Y, -from.Z), new Vector3(-to.X, to.Y, -to.Z)) })
                if (MeshGeometry.SegmentHits(house, f, t) != MeshGeometry.SegmentHits(solids, f, t)) mismatches.Add($"{f} -> {t}");
        }
    }

    [Fact]
    public void The_ramp_slab_lies_on_the_drawn_ramp()
    {
        var design = Design with { Floors = 2 };
        var house = Buildings.House(design);
        // Relies on HouseSolids putting the ramp slab last for a two-floor house; a solid added
        // after it would be measured instead.
        var slab = SolidsMesh([Buildings.HouseSolids(design)[^1]]);
        var inner = design.Width * 0.5f - design.WallThickness;
        var z = -design.Depth * 0.5f + design.WallThickness + 0.6f;

        for (var x = -inner + 1.2f; x < inner - 0.2f; x += 0.5f)
        {
            var drawn = MeshGeometry.FirstHit(house, new(x, 2.9f, z), new(x, -1f, z));
            var solid = MeshGeometry.FirstHit(slab, new(x, 2.9f, z), new(x, -1f, z));
            Assert.NotNull(drawn);
            Assert.NotNull(solid);
            Assert.Equal(drawn.Value.Y, solid.Value.Y, 0.02f);
        }
    }

    [Fact]
    public void Wall_and_watchtower_solids_fill_the_drawn_shapes_bounds()
    {
        var wall = Buildings.Wall(6f, openings: [new WallOpening(3f, 1.2f, 0.5f, 1f)]);
        var tower = Buildings.Watchtower();

        AssertWithin(wall.Bounds.Min, wall.Bounds.Max, Buildings.WallSolids(6f, openings: [new WallOpening(3f, 1.2f, 0.5f, 1f)]), expectFilled: true);
        // The tower's solids need only stay inside the drawn bounds, while the wall's must also
        // reach them on all sides.
        AssertWithin(tower.Bounds.Min, tower.Bounds.Max, Buildings.WatchtowerSolids(), expectFilled: false);
        Assert.False(MeshGeometry.SegmentHits(SolidsMesh(Buildings.WallSolids(6f, openings: [new WallOpening(3f, 1.2f, 0.5f, 1f)])), new(0f, 1f, -1f), new(0f, 1f, 1f)));
    }

    private static void AssertWithin(Vector3 min, Vector3 max, IEnumerable<SolidBox> solids, bool expectFilled)
    {
        var union = SolidsMesh(solids).Bounds;
        // Min against zero keeps just the axes where the solids stick out: -3.1 against a limit of
        // -3 gives -0.1, while -2.9 gives 0.
        Assert.True(Vector3.Min(union.Min - min, Vector3.Zero).Length() < 1e-3f, $"solids reach below {min}: {union.Min}");
        Assert.True(Vector3.Max(union.Max - max, Vector3.Zero).Length() < 1e-3f, $"solids reach beyond {max}: {union.Max}");
        if (expectFilled) Assert.True((union.Max - max).Length() + (union.Min - min).Length() < 1e-3f, "the solids leave part of the shape without a body");
    }

    private static Mesh SolidsMesh(IEnumerable<SolidBox> solids)
    {
        // Each box is built at the origin inside its own pushed transform; the using ends that
        // scope before the next box, so placements don't add up.
        var b = new MeshBuilder();
        foreach (var solid in solids)
            using (b.Push(solid.Center, solid.Rotation))
                b.Box(Vector3.Zero, solid.Size, Color.White);
        return b.Build("solids");
    }

    [Fact]
    public void Openings_that_overlap_or_leave_the_wall_are_refused()
    {
        // Openings are given by centre and width, so these span 0.5 to 1.5 and 1.1 to 2.1 and
        // overlap. The next reaches 4.3 on a 4 m wall, and the last reaches 3 m up a 2 m wall.
        Assert.Throws<ArgumentException>(() => Buildings.Wall(4f, openings: [new WallOpening(1f, 1f, 0f, 2f), new WallOpening(1.6f, 1f, 0f, 2f)]));
        Assert.Throws<ArgumentException>(() => Buildings.Wall(4f, openings: [new WallOpening(3.8f, 1f, 0f, 2f)]));
        Assert.Throws<ArgumentException>(() => Buildings.Wall(4f, height: 2f, openings: [new WallOpening(2f, 1f, 1f, 2f)]));
    }

    [Fact]
    public void A_free_standing_wall_is_open_only_where_its_opening_is()
    {
        var wall = Buildings.Wall(6f, openings: [new WallOpening(3f, 1.2f, 0.5f, 1f)]);

        // The opening is centred 3 m along the 6 m wall, which is x = 0, and spans 0.6 m to either
        // side from 0.5 to 1.5 m up. The later segments pass below it and beside it.
        Assert.False(MeshGeometry.SegmentHits(wall, new(0f, 1f, -1f), new(0f, 1f, 1f)));
        Assert.True(MeshGeometry.SegmentHits(wall, new(0f, 0.25f, -1f), new(0f, 0.25f, 1f)));
        Assert.True(MeshGeometry.SegmentHits(wall, new(1f, 1f, -1f), new(1f, 1f, 1f)));
    }
}
