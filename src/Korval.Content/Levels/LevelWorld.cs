using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Campaign;
using Korval.Content.Scenes;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Ambience;

namespace Korval.Content.Levels;

/// <summary>
/// Builds a level's static world under its root: the atmosphere, the ground, the walls at the
/// world's edge, every structure with colliders fitted to its solid pieces and a navigation
/// obstacle, the weather round the player, and the empty markers where the live pieces go.
/// </summary>
public static class LevelWorld
{
    /// <summary>The tag of the ground.</summary>
    public const string TerrainTag = "Terrain";

    // Tall enough that nothing climbs or is thrown over the world's edge.
    private const float EdgeWallHeight = 80f;

    /// <summary>Builds <paramref name="layout"/> under <paramref name="root"/>, sharing meshes and materials through <paramref name="art"/>.</summary>
    public static LevelMarkers Build(LevelLayout layout, SceneObject root, LevelArt art)
    {
        // The first active atmosphere in scene order is the one drawn, so each level carries its own first.
        Atmosphere(layout.Atmosphere, root);
        Terrain(layout, root, art);
        EdgeWalls(layout.Ground, root);
        Weather(layout.Weather, root);
        var structures = Place.Object("Structures", Vector3.Zero, parent: root);
        for (var k = 0; k < layout.Structures.Count; k++)
            Structure(layout, layout.Structures[k], k, structures, art);
        return LevelMarkerPlacer.Mark(layout, root);
    }

    /// <summary>
    /// The navigation geometry <see cref="Build"/> lays for <paramref name="layout"/> under a root
    /// at the origin, in the order the level enables it: the ground, then each structure's
    /// obstacle where the structure stands. Baked ahead, it is the surface the level will use.
    /// </summary>
    public static List<NavPiece> NavigationPieces(LevelLayout layout, LevelArt art)
    {
        var pieces = new List<NavPiece>(layout.Structures.Count + 1) { new(art.TerrainOf(layout), NavGeometryKind.Walkable, Vector3.Zero, Quaternion.Identity, Vector3.One) };
        foreach (var placement in layout.Structures)
            if (art.ObstacleOf(PieceCatalog.Get(layout.Terrain, placement.Kind, placement.Variant)) is { } obstacle)
                pieces.Add(new(obstacle, NavGeometryKind.Obstacle, placement.Pose.Position, Quaternion.Normalize(placement.Pose.Rotation), Vector3.One));
        return pieces;
    }

    /// <summary>An atmosphere object drawing <paramref name="look"/>, under <paramref name="root"/> when given.</summary>
    internal static void Atmosphere(AtmosphereLook look, SceneObject? root)
    {
        var a = Place.Object("Atmosphere", Vector3.Zero, parent: root).AddComponent<Atmosphere>();
        a.SunDirection = look.SunDirection;
        a.SunColor = look.SunColor;
        a.SunIntensity = look.SunIntensity;
        a.Ambient = look.Ambient;
        a.SkyTop = look.SkyTop;
        a.SkyHorizon = look.SkyHorizon;
        a.FogColor = look.FogColor;
        a.FogStart = look.FogStart;
        a.FogEnd = look.FogEnd;
    }

    private static void Terrain(LevelLayout layout, SceneObject root, LevelArt art)
    {
        var mesh = art.TerrainOf(layout);
        var terrain = Place.Mesh("Terrain", mesh, Vector3.Zero, parent: root, material: art.Ground);
        terrain.Tag = TerrainTag;
        terrain.AddComponent<MeshCollider>().Mesh = mesh;
        Navigation(terrain, mesh, NavGeometryKind.Walkable);
    }

    private static void EdgeWalls(HeightField ground, SceneObject root)
    {
        var walls = Place.Object("Edge", Vector3.Zero, parent: root);
        float x = ground.SizeX * 0.5f, z = ground.SizeZ * 0.5f, y = (ground.MinHeight + ground.MaxHeight) * 0.5f;
        foreach (var (center, size) in (ReadOnlySpan<(Vector3, Vector3)>)
            [(new(x, y, 0f), new(1f, EdgeWallHeight, 2f * z)), (new(-x, y, 0f), new(1f, EdgeWallHeight, 2f * z)),
             (new(0f, y, z), new(2f * x, EdgeWallHeight, 1f)), (new(0f, y, -z), new(2f * x, EdgeWallHeight, 1f))])
        {
            var wall = walls.AddComponent<BoxCollider>();
            wall.Center = center;
            wall.Size = size;
        }
    }

    // Every level carries all three weathers, so the pause row can switch any of them in;
    // only the layout's own is on, and snow levels keep polar lights ready in their sky.
    private static void Weather(WeatherKind kind, SceneObject root)
    {
        var weather = Place.Object("Weather", Vector3.Zero, parent: root).AddComponent<LevelWeather>();
        var holder = weather.SceneObject;
        (weather.Rain, weather.Snow, weather.SandStorm) = (WeatherEffects.Rain(holder), WeatherEffects.Snow(holder), WeatherEffects.SandStorm(holder));
        weather.Rain.SetActive(kind == WeatherKind.Rain);
        weather.Snow.SetActive(kind == WeatherKind.Snow);
        weather.SandStorm.SetActive(kind == WeatherKind.Sand);
        if (kind != WeatherKind.Snow) return;
        weather.PolarLights = WeatherEffects.PolarLights(holder);
        weather.PolarLights.SetActive(false);
    }

    private static void Structure(LevelLayout layout, StructurePlacement placement, int k, SceneObject parent, LevelArt art)
    {
        var piece = PieceCatalog.Get(layout.Terrain, placement.Kind, placement.Variant);
        var obj = Place.Mesh($"{placement.Kind}_{k + 1}", art.MeshOf(piece), placement.Pose.Position, placement.Pose.Rotation, parent, art.Solid);
        foreach (var solid in piece.Solids)
        {
            // A box collider turns only with its object, so a turned solid gets an object of its own.
            var holder = solid.Rotation == Quaternion.Identity ? obj : Place.Object("Slope", solid.Center, solid.Rotation, obj);
            var box = holder.AddComponent<BoxCollider>();
            box.Center = holder == obj ? solid.Center : Vector3.Zero;
            box.Size = solid.Size;
        }
        if (art.ObstacleOf(piece) is { } obstacle) Navigation(obj, obstacle, NavGeometryKind.Obstacle);
    }

    private static void Navigation(SceneObject obj, Mesh mesh, NavGeometryKind kind)
    {
        var geometry = obj.AddComponent<NavGeometry>();
        geometry.Mesh = mesh;
        geometry.Kind = kind;
    }
}
