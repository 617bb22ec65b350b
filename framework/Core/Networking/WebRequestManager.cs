using System.Collections;
using EchoEngine;

namespace Vessom;

/// <summary>
/// The web request module: GET, form POST, JSON POST, JSON PUT and DELETE with default headers, each run as a
/// routine on the framework's routine driver and reported to a success or an error callback, and CSV downloads.
/// Derived modules may override the hooks around every request.
/// </summary>
public class WebRequestManager : GameFrameworkComponent
{
    private const string JsonContentType = "application/json";

    private readonly Dictionary<string, string> _defaultHeaders = new(StringComparer.Ordinal);

    /// <summary>Seconds of real time a request may take before it fails as timed out; set in the editor.</summary>
    public float RequestTimeout = WebRequest.DefaultTimeout;

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <summary>Sends a GET request.</summary>
    public void Get(string url, Action<string>? onSuccess, Action<string>? onError) =>
        Dispatch(WebRequest.Get(url), onSuccess, onError);

    /// <summary>Sends a POST request with <paramref name="formData"/> as a form body.</summary>
    public void Post(string url, WebForm formData, Action<string>? onSuccess, Action<string>? onError) =>
        Dispatch(WebRequest.Post(url, formData), onSuccess, onError);

    /// <summary>Sends a POST request whose body is <paramref name="jsonData"/> as it stands.</summary>
    public void PostJson(string url, string jsonData, Action<string>? onSuccess, Action<string>? onError)
    {
        var request = WebRequest.PostJson(url, jsonData);
        request.SetRequestHeader("Content-Type", JsonContentType);
        Dispatch(request, onSuccess, onError);
    }

    /// <summary>Sends a PUT request whose body is <paramref name="jsonData"/>.</summary>
    public void Put(string url, string jsonData, Action<string>? onSuccess, Action<string>? onError)
    {
        var request = WebRequest.Put(url, jsonData);
        request.SetRequestHeader("Content-Type", JsonContentType);
        Dispatch(request, onSuccess, onError);
    }

    /// <summary>Sends a DELETE request.</summary>
    public void Delete(string url, Action<string>? onSuccess, Action<string>? onError) =>
        Dispatch(WebRequest.Delete(url), onSuccess, onError);

    /// <summary>Downloads a text as UTF-8, without default headers or hooks; the callback runs only on success.</summary>
    public void DownloadCSV(string url, Action<string> callback) =>
        CsvDownload.Routine(url, callback, RequestTimeout).Run();

    /// <summary>Adds a header to every later request, or replaces its value; names are exact.</summary>
    public void AddDefaultHeader(string key, string value) => _defaultHeaders[key] = value;

    /// <summary>Stops adding the header.</summary>
    public void RemoveDefaultHeader(string key) => _defaultHeaders.Remove(key);

    /// <summary>Runs before a request is sent; logs its address.</summary>
    protected virtual void OnBeforeRequest(WebRequest request) =>
        MyLogger.Log("[WebRequestManager] Sending request to: " + request.Url);

    /// <summary>Runs once a request has ended, before its callback; logs the answer or the error.</summary>
    protected virtual void OnAfterRequest(WebRequest request, bool isSuccess)
    {
        if (isSuccess) MyLogger.Log("[WebRequestManager] Request successful: " + request.Text);
        else MyLogger.LogError("[WebRequestManager] Request failed: " + request.Error);
    }

    private void Dispatch(WebRequest request, Action<string>? onSuccess, Action<string>? onError)
    {
        // Defaults come after the request's own header, so a default Content-Type wins.
        foreach (var (name, value) in _defaultHeaders) request.SetRequestHeader(name, value);
        request.Timeout = RequestTimeout;
        HandleRequest(request, onSuccess, onError).Run();
    }

    private IEnumerator HandleRequest(WebRequest request, Action<string>? onSuccess, Action<string>? onError)
    {
        using (request)
        {
            OnBeforeRequest(request);
            yield return request.Send();
            // Only a complete answer below 400 succeeds; a body that could not be received is a failure too.
            bool isSuccess = request.Result == WebRequestResult.Success;
            OnAfterRequest(request, isSuccess);
            if (isSuccess) onSuccess?.Invoke(request.Text);
            else onError?.Invoke(request.Error ?? "");
        }
    }
}
