/*
 * Serves registered bodies over real loopback HTTP, so download code can be tested against a true
 * socket. The constructor picks a port and starts a background loop, which handles requests one
 * after another until Dispose closes the listener. Tests register routes with Add, request the
 * address given by Url and read the counts with Hits. The routes, counts and held requests are
 * shared between the test thread and the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sdk.Tests.Support;

/// <summary>
/// A small HTTP server on 127.0.0.1 for download tests: each path answers with its registered body and status;
/// "/stall" accepts the request and never answers. Counts requests per path.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// This dictionary is also the lock object for the hit counts and the stalled requests.
    /// </summary>
    private readonly Dictionary<string, (int Status, byte[] Body)> _routes = new();
    private readonly Dictionary<string, int> _hits = new();
    private readonly List<HttpListenerContext> _stalled = new();

    public LoopbackServer()
    {
        // The listener's prefix needs a concrete port, so a probe bound to port 0 lets the system
        // pick a free one. It must be stopped before the listener can take that port over.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Prefix = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Prefix);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Prefix { get; }

    public string Url(string path) => Prefix + path.TrimStart('/');

    public void Add(string path, byte[] body, int status = 200)
    {
        // Paths are stored with exactly one leading slash to match AbsolutePath: "a.json" and
        // "/a.json" share a route. Adding a path again replaces its answer.
        lock (_routes) _routes["/" + path.TrimStart('/')] = (status, body);
    }

    public void Add(string path, string text, int status = 200) => Add(path, Encoding.UTF8.GetBytes(text), status);

    public int Hits(string path)
    {
        lock (_routes) return _hits.GetValueOrDefault("/" + path.TrimStart('/'));
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which is how the loop
                // normally ends.
                return;
            }
            string path = context.Request.Url!.AbsolutePath;
            (int Status, byte[] Body) route;
            lock (_routes)
            {
                // Counting comes before the route lookup, so stalled and 404 requests are counted
                // too.
                _hits[path] = _hits.GetValueOrDefault(path) + 1;
                if (path == "/stall")
                {
                    // Keeping the context leaves the connection open without an answer, and lets
                    // Dispose abort it later.
                    _stalled.Add(context);
                    continue;
                }
                route = _routes.TryGetValue(path, out var found) ? found : (404, Encoding.UTF8.GetBytes("not found"));
            }
            // A client may cancel and drop the connection mid-answer; swallowing that keeps the
            // loop alive for the next request.
            try
            {
                context.Response.StatusCode = route.Status;
                await context.Response.OutputStream.WriteAsync(route.Body);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
            }
        }
    }

    public void Dispose()
    {
        lock (_routes)
            foreach (var stalled in _stalled)
                try { stalled.Response.Abort(); } catch (ObjectDisposedException) { }
        _listener.Close();
    }
}
