namespace Korval.Engine.UI;

/// <summary>How an <see cref="Image"/> shows only part of itself.</summary>
public enum FillMethod
{
    /// <summary>Always whole; the fill amount is ignored.</summary>
    None,

    /// <summary>Filled from the left edge by the fill amount (a health bar).</summary>
    Horizontal,
}
