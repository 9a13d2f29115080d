using System.Numerics;
using Korval.Content.Art;
using Xunit;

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

        Assert.False(MeshGeometry.SegmentHits(house, new(Design.Width, y, 0f), new(-Design.Width, y, 0f)));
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

        float SurfaceAt(float x) =>
            MeshGeometry.FirstHit(house, new(x, Design.FloorHeight + 0.5f, z), new(x, -1f, z))?.Y ?? float.NaN;

        Assert.Equal(0f, SurfaceAt(low + 0.05f), 0.1f);
        Assert.Equal(Design.FloorHeight * 0.5f, SurfaceAt((low + high) * 0.5f), 0.1f);
        Assert.Equal(Design.FloorHeight, SurfaceAt(high - 0.05f), 0.1f);
    }

    [Fact]
    public void Openings_that_overlap_or_leave_the_wall_are_refused()
    {
        Assert.Throws<ArgumentException>(() => Buildings.Wall(4f, openings: [new WallOpening(1f, 1f, 0f, 2f), new WallOpening(1.6f, 1f, 0f, 2f)]));
        Assert.Throws<ArgumentException>(() => Buildings.Wall(4f, openings: [new WallOpening(3.8f, 1f, 0f, 2f)]));
        Assert.Throws<ArgumentException>(() => Buildings.Wall(4f, height: 2f, openings: [new WallOpening(2f, 1f, 1f, 2f)]));
    }

    [Fact]
    public void A_free_standing_wall_is_open_only_where_its_opening_is()
    {
        var wall = Buildings.Wall(6f, openings: [new WallOpening(3f, 1.2f, 0.5f, 1f)]);

        Assert.False(MeshGeometry.SegmentHits(wall, new(0f, 1f, -1f), new(0f, 1f, 1f)));
        Assert.True(MeshGeometry.SegmentHits(wall, new(0f, 0.25f, -1f), new(0f, 0.25f, 1f)));
        Assert.True(MeshGeometry.SegmentHits(wall, new(1f, 1f, -1f), new(1f, 1f, 1f)));
    }
}
