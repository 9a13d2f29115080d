/*
 * Fills a render frame with a repeatable crowd of meshes and a HUD for the renderer benchmark.
 * CrowdAssets makes the meshes and materials once; Crowd then takes them on each call, clears the
 * frame and adds the draw items afresh. Crowd indexes both arrays up to 19, so they must keep the
 * 20 entries that CrowdAssets gives them.
 */
using System.Numerics;
using Korval.Engine.Rendering;
using Korval.Rendering;

namespace Korval.Bench.Render;

/// <summary>The frames the renderer benchmark draws.</summary>
public static class BenchScenes
{
    private static readonly Color[] _palette =
        [Color.FromHex(0xC0392B), Color.FromHex(0x2E86C1), Color.FromHex(0xD4AC0D), Color.FromHex(0x7D8C8D), Color.FromHex(0x27AE60)];

    /// <summary>
    /// 20 distinct boxes and cylinders of a few hundred triangles, each with its own material
    /// drawn 25 times: 500 lit meshes, all in view, under a small HUD.
    /// </summary>
    public static void Crowd(RenderFrame frame, Mesh[] meshes, Material[] materials)
    {
        frame.Clear();
        frame.Camera = new CameraView(new Vector3(0f, 14f, -32f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f), 60f, 0.1f, 300f);
        frame.Fog = new Fog(Color.FromHex(0xC9D8E8), 40f, 120f);
        // Seeding anew on each call gives the same turns and sizes every time, so each frame
        // carries the same load.
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            // Item 30 falls in row 1, column 5, which puts it at x = -18, z = 2.6.
            int row = i / 25, column = i % 25;
            var rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * MathF.Tau, random.NextSingle() * 0.5f, 0f);
            // Scale comes first and translation last, so the mesh is sized and turned about its
            // own centre before it is moved into place.
            var world = Matrix4x4.CreateScale(1.2f + random.NextSingle()) * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(column * 2.6f - 31f, 0f, row * 2.6f);
            frame.Items.Add(new DrawItem(meshes[i % 20], materials[i % 20], world));
        }
        Hud(frame.Overlay);
    }

    public static (Mesh[] Meshes, Material[] Materials) CrowdAssets()
    {
        var meshes = new Mesh[20];
        var materials = new Material[20];
        for (int i = 0; i < 20; i++)
        {
            // Boxes split 4 to 6 ways have 192 to 432 triangles; cylinders, at four per segment,
            // have 176 to 464.
            meshes[i] = i % 2 == 0 ? BenchMeshes.Box($"box{i}", 4 + i % 3, Color.White) : BenchMeshes.Cylinder($"cylinder{i}", 40 + 4 * i, Color.White);
            // Five colours repeat over the 20 materials, but each stays a separate object.
            materials[i] = new Material { Color = _palette[i % _palette.Length] };
        }
        return (meshes, materials);
    }

    private static void Hud(Overlay overlay)
    {
        overlay.FillRect(new ScreenRect(20, 20, 320, 110), new Color(0f, 0f, 0f, 0.5f));
        overlay.OutlineRect(new ScreenRect(20, 20, 320, 110), Color.White, 2f);
        overlay.Text("HEALTH 100", new Vector2(36, 34), 28, Color.White);
        overlay.Text("AMMO 30 / 120", new Vector2(36, 74), 28, Color.FromHex(0xF4D03F));
        for (int i = 0; i < 6; i++) overlay.FillRect(new ScreenRect(1040 + i * 36, 640, 28, 28), new Color(1f, 1f, 1f, 0.35f));
        overlay.Text("Mission: reach the radio tower", new Vector2(640, 20), 24, Color.White, TextAlign.Center);
        overlay.Text("00:42", new Vector2(1260, 20), 32, Color.White, TextAlign.Right);
    }
}
