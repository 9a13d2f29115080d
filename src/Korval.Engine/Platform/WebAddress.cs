namespace Korval.Engine.Platform;

/// <summary>The one check every opened address passes: absolute, http or https, nothing else.</summary>
public static class WebAddress
{
    /// <summary>Whether <paramref name="address"/> is an absolute http or https address with a host.</summary>
    public static bool IsSafe(string? address) =>
        !string.IsNullOrWhiteSpace(address)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
