using System.Numerics;
using Korval.Engine.UI;
using Raylib_cs;
using EngineTexture = Korval.Engine.Rendering.Texture;

namespace Korval.Rendering;

/// <summary>
/// Draws a <see cref="RenderFrame"/> into the open Raylib window: lit and unlit opaque meshes with
/// fog, the sky behind them, transparent meshes, particles and tracers, the fade, then the 2D overlay. Meshes and
/// textures upload on first use and stay on the GPU until <see cref="ReleaseUnused"/> or
/// <see cref="Dispose"/>. Create it after the window opens; dispose it before the window closes.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly RenderTargetCache _targets = new();
    private readonly LitShaderSet _shaders = new();
    private readonly SkyPass _sky = new();
    private readonly EffectPass _effects = new();
    private readonly FontAtlas _font = new(FontLocator.FindBoldSans(FontAtlas.LatinOne()));
    private readonly Frustum _frustum = new();
    private readonly ScenePass _scene;
    private readonly OverlayPass _overlay;

    public Renderer()
    {
        EngineTexture.RetiredAreTaken = true;
        _scene = new ScenePass(_meshes, _textures, _shaders);
        _overlay = new OverlayPass(_font, _textures, _targets);
    }

    /// <summary>Groups of at least this many items sharing a mesh and material draw in one instanced call.</summary>
    public int InstancingThreshold
    {
        get => _scene.InstancingThreshold;
        set => _scene.InstancingThreshold = value;
    }

    /// <summary>What the latest <see cref="Draw"/> did.</summary>
    public RenderStats LastStats { get; private set; }

    /// <summary>Whether text uses Raylib's built-in font because no system font could be loaded.</summary>
    public bool UsesBuiltInFont => _font.IsBuiltIn;

    /// <summary>Measures text with the font the overlay draws, for the engine's UI layout.</summary>
    public ITextMeasurer CreateTextMeasurer() => new FontTextMeasurer(_font);

    /// <summary>Draws and shows one frame.</summary>
    public void Draw(RenderFrame frame) => Present(frame, null);

    /// <summary>
    /// Draws and shows one frame and writes exactly what the window then shows to
    /// <paramref name="pngPath"/>; false when the file could not be written.
    /// </summary>
    public bool DrawAndSave(RenderFrame frame, string pngPath)
    {
        if (!pngPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("screenshots are written as PNG; the path must end in .png", nameof(pngPath));
        return Present(frame, pngPath);
    }

    /// <summary>The width and height <paramref name="text"/> takes in the overlay at <paramref name="size"/>.</summary>
    public Vector2 MeasureText(string text, float size, float wrapWidth = 0f) => _overlay.Measure(text, size, wrapWidth);

    /// <summary>Frees the GPU copies of meshes and textures the latest frame did not draw (call after a scene change).</summary>
    public void ReleaseUnused()
    {
        _meshes.ReleaseUnused();
        _textures.ReleaseUnused();
        _targets.ReleaseUnused();
    }

    private bool Present(RenderFrame frame, string? pngPath)
    {
        while (EngineTexture.TryTakeRetired(out var retired)) _textures.Forget(retired);
        _meshes.NextFrame();
        _textures.NextFrame();
        _targets.NextFrame();
        foreach (var offscreen in frame.Offscreen) DrawOffscreen(frame, offscreen);
        var view = frame.Camera;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibColors.From(frame.Sky.Horizon));
        LastStats = DrawWorld(frame, view, Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()), inWindow: true);
        if (frame.Fade.A > 0f)
            Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), RaylibColors.From(frame.Fade));
        _overlay.Draw(frame.Overlay);
        bool saved = pngPath is not null && Capture(pngPath);
        Raylib.EndDrawing();
        return saved;
    }

    // The meshes of the frame seen through one camera; the sky, particles and tracers only in the
    // window's view. The sky goes after the opaque meshes, at the far plane, so it shades only the
    // pixels they left empty rather than the whole screen under them.
    private RenderStats DrawWorld(RenderFrame frame, in CameraView view, float aspect, bool inWindow)
    {
        _frustum.Update(view, aspect);
        var lit = LitFrame.From(frame, view);
        _shaders.SetFrame(lit);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(Handedness.ToRaylib(view));
        _scene.Prepare(frame.Items, _frustum, view.Position);
        _scene.DrawOpaque();
        if (inWindow) _sky.Draw(view, frame.Sky);
        var stats = _scene.DrawTransparent();
        if (inWindow) _effects.Draw(frame);
        Raylib.EndMode3D();
        return stats;
    }

    // Drawn before the window's frame begins, so the overlay can show the result in the same frame.
    private void DrawOffscreen(RenderFrame frame, in OffscreenView offscreen)
    {
        var target = _targets.Get(offscreen.Target);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RaylibColors.From(offscreen.Background));
        DrawWorld(frame, offscreen.View, offscreen.Target.Width / (float)offscreen.Target.Height, inWindow: false);
        Raylib.EndTextureMode();
    }

    // Read back before the swap: afterwards the back buffer's content is undefined.
    private static bool Capture(string pngPath)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, pngPath);
        Raylib.UnloadImage(image);
        return saved;
    }

    public void Dispose()
    {
        _font.Dispose();
        _effects.Dispose();
        _sky.Dispose();
        _shaders.Dispose();
        _targets.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }
}
