/*
 * Checks recoil and zoom on the first-person rig by measuring where the camera points and what it
 * shows. GunTests.Armed supplies the rig and a loaded gun, and the tests hold the fire or zoom
 * input and let time run. Recoil is measured as the angle between the camera and the player's own
 * direction, and zoom as the distance of a fixed off-centre point from the middle of the screen.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

public sealed class AimTests
{
    [Fact]
    public void A_burst_kicks_the_view_up_and_it_settles_on_the_aim_point_within_0_3_s_of_the_last_shot()
    {
        using var host = new HeadlessHost();
        var (rig, gun) = GunTests.Armed(host, magazine: 30, reserve: 0);
        (gun.Recoil, gun.SideRecoil, gun.FireInterval, gun.Automatic) = (1.2f, 0.4f, 0.1f, true);
        var aim = rig.Player.Transform.Forward;

        rig.Input.fireHold = true;
        // At 0.1 s between shots this leaves room for at least three, so the kicks can add up.
        host.Advance(0.35);
        rig.Input.fireHold = false;
        var kicked = Degrees(aim, rig.Camera.Transform.Forward);
        // The settling time counts from the last shot, not from the release of the trigger, which
        // comes a little later.
        var lastShot = gun.LastShot.Time;
        host.RunUntil(() => Clock.Time >= lastShot + 0.1f);
        var settling = Degrees(aim, rig.Camera.Transform.Forward);
        host.RunUntil(() => Clock.Time >= lastShot + 0.3f);

        Assert.True(30 - gun.BulletsLeft >= 3, $"{30 - gun.BulletsLeft} shots");
        Assert.True(kicked > 1.5f, $"kicked {kicked}°");
        // After 0.1 s the view must be at least halfway back but not there yet, so it glides
        // rather than snaps.
        Assert.InRange(settling, 0.01f, kicked * 0.5f);
        Assert.True(Degrees(aim, rig.Camera.Transform.Forward) < 0.05f);
        // The kick moves only the camera. The look pitch and the player's direction stay put,
        // which is why the view can return to the exact aim point.
        Assert.Equal(0f, rig.Look.Pitch);
        Assert.Equal(aim, rig.Player.Transform.Forward);
    }

    // A zoom of n makes what lies off the middle of the screen n times as far from it, whatever
    // the base field of view the player chose.
    [Theory]
    [InlineData(1.3f, 60f)]
    [InlineData(1.8f, 60f)]
    [InlineData(5f, 60f)]
    [InlineData(4f, 90f)]
    public void Zooming_magnifies_the_view_by_the_gun_s_factor_of_the_base_field_of_view(float zoom, float baseFieldOfView)
    {
        using var host = new HeadlessHost();
        var (rig, gun) = GunTests.Armed(host, magazine: 30, reserve: 0);
        gun.Zoom = zoom;
        rig.Head.BaseFieldOfView = baseFieldOfView;
        host.Advance(0.5);
        var open = OffCentre(rig);

        rig.Input.zoomHold = true;
        host.Advance(0.5);

        // The zoom divides the tangent of half the field of view, not the angle. From 60 degrees a
        // zoom of 5 gives about 13.2 degrees, where dividing the angle would give 12 and miss the
        // ratio.
        Assert.Equal(zoom, OffCentre(rig) / open, 2);
        Assert.Equal(zoom, rig.Head.Magnification, 3);
        rig.Input.zoomHold = false;
        host.Advance(0.5);
        Assert.Equal(baseFieldOfView, rig.Camera.FieldOfView);
    }

    [Fact]
    public void A_field_of_view_given_to_the_camera_at_rest_becomes_the_base_the_zoom_magnifies()
    {
        using var host = new HeadlessHost();
        var (rig, gun) = GunTests.Armed(host, magazine: 30, reserve: 0);
        gun.Zoom = 2f;
        host.Step();

        rig.Camera.FieldOfView = 80f;
        // The new value needs a frame without zoom to be taken over as the base.
        host.Step();
        rig.Input.zoomHold = true;
        host.Advance(0.5);
        var zoomed = (rig.Head.BaseFieldOfView, rig.Head.Magnification);
        rig.Input.zoomHold = false;
        host.Advance(0.5);

        Assert.Equal(80f, zoomed.BaseFieldOfView);
        Assert.Equal(2f, zoomed.Magnification, 3);
        Assert.Equal(80f, rig.Camera.FieldOfView);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(5f)]
    public void A_zoomed_view_turns_slower_by_its_zoom(float zoom)
    {
        using var host = new HeadlessHost();
        var (rig, gun) = GunTests.Armed(host, magazine: 30, reserve: 0);
        gun.Zoom = zoom;
        rig.Input.zoomHold = true;
        // Lets the zoom finish first, because the turning speed depends on the magnification.
        host.Advance(0.5);
        rig.Look.setPointer(new Vector2(10f, 4f));

        host.Step(10);

        // 3 degrees per unit of pointer, a tenth of the pointer per frame, over ten frames.
        Assert.Equal(30f / zoom, Yaw(rig), 2);
        // 3 × 4 × 0.1 × 10 = 12 degrees, negative for a pointer moving up. At a zoom of 5 the turn
        // is 6 degrees and the pitch −2.4.
        Assert.Equal(-12f / zoom, rig.Look.Pitch, 2);
    }

    private static float OffCentre(FirstPersonRig rig)
    {
        var view = rig.Camera.Transform;
        // A point 40 ahead and 1 to the right, placed relative to the camera, so its distance from
        // the centre depends on the field of view alone. 640 is half the screen width of 1280.
        var point = view.Position + view.Forward * 40f + view.Right * 1f;
        Assert.True(rig.Camera.WorldToScreen(point, 1280, 720, out var screen));
        return screen.X - 640f;
    }

    /// <summary>
    /// Rounding can push the dot product of two equal directions slightly above 1, for which Acos
    /// returns NaN, hence the clamp.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    private static float Yaw(FirstPersonRig rig)
    {
        var yaw = rig.Player.Transform.EulerAngles.Y;
        // Brings the heading into −180 to 180, so a small turn to the left reads as −10 rather
        // than 350.
        return yaw > 180f ? yaw - 360f : yaw;
    }
}
