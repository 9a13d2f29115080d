/*
 * Sets up a small combat scene for enemy tests: walkable ground, a game manager, a player and
 * whatever the test adds. Open loads the scene and calls the test's build callback last, so the
 * callback can already use the manager and the player. The controller and the level's target are
 * handed to the manager only after the load. Enemy, Detector and Wall are static and create
 * objects in the scene being built, so other fixtures can use them too. The arena owns its host
 * and disposes of it.
 */
using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Campaign;
using Korval.Game.Enemies;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Tests.Enemies;

/// <summary>
/// A flat 80 m square of walkable ground with a game manager (its level's target given), the
/// player standing on it and whatever enemies and walls a test adds while the scene is built.
/// </summary>
internal sealed class EnemyArena : IDisposable
{
    private EnemyArena() { }

    public HeadlessHost Host { get; } = new();

    public GameManager Manager { get; private set; } = null!;

    public PlayerBody Player { get; private set; } = null!;

    public static EnemyArena Open(Vector3 playerAt, Action<EnemyArena>? build = null, int target = 5)
    {
        var arena = new EnemyArena();
        GameplayController controller = arena.Host.LoadScene(() =>
        {
            Ground(80f);
            arena.Manager = new SceneObject("Game Manager").AddComponent<GameManager>();
            GameplayController controller = Controller();
            arena.Player = MakePlayer(playerAt);
            // Runs inside the load, which makes it the place to create enemies and walls; the
            // manager has not yet been given its controller or level here.
            build?.Invoke(arena);
            return controller;
        });
        // The controller stays asleep: the manager needs only its counter and health bar.
        arena.Manager.gamePlayConrtroller = controller;
        arena.Manager.setCurrentLevel(new Level { target = target });
        return arena;
    }

    /// <summary>An enemy at <paramref name="at"/> facing +Z, with head and body zones, a muzzle and the given waypoints.</summary>
    public static TerroristAI Enemy(Vector3 at, params Vector3[] waypoints)
    {
        var root = new SceneObject("Enemy") { Transform = { Position = at } };
        var ai = root.AddComponent<TerroristAI>();
        ai.agent = root.AddComponent<NavAgent>();
        // With no turning speed the agent moves the enemy without rotating it, so the heading is
        // not changed by path following.
        ai.agent.AngularSpeed = 0f;
        root.AddComponent<AudioSource>();
        ai.model = new SceneObject("Model", root);
        ai.animator = ai.model.AddComponent<Animator>();
        ai.animator.Controller = SoldierStates.Controller();
        // The head sphere spans heights 1.5 to 1.8 and the body box 0.6 to 1.5. They meet without
        // overlapping, so a level shot at 1.1 strikes the body and one at 1.65 the head.
        Zone(ai.model, "Head", new Vector3(0f, 1.65f, 0f)).AddComponent<SphereCollider>().Radius = 0.15f;
        Zone(ai.model, "Body", new Vector3(0f, 1.05f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(0.45f, 0.9f, 0.3f);
        ai.muzzle = new SceneObject("Muzzle", ai.model) { Transform = { LocalPosition = new Vector3(0.15f, 1.4f, 0.7f) } };
        // The holder is not a child of the enemy, so the waypoints stay where they are while he
        // walks. Without waypoints it is simply empty, never null.
        ai.wayPoints = new SceneObject("Waypoints");
        foreach (var point in waypoints) _ = new SceneObject("Waypoint", ai.wayPoints) { Transform = { Position = point } };
        return ai;
    }

    /// <summary>A detection box around the enemy's root.</summary>
    public static PlayerDetector Detector(TerroristAI ai, Vector3 size)
    {
        // Parented to the enemy's root, so the detection box travels with him. It is a trigger, so
        // it reports contacts without blocking anyone.
        var volume = new SceneObject("Detector", ai.SceneObject);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return volume.AddComponent<PlayerDetector>();
    }

    public static SceneObject Wall(Vector3 center, Vector3 size)
    {
        var wall = new SceneObject("Wall") { Transform = { Position = center } };
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    /// <summary>Runs whole physics steps' worth of frames for <paramref name="seconds"/>.</summary>
    public void Run(double seconds) => Host.Advance(seconds);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The tag tells a head from a body when a hit comes in, and the layer marks the zone as part
    /// of an enemy. The caller adds the collider, because the shape differs per zone.
    /// </summary>
    private static SceneObject Zone(SceneObject model, string tag, Vector3 at)
    {
        var zone = new SceneObject(tag, model) { Tag = tag, Layer = Layers.Npcs, Transform = { LocalPosition = at } };
        zone.AddComponent<Damage>();
        return zone;
    }

    private static PlayerBody MakePlayer(Vector3 at)
    {
        var player = new SceneObject("FPS Player") { Tag = "Player", Transform = { Position = at } };
        var capsule = player.AddComponent<CharacterController>();
        // A centre at half the height puts the capsule's bottom at the object's origin, so the
        // position passed in is where the player's feet stand.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        return player.AddComponent<PlayerBody>();
    }

    private static GameplayController Controller()
    {
        var holder = new SceneObject("Gameplay Controller");
        // Switched off before the controller is added, so the component never wakes and its other
        // references can stay unset.
        holder.SetActive(false);
        var controller = holder.AddComponent<GameplayController>();
        controller.TargetTxt = holder.AddComponent<Text>();
        controller.PlayerHealthBar = holder.AddComponent<Image>();
        return controller;
    }

    private static void Ground(float size)
    {
        // Corners lie half the size from the centre, so 80 gives a square from -40 to 40 on X and
        // Z. The six entries are two triangles that share a diagonal.
        var h = size / 2f;
        Vector3[] corners = [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(-h, 0, -h), new(h, 0, h), new(h, 0, -h)];
        var ground = new SceneObject("Ground").AddComponent<NavGeometry>();
        ground.Mesh = new Mesh("ground", corners, new Vector3[corners.Length], Enumerable.Repeat(Color.White, corners.Length).ToArray());
        ground.Kind = NavGeometryKind.Walkable;
    }
}
