using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>Houses, free-standing walls and watchtowers. Everything stands on the origin, floor at y = 0.</summary>
public static class Buildings
{
    private const float TowerHalf = 1.2f;
    private const float TowerPlatform = 3f;
    private const float StoreHeight = 2.2f;

    /// <summary>A house with an open doorway in the front, window holes on every wall and a flat roof.</summary>
    public static Mesh House(HouseDesign design)
    {
        var b = new MeshBuilder();
        foreach (var (box, color) in HouseBlocks.Of(design)) b.Box(box.Center, box.Size, color);
        if (design.Floors == 2)
        {
            HouseBlocks.Ramp(design, out var center, out var size);
            using (b.Push(center, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f)))
                b.Wedge(Vector3.Zero, new(size.Z, size.Y, size.X), design.TrimColor);
        }
        return b.Build(design.Floors == 1 ? "house" : "house_two_floor");
    }

    /// <summary>
    /// The solid pieces of <see cref="House"/>: every wall segment beside its door and windows, the
    /// foundation, floor slabs and roof, and a slab lying on the ramp's slope.
    /// </summary>
    public static IReadOnlyList<SolidBox> HouseSolids(HouseDesign design)
    {
        var solids = HouseBlocks.Of(design).Select(block => block.Box).ToList();
        if (design.Floors == 2) solids.Add(HouseBlocks.RampSlab(design));
        return solids;
    }

    /// <summary>
    /// A free-standing wall along X centred on the origin, with a capping course on top and any
    /// <paramref name="openings"/> (offsets measured from its -X end).
    /// </summary>
    public static Mesh Wall(float length, float height = 2.4f, float thickness = 0.3f, Color? color = null, IReadOnlyList<WallOpening>? openings = null)
    {
        var b = new MeshBuilder();
        var solids = WallSolids(length, height, thickness, openings);
        for (var k = 0; k < solids.Count; k++)
            b.Box(solids[k].Center, solids[k].Size, k == solids.Count - 1 ? Palette.Concrete : color ?? Palette.Brick);
        return b.Build("wall");
    }

    /// <summary>The solid pieces of <see cref="Wall"/>: the segments around its openings, then the capping course.</summary>
    public static IReadOnlyList<SolidBox> WallSolids(float length, float height = 2.4f, float thickness = 0.3f, IReadOnlyList<WallOpening>? openings = null)
    {
        var shift = new Vector3(-length * 0.5f, 0f, 0f);
        var solids = WallSegments.Solids(length, height, thickness, openings ?? []).Select(s => s with { Center = s.Center + shift }).ToList();
        solids.Add(new SolidBox(new(0f, height + 0.05f, 0f), new(length + 0.06f, 0.1f, thickness + 0.08f)));
        return solids;
    }

    /// <summary>
    /// A timber watchtower with a planked store between its legs, its platform
    /// <paramref name="height"/> metres up, a railing, a pyramid roof on posts and a ladder on
    /// the +Z side leading to a gap in the railing.
    /// </summary>
    public static Mesh Watchtower(float height = 6f)
    {
        var b = new MeshBuilder();
        foreach (var (box, color) in TowerFrame(height)) b.Box(box.Center, box.Size, color);
        for (var a = -1; a <= 1; a += 2)
        {
            for (var c = -1; c <= 1; c += 2)
                b.Box(new(a * TowerHalf, height + 1.1f, c * TowerHalf), new(0.12f, 2.2f, 0.12f), Palette.DarkWood);
            Brace(b, new(a * TowerHalf, height * 0.5f, 0f), 2f * TowerHalf, height, Vector3.UnitX);
            Brace(b, new(0f, height * 0.5f, a * TowerHalf), 2f * TowerHalf, height, Vector3.UnitZ);
        }
        using (b.Push(new(0f, height + 2.2f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.25f)))
            b.Cone(Vector3.Zero, TowerPlatform * 0.78f, 1.2f, 4, Palette.DarkWood.Scale(0.85f));
        Ladder(b, height + 0.15f, TowerPlatform * 0.5f + 0.1f);
        return b.Build("watchtower");
    }

    /// <summary>The solid pieces of <see cref="Watchtower"/> a body bumps into: its legs, store, platform and railing.</summary>
    public static IReadOnlyList<SolidBox> WatchtowerSolids(float height = 6f) => [.. TowerFrame(height).Select(part => part.Box)];

    private static IEnumerable<(SolidBox Box, Color Color)> TowerFrame(float height)
    {
        const float leg = 0.2f, rail = 1f, p = TowerPlatform;
        for (var a = -1; a <= 1; a += 2)
            for (var c = -1; c <= 1; c += 2)
                yield return (new(new(a * TowerHalf, height * 0.5f, c * TowerHalf), new(leg, height, leg)), Palette.DarkWood);
        // A planked store between the legs, so nothing drives in among them and wedges there.
        yield return (new(new(0f, StoreHeight * 0.5f, 0f), new(2f * TowerHalf, StoreHeight, 2f * TowerHalf)), Palette.Wood.Scale(0.8f));
        yield return (new(new(0f, height + 0.075f, 0f), new(p, 0.15f, p)), Palette.Wood);
        var y = height + 0.15f + rail * 0.5f;
        yield return (new(new(0f, y, -p * 0.5f + 0.05f), new(p, rail, 0.1f)), Palette.Wood);
        yield return (new(new(-p * 0.5f + 0.05f, y, 0f), new(0.1f, rail, p - 0.2f)), Palette.Wood);
        yield return (new(new(p * 0.5f - 0.05f, y, 0f), new(0.1f, rail, p - 0.2f)), Palette.Wood);
        // The gap between these two is where the ladder comes up.
        yield return (new(new(-0.95f, y, p * 0.5f - 0.05f), new(1.1f, rail, 0.1f)), Palette.Wood);
        yield return (new(new(0.95f, y, p * 0.5f - 0.05f), new(1.1f, rail, 0.1f)), Palette.Wood);
    }

    // A diagonal strut across one face of the leg frame, tipped about that face's normal.
    private static void Brace(MeshBuilder b, Vector3 centre, float span, float height, Vector3 faceNormal)
    {
        using (b.Push(centre, Quaternion.CreateFromAxisAngle(faceNormal, MathF.Atan2(span, height))))
            b.Box(Vector3.Zero, new(0.08f, MathF.Sqrt(span * span + height * height), 0.08f), Palette.Wood);
    }

    private static void Ladder(MeshBuilder b, float top, float z)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.25f, 0.25f])
            b.Box(new(x, top * 0.5f, z), new(0.07f, top, 0.07f), Palette.Wood);
        for (var y = 0.3f; y < top; y += 0.35f)
            b.Box(new(0f, y, z), new(0.5f, 0.05f, 0.05f), Palette.Wood);
    }
}
