using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// Mirrors cells into the engine's preferences store and loads them back. The caller chooses every key; nothing is
/// ever deleted and nothing asks the store to flush.
/// </summary>
public static class ObservablePersistence
{
    private static readonly Action<string, int> WriteInt = Preferences.SetInt;
    private static readonly Action<string, float> WriteFloat = Preferences.SetFloat;
    // An absent text is stored as the empty text: the store keeps no absent values.
    private static readonly Action<string, string> WriteString = (key, value) => Preferences.SetString(key, value ?? "");
    private static readonly Action<string, bool> WriteBool = (key, value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>Writes the cell's value under <paramref name="key"/> now and after every notified change.</summary>
    public static IDisposable SaveToPrefs(this Observable<int> source, string key) => Save(source, key, WriteInt);

    /// <inheritdoc cref="SaveToPrefs(Observable{int}, string)"/>
    public static IDisposable SaveToPrefs(this Observable<float> source, string key) => Save(source, key, WriteFloat);

    /// <inheritdoc cref="SaveToPrefs(Observable{int}, string)"/>
    public static IDisposable SaveToPrefs(this Observable<string> source, string key) => Save(source, key, WriteString);

    /// <summary>Writes the cell as the integer 1 (true) or 0 (false), now and after every notified change.</summary>
    public static IDisposable SaveToPrefs(this Observable<bool> source, string key) => Save(source, key, WriteBool);

    /// <summary>
    /// Sets the cell, without raising events, from the entry under <paramref name="key"/>; leaves it as it is when
    /// there is none. An entry of another kind reads as <paramref name="defaultValue"/>. Answers the cell.
    /// </summary>
    public static Observable<int> LoadFromPrefs(this Observable<int> source, string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (Preferences.HasKey(key)) source.SetValue(Preferences.GetInt(key, defaultValue), false);
        return source;
    }

    /// <inheritdoc cref="LoadFromPrefs(Observable{int}, string, int)"/>
    public static Observable<string> LoadFromPrefs(this Observable<string> source, string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(source);
        if (Preferences.HasKey(key)) source.SetValue(Preferences.GetString(key, defaultValue), false);
        return source;
    }

    /// <summary>Like the integer loader; the cell becomes true exactly when the stored integer is 1.</summary>
    public static Observable<bool> LoadFromPrefs(this Observable<bool> source, string key, bool defaultValue = false)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (Preferences.HasKey(key)) source.SetValue(Preferences.GetInt(key, defaultValue ? 1 : 0) == 1, false);
        return source;
    }

    private static IDisposable Save<T>(Observable<T> source, string key, Action<string, T> saveAction)
    {
        ArgumentNullException.ThrowIfNull(source);
        saveAction(key, source.Value);
        void Handler(T value) => saveAction(key, value);
        source.OnChanged += Handler;
        return new Disposer(() => source.OnChanged -= Handler);
    }
}
