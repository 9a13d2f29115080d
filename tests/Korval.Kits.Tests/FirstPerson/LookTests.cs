/*
 * Feeds a constant pointer movement to the rig's Look and checks the resulting angles. Yaw is read
 * from the player's body and pitch from Look and the camera, because the body turns sideways but
 * does not tilt. StandingRig steps once before a test changes any setting.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class LookTests
{
    [Theory]
    [InlineData(true, 1f, 5f, 2f, 1f)]
    [InlineData(true, 0.5f, 5f, 2f, 0.5f)]
    [InlineData(true, 1f, -20f, 3f, -6f)]
    [InlineData(false, 1f, 5f, 2f, 0f)]
    [InlineData(true, 0f, 5f, 2f, 0f)]
    public void The_view_turns_by_the_pointer_over_ten_times_sensitivity_and_time_scale_only_while_aiming_is_allowed(
        bool allowed, float timeScale, float pointerX, float sensitivity, float degreesPerFrame)
    {
        using var host = new HeadlessHost();
        var rig = StandingRig(host);
        rig.Look.setSens(sensitivity);
        rig.Look.allowAiming(allowed);
        rig.Look.setPointer(new Vector2(pointerX, 0f));
        Clock.TimeScale = timeScale;

        host.Step(10);

        Assert.Equal(10 * degreesPerFrame, Yaw(rig), 2);
        Assert.Equal(0f, rig.Look.Pitch, 3);
    }

    [Theory]
    [InlineData(300f, -85f)]
    [InlineData(-300f, 85f)]
    public void The_pitch_stops_at_its_limits(float pointerY, float pitch)
    {
        using var host = new HeadlessHost();
        var rig = StandingRig(host);
        rig.Look.setPointer(new Vector2(0f, pointerY));

        host.Step(20);

        Assert.Equal(pitch, rig.Look.Pitch, 3);
        // Negative pitch looks up, hence the sign: at -85 the forward vector's Y is sin 85, about
        // 0.996.
        Assert.Equal(-MathF.Sin(pitch * MathF.PI / 180f), rig.Camera.Transform.Forward.Y, 3);
    }

    [Fact]
    public void A_drag_up_looks_up_and_the_body_does_not_tilt()
    {
        using var host = new HeadlessHost();
        var rig = StandingRig(host);
        rig.Look.setPointer(new Vector2(0f, 10f));

        host.Step(5);

        // Three degrees a frame for five frames, which by the yaw formula corresponds to a
        // sensitivity of 3.
        Assert.Equal(-15f, rig.Look.Pitch, 3);
        Assert.True(rig.Camera.Transform.Forward.Y > 0.2f);
        Assert.Equal(0f, rig.Player.Transform.Forward.Y, 4);
    }

    private static FirstPersonRig StandingRig(HeadlessHost host)
    {
        FirstPersonRig rig = host.LoadScene(() =>
        {
            Scene.Ground();
            FirstPersonRig rig = Scene.Rig();
            return rig;
        });
        host.Step();
        return rig;
    }

    private static float Yaw(FirstPersonRig rig)
    {
        var yaw = rig.Player.Transform.EulerAngles.Y;
        // Maps 0 to 360 onto -180 to 180, so a left turn reported as 300 compares as the expected
        // -60.
        return yaw > 180f ? yaw - 360f : yaw;
    }
}
