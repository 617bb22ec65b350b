using System.Text;
using EchoEngine;

namespace Vessom;

/// <summary>
/// A save back-end over the preferences store: the file name is the key, the value its compact JSON text. The
/// "encrypt" flag only Base64-encodes that text. Not registered by the framework itself.
/// </summary>
public class WebJsonSystem : IFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Stores the value's JSON under the key and writes the store to storage.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The value cannot be serialised.</exception>
    public void Save<T>(string fileName, T data, bool encrypt)
    {
        string json = EchoEngine.Json.Serialize(data);
        if (encrypt) json = Convert.ToBase64String(Utf8.GetBytes(json));
        Preferences.SetString(fileName, json);
        Preferences.Save();
    }

    /// <summary>The value stored under the key; the default when the key is absent.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The stored text is not JSON of the type.</exception>
    /// <exception cref="FormatException">Decoding was asked for and the text is not Base64.</exception>
    public T? Load<T>(string fileName, bool decrypt)
    {
        if (!Preferences.HasKey(fileName)) return default;
        string text = Preferences.GetString(fileName, "");
        if (decrypt) text = Utf8.GetString(Convert.FromBase64String(text));
        return EchoEngine.Json.Deserialize(text, typeof(T)) is T value ? value : default;
    }

    /// <inheritdoc />
    public void Delete(string fileName) => Preferences.DeleteKey(fileName);

    /// <inheritdoc />
    public bool Exists(string fileName) => Preferences.HasKey(fileName);

    /// <summary>Stores the lines as a JSON array of texts under the key, without writing the store to storage.</summary>
    public void WriteAllLines(string fileName, string[] lines) =>
        Preferences.SetString(fileName, EchoEngine.Json.Serialize(lines));
}
