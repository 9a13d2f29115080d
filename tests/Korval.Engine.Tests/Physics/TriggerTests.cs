using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using static Korval.Engine.Physics.Physics;

namespace Korval.Engine.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_body_falling_through_a_trigger_enters_and_exits_once_on_both_sides()
    {
        using var host = new HeadlessHost();
        var (zone, ball) = host.LoadScene(() =>
        {
            ContactProbe zone = Build.Box("zone", new Vector3(0, 5, 0), new Vector3(4, 1, 4), trigger: true).SceneObject.AddComponent<ContactProbe>();
            ContactProbe ball = Build.Ball("ball", new Vector3(0, 6.5f, 0), 0.25f).SceneObject.AddComponent<ContactProbe>();
            return (zone, ball);
        });

        host.Advance(0.5);
        Assert.Equal(["enter ball"], zone.Journal);
        Assert.Equal(["enter zone"], ball.Journal);

        host.Advance(1.5);
        Assert.Equal(["enter ball", "exit ball"], zone.Journal);
        Assert.Equal(["enter zone", "exit zone"], ball.Journal);
    }

    [Fact]
    public void Two_static_colliders_never_report_an_overlap()
    {
        using var host = new HeadlessHost();
        var (zone, wall) = host.LoadScene(() =>
        {
            ContactProbe zone = Build.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).SceneObject.AddComponent<ContactProbe>();
            ContactProbe wall = Build.Box("wall", Vector3.Zero, Vector3.One).SceneObject.AddComponent<ContactProbe>();
            return (zone, wall);
        });

        host.Advance(0.5);
        wall.Transform.Position = new Vector3(0.5f, 0, 0);
        host.Advance(0.5);

        Assert.Empty(zone.Journal);
        Assert.Empty(wall.Journal);
    }

    /// <summary>
    /// The ways an overlap can end without the ball moving out; the last one also brings it back.
    /// </summary>
    public enum Ending { DisableTrigger, DisableBodyCollider, DeactivateBody, DestroyBody, SwitchTriggerOffAndOn }

    [Theory]
    [InlineData(Ending.DisableTrigger, new[] { "enter ball", "exit ball" })]
    [InlineData(Ending.DisableBodyCollider, new[] { "enter ball", "exit ball" })]
    [InlineData(Ending.DeactivateBody, new[] { "enter ball", "exit ball" })]
    [InlineData(Ending.DestroyBody, new[] { "enter ball", "exit ball" })]
    [InlineData(Ending.SwitchTriggerOffAndOn, new[] { "enter ball", "exit ball", "enter ball" })]
    public void An_overlap_exits_when_either_side_goes_away_and_enters_again_when_it_returns(Ending ending, string[] expected)
    {
        using var host = new HeadlessHost();
        BoxCollider zone = null!;
        Rigidbody ball = null!;
        ContactProbe zoneProbe = host.LoadScene(() =>
        {
            zone = Build.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            ContactProbe zoneProbe = zone.SceneObject.AddComponent<ContactProbe>();
            ball = Build.Ball("ball", Vector3.Zero, 0.25f);
            ball.UseGravity = false;
            return zoneProbe;
        });
        host.Step(3);
        Assert.Equal(["enter ball"], zoneProbe.Journal);

        switch (ending)
        {
            case Ending.DisableTrigger: zone.Enabled = false; break;
            case Ending.DisableBodyCollider: ball.GetComponent<SphereCollider>()!.Enabled = false; break;
            case Ending.DeactivateBody: ball.SceneObject.SetActive(false); break;
            case Ending.DestroyBody: SceneObject.Destroy(ball.SceneObject); break;
            default: zone.Enabled = false; zone.Enabled = true; break;
        }
        host.Step(5);

        Assert.Equal(expected, zoneProbe.Journal);
    }

    [Fact]
    public void A_walking_character_enters_and_leaves_a_trigger()
    {
        using var host = new HeadlessHost();
        CharacterController walker = null!;
        ContactProbe zone = host.LoadScene(() =>
        {
            ContactProbe zone = Build.Box("zone", new Vector3(0, 1, 3), new Vector3(2, 2, 1), trigger: true).SceneObject.AddComponent<ContactProbe>();
            walker = new SceneObject("walker") { Transform = { Position = new Vector3(0, 1, 0) } }.AddComponent<CharacterController>();
            walker.Height = 1.8f;
            walker.Radius = 0.3f;
            return zone;
        });

        for (var frame = 0; frame < 60; frame++)
        {
            walker.Move(new Vector3(0, 0, 0.1f));
            host.Step();
        }

        Assert.Equal(["enter walker", "exit walker"], zone.Journal);
        Assert.True(walker.Transform.Position.Z > 5f);
    }

    [Fact]
    public void Ignore_collision_also_silences_triggers()
    {
        using var host = new HeadlessHost();
        ContactProbe zone = null!;
        host.LoadScene(() =>
        {
            var trigger = Build.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            zone = trigger.SceneObject.AddComponent<ContactProbe>();
            var ball = Build.Ball("ball", Vector3.Zero, 0.25f);
            ball.UseGravity = false;
            // The pair is ignored before the first step, so not even an initial enter may slip
            // through.
            IgnoreCollision(trigger, ball.GetComponent<SphereCollider>()!);
        });

        host.Step(5);

        Assert.Empty(zone.Journal);
    }
}
