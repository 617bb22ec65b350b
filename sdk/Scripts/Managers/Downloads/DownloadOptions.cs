/// <summary>How a download uses the cache.</summary>
public class DownloadOptions
{
    /// <summary>Write what was downloaded into the cache.</summary>
    public bool IsCache = true;

    /// <summary>Ignore an existing cached copy.</summary>
    public bool IsRefresh;

    /// <summary>Largest body in bytes the request takes; 0 for <see cref="DownloadManager.DefaultMaxBytes"/>. A larger
    /// one fails without being read whole.</summary>
    public long MaxBytes;
}

/// <summary>How a downloaded image is shrunk.</summary>
public sealed class DownloadImageOptions : DownloadOptions
{
    /// <summary>Largest width in pixels; 0 for no limit.</summary>
    public int MaxWidth;

    /// <summary>Largest height in pixels; 0 for no limit.</summary>
    public int MaxHeight;

    /// <summary>Round sizes up to multiples of 4.</summary>
    public bool IsOptimize = true;
}

/// <summary>The answer of one download: status, message and the text, the texture or null.</summary>
public delegate void OnDownloadDone(DownloadManager.Status status, string message, object? data);
