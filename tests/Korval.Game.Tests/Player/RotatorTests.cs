/*
 * Checks the small components that turn objects, Rotate, Rotate1 and SimpleRotation, and the edge
 * trigger that switches on a climb trigger. The spinners are compared before and after a known
 * stretch of time, with the expected turn worked out from their speed. The trigger test instead
 * moves a kinematic body in and out by hand and steps the physics after each move.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Game.Player;

namespace Korval.Game.Tests.Player;

public sealed class RotatorTests
{
    [Fact]
    public void Rotate_keeps_the_tilt_of_its_object_and_only_advances_the_heading_100_degrees_a_second()
    {
        using var host = new HeadlessHost();
        Rotate rotate = host.LoadScene(() =>
        {
            Rotate rotate = new SceneObject("beacon").AddComponent<Rotate>();
            rotate.Transform.EulerAngles = new Vector3(20f, 30f, 10f);
            return rotate;
        });

        host.Advance(1);

        var euler = rotate.Transform.EulerAngles;
        Assert.Equal(20f, euler.X, 2);
        Assert.Equal(10f, euler.Z, 2);
        // 30 degrees at the start plus 100 in one second. The heading gets a looser tolerance than
        // the tilt because it builds up over many frames.
        Assert.Equal(130f, euler.Y, 1);
    }

    [Theory]
    [InlineData(typeof(Rotate1), 90f, 0f, 0f, 1f)]
    [InlineData(typeof(Rotate1), -90f, 0f, 0f, 1f)]
    [InlineData(typeof(SimpleRotation), 90f, 0f, 1f, 0f)]
    [InlineData(typeof(SimpleRotation), -90f, 0f, 1f, 0f)]
    public void A_spinner_turns_about_its_own_axis_the_opposite_way_to_its_speed(Type spinner, float speed, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        // The tilt sets the object's own Y and Z axes apart from the world's, so a turn about a
        // world axis would fail.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        SceneObject rotor = host.LoadScene(() =>
        {
            SceneObject rotor = new SceneObject("rotor") { Transform = { Rotation = tilt } };
            // The type comes from the test row, so the component is created by reflection. A
            // spinner listed there needs a parameterless constructor and a public field named
            // speed.
            var component = (Behaviour)Activator.CreateInstance(spinner)!;
            rotor.AddComponent(component);
            spinner.GetField("speed")!.SetValue(component, speed);
            return rotor;
        });
        host.Step();
        var before = rotor.Transform.Rotation;

        host.Advance(0.5);

        // Half a second at speed 90 is 45 degrees, negated for the opposite direction. Multiplying
        // on the right of the starting rotation applies the turn about the object's own axis.
        var turn = Quaternion.CreateFromAxisAngle(new Vector3(x, y, z), -speed * 0.5f * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows an error of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(before * turn, rotor.Transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void Spinners_stop_while_time_is_stopped()
    {
        using var host = new HeadlessHost();
        Rotate1 rotor = host.LoadScene(() => new SceneObject("rotor").AddComponent<Rotate1>());
        rotor.speed = 360f;
        host.Step();
        Clock.TimeScale = 0f;
        var before = rotor.Transform.Rotation;

        host.Advance(1);

        Assert.Equal(before, rotor.Transform.Rotation);
    }

    [Fact]
    public void Anything_entering_the_edge_trigger_arms_the_climb_trigger_for_good()
    {
        using var host = new HeadlessHost();
        Rigidbody climber = null!;
        BoxCollider climb = host.LoadScene(() =>
        {
            var edge = new SceneObject("edge") { Transform = { Position = new Vector3(0f, 0f, 5f) } };
            edge.AddComponent<BoxCollider>().IsTrigger = true;
            BoxCollider climb = new SceneObject("climb") { Transform = { Position = new Vector3(0f, 3f, 5f) } }.AddComponent<BoxCollider>();
            climb.IsTrigger = true;
            // Starts disabled, so only the edge trigger can account for it being on later. It also
            // sits 3 units above the edge, apart from the place the climber is moved to.
            climb.Enabled = false;
            edge.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = climb;
            var body = new SceneObject("climber");
            body.AddComponent<BoxCollider>();
            climber = body.AddComponent<Rigidbody>();
            // Kinematic, so gravity doesn't pull the climber away and it stays where the test puts
            // it.
            climber.IsKinematic = true;
            return climb;
        });
        host.Step(3);
        Assert.False(climb.Enabled);

        climber.Transform.Position = new Vector3(0f, 0f, 5f);
        host.Step(3);
        Assert.True(climb.Enabled);
        // Leaving the edge must not switch the climb trigger off again.
        climber.Transform.Position = Vector3.Zero;
        host.Step(3);
        Assert.True(climb.Enabled);
    }
}
