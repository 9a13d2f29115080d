namespace Korval.Content.Art;

/// <summary>How <see cref="HeightField.Generate"/> shapes its rolling hills.</summary>
public sealed record HillSettings
{
    /// <summary>Cells along X.</summary>
    public int Width { get; init; } = 96;

    /// <summary>Cells along Z.</summary>
    public int Depth { get; init; } = 96;

    /// <summary>Edge length of one cell in metres.</summary>
    public float CellSize { get; init; } = 3f;

    /// <summary>How far the ground rises above or sinks below zero at most, in metres.</summary>
    public float HillHeight { get; init; } = 12f;

    /// <summary>Typical distance between hill tops in metres.</summary>
    public float HillSpacing { get; init; } = 60f;

    /// <summary>Noise layers; each adds detail at half the size and half the height of the last.</summary>
    public int Octaves { get; init; } = 3;

    /// <summary>Patches levelled after the hills are made.</summary>
    public IReadOnlyList<FlatPad> Pads { get; init; } = [];
}
