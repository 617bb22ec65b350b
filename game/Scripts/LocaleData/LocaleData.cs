using EchoEngine;

/// <summary>One entry of the locale table.</summary>
[Serializable]
public sealed class LocalizedEntry
{
    public string? key;
    public string? text;
}

/// <summary>The locale table: one language's texts by key, loaded from "Data/Locale/LocaleData".</summary>
public sealed class LocaleData : DataAsset
{
    /// <summary>Resource path of the shipped table.</summary>
    public const string ResourcePath = "Data/Locale/LocaleData";

    public string locale = "en";
    public List<LocalizedEntry> entries = new();

    private Dictionary<string, string>? _lookup;

    /// <summary>The text of a key; the key itself when the table lacks it (no log).</summary>
    public string GetText(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        return TryGetText(key, out string text) ? text : key;
    }

    /// <summary>The text of a key; false (and the empty text) when the table lacks it.</summary>
    public bool TryGetText(string? key, out string text)
    {
        text = "";
        if (string.IsNullOrEmpty(key)) return false;
        _lookup ??= BuildLookup();
        if (!_lookup.TryGetValue(key, out var found)) return false;
        text = found;
        return true;
    }

    private Dictionary<string, string> BuildLookup()
    {
        var lookup = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            if (entry is null || string.IsNullOrWhiteSpace(entry.key)) continue;
            lookup.TryAdd(entry.key, entry.text ?? "");
        }
        return lookup;
    }
}

/// <summary>The JSON shape of a locale file for import and export tools.</summary>
public sealed class ReadableLocaleJson
{
    public string? locale;
    public List<ReadableLocaleItem> items = new();
}

public sealed class ReadableLocaleItem
{
    public string? key;
    public string? text;
}
