using System.Text;

namespace EchoEngine;

/// <summary>
/// The engine log: console, a log file in the data folder, and listeners. Messages pass through unchanged, so
/// rich-text markup reaches listeners as written. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static string? _fileDirectory;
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
            if (WriteToConsole)
            {
                if (entry.Level >= LogLevel.Warning) Console.Error.WriteLine(line);
                else Console.WriteLine(line);
            }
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

    private static void WriteFile(string line)
    {
        string directory = Application.PersistentDataPath;
        if (_fileDirectory != directory)
        {
            _file?.Dispose();
            _file = null;
            _fileDirectory = directory;
            try
            {
                Directory.CreateDirectory(directory);
                _file = new StreamWriter(new FileStream(Path.Combine(directory, FileName), FileMode.Append,
                    FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (IOException)
            {
                _file = null;
            }
            catch (UnauthorizedAccessException)
            {
                _file = null;
            }
        }
        _file?.WriteLine(line);
    }

    /// <summary>Closes the log file; the next entry reopens it in the current data folder.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _fileDirectory = null;
        }
    }
}
