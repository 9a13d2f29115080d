/*
 * Rebuilds a caller's RenderFrame into one fixed scene, with no randomness or clock, so two
 * screenshots can be compared directly. Fill only records data: camera, sky, fog, draw items,
 * particles, a tracer and overlay commands; nothing is drawn until the caller hands the frame to a
 * renderer. The caller supplies the meshes and the texture, which Checker can generate, and Placed
 * builds the transforms of the turned boxes.
 */
using System.Numerics;
using Korval.Engine.Rendering;
using Korval.Rendering;

namespace Korval.Bench.Render;

/// <summary>
/// A still frame that exercises every feature once, for a screenshot a person checks by eye:
/// terrain fading into fog, lit boxes whose faces differ in shade, a red box marking +X on the
/// right, an unlit (evenly yellow) lamp box, a textured box, glass, particles, slanting rain streaks, a tracer
/// and overlay text.
/// </summary>
public static class Showcase
{
    public static void Fill(RenderFrame frame, Mesh terrain, Mesh box, Texture checker)
    {
        // RenderBench passes the frame it filled with the crowd, so clearing has to come before
        // anything is added.
        frame.Clear();
        frame.Camera = new CameraView(new Vector3(0f, 7f, -18f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f), 65f, 0.1f, 400f);
        frame.Sky = new Sky(Color.FromHex(0x2F6DB5), Color.FromHex(0xC9D8E8));
        // Fog repeats the sky's second colour so that distant ground merges into it instead of
        // ending in a visible edge.
        frame.Fog = new Fog(Color.FromHex(0xC9D8E8), 25f, 160f);
        frame.Lighting = Lighting.Daylight;
        frame.Items.Add(new DrawItem(terrain, new Material(), Matrix4x4.CreateTranslation(0f, -1f, 120f)));
        var stone = new Material { Color = Color.FromHex(0xB0A890) };
        for (int i = 0; i < 6; i++)
        {
            // Columns cycle through x = -9, 0, 9 while z grows by 22 from 8 to 118, so the boxes
            // sit 26 to 136 units ahead of the camera at z = -18, spread across the fog's 25 to
            // 160.
            var at = new Vector3(-9f + (i % 3) * 9f, 3f, 8f + i * 22f);
            frame.Items.Add(new DrawItem(box, stone, Placed(at, 4f, 0.6f)));
        }
        frame.Items.Add(new DrawItem(box, new Material { Color = Color.FromHex(0xD0302A) }, Placed(new Vector3(9f, 2f, 0f), 2.5f, 0.3f)));
        frame.Items.Add(new DrawItem(box, new Material { Texture = checker }, Placed(new Vector3(-8f, 2f, -2f), 2.5f, -0.5f)));
        frame.Items.Add(new DrawItem(box, new Material { Color = Color.FromHex(0xFFE066), Lit = false }, Placed(new Vector3(4f, 4f, 6f), 1.5f, 0.8f)));
        var glass = new Material { Color = new Color(0.5f, 0.8f, 1f, 0.35f), Transparent = true, DoubleSided = true };
        frame.Items.Add(new DrawItem(box, glass, Matrix4x4.CreateScale(5f, 4f, 0.2f) * Matrix4x4.CreateTranslation(0f, 2.5f, 2f)));
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 0.52 radians reach 5.72, just short of a full turn, so the additive
            // particles climb in one loop around the red box's axis.
            float a = i * 0.52f;
            frame.Particles.Add(new Particle(new Vector3(9f + MathF.Cos(a) * 1.5f, 4f + i * 0.15f, MathF.Sin(a) * 1.5f), 0.6f, new Color(1f, 0.6f, 0.15f, 0.9f), Additive: true));
            frame.Particles.Add(new Particle(new Vector3(-8f + MathF.Sin(a), 4f + i * 0.35f, -2f), 1.4f, new Color(0.3f, 0.3f, 0.3f, 0.45f)));
            frame.Particles.Add(new Particle(new Vector3(-4f + i * 0.7f, 3f + (i % 4) * 1.2f, -8f), 0.05f, new Color(0.85f, 0.9f, 1f, 0.8f), Tail: new Vector3(0.25f, 1.2f, 0f)));
        }
        frame.Tracers.Add(new Tracer(new Vector3(1.5f, 5f, -12f), new Vector3(-9f, 3.5f, 52f), new Color(1f, 0.9f, 0.4f, 0.9f), 0.25f));
        var overlay = frame.Overlay;
        overlay.FillRect(new ScreenRect(16, 16, 640, 96), new Color(0f, 0f, 0f, 0.45f));
        overlay.OutlineRect(new ScreenRect(16, 16, 640, 96), Color.White, 2f);
        overlay.Text("Korval renderer: sky, fog, lit boxes, particles, tracer", new Vector2(32, 28), 24, Color.White);
        overlay.Text("The red box stands on the right, at +X.", new Vector2(32, 66), 22, Color.FromHex(0xF4D03F));
        overlay.Image(new ScreenRect(1180, 16, 84, 84), checker, Color.White);
        // The clip spans x 16 to 316, so text starting at 24 shows at most 292 pixels. PopClip
        // must follow, or later overlay commands would be clipped too.
        overlay.PushClip(new ScreenRect(16, 640, 300, 40));
        overlay.Text("Clipped: this line is cut off at the box's right edge", new Vector2(24, 648), 22, Color.White);
        overlay.PopClip();
    }

    /// <summary>A grey and white checker of 8 × 8 squares.</summary>
    public static Texture Checker()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Integer division groups pixels into blocks of 8, and the parity of the block sum
                // alternates them: (7, 0) gives 0, light; (8, 0) gives 1, dark; (8, 8) gives 2,
                // light.
                byte v = ((x / 8 + y / 8) % 2 == 0) ? (byte)235 : (byte)70;
                int p = (y * size + x) * 4;
                pixels[p] = v;
                pixels[p + 1] = v;
                // Blue becomes 217 on light squares and 135 on dark ones, tinting them slightly
                // yellow and clearly blue.
                pixels[p + 2] = (byte)(v / 2 + 100);
                pixels[p + 3] = 255;
            }
        return new Texture("checker", size, size, pixels);
    }

    /// <summary>
    /// System.Numerics applies the left matrix first: the box is scaled and turned about its own
    /// origin, then moved. Translating earlier would swing it around the world origin and scale its
    /// position.
    /// </summary>
    private static Matrix4x4 Placed(Vector3 at, float size, float yaw) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);
}
