using System.Text;

namespace EchoEngine;

/// <summary>
/// The engine log: console, a log file in the data folder, and listeners. Listeners get messages unchanged,
/// rich-text markup included; a terminal shows the markup as colours, and the file and redirected output get the
/// text without it. Logging never throws. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static string? _fileDirectory;
    private static long _retryAt;
    private static bool _fileFailureReported;

    // Replacement, never an exception, for text that is not valid UTF-16 (a lone surrogate from a damaged file).
    private static readonly UTF8Encoding FileEncoding = new(encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: false);

    private const int RetryMilliseconds = 5000;
    private static int _errorCount;

    /// <summary>File name of the log inside the data folder.</summary>
    public const string FileName = "log.txt";

    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Received;

    /// <summary>Whether entries are echoed to the console.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Number of error and exception entries since start-up or the last <see cref="ResetErrorCount"/>.</summary>
    public static int ErrorCount => Volatile.Read(ref _errorCount);

    /// <summary>Sets the error count back to zero.</summary>
    public static void ResetErrorCount() => Interlocked.Exchange(ref _errorCount, 0);

    /// <summary>Writes an information entry.</summary>
    public static void Info(object? message, EngineObject? context = null) =>
        Write(new LogEntry(LogLevel.Info, Text(message), null, context));

    /// <summary>Writes a warning entry.</summary>
    public static void Warning(object? message, EngineObject? context = null) =>
        Write(new LogEntry(LogLevel.Warning, Text(message), null, context));

    /// <summary>Writes an error entry.</summary>
    public static void Error(object? message, EngineObject? context = null) =>
        Write(new LogEntry(LogLevel.Error, Text(message), null, context));

    /// <summary>Writes an exception entry.</summary>
    public static void Exception(Exception exception, EngineObject? context = null) =>
        Write(new LogEntry(LogLevel.Exception, exception.GetType().Name + ": " + exception.Message, exception, context));

    /// <summary>Starts collecting entries; dispose the result to stop.</summary>
    public static LogCapture Capture() => new();

    private static string Text(object? message) => message?.ToString() ?? "Null";

    private static void Write(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error) Interlocked.Increment(ref _errorCount);
        string line = Format(entry);
        lock (Gate)
        {
            if (WriteToConsole) WriteConsole(line, toError: entry.Level >= LogLevel.Warning);
            WriteFile(line);
        }
        try
        {
            Received?.Invoke(entry);
        }
        catch (Exception listenerFailure)
        {
            lock (Gate) WriteFile("[Log] listener failed: " + listenerFailure);
        }
    }

    // Logging never throws: a console that cannot be written is passed over.
    private static void WriteConsole(string line, bool toError)
    {
        try
        {
            bool terminal = toError ? !Console.IsErrorRedirected : !Console.IsOutputRedirected;
            string text = terminal && ColoursWanted ? LogMarkup.ToAnsi(line) : LogMarkup.Strip(line);
            if (toError) Console.Error.WriteLine(text);
            else Console.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
        }
    }

    // NO_COLOR (any value) and a dumb terminal ask for plain text.
    private static bool ColoursWanted =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR")) &&
        !string.Equals(Environment.GetEnvironmentVariable("TERM"), "dumb", StringComparison.Ordinal);

    private static string Format(LogEntry entry)
    {
        var sb = new StringBuilder();
        sb.Append(DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
        sb.Append(entry.Level switch
        {
            LogLevel.Warning => " [warn] ",
            LogLevel.Error => " [error] ",
            LogLevel.Exception => " [exception] ",
            _ => " [info] ",
        });
        sb.Append(entry.Message);
        if (entry.Context is { } ctx) sb.Append(" (").Append(ctx.Name).Append(')');
        if (entry.Exception is { } ex) sb.AppendLine().Append(ex.StackTrace);
        return sb.ToString();
    }

    // Called with Gate held. The file gets the line without markup; a failure to open or write it (a full disk, a
    // folder that went away) is reported once on stderr and the file is tried again a little later, so logging
    // itself never throws and never stops.
    private static void WriteFile(string line)
    {
        string directory = Application.PersistentDataPath;
        if (_fileDirectory != directory)
        {
            DropFile();
            _fileDirectory = directory;
            _retryAt = 0;
        }
        if (_file is null && Environment.TickCount64 >= _retryAt) OpenFile(directory);
        if (_file is null) return;
        try
        {
            _file.WriteLine(LogMarkup.Strip(line));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException
                                      or NotSupportedException)
        {
            ReportFileFailure(e);
            DropFile();
            _retryAt = Environment.TickCount64 + RetryMilliseconds;
        }
    }

    private static void OpenFile(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            _file = new StreamWriter(AppendFile.Open(Path.Combine(directory, FileName)), FileEncoding)
                { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException
                                      or ArgumentException)
        {
            _file = null;
            ReportFileFailure(e);
            _retryAt = Environment.TickCount64 + RetryMilliseconds;
        }
    }

    private static void DropFile()
    {
        var file = _file;
        _file = null;
        if (file is null) return;
        try
        {
            file.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // Flushing what was buffered failed too; that text is gone with the file's failure.
        }
    }

    private static void ReportFileFailure(Exception e)
    {
        if (_fileFailureReported) return;
        _fileFailureReported = true;
        try
        {
            Console.Error.WriteLine($"[Log] Cannot write {Path.Combine(_fileDirectory ?? "", FileName)}: {e.Message}");
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Closes the log file; the next entry reopens it in the current data folder.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            DropFile();
            _fileDirectory = null;
            _retryAt = 0;
            _fileFailureReported = false;
        }
    }
}
