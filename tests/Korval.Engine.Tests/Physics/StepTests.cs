using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using static Korval.Engine.Physics.Physics;

namespace Korval.Engine.Tests.Physics;

public sealed class StepTests
{
    [Theory]
    [InlineData(1f, 0.02f, 10, 0.2f)]
    [InlineData(0.1f, 0.002f, 10, 0.02f)]
    [InlineData(0f, 0.02f, 10, 0f)]
    public void Physics_steps_follow_the_fixed_step_the_game_sets(float timeScale, float fixedStep, int frames, float simulatedSeconds)
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        Rigidbody body = host.LoadScene(() => Build.Ball("faller", new Vector3(0, 100, 0)));
        Clock.TimeScale = timeScale;
        Clock.FixedDeltaTime = fixedStep;

        host.Step(frames);

        Assert.Equal(-9.81f * simulatedSeconds, body.Velocity.Y, 4);
    }

    [Fact]
    public void The_step_length_can_change_between_frames()
    {
        using var host = new HeadlessHost { FrameLength = 0.02 };
        Rigidbody body = host.LoadScene(() => Build.Ball("faller", new Vector3(0, 100, 0)));

        host.Step(5);
        Clock.TimeScale = 0.1f;
        Clock.FixedDeltaTime = 0.002f;
        host.Step(5);

        Assert.Equal(-9.81f * (5 * 0.02f + 5 * 0.002f), body.Velocity.Y, 4);
    }

    [Fact]
    public void A_new_scene_starts_with_the_old_scenes_colliders_gone_and_kept_objects_still_there()
    {
        using var host = new HeadlessHost();
        BoxCollider kept = host.LoadScene(() =>
        {
            Build.Box("old wall", new Vector3(0, 0, 5), Vector3.One);
            BoxCollider kept = Build.Box("kept wall", new Vector3(0, 0, 10), Vector3.One);
            return kept;
        });
        SceneObject.KeepAcrossScenes(kept.SceneObject);
        Assert.Equal("old wall", FirstHit());

        host.LoadScene(() => { }, "Next");

        Assert.Equal("kept wall", FirstHit());
    }

    /// <summary>
    /// A miss gives an empty string, which matches neither wall's name.
    /// </summary>
    private static string FirstHit() => Raycast(Vector3.Zero, Vector3.UnitZ, out var hit) ? hit.Collider.Name : "";
}
