/*
 * Fills the localisation dictionaries from the CSV asset for one language. SetLanguage calls
 * LoadLanguage, which drops the old data, finds the language's columns in the header and stores
 * each row's text and asset paths by key. GetKey, GetSprite and GetAudioClip then read those
 * dictionaries; the sprites and clips themselves are loaded later, from the stored paths.
 */
using EchoEngine;

namespace Vessom;

public partial class LocalizationManager
{
    private void LoadLanguage(SystemLanguage language)
    {
        var asset = Main.Instance?.configInit?.data?.localizationCSV;
        if (!asset.IsAlive())
        {
            MyLogger.LogError("Localization CSV file is not assigned in ConfigInit.");
            return;
        }
        var lines = LocalizationCsv.SplitLines(asset!.Text);
        // Clearing only after the asset check means a missing asset keeps the previous language's
        // data, while an empty file or an absent text column leaves everything empty.
        ClearData();
        if (lines.Length == 0)
        {
            MyLogger.LogWarning("Localization file is empty: " + asset.Name);
            return;
        }
        var header = LocalizationCsv.ParseLine(lines[0]);
        string code = LanguageCountryCodeMapper.GetCountryCode(language);
        int textColumn = LocalizationCsv.FindColumn(header, language.ToString());
        // German has the code DE, so this finds "sprite_DE" in any letter case, or gives -1.
        int spriteColumn = LocalizationCsv.FindColumn(header, "sprite_" + code);
        int audioColumn = LocalizationCsv.FindColumn(header, "audio_" + code);
        int sharedSpriteColumn = LocalizationCsv.FindColumn(header, "sprite");
        int sharedAudioColumn = LocalizationCsv.FindColumn(header, "audio");
        if (textColumn < 0)
        {
            MyLogger.LogError($"Language '{language}' not found in localization file headers.");
            return;
        }
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = LocalizationCsv.ParseLine(lines[i]);
            if (cells.Count == 0) continue;
            if (string.IsNullOrWhiteSpace(cells[0]))
            {
                MyLogger.LogWarning($"Invalid or missing key at CSV line {i + 1}.");
                continue;
            }
            string key = cells[0].Trim();
            // A row too short for the text column stores an empty text; a repeated key replaces
            // the earlier text.
            k_LocalizedText[key] = textColumn < cells.Count ? cells[textColumn].Trim() : "";
            string? sprite = PathCell(cells, spriteColumn, sharedSpriteColumn);
            if (!string.IsNullOrEmpty(sprite)) spritePaths[key] = sprite;
            string? audio = PathCell(cells, audioColumn, sharedAudioColumn);
            if (!string.IsNullOrEmpty(audio)) audioPaths[key] = audio;
        }
        foreach (var cell in header)
            if (LanguageCountryCodeMapper.TryParseName(cell, out var named) && !_listLanguagesCvs.Contains(named))
                _listLanguagesCvs.Add(named);
        MyLogger.Log($"Load localization data for language: {language}. Keys: {k_LocalizedText.Count}, " +
                     $"Sprites: {spritePaths.Count}, Audios: {audioPaths.Count}");
    }

    // The language's own column wins whenever the line reaches it, even when its cell is empty.
    private static string? PathCell(List<string> cells, int languageColumn, int sharedColumn)
    {
        // With languageColumn 3, a row of three cells falls through to the shared column.
        if (languageColumn >= 0 && languageColumn < cells.Count) return cells[languageColumn].Trim();
        if (sharedColumn >= 0 && sharedColumn < cells.Count) return cells[sharedColumn].Trim();
        return null;
    }

    /// <summary>
    /// The caches are keyed by table key, not path, so entries left here would serve the former
    /// language's assets.
    /// </summary>
    private void ClearData()
    {
        k_LocalizedText.Clear();
        spritePaths.Clear();
        audioPaths.Clear();
        spriteCache.Clear();
        audioCache.Clear();
        _listLanguagesCvs.Clear();
    }
}
