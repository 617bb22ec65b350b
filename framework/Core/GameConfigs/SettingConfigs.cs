using EchoEngine;

namespace Vessom;

/// <summary>Default user settings for a game's settings screen.</summary>
[Serializable]
public sealed class SettingConfigs
{
    public bool isMusicOnDefault = true;
    public bool isSoundOnDefault = true;
    public bool isVibrationOnDefault = true;
    public bool isCheckInternetDefault = true;
    public SystemLanguage languageDefault = SystemLanguage.English;
}
