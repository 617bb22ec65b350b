namespace EchoEngine;

/// <summary>How a host sets up the engine.</summary>
public sealed class HostOptions
{
    /// <summary>The build list; index 0 is loaded by <see cref="HeadlessHost.Boot"/>.</summary>
    public IList<SceneDefinition> Scenes { get; init; } = new List<SceneDefinition>();

    /// <summary>Seconds per stepped frame; 1/60 by default.</summary>
    public float FrameDuration { get; init; } = 1f / 60f;

    /// <summary>Data folder; null makes a fresh temporary folder that the host deletes when disposed.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Screen size reported to the game.</summary>
    public int ScreenWidth { get; init; } = 540;

    /// <summary>Screen size reported to the game.</summary>
    public int ScreenHeight { get; init; } = 960;

    /// <summary>
    /// Network reachability reported to the game; not reachable by default, so headless runs and tests never
    /// reach out to hosts on the internet.
    /// </summary>
    public NetworkReachability Reachability { get; init; } = NetworkReachability.NotReachable;

    /// <summary>Whether entries are echoed to the console.</summary>
    public bool LogToConsole { get; init; }
}
