namespace Korval.Game.Ads.CrossPromotion;

/// <summary>What a cross-promotion request brought: a value, or why there is none.</summary>
internal readonly record struct Fetched<T>(T? Value, string? Failure) where T : class
{
    public static Fetched<T> Got(T value) => new(value, null);

    public static Fetched<T> Failed(string why) => new(null, why);
}
