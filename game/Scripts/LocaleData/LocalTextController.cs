using System.Globalization;
using EchoEngine;

/// <summary>The play scene's text lookups: a key → text dictionary built once from the locale table.</summary>
public sealed class LocalTextController : Behaviour
{
    private LocaleData? _data;

    /// <summary>The built dictionary, or null before <see cref="BuildDictionary"/>.</summary>
    public Dictionary<string, string?>? LocalTextDict { get; set; }

    /// <summary>The table to read (the builder hands in the shipped one).</summary>
    public LocaleData? Data
    {
        get => _data;
        set
        {
            _data = value;
            LocalTextDict = null;
        }
    }

    /// <summary>Builds the dictionary; the first entry of a key wins.</summary>
    public void BuildDictionary()
    {
        LocalTextDict = new Dictionary<string, string?>(StringComparer.Ordinal);
        if (_data?.entries is null) return;
        foreach (var entry in _data.entries)
        {
            if (entry is null || string.IsNullOrEmpty(entry.key)) continue;
            LocalTextDict.TryAdd(entry.key, entry.text);
        }
    }

    /// <summary>The text of a key; a missing key is logged and answered with itself.</summary>
    public string GetLocalText(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        if (LocalTextDict is null) BuildDictionary();
        if (LocalTextDict!.TryGetValue(key, out var text)) return text ?? "";
        Log.Warning("Localization key not found: " + key);
        return key;
    }

    /// <summary>The text of a key with its "{0}" placeholders filled; without values it stays as it is.</summary>
    public string BuildLocalText(string? key, params object?[]? values)
    {
        string text = GetLocalText(key);
        if (text.Length == 0) return "";
        if (values is null || values.Length == 0) return text;
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, values);
        }
        catch (FormatException)
        {
            Log.Warning($"Localization text of {key} is not a valid format: {text}");
            return text;
        }
    }
}
