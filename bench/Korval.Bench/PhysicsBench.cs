/*
 * Measures a busy physics scene as a whole, then without its ray casts, then the ray casts alone,
 * so their share of a frame can be read off. BuildLevel creates everything and hands back the
 * Gunfire behaviour, which Run switches off for the second figure and calls directly for the
 * third. The three measurements share one host and run in order, so each starts from the state the
 * last one left. Kicker and Wander keep bodies and walker moving throughout.
 */
using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;

namespace Korval.Bench;

/// <summary>
/// A level-sized physics scene: a 100 m × 100 m terrain mesh of 20,000 triangles, 40 box
/// buildings, 50 dynamic bodies kept tumbling by occasional kicks, a character walking, and 200
/// ray casts a frame (the shots and sight lines of a busy fight).
/// </summary>
public static class PhysicsBench
{
    private const int Rays = 200;

    /// <summary>Runs the benchmark and prints its figures.</summary>
    public static void Run()
    {
        using var host = new HeadlessHost();
        Level level = null!;
        host.LoadScene(() => level = BuildLevel());
        var rays = level.Rays;
        Console.WriteLine($"physics, {level.Triangles:N0} terrain triangles, 40 buildings, 50 bodies, 1 walker, {Rays} rays a frame");
        // The long warm-up gives the bodies time to drop from their starting height and spread out
        // before timing begins.
        Console.WriteLine($"  whole frame:     {FrameMeter.Measure(() => host.Step(), frames: 600, warmup: 600)}");
        // Disabling the behaviour keeps its Update from casting, while the rest of the scene goes
        // on as before.
        rays.Enabled = false;
        Console.WriteLine($"  without rays:    {FrameMeter.Measure(() => host.Step(), frames: 600, warmup: 600)}");
        // Calls Cast without stepping the host, so the bodies stand still. Hits has been adding up
        // since the scene loaded, warm-up frames included.
        Console.WriteLine($"  {Rays} rays alone: {FrameMeter.Measure(rays.Cast, frames: 600)} ({rays.Hits} hits)");
    }

    private static Level BuildLevel()
    {
        var field = HeightField.Generate(7, new HillSettings { Width = 100, Depth = 100, CellSize = 1f, HillHeight = 4f, HillSpacing = 30f });
        var terrain = TerrainMesh.Build(field, TerrainPalette.Green);
        var ground = new SceneObject("terrain") { Tag = "Terrain" };
        ground.AddComponent<MeshCollider>().Mesh = terrain.Mesh;
        // Walls round the level keep kicked bodies from rolling off the terrain.
        for (var side = 0; side < 4; side++)
        {
            var along = side < 2;
            // Sides 0 and 1 stand at x = -51 and 51, sides 2 and 3 at z = -51 and 51. Being 2 m
            // thick, their inner faces lie at 50 m, and the 104 m length closes the corners.
            var offset = side % 2 == 0 ? -51f : 51f;
            var wall = new SceneObject($"boundary{side}") { Transform = { Position = along ? new Vector3(offset, 5f, 0f) : new Vector3(0f, 5f, offset) } };
            wall.AddComponent<BoxCollider>().Size = along ? new Vector3(2f, 30f, 104f) : new Vector3(104f, 30f, 2f);
        }
        var random = new Random(3);
        for (var i = 0; i < 40; i++)
        {
            // Lays the buildings out in 5 rows of 8. Building 13 is column 5, row 1, so x = 15 and
            // z = -20. At 6 m wide, they leave lanes of 5 m along x and 12 m along z.
            float x = (i % 8) * 11f - 40f, z = (i / 8) * 18f - 38f, height = 4f + random.NextSingle() * 8f;
            var building = new SceneObject($"building{i}") { Transform = { Position = new Vector3(x, field.SampleHeight(x, z) + height / 2f, z) } };
            building.AddComponent<BoxCollider>().Size = new Vector3(6f, height, 6f);
        }
        var bodies = new Rigidbody[50];
        for (var i = 0; i < bodies.Length; i++)
        {
            float x = random.NextSingle() * 90f - 45f, z = random.NextSingle() * 90f - 45f;
            // Starts 15 to 29.7 m above the ground beneath, each body 0.3 m higher than the last,
            // so two that draw nearly the same spot don't begin at the same height.
            var obj = new SceneObject($"body{i}") { Transform = { Position = new Vector3(x, field.SampleHeight(x, z) + 15f + i * 0.3f, z) } };
            if (i % 2 == 0) obj.AddComponent<SphereCollider>().Radius = 0.4f;
            else obj.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.6f, 1.2f);
            bodies[i] = obj.AddComponent<Rigidbody>();
            bodies[i].Mass = 5f;
        }
        // This corner is free: the nearest building begins at x = -43 and z = -41.
        var walker = new SceneObject("walker") { Transform = { Position = new Vector3(-45f, field.SampleHeight(-45f, -45f) + 2f, -45f) } };
        walker.AddComponent<CharacterController>();
        walker.AddComponent<Wander>();
        var director = new SceneObject("director");
        director.AddComponent<Kicker>().Bodies = bodies;
        return new Level(director.AddComponent<Gunfire>(), terrain.Mesh.TriangleCount);
    }

    private sealed record Level(Gunfire Rays, int Triangles);

    /// <summary>Casts the frame's rays from head height in random directions, as shooters and lookouts would.</summary>
    private sealed class Gunfire : Behaviour
    {
        /// <summary>
        /// A generator of its own with a fixed seed keeps the ray sequence independent of the kicks
        /// and the level layout.
        /// </summary>
        private readonly Random _random = new(11);

        public int Hits { get; private set; }

        public void Cast()
        {
            for (var i = 0; i < Rays; i++)
            {
                // The 3 to 7 m height is a world coordinate, not a height above the terrain below.
                var origin = new Vector3(_random.NextSingle() * 90f - 45f, 3f + _random.NextSingle() * 4f, _random.NextSingle() * 90f - 45f);
                // The vertical part runs from -0.4 to 0.2, so rays lean downwards on average and
                // many head for the ground. The vector is passed on without being normalised.
                var direction = new Vector3(_random.NextSingle() * 2f - 1f, _random.NextSingle() * 0.6f - 0.4f, _random.NextSingle() * 2f - 1f);
                if (Physics.Raycast(origin, direction, out _, 100f)) Hits++;
            }
        }

        protected override void Update() => Cast();
    }

    /// <summary>Every half second kicks five bodies, so the scene never falls asleep.</summary>
    private sealed class Kicker : Behaviour
    {
        private readonly Random _random = new(5);
        private int _frame;

        /// <summary>
        /// Has to be filled before the 25th fixed step, because picking from the empty default
        /// would index out of range.
        /// </summary>
        public Rigidbody[] Bodies { get; set; } = [];

        protected override void FixedUpdate()
        {
            // Counts fixed steps rather than time, so the kicks fall on the same simulation steps
            // in each run.
            if (++_frame % 25 != 0) return;
            for (var i = 0; i < 5; i++)
            {
                // The same body can be drawn more than once, so a round may kick fewer than five.
                var body = Bodies[_random.Next(Bodies.Length)];
                body.AddForce(new Vector3(_random.NextSingle() * 6f - 3f, 6f, _random.NextSingle() * 6f - 3f), ForceMode.VelocityChange);
            }
        }
    }

    /// <summary>Walks a character in a slow circle with gravity, as the player would.</summary>
    private sealed class Wander : Behaviour
    {
        private CharacterController? _controller;
        private float _fall;

        protected override void Start() => _controller = GetComponent<CharacterController>();

        protected override void Update()
        {
            var t = Clock.Time;
            // On the ground a steady 1 m/s downwards keeps the walker pressed to slopes; in the
            // air the speed builds up by gravity. Without the reset, it would go on growing while
            // the walker stands.
            _fall = _controller!.IsGrounded ? -1f : _fall - 9.81f * Clock.DeltaTime;
            var heading = new Vector3(MathF.Cos(t * 0.3f), 0f, MathF.Sin(t * 0.3f));
            // At 5 m/s and 0.3 rad/s the circle has a radius of about 16.7 m and takes some 21 s.
            _controller.Move((heading * 5f + new Vector3(0f, _fall, 0f)) * Clock.DeltaTime);
        }
    }
}
