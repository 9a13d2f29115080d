namespace Korval.Engine.Audio;

/// <summary>How a spatial sound's gain falls between its minimum and maximum distance.</summary>
public enum DistanceFalloff
{
    /// <summary>Straight line from full gain at the minimum distance to silence at the maximum.</summary>
    Linear,

    /// <summary>
    /// Gain proportional to minimum ÷ distance, as sound in the open falls, lowered just
    /// enough to reach silence at the maximum distance instead of jumping to it.
    /// </summary>
    Inverse,
}
