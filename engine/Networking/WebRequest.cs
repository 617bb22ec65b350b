using System.Net.Http.Headers;
using System.Text;

namespace EchoEngine;

/// <summary>
/// One HTTP request over the platform's HTTP client. Build it with <see cref="Get"/>, <see cref="Head"/>,
/// <see cref="Post"/>, <see cref="PostJson"/>, <see cref="Put"/> or <see cref="Delete"/>, set headers, then
/// <see cref="Send"/> it on the main thread; a routine may yield it. The transfer runs off the main thread; the
/// outcome is applied on the main thread in the update phase of a later frame, and a request that has no complete
/// answer within <see cref="Timeout"/> seconds of real time ends as <see cref="WebRequestResult.TimedOut"/>.
/// </summary>
public sealed partial class WebRequest : AsyncOperation, IYieldInstruction, IDisposable
{
    /// <summary>Seconds of real time a request may take unless <see cref="Timeout"/> is changed.</summary>
    public const float DefaultTimeout = 30f;

    private readonly List<KeyValuePair<string, string>> _headers = new();
    private readonly byte[]? _body;
    private Dictionary<string, string> _responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private CancellationTokenSource? _cancel;
    private MainThreadContext? _context;
    private byte[] _data = [];
    private string? _text;
    private string? _charset;
    private bool _sent;

    private WebRequest(string url, string method, byte[]? body)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        Method = method;
        _body = body;
    }

    /// <summary>A GET request.</summary>
    public static WebRequest Get(string url) => new(url, "GET", null);

    /// <summary>A HEAD request: status and headers, no body.</summary>
    public static WebRequest Head(string url) => new(url, "HEAD", null);

    /// <summary>A POST request with the form's fields as a URL-encoded body.</summary>
    public static WebRequest Post(string url, WebForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        var request = new WebRequest(url, "POST", Encoding.UTF8.GetBytes(EncodeForm(form)));
        request.SetRequestHeader("Content-Type", "application/x-www-form-urlencoded");
        return request;
    }

    /// <summary>A POST request whose body is the UTF-8 bytes of <paramref name="json"/>, sent as they are.</summary>
    public static WebRequest PostJson(string url, string json)
    {
        var request = new WebRequest(url, "POST", Encoding.UTF8.GetBytes(json ?? ""));
        request.SetRequestHeader("Content-Type", "application/json");
        return request;
    }

    /// <summary>A PUT request whose body is the UTF-8 bytes of <paramref name="body"/>.</summary>
    public static WebRequest Put(string url, string body) => new(url, "PUT", Encoding.UTF8.GetBytes(body ?? ""));

    /// <summary>A DELETE request.</summary>
    public static WebRequest Delete(string url) => new(url, "DELETE", null);

    /// <summary>The address the request goes to.</summary>
    public string Url { get; }

    /// <summary>The HTTP method.</summary>
    public string Method { get; }

    /// <summary>Seconds of real time from <see cref="Send"/> to a complete answer; 0 or less waits without limit.</summary>
    public float Timeout { get; set; } = DefaultTimeout;

    /// <summary>
    /// Largest body, in bytes, the request takes in; 0 or less takes any size. A larger answer ends the request as
    /// <see cref="WebRequestResult.DataProcessingError"/> with <see cref="BodyTooLargeError"/> as its error, without
    /// reading the rest of the body. Set it before <see cref="Send"/>.
    /// </summary>
    public long MaxBodyBytes { get; set; }

    /// <summary>The error text of an answer whose body is larger than <paramref name="limit"/> bytes.</summary>
    public static string BodyTooLargeError(long limit) =>
        $"The response body is larger than the limit of {limit} bytes.";

    /// <summary>How the request ended; <see cref="WebRequestResult.InProgress"/> until then.</summary>
    public WebRequestResult Result { get; private set; }

    /// <summary>The HTTP status code of the answer; 0 without one.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>Why the request failed; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The body as received (also for an HTTP error status); empty without one.</summary>
    public byte[] Data => _data;

    /// <summary>The body decoded with the character set the answer declares, UTF-8 when it declares none.</summary>
    public string Text => _text ??= Decode(_data, _charset);

    /// <summary>Headers of the answer, names compared ignoring case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => _responseHeaders;

    bool IYieldInstruction.KeepWaiting => !IsDone;

    /// <summary>Sets a header of the request, replacing one of the same name (names compared ignoring case).</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_sent) throw new InvalidOperationException("Headers are set before the request is sent.");
        for (int i = 0; i < _headers.Count; i++)
        {
            if (!string.Equals(_headers[i].Key, name, StringComparison.OrdinalIgnoreCase)) continue;
            _headers[i] = new KeyValuePair<string, string>(name, value ?? "");
            return;
        }
        _headers.Add(new KeyValuePair<string, string>(name, value ?? ""));
    }

    /// <summary>The value of a request header; null when it is not set.</summary>
    public string? GetRequestHeader(string name)
    {
        foreach (var header in _headers)
            if (string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase)) return header.Value;
        return null;
    }

    /// <summary>A header of the answer; null when absent.</summary>
    public string? GetResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    /// <summary>Starts the request; call it once, on the main thread. Returns the request, ready to be yielded.</summary>
    public WebRequest Send()
    {
        if (_sent) throw new InvalidOperationException("A web request is sent only once.");
        var runtime = EngineRuntime.Current;
        if (!runtime.IsMainThread) throw new InvalidOperationException("Web requests are sent from the main thread.");
        _sent = true;
        // Outcomes go to the runtime that sent the request, never to a later one.
        runtime.GetService<FrameTaskScheduler>();
        _context = MainThreadContext.For(runtime);
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Complete(Outcome.Failed(WebRequestResult.ConnectionError, $"Invalid address '{Url}': only http and https addresses are requested."));
            return this;
        }
        _cancel = new CancellationTokenSource();
        var message = BuildMessage(uri);
        var token = _cancel.Token;
        long limit = MaxBodyBytes;
        _ = Task.Run(() => TransferAsync(message, limit, token), CancellationToken.None);
        if (Timeout > 0f) WatchTimeout(Timeout, token);
        return this;
    }

    /// <summary>Ends a request in progress as a connection error ("Request aborted."); nothing once it has ended.</summary>
    public void Abort()
    {
        if (IsDone) return;
        Complete(Outcome.Failed(WebRequestResult.ConnectionError, "Request aborted."));
    }

    /// <summary>Aborts a request in progress and lets go of the answer.</summary>
    public void Dispose()
    {
        Abort();
        _data = [];
        _text = null;
        _responseHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
    }

    private HttpRequestMessage BuildMessage(Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (_body is not null) message.Content = new ByteArrayContent(_body);
        foreach (var (name, value) in _headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            // Content headers (Content-Type and the like) belong to the body; a request without one drops them.
            if (message.Content is null) continue;
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private void WatchTimeout(float seconds, CancellationToken token) =>
        FrameTasks.Delay(seconds, realTime: true, token).ContinueWith(
            static (wait, state) =>
            {
                var request = (WebRequest)state!;
                if (wait.IsCanceled || wait.IsFaulted || request.IsDone) return;
                request.Complete(Outcome.Failed(WebRequestResult.TimedOut,
                    $"Request timed out: no complete answer within {request.Timeout:0.###} s."));
            },
            this, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    // Main thread only. The first outcome wins; a later one (a transfer that ends after a time-out) is dropped.
    private void Complete(Outcome outcome)
    {
        if (IsDone) return;
        Result = outcome.Result;
        ResponseCode = outcome.Code;
        Error = outcome.Error;
        _data = outcome.Data ?? [];
        _charset = outcome.Charset;
        if (outcome.Headers is not null) _responseHeaders = outcome.Headers;
        _cancel?.Cancel();
        Finish();
    }

    private static string EncodeForm(WebForm form)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in form.Fields)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value));
        }
        return text.ToString();
    }

    private static string Decode(byte[] data, string? charset)
    {
        if (data.Length == 0) return "";
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"', ' '));
            }
            catch (ArgumentException)
            {
            }
        }
        return encoding.GetString(data);
    }

    private static string? CharsetOf(HttpContentHeaders headers) => headers.ContentType?.CharSet;
}
