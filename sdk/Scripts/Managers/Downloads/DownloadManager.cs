/*
 * Runs a queue of downloads with one coroutine at a time. The static Get methods go through
 * Request to DownloadResource, which queues an item and calls StartNext if nothing is running.
 * Download then tries the cached copy, otherwise reads the local file or sends the web request,
 * lets HandleResponse decode, shrink and cache the body, calls back and calls StartNext again.
 * _objLock guards the list, and _isDownloading stays true until StartNext finds it empty. Since
 * only Download's last step moves the queue on, its failures have to end in a status and not in an
 * exception.
 */
using System.Collections;
using EchoEngine;

/// <summary>
/// Fetches small resources (a text, a PNG or a JPEG) one at a time, keeps a copy of each in the "cached" folder
/// and answers later requests from it; images are shrunk on the way. Each request is answered exactly once. A
/// request that gets no complete answer within <see cref="TimeoutSeconds"/> fails, so a stalled server never holds
/// up the requests behind it, and a body larger than the request's limit fails without being read whole.
/// "file://" addresses are read from disk.
/// </summary>
public sealed class DownloadManager : SdkMonoSingleton<DownloadManager>
{
    /// <summary>
    /// OK covers cached and fresh answers, which the messages "cached" and "download" tell apart.
    /// NoInternet is set before a web request is tried, InValidType when image bytes cannot be
    /// decoded, Exception when handling a received body throws, and Error for the remaining
    /// failures.
    /// </summary>
    public enum Status
    {
        OK = 0,
        Error = 1,
        NoInternet = 2,
        InValidType = 3,
        Exception = 4,
    }

    /// <summary>
    /// Both image types are decoded the same way; the type sets the file extension and the encoding
    /// of the cached copy.
    /// </summary>
    public enum FileType
    {
        Text = 0,
        ImagePng = 1,
        ImageJpg = 2,
    }

    /// <summary>One queued request.</summary>
    public sealed class DownloadItem
    {
        public string Url = "";
        public FileType Type;
        /// <summary>
        /// Kept by reference and read when the download starts, so a change made while the item
        /// waits still takes effect.
        /// </summary>
        public DownloadOptions Options = new();
        public OnDownloadDone? OnDownloadDone;
    }

    /// <summary>Largest body a request takes when its options set no limit of their own.</summary>
    public static long DefaultMaxBytes { get; set; } = 16L * 1024 * 1024;

    /// <summary>Seconds a request may take before it fails as timed out.</summary>
    public static float TimeoutSeconds { get; set; } = 15f;

    private readonly List<DownloadItem> _downloadList = new();
    private readonly object _objLock = new();
    /// <summary>
    /// Stays true between two items as well, which is why a request made inside a callback is only
    /// queued.
    /// </summary>
    private bool _isDownloading;

    /// <summary>The cache folder.</summary>
    public static string PathCached => Path.Combine(Application.PersistentDataPath, "cached");

    public static void GetText(string url, DownloadOptions? options, OnDownloadDone? onDownloadDone = null) =>
        Request(url, FileType.Text, options, onDownloadDone);

    public static void GetPng(string url, DownloadImageOptions? options, OnDownloadDone? onDownloadDone = null) =>
        Request(url, FileType.ImagePng, options, onDownloadDone);

    public static void GetJpg(string url, DownloadImageOptions? options, OnDownloadDone? onDownloadDone = null) =>
        Request(url, FileType.ImageJpg, options, onDownloadDone);

    public void DownloadResource(string url, FileType fileType, DownloadOptions? downloadOptions, OnDownloadDone? onDownloadDone)
    {
        // Answered at once and never queued, because Download reads the options without a null
        // test.
        if (downloadOptions is null)
        {
            SdkLogger.LogError("DownloadManager: DownloaOptions is null");
            onDownloadDone?.Invoke(Status.Error, "DownloaOptions is null", null);
            return;
        }
        lock (_objLock)
            _downloadList.Add(new DownloadItem { Url = url ?? "", Type = fileType, Options = downloadOptions, OnDownloadDone = onDownloadDone });
        // When a download is running nothing is started here; its closing StartNext picks the new
        // item up in order.
        if (!_isDownloading) StartNext();
    }

    /// <summary>
    /// An existing folder counts as success. False makes Download work without the cache instead of
    /// failing the request.
    /// </summary>
    public static bool CheckCachedFolder()
    {
        try
        {
            Directory.CreateDirectory(PathCached);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SdkLogger.LogError("DownloadManager:" + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The hash turns an address into a valid file name. A PNG limited to 256 by 128 gets the hash
    /// followed by "_256_128.png", a text the hash followed by ".txt".
    /// </summary>
    public static string GetCachedFilePath(string url, FileType fileType, string ext) =>
        Path.Combine(PathCached, SdkEncryptionUtils.GenerateMD5(url) + ext + "." + Extension(fileType));

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        _isDownloading = false;
        lock (_objLock) _downloadList.Clear();
        CheckCachedFolder();
    }

    private static void Request(string url, FileType type, DownloadOptions? options, OnDownloadDone? onDownloadDone)
    {
        var manager = Instance;
        if (manager is null)
        {
            // Answered here so that the caller still gets its callback when no manager is
            // registered.
            onDownloadDone?.Invoke(Status.Error, "DownloadManager is not in the scene", null);
            return;
        }
        manager.DownloadResource(url, type, options, onDownloadDone);
    }

    private static string Extension(FileType type) => type switch { FileType.ImagePng => "png", FileType.ImageJpg => "jpg", _ => "txt" };

    private void StartNext()
    {
        DownloadItem item;
        lock (_objLock)
        {
            if (_downloadList.Count == 0)
            {
                _isDownloading = false;
                return;
            }
            _isDownloading = true;
            item = _downloadList[0];
            _downloadList.RemoveAt(0);
        }
        // Started outside the lock, so neither the download nor its callback runs while _objLock
        // is held.
        StartRoutine(Download(item));
    }

    private IEnumerator Download(DownloadItem item)
    {
        // Error also means "no answer yet": unless ReadCached turns it into OK, the fetch below
        // runs.
        var status = Status.Error;
        string message = "";
        object? data = null;
        var imageOptions = item.Options as DownloadImageOptions;
        // With both limits set, the size becomes part of the cache name, so a small and a large
        // version of one image are kept side by side.
        string suffix = item.Type != FileType.Text && imageOptions is { MaxWidth: > 0, MaxHeight: > 0 }
            ? "_" + imageOptions.MaxWidth + "_" + imageOptions.MaxHeight
            : "";
        string cachePath = GetCachedFilePath(item.Url, item.Type, suffix);
        bool folderUsable = CheckCachedFolder();

        if (folderUsable && !item.Options.IsRefresh && File.Exists(cachePath))
            (status, message, data) = ReadCached(item.Type, cachePath);

        // Zero or a negative MaxBytes selects the default, 16 * 1024 * 1024 = 16777216 bytes
        // unless changed.
        long limit = item.Options.MaxBytes > 0 ? item.Options.MaxBytes : DefaultMaxBytes;
        if (status != Status.OK)
        {
            // Local files skip the network test, so they can be read offline. The prefix is
            // matched in any letter case.
            bool isFile = item.Url.StartsWith("file://", StringComparison.OrdinalIgnoreCase);
            if (!isFile && !SdkUtils.IsNetworkReachable)
            {
                status = Status.NoInternet;
            }
            else
            {
                byte[]? body = null;
                string? error = null;
                if (isFile)
                {
                    (body, error) = ReadLocal(item.Url, limit);
                }
                else
                {
                    using var request = WebRequest.Get(item.Url);
                    // Set just before sending, so time spent waiting in the queue does not count
                    // against the limit.
                    request.Timeout = TimeoutSeconds;
                    request.MaxBodyBytes = limit;
                    request.Send();
                    yield return request;
                    // The body is taken here because the request is disposed at the end of this
                    // block.
                    if (request.Result == WebRequestResult.Success) body = request.Data;
                    else if (request.Result == WebRequestResult.TimedOut)
                        error = $"Request timed out after {TimeoutSeconds:0.#} s";
                    else error = request.Error ?? request.Result.ToString();
                }
                // Also covers a successful request that has no data; error is null then and the
                // general message is used.
                if (body is null)
                {
                    status = Status.Error;
                    message = error ?? "Request failed";
                }
                else
                {
                    (status, message, data) = HandleResponse(item, imageOptions, body, folderUsable, cachePath);
                }
            }
        }

        // An exception from the callback is only logged. If it escaped, StartNext would not run,
        // _isDownloading would stay true and later requests would wait for good.
        try
        {
            item.OnDownloadDone?.Invoke(status, message, data);
        }
        catch (Exception e)
        {
            SdkLogger.LogException(e);
        }
        StartNext();
    }

    /// <summary>
    /// A damaged image or an unreadable file gives Error, which sends Download on to fetch the
    /// resource again.
    /// </summary>
    private static (Status, string, object?) ReadCached(FileType type, string path)
    {
        try
        {
            if (type == FileType.Text) return (Status.OK, "cached", SafeFileRead.ReadAllText(path));
            var texture = new Texture2D(2, 2);
            if (texture.LoadImage(SafeFileRead.ReadAllBytes(path))) return (Status.OK, "cached", texture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable copy is fetched again.
        }
        return (Status.Error, "", null);
    }

    private static (byte[]?, string?) ReadLocal(string url, long limit)
    {
        try
        {
            string path = new Uri(url).LocalPath;
            // The size is checked before reading, and a file of exactly the limit is accepted. A
            // missing file throws here and is answered with the exception's message.
            if (new FileInfo(path).Length > limit) return (null, WebRequest.BodyTooLargeError(limit));
            return (SafeFileRead.ReadAllBytes(path, limit), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UriFormatException)
        {
            return (null, e.Message);
        }
    }

    private static (Status, string, object?) HandleResponse(DownloadItem item, DownloadImageOptions? options, byte[] body,
        bool folderUsable, string cachePath)
    {
        try
        {
            if (item.Type == FileType.Text)
            {
                // Bytes that are not valid UTF-8 become replacement characters; encoding the text
                // again gives the cached copy the same content the caller receives.
                string text = System.Text.Encoding.UTF8.GetString(body);
                if (item.Options.IsCache && folderUsable) TryWrite(cachePath, System.Text.Encoding.UTF8.GetBytes(text));
                return (Status.OK, "download", text);
            }
            var decoded = new Texture2D(2, 2);
            if (!decoded.LoadImage(body)) return (Status.InValidType, "", null);
            // Plain DownloadOptions can come with an image type through DownloadResource; then
            // there is no size limit and optimizing is on.
            var texture = SdkImageUtils.ResizeTextureMaxSize(decoded, options?.MaxWidth ?? 0, options?.MaxHeight ?? 0,
                options?.IsOptimize ?? true);
            // The shrunk texture is what gets stored, so ReadCached returns it without resizing.
            if (item.Options.IsCache && folderUsable)
                TryWrite(cachePath, item.Type == FileType.ImagePng ? texture.EncodeToPNG() : texture.EncodeToJPG());
            return (Status.OK, "download", texture);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (Status.Exception, e.Message, null);
        }
    }

    /// <summary>
    /// Reports nothing back: the caller still gets OK with its data when the disk refuses the copy.
    /// </summary>
    private static void TryWrite(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A copy that cannot be written only costs a later download.
        }
    }
}
