namespace Korval.Engine.Platform;

/// <summary>
/// The one check every opened or fetched address passes: absolute, http or https, with a host,
/// and nothing an opener or a server could read two ways. Refused outright: any control or
/// formatting character, any space (leading, trailing or inside), a backslash, and user
/// information (<c>user:pass@</c>), which only ever serves to disguise the real host.
/// </summary>
public static class WebAddress
{
    /// <summary>Whether <paramref name="address"/> passes; see <see cref="Normalise"/>.</summary>
    public static bool IsSafe(string? address) => Normalise(address) is not null;

    /// <summary>
    /// The address in its one canonical form (scheme and host in lower case, the rest escaped as
    /// a browser would send it), or null when it is refused. What is opened is this form.
    /// </summary>
    public static string? Normalise(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Any(Refused))
            return null;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return null;
        if (string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0)
            return null;
        return uri.AbsoluteUri;
    }

    private static bool Refused(char c) =>
        char.IsControl(c) || char.IsWhiteSpace(c) || c == '\\'
        || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.Format
            or System.Globalization.UnicodeCategory.LineSeparator
            or System.Globalization.UnicodeCategory.ParagraphSeparator
            or System.Globalization.UnicodeCategory.Surrogate
            or System.Globalization.UnicodeCategory.PrivateUse
            or System.Globalization.UnicodeCategory.OtherNotAssigned;
}
