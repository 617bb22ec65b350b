using System.Collections;
using EchoEngine;
using Vessom;

/// <summary>
/// Downloads one CSV text to a callback on its own object, then destroys that object (after success or failure).
/// Disabling or destroying the object ends the download.
/// </summary>
public sealed class CSVDownloader : Behaviour
{
    private readonly Action<WebRequest?> _track;
    private WebRequest? _inFlight;

    public CSVDownloader() => _track = request => _inFlight = request;

    /// <summary>GETs <paramref name="url"/>; on success the callback gets the body decoded as UTF-8.</summary>
    public void DownloadCSV(string url, Action<string> callback) => StartRoutine(DownloadThenLeave(url, callback));

    // The routine stops with the object, but the transfer would run on to its time-out: it is cancelled here.
    protected override void OnDisable() => AbortInFlight();

    protected override void OnDestroyed() => AbortInFlight();

    private void AbortInFlight()
    {
        var request = _inFlight;
        _inFlight = null;
        request?.Abort();
    }

    private IEnumerator DownloadThenLeave(string url, Action<string> callback)
    {
        yield return CsvDownload.Routine(url, callback, WebRequest.DefaultTimeout, _track);
        EngineObject.Destroy(SceneObject);
    }
}
