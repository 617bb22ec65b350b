using System.Globalization;
using System.Text.RegularExpressions;

namespace Vessom;

/// <summary>
/// Keeps rich-text tags out of machine translation: tags become numbered placeholders before the text is sent and
/// are put back into the translated text.
/// </summary>
public static class LocalizationTagPreserver
{
    private static readonly Regex TagPattern = new("<[^<>]+?>", RegexOptions.CultureInvariant);

    /// <summary>The text with every tag replaced by "__LOC_TAG_n__", n counting from 0; the map gives each tag back.</summary>
    public static string PreprocessCell(string input, out Dictionary<string, string> placeholderToTag)
    {
        var map = new Dictionary<string, string>();
        placeholderToTag = map;
        if (string.IsNullOrEmpty(input)) return input;
        int counter = 0;
        return TagPattern.Replace(input, match =>
        {
            string placeholder = string.Format(CultureInfo.InvariantCulture, "__LOC_TAG_{0}__", counter++);
            map[placeholder] = match.Value;
            return placeholder;
        });
    }

    /// <summary>The translated text with every placeholder of the map replaced by its tag.</summary>
    public static string PostprocessCell(string translated, Dictionary<string, string>? placeholderToTag)
    {
        if (placeholderToTag is null || placeholderToTag.Count == 0 || string.IsNullOrEmpty(translated)) return translated;
        foreach (var (placeholder, tag) in placeholderToTag)
            if (translated.Contains(placeholder, StringComparison.Ordinal))
                translated = translated.Replace(placeholder, tag, StringComparison.Ordinal);
        return translated;
    }

    /// <summary>Preprocesses every cell in place (a missing cell counts as empty) and answers each cell's map.</summary>
    public static Dictionary<(int Row, int Column), Dictionary<string, string>> PreprocessCsv(List<string[]>? rows)
    {
        var maps = new Dictionary<(int Row, int Column), Dictionary<string, string>>();
        if (rows is null) return maps;
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            if (row is null) continue;
            for (int c = 0; c < row.Length; c++)
            {
                row[c] = PreprocessCell(row[c] ?? "", out var map);
                maps[(r, c)] = map;
            }
        }
        return maps;
    }

    /// <summary>Puts the tags back into every translated cell that has a map.</summary>
    public static void PostprocessCsv(List<string[]>? rowsTranslated,
        Dictionary<(int Row, int Column), Dictionary<string, string>>? placeholderMap)
    {
        if (rowsTranslated is null || placeholderMap is null) return;
        for (int r = 0; r < rowsTranslated.Count; r++)
        {
            var row = rowsTranslated[r];
            if (row is null) continue;
            for (int c = 0; c < row.Length; c++)
                if (placeholderMap.TryGetValue((r, c), out var map)) row[c] = PostprocessCell(row[c], map);
        }
    }
}
