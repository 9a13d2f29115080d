/*
 * Replays the overlay's entries through Raylib in list order, so later entries cover earlier ones.
 * Draw sends each entry to a helper by its kind, and the clip entries change a stack that limits
 * whatever follows them. Measure and DrawText break text with the same TextLayout call and font,
 * so measured sizes match what is drawn. Both refill one shared line list, so its content lasts
 * only until the next layout.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korval.Rendering;

/// <summary>Draws the overlay's entries in order: shapes, images, text and nested clip rectangles.</summary>
internal sealed class OverlayPass(FontAtlas font, TextureCache textures, RenderTargetCache targets)
{
    private readonly List<TextLine> _lines = [];
    /// <summary>
    /// Each entry is already intersected with those below it, so the last one alone is the area in
    /// force. The stack is empty between frames.
    /// </summary>
    private readonly List<ScreenRect> _clips = [];

    public void Draw(Overlay overlay)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(overlay.Items))
        {
            var color = RaylibColors.From(item.Color);
            switch (item.Kind)
            {
                case OverlayKind.FillRect: Raylib.DrawRectangleRec(ToRaylib(item.Rect), color); break;
                case OverlayKind.OutlineRect: Raylib.DrawRectangleLinesEx(ToRaylib(item.Rect), item.Size, color); break;
                case OverlayKind.Image: DrawImage(item, color); break;
                case OverlayKind.Text: DrawText(item, color); break;
                case OverlayKind.PushClip: PushClip(item.Rect); break;
                case OverlayKind.PopClip: PopClip(); break;
            }
        }
        // A push without its pop ends with the frame rather than leaking into the next.
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
    }

    /// <summary>The size of the block <paramref name="text"/> fills: widest line by the lines' total height.</summary>
    public Vector2 Measure(string text, float size, float wrapWidth)
    {
        TextLayout.Lines(text, size, wrapWidth, font, _lines);
        float width = 0f;
        foreach (var line in _lines) width = Math.Max(width, line.Width);
        return new Vector2(width, _lines.Count * font.LineHeight(size));
    }

    private void DrawImage(in OverlayItem item, Raylib_cs.Color tint)
    {
        var flipped = item.Texture!.IsRenderTarget;
        var texture = flipped ? targets.Get(item.Texture).Texture : textures.Get(item.Texture);
        var s = item.Source;
        // Source fractions become texels. For a render target 64 high, the top quarter (Y 0,
        // Height 0.25) gives Y 0 and height 16, which the flip below turns into Y 48 and height
        // -16.
        var source = new Rectangle(s.X * texture.Width, s.Y * texture.Height, s.Width * texture.Width, s.Height * texture.Height);
        // A framebuffer's rows run bottom to top: the part is mirrored and read with a negative height.
        if (flipped) (source.Y, source.Height) = (texture.Height - source.Y - source.Height, -source.Height);
        Raylib.DrawTexturePro(texture, source, ToRaylib(item.Rect), Vector2.Zero, 0f, tint);
    }

    private void DrawText(in OverlayItem item, Raylib_cs.Color color)
    {
        var text = item.Text!;
        TextLayout.Lines(text, item.Size, item.Rect.Width, font, _lines);
        float y = item.Rect.Y;
        foreach (var line in _lines)
        {
            float x = item.Align switch
            {
                TextAlign.Center => item.Rect.X - line.Width * 0.5f,
                TextAlign.Right => item.Rect.X - line.Width,
                _ => item.Rect.X,
            };
            font.Draw(text, line, new Vector2(x, y), item.Size, color);
            y += font.LineHeight(item.Size);
        }
    }

    private void PushClip(ScreenRect rect)
    {
        if (_clips.Count > 0) rect = rect.Intersect(_clips[^1]);
        _clips.Add(rect);
        Scissor(rect);
    }

    private void PopClip()
    {
        // A pop without a push is ignored. Otherwise the enclosing clip is set again, because
        // Raylib holds a single scissor area and does not nest them.
        if (_clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0) Scissor(_clips[^1]);
        else Raylib.EndScissorMode();
    }

    private static void Scissor(ScreenRect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private static Rectangle ToRaylib(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);
}
