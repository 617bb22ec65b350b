using System.Buffers;
using System.Globalization;
using System.Text.Json;
using EchoEngine;

namespace EchoZoo.Services;

/// <summary>
/// Every call the stand-ins receive: one JSON object a line ({"time", "service", "call", "params"}) appended to
/// "events.jsonl" in the data folder, and kept in memory (the newest <see cref="MemoryLimit"/>) for tests. The file
/// is written through a buffer that is flushed a moment later, at <see cref="Flush"/> and when the process ends.
/// Safe from any thread.
/// </summary>
public static class ServiceJournal
{
    /// <summary>File name inside the data folder.</summary>
    public const string FileName = "events.jsonl";

    /// <summary>Entries kept in memory; older ones leave the memory, never the file.</summary>
    public const int MemoryLimit = 20_000;

    /// <summary>Size at which the file is moved aside to "events.jsonl.1" (replacing an older one) and started anew.</summary>
    public const long RotateBytes = 32L * 1024 * 1024;

    // Tests lower it.
    internal static long RotateAt = RotateBytes;

    private static readonly object Gate = new();
    private static readonly Queue<ServiceEvent> Memory = new();
    private static readonly ArrayBufferWriter<byte> LineBuffer = new(512);
    private static readonly Utf8JsonWriter LineWriter = new(LineBuffer);
    private static readonly Timer FlushTimer = new(_ => Flush(), null, Timeout.Infinite, Timeout.Infinite);
    private static FileStream? s_file;
    private static string? s_directory;
    private static bool s_flushPending;
    private static bool s_fileFailed;
    private static long s_fileLength;

    static ServiceJournal() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Close();

    /// <summary>Raised after each entry was recorded, on the caller's thread.</summary>
    public static event Action<ServiceEvent>? Recorded;

    /// <summary>A copy of the entries kept in memory, oldest first.</summary>
    public static IReadOnlyList<ServiceEvent> Entries
    {
        get { lock (Gate) return Memory.ToArray(); }
    }

    /// <summary>The entries kept in memory of one service (and, when given, one call), oldest first.</summary>
    public static List<ServiceEvent> Of(string service, string? call = null)
    {
        lock (Gate)
            return Memory.Where(e => e.Service == service && (call is null || e.Call == call)).ToList();
    }

    /// <summary>Records a call without parameters.</summary>
    public static void Record(string service, string call) => Record(service, call, Array.Empty<KeyValuePair<string, object?>>());

    /// <summary>Records a call with its parameters (copied; later changes to the caller's list do not show).</summary>
    public static void Record(string service, string call, IEnumerable<KeyValuePair<string, object?>> parameters) =>
        RecordOwned(service, call, parameters.ToArray());

    /// <summary>Records a call whose parameter array the journal takes over: the caller must not change it later.</summary>
    public static void RecordOwned(string service, string call, KeyValuePair<string, object?>[] parameters)
    {
        var entry = new ServiceEvent(DateTime.UtcNow, service, call, parameters);
        lock (Gate)
        {
            Memory.Enqueue(entry);
            if (Memory.Count > MemoryLimit) Memory.Dequeue();
            WriteLine(entry);
        }
        Recorded?.Invoke(entry);
    }

    /// <summary>Forgets the entries kept in memory (the file keeps them).</summary>
    public static void Clear()
    {
        lock (Gate) Memory.Clear();
    }

    /// <summary>Writes buffered lines to the file now.</summary>
    public static void Flush()
    {
        lock (Gate)
        {
            s_flushPending = false;
            try
            {
                s_file?.Flush();
            }
            catch (IOException e)
            {
                ReportFileFailure(e);
            }
        }
    }

    /// <summary>Flushes and closes the file; the next entry opens the file of the then current data folder.</summary>
    public static void Close()
    {
        lock (Gate)
        {
            try
            {
                s_file?.Dispose();
            }
            catch (IOException)
            {
            }
            s_file = null;
            s_directory = null;
        }
    }

    // Called under the lock.
    private static void WriteLine(ServiceEvent entry)
    {
        var file = FileFor(Application.PersistentDataPath);
        if (file is null) return;
        LineBuffer.ResetWrittenCount();
        LineWriter.Reset(LineBuffer);
        LineWriter.WriteStartObject();
        LineWriter.WriteString("time", entry.Time);
        LineWriter.WriteString("service", entry.Service);
        LineWriter.WriteString("call", entry.Call);
        LineWriter.WriteStartObject("params");
        foreach (var (key, value) in entry.Parameters)
        {
            LineWriter.WritePropertyName(key);
            WriteValue(value);
        }
        LineWriter.WriteEndObject();
        LineWriter.WriteEndObject();
        LineWriter.Flush();
        try
        {
            if (s_fileLength >= RotateAt) file = Rotate(file);
            file.Write(LineBuffer.WrittenSpan);
            file.WriteByte((byte)'\n');
            s_fileLength += LineBuffer.WrittenCount + 1;
        }
        catch (IOException e)
        {
            ReportFileFailure(e);
            return;
        }
        if (!s_flushPending)
        {
            s_flushPending = true;
            FlushTimer.Change(250, Timeout.Infinite);
        }
    }

    private static void WriteValue(object? value)
    {
        switch (value)
        {
            case null: LineWriter.WriteNullValue(); break;
            case string s: LineWriter.WriteStringValue(s); break;
            case bool b: LineWriter.WriteBooleanValue(b); break;
            case int i: LineWriter.WriteNumberValue(i); break;
            case long l: LineWriter.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): LineWriter.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): LineWriter.WriteNumberValue(d); break;
            case decimal m: LineWriter.WriteNumberValue(m); break;
            case IEnumerable<KeyValuePair<string, object?>> map:
                LineWriter.WriteStartObject();
                foreach (var (k, v) in map)
                {
                    LineWriter.WritePropertyName(k);
                    WriteValue(v);
                }
                LineWriter.WriteEndObject();
                break;
            case IEnumerable<string> list:
                LineWriter.WriteStartArray();
                foreach (var item in list) LineWriter.WriteStringValue(item);
                LineWriter.WriteEndArray();
                break;
            case IFormattable formattable: LineWriter.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: LineWriter.WriteStringValue(value.ToString()); break;
        }
    }

    private static FileStream Rotate(FileStream file)
    {
        string path = file.Name;
        file.Dispose();
        s_file = null;
        try
        {
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep appending to the one file.
        }
        s_file = AppendFile.Open(path, 64 * 1024);
        s_fileLength = 0;
        return s_file;
    }

    private static FileStream? FileFor(string directory)
    {
        if (s_directory == directory) return s_file;
        try
        {
            s_file?.Dispose();
        }
        catch (IOException)
        {
        }
        s_file = null;
        s_directory = directory;
        s_fileFailed = false;
        try
        {
            Directory.CreateDirectory(directory);
            s_file = AppendFile.Open(Path.Combine(directory, FileName), 64 * 1024);
            s_fileLength = s_file.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFileFailure(e);
        }
        return s_file;
    }

    private static void ReportFileFailure(Exception e)
    {
        if (s_fileFailed) return;
        s_fileFailed = true;
        Log.Warning($"[Services] {FileName} could not be written: {e.Message}");
    }
}
