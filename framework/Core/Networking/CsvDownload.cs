using System.Collections;
using System.Text;
using EchoEngine;

namespace Vessom;

/// <summary>The download routine shared by <see cref="WebRequestManager"/> and <see cref="CSVDownloader"/>.</summary>
internal static class CsvDownload
{
    /// <summary>GETs <paramref name="url"/> and hands the body, decoded as UTF-8, to <paramref name="callback"/> on success.</summary>
    /// <param name="onSent">Gets the request once it is sent, so an owner that goes away can abort it.</param>
    public static IEnumerator Routine(string url, Action<string> callback, float timeout,
        Action<WebRequest?>? onSent = null)
    {
        using var request = WebRequest.Get(url);
        request.Timeout = timeout;
        var sending = request.Send();
        onSent?.Invoke(request);
        yield return sending;
        onSent?.Invoke(null);
        if (request.Result != WebRequestResult.Success)
        {
            MyLogger.LogError("⚠️ Error downloading CSV: " + request.Error);
            yield break;
        }
        try
        {
            // UTF-8 whatever the answer declares: the tables are written in UTF-8.
            callback(Encoding.UTF8.GetString(request.Data));
        }
        catch (Exception e)
        {
            // The caller's failure stays with the caller; the download still ends normally.
            Log.Exception(e);
        }
    }
}
