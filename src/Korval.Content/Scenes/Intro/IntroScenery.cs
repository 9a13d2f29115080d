/*
 * Dresses the intro's ground with trees, boulders, a village and a cloud bank. Lay walks a square
 * grid and hands each jittered spot to Grow, which rejects it or plants at most one mesh there,
 * then adds the village and the clouds once. A spot's offset, chance, turn and shape are all
 * hashed from its seed, so the layout follows from the walking order. Heights come from
 * IntroTerrain's height data, not from placed objects, so its Lay need not have run first.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Content.Scenes.Intro;

/// <summary>What grows and stands on the valley and the foothills round it, and the cloud bank the jumper falls through.</summary>
internal static class IntroScenery
{
    private const float TreeSpacing = 22f;
    /// <summary>
    /// Reaches 260 m past the valley's 500 m half-width, so the foothills are planted too.
    /// </summary>
    private const float WoodsReach = 760f;
    private const float CloudHeight = 190f;

    /// <summary>
    /// Built on first use and then kept, so later scenes share the same meshes.
    /// </summary>
    private static readonly Lazy<Mesh[]> _pines = new(() => [.. Enumerable.Range(1, 4).Select(s => Trees.Pine(s, 11f))]);
    private static readonly Lazy<Mesh[]> _broadleaves = new(() => [.. Enumerable.Range(1, 3).Select(s => Trees.Broadleaf(s, 8f))]);
    // One material for all of it, so the renderer draws each tree and rock shape in one batch.
    private static readonly Material _scenery = new();
    private static readonly Lazy<Mesh[]> _rocks = new(() => [.. Enumerable.Range(1, 3).Select(s => Rocks.Rock(s, 4f))]);

    public static void Lay(IntroGround kind)
    {
        var woods = new SceneObject("Woods");
        var field = IntroTerrain.Field;
        var seed = 0;
        for (var z = -WoodsReach; z <= WoodsReach; z += TreeSpacing)
        {
            for (var x = -WoodsReach; x <= WoodsReach; x += TreeSpacing)
            {
                // Counts rejected spots too; a change to spacing or reach renumbers the spots and
                // reshuffles the woods.
                seed++;
                // With 22 m spacing and at most 8 m of shift each way, neighbours in a row stay at
                // least 6 m apart.
                var at = new Vector2(x + Hash.Range(seed, 1, 0, -8f, 8f), z + Hash.Range(seed, 2, 0, -8f, 8f));
                Grow(woods, field, at, seed, kind);
            }
        }
        Village();
        Clouds();
    }

    // Woods thicken on the middle slopes, thin out on the tops and stay off the base and the
    // village; ground where the level grows no trees of a kind gets the odd boulder instead.
    private static void Grow(SceneObject woods, HeightField field, Vector2 at, int seed, IntroGround kind)
    {
        if (Vector2.Distance(at, new Vector2(IntroTerrain.BaseCentre.X, IntroTerrain.BaseCentre.Z)) < 90f) return;
        if (Vector2.Distance(at, IntroTerrain.Village) < 45f) return;
        var ground = IntroTerrain.OnGround(at.X, at.Y);
        // Scaled to the valley's own range, so a foothill above its highest point gives more than
        // 1 and counts as a top.
        var height = (ground.Y - field.MinHeight) / (field.MaxHeight - field.MinHeight);
        // Rise over 8 m along x; the 0.55 limit below is a 4.4 m difference.
        var slope = MathF.Abs(IntroTerrain.OnGround(at.X + 4f, at.Y).Y - IntroTerrain.OnGround(at.X - 4f, at.Y).Y) / 8f;
        var chance = Hash.Unit(seed, 3);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Hash.Range(seed, 4, 0, 0f, MathF.Tau));
        if (slope > 0.55f || height > 0.8f)
        {
            if (chance < 0.25f) Place.Mesh("rock", Pick(_rocks.Value, seed), ground, turn, woods, _scenery);
            return;
        }
        // Low ground takes either kind of tree, higher ground only pines.
        var grows = height < 0.2f ? kind.Broadleaves || kind.Pines : kind.Pines;
        if (!grows)
        {
            if (chance < 0.06f) Place.Mesh("rock", Pick(_rocks.Value, seed), ground, turn, woods, _scenery);
            return;
        }
        // Trees are sunk 0.2 m so the trunk's foot doesn't show on a slope. A chance of 0.5 plants
        // nothing at height 0.1 but a pine at 0.5.
        if (height < 0.2f && chance < 0.45f) Place.Mesh(kind.Broadleaves ? "broadleaf" : "pine", Pick(kind.Broadleaves ? _broadleaves.Value : _pines.Value, seed), ground - new Vector3(0f, 0.2f, 0f), turn, woods, _scenery);
        else if (height >= 0.2f && chance < 0.6f) Place.Mesh("pine", Pick(_pines.Value, seed), ground - new Vector3(0f, 0.2f, 0f), turn, woods, _scenery);
    }

    /// <summary>
    /// Needs a hash below 1 to stay in the array: 0.7 of 4 meshes gives index 2.
    /// </summary>
    private static Mesh Pick(Mesh[] meshes, int seed) => meshes[(int)(Hash.Unit(seed, 5) * meshes.Length)];

    private static void Village()
    {
        var village = new SceneObject("Village");
        (float X, float Z, float Turn, int Floors)[] houses = [(-14f, -8f, 0.2f, 1), (2f, -12f, -0.1f, 2), (16f, -4f, 0.4f, 1), (-6f, 12f, 3.3f, 1), (12f, 14f, 2.9f, 2)];
        foreach (var (x, z, turn, floors) in houses)
        {
            var design = new HouseDesign { Floors = floors, Width = 8f + floors, WallColor = floors == 2 ? Palette.Brick.Scale(1.1f) : Palette.Plaster };
            // Village is a ground-plane point, so its Y is the world's z.
            var at = IntroTerrain.OnGround(IntroTerrain.Village.X + x, IntroTerrain.Village.Y + z);
            Place.Mesh("house", Buildings.House(design), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn), village);
        }
        Place.Mesh("well", Props.Barrel(Palette.Concrete), IntroTerrain.OnGround(IntroTerrain.Village.X, IntroTerrain.Village.Y), parent: village);
    }

    // A bank of soft puffs the fall passes through, drifting slowly with the wind.
    private static void Clouds()
    {
        var bank = Place.Object("Clouds", new Vector3(0f, CloudHeight, 0f));
        var clouds = bank.AddComponent<ParticleEmitter>();
        clouds.BoxSize = new Vector3(1300f, 40f, 1300f);
        // Just above the steady count: 4.5 a second living 90 seconds makes 405 puffs.
        clouds.MaxParticles = 420;
        clouds.Lifetime = 90f;
        clouds.Rate = 4.5f;
        // Without this the bank would take a whole 90-second lifetime to fill.
        clouds.Prewarm = true;
        clouds.Velocity = new Vector3(2.5f, 0f, 1f);
        clouds.VelocitySpread = new Vector3(0.5f, 0.1f, 0.5f);
        (clouds.StartSize, clouds.EndSize) = (70f, 95f);
        (clouds.StartColor, clouds.EndColor) = (Color.White.WithAlpha(0.42f), new Color(0.95f, 0.96f, 1f, 0f));
    }
}
