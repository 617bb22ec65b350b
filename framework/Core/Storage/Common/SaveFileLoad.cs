using System.Text;
using EchoEngine;

namespace Vessom;

/// <summary>
/// The reading half shared by the file back-ends: only a regular file of a bounded size is read, stale temporaries
/// of interrupted saves are removed first, and a file that cannot be read as a value is set aside beside itself
/// (never left for the next save to replace), with one log line.
/// </summary>
internal static class SaveFileLoad
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The file's bytes; null, logged after <paramref name="errorPrefix"/>, when it cannot be read.</summary>
    public static byte[]? Read(string path, string errorPrefix)
    {
        AtomicFile.RemoveStaleTemporaries(path);
        if (SafeFileRead.TryReadAllBytes(path, out byte[] bytes, out string problem)) return bytes;
        MyLogger.LogError(errorPrefix + "the file cannot be read (" + problem + ")");
        return null;
    }

    /// <summary>Text of the bytes: UTF-8, or the encoding that a byte-order mark names.</summary>
    public static string Text(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes, writable: false), Utf8,
            detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Whether every byte is zero (what a file whose blocks were never written reads as).</summary>
    public static bool AllZero(byte[] bytes) => bytes.AsSpan().IndexOfAnyExcept((byte)0) < 0;

    /// <summary>Logs the failure after <paramref name="errorPrefix"/> and moves the file aside.</summary>
    public static void SetAside(string path, string errorPrefix, string reason)
    {
        string? kept = DamagedFile.SetAside(path, out string moveProblem);
        MyLogger.LogError(errorPrefix + reason + (kept is not null
            ? "; the file is kept as " + Path.GetFileName(kept)
            : "; the file could not be set aside (" + moveProblem + ")"));
    }

    /// <summary>
    /// False, logged, when a deciphering load has no usable key: the file is then not damaged and stays in place.
    /// </summary>
    public static bool KeyReady(bool decrypt, string errorPrefix)
    {
        if (!decrypt || IOUtility.HasUsableEncryptKey) return true;
        MyLogger.LogError(errorPrefix + "no usable save-file cipher key is set; the file is left as it is");
        return false;
    }
}
