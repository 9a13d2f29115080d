/*
 * Lays out a fixed view in a single call to Build: the terrain comes first, since nearly
 * everything else takes its height from it, then scenery, soldiers, vehicles, smoke, the camera
 * and the panel. Soldier, Vehicle and Smoke each assemble one kind of exhibit from several objects
 * or components. The code adds no colliders, as the scene is there to be looked at.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Characters;
using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Content.Scenes;

/// <summary>
/// Everything the art and the renderer can show in one view: terrain, buildings, trees, posed
/// soldiers, the helicopter, the buggy, a weapon in hand and an interface panel.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "Showcase";

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        var atmosphere = new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        atmosphere.FogStart = 50f;
        atmosphere.FogEnd = 260f;
        var field = HeightField.Generate(11, new HillSettings { Width = 64, Depth = 64, CellSize = 4f, HillHeight = 10f, Pads = [new FlatPad(0, 20, 30)] });
        Place.Mesh("Terrain", TerrainMesh.Build(field, TerrainPalette.Green).Mesh, Vector3.Zero);
        // Turns a place on the map into a point on the terrain's surface, so objects stay on the
        // ground when the hill settings change. Things that belong in the air add their height to
        // the result.
        Vector3 Ground(float x, float z) => new(x, field.SampleHeight(x, z), z);

        Place.Mesh("House", Buildings.House(new HouseDesign { Floors = 2 }), Ground(-12, 34), Euler.ToQuaternion(0, 20, 0));
        Place.Mesh("Watchtower", Buildings.Watchtower(), Ground(14, 42));
        Place.Mesh("Wall", Buildings.Wall(8f), Ground(4, 30), Euler.ToQuaternion(0, -10, 0));
        Place.Mesh("Crates", Props.Crate(1.1f), Ground(-3, 16));
        Place.Mesh("Barrel", Props.Barrel(), Ground(-1.6f, 15.4f));
        Place.Mesh("Sandbags", Props.Sandbags(), Ground(3, 14), Euler.ToQuaternion(0, 15, 0));
        // Six pines from x = -30 to 25 in steps of 11, alternating between z = 60 and 68 so they
        // don't form a straight row; each takes the ground height at its own spot.
        for (var i = 0; i < 6; i++) Place.Mesh($"Pine{i}", Trees.Pine(i), Ground(-30 + i * 11, 60 + (i % 2) * 8));
        Place.Mesh("Oak", Trees.Broadleaf(4), Ground(24, 36));
        Place.Mesh("Rock", Rocks.Rock(2, 2f), Ground(-8, 20));

        Soldier("Idle soldier", SoldierUniform.EnemyKhaki, Ground(-5, 22), 160f, state: 0f);
        Soldier("Running soldier", SoldierUniform.EnemyDark, Ground(1, 24), 200f, state: 2f);
        // The state of 0 is only the starting parameter here; Play then asks for the dead pose
        // directly, which is why Soldier returns its animator.
        Soldier("Fallen soldier", SoldierUniform.EnemyKhaki, Ground(6, 20), 120f, state: 0f).Play(SoldierAnimation.Dead, 1f);

        Vehicle("Helicopter", Vehicles.Helicopter(), Ground(-22, 70) + new Vector3(0, 18, 0), 30f);
        Vehicle("Buggy", Vehicles.Buggy(), Ground(9, 17), -35f);

        // Half a metre from the fallen soldier at (6, 20) in both x and z; move the two together.
        Smoke(Ground(6.5f, 20.5f));
        var camera = Place.Camera("Camera", Ground(0, 4) + new Vector3(0, 2.2f, 0), Ground(0, 26) + new Vector3(0, 2.5f, 0));
        // As a child of the camera the rifle is placed in the camera's space, not on the terrain,
        // so it keeps its spot in the view. The camera therefore has to exist first.
        Place.Mesh("Rifle in hand", Weapons.ViewModel("rifle_a"), new Vector3(0.2f, -0.22f, 0.3f), Euler.ToQuaternion(0, -2, 0), camera.SceneObject);
        ShowcasePanel.Build();
    }

    /// <summary>
    /// Places an empty root, builds the figure on it and selects the pose through the controller's
    /// float parameter: callers pass 0 for standing idle and 2 for running.
    /// </summary>
    private static Engine.Animation.Animator Soldier(string name, SoldierUniform uniform, Vector3 at, float yaw, float state)
    {
        var root = Place.Object(name, at, Euler.ToQuaternion(0, yaw, 0));
        var animator = SoldierFigure.Build(root, Soldiers.Build(uniform), SoldierAnimation.Controller());
        animator.SetFloat(SoldierAnimation.StateId, state);
        return animator;
    }

    // A smouldering fire beside the fallen soldier: grey smoke rising and a few hot sparks.
    private static void Smoke(Vector3 at)
    {
        // At 14 a second living 4 seconds, about 56 puffs exist at once, within the limit of 80;
        // raising the rate or lifetime means checking that limit. The end colour has zero alpha,
        // so puffs fade out rather than vanish.
        var smoke = Place.Object("Smoke", at).AddComponent<ParticleEmitter>();
        (smoke.Rate, smoke.Lifetime, smoke.MaxParticles, smoke.Prewarm) = (14f, 4f, 80, true);
        (smoke.StartSize, smoke.EndSize) = (0.5f, 2.2f);
        (smoke.StartColor, smoke.EndColor) = (new Color(0.35f, 0.35f, 0.36f, 0.55f), new Color(0.6f, 0.6f, 0.62f, 0f));
        (smoke.Velocity, smoke.VelocitySpread, smoke.BoxSize) = (new Vector3(0.3f, 1.4f, 0f), new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0.6f, 0.2f, 0.6f));
        // The same sum gives about 9 sparks against a limit of 20. They are a separate emitter
        // because they are drawn additively, unlike the smoke.
        var sparks = Place.Object("Sparks", at).AddComponent<ParticleEmitter>();
        (sparks.Rate, sparks.Lifetime, sparks.MaxParticles, sparks.Additive, sparks.Prewarm) = (10f, 0.9f, 20, true, true);
        (sparks.StartSize, sparks.EndSize, sparks.Gravity) = (0.12f, 0.04f, -4f);
        (sparks.StartColor, sparks.EndColor) = (new Color(1f, 0.75f, 0.3f), new Color(1f, 0.3f, 0.1f, 0f));
        (sparks.Velocity, sparks.VelocitySpread) = (new Vector3(0f, 2.5f, 0f), new Vector3(1f, 0.8f, 1f));
    }

    private static void Vehicle(string name, VehicleModel model, Vector3 at, float yaw)
    {
        var root = Place.Mesh(name, model.Body, at, Euler.ToQuaternion(0, yaw, 0));
        // Spinners stay separate objects, set at their pivots in the body's space, so each can
        // turn by itself while still following the vehicle.
        foreach (var spinner in model.Spinners) Place.Mesh(spinner.Name, spinner.Mesh, spinner.Pivot, parent: root);
    }
}
