namespace Korval.Rendering;

/// <summary>Which point of each text line its position names.</summary>
public enum TextAlign
{
    /// <summary>The position is the left end of each line.</summary>
    Left,

    /// <summary>The position is the middle of each line.</summary>
    Center,

    /// <summary>The position is the right end of each line.</summary>
    Right,
}
