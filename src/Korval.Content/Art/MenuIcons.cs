/*
 * Builds the menu pictures by filling simple shapes into a new square image on every call, so a
 * caller owns what it gets back. The on and off versions of sound and music start from a shared
 * base drawing, and the off versions then paint a red mark over it. The stroke, ring and ellipse
 * helpers only compute outlines in pixel coordinates; nothing shows until an outline is filled.
 * Fill order matters, because details and cut-outs go over shapes already drawn.
 */
using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// Flat icons for the menus, drawn white on clear so an image's colour tints them; the marks
/// that say "off" are red. All are square, <see cref="Size"/> pixels a side.
/// </summary>
public static class MenuIcons
{
    /// <summary>
    /// The drawings use literal pixel coordinates made for 128, so changing this alone resizes the
    /// canvas but not the shapes.
    /// </summary>
    public const int Size = 128;

    private static readonly Color _ink = Color.White;
    private static readonly Color _off = Color.FromHex(0xE0483A);
    private static readonly Color _gold = Color.FromHex(0xE2B04A);
    private static readonly Color _darkGold = Color.FromHex(0xA87A22);

    public static IconImage SoundOn()
    {
        var icon = Speaker();
        icon.FillPolygon(Arc(new(70, 64), 14, 22, -50, 50), _ink);
        icon.FillPolygon(Arc(new(70, 64), 30, 38, -50, 50), _ink);
        return icon;
    }

    public static IconImage SoundOff()
    {
        var icon = Speaker();
        // The cross spans x 78 to 114 before stroke width, clear of the speaker, which ends at 66.
        Cross(icon, new(96, 64), 18);
        return icon;
    }

    public static IconImage MusicOn() => Note();

    public static IconImage MusicOff()
    {
        var icon = Note();
        icon.FillPolygon(Bar(new(22, 106), new(106, 22), 5), _off);
        return icon;
    }

    /// <summary>A closed padlock, or an open one (the shackle lifted and swung aside) for the unlock-everything item.</summary>
    public static IconImage Padlock(bool open = false)
    {
        var icon = new IconImage(Size, Size);
        // Closed, the legs span x 36 to 46 and 82 to 92, within the body's 30 to 98. Open, the
        // right leg is skipped, so that end stops at y 40, 20 pixels above the body.
        var shackle = open ? new Vector2(46, 40) : new Vector2(64, 52);
        icon.FillPolygon(Arc(shackle, 18, 28, -180, 0), _ink);
        // Legs run to y 64, 4 pixels into the body, so no gap shows at the joint.
        icon.FillRectangle(shackle.X - 28, shackle.Y, shackle.X - 18, 64, _ink);
        if (!open) icon.FillRectangle(shackle.X + 18, shackle.Y, shackle.X + 28, 64, _ink);
        icon.FillRectangle(30, 60, 98, 112, _ink);
        // The keyhole must follow the body, or the body's ink would cover it.
        icon.FillPolygon(Ellipse(new(64, 80), 7, 7), Color.Clear);
        icon.FillRectangle(61, 80, 67, 98, Color.Clear);
        return icon;
    }

    public static IconImage Grenade()
    {
        var icon = new IconImage(Size, Size);
        icon.FillPolygon(Ellipse(new(60, 78), 30, 36), _ink);
        icon.FillRectangle(48, 28, 72, 46, _ink);
        icon.FillPolygon([new(70, 30), new(96, 44), new(92, 52), new(70, 40)], _ink);
        icon.FillPolygon(Arc(new(44, 30), 8, 13, 0, 360), _ink);
        // Grooves 2 pixels tall start at y 62, 78 and 94.
        for (var row = 0; row < 3; row++) icon.FillRectangle(32, 62 + row * 16, 88, 64 + row * 16, Color.Clear);
        return icon;
    }

    public static IconImage Coin()
    {
        var icon = new IconImage(Size, Size);
        icon.FillPolygon(Ellipse(new(64, 64), 56, 56), _gold);
        icon.FillPolygon(Arc(new(64, 64), 40, 46, 0, 360), _darkGold);
        icon.FillRectangle(58, 36, 70, 92, _darkGold);
        return icon;
    }

    private static IconImage Speaker()
    {
        var icon = new IconImage(Size, Size);
        icon.FillRectangle(18, 48, 40, 80, _ink);
        icon.FillPolygon([new(38, 48), new(66, 24), new(66, 104), new(38, 80)], _ink);
        return icon;
    }

    private static IconImage Note()
    {
        var icon = new IconImage(Size, Size);
        icon.FillPolygon(Ellipse(new(46, 92), 18, 13), _ink);
        icon.FillRectangle(56, 24, 64, 92, _ink);
        icon.FillPolygon([new(64, 24), new(96, 40), new(96, 56), new(64, 40)], _ink);
        return icon;
    }

    private static void Cross(IconImage icon, Vector2 centre, float half)
    {
        icon.FillPolygon(Bar(centre - new Vector2(half), centre + new Vector2(half), 4.5f), _off);
        icon.FillPolygon(Bar(centre + new Vector2(-half, half), centre + new Vector2(half, -half), 4.5f), _off);
    }

    // A straight stroke from a to b, halfWidth either side.
    internal static Vector2[] Bar(Vector2 a, Vector2 b, float halfWidth)
    {
        // The direction turned a quarter and scaled to halfWidth; a and b must differ, since a
        // zero vector normalizes to NaN. From (22, 106) to (106, 22) with 5, it is about (-3.5,
        // -3.5).
        var side = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X)) * halfWidth;
        return [a + side, b + side, b - side, a - side];
    }

    // A ring segment between two radii, angles in degrees clockwise from +x (rows run down).
    internal static Vector2[] Arc(Vector2 centre, float inner, float outer, float from, float to)
    {
        const int steps = 24;
        var points = new Vector2[2 * (steps + 1)];
        for (var i = 0; i <= steps; i++)
        {
            var angle = (from + (to - from) * i / steps) * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            points[i] = centre + direction * outer;
            // Filled from the back so the outline goes out along the outer edge and returns along
            // the inner without crossing itself: step 0 sets points 0 and 49, step 24 sets 24 and
            // 25.
            points[points.Length - 1 - i] = centre + direction * inner;
        }
        return points;
    }

    internal static Vector2[] Ellipse(Vector2 centre, float rx, float ry)
    {
        const int steps = 32;
        var points = new Vector2[steps];
        // Stops before a full turn, as the first point already closes the outline.
        for (var i = 0; i < steps; i++)
        {
            var angle = i * 2f * MathF.PI / steps;
            points[i] = centre + new Vector2(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);
        }
        return points;
    }
}
