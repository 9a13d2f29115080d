/*
 * Runs one unit box through a table of world matrices and camera rotations and compares the
 * frustum's verdict with the expected visibility. The camera stays at the origin with a 60 degree
 * field of view, a depth range of 0.1 to 100 and a 16:9 picture. Update has to come before
 * Intersects, as it gives the frustum its view.
 */
using System.Numerics;
using Korval.Engine.Rendering;
using Korval.Rendering;

namespace Korval.Tests.Rendering;

public class FrustumTests
{
    private static readonly BoundingBox UnitBox = new(new Vector3(-0.5f), new Vector3(0.5f));

    /// <summary>
    /// System.Numerics applies the leftmost matrix first, so boxes are scaled, then turned, then
    /// moved. The grown box spans x 25 to 55 and z -5 to 25; at depth 25 the view is about 25.7
    /// wide to each side, so just an edge reaches in.
    /// </summary>
    public static TheoryData<string, Quaternion, Matrix4x4, bool> Cases => new()
    {
        { "straight ahead", Quaternion.Identity, Matrix4x4.CreateTranslation(0f, 0f, 10f), true },
        { "behind", Quaternion.Identity, Matrix4x4.CreateTranslation(0f, 0f, -10f), false },
        { "far off to the right", Quaternion.Identity, Matrix4x4.CreateTranslation(40f, 0f, 10f), false },
        { "far off to the left", Quaternion.Identity, Matrix4x4.CreateTranslation(-40f, 0f, 10f), false },
        { "above the view", Quaternion.Identity, Matrix4x4.CreateTranslation(0f, 20f, 10f), false },
        { "beyond the far plane", Quaternion.Identity, Matrix4x4.CreateTranslation(0f, 0f, 150f), false },
        { "grown until it reaches into view", Quaternion.Identity, Matrix4x4.CreateScale(30f) * Matrix4x4.CreateTranslation(40f, 0f, 10f), true },
        { "around the camera", Quaternion.Identity, Matrix4x4.CreateScale(5f), true },
        { "long and turned into view", Quaternion.Identity, Matrix4x4.CreateScale(60f, 1f, 1f) * Matrix4x4.CreateRotationY(-0.4f) * Matrix4x4.CreateTranslation(30f, 0f, 25f), true },
        { "ahead of a camera turned to +X", Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), Matrix4x4.CreateTranslation(10f, 0f, 0f), true },
        { "old ahead, now beside", Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), Matrix4x4.CreateTranslation(0f, 0f, 10f), false },
        { "below a camera looking down", Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Matrix4x4.CreateTranslation(0f, -10f, 0f), true },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Boxes_pass_only_when_they_may_be_seen(string where, Quaternion rotation, Matrix4x4 world, bool seen)
    {
        var frustum = new Frustum();
        frustum.Update(new CameraView(Vector3.Zero, rotation, 60f, 0.1f, 100f), 16f / 9f);
        // The case name goes into the message because the matrices alone would not tell which row
        // failed.
        Assert.True(frustum.Intersects(UnitBox, world) == seen, $"{where}: expected seen={seen}");
    }
}
