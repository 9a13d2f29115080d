using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Campaign;
using Korval.Engine.Rendering;

namespace Korval.Content.Levels;

/// <summary>
/// The pieces levels are built from. Colliders hug what a body would bump into: every wall
/// segment of a house (so doors and windows stay open), a tower's legs and platform, a prop's
/// block, a rock's core and a tree's trunk.
/// </summary>
internal static class PieceCatalog
{
    // Doors wide enough that the navigation, shrunk by a soldier's radius, still passes through.
    private static readonly HouseDesign _base = new() { DoorWidth = 2.2f };

    private static readonly Dictionary<TerrainKind, HouseDesign[]> _houses = new()
    {
        [TerrainKind.Desert] =
        [
            _base with { WallColor = Palette.Plaster, TrimColor = Palette.PaleSand },
            _base with { Width = 10f, Depth = 7f, WallColor = Palette.Khaki, TrimColor = Palette.Concrete },
        ],
        [TerrainKind.Green] =
        [
            _base with { WallColor = Palette.Plaster, TrimColor = Palette.DarkWood },
            _base with { Width = 9f, Depth = 7f, WallColor = Palette.Brick, TrimColor = Palette.Concrete },
        ],
        [TerrainKind.Snow] =
        [
            _base with { WallColor = Palette.Wood, TrimColor = Palette.DarkWood },
            _base with { Width = 10f, Depth = 7f, Floors = 2, WallColor = Palette.DarkWood, TrimColor = Palette.Concrete },
        ],
        [TerrainKind.Town] =
        [
            _base with { Floors = 2, WallColor = Palette.Plaster, TrimColor = Palette.Concrete },
            _base with { Width = 10f, Depth = 7f, WallColor = Palette.Brick, TrimColor = Palette.Concrete },
            _base with { Width = 9f, Floors = 2, WallColor = Palette.Khaki, TrimColor = Palette.Concrete },
        ],
    };

    private static readonly float[] _wallLengths = [6f, 3f];

    /// <summary>The piece for <paramref name="kind"/> in <paramref name="variant"/> on <paramref name="terrain"/>.</summary>
    public static Piece Get(TerrainKind terrain, StructureKind kind, int variant) => kind switch
    {
        StructureKind.House => House(terrain, variant),
        StructureKind.Wall => Wall(variant),
        StructureKind.Watchtower => new("watchtower", () => Buildings.Watchtower(), Buildings.WatchtowerSolids(), [new(2.4f, 0f), new(-2.4f, 0f), new(0f, -2.4f)]),
        StructureKind.Crate => Block("crate", () => Props.Crate(), new(1f, 1f, 1f), [new(1.4f, 0f), new(-1.4f, 0f)]),
        StructureKind.Barrel => Block("barrel", () => Props.Barrel(), new(0.6f, 0.9f, 0.6f), []),
        StructureKind.Sandbags => Block("sandbags", () => Props.Sandbags(), new(3f, 0.54f, 0.36f), [new(0f, -1f), new(1f, -1f), new(-1f, -1f)]),
        StructureKind.Fence => new("fence", () => Props.Fence(), [new(new(0f, 0.55f, 0.02f), new(4.12f, 1.1f, 0.16f))], []),
        StructureKind.Rock => Rock(variant),
        StructureKind.Pine => Tree($"pine:{variant}", () => Trees.Pine(variant), 8f, 0.35f, 0.55f),
        StructureKind.Broadleaf => Tree($"broadleaf:{variant}", () => Trees.Broadleaf(variant), 6f, 0.45f, 0.8f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such structure"),
    };

    private static Piece House(TerrainKind terrain, int variant)
    {
        var design = _houses[terrain][variant % _houses[terrain].Length];
        float x = design.Width * 0.5f + 1f, z = design.Depth * 0.5f + 1f;
        var solids = Buildings.HouseSolids(design);
        // The doorstep counts as part of the house, so nothing is set down in front of the door.
        var doorstep = new SolidBox(new(0f, 1f, design.Depth * 0.5f + 1f), new(design.DoorWidth + 1f, 2f, 2f));
        return new($"house:{terrain}:{variant}", () => Buildings.House(design), solids,
            [new(x, z), new(-x, z), new(x, -z), new(-x, -z), new(x, 0f), new(-x, 0f)], Piece.Union([.. solids, doorstep]));
    }

    private static Piece Wall(int variant)
    {
        var length = _wallLengths[variant % _wallLengths.Length];
        var along = length * 0.25f;
        return new($"wall:{length}", () => Buildings.Wall(length), Buildings.WallSolids(length),
            [new(along, 1.1f), new(-along, 1.1f), new(along, -1.1f), new(-along, -1.1f)]);
    }

    private static Piece Block(string key, Func<Mesh> build, Vector3 size, IReadOnlyList<Vector2> cover) =>
        new(key, build, [new SolidBox(new(0f, size.Y * 0.5f, 0f), size)], cover);

    // Three sizes of boulder; only the bigger two are worth crouching behind.
    private static Piece Rock(int variant)
    {
        var size = 1.2f + variant % 3 * 0.8f;
        var core = new SolidBox(new(0f, size * 0.25f, 0f), new(size * 0.8f, size * 0.5f, size * 0.75f));
        IReadOnlyList<Vector2> cover = size > 1.5f ? [new(0f, size * 0.9f), new(0f, -size * 0.9f)] : [];
        return new($"rock:{variant}", () => Rocks.Rock(variant, size), [core], cover);
    }

    // Only the trunk blocks a body; the crown still blocks sight, so it counts for placing and for sight lines.
    private static Piece Tree(string key, Func<Mesh> build, float height, float trunk, float crownWidth)
    {
        var trunkBox = new SolidBox(new(0f, height * 0.2f, 0f), new(trunk, height * 0.4f, trunk));
        var crown = new SolidBox(new(0f, height * 0.58f, 0f), new(height * crownWidth, height * 1.16f, height * crownWidth));
        return new(key, build, [trunkBox], [], crown);
    }
}
