namespace Korval.Content.Campaign;

/// <summary>
/// What the scene builder needs to lay out one level beyond its <c>Level</c> record.
/// </summary>
/// <param name="Terrain">The ground the level is built on.</param>
/// <param name="Weather">The weather effect of the level.</param>
/// <param name="Driving">Whether the level is won by running over targets with the buggy.</param>
/// <param name="Soldiers">Enemy soldiers placed. On a combat level at least the kill target, so it can be
/// won; on a driving level fewer than the kill target, so kills never win it and a fatal hit fails it.</param>
/// <param name="RunOvers">Run-over targets placed; 0 unless driving.</param>
public sealed record LevelLayoutHint(
    TerrainKind Terrain,
    WeatherKind Weather,
    bool Driving,
    int Soldiers,
    int RunOvers);
