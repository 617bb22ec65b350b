/// <summary>Options the program was started with that the game itself reads.</summary>
public static class GameOptions
{
    /// <summary>Developer build of the run: only then does the settings panel's hidden gold button exist.</summary>
    public static bool DeveloperMode { get; set; }
}
