namespace Korval.Rendering;

/// <summary>A draw item's place in a pass: sorted by <see cref="Key"/>, ascending.</summary>
internal readonly record struct DrawOrder(long Key, int Item) : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other) => Key.CompareTo(other.Key);
}
