using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Korval.Game.Tests.Ads.CrossPromotion;

/// <summary>
/// A small HTTP server on 127.0.0.1 for cross-promotion tests: each path gets a canned reply,
/// possibly a hostile one (oversized, redirected, held back), and every request is recorded.
/// </summary>
internal sealed class PromoServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Func<HttpListenerResponse, Task>> _routes = new();
    private readonly CancellationTokenSource _stopping = new();

    public PromoServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(Address + "/");
        _listener.Start();
        _ = Serve();
    }

    /// <summary>Base address, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>Paths requested so far, in arrival order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Reply(string path, string json) => Reply(path, Encoding.UTF8.GetBytes(json));

    public void Reply(string path, byte[] body, int status = 200, bool chunked = false) => _routes[path] = async response =>
    {
        response.StatusCode = status;
        if (chunked) response.SendChunked = true;
        else response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
    };

    public void Redirect(string path, string location) => _routes[path] = response =>
    {
        response.StatusCode = 302;
        response.RedirectLocation = location;
        return Task.CompletedTask;
    };

    /// <summary>Answers <paramref name="path"/> with <paramref name="body"/> only once <paramref name="release"/> completes.</summary>
    public void Hold(string path, byte[] body, Task release) => _routes[path] = async response =>
    {
        await release.WaitAsync(_stopping.Token);
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
    };

    public bool WasRequested(string path) => Requests.Contains(path);

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Close();
    }

    private async Task Serve()
    {
        while (!_stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Answer(context);
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        Requests.Enqueue(path);
        try
        {
            if (_routes.TryGetValue(path, out var route)) await route(context.Response);
            else context.Response.StatusCode = 404;
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
            // The client gave up (timed out or found the reply too large): nothing to answer.
        }
    }
}
