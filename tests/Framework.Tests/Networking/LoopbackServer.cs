/*
 * Answers HTTP requests from tests on a loopback port and records what arrived. The constructor
 * starts an accept loop that nobody awaits; each accepted connection is parsed into a
 * ReceivedRequest, added to Received, passed to Handler and answered from the Reply it returns.
 * This work runs alongside the test, so the two meet through the Received queue, the Abandoned
 * counter and Handler. Handler is looked up once per request, so a test sets it before sending.
 * Dispose ends the accept loop and any stalled connections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Framework.Tests.Networking;

/// <summary>What the server saw of one request.</summary>
public sealed record ReceivedRequest(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.GetValueOrDefault(name);

    /// <summary>The decoded value of a query key; null when absent.</summary>
    public string? Query(string key)
    {
        // Walks the raw pairs and returns the first match: for "/a?x=1&y", "x" gives "1", "y"
        // gives an empty string and "z" gives null. Only the value is decoded; the key is compared
        // as it was sent.
        int start = Target.IndexOf('?');
        if (start < 0) return null;
        foreach (var pair in Target[(start + 1)..].Split('&'))
        {
            int eq = pair.IndexOf('=');
            string name = eq < 0 ? pair : pair[..eq];
            if (name == key) return Uri.UnescapeDataString(eq < 0 ? "" : pair[(eq + 1)..]);
        }
        return null;
    }
}

/// <summary>How the server answers.</summary>
public sealed record Reply(int Status, byte[] Body, string ContentType = "text/plain; charset=utf-8")
{
    /// <summary>Keeps the connection open without answering.</summary>
    public bool Stall { get; init; }

    /// <summary>Announces this many body bytes but sends only <see cref="Body"/>, then closes.</summary>
    public int? AnnouncedLength { get; init; }

    public static Reply Text(int status, string body, string contentType = "text/plain; charset=utf-8") =>
        new(status, Encoding.UTF8.GetBytes(body), contentType);

    /// <summary>A Location header: with a 3xx status, a redirect.</summary>
    public string? Location { get; init; }

    /// <summary>
    /// The 200 never reaches the client, because Serve returns before writing anything when Stall
    /// is set.
    /// </summary>
    public static Reply Stalled() => new(200, []) { Stall = true };

    public static Reply Redirect(string location) => new(302, []) { Location = location };
}

/// <summary>A small HTTP/1.1 server on 127.0.0.1 that answers each connection once, as its handler says.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 makes the system pick a free port, so several servers can run side by side.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<ReceivedRequest, Reply>? handler = null)
    {
        Handler = handler ?? (_ => Reply.Text(200, "ok"));
        _listener.Start();
        // The chosen port is known only after Start has bound the socket; read earlier, it would
        // still be 0.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }

    public Func<ReceivedRequest, Reply> Handler { get; set; }

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    /// <summary>
    /// Connections are served concurrently, so this is raised with Interlocked and read with
    /// Volatile.
    /// </summary>
    private int _abandoned;

    /// <summary>Stalled connections that the client closed.</summary>
    public int Abandoned => Volatile.Read(ref _abandoned);

    public string Url(string pathAndQuery) => $"http://127.0.0.1:{Port}{pathAndQuery}";

    /// <summary>An address on the loopback where nothing listens.</summary>
    public static string ClosedUrl()
    {
        // Borrows a free port from the system and stops listening again, so a connection attempt
        // is refused instead of left waiting.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void Dispose()
    {
        // Cancelling ends both the pending accept and the reads of stalled connections, which
        // share this token.
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                // Cancellation or a stopped listener ends up here and ends the loop quietly.
                return;
            }
            // Not awaited, so a stalled connection does not hold up the next accept.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequest(stream);
                // Queued before the handler runs, so a test can see that a request arrived while
                // its handler is still blocked.
                Received.Enqueue(request);
                var reply = Handler(request);
                if (reply.Stall)
                {
                    // Never answers; notes when the client gives up and closes the connection.
                    var sink = new byte[256];
                    // A read of 0 bytes means the client closed its side. Cancellation throws past
                    // the increment, so a stall ended by Dispose is not counted as abandoned.
                    while (await stream.ReadAsync(sink, _stop.Token) > 0)
                    {
                    }
                    Interlocked.Increment(ref _abandoned);
                    return;
                }
                // An AnnouncedLength replaces the true length: with 100 announced and the body
                // "half", the client gets 4 bytes and then the close.
                var head = new StringBuilder()
                    .Append($"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\n")
                    .Append($"Content-Type: {reply.ContentType}\r\n")
                    .Append($"Content-Length: {reply.AnnouncedLength ?? reply.Body.Length}\r\n")
                    .Append(reply.Location is null ? "" : $"Location: {reply.Location}\r\n")
                    .Append("Connection: close\r\n\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
                // A HEAD answer keeps the Content-Length of the body it leaves out.
                if (request.Method != "HEAD") await stream.WriteAsync(reply.Body);
                await stream.FlushAsync();
            }
            catch (Exception)
            {
                // The client went away or the server stopped.
            }
        }
    }

    private static async Task<ReceivedRequest> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte to stop exactly after the blank line; a larger read could swallow the
        // start of the body, which is read separately below.
        while (!EndsWithBlankLine(buffer))
        {
            // Serve catches this, so a connection closed before its headers end leaves nothing in
            // Received.
            if (await stream.ReadAsync(one) == 0) throw new IOException("Connection closed early.");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        var parts = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        int read = 0;
        while (read < body.Length)
        {
            // One read may return only part of the body, so each continues at the offset reached
            // so far.
            int n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0) break;
            read += n;
        }
        return new ReceivedRequest(parts[0], parts[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    /// <summary>
    /// Tests compare these phrases with the client's error text, such as "404 Not Found", so
    /// changing one breaks them.
    /// </summary>
    private static string Reason(int status) => status switch
    {
        200 => "OK",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
