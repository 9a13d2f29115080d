namespace Korval.Engine.Rendering;

/// <summary>
/// An RGBA8 image made in content code. The renderer uploads it once and again only when
/// <see cref="Version"/> moves, so code that edits <see cref="Pixels"/> in place calls
/// <see cref="MarkChanged"/> afterwards. A render target (<see cref="RenderTarget"/>) holds no
/// pixels here: a camera draws into it on the GPU each frame and UI images show the result.
/// </summary>
public sealed class Texture
{
    // Textures given up by their owners, for the renderer to let go of their GPU copies.
    private static readonly System.Collections.Concurrent.ConcurrentQueue<Texture> _retired = new();

    /// <summary>Creates a texture over <paramref name="pixels"/> (4 bytes per pixel, rows top to bottom).</summary>
    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}': size must be positive");
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}': {pixels.Length} bytes for {width}x{height} RGBA");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    private Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"render target '{name}': size must be positive");
        Name = name;
        Width = width;
        Height = height;
        Pixels = [];
        IsRenderTarget = true;
    }

    /// <summary>
    /// A texture of <paramref name="width"/> by <paramref name="height"/> pixels for a
    /// <see cref="Camera.TargetTexture"/> to draw into; a sprite over it shows what the camera sees.
    /// </summary>
    public static Texture RenderTarget(string name, int width, int height) => new(name, width, height);

    /// <summary>Whether a camera draws this texture; its <see cref="Pixels"/> are then empty.</summary>
    public bool IsRenderTarget { get; }

    /// <summary>Name used in logs.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top (none for a render target).</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the renderer re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the renderer the pixels changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Says the texture will not be drawn again, so the renderer lets go of its GPU copy at once
    /// rather than at the next scene change. Code that replaces pictures again and again (a
    /// rotating banner) calls it on each picture it drops, which keeps its memory bounded.
    /// Drawing a retired texture after all uploads it afresh.
    /// </summary>
    public void Retire()
    {
        if (RetiredAreTaken) _retired.Enqueue(this);
    }

    [Core.ProcessWide] private static bool _retiredAreTaken;

    /// <summary>Set by a renderer that takes retired textures; without one, retiring keeps nothing.</summary>
    public static bool RetiredAreTaken { get => _retiredAreTaken; set => _retiredAreTaken = value; }

    /// <summary>Takes the next retired texture, for the renderer; false when none is waiting.</summary>
    public static bool TryTakeRetired([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Texture? texture) => _retired.TryDequeue(out texture);
}
