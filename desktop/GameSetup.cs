using EchoEngine;

namespace EchoZoo.Desktop;

/// <summary>Set-up shared by the window and headless runs, done once the engine runtime exists.</summary>
public static class GameSetup
{
    /// <summary>Folder of the shipped content beside the program.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>Makes the shipped content loadable through <see cref="Resources"/>.</summary>
    public static void Configure() => Resources.AddRoot(ContentFolder);
}
