using System.Numerics;
using Raylib_cs;

namespace Korval.Rendering;

/// <summary>
/// The overlay's font: the system's bold sans-serif baked at <see cref="BakeSize"/> pixels
/// (Latin-1), or Raylib's built-in font when none is found, passes the check or loads. Glyphs are
/// drawn one by one so drawing a text never converts or copies it. A baked atlas also carries a
/// block of solid white that the overlay's rectangles draw from (<see cref="ShapesSource"/>), so
/// rectangles and text share one texture and Raylib's batch need not be flushed between them.
/// </summary>
internal sealed unsafe class FontAtlas : IGlyphMetrics, IDisposable
{
    private const int BakeSize = 64;
    private const int TableSize = 256;
    private Font _font;
    private readonly bool _owned;
    private readonly float _spacing; // extra advance per character, as a share of the font size
    private readonly float[] _advances = new float[TableSize];

    public FontAtlas(string? path)
    {
        var builtIn = Raylib.GetFontDefault();
        _font = path is null ? builtIn : Raylib.LoadFontEx(path, BakeSize, LatinOne(), TableSize - 32);
        _owned = _font.Texture.Id != 0 && _font.Texture.Id != builtIn.Texture.Id;
        if (!_owned) _font = builtIn;
        // The built-in bitmap font has no spacing in its advances; Raylib adds a tenth of the size.
        _spacing = _owned ? 0f : 0.1f;
        if (_owned)
        {
            AddWhiteBlock();
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        }
        for (int c = 0; c < TableSize; c++) _advances[c] = BakedAdvance(c);
    }

    /// <summary>Whether Raylib's built-in font stands in for a missing system font.</summary>
    public bool IsBuiltIn => !_owned;

    public float Advance(char c, float size) =>
        (c < TableSize ? _advances[c] : BakedAdvance(c)) * size / _font.BaseSize + size * _spacing;

    public float LineHeight(float size) => size * 1.2f;

    /// <summary>The atlas texture.</summary>
    public Texture2D Texture => _font.Texture;

    /// <summary>Texels of solid white inside <see cref="Texture"/> for drawing shapes, or null (the built-in font).</summary>
    public Rectangle? ShapesSource { get; private set; }

    // The atlas is doubled in height (a power of two stays one, so every mipmap of the glyphs is
    // the same as before) and a 16x16 white block goes under the glyphs, on the 16-texel grid so
    // the first four mipmaps keep it pure white; shapes read its middle, away from the filter's edge.
    private void AddWhiteBlock()
    {
        var image = Raylib.LoadImageFromTexture(_font.Texture);
        int height = image.Height;
        Raylib.ImageResizeCanvas(ref image, image.Width, height * 2, 0, 0, new Raylib_cs.Color(255, 255, 255, 0));
        Raylib.ImageDrawRectangle(ref image, 0, height, 16, 16, Raylib_cs.Color.White);
        Raylib.UnloadTexture(_font.Texture);
        _font.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        ShapesSource = new Rectangle(4, height + 4, 8, 8);
    }

    /// <summary>Draws one laid-out line with its left end at <paramref name="at"/>.</summary>
    public void Draw(string text, TextLine line, Vector2 at, float size, Raylib_cs.Color tint)
    {
        for (int i = line.Start; i < line.Start + line.Length; i++)
        {
            char c = text[i];
            if (c != ' ') Raylib.DrawTextCodepoint(_font, c, at, size, tint);
            at.X += Advance(c, size);
        }
    }

    private float BakedAdvance(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(_font, codepoint);
        int advance = _font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : _font.Recs[index].Width;
    }

    /// <summary>The characters baked: space to ÿ.</summary>
    public static int[] LatinOne()
    {
        var codepoints = new int[TableSize - 32];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = i + 32;
        return codepoints;
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }
}
