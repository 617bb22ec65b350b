using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>Short codes of the languages, as the localisation table's sprite and audio column names use them.</summary>
public static class LanguageCountryCodeMapper
{
    private static readonly Dictionary<SystemLanguage, string> s_codes = new()
    {
        [SystemLanguage.Afrikaans] = "AF", [SystemLanguage.Arabic] = "AR", [SystemLanguage.Basque] = "ES",
        [SystemLanguage.Belarusian] = "BY", [SystemLanguage.Bulgarian] = "BG", [SystemLanguage.Catalan] = "CA",
        [SystemLanguage.Chinese] = "ZH", [SystemLanguage.Czech] = "CS", [SystemLanguage.Danish] = "DA",
        [SystemLanguage.Dutch] = "NL", [SystemLanguage.English] = "EN", [SystemLanguage.Estonian] = "ET",
        [SystemLanguage.Faroese] = "FO", [SystemLanguage.Finnish] = "FI", [SystemLanguage.French] = "FR",
        [SystemLanguage.German] = "DE", [SystemLanguage.Greek] = "EL", [SystemLanguage.Hebrew] = "HE",
        [SystemLanguage.Hungarian] = "HU", [SystemLanguage.Icelandic] = "IS", [SystemLanguage.Indonesian] = "ID",
        [SystemLanguage.Italian] = "IT", [SystemLanguage.Japanese] = "JA", [SystemLanguage.Korean] = "KO",
        [SystemLanguage.Latvian] = "LV", [SystemLanguage.Lithuanian] = "LT", [SystemLanguage.Norwegian] = "NO",
        [SystemLanguage.Polish] = "PL", [SystemLanguage.Portuguese] = "PT", [SystemLanguage.Romanian] = "RO",
        [SystemLanguage.Russian] = "RU", [SystemLanguage.SerboCroatian] = "SH", [SystemLanguage.Slovak] = "SK",
        [SystemLanguage.Slovenian] = "SL", [SystemLanguage.Spanish] = "ES", [SystemLanguage.Swedish] = "SV",
        [SystemLanguage.Thai] = "TH", [SystemLanguage.Turkish] = "TR", [SystemLanguage.Ukrainian] = "UA",
        [SystemLanguage.Vietnamese] = "VI", [SystemLanguage.ChineseSimplified] = "ZH-Hans",
        [SystemLanguage.ChineseTraditional] = "ZH-Hant", [SystemLanguage.Hindi] = "HI", [SystemLanguage.Unknown] = "XX",
    };

    private static readonly Dictionary<string, SystemLanguage> s_byName = BuildNameTable();

    /// <summary>The language's code; for a value outside the table, the first two letters of its name in lower case.</summary>
    public static string GetCountryCode(SystemLanguage language)
    {
        if (s_codes.TryGetValue(language, out var code)) return code;
        string name = language.ToString();
        return name.Length < 2 ? "en" : name[..2].ToLower(CultureInfo.InvariantCulture);
    }

    /// <summary>The code of the language of this name (letter case ignored); "en" for a name that is no language.</summary>
    public static string GetCountryCode(string langName) =>
        TryParseName(langName, out var language) ? GetCountryCode(language) : "en";

    /// <summary>Reads a language by its name, letter case and surrounding white space ignored; numbers are no names.</summary>
    internal static bool TryParseName(string? text, out SystemLanguage language)
    {
        language = default;
        return text is not null && s_byName.TryGetValue(text.Trim(), out language);
    }

    private static Dictionary<string, SystemLanguage> BuildNameTable()
    {
        var table = new Dictionary<string, SystemLanguage>(StringComparer.OrdinalIgnoreCase);
        foreach (var language in Enum.GetValues<SystemLanguage>()) table[language.ToString()] = language;
        return table;
    }
}
