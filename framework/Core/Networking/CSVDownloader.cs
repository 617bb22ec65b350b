using System.Collections;
using EchoEngine;
using Vessom;

/// <summary>
/// Downloads one CSV text to a callback on its own object, then destroys that object (after success or failure).
/// Disabling or destroying the object ends the download.
/// </summary>
public sealed class CSVDownloader : Behaviour
{
    /// <summary>GETs <paramref name="url"/>; on success the callback gets the body decoded as UTF-8.</summary>
    public void DownloadCSV(string url, Action<string> callback) => StartRoutine(DownloadThenLeave(url, callback));

    private IEnumerator DownloadThenLeave(string url, Action<string> callback)
    {
        yield return CsvDownload.Routine(url, callback, WebRequest.DefaultTimeout);
        EngineObject.Destroy(SceneObject);
    }
}
