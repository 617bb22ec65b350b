using System.Text.Json;
using EchoEngine;
using EchoZoo.Desktop.Hosting;

namespace Desktop.Tests.Benches;

/// <summary>What a running scene shows, read the way the window's UI probe reports it to the window tests.</summary>
internal sealed class ShownOnScreen
{
    private ShownOnScreen(IReadOnlyList<string> reachableButtons, IReadOnlyList<string> labels,
        IReadOnlyList<string> worldLabels, bool keeper)
    {
        ReachableButtons = reachableButtons;
        Labels = labels;
        WorldLabels = worldLabels;
        HasKeeper = keeper;
    }

    /// <summary>Names of the usable buttons a click at their centre reaches.</summary>
    public IReadOnlyList<string> ReachableButtons { get; }

    /// <summary>Every shown UI label's text.</summary>
    public IReadOnlyList<string> Labels { get; }

    /// <summary>Every shown text over the world (names, signs, counters).</summary>
    public IReadOnlyList<string> WorldLabels { get; }

    /// <summary>Whether the keeper exists.</summary>
    public bool HasKeeper { get; }

    /// <summary>Reads the current frame through a probe writing to a file in <paramref name="folder"/>.</summary>
    public static ShownOnScreen Read(string folder)
    {
        string path = Path.Combine(folder, "probe.json");
        Environment.SetEnvironmentVariable(UiProbe.Variable, path);
        UiProbe probe;
        try
        {
            probe = UiProbe.FromEnvironment()!;
        }
        finally
        {
            Environment.SetEnvironmentVariable(UiProbe.Variable, null);
        }
        probe.FrameDone(double.MaxValue / 2);
        using var json = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = json.RootElement;
        var buttons = root.GetProperty("buttons").EnumerateArray()
            .Where(b => b.GetProperty("reachable").GetBoolean())
            .Select(b => b.GetProperty("name").GetString()!).ToList();
        var labels = root.GetProperty("labels").EnumerateArray().Select(l => l.GetString()!).ToList();
        var world = root.GetProperty("worldLabels").EnumerateArray()
            .Select(l => l.GetProperty("text").GetString()!).ToList();
        return new ShownOnScreen(buttons, labels, world, root.TryGetProperty("keeper", out _));
    }

    /// <summary>How many live objects carry a <typeparamref name="T"/> component that is active and enabled.</summary>
    public static int Count<T>(Func<T, bool>? where = null) where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().Count(c => c.IsActiveAndEnabled && (where is null || where(c)));
}
