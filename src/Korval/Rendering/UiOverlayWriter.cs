using System.Numerics;
using Korval.Engine.UI;

namespace Korval.Rendering;

/// <summary>Copies the engine's UI draw list into the renderer's overlay, back to front.</summary>
internal static class UiOverlayWriter
{
    // A wrapped line is a part of its text: each part is cut once and kept, so a text that stays
    // on screen costs no copy a frame. Texts that keep changing are let go once many are kept.
    private const int KeptLines = 1024;
    private static readonly Dictionary<(string Text, int Start, int Length), string> _lines = [];

    public static void Write(UiDrawList list, Overlay overlay)
    {
        foreach (var c in list.Commands)
        {
            var rect = new ScreenRect(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
            switch (c.Kind)
            {
                case UiDrawKind.Rect:
                    overlay.FillRect(rect, c.Color);
                    break;
                case UiDrawKind.Image when c.Texture is not null:
                    overlay.Image(rect, c.Texture, c.Color, new ScreenRect(c.Uv.X, c.Uv.Y, c.Uv.Width, c.Uv.Height));
                    break;
                case UiDrawKind.Text when c.Text is not null:
                    // Lines are already broken and aligned; a whole-string line costs no copy.
                    var text = Line(c.Text, c.TextStart, c.TextLength);
                    overlay.Text(text, new Vector2(c.Rect.X, c.Rect.Y + (c.Rect.Height - c.FontSize) / 2f), c.FontSize, c.Color);
                    break;
            }
        }
    }

    private static string Line(string text, int start, int length)
    {
        if (start == 0 && length == text.Length) return text;
        if (_lines.TryGetValue((text, start, length), out var line)) return line;
        if (_lines.Count >= KeptLines) _lines.Clear();
        return _lines[(text, start, length)] = text.Substring(start, length);
    }
}
