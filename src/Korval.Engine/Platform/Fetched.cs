namespace Korval.Engine.Platform;

/// <summary>What a request to an outside service brought: a value, or why there is none.</summary>
/// <param name="Value">What came back, or null.</param>
/// <param name="Failure">Why nothing came back, or null.</param>
public readonly record struct Fetched<T>(T? Value, string? Failure) where T : class;

/// <summary>Makes the answers of requests to outside services.</summary>
public static class Fetched
{
    /// <summary>A request that brought <paramref name="value"/>.</summary>
    public static Fetched<T> Got<T>(T value) where T : class => new(value, null);

    /// <summary>A request that brought nothing, for the reason <paramref name="why"/>.</summary>
    public static Fetched<T> Failed<T>(string why) where T : class => new(null, why);
}
