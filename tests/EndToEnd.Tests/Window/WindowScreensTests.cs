using EndToEnd.Tests.Support;

namespace EndToEnd.Tests.Window;

/// <summary>
/// The real window under the display: every main screen that has a scene of its own, drawn. Each picture stays in its
/// run's data folder under the artefacts folder ("window/&lt;screen&gt;/&lt;screen&gt;.png").
/// </summary>
public sealed class WindowScreensTests
{
    private static readonly TimeSpan DrawLimit = TimeSpan.FromSeconds(60);

    /// <summary>The screens that have a scene of their own; add each main screen here as it lands.</summary>
    private static readonly string[] Screens =
        { "Park Full", "EggOpening", "EggReveal", "AdoptView", "EggDealer", "Collection", "Wardrobe", "Settings", "Hud" };

    [WindowFact]
    public void Every_main_screen_is_drawn_in_the_window()
    {
        var problems = new List<string>();
        foreach (string screen in Screens)
        {
            if (EchoZoo.Desktop.Samples.SampleScenes.Find(screen) is not { } scene)
            {
                problems.Add($"{screen}: the program has no scene of that name");
                continue;
            }
            string folder = Artifacts.FreshFolder("window/" + screen);
            FastServices.WriteTo(folder);
            using var window = GameWindow.Open(folder, "--scene", screen);
            // The scene asked for, past the first frames, where scenes still fade in.
            var view = window.View();
            if (!window.WaitUntil(() => (view = window.View()) is { Frame: >= 45 } v && v.Scene == scene.Name, DrawLimit))
            {
                problems.Add($"{screen}: the window never ran the scene ({view?.Describe() ?? "no report from the window"})");
                continue;
            }
            var (_, problem) = window.Shoot(screen, DrawLimit);
            if (problem is not null) problems.Add($"{screen}: {problem}");
            if (window.LogText().Split('\n').FirstOrDefault(line => line.Contains("[error]")) is { } error)
                problems.Add($"{screen}: {error}");
        }
        Assert.Empty(problems);
    }
}
