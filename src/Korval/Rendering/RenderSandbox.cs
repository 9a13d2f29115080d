using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korval.Rendering;

/// <summary>
/// A window with a <see cref="Renderer"/> for benchmarks and harnesses, plus a plain path that
/// draws the same frame with Raylib's default shader and material (no culling, batching, lighting,
/// fog or sky) as a yardstick for what the renderer costs.
/// </summary>
public sealed class RenderSandbox : IDisposable
{
    private readonly MeshCache _plainMeshes = new();
    private readonly Material _plainMaterial;

    /// <summary>Opens a <paramref name="width"/> × <paramref name="height"/> window without a frame-rate cap.</summary>
    public RenderSandbox(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window could be opened (is a display available?)");
        Renderer = new Renderer();
        _plainMaterial = Raylib.LoadMaterialDefault();
    }

    /// <summary>The renderer drawing into this window.</summary>
    public Renderer Renderer { get; }

    /// <summary>Whether the window was asked to close.</summary>
    public static bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Draws <paramref name="frame"/>'s meshes and overlay shapes the plain Raylib way and shows them; returns the mesh draw calls made.</summary>
    public unsafe int DrawPlain(RenderFrame frame)
    {
        int drawCalls = 0;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibColors.From(frame.Sky.Horizon));
        Raylib.BeginMode3D(Handedness.ToRaylib(frame.Camera));
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(frame.Items))
        {
            _plainMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.From(item.Material.Color);
            var transform = Handedness.ToRaylib(item.World);
            var parts = _plainMeshes.Get(item.Mesh).Parts;
            foreach (var part in parts) Raylib.DrawMesh(part, _plainMaterial, transform);
            drawCalls += parts.Length;
        }
        Raylib.EndMode3D();
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(frame.Overlay.Items)) DrawPlain(entry);
        Raylib.EndDrawing();
        return drawCalls;
    }

    private static void DrawPlain(in OverlayItem entry)
    {
        var color = RaylibColors.From(entry.Color);
        var r = entry.Rect;
        switch (entry.Kind)
        {
            case OverlayKind.FillRect: Raylib.DrawRectangle((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, color); break;
            case OverlayKind.OutlineRect: Raylib.DrawRectangleLines((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, color); break;
            case OverlayKind.Text: Raylib.DrawText(entry.Text!, (int)r.X, (int)r.Y, (int)entry.Size, color); break;
        }
    }

    public void Dispose()
    {
        _plainMeshes.Dispose();
        Raylib.UnloadMaterial(_plainMaterial);
        Renderer.Dispose();
        Raylib.CloseWindow();
    }
}
