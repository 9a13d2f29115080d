/*
 * Checks which camera counts as the window's own and what may be used as a camera's target
 * texture. The first test switches one property at a time on two cameras and reads Camera.Current
 * after each switch; the others expect exceptions for a plain picture and for sizes that are not
 * positive.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Rendering;

namespace Korval.Engine.Tests.Rendering;

public sealed class RenderTargetTests
{
    [Fact]
    public void A_camera_drawing_into_a_render_target_never_becomes_the_windows_camera()
    {
        using var host = new HeadlessHost();
        var window = new SceneObject("Main").AddComponent<Camera>();
        var preview = new SceneObject("Preview").AddComponent<Camera>();
        // Raised above the window camera's untouched depth, so the assertions below show that the
        // target texture excludes this camera whatever its depth.
        preview.Depth = 10f;
        preview.TargetTexture = Texture.RenderTarget("preview", 256, 128);

        Assert.Same(window, Camera.Current);

        window.Enabled = false;
        Assert.Null(Camera.Current);

        preview.TargetTexture = null;
        Assert.Same(preview, Camera.Current);
    }

    [Fact]
    public void Only_a_render_target_can_be_drawn_into()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Preview").AddComponent<Camera>();
        var picture = new Texture("icon", 1, 1, [255, 255, 255, 255]);

        var error = Assert.Throws<ArgumentException>(() => camera.TargetTexture = picture);
        Assert.Contains("'icon'", error.Message);
        Assert.Null(camera.TargetTexture);
    }

    [Theory]
    [InlineData(0, 64)]
    [InlineData(64, -1)]
    public void A_render_target_needs_a_positive_size(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Texture.RenderTarget("preview", width, height));
}
