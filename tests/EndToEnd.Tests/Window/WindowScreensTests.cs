using EndToEnd.Tests.Support;

namespace EndToEnd.Tests.Window;

/// <summary>
/// The real window under the display: every main screen that has a scene of its own, drawn, and the pictures that
/// matter on some of them found where the UI probe puts them. Each picture stays in its run's data folder under the
/// artefacts folder ("window/&lt;screen&gt;/&lt;screen&gt;.png").
/// </summary>
public sealed class WindowScreensTests
{
    private static readonly TimeSpan DrawLimit = TimeSpan.FromSeconds(60);

    /// <summary>The screens that have a scene of their own; add each main screen here as it lands.</summary>
    private static readonly string[] Screens =
    {
        "Park Full", "Park House", "EggOpening", "EggReveal", "AdoptView", "EggDealer", "Collection", "Wardrobe",
        "Settings", "Hud",
    };

    /// <summary>
    /// Pictures a screen shows that are drawn elsewhere first, each to be found on the window where the probe puts it:
    /// the house panel's two levels (the first also stands in the park behind it), the keeper in the wardrobe.
    /// </summary>
    private static readonly Dictionary<string, Func<UiView, IReadOnlyList<ShownPicture>>> Pictures = new()
    {
        ["Park House"] = view => view.Pictures
            .Where(p => p.Kind == "ui" && p.Path.StartsWith("Art/World/House/", StringComparison.Ordinal)).ToList() is
            { Count: >= 2 } levels ? levels : [],
        ["Wardrobe"] = view => view.Pictures.Where(p => p.Kind == "ui" && p.Name == "Body" && p.Parent == "Stage").ToList(),
    };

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
            if (Pictures.TryGetValue(screen, out var pick))
            {
                var (shown, shares) = window.WaitForPictures(pick, screen + "-pictures", DrawLimit);
                if (shown is null) problems.Add($"{screen}: its pictures are not where the probe puts them; {shares}");
            }
            if (window.LogText().Split('\n').FirstOrDefault(line => line.Contains("[error]")) is { } error)
                problems.Add($"{screen}: {error}");
        }
        Assert.Empty(problems);
    }
}
