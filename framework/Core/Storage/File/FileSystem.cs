using System.Buffers.Binary;
using System.Text;
using EchoEngine;

namespace Vessom;

/// <summary>
/// Back-end of <see cref="SaveType.File"/>: one value per ".dat" file, a 32-bit little-endian byte count followed by
/// compact JSON, optionally enciphered whole by <see cref="FileSecurity"/>; also writes plain ".txt" line files.
/// Files are replaced whole, and the plain form of an enciphered save never reaches the disk.
/// </summary>
public class FileSystem : IFile
{
    private const string Extension = ".dat";
    private const string LinesExtension = ".txt";
    private const int CountSize = 4;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <inheritdoc />
    public void Save<T>(string fileName, T data, bool encrypt)
    {
        string path = ResolvePath(fileName);
        try
        {
            string json = EchoEngine.Json.Serialize(data);
            int count = Utf8.GetByteCount(json);
            var bytes = new byte[CountSize + count];
            BinaryPrimitives.WriteInt32LittleEndian(bytes, count);
            Utf8.GetBytes(json, 0, json.Length, bytes, CountSize);
            if (encrypt)
            {
                IOUtility.EnsureEncryptKey();
                bytes = FileSecurity.Encrypt(bytes, IOUtility.encryptKey);
            }
            AtomicFile.WriteAllBytes(path, bytes);
            RefreshEditor();
            MyLogger.Log("✅ Saved: " + path);
        }
        catch (Exception e)
        {
            MyLogger.LogError("❌ Save Error: " + Path.GetFileName(path) + " → " + e.Message);
        }
    }

    /// <inheritdoc />
    public T? Load<T>(string fileName, bool decrypt)
    {
        string path = ResolvePath(fileName);
        if (!File.Exists(path))
        {
            MyLogger.LogError("❌ File not found: " + path);
            return default;
        }
        string prefix = "❌ Load Error: " + Path.GetFileName(path) + " → ";
        if (!SaveFileLoad.KeyReady(decrypt, prefix)) return default;
        byte[]? bytes = SaveFileLoad.Read(path, prefix);
        if (bytes is null) return default;
        try
        {
            if (bytes.Length == 0) throw new InvalidDataException("The file is empty.");
            if (SaveFileLoad.AllZero(bytes)) throw new InvalidDataException("The file holds only zero bytes.");
            if (decrypt)
                bytes = FileSecurity.Decrypt(bytes, IOUtility.encryptKey) ??
                        throw new InvalidDataException("The file could not be deciphered.");
            if (bytes.Length < CountSize) throw new InvalidDataException("The file is shorter than its length.");
            int count = BinaryPrimitives.ReadInt32LittleEndian(bytes);
            if (count < 0) throw new InvalidDataException("Negative length " + count + ".");
            // A count beyond the end reads what remains.
            string json = Utf8.GetString(bytes, CountSize, Math.Min(count, bytes.Length - CountSize));
            if (string.IsNullOrWhiteSpace(json)) throw new InvalidDataException("The file holds no value.");
            object? value = EchoEngine.Json.Deserialize(json, typeof(T));
            MyLogger.Log("✅ Loaded: " + path);
            return value is T typed ? typed : default;
        }
        catch (Exception e)
        {
            SaveFileLoad.SetAside(path, prefix, e.Message);
            return default;
        }
    }

    /// <summary><see cref="Load{T}"/> without deciphering when the condition holds, else the default.</summary>
    public T? Query<T>(string fileName, bool condition) => condition ? Load<T>(fileName, false) : default;

    /// <inheritdoc />
    public bool Exists(string fileName) => File.Exists(ResolvePath(fileName));

    /// <inheritdoc />
    public void Delete(string fileName) => IOUtility.DeleteFile(EnsureExtension(fileName, Extension));

    /// <summary>Writes the lines, each followed by a line feed, to the name's ".txt" file, replacing it.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public void WriteAllLines(string fileName, string[] lines)
    {
        string path = IOUtility.GetPath(EnsureExtension(fileName, LinesExtension));
        var text = new StringBuilder();
        foreach (string line in lines) text.Append(line).Append('\n');
        AtomicFile.WriteAllBytes(path, Utf8.GetBytes(text.ToString()));
        MyLogger.Log("📝 Wrote lines to: " + path);
    }

    /// <summary>The name unchanged when it has an extension, else the name followed by <paramref name="ext"/>.</summary>
    public static string EnsureExtension(string fileName, string ext) => SaveFileName.EnsureExtension(fileName, ext);

    /// <summary>The full path of the name's ".dat" file.</summary>
    public string ResolvePath(string fileName) => IOUtility.GetPath(EnsureExtension(fileName, Extension));

    /// <summary>Hook called after each successful save; nothing to refresh at run time.</summary>
    public static void RefreshEditor()
    {
    }
}
