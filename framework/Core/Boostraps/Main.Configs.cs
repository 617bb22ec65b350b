using EchoEngine;

namespace Vessom;

public sealed partial class Main
{
    private static Action? s_onNewVersion;

    // The last step of start-up: every module has started under the code defaults by now.
    private void InitConfigs()
    {
        var config = configInit;
        if (config is null)
        {
            MyLogger.LogError("ConfigInit is not set.");
            return;
        }
        Application.TargetFrameRate = config.TargetFrameRate;
        Application.RunInBackground = config.RunInBackground;
        Time.TimeScale = config.GameSpeed;
        Application.VSyncCount = config.VSyncCount;
        Screen.SleepTimeout = config.NeverSleep ? SleepTimeouts.NeverSleep : SleepTimeouts.SystemSetting;
        MyLogger.IsLogEnabled = config.IsEnableLogg;
        ApplyCipherSettings(config);
        ApplyStorageEncryption(config.IsEncryptStorage);
        var configs = Configs;
        if (configs.IsAlive())
            configs!.CheckVersion(s_onNewVersion ??= static () =>
                MyLogger.Log("New version " + Application.Version + " detected!"));
        IOUtility.directorySave = config.directoryPathSave;
        IOUtility.customPath = config.CustomPathSave;
        MyLogger.Log("Configs initialized successfully.");
    }

    // The keys are application settings; a malformed one is reported without its value.
    private static void ApplyCipherSettings(ConfigInit config)
    {
        if (config.SaveEncryptKey.Length > 0) IOUtility.encryptKey = config.SaveEncryptKey;
        if (config.PrefsEncryptionKey.Length == 0 && config.PrefsInitializationVector.Length == 0) return;
        try
        {
            PrefData.ConfigureCipher(config.PrefsEncryptionKey, config.PrefsInitializationVector);
        }
        catch (ArgumentException)
        {
            MyLogger.LogError("The preference cipher settings are invalid: the key and the vector must be 16 bytes each.");
        }
    }

    // Touched only when the persistence module runs, so the preferences keep their default otherwise.
    private static void ApplyStorageEncryption(bool isEncrypt)
    {
        var data = Data;
        if (!data.IsAlive()) return;
        data!.isEncrypt = isEncrypt;
        PrefData.IsEncrypt = isEncrypt;
        if (isEncrypt) ReportMissingEncryptionKeys();
    }

    // Saves and preferences asked to be enciphered without keys are refused rather than written in the clear;
    // one line at start-up says why nothing is kept.
    private static void ReportMissingEncryptionKeys()
    {
        bool saveKey = IOUtility.HasUsableEncryptKey;
        bool prefsKey = PrefData.HasCipher;
        if (saveKey && prefsKey) return;
        string missing = !saveKey && !prefsKey ? "the save-file key and the preference key and vector"
            : !saveKey ? "the save-file key (32 characters)"
            : "the preference key and vector (16 characters each)";
        if (!prefsKey) PrefData.MarkMissingCipherReported();
        MyLogger.LogError("Storage encryption is on without usable keys (missing: " + missing +
                          "): enciphered saves and preferences are refused, nothing is stored in the clear.");
    }
}
