using System.Text;
using EchoEngine;

namespace Vessom;

/// <summary>
/// Back-end of <see cref="SaveType.Xml"/>: one value per ".xml" file, which holds indented JSON written with reference
/// loops left out, optionally enciphered by <see cref="FileSecurity"/>. Files are replaced whole.
/// </summary>
public class XMLSystem : IFile
{
    private const string Extension = ".xml";
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <inheritdoc />
    public void Save<T>(string fileName, T data, bool encrypt)
    {
        string path = ResolvePath(fileName);
        try
        {
            byte[] bytes = Utf8.GetBytes(EchoEngine.Json.Serialize(data, indented: true, ReferenceLoopMode.Ignore));
            if (encrypt)
            {
                IOUtility.EnsureEncryptKey();
                bytes = FileSecurity.Encrypt(bytes, IOUtility.encryptKey);
            }
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception e)
        {
            MyLogger.LogError("❌ Save JSON Error: " + Path.GetFileName(path) + " → " + e.Message);
        }
    }

    /// <inheritdoc />
    public T? Load<T>(string fileName, bool isEncrypted)
    {
        string path = ResolvePath(fileName);
        if (!File.Exists(path))
        {
            MyLogger.LogWarning("File not found: " + path);
            return default;
        }
        string prefix = "❌ Load JSON Error: " + path + "\n";
        if (!SaveFileLoad.KeyReady(isEncrypted, prefix)) return default;
        byte[]? bytes = SaveFileLoad.Read(path, prefix);
        if (bytes is null) return default;
        try
        {
            if (bytes.Length == 0) throw new InvalidDataException("The file is empty.");
            if (SaveFileLoad.AllZero(bytes)) throw new InvalidDataException("The file holds only zero bytes.");
            if (isEncrypted)
                bytes = FileSecurity.Decrypt(bytes, IOUtility.encryptKey) ??
                        throw new InvalidDataException("The file could not be deciphered.");
            string text = Utf8.GetString(bytes);
            if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException("The file holds only white space.");
            return EchoEngine.Json.Deserialize(text, typeof(T)) is T value ? value : default;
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

    /// <summary>Line files are a <see cref="SaveType.File"/> feature: writes nothing and logs an error.</summary>
    public void WriteAllLines(string fileName, string[] lines) =>
        MyLogger.LogError("❌ WriteAllLines only SaveType.File");

    /// <summary>The name unchanged when it has an extension, else the name followed by <paramref name="ext"/>.</summary>
    public static string EnsureExtension(string fileName, string ext) => SaveFileName.EnsureExtension(fileName, ext);

    /// <summary>The full path of the name's ".xml" file.</summary>
    public string ResolvePath(string fileName) => IOUtility.GetPath(EnsureExtension(fileName, Extension));

    /// <summary>Empty hook; this back-end does not call it.</summary>
    public static void RefreshEditor()
    {
    }
}
