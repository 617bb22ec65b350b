namespace EchoEngine;

/// <summary>
/// The engine's key-value store for settings and small player data, kept in "prefs.json" in
/// <see cref="Application.PersistentDataPath"/>. Entries are typed: reading a key stored with another type answers
/// the default. Changes are written by <see cref="Save"/> and when the application quits. Safe from any thread.
/// </summary>
public static class Preferences
{
    private static readonly object Gate = new();
    private static PreferenceStore? s_store;

    /// <summary>Stores a whole number under <paramref name="key"/>, replacing any entry of any type.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The whole number under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any entry of any type.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>Stores text under <paramref name="key"/>, replacing any entry of any type.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Whether an entry of any type exists under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes the entry under <paramref name="key"/>, if any.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every entry.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes unsaved changes to the file now. Failures are logged, not thrown.</summary>
    public static void Save() => Flush();

    /// <summary>Writes unsaved changes, if the store was used at all; the engine calls it when quitting.</summary>
    internal static void Flush()
    {
        PreferenceStore? store;
        lock (Gate) store = s_store;
        if (store != null && store.Directory == CurrentDirectory()) store.Save();
    }

    /// <summary>
    /// Forgets the loaded store so the next use reads the file in the current data folder. Unsaved changes of
    /// the old folder are dropped.
    /// </summary>
    internal static void ResetForDirectory()
    {
        lock (Gate) s_store = null;
    }

    /// <summary>The store of the current data folder; a new one when the folder changed.</summary>
    internal static PreferenceStore Store
    {
        get
        {
            string directory = CurrentDirectory();
            lock (Gate)
            {
                if (s_store == null || !string.Equals(s_store.Directory, directory, StringComparison.Ordinal))
                    s_store = new PreferenceStore(directory);
                return s_store;
            }
        }
    }

    private static string CurrentDirectory() => Application.PersistentDataPath;
}
