using System.Net;
using Korval.Engine.Rendering;
using StbImageSharp;

namespace Korval.Engine.Platform;

/// <summary>
/// Replies and pictures over HTTP for the game's outside services (the cross-promotion server).
/// Every request is bounded in size and time, and redirects are not followed: a reply never
/// sends a request to an address nobody chose. The tasks run off the engine loop; callers hand
/// their results back to it themselves.
/// </summary>
public static class WebFetch
{
    /// <summary>The largest text reply taken.</summary>
    public const int MaxReplyBytes = 1 << 20;

    /// <summary>The largest picture file taken.</summary>
    public const int MaxPictureBytes = 4 << 20;

    // A small compressed file can unpack into an enormous picture; 2048 × 2048 (16 MB decoded) is
    // far above any icon or banner, and the picture is cut down to its display size at once.
    /// <summary>The most pixels a picture may decode to.</summary>
    public const long MaxPicturePixels = 2048L * 2048L;

    private static readonly HttpClient _client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The reply at <paramref name="address"/> as text.</summary>
    public static async Task<Fetched<string>> GetTextAsync(string address, TimeSpan timeout)
    {
        var body = await GetAsync(address, MaxReplyBytes, timeout).ConfigureAwait(false);
        return body.Value is null ? Fetched.Failed<string>(body.Failure!) : Fetched.Got<string>(System.Text.Encoding.UTF8.GetString(body.Value));
    }

    /// <summary>
    /// The picture at <paramref name="address"/>, decoded to RGBA and, when larger, scaled down
    /// to fit <paramref name="fit"/> (its proportions kept) before it becomes a texture.
    /// </summary>
    public static async Task<Fetched<Texture>> GetPictureAsync(string address, TimeSpan timeout, (int Width, int Height) fit)
    {
        var body = await GetAsync(address, MaxPictureBytes, timeout).ConfigureAwait(false);
        return body.Value is null ? Fetched.Failed<Texture>(body.Failure!) : Decode(body.Value, fit);
    }

    private static async Task<Fetched<byte[]>> GetAsync(string address, int limit, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK) return Fetched.Failed<byte[]>($"status {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > limit) return Fetched.Failed<byte[]>("reply too large");
            await using var stream = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            return await ReadBounded(stream, limit, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return Fetched.Failed<byte[]>("timed out");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return Fetched.Failed<byte[]>($"request failed ({e.GetType().Name})");
        }
    }

    private static async Task<Fetched<byte[]>> ReadBounded(Stream stream, int limit, CancellationToken token)
    {
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > limit) return Fetched.Failed<byte[]>("reply too large");
            body.Write(buffer, 0, read);
        }
        return Fetched.Got<byte[]>(body.ToArray());
    }

    private static Fetched<Texture> Decode(byte[] bytes, (int Width, int Height) fit)
    {
        try
        {
            using var header = new MemoryStream(bytes, writable: false);
            if (ImageInfo.FromStream(header) is not { } info) return Fetched.Failed<Texture>("not a picture");
            if ((long)info.Width * info.Height > MaxPicturePixels) return Fetched.Failed<Texture>("picture too large");
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            var (width, height, pixels) = PictureScaler.Fit(image.Width, image.Height, image.Data, fit.Width, fit.Height);
            return Fetched.Got<Texture>(new Texture("fetched picture", width, height, pixels));
        }
        catch (Exception e)
        {
            // The decoder reports damaged data with plain exceptions; any of them means "no picture".
            return Fetched.Failed<Texture>($"not a picture ({e.GetType().Name})");
        }
    }
}
