using System.Net;

namespace EchoEngine;

public sealed partial class WebRequest
{
    /// <summary>Redirects followed before a request fails with <see cref="TooManyRedirectsError"/>.</summary>
    public const int MaxRedirects = 10;

    /// <summary>The error text of a request that was still being redirected after <see cref="MaxRedirects"/> hops.</summary>
    public const string TooManyRedirectsError = "Too many redirects: the answer was still a redirect after 10 hops.";

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        UseCookies = false,
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = MaxRedirects,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // The request's own time-out, measured on the engine's real clock, replaces the client's.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly struct Outcome
    {
        public WebRequestResult Result { get; init; }
        public long Code { get; init; }
        public string? Error { get; init; }
        public byte[]? Data { get; init; }
        public string? Charset { get; init; }
        public Dictionary<string, string>? Headers { get; init; }

        public static Outcome Failed(WebRequestResult result, string error) => new() { Result = result, Error = error };
    }

    // Runs off the main thread; the outcome is handed to the main thread of the sending runtime.
    private async Task TransferAsync(HttpRequestMessage message, long limit, CancellationToken token)
    {
        Outcome outcome;
        try
        {
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token)
                .ConfigureAwait(false);
            outcome = await ReadAnswerAsync(response, limit, token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // Aborted or timed out: the request has already ended on the main thread.
            return;
        }
        catch (Exception e)
        {
            outcome = Outcome.Failed(WebRequestResult.ConnectionError, e.Message);
        }
        finally
        {
            message.Dispose();
        }
        _context!.Post(static state =>
        {
            var (request, result) = ((WebRequest, Outcome))state!;
            request.Complete(result);
        }, (this, outcome));
    }

    private static async Task<Outcome> ReadAnswerAsync(HttpResponseMessage response, long limit, CancellationToken token)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in response.Headers) headers[header.Key] = string.Join(", ", header.Value);
        foreach (var header in response.Content.Headers) headers[header.Key] = string.Join(", ", header.Value);
        long code = (long)response.StatusCode;
        string? charset = CharsetOf(response.Content.Headers);
        byte[]? data;
        try
        {
            data = limit > 0 ? await ReadBoundedAsync(response.Content, limit, token).ConfigureAwait(false)
                : await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException || !token.IsCancellationRequested)
        {
            return new Outcome
            {
                Result = WebRequestResult.DataProcessingError,
                Code = code,
                Error = "Receiving the response body failed: " + e.Message,
                Headers = headers,
                Charset = charset,
            };
        }
        if (data is null)
        {
            return new Outcome
            {
                Result = WebRequestResult.DataProcessingError,
                Code = code,
                Error = BodyTooLargeError(limit),
                Headers = headers,
                Charset = charset,
            };
        }
        // The handler hands back the last redirect when it stops following them (a loop, or a hop it refuses).
        if (code is >= 300 and < 400 && response.Headers.Location is not null)
        {
            return new Outcome
            {
                Result = WebRequestResult.ProtocolError,
                Code = code,
                Error = TooManyRedirectsError,
                Data = data,
                Charset = charset,
                Headers = headers,
            };
        }
        bool failed = code >= 400;
        return new Outcome
        {
            Result = failed ? WebRequestResult.ProtocolError : WebRequestResult.Success,
            Code = code,
            Error = failed ? StatusLine(response) : null,
            Data = data,
            Charset = charset,
            Headers = headers,
        };
    }

    // The body, or null as soon as it proves larger than the limit (by its declared length or while it streams in).
    private static async Task<byte[]?> ReadBoundedAsync(HttpContent content, long limit, CancellationToken token)
    {
        if (content.Headers.ContentLength is { } declared && declared > limit) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > limit) return null;
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    private static string StatusLine(HttpResponseMessage response)
    {
        string reason = string.IsNullOrEmpty(response.ReasonPhrase)
            ? ((HttpStatusCode)response.StatusCode).ToString()
            : response.ReasonPhrase;
        return $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode} {reason}";
    }
}
