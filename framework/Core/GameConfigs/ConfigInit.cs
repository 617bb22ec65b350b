using EchoEngine;

namespace Vessom;

/// <summary>The framework's start-up settings, held by the root and applied once at the end of its start.</summary>
[Serializable]
public sealed class ConfigInit
{
    /// <summary>Engine target frame rate.</summary>
    public int TargetFrameRate = 60;

    /// <summary>Engine time scale.</summary>
    public int GameSpeed = 1;

    /// <summary>Kind of directory that holds the save files.</summary>
    public IOUtility.StorageDirectory directoryPathSave = IOUtility.StorageDirectory.PersistentData;

    /// <summary>Directory of the saves when <see cref="directoryPathSave"/> is custom.</summary>
    public string CustomPathSave = "";

    /// <summary>Whether the game keeps running without focus.</summary>
    public bool RunInBackground = true;

    /// <summary>Engine vertical-sync count.</summary>
    public int VSyncCount;

    /// <summary>Whether the screen never dims.</summary>
    public bool NeverSleep = true;

    /// <summary>Whether saves and preferences are enciphered.</summary>
    public bool IsEncryptStorage;

    /// <summary>Cipher key of the save files: 32 lower-case hexadecimal characters. Never logged.</summary>
    public string SaveEncryptKey = "";

    /// <summary>Key of the preference cipher: 16 characters. Never logged.</summary>
    public string PrefsEncryptionKey = "";

    /// <summary>Initialisation vector of the preference cipher: 16 characters. Never logged.</summary>
    public string PrefsInitializationVector = "";

    /// <summary>The logger's master switch.</summary>
    public bool IsEnableLogg = true;

    /// <summary>Free text for build settings; not used at run time.</summary>
    public string DefineOtherSettings = "";

    /// <summary>The catalogue assets the service modules read when they start.</summary>
    public DataConfigs data = new();

    private string CurrentSavePath => IOUtility.GetDirectoryPath(directoryPathSave, CustomPathSave);

    // Editor command: open the save folder.
    private void OpenSaveDirectory()
    {
        string path = CurrentSavePath;
        Application.OpenUrl(path.Replace('\\', '/'));
        MyLogger.Log("[Open Folder] " + path);
    }

    // Editor command: apply the frame rate alone.
    private void ApplyDefineSettings() => Application.TargetFrameRate = TargetFrameRate;
}
