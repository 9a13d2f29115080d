using Raylib_cs;
using EngineTexture = Korval.Engine.Rendering.Texture;

namespace Korval.Rendering;

/// <summary>The GPU framebuffers of render-target textures, made on first use at the texture's size.</summary>
internal sealed class RenderTargetCache : GpuCache<EngineTexture, RenderTexture2D>
{
    protected override RenderTexture2D Upload(EngineTexture source)
    {
        var target = Raylib.LoadRenderTexture(source.Width, source.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    protected override void Unload(RenderTexture2D gpu) => Raylib.UnloadRenderTexture(gpu);
}
