/*
 * Checks that a download larger than its MaxBytes ends in one error answer without data. A small
 * local server offers a 64 MB body and counts the bytes it managed to send, while the test steps
 * frames until the callback has answered. The count shows that the client stopped early instead of
 * reading everything and then refusing it. A second test applies the same limit to a local file.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Downloads;

/// <summary>A body over the request's limit fails with its own error, without being read whole.</summary>
public sealed class DownloadLimitTests : SdkTest
{
    private const long Limit = 1024 * 1024;
    /// <summary>
    /// Sixty-four times the limit, so stopping early and reading it all give clearly different byte
    /// counts.
    /// </summary>
    private const long Huge = 64L * 1024 * 1024;
    /// <summary>
    /// Port 0 lets the system pick a free port. The real number is known only after Start, and Url
    /// reads it from there.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<(DownloadManager.Status Status, string Message, object? Data)> _answers = new();
    /// <summary>
    /// Added to by the serving task and read by the test's thread, hence the Interlocked calls on
    /// both sides.
    /// </summary>
    private long _sent;

    public DownloadLimitTests()
    {
        Boot();
        Application.SetReachabilityOverride(NetworkReachability.ReachableViaLocalAreaNetwork);
        _listener.Start();
    }

    private string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/{path}";

    // One answer: a body of 64 MB, declared or streamed until the connection closes; the count of bytes it got out.
    private Task Serve(bool declareLength) => Task.Run(async () =>
    {
        using var client = await _listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var header = new byte[4096];
        // Takes in the request but ignores what it says: every connection gets the same answer.
        _ = await stream.ReadAsync(header);
        // Without a declared length the client cannot refuse from the header and has to count the
        // bytes as they arrive. The end of the body is then marked by the closing connection.
        string head = "HTTP/1.1 200 OK\r\nContent-Type: image/jpeg\r\nConnection: close\r\n" +
                      (declareLength ? $"Content-Length: {Huge}\r\n" : "") + "\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        var chunk = new byte[64 * 1024];
        try
        {
            // 64 MB in pieces of 64 KB makes 1024 writes if the client never hangs up.
            for (long left = Huge; left > 0; left -= chunk.Length)
            {
                await stream.WriteAsync(chunk);
                Interlocked.Add(ref _sent, chunk.Length);
            }
        }
        catch (IOException)
        {
            // The reader hung up.
        }
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_over_the_limit_fails_with_its_own_error_before_it_is_all_read(bool declareLength)
    {
        var served = Serve(declareLength);
        DownloadManager.GetJpg(Url("icon.jpg"), new DownloadImageOptions { MaxWidth = 128, MaxHeight = 128, MaxBytes = Limit },
            (status, message, data) => _answers.Add((status, message, data)));
        Assert.True(StepUntilServed(() => _answers.Count == 1));
        Assert.Equal(DownloadManager.Status.Error, _answers[0].Status);
        Assert.Equal(EchoEngine.WebRequest.BodyTooLargeError(Limit), _answers[0].Message);
        Assert.Null(_answers[0].Data);
        // Waits for the server to finish, so that the byte count read next no longer changes.
        Assert.True(StepUntilServed(() => served.IsCompleted));
        // Sent bytes include those still in the sockets' buffers, so the count may pass the 1 MB
        // limit. A quarter of the body, 16 MB, leaves room for that and still rules out a full
        // read.
        Assert.InRange(Interlocked.Read(ref _sent), 0, Huge / 4);
    }

    [Fact]
    public void A_file_over_the_limit_fails_the_same_way()
    {
        string path = Path.Combine(Application.PersistentDataPath, "big.txt");
        // One byte over is the smallest file that must be refused.
        File.WriteAllBytes(path, new byte[Limit + 1]);
        DownloadManager.GetText(new Uri(path).AbsoluteUri, new DownloadOptions { MaxBytes = Limit },
            (status, message, data) => _answers.Add((status, message, data)));
        Assert.True(StepUntil(() => _answers.Count == 1));
        Assert.Equal((DownloadManager.Status.Error, EchoEngine.WebRequest.BodyTooLargeError(Limit)), (_answers[0].Status, _answers[0].Message));
    }

    public override void Dispose()
    {
        // Stopping the listener also ends an accept that is still waiting, so the serving task is
        // not left behind.
        _listener.Stop();
        base.Dispose();
    }
}
