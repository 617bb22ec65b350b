using EchoEngine;

namespace Vessom;

/// <summary>
/// The localisation module: reads the localisation table for one language at a time and serves, per key, a text,
/// a sprite and an audio clip. Switching the language notifies the topic "UpdateLanguage".
/// </summary>
public partial class LocalizationManager : GameFrameworkComponent
{
    private readonly Dictionary<string, string> k_LocalizedText = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> spritePaths = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> audioPaths = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Sprite> spriteCache = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, AudioClip> audioCache = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<SystemLanguage> _listLanguagesCvs = new();
    private SystemLanguage _currentLanguage = SystemLanguage.English;
    private bool _isSetDefaultLanguage;

    /// <summary>Whether a language has been set (also when its table failed to load).</summary>
    public bool IsSetDefaultLanguage => _isSetDefaultLanguage;

    /// <summary>The language last set.</summary>
    public SystemLanguage GetCurrentLanguage => _currentLanguage;

    /// <summary>A copy of the languages named in the table's header, in header order.</summary>
    public SystemLanguage[] GetAllLanguages => _listLanguagesCvs.ToArray();

    /// <inheritdoc />
    public override void OnInit()
    {
    }

    /// <summary>Loads the table for the language and makes it the current one; nothing is notified.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        _isSetDefaultLanguage = true;
        LoadLanguage(language);
        _currentLanguage = language;
        MyLogger.Log("Set language to: " + language);
    }

    /// <summary>Sets the language, then notifies "UpdateLanguage" so that the localised components refresh.</summary>
    public void SwitchLanguage(SystemLanguage language)
    {
        SetLanguage(language);
        var observer = Main.Observer;
        if (observer.IsAlive()) observer!.Notify(KEY_OBSERVER.KEY_UPDATE_LANGUAGE);
    }

    /// <summary>The key's text in the current language; an empty text (and an error) when there is none.</summary>
    public string GetKey(string key)
    {
        if (!_isSetDefaultLanguage)
        {
            MyLogger.LogError("Please set default language first. Key: " + key);
            return "";
        }
        if (key is not null && k_LocalizedText.TryGetValue(key, out var text)) return text ?? "";
        MyLogger.LogError("Key '" + key + "' not found in localization data.");
        return "";
    }
}
