using Raylib_cs;
using EngineTexture = Korval.Engine.Rendering.Texture;

namespace Korval.Rendering;

/// <summary>Content textures on the GPU, refreshed in place when only their pixels changed.</summary>
internal sealed unsafe class TextureCache : GpuCache<EngineTexture, Texture2D>
{
    protected override Texture2D Upload(EngineTexture source)
    {
        uint id;
        fixed (byte* pixels = source.Pixels)
            id = Rlgl.LoadTexture(pixels, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D
        {
            Id = id,
            Width = source.Width,
            Height = source.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    protected override void Unload(Texture2D gpu) => Raylib.UnloadTexture(gpu);

    protected override int VersionOf(EngineTexture source) => source.Version;

    // A texture's size is fixed at creation, so new pixels always fit the old GPU texture.
    protected override Texture2D Reload(EngineTexture source, Texture2D stale)
    {
        Raylib.UpdateTexture<byte>(stale, source.Pixels);
        return stale;
    }
}
