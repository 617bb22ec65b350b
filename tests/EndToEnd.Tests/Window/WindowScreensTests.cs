using EndToEnd.Tests.Support;
using Xunit.Abstractions;

namespace EndToEnd.Tests.Window;

/// <summary>
/// The real window under the display: the game's first run taken through its consent form and its keeper choice by
/// clicks sent through the X server, and every main screen drawn. Each picture stays in its run's data folder under the
/// artefacts folder ("window/&lt;screen&gt;/&lt;screen&gt;.png").
/// </summary>
public sealed class WindowScreensTests
{
    private static readonly TimeSpan DrawLimit = TimeSpan.FromSeconds(30);
    private readonly ITestOutputHelper _output;

    public WindowScreensTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void A_first_run_takes_the_consent_and_keeper_clicks_and_opens_the_park()
    {
        string folder = Artifacts.FreshFolder("window/game");
        using var game = GameWindow.Open(folder);

        // The stand-in consent platform asks on a first run; the form is up once the splash logs showing it.
        Assert.True(game.WaitUntil(() => game.LogText().Contains("ump_loadshow"), DrawLimit),
            "the splash never showed the consent form");
        Thread.Sleep(1000);
        var (splash, splashProblem) = game.Shoot("splash", DrawLimit);
        Assert.True(splashProblem is null, $"splash: {splashProblem}");

        // The form is the pure white panel; "Agree" sits at two thirds of its height, across its middle.
        var form = splash!.PanelOf((r, g, b) => r >= 252 && g >= 252 && b >= 252);
        Assert.True(form is not null, "no consent form in the splash picture");
        var (left, top, right, bottom) = form!.Value;
        XDoTool.Click(game.Id, (left + right) / 2, top + (int)((bottom - top) * 0.684));
        Assert.True(game.WaitUntil(() => ConsentAnswered(game.DataFolder), TimeSpan.FromSeconds(10)),
            "the click on Agree did not reach the game: no answer to the consent form was recorded");
        Assert.True(game.WaitUntil(() => game.LogText().Contains("splash_loading_end"), TimeSpan.FromSeconds(90)),
            "the splash never handed over to the park");
        // A first game asks for the keeper over the park: the pure white card again, "Let's go!" near its bottom.
        Thread.Sleep(2000);
        var (keeper, keeperProblem) = game.Shoot("keeper", DrawLimit);
        Assert.True(keeperProblem is null, $"keeper choice: {keeperProblem}");
        var card = keeper!.PanelOf((r, g, b) => r >= 252 && g >= 252 && b >= 252);
        Assert.True(card is not null, "no keeper choice over the park");
        (left, top, right, bottom) = card!.Value;
        XDoTool.Click(game.Id, (left + right) / 2, top + (int)((bottom - top) * 0.9));
        Assert.True(game.WaitUntil(() => ReadText(Path.Combine(folder, "prefs.json")).Contains("IS_CHOOSE_CHARACTER"),
            TimeSpan.FromSeconds(10)), "the click on \"Let's go!\" did not reach the game: no keeper was chosen");

        Thread.Sleep(1500);
        var (park, parkProblem) = game.Shoot("park", DrawLimit);
        Assert.True(parkProblem is null, $"park: {parkProblem}");
        double changed = ChangedShare(splash, park!);
        _output.WriteLine($"park differs from the splash in {changed:P0} of the drawn pixels");
        Assert.True(changed > 0.4, $"the park looks like the splash ({changed:P0} of the drawn pixels changed)");
        Assert.DoesNotContain("[error]", game.LogText());
    }

    /// <summary>The screens that have a scene of their own; add each main screen here as it lands.</summary>
    private static readonly string[] Screens =
        { "Park Full", "EggOpening", "EggReveal", "AdoptView", "EggDealer", "Collection", "Wardrobe", "Settings", "Hud" };

    [WindowFact]
    public void Every_main_screen_is_drawn_in_the_window()
    {
        var problems = new List<string>();
        foreach (string screen in Screens)
        {
            if (EchoZoo.Desktop.Samples.SampleScenes.Find(screen) is null)
            {
                problems.Add($"{screen}: the program has no scene of that name");
                continue;
            }
            string folder = Artifacts.FreshFolder("window/" + screen);
            FastServices.WriteTo(folder);
            using var window = GameWindow.Open(folder, "--scene", screen);
            // Past the first frames, where scenes still fade in.
            Thread.Sleep(1500);
            var (_, problem) = window.Shoot(screen, DrawLimit);
            if (problem is not null) problems.Add($"{screen}: {problem}");
            if (window.LogText().Split('\n').FirstOrDefault(line => line.Contains("[error]")) is { } error)
                problems.Add($"{screen}: {error}");
        }
        Assert.Empty(problems);
    }

    /// <summary>Whether the consent stand-in recorded the player's "agree" in the data folder's journal.</summary>
    private static bool ConsentAnswered(string folder) =>
        ReadText(Path.Combine(folder, "events.jsonl")).Contains("\"call\":\"form_answer\",\"params\":{\"agree\":true}");

    /// <summary>A file the game may be writing, read whole; empty while it cannot be read.</summary>
    private static string ReadText(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Share of the drawn pixels (not black in both, so the window's bars don't count) that changed.</summary>
    private static double ChangedShare(WindowPicture a, WindowPicture b)
    {
        if (a.Width != b.Width || a.Height != b.Height) return 1;
        int drawn = 0, changed = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            int brightness = a.Rgba[i] + a.Rgba[i + 1] + a.Rgba[i + 2] + b.Rgba[i] + b.Rgba[i + 1] + b.Rgba[i + 2];
            if (brightness < 24) continue;
            drawn++;
            if (Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) +
                Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]) > 48)
                changed++;
        }
        return drawn == 0 ? 0 : changed / (double)drawn;
    }
}
