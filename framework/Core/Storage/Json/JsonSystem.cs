using System.Text;
using EchoEngine;

namespace Vessom;

/// <summary>
/// Back-end of <see cref="SaveType.Json"/>: one value per ".json" file as indented JSON with decimal numbers at a
/// fixed number of places, or that text enciphered by <see cref="Obfuscator"/> (IV first). Files are replaced whole.
/// </summary>
public class JsonSystem : IFile
{
    private const string Extension = ".json";
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Whether decimal numbers are rewritten after serialising.</summary>
    public static bool FormatDecimals = true;

    /// <summary>Digits after the point in every rewritten number.</summary>
    public static int DecimalPlaces = 4;

    /// <inheritdoc />
    public void Save<T>(string fileName, T data, bool encrypt)
    {
        string path = ResolvePath(fileName);
        try
        {
            string text = EchoEngine.Json.Serialize(data, indented: true);
            if (FormatDecimals) text = FormatJsonDecimals(text, DecimalPlaces);
            byte[] bytes = Utf8.GetBytes(text);
            if (encrypt)
            {
                IOUtility.EnsureEncryptKey();
                bytes = Obfuscator.Encrypt(bytes, IOUtility.encryptKey);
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
            string text = decrypt
                ? Utf8.GetString(Obfuscator.Decrypt(bytes, IOUtility.encryptKey))
                : SaveFileLoad.Text(bytes);
            if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException("File empty or corrupt");
            object value = EchoEngine.Json.Deserialize(text, typeof(T)) ??
                           throw new InvalidDataException("Deserialize returned null");
            MyLogger.Log("✅ Loaded: " + path);
            return (T)value;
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

    /// <summary>The full path of the name's ".json" file.</summary>
    public string ResolvePath(string fileName) => IOUtility.GetPath(EnsureExtension(fileName, Extension));

    /// <summary>The decimal rewriting on its own: number values only, never text inside strings.</summary>
    public string FormatJsonDecimals(string json, int places) => JsonDecimalPass.Format(json, places);

    /// <summary>Hook called after each successful save; nothing to refresh at run time.</summary>
    public static void RefreshEditor()
    {
    }
}
