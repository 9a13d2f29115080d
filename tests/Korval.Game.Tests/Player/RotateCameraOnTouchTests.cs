/*
 * Checks that a horizontal drag turns the RotateCameraOnTouch camera, with the full screen width
 * worth 180 degrees. Host fixes the screen size, Camera loads a scene with just that component,
 * and Drag plays a touch through the Touching helper. The angle is measured from where the touch
 * began and added to the angle held at that time, so the touch phases must arrive in order.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Game.Player;
using static Korval.Game.Tests.Frames;

namespace Korval.Game.Tests.Player;

public sealed class RotateCameraOnTouchTests
{
    [Theory]
    [InlineData(960f, 90f)]
    [InlineData(-480f, -45f)]
    [InlineData(1920f, 180f)]
    public void A_drag_on_a_1920_pixel_screen_turns_the_camera_by_its_share_of_180_degrees(float drag, float degrees)
    {
        using var host = Host();
        var camera = Camera(host);

        // 960 of 1920 pixels is half the width, so half of 180 degrees: 90. A drag to the left
        // gives a negative angle.
        Drag(host, 0, from: 500f, to: 500f + drag);

        Assert.Equal(degrees, camera.xAngle, 3);
        var radians = degrees * MathF.PI / 180f;
        // Angle 0 looks along +Z and a positive angle turns towards +X, so 90 degrees gives (1, 0,
        // 0).
        AssertNear(new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)), camera.Transform.Forward);
    }

    [Fact]
    public void Dragging_back_to_the_start_returns_and_the_next_touch_carries_on_from_the_angle_reached()
    {
        using var host = Host();
        var camera = Camera(host);

        Drag(host, 0, from: 200f, to: 1160f);
        // Back at x = 200 the offset from the start of the touch is 0, and so is the angle,
        // although the finger has travelled 1920 pixels in all.
        Touching(host, new Touch(0, TouchPhase.Moved, new Vector2(200f, 300f), Vector2.Zero));
        Assert.Equal(0f, camera.xAngle, 3);

        Touching(host, new Touch(0, TouchPhase.Ended, new Vector2(200f, 300f), Vector2.Zero));
        // 480 pixels are worth 45 degrees, added to the 0 reached before. Carrying on from the 90
        // degrees of the first drag's far end would give 135.
        Drag(host, 1, from: 100f, to: 580f);
        Assert.Equal(45f, camera.xAngle, 3);
    }

    [Fact]
    public void Only_the_first_touch_turns_the_camera()
    {
        using var host = Host();
        var camera = Camera(host);
        var first = new Touch(0, TouchPhase.Stationary, new Vector2(100f, 300f), Vector2.Zero);
        Touching(host, first with { Phase = TouchPhase.Began });

        Touching(host, first, new Touch(1, TouchPhase.Began, new Vector2(900f, 300f), Vector2.Zero));
        // The second finger moves 900 pixels, about 84 degrees if it counted.
        Touching(host, first, new Touch(1, TouchPhase.Moved, new Vector2(1800f, 300f), Vector2.Zero));

        Assert.Equal(0f, camera.xAngle);
        AssertNear(Vector3.UnitZ, camera.Transform.Forward);
    }

    [Fact]
    public void With_a_target_the_camera_looks_at_it_again_in_a_frame_the_finger_holds_still()
    {
        using var host = Host();
        RotateCameraOnTouch camera = host.LoadScene(() =>
        {
            // The target lies along −X, opposite to where the 960-pixel drag turns the camera, so
            // the two results can't be confused.
            var target = new SceneObject("target") { Transform = { Position = new Vector3(-10f, 0f, 0f) } };
            RotateCameraOnTouch camera = new SceneObject("camera").AddComponent<RotateCameraOnTouch>();
            camera.lookAtTarget = target.Transform;
            return camera;
        });
        host.Step();
        var down = new Touch(0, TouchPhase.Began, new Vector2(100f, 300f), Vector2.Zero);
        Touching(host, down);

        Touching(host, down with { Phase = TouchPhase.Moved, Position = new Vector2(1060f, 300f) });
        AssertNear(Vector3.UnitX, camera.Transform.Forward);
        // The drag decides the direction only in the frame the finger moves. Held still at the
        // same place, the camera turns back to the target.
        Touching(host, down with { Phase = TouchPhase.Stationary, Position = new Vector2(1060f, 300f) });
        AssertNear(-Vector3.UnitX, camera.Transform.Forward);
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Input.ScreenWidth = 1920;
        host.Input.ScreenHeight = 1080;
        return host;
    }

    private static RotateCameraOnTouch Camera(HeadlessHost host)
    {
        RotateCameraOnTouch camera = host.LoadScene(() => new SceneObject("camera").AddComponent<RotateCameraOnTouch>());
        host.Step();
        return camera;
    }

    /// <summary>
    /// The touch isn't ended here, so the finger stays down and the caller can go on moving it. The
    /// stop halfway splits the drag over two frames, which must add up to the same angle as one.
    /// </summary>
    private static void Drag(HeadlessHost host, int id, float from, float to)
    {
        Touching(host, new Touch(id, TouchPhase.Began, new Vector2(from, 300f), Vector2.Zero));
        Touching(host, new Touch(id, TouchPhase.Moved, new Vector2((from + to) / 2f, 300f), Vector2.Zero));
        Touching(host, new Touch(id, TouchPhase.Moved, new Vector2(to, 300f), Vector2.Zero));
    }

    /// <summary>
    /// For unit vectors a distance of 0.001 is about 0.06 degrees.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
