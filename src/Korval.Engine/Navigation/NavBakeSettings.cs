namespace Korval.Engine.Navigation;

/// <summary>
/// What a navigation surface is baked for: the size of the agents that walk it, how steep and
/// how high they can climb, and the grid's cell size.
/// </summary>
public sealed record NavBakeSettings
{
    /// <summary>Agent radius in metres: ground closer than this to a blocked cell is not walkable.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>Agent height in metres: an obstacle lower than this above the ground blocks it.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Steepest walkable ground, in degrees from level (below 90).</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Highest ledge an agent steps up in metres; obstacles no taller than this do not block.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>
    /// Requested edge of one grid cell in metres. A level so large that the grid would pass
    /// four million cells is baked with cells just big enough to stay under that.
    /// </summary>
    public float CellSize { get; init; } = 0.5f;

    internal void Validate()
    {
        Require(AgentRadius >= 0f, nameof(AgentRadius), AgentRadius);
        Require(AgentHeight > 0f, nameof(AgentHeight), AgentHeight);
        Require(MaxSlope is > 0f and < 90f, nameof(MaxSlope), MaxSlope);
        Require(StepHeight >= 0f, nameof(StepHeight), StepHeight);
        Require(CellSize > 0f, nameof(CellSize), CellSize);
    }

    private static void Require(bool valid, string name, float value)
    {
        if (!valid || !float.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, value, $"navigation bake setting {name} is out of range");
    }
}
