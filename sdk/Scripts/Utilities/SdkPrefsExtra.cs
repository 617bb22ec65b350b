/*
 * Gives typed access to the engine's preferences by funnelling the vector, colour, quaternion,
 * list and object methods into the generic Get and Set, which convert to and from JSON text.
 * Booleans bypass that pair and use the integer entries directly. A key therefore has to be read
 * with the same kind of method that wrote it.
 */
using EchoEngine;

/// <summary>
/// Typed values in the preferences store: booleans as 1 or 0, everything else as the engine's value JSON (lists
/// inside a <see cref="ListWrapper{T}"/>). Nothing here saves the store. A stored text that does not parse reads as
/// the default.
/// </summary>
public static class SdkPrefsExtra
{
    /// <summary>The record a list is stored in.</summary>
    [Serializable]
    public sealed class ListWrapper<T>
    {
        public List<T> list = new();
    }

    public static bool GetBool(string key) => Preferences.GetInt(key, 0) == 1;

    /// <summary>
    /// The default passes through the same 1 or 0 encoding and counts only when the store has no
    /// integer to give; a stored 2 reads as false even with a default of true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    public static Vector2 GetVector2(string key) => Get(key, Vector2.Zero);

    public static Vector2 GetVector2(string key, Vector2 defaultValue) => Get(key, defaultValue);

    public static Vector3 GetVector3(string key) => Get(key, Vector3.Zero);

    public static Vector3 GetVector3(string key, Vector3 defaultValue) => Get(key, defaultValue);

    public static Vector4 GetVector4(string key) => Get(key, Vector4.Zero);

    public static Vector4 GetVector4(string key, Vector4 defaultValue) => Get(key, defaultValue);

    /// <summary>
    /// The fallback has all four components at 0, so it is fully transparent and not opaque black.
    /// </summary>
    public static Color GetColor(string key) => Get(key, new Color(0f, 0f, 0f, 0f));

    public static Color GetColor(string key, Color defaultValue) => Get(key, defaultValue);

    public static Quaternion GetQuaternion(string key) => Get(key, Quaternion.Identity);

    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) => Get(key, defaultValue);

    public static void SetVector2(string key, Vector2 value) => Set(key, value);

    public static void SetVector3(string key, Vector3 value) => Set(key, value);

    public static void SetVector4(string key, Vector4 value) => Set(key, value);

    public static void SetColor(string key, Color value) => Set(key, value);

    public static void SetQuaternion(string key, Quaternion value) => Set(key, value);

    public static T Get<T>(string key, T defaultValue)
    {
        // A missing key returns the caller's own default without a JSON round trip, so a reference
        // type comes back as the same object.
        if (!Preferences.HasKey(key)) return defaultValue;
        try
        {
            // The fallback argument is serialised on every call that gets here, even when the
            // stored text is the one used.
            return ValueJson.FromJson<T>(Preferences.GetString(key, ValueJson.ToJson(defaultValue)));
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            // The unreadable text stays in the store, so the warning repeats on each read until
            // the key is written again.
            SdkLogger.LogWarning("SdkPrefsExtra: the value of '" + key + "' could not be read; the default applies");
            return defaultValue;
        }
    }

    public static void Set<T>(string key, T value) => Preferences.SetString(key, ValueJson.ToJson(value));

    public static List<T> GetList<T>(string key) => Get(key, new ListWrapper<T>()).list ?? new List<T>();

    /// <summary>
    /// With a missing key the result is the defaultValue list itself, so adding to it changes the
    /// caller's list. A stored record whose list is null gives a new empty list, not defaultValue.
    /// </summary>
    public static List<T> GetList<T>(string key, List<T> defaultValue) =>
        Get(key, new ListWrapper<T> { list = defaultValue }).list ?? new List<T>();

    /// <summary>
    /// The list sits inside a record, so GetList reads it back, whereas GetObject with a bare list
    /// type would meet a different JSON shape.
    /// </summary>
    public static void SetList<T>(string key, List<T> list) => Set(key, new ListWrapper<T> { list = list });

    /// <summary>
    /// For a reference type the fallback is null, although the return type does not show it.
    /// </summary>
    public static T GetObject<T>(string key) => Get(key, default(T)!);

    public static T GetObject<T>(string key, T defaultValue) => Get(key, defaultValue);

    public static void SetObject<T>(string key, T value) => Set(key, value);
}
