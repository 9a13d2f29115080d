using Korval.Content.Art;
using Korval.Engine.Rendering;

namespace Korval.Content.Levels;

/// <summary>
/// The meshes and materials the levels share: each distinct piece is built once, with its
/// navigation obstacle, and every piece draws with the same material, so the renderer draws
/// equal pieces together in one instanced batch; each layout's ground is built once too. Kept
/// for the whole process, it serves every load of the gameplay scene.
/// </summary>
public sealed class LevelArt
{
    private readonly Dictionary<string, Mesh> _meshes = [];
    private readonly Dictionary<string, Mesh?> _obstacles = [];
    private readonly Dictionary<LevelLayout, Mesh> _terrains = new(ReferenceEqualityComparer.Instance);

    /// <summary>The material of every structure, prop and tree.</summary>
    public Material Solid { get; } = new();

    /// <summary>The material of the ground.</summary>
    public Material Ground { get; } = new();

    /// <summary>The ground of <paramref name="layout"/> with its tracks painted on, built once for each layout.</summary>
    internal Mesh TerrainOf(LevelLayout layout)
    {
        if (_terrains.TryGetValue(layout, out var mesh)) return mesh;
        mesh = TerrainMesh.Build(layout.Ground, TerrainStyles.Colors(layout.Terrain), $"terrain:{layout.Index}").Mesh;
        TrackPaint.Apply(mesh, layout.Tracks, TerrainStyles.TrackColor(layout.Terrain));
        return _terrains[layout] = mesh;
    }

    internal Mesh MeshOf(Piece piece)
    {
        if (!_meshes.TryGetValue(piece.Key, out var mesh)) _meshes[piece.Key] = mesh = piece.Build();
        return mesh;
    }

    /// <summary>
    /// The piece's solids as one obstacle mesh, leaving out what lies at or below its floor (a
    /// house's foundation), since walking over that is walking on the ground; null when nothing remains.
    /// </summary>
    internal Mesh? ObstacleOf(Piece piece)
    {
        if (_obstacles.TryGetValue(piece.Key, out var cached)) return cached;
        var builder = new MeshBuilder();
        var any = false;
        foreach (var solid in piece.Solids)
        {
            if (solid.Center.Y + solid.Size.Y * 0.5f <= 0.05f) continue;
            using (builder.Push(solid.Center, solid.Rotation))
                builder.Box(System.Numerics.Vector3.Zero, solid.Size, Color.White);
            any = true;
        }
        return _obstacles[piece.Key] = any ? builder.Build(piece.Key + ":obstacle") : null;
    }
}
