using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Rendering;

namespace Korval.Engine.Tests.Rendering;

public sealed class WorldToScreenTests
{
    private const int Width = 1280, Height = 720;
    private const float Aspect = (float)Width / Height;

    // With a 90° vertical view, a point as far up as it is ahead sits on the top edge, and one
    // as far right as aspect × ahead sits on the right edge.
    public static TheoryData<Vector3, float, Vector3, float, float> Points => new()
    {
        { Vector3.Zero, 0f, new Vector3(0f, 0f, 5f), Width / 2f, Height / 2f },
        { Vector3.Zero, 0f, new Vector3(0f, 5f, 5f), Width / 2f, 0f },
        { Vector3.Zero, 0f, new Vector3(0f, -2.5f, 5f), Width / 2f, Height * 0.75f },
        { Vector3.Zero, 0f, new Vector3(5f * Aspect, 0f, 5f), Width, Height / 2f },
        { Vector3.Zero, 0f, new Vector3(-10f * Aspect, 0f, 5f), -Width / 2f, Height / 2f },
        // Turned a quarter right (left-handed, +Y up) the camera looks along +X, and -Z is on its right.
        { new Vector3(1f, 2f, 3f), 90f, new Vector3(5f, 2f, 3f - 4f * Aspect), Width, Height / 2f },
        { new Vector3(1f, 2f, 3f), 90f, new Vector3(5f, 6f, 3f), Width / 2f, 0f },
    };

    [Theory, MemberData(nameof(Points))]
    public void A_point_in_front_lands_where_the_vertical_field_of_view_and_aspect_put_it(Vector3 at, float yaw, Vector3 world, float x, float y)
    {
        using var host = new HeadlessHost();
        var camera = Camera(host, at, yaw);

        Assert.True(camera.WorldToScreen(world, Width, Height, out var screen));
        Assert.Equal(x, screen.X, 0.01f);
        Assert.Equal(y, screen.Y, 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f, -5f)]
    [InlineData(3f, 1f, 0f)]
    [InlineData(100f, 0f, -0.01f)]
    public void A_point_behind_or_beside_the_camera_does_not_project(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var camera = Camera(host, Vector3.Zero, 0f);

        Assert.False(camera.WorldToScreen(new Vector3(x, y, z), Width, Height, out var screen));
        Assert.Equal(Vector2.Zero, screen);
    }

    private static Camera Camera(HeadlessHost host, Vector3 at, float yaw)
    {
        Camera camera = host.LoadScene(() =>
        {
            var obj = new SceneObject("eye");
            obj.Transform.Position = at;
            obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            Camera camera = obj.AddComponent<Camera>();
            camera.FieldOfView = 90f;
            return camera;
        });
        return camera;
    }
}
