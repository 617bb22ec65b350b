using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Localization;

/// <summary>A root with the topic messaging and localisation modules, over a table given by each test.</summary>
public abstract class LocalizationTest : FrameworkTest
{
    private static TextAsset? s_table;

    protected LocalizationTest() : base(new HostOptions
    {
        Scenes =
        {
            new SceneDefinition("Boot", _ =>
            {
                var main = new SceneObject("Root").AddComponent<Main>();
                main.mainModules.Modules = ModuleType.ObserverManager | ModuleType.LocalizationManager;
                main.configInit!.data.localizationCSV = s_table;
            }),
        },
    })
    {
        Logs = Log.Capture();
    }

    protected LogCapture Logs { get; }

    protected static LocalizationManager Localization => Main.Localization!;

    /// <summary>Boots the root with this table (none when null) and runs its first frame.</summary>
    protected void Start(string? table, string assetName = "Texts")
    {
        s_table = table is null ? null : new TextAsset(table) { Name = assetName };
        Host.Boot();
        Host.Step();
    }

    protected static void SetTable(string? table, string assetName = "Texts") =>
        Main.Instance!.configInit!.data.localizationCSV = table is null ? null : new TextAsset(table) { Name = assetName };

    /// <summary>Whether the framework logger wrote a line containing the text (the level shows in its colour).</summary>
    protected bool Logged(string text, string level = "Log")
    {
        string colour = level switch { "Error" => "#FF5555", "Warning" => "#FFD600", _ => "#FFFFFF" };
        return Logs.Entries.Any(e => e.Message.Contains(colour, StringComparison.Ordinal) &&
                                     e.Message.Contains(text, StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        Logs.Dispose();
        s_table = null;
        base.Dispose();
    }
}
