using System.Numerics;

namespace Korval.Engine.UI;

/// <summary>One open row or column of the immediate-mode GUI: where it starts and how far it has grown.</summary>
internal struct GuiGroup(Vector2 origin, bool horizontal)
{
    public readonly Vector2 Origin = origin;
    public readonly bool Horizontal = horizontal;

    /// <summary>Length used along the group's direction.</summary>
    public float Length;

    /// <summary>Largest size across the group's direction.</summary>
    public float Breadth;

    public int Items;

    public readonly Vector2 Size => Horizontal ? new Vector2(Length, Breadth) : new Vector2(Breadth, Length);

    /// <summary>Where the next item goes, after the spacing that separates it from the previous one.</summary>
    public readonly Vector2 Next(float spacing)
    {
        var along = Length + (Items > 0 ? spacing : 0f);
        return Horizontal ? Origin + new Vector2(along, 0f) : Origin + new Vector2(0f, along);
    }

    public Rect Place(Vector2 size, float spacing)
    {
        var at = Next(spacing);
        Length = Horizontal ? at.X - Origin.X + size.X : at.Y - Origin.Y + size.Y;
        Breadth = MathF.Max(Breadth, Horizontal ? size.Y : size.X);
        Items++;
        return new Rect(at.X, at.Y, size.X, size.Y);
    }
}
