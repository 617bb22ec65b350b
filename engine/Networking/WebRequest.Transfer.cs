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
    private async Task TransferAsync(HttpRequestMessage message, CancellationToken token)
    {
        Outcome outcome;
        try
        {
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token)
                .ConfigureAwait(false);
            outcome = await ReadAnswerAsync(response, token).ConfigureAwait(false);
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

    private static async Task<Outcome> ReadAnswerAsync(HttpResponseMessage response, CancellationToken token)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in response.Headers) headers[header.Key] = string.Join(", ", header.Value);
        foreach (var header in response.Content.Headers) headers[header.Key] = string.Join(", ", header.Value);
        long code = (long)response.StatusCode;
        string? charset = CharsetOf(response.Content.Headers);
        byte[] data;
        try
        {
            data = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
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

    private static string StatusLine(HttpResponseMessage response)
    {
        string reason = string.IsNullOrEmpty(response.ReasonPhrase)
            ? ((HttpStatusCode)response.StatusCode).ToString()
            : response.ReasonPhrase;
        return $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode} {reason}";
    }
}
