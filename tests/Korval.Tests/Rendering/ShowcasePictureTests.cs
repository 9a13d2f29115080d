using StbImageSharp;

namespace Korval.Tests.Rendering;

public sealed class ShowcasePictureTests
{
    // The showcase's "Deploy" button, a solid rectangle over the world.
    private static readonly (int X, int Y) _button = (360, 100);
    private static readonly (byte R, byte G, byte B) _buttonColour = (0xC8, 0x82, 0x2A);

    [WindowFact]
    public void The_sky_shows_only_where_no_mesh_stands_and_panels_keep_their_exact_colour()
    {
        var folder = Directory.CreateTempSubdirectory("korval-showcase-");
        try
        {
            var shot = Path.Combine(folder.FullName, "shot.png");
            var (code, output) = WindowRun.Run(TimeSpan.FromMinutes(2), "--scene", "Showcase", "--screenshot", shot, "--frames", "20", "--data-dir", folder.FullName);
            Assert.True(code == 0, $"exit code {code}: {output}");
            using var stream = File.OpenRead(shot);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);

            // Above the hills: the gradient, lighter towards the horizon, not the flat clear colour.
            var zenith = Pixel(image, 1200, 0);
            var lower = Pixel(image, 1200, 250);
            Assert.True(zenith.B > zenith.R + 40 && lower.B > lower.R + 40, $"no sky above the hills: {zenith}, {lower}");
            Assert.True(lower.R > zenith.R + 10, $"the sky does not follow the view's pitch: {zenith} at the top, {lower} lower down");
            // The ground in front: the sky, drawn after the meshes, must not cover it.
            var ground = Pixel(image, 640, 710);
            Assert.True(ground.B < ground.R, $"the ground is painted over: {ground}");
            // A solid panel keeps its exact colour: a tinted texel or a stray blend would change it.
            Assert.Equal(_buttonColour, Pixel(image, _button.X, _button.Y));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        var at = (y * image.Width + x) * 3;
        return (image.Data[at], image.Data[at + 1], image.Data[at + 2]);
    }
}
