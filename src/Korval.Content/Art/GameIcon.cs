using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// The game's own icon, for the window, the desktop entry and the packages: an assault rifle's
/// silhouette under a gold scope reticle on the slate of the level tiles, a red dot at its centre.
/// </summary>
public static class GameIcon
{
    /// <summary>The icon's width and height in pixels.</summary>
    public const int Size = 256;

    private static readonly Color _slateTop = Color.FromHex(0x3A4F66);
    private static readonly Color _slateFoot = Color.FromHex(0x1A2431);
    private static readonly Color _gold = Color.FromHex(0xE2B04A);
    private static readonly Color _red = Color.FromHex(0xE0483A);
    private static readonly Color _steel = Color.FromHex(0xD9DEE4);

    /// <summary>Draws the icon.</summary>
    public static IconImage Create()
    {
        var icon = new IconImage(Size, Size);
        Tile(icon, corner: 40f);
        var centre = new Vector2(Size / 2f);
        Stamp(icon, Weapons.Icon("rifle_a", 232, 120), 12, 120, _steel);
        icon.FillPolygon(MenuIcons.Arc(centre, 78f, 94f, 0f, 360f), _gold);
        // The reticle's posts, leaving the middle open.
        icon.FillRectangle(122f, 22f, 134f, 84f, _gold);
        icon.FillRectangle(122f, 172f, 134f, 234f, _gold);
        icon.FillRectangle(22f, 122f, 84f, 134f, _gold);
        icon.FillRectangle(172f, 122f, 234f, 134f, _gold);
        icon.FillPolygon(MenuIcons.Ellipse(centre, 9f, 9f), _red);
        return icon;
    }

    // A square with rounded corners, lighter at the top.
    private static void Tile(IconImage icon, float corner)
    {
        for (var y = 0; y < Size; y++)
        {
            var fromEdge = Math.Min(y + 0.5f, Size - y - 0.5f);
            var inset = fromEdge >= corner ? 0f : corner - MathF.Sqrt(corner * corner - (corner - fromEdge) * (corner - fromEdge));
            icon.FillRectangle(inset, y, Size - inset, y + 1, Color.Lerp(_slateTop, _slateFoot, y / (Size - 1f)));
        }
    }

    // Paints every covered pixel of stencil in one colour, its top-left corner at (left, top).
    private static void Stamp(IconImage icon, IconImage stencil, int left, int top, Color colour)
    {
        for (var y = 0; y < stencil.Height; y++)
            for (var x = 0; x < stencil.Width; x++)
                if (stencil.PixelAt(x, y).A > 0f) icon.FillRectangle(left + x, top + y, left + x + 1, top + y + 1, colour);
    }
}
