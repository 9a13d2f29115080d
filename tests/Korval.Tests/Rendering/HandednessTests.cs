/*
 * Checks the conversion from the engine's coordinates to Raylib's by projecting points with Raylib
 * and looking at where they land on the screen. Project converts both the point and the camera and
 * returns pixels; ScreenWinding builds on it to find which way a triangle turns after the upload
 * order is applied. The tests cover world matrices, screen directions, face culling and the engine
 * camera's own projection.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Rendering;
using Raylib_cs;

namespace Korval.Tests.Rendering;

// Checked against Raylib's own math (native, no window), so a wrong mirror or transpose shows
// up as a wrong picture, not as a disagreement with a copy of our formulas.
public class HandednessTests
{
    private const int Width = 1280, Height = 720;

    public static TheoryData<Matrix4x4> Worlds => new()
    {
        Matrix4x4.CreateTranslation(3f, -2f, 7f),
        Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1f, 2f, 3f),
        Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, -1.1f, 0.4f) * Matrix4x4.CreateTranslation(-4f, 0f, 9f),
    };

    public static TheoryData<Quaternion> Cameras => new()
    {
        Quaternion.Identity,
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f),
        Quaternion.CreateFromYawPitchRoll(2.5f, 0.6f, 0f),
        Quaternion.CreateFromYawPitchRoll(-0.8f, -0.4f, 0.3f),
    };

    [Theory, MemberData(nameof(Worlds))]
    public void Raylib_places_a_vertex_where_the_world_transform_puts_it_mirrored(Matrix4x4 world)
    {
        var local = new Vector3(0.5f, -1.5f, 2f);
        // The local vertex goes in unmirrored, because the converted matrix carries the mirror
        // itself. The expected point is therefore the engine's world position, mirrored once at
        // the end.
        var placed = Raymath.Vector3Transform(local, Handedness.ToRaylib(world));
        var expected = Handedness.ToRaylib(Vector3.Transform(local, world));
        Assert.True(Vector3.Distance(expected, placed) < 1e-4f, $"{placed} != {expected}");
    }

    [Theory, MemberData(nameof(Cameras))]
    public void The_cameras_right_and_up_show_on_the_screens_right_and_top(Quaternion rotation)
    {
        var view = new CameraView(new Vector3(2f, 3f, -4f), rotation);
        // A point straight ahead must land in the middle of the screen, which gives the reference
        // for the two points one unit to the right and one unit up.
        var ahead = view.Position + view.Forward * 5f;
        var center = Project(ahead, view);
        var right = Project(ahead + view.Right, view);
        var up = Project(ahead + view.Up, view);
        Assert.Equal(Width / 2f, center.X, 1f);
        Assert.True(right.X > center.X + 10f, $"right of centre drawn at {right}");
        Assert.True(up.Y < center.Y - 10f, $"above centre drawn at {up} (screen y grows down)");
    }

    [Fact]
    public void World_plus_x_is_on_the_right_for_a_camera_looking_along_plus_z()
    {
        // States the convention in absolute terms: the camera's own Right vector is not used, so a
        // wrong Right could not hide a mirrored picture.
        var view = new CameraView(Vector3.Zero, Quaternion.Identity);
        Assert.True(Project(new Vector3(1f, 0f, 5f), view).X > Width / 2f);
    }

    [Theory, MemberData(nameof(Cameras))]
    public void A_triangle_clockwise_from_outside_uploads_as_an_OpenGL_front_face(Quaternion rotation)
    {
        var view = new CameraView(new Vector3(1f, -2f, 3f), rotation);
        // Clockwise as seen from the camera, so its outside faces the camera.
        var center = view.Position + view.Forward * 6f;
        // Bottom left, top, bottom right as the camera sees them.
        Vector3[] triangle = [center - view.Right - view.Up, center + view.Up, center + view.Right - view.Up];
        Assert.True(ScreenWinding(triangle, view) > 0f, "front face would be culled");
        // Puts the camera 6 units beyond the triangle and turns it half way round. The half turn
        // stands on the right of the product, so it is applied first, about the camera's own up
        // axis, and the camera faces the triangle's back even when it is tilted.
        var behind = view with { Position = center + view.Forward * 6f, Rotation = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) };
        Assert.True(ScreenWinding(triangle, behind) < 0f, "back face would be drawn");
    }

    [Theory, MemberData(nameof(Cameras))]
    public void The_engine_cameras_screen_projection_agrees_with_what_Raylib_draws(Quaternion rotation)
    {
        using var host = new HeadlessHost();
        Engine.Rendering.Camera camera = host.LoadScene(() =>
        {
            var eye = new SceneObject("eye");
            eye.Transform.Position = new Vector3(2f, 3f, -4f);
            eye.Transform.Rotation = rotation;
            Engine.Rendering.Camera camera = eye.AddComponent<Engine.Rendering.Camera>();
            camera.FieldOfView = 70f;
            return camera;
        });
        // Rebuilt from the component's values, so both projections start from the same position,
        // rotation and field of view.
        var view = new CameraView(camera.Transform.Position, rotation, camera.FieldOfView);
        // Off centre by different amounts, 3 right and 2 down, so a flipped sign or swapped axes
        // would move the pixel.
        var point = view.Position + view.Forward * 8f + view.Right * 3f - view.Up * 2f;

        Assert.True(camera.WorldToScreen(point, Width, Height, out var screen));
        var drawn = Project(point, view);
        Assert.True(Vector2.Distance(drawn, screen) < 0.5f, $"engine {screen}, Raylib {drawn}");
    }

    // Twice the signed area of the triangle in upload order on a y-up screen: positive means
    // counter-clockwise, OpenGL's front face.
    private static float ScreenWinding(Vector3[] triangle, CameraView view)
    {
        var p = new Vector2[3];
        for (int i = 0; i < 3; i++)
        {
            // The picture keeps right on the right and up on top, so a clockwise triangle still
            // looks clockwise. Only the corner order from SourceCorner can turn it
            // counter-clockwise, so the corners must be read through it here as at upload.
            var s = Project(triangle[Handedness.SourceCorner(i)], view);
            p[i] = new Vector2(s.X, Height - s.Y);
        }
        // For (0,0), (1,0), (0,1), a counter-clockwise turn, this gives 1 * 1 - 0 * 0 = 1.
        return (p[1].X - p[0].X) * (p[2].Y - p[0].Y) - (p[2].X - p[0].X) * (p[1].Y - p[0].Y);
    }

    /// <summary>
    /// Point and camera must both be converted; with one of them left in engine space the two would
    /// not meet.
    /// </summary>
    private static Vector2 Project(Vector3 world, CameraView view) =>
        Raylib.GetWorldToScreenEx(Handedness.ToRaylib(world), Handedness.ToRaylib(view), Width, Height);
}
