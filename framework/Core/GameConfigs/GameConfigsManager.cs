using EchoEngine;

namespace Vessom;

/// <summary>Module that holds the root's start-up settings and checks the application version.</summary>
public class GameConfigsManager : GameFrameworkComponent
{
    /// <summary>Preference key of the version of the latest run.</summary>
    public const string LastVersionKey = "lastVersion";

    /// <summary>The root's settings; null until the module starts or when the root has none.</summary>
    public ConfigInit? Init;

    /// <summary>The application's version text.</summary>
    public string VersionApp => Application.Version;

    /// <inheritdoc />
    public override void OnInit()
    {
        var config = Main.Instance?.configInit;
        if (config is null)
        {
            MyLogger.LogError("Not found ConfigInit in Main");
            return;
        }
        Init = config;
    }

    /// <summary>
    /// Compares the version with the one stored by the latest run, calls <paramref name="onNewVersion"/> when they
    /// differ, and stores the current version.
    /// </summary>
    public void CheckVersion(Action? onNewVersion)
    {
        string version = VersionApp;
        if (!PrefData.HasKey(LastVersionKey)) MyLogger.Log("First time version");
        else if (PrefData.GetString(LastVersionKey, "") == version) MyLogger.Log("No new version");
        else onNewVersion?.Invoke();
        PrefData.SetString(LastVersionKey, version);
        PrefData.Save();
    }
}
