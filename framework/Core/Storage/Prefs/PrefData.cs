using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>
/// Typed access to the preferences store. With <see cref="IsEncrypt"/> set, every value is stored as the Base64 text
/// of its AES cipher text. Number text is written and read in the invariant culture.
/// </summary>
public static partial class PrefData
{
    /// <summary>Whether values are enciphered; set from the start-up settings.</summary>
    public static bool IsEncrypt;

    /// <summary>Whether the store holds the key.</summary>
    public static bool HasKey(string key) => Preferences.HasKey(key);

    /// <summary>Writes the store to storage.</summary>
    public static void Save() => Preferences.Save();

    /// <summary>Removes the key.</summary>
    public static void Delete(string key) => Preferences.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Preferences.DeleteAll();

    /// <summary>Stores text, enciphered when <see cref="IsEncrypt"/> is set.</summary>
    /// <remarks>With the flag set but no cipher configured the value is refused (logged once), never stored plain.</remarks>
    public static void SetString(string key, string value)
    {
        if (!IsEncrypt)
        {
            Preferences.SetString(key, value);
            return;
        }
        if (!HasCipher)
        {
            ReportMissingCipher();
            return;
        }
        Preferences.SetString(key, Encrypt(value));
    }

    /// <summary>The text of the key, or <paramref name="defaultValue"/> when it is absent or cannot be deciphered.</summary>
    public static string GetString(string key, string defaultValue) => ReadText(key, defaultValue)!;

    /// <summary>Stores a whole number.</summary>
    public static void SetInt(string key, int value)
    {
        if (IsEncrypt) SetString(key, value.ToString(CultureInfo.InvariantCulture));
        else Preferences.SetInt(key, value);
    }

    /// <summary>The whole number of the key, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        if (!IsEncrypt) return Preferences.GetInt(key, defaultValue);
        return int.TryParse(GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : defaultValue;
    }

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value)
    {
        if (IsEncrypt) SetString(key, value.ToString(CultureInfo.InvariantCulture));
        else Preferences.SetFloat(key, value);
    }

    /// <summary>The float of the key, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue)
    {
        if (!IsEncrypt) return Preferences.GetFloat(key, defaultValue);
        return float.TryParse(GetString(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : defaultValue;
    }

    /// <summary>Stores a boolean: 1 or 0, or the enciphered "True" or "False".</summary>
    public static void SetBool(string key, bool value)
    {
        if (IsEncrypt) SetString(key, value ? "True" : "False");
        else Preferences.SetInt(key, value ? 1 : 0);
    }

    /// <summary>The boolean of the key, or <paramref name="defaultValue"/>.</summary>
    public static bool GetBool(string key, bool defaultValue)
    {
        if (!IsEncrypt) return Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;
        return bool.TryParse(GetString(key, ""), out bool value) ? value : defaultValue;
    }

    // The stored text, or the default when the key holds none; deciphered when the flag is set. A default of null
    // lets the callers tell "absent" from "empty".
    private static string? ReadText(string key, string? defaultValue)
    {
        string? raw = Preferences.HasKey(key) ? Preferences.GetString(key, defaultValue!) : defaultValue;
        if (!IsEncrypt) return raw;
        if (string.Equals(raw, defaultValue, StringComparison.Ordinal)) return defaultValue;
        string plain = Decrypt(raw);
        return plain.Length > 0 || string.IsNullOrEmpty(raw) ? plain : defaultValue;
    }
}
