using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Rendering;

namespace Korval.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    // Frames of 1/64 s keep rate × frame exact in binary, so counts are exact too.
    private const double Frame = 1.0 / 64.0;

    [Theory]
    [InlineData(16f, 0.5f, 8)]
    [InlineData(32f, 1f, 32)]
    [InlineData(64f, 0.25f, 16)]
    public void A_running_emitter_holds_rate_times_lifetime_particles(float rate, float lifetime, int expected)
    {
        using var host = new HeadlessHost { FrameLength = Frame };
        var emitter = Emitter(host, rate, lifetime);

        // Nothing has died yet after a quarter of a second, so the counts are simply rate × time:
        // 4, 8 and 16. Two seconds later births and deaths balance at rate × lifetime.
        host.Advance(0.25);
        Assert.Equal((int)(rate * 0.25f), emitter.LiveCount);
        host.Advance(2);
        Assert.Equal(expected, emitter.LiveCount);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over()
    {
        using var host = new HeadlessHost { FrameLength = Frame };
        var emitter = Emitter(host, rate: 64f, lifetime: 0.5f);
        host.Step();
        Assert.Equal(1, emitter.LiveCount);
        emitter.Emitting = false;

        // A lifetime of 0.5 s is 32 frames, so the particle is still there after 30 and gone after
        // 32.
        host.Step(30);
        Assert.Equal(1, emitter.LiveCount);
        host.Step(2);
        Assert.Equal(0, emitter.LiveCount);
    }

    [Fact]
    public void A_full_pool_skips_new_particles()
    {
        using var host = new HeadlessHost { FrameLength = Frame };
        // Ten particles are due per frame, so the pool of 20 is full after two frames, and the 5 s
        // lifetime frees no place during the test.
        var emitter = Emitter(host, rate: 640f, lifetime: 5f);
        emitter.MaxParticles = 20;

        host.Advance(1);

        Assert.Equal(20, emitter.LiveCount);
    }

    [Fact]
    public void Particles_fade_and_grow_with_age_and_fall_with_gravity()
    {
        using var host = new HeadlessHost { FrameLength = Frame };
        var emitter = Emitter(host, rate: 64f, lifetime: 1f);
        // An empty box takes away the spread of birth places, so position depends on velocity and
        // gravity alone.
        emitter.BoxSize = Vector3.Zero;
        emitter.StartSize = 1f;
        emitter.EndSize = 3f;
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.Black.WithAlpha(0f);
        emitter.Velocity = new Vector3(2f, 0f, 0f);
        emitter.Gravity = 10f;
        host.Step();
        emitter.Emitting = false;

        // Thirty-two frames are half of the 1 s lifetime, so size is midway between 1 and 3, alpha
        // midway between 1 and 0, and X is 2 × 0.5 = 1.
        host.Step(32);

        var p = Assert.Single(emitter.Live.ToArray());
        Assert.Equal(2f, p.Size, 3);
        Assert.Equal(0.5f, p.Color.A, 3);
        Assert.Equal(1f, p.Position.X, 2);
        // Half a second of a 10 m/s² fall, stepped per frame: about 1.25 m down.
        Assert.InRange(p.Position.Y, -1.4f, -1.2f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 5f)]
    public void World_space_particles_stay_behind_when_the_emitter_moves_and_local_ones_ride_along(bool worldSpace, float expectedX)
    {
        using var host = new HeadlessHost { FrameLength = Frame };
        var emitter = Emitter(host, rate: 64f, lifetime: 2f);
        emitter.BoxSize = Vector3.Zero;
        emitter.WorldSpace = worldSpace;
        host.Step();
        emitter.Emitting = false;

        // The particle already exists when the emitter moves. In world space it stays at 0; in
        // local space its reported position moves to 5 with the emitter.
        emitter.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Step();

        Assert.Equal(expectedX, Assert.Single(emitter.Live.ToArray()).Position.X, 4);
    }

    /// <summary>
    /// The tail is the present velocity, reversed, times the stretch in seconds: (4, −20) × 0.05
    /// gives (−0.2, 1).
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f, 0f, 0f, 0f)] // no stretch: a round spot
    [InlineData(true, 1f, 0f, -1f, 0f, 0f)] // a negative stretch is none, not a streak ahead
    [InlineData(true, 1f, 0f, 0.05f, -0.2f, 1f)]
    [InlineData(true, 1f, 10f, 0.1f, -0.4f, 2.5f)] // gravity has bent the motion from 20 to 25 m/s down
    [InlineData(false, 2f, 0f, 0.05f, -0.4f, 2f)] // a doubled local-space emitter draws the motion doubled
    public void A_stretched_particle_trails_back_along_its_present_motion(bool worldSpace, float scale, float gravity, float stretch, float tailX, float tailY)
    {
        using var host = new HeadlessHost { FrameLength = Frame };
        var emitter = Emitter(host, rate: 64f, lifetime: 2f);
        emitter.BoxSize = Vector3.Zero;
        emitter.Velocity = new Vector3(4f, -20f, 0f);
        (emitter.WorldSpace, emitter.Gravity, emitter.StretchSeconds) = (worldSpace, gravity, stretch);
        emitter.Transform.LocalScale = new Vector3(scale);
        host.Step();
        emitter.Emitting = false;

        // Half a second passes, well within the 2 s lifetime, and gives a gravity of 10 time to
        // add 5 m/s downwards.
        host.Step(32);

        var tail = Assert.Single(emitter.Live.ToArray()).Tail;
        Assert.Equal(tailX, tail.X, 3);
        Assert.Equal(tailY, tail.Y, 3);
        Assert.Equal(0f, tail.Z, 3);
    }

    [Fact]
    public void A_prewarmed_emitter_is_full_on_its_first_frame_and_switching_off_clears_it()
    {
        using var host = new HeadlessHost { FrameLength = Frame };
        ParticleEmitter emitter = host.LoadScene(() =>
        {
            ParticleEmitter emitter = new SceneObject("rain").AddComponent<ParticleEmitter>();
            emitter.Rate = 40f;
            emitter.Lifetime = 1f;
            emitter.Prewarm = true;
            return emitter;
        });

        host.Step();
        Assert.InRange(emitter.LiveCount, 39, 41);
        Assert.Contains(emitter, ParticleEmitter.All);

        emitter.SceneObject.SetActive(false);
        Assert.Equal(0, emitter.LiveCount);
        Assert.DoesNotContain(emitter, ParticleEmitter.All);
    }

    [Fact]
    public void Stopped_time_freezes_the_particles()
    {
        using var host = new HeadlessHost { FrameLength = Frame };
        var emitter = Emitter(host, rate: 64f, lifetime: 0.5f);
        host.Step(8);
        Clock.TimeScale = 0f;

        // A hundred frames are over 1.5 s of real time, three times the lifetime. Running
        // particles would have died and been replaced up to 32.
        host.Step(100);

        Assert.Equal(8, emitter.LiveCount);
    }

    private static ParticleEmitter Emitter(HeadlessHost host, float rate, float lifetime)
    {
        ParticleEmitter emitter = host.LoadScene(() =>
        {
            ParticleEmitter emitter = new SceneObject("emitter").AddComponent<ParticleEmitter>();
            emitter.Rate = rate;
            emitter.Lifetime = lifetime;
            emitter.MaxParticles = 1000;
            return emitter;
        });
        return emitter;
    }
}
