namespace Korval.Engine.Input;

/// <summary>Mouse buttons.</summary>
public enum MouseButton
{
    /// <summary>The primary button.</summary>
    Left,

    /// <summary>The secondary button.</summary>
    Right,

    /// <summary>The wheel button.</summary>
    Middle,
}
