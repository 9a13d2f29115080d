using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = Korval.Engine.Rendering.Color;

namespace Korval.Rendering;

/// <summary>
/// Particles and tracers as camera-facing quads through Raylib's batched immediate mode, over one
/// soft round texture: round particles as billboards, stretched ones and tracers as bands turned
/// about their length. They test depth but do not write it, so they never cut holes in each other.
/// </summary>
internal sealed class EffectPass : IDisposable
{
    private const int SoftSize = 32;
    private readonly Texture2D _soft;

    public EffectPass()
    {
        // The rim is white at no opacity: a black rim would darken every blended particle towards its edge.
        var image = Raylib.GenImageGradientRadial(SoftSize, SoftSize, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _soft = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_soft, TextureFilter.Bilinear);
    }

    public void Draw(RenderFrame frame)
    {
        var particles = CollectionsMarshal.AsSpan(frame.Particles);
        var tracers = CollectionsMarshal.AsSpan(frame.Tracers);
        if (particles.IsEmpty && tracers.IsEmpty) return;
        var view = frame.Camera;
        var eye = Handedness.ToRaylib(view.Position);
        var right = Handedness.ToRaylib(view.Right);
        var up = Handedness.ToRaylib(view.Up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        BeginQuads(BlendMode.Alpha);
        foreach (var t in tracers) Tracer(t, eye, frame.Fog);
        foreach (var p in particles)
            if (!p.Additive) DrawParticle(p, right, up, eye, frame.Fog);
        Rlgl.End();
        BeginQuads(BlendMode.Additive);
        foreach (var p in particles)
            if (p.Additive) DrawParticle(p, right, up, eye, frame.Fog);
        Rlgl.End();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive(); // while depth writes are still off
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    // Changing the blend mode flushes the batch, and a flush forgets the texture: set it after.
    private void BeginQuads(BlendMode mode)
    {
        Rlgl.SetBlendMode(mode);
        Rlgl.SetTexture(_soft.Id);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    private static void Billboard(in Particle p, Vector3 right, Vector3 up, Vector3 eye, Fog fog)
    {
        var center = Handedness.ToRaylib(p.Position);
        var color = Fogged(p.Color, Vector3.Distance(center, eye), fog, p.Additive);
        var r = right * (p.Size * 0.5f);
        var u = up * (p.Size * 0.5f);
        Rlgl.CheckRenderBatchLimit(4);
        SetColor(color);
        Corner(center - r + u, 0f, 0f);
        Corner(center - r - u, 0f, 1f);
        Corner(center + r - u, 1f, 1f);
        Corner(center + r + u, 1f, 0f);
    }

    private static void Tracer(in Tracer t, Vector3 eye, Fog fog) =>
        Streak(Handedness.ToRaylib(t.Start), Handedness.ToRaylib(t.End), t.Width, t.Color, additive: false, eye, fog);

    // A stretched particle seen end-on has no length to show: it falls back to its round spot.
    private static void DrawParticle(in Particle p, Vector3 right, Vector3 up, Vector3 eye, Fog fog)
    {
        if (p.Tail != Vector3.Zero)
        {
            var head = Handedness.ToRaylib(p.Position);
            if (Streak(head, head + Handedness.ToRaylib(p.Tail), p.Size, p.Color, p.Additive, eye, fog)) return;
        }
        Billboard(p, right, up, eye, fog);
    }

    // A band of the given width from start to end, turned about its length to face the eye; false,
    // drawing nothing, when seen exactly end-on.
    private static bool Streak(Vector3 start, Vector3 end, float width, EngineColor color, bool additive, Vector3 eye, Fog fog)
    {
        var middle = (start + end) * 0.5f;
        var side = Vector3.Cross(end - start, eye - middle);
        if (side.LengthSquared() < 1e-12f) return false;
        side = Vector3.Normalize(side) * (width * 0.5f);
        Rlgl.CheckRenderBatchLimit(4);
        SetColor(Fogged(color, Vector3.Distance(middle, eye), fog, additive));
        // Across the texture's middle row: soft edges along the band, full strength on its axis.
        Corner(start - side, 0f, 0.5f);
        Corner(start + side, 1f, 0.5f);
        Corner(end + side, 1f, 0.5f);
        Corner(end - side, 0f, 0.5f);
        return true;
    }

    // Blended effects take the fog's colour like surfaces do; additive ones simply fade out.
    private static EngineColor Fogged(EngineColor color, float distance, Fog fog, bool additive)
    {
        float amount = fog.Amount(distance);
        if (amount <= 0f) return color;
        return additive ? color.WithAlpha(color.A * (1f - amount)) : EngineColor.Lerp(color, fog.Color.WithAlpha(color.A), amount);
    }

    private static void SetColor(EngineColor color)
    {
        var c = RaylibColors.From(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(_soft);
}
