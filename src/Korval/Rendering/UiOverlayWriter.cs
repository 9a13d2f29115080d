using System.Numerics;
using Korval.Engine.UI;

namespace Korval.Rendering;

/// <summary>Copies the engine's UI draw list into the renderer's overlay, back to front.</summary>
internal static class UiOverlayWriter
{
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
                    var text = c.TextStart == 0 && c.TextLength == c.Text.Length ? c.Text : c.Text.Substring(c.TextStart, c.TextLength);
                    overlay.Text(text, new Vector2(c.Rect.X, c.Rect.Y + (c.Rect.Height - c.FontSize) / 2f), c.FontSize, c.Color);
                    break;
            }
        }
    }
}
