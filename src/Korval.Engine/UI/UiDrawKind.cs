namespace Korval.Engine.UI;

/// <summary>What a <see cref="UiDrawCommand"/> draws.</summary>
public enum UiDrawKind
{
    /// <summary>A rectangle filled with one colour.</summary>
    Rect,

    /// <summary>Part of a texture stretched over a rectangle and multiplied by a colour.</summary>
    Image,

    /// <summary>One line of text.</summary>
    Text,
}
