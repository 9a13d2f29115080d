using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// The solid pieces of a <see cref="HouseDesign"/> in house space: foundation, wall segments
/// around every opening on every floor, the upper floor's slabs and the roof with its parapet.
/// The mesh is drawn from these and colliders are fitted to them, so the two never disagree.
/// </summary>
internal static class HouseBlocks
{
    private const float SlabThickness = 0.2f;
    private const float ParapetHeight = 0.5f;
    private const float RampWidth = 1.2f;

    /// <summary>Every block with its colour; all are unturned boxes.</summary>
    public static List<(SolidBox Box, Color Color)> Of(HouseDesign design)
    {
        if (design.Floors is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(design), design.Floors, "a house has one or two floors");
        float w = design.Width, d = design.Depth, t = design.WallThickness;
        var blocks = new List<(SolidBox, Color)> { (new(new(0f, -0.2f, 0f), new(w + 0.4f, 0.4f, d + 0.4f)), design.TrimColor) };
        for (var floor = 0; floor < design.Floors; floor++)
        {
            var y = floor * design.FloorHeight;
            Wall(blocks, design, new(-w * 0.5f, y, d * 0.5f - t * 0.5f), alongZ: false, w, FrontOpenings(design, floor));
            Wall(blocks, design, new(-w * 0.5f, y, -d * 0.5f + t * 0.5f), alongZ: false, w, Windows(design, w));
            Wall(blocks, design, new(-w * 0.5f + t * 0.5f, y, -d * 0.5f + t), alongZ: true, d - 2f * t, Windows(design, d - 2f * t));
            Wall(blocks, design, new(w * 0.5f - t * 0.5f, y, -d * 0.5f + t), alongZ: true, d - 2f * t, Windows(design, d - 2f * t));
        }
        if (design.Floors == 2) UpperFloor(blocks, design);
        Roof(blocks, design);
        return blocks;
    }

    /// <summary>
    /// The ramp up to the upper floor: a wedge along the back wall rising towards +X, given as its
    /// unturned bounds (<paramref name="center"/>, <paramref name="size"/> with the rise along X).
    /// </summary>
    public static void Ramp(HouseDesign design, out Vector3 center, out Vector3 size)
    {
        var rampLength = RampLength(design);
        var innerZ = design.Depth * 0.5f - design.WallThickness;
        var innerX = design.Width * 0.5f - design.WallThickness;
        center = new(innerX - rampLength * 0.5f, design.FloorHeight * 0.5f, -innerZ + RampWidth * 0.5f);
        size = new(rampLength, design.FloorHeight, RampWidth);
    }

    /// <summary>A slab lying on the ramp's slope, for walking up it.</summary>
    public static SolidBox RampSlab(HouseDesign design)
    {
        Ramp(design, out var center, out var size);
        var angle = MathF.Atan2(size.Y, size.X);
        var normal = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
        var length = MathF.Sqrt(size.X * size.X + size.Y * size.Y);
        return new SolidBox(center - normal * (SlabThickness * 0.5f), new(length, SlabThickness, size.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
    }

    private static float RampLength(HouseDesign design)
    {
        var rampLength = 2f * (design.Width * 0.5f - design.WallThickness) - 1f;
        if (MathF.Atan2(design.FloorHeight, rampLength) > 35f * MathF.PI / 180f)
            throw new ArgumentException($"a {design.Width} m wide house is too narrow for a ramp up {design.FloorHeight} m");
        return rampLength;
    }

    private static void Wall(List<(SolidBox, Color)> blocks, HouseDesign design, Vector3 start, bool alongZ, float length, IEnumerable<WallOpening> openings)
    {
        foreach (var s in WallSegments.Solids(length, design.FloorHeight, design.WallThickness, openings))
        {
            var box = alongZ
                ? new SolidBox(start + new Vector3(-s.Center.Z, s.Center.Y, s.Center.X), new(s.Size.Z, s.Size.Y, s.Size.X))
                : new SolidBox(start + s.Center, s.Size);
            blocks.Add((box, design.WallColor));
        }
    }

    private static IEnumerable<WallOpening> FrontOpenings(HouseDesign design, int floor)
    {
        if (floor > 0) return Windows(design, design.Width);
        var w = design.Width;
        var door = new WallOpening(w * 0.5f, design.DoorWidth, 0f, design.DoorHeight);
        var beside = (w * 0.5f - design.DoorWidth * 0.5f) * 0.5f;
        if (beside < design.WindowWidth * 0.5f + 0.3f) return [door];
        return [Window(design, beside), door, Window(design, w - beside)];
    }

    // Evenly spaced, one for every three and a half metres of wall.
    private static IEnumerable<WallOpening> Windows(HouseDesign design, float length)
    {
        var count = Math.Max(1, (int)(length / 3.5f));
        return Enumerable.Range(0, count).Select(k => Window(design, (k + 0.5f) * length / count));
    }

    private static WallOpening Window(HouseDesign design, float offset) =>
        new(offset, design.WindowWidth, design.WindowSill, design.WindowHeight);

    // The upper floor slab, leaving a stairwell over the ramp.
    private static void UpperFloor(List<(SolidBox, Color)> blocks, HouseDesign design)
    {
        float t = design.WallThickness, h = design.FloorHeight;
        float innerX = design.Width * 0.5f - t, innerZ = design.Depth * 0.5f - t;
        float rampStart = innerX - RampLength(design), stairEdge = -innerZ + RampWidth;
        var slabY = h - SlabThickness * 0.5f;
        blocks.Add((Slab(-innerX, innerX, stairEdge, innerZ, slabY), design.TrimColor));
        blocks.Add((Slab(-innerX, rampStart, -innerZ, stairEdge, slabY), design.TrimColor));
    }

    private static SolidBox Slab(float x0, float x1, float z0, float z1, float y) =>
        new(new((x0 + x1) * 0.5f, y, (z0 + z1) * 0.5f), new(x1 - x0, SlabThickness, z1 - z0));

    private static void Roof(List<(SolidBox, Color)> blocks, HouseDesign design)
    {
        float w = design.Width, d = design.Depth, t = design.WallThickness;
        var top = design.Floors * design.FloorHeight;
        var y = top + SlabThickness + ParapetHeight * 0.5f;
        blocks.Add((new(new(0f, top + SlabThickness * 0.5f, 0f), new(w, SlabThickness, d)), design.TrimColor));
        blocks.Add((new(new(0f, y, d * 0.5f - t * 0.5f), new(w, ParapetHeight, t)), design.TrimColor));
        blocks.Add((new(new(0f, y, -d * 0.5f + t * 0.5f), new(w, ParapetHeight, t)), design.TrimColor));
        blocks.Add((new(new(-w * 0.5f + t * 0.5f, y, 0f), new(t, ParapetHeight, d - 2f * t)), design.TrimColor));
        blocks.Add((new(new(w * 0.5f - t * 0.5f, y, 0f), new(t, ParapetHeight, d - 2f * t)), design.TrimColor));
    }
}
