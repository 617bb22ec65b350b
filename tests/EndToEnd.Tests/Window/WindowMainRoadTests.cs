using System.Diagnostics;
using EndToEnd.Tests.Support;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace EndToEnd.Tests.Window;

/// <summary>
/// A new player's first run in the real window under the display, by clicks and keys sent through the X server:
/// the splash with its consent form and advert, the keeper choice and the keeper's dialogue, the walk to the egg
/// dealer, the first egg bought and opened, the animal adopted without a voice (the window runs with the machine's
/// capture devices left out), the collection, the wardrobe and the settings; then the window is closed and the save
/// must hold it all, and a second start shows the collection again. Where to click comes from the window's UI probe,
/// and so do the pictures checked to be on the window where it says they are: the new animal in the park, its
/// collection cell and detail (after the second start too, with its land's clover), the keeper in the wardrobe.
/// Each main screen is shot once drawn into the run's data folder under the artefacts folder
/// ("window/game/&lt;screen&gt;.png").
/// </summary>
public sealed class WindowMainRoadTests
{
    // Limits only end waits that will never be met; every wait is for a condition, however slow the machine.
    private static readonly TimeSpan DrawLimit = TimeSpan.FromSeconds(60);
    private readonly ITestOutputHelper _output;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private WindowPicture? _splash;
    private (float X, float Y) _keeperStart;
    private string _animalPicture = "";

    public WindowMainRoadTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void A_first_run_goes_the_main_road_by_clicks_and_keys_and_the_closed_window_leaves_it_saved()
    {
        string folder = Artifacts.FreshFolder("window/game");
        // The splash advert shows for a second and closes by itself; ad breaks find no interstitial to show.
        FastServices.WriteTo(folder, askConsent: true, mediation: JObject.Parse(
            """{ "appOpen": { "countdown": 1, "autoClose": 0 }, "interstitial": { "fillRate": 0 } }"""));
        using var game = GameWindow.Open(folder);
        Step("window open");

        PassTheSplash(game);
        ChooseTheKeeper(game);
        ListenToTheKeeper(game);
        WalkToTheEggDealer(game);
        BuyAndOpenTheEgg(game);
        AdoptWithoutAVoice(game, "Biscuit");
        StepAwayFromTheStall(game);
        SeeTheAnimalInThePark(game, "Biscuit");
        LookThroughTheCollection(game, "Biscuit");
        PutOnTheOtherOutfit(game);
        OpenTheSettings(game);

        Assert.DoesNotContain("[error]", game.LogText());
        Assert.True(game.Close(TimeSpan.FromSeconds(60)), "the program did not end when its window was closed");
        Assert.Equal(0, game.ExitCode);
        Step("closed");
        // The file as it lies on the disk (the game's own reader would need the catalogue loaded).
        var save = JObject.Parse(File.ReadAllText(Path.Combine(folder, "save.json")));
        var biscuit = Assert.Single(((JObject)save["AnimalSaveDataDict"]!).Properties().Select(p => p.Value),
            a => (string?)a["Name"] == "Biscuit");
        Assert.True((bool?)biscuit["IsCollected"]);
        Assert.True((bool?)save["IsTutorialCompleted"], "the first egg ends the tutorial");
        Assert.Equal((int)CostumeID.Girl, (int?)save["CostumeSaveData"]?["EquippedCostumeID"]);
        Assert.InRange((long?)save["CurrentGold"] ?? -1, 900, 100_000); // the egg's 100 paid from the 1,000 to start with
        var files = Directory.GetFiles(folder).Select(Path.GetFileName).ToList();
        Assert.Contains("ANIMAL_EGG_SPAWN_SAVE.json", files);
        Assert.DoesNotContain(files, f => f!.StartsWith("voice_")); // adopted without a voice: no recording kept
        Assert.Contains("Rosa", ReadText(Path.Combine(folder, "prefs.json")));
        Assert.DoesNotContain("[error]", game.LogText());

        StartAgainAndLookThroughTheCollection(folder, "Biscuit");
    }

    /// <summary>
    /// The next start draws the park before any panel: the animal's picture and its land's clover (a marker in the
    /// world) are drawn there first, and must still show in the collection's cell, its detail and the land filter.
    /// </summary>
    private void StartAgainAndLookThroughTheCollection(string folder, string name)
    {
        const string meadow = "Art/Lands/Icon/Meadow";
        using var game = GameWindow.Open(folder);
        game.WaitForView(v => v.ShowsInWorld(name) && v.Button("Collection Button") is not null, $"{name} in the park again",
            TimeSpan.FromSeconds(180));
        Step("started again");
        OpenFromTheHud(game, "Collection Button", "Collection");
        game.WaitForView(v => v.Shows("Collection") && v.Shows(name), $"{name} in the collection after the restart");
        AssertShown(game, "collection-again", $"{name}'s cell and detail and the Meadow clover after the restart", view =>
        {
            var animal = view.Pictures.Where(p => p.Kind == "ui" && p.Path == _animalPicture).ToList();
            var clovers = view.Pictures.Where(p => p.Kind == "ui" && p.Path == meadow).ToList();
            if (animal.Count < 2 || clovers.Count == 0) return [];
            // The land filter's button is the clover above the grid; the cell's badge is the one on the animal's cell.
            var cell = animal.MinBy(p => p.Width)!;
            var badge = clovers.Where(c => c.X + c.Width / 2 >= cell.X && c.X + c.Width / 2 <= cell.X + cell.Width * 1.2f &&
                                           c.Y + c.Height / 2 >= cell.Y && c.Y + c.Height / 2 <= cell.Y + cell.Height * 1.2f)
                .ToList();
            return badge.Count == 0 ? [] : [.. animal, clovers.MinBy(c => c.Y)!, badge[0]];
        });
        Shoot(game, "collection-again");
        Assert.DoesNotContain("[error]", game.LogText());
        Step("collection after the restart");
    }

    /// <summary>The consent form (and the age question where it comes), then the splash advert.</summary>
    private void PassTheSplash(GameWindow game)
    {
        var form = game.WaitForButton("Agree", DrawLimit);
        _splash = Shoot(game, "splash");
        game.Click(form);
        Assert.True(game.WaitUntil(() => Journal(game.DataFolder).Contains(
                "\"call\":\"form_answer\",\"params\":{\"agree\":true}"), TimeSpan.FromSeconds(30)),
            "the click on Agree did not reach the game: no answer to the consent form was recorded");

        // The age question comes while the splash loads, where the platform asks for it: a year up, then submit.
        bool askedAge = false;
        var pacing = new ClickPacing();
        game.WaitForView(view =>
        {
            if (!pacing.Ready(view)) return false;
            if (view.Shows("How old are you?") && !askedAge && view.Button(">") is { } up)
            {
                askedAge = true;
                game.Click(up);
                pacing.Clicked(view);
            }
            else if (askedAge && view.Button("Submit") is { } submit)
            {
                game.Click(submit);
                pacing.Clicked(view);
            }
            return view.Shows("Choose your keeper") && view.Button("Confirm") is not null &&
                   Journal(game.DataFolder).Contains("\"close_app_open\"");
        }, "the keeper choice after the splash and its advert", TimeSpan.FromSeconds(180));
        Assert.Contains("splash_loading_end", game.LogText());
        Step(askedAge ? "splash, consent and age question" : "splash and consent");
    }

    /// <summary>The boy, named Rosa: the name goes over the keeper's head and the choice into the preferences.</summary>
    private void ChooseTheKeeper(GameWindow game)
    {
        game.Click("Boy Button");
        var field = game.WaitForView(v => v.Fields.Any(f => f.Reachable), "the keeper's name field").Fields.Last(f => f.Reachable);
        game.TypeInto(field, "Rosa");
        game.WaitForView(v => v.Fields.Any(f => f.Text == "Rosa"), "the typed name in the field");
        Shoot(game, "keeper");
        game.Click("Confirm");
        game.WaitForView(v => !v.Shows("Choose your keeper") && v.ShowsInWorld("Rosa"), "the named keeper in the park");
        Assert.True(game.WaitUntil(() => ReadText(Path.Combine(game.DataFolder, "prefs.json")).Contains("IS_CHOOSE_CHARACTER"),
            TimeSpan.FromSeconds(30)), "the keeper choice never reached the preferences");
        Step("keeper chosen");
    }

    /// <summary>The dialogue over the park, clicked through line by line until the arrow leads the way.</summary>
    private void ListenToTheKeeper(GameWindow game)
    {
        game.WaitForView(v => v.Button("Shade") is not null, "the keeper's dialogue");
        var park = Shoot(game, "park");
        double changed = ChangedShare(_splash!, park);
        _output.WriteLine($"park differs from the splash in {changed:P0} of the drawn pixels");
        Assert.True(changed > 0.4, $"the park looks like the splash ({changed:P0} of the drawn pixels changed)");

        var pacing = new ClickPacing();
        game.WaitForView(view =>
        {
            if (view.Button("Shade") is { } shade)
            {
                // A click finishes the line being written or moves to the next one.
                if (pacing.Ready(view))
                {
                    game.Click(shade);
                    pacing.Clicked(view);
                }
                return false;
            }
            // A building's panel that opened meanwhile lies over the HUD: closed as a player would.
            if (ParkWindowClose(view) is { } close)
            {
                if (pacing.Ready(view))
                {
                    game.Click(close);
                    pacing.Clicked(view);
                }
                return false;
            }
            return view.Guide is not null && view.Button("Collection Button") is not null;
        }, "the end of the dialogue, with the arrow to follow", TimeSpan.FromSeconds(120));
        Step("dialogue");
    }

    /// <summary>Holds the arrow keys towards where the arrow leads until the dealer's counter opens.</summary>
    private void WalkToTheEggDealer(GameWindow game)
    {
        const float reach = 0.6f;
        var held = new HashSet<string>();
        void Hold(string key, bool down)
        {
            if (down && held.Add(key)) XDoTool.KeyDown(key);
            else if (!down && held.Remove(key)) XDoTool.KeyUp(key);
        }

        _keeperStart = game.WaitForView(v => v.Keeper is not null, "the keeper's place").Keeper!.Value;
        XDoTool.Focus(game.Id);
        try
        {
            game.WaitForView(view =>
            {
                if (view.Shows("Egg Dealer")) return true;
                if (view.Keeper is not { } keeper || view.Guide is not { } guide) return false;
                float dx = guide.X - keeper.X, dy = guide.Y - keeper.Y;
                Hold("Right", dx > reach);
                Hold("Left", dx < -reach);
                Hold("Up", dy > reach);
                Hold("Down", dy < -reach);
                return false;
            }, "the egg dealer's counter, walking where the arrow leads", TimeSpan.FromSeconds(120));
        }
        finally
        {
            foreach (string key in held.ToList()) Hold(key, false);
        }
        Step("walked to the dealer");
    }

    /// <summary>The cheapest egg: its price leaves the wallet; it opens to its animal.</summary>
    private void BuyAndOpenTheEgg(GameWindow game)
    {
        var shop = game.WaitForView(v => v.Buttons.Count(b => b.Reachable && b.Name == "Buy") >= 2, "the dealer's eggs");
        var cheapest = shop.Buttons.Where(b => b.Reachable && b.Name == "Buy").MinBy(b => b.X)!;
        Assert.Contains("100", cheapest.Labels);
        game.Click(game.WaitForButton("100"));
        var opening = game.WaitForButton("Open");
        game.WaitForView(v => v.Shows("900"), "the wallet at 900 once the egg's 100 are paid");
        var egg = Shoot(game, "egg-opening");
        game.Click(opening);
        // The animal comes out of its shadow: wait for the card to change.
        WindowPicture? revealed = null;
        Assert.True(game.WaitUntil(() => (revealed = WindowPicture.Capture(game.Id)) is { } p && ChangedShare(egg, p) > 0.03,
            DrawLimit), "the egg never opened after the click on Open");
        Shoot(game, "egg-reveal");
        game.Click("Continue");
        Step("egg bought and opened");
    }

    /// <summary>The adopt view: a typed name, and on without a voice as the game offers where no microphone is.</summary>
    private void AdoptWithoutAVoice(GameWindow game, string name)
    {
        var view = game.WaitForView(v => v.Shows("Name your new friend") && v.Fields.Any(f => f.Reachable), "the adopt view");
        Shoot(game, "adopt-view");
        game.TypeInto(view.Fields.Last(f => f.Reachable), name);
        game.WaitForView(v => v.Fields.Any(f => f.Text == name), "the typed name in the adopt view");
        game.Click("Go on without a voice");
        game.WaitForView(v => !v.Shows("Name your new friend") && v.ShowsInWorld(name), $"{name} in the park");
        Shoot(game, "park-adopted");
        Step("adopted");
    }

    /// <summary>
    /// The new animal lands in the keeper's arms by the dealer's stall, and the stall opens its counter again once the
    /// animal is no longer the thing in reach: close it and walk back the way the keeper came until it stands with
    /// nothing in its reach (a walk that ends at a stall, a door or a spot opens a window over the HUD a moment
    /// later).
    /// </summary>
    private void StepAwayFromTheStall(GameWindow game)
    {
        const float reach = 0.6f;
        var held = new HashSet<string>();
        void Hold(string key, bool down)
        {
            if (down && held.Add(key)) XDoTool.KeyDown(key);
            else if (!down && held.Remove(key)) XDoTool.KeyUp(key);
        }

        var pacing = new ClickPacing();
        var stall = game.WaitForView(v => v.Keeper is not null, "the keeper's place").Keeper!.Value;
        var target = _keeperStart;
        (float X, float Y)? resting = null;
        (float X, float Y) lastPlace = stall;
        long lastMoved = 0;
        XDoTool.Focus(game.Id);
        try
        {
            game.WaitForView(view =>
            {
                if (view.Shows("Egg Dealer"))
                {
                    foreach (string key in held.ToList()) Hold(key, false);
                    if (pacing.Ready(view) && view.Button("Close") is { } close)
                    {
                        game.Click(close);
                        pacing.Clicked(view);
                    }
                    return false;
                }
                if (view.Keeper is not { } keeper) return false;
                if (resting is { } last)
                {
                    // Keys go up a little after the report that asked for it: done once the keeper stands still out
                    // of reach, else on again.
                    resting = keeper;
                    if (Distance(last, keeper) > 0.01f) return false;
                    if (!view.KeeperInReach) return view.Button("Collection Button") is not null;
                    resting = null;
                }
                if (!view.KeeperInReach)
                {
                    foreach (string key in held.ToList()) Hold(key, false);
                    resting = keeper;
                    return false;
                }
                if (Distance(lastPlace, keeper) > 0.01f || held.Count == 0) (lastPlace, lastMoved) = (keeper, view.Frame);
                else if (view.Frame - lastMoved > 90)
                {
                    // Keys held for a good while and the keeper stands: the window lost them; give it the keyboard
                    // again and press anew.
                    _output.WriteLine($"keys {string.Join("+", held)} held without a step at ({keeper.X}, {keeper.Y}): again");
                    foreach (string key in held.ToList()) Hold(key, false);
                    XDoTool.Focus(game.Id);
                    lastMoved = view.Frame;
                    return false;
                }
                // Back where the road started, still at something: the free stretch lies behind, towards the stall.
                if (Distance(target, keeper) < reach) target = target == _keeperStart ? stall : _keeperStart;
                float dx = target.X - keeper.X, dy = target.Y - keeper.Y;
                Hold("Right", dx > reach);
                Hold("Left", dx < -reach);
                Hold("Up", dy > reach);
                Hold("Down", dy < -reach);
                return false;
            }, "the keeper at rest off the dealer's stall with nothing in reach, its counter closed",
                TimeSpan.FromSeconds(120));
        }
        finally
        {
            foreach (string key in held.ToList()) Hold(key, false);
        }
        Step($"walked back from the stall (started at {_keeperStart}, now at {game.View()?.Keeper})");
    }

    /// <summary>The new animal drawn where it stands in the park, under its name; its picture is kept for later.</summary>
    private void SeeTheAnimalInThePark(GameWindow game, string name)
    {
        static ShownPicture? Body(UiView view, string name) =>
            view.WorldLabels.FirstOrDefault(l => l.Text == name) is { } label
                ? view.Pictures.Where(p => p.Kind == "world" && p.Name == "Body" && p.World is not null &&
                                        p.Path.StartsWith("Art/Animals/", StringComparison.Ordinal))
                    .MinBy(p => Distance(p.World!.Value, (label.WorldX, label.WorldY)))
                : null;
        // A window the keeper's place opens a moment later (a door in reach) is closed, and nothing is judged under it.
        var pacing = new ClickPacing();
        var shown = AssertShown(game, "park-animal", $"{name} drawn in the park",
            view => ParkWindowClose(view) is null && Body(view, name) is { } body ? [body] : [],
            view =>
            {
                if (pacing.Ready(view) && ParkWindowClose(view) is { } close)
                {
                    game.Click(close);
                    pacing.Clicked(view);
                }
            });
        _animalPicture = shown[0].Path;
        Step($"{name} drawn in the park ({_animalPicture})");
    }

    private void LookThroughTheCollection(GameWindow game, string name)
    {
        OpenFromTheHud(game, "Collection Button", "Collection");
        game.WaitForView(v => v.Shows("Collection") && v.Shows(name), $"{name} in the collection");
        Shoot(game, "collection");
        // Its cell and the detail beside the grid show the animal's own picture (not its silhouette).
        AssertShown(game, "collection-animal", $"{name}'s cell and detail in the collection",
            view => view.Pictures.Where(p => p.Kind == "ui" && p.Path == _animalPicture).ToList() is { Count: >= 2 } both
                ? both
                : []);
        game.Click("Close");
        game.WaitForView(v => !v.Shows("Collection"), "the collection closed");
        Step("collection");
    }

    /// <summary>The other outfit the keeper owns, picked and equipped: its cell gets the tick.</summary>
    private void PutOnTheOtherOutfit(GameWindow game)
    {
        OpenFromTheHud(game, "Costume Button", "Wardrobe");
        // The outfit owned and not worn (the keeper's choice wears the other one), once the cells show who owns what.
        static UiControl? OtherOutfit(UiView v) => v.Shows("Wardrobe")
            ? v.Buttons.Where(b => b.Reachable && b.Name == "Costume Cell" && b.Labels.Contains("OWNED") && !b.Labels.Contains("✓"))
                .ToList() is [var only] ? only : null
            : null;
        var other = game.WaitForControl(OtherOutfit, "the other owned outfit in the wardrobe");
        Shoot(game, "wardrobe");
        AssertShown(game, "wardrobe-keeper", "the keeper in the wardrobe's preview",
            view => view.Pictures.Where(p => p.Kind == "ui" && p.Name == "Body" && p.Parent == "Stage").ToList());
        game.Click(other);
        game.Click("Equip Button");
        game.WaitForView(v => v.Buttons.Any(b => b.Name == "Costume Cell" && b.SamePlace(other) && b.Labels.Contains("✓")),
            "the tick on the equipped outfit");
        game.Click("Close");
        game.WaitForView(v => !v.Shows("Wardrobe"), "the wardrobe closed");
        Step("wardrobe");
    }

    private void OpenTheSettings(GameWindow game)
    {
        OpenFromTheHud(game, "Settings Button", "Settings");
        game.WaitForView(v => v.Shows("Settings") && v.Button("Quit Button") is not null, "the settings");
        Shoot(game, "settings");
        game.Click("Close Button");
        game.WaitForView(v => !v.Shows("Settings") && v.Button("Collection Button") is not null, "the settings closed");
        Step("settings");
    }

    /// <summary>
    /// Opens a screen from the HUD as a player would: a park window that lies over the HUD, or pops up meanwhile (the
    /// dealer's counter, a house, an area, a camp the keeper stands at), is closed first, and the button is clicked
    /// again until the screen is up.
    /// </summary>
    private void OpenFromTheHud(GameWindow game, string button, string screen)
    {
        var pacing = new ClickPacing();
        game.WaitForView(view =>
        {
            if (view.Shows(screen)) return true;
            if (!pacing.Ready(view)) return false;
            if (ParkWindowClose(view) is { } close)
                game.Click(close);
            else if (view.Button(button) is { } hud)
                game.Click(hud);
            else
                return false;
            pacing.Clicked(view);
            return false;
        }, $"the {screen} opened with the HUD's '{button}'");
    }

    /// <summary>The close button of a window open over the park (the dealer's counter, a building's panel), if any.</summary>
    private static UiControl? ParkWindowClose(UiView view) =>
        view.Buttons.LastOrDefault(b => b.Reachable && b.Name == "Close" && (b.Labels.Contains("X") || b.Labels.Contains("Close")));

    private IReadOnlyList<ShownPicture> AssertShown(GameWindow game, string shot, string what,
        Func<UiView, IReadOnlyList<ShownPicture>> pick, Action<UiView>? meanwhile = null)
    {
        var (pictures, shares) = game.WaitForPictures(pick, shot, DrawLimit, meanwhile);
        Assert.True(pictures is not null, $"{what}: not on the window where the probe puts it; {shares}");
        _output.WriteLine($"{what}: {shares}");
        return pictures!;
    }

    /// <summary>
    /// Spaces repeated clicks by the game's frames, not the clock: the next click goes only once the window has run
    /// a good many frames since the report the last one was made on, so the game has seen it, however slow it runs.
    /// </summary>
    private sealed class ClickPacing
    {
        private const int Frames = 30;
        private long _next = long.MinValue;

        public bool Ready(UiView view) => view.Frame >= _next;

        public void Clicked(UiView view) => _next = view.Frame + Frames;
    }

    private static float Distance((float X, float Y) a, (float X, float Y) b) =>
        MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    private WindowPicture Shoot(GameWindow game, string screen)
    {
        var (picture, problem) = game.Shoot(screen, DrawLimit);
        Assert.True(problem is null, $"{screen}: {problem}");
        return picture!;
    }

    private void Step(string what) => _output.WriteLine($"{_clock.Elapsed.TotalSeconds,6:0.0} s  {what}");

    private static string Journal(string folder) => ReadText(Path.Combine(folder, "events.jsonl"));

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
