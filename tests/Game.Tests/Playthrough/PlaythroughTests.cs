using EchoEngine;
using Xunit.Abstractions;

namespace Game.Tests.Playthrough;

/// <summary>
/// A new player's first session from a fresh data folder, played through the screen and the keyboard, then a
/// second start on the same folder that must continue exactly where the first stopped.
/// </summary>
public sealed class PlaythroughTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "echozoo-playthrough-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _out;

    public PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void A_first_session_is_played_through_and_the_next_start_continues_it()
    {
        long gold;
        Vector3 biscuitAt;
        using (var game = new GameSession(_folder, online: true))
        {
            MicrophoneSystem.Current.AddDevice(new ScriptedMicrophone("Mic", Tone(), 1, VoiceRecorder.SAMPLE_RATE_HZ));
            game.Host.Boot();
            StartNewGame(game);
            AdoptTheFirstAnimal(game);
            LookThroughTheCollectionAndDress(game);
            WaitForTheIncomeBuff(game);
            BuyACampAndVisitTheHouse(game);
            gold = Wallet.Instance.CurrentGold;
            Assert.True(game.Ui.Shows(Gold(gold)), game.Ui.Describe());
            biscuitAt = AnimalNamed("Biscuit").Transform.Position;
            Assert.Empty(game.Errors);
        }

        var files = Directory.GetFiles(_folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_folder, f)).ToList();
        _out.WriteLine(string.Join("\n", files));
        var saved = SaveLoadSystem.Parse(File.ReadAllText(Path.Combine(_folder, "save.json")), out _);
        Assert.Equal(gold, saved.CurrentGold);
        var biscuit = Assert.Single(saved.AnimalSaveDataDict!.Values, a => a.Name == "Biscuit");
        Assert.True(biscuit.IsCollected);
        Assert.True(saved.IsTutorialCompleted, "the first egg ends the tutorial");
        Assert.Equal(CostumeID.Girl, saved.CostumeSaveData!.EquippedCostumeID);
        Assert.Contains(files, f => f.StartsWith("voice_") && f.EndsWith(".wav"));
        Assert.Contains("ANIMAL_EGG_SPAWN_SAVE.json", files);
        Assert.True(saved.CampSaveData!.IsBuy_Jungle);

        using (var game = new GameSession(_folder))
        {
            game.Host.Boot();
            Assert.True(game.StepUntil(() => SplashCtrl.HandedOver, 30f), game.Ui.Describe());
            game.Play(0.5f);
            Assert.False(game.Ui.Shows("Your privacy"));
            Assert.False(game.Ui.Shows("How old are you?"));
            Assert.False(game.Ui.Shows("Choose your keeper"));
            Assert.Null(game.Ui.FindButton("Shade"));
            Assert.False(global::Player.Instance!.tutorialNavigation!.SceneObject.ActiveSelf);
            Assert.True(Wallet.Instance.CurrentGold >= gold);
            Assert.True(game.Ui.Shows(Gold(Wallet.Instance.CurrentGold)), game.Ui.Describe());
            var again = AnimalNamed("Biscuit");
            Assert.True((again.Transform.Position - biscuitAt).Magnitude < 0.01f, $"{again.Transform.Position} vs {biscuitAt}");
            Assert.NotNull(AnimalManager.Instance.GetAnimBaseOnID(biscuit.ID)!.Voice);
            Assert.Equal(CostumeID.Girl, CostumeManager.Instance!.EquippedCostumeID);
            Assert.Contains("Jungle Camp", game.Ui.WorldLabels);
            Assert.Empty(game.Errors);
        }
    }

    /// <summary>Splash with consent and age question, the keeper's look and name, the dialogue, the arrow.</summary>
    private static void StartNewGame(GameSession game)
    {
        var ui = game.Ui;
        Assert.True(game.StepUntil(() => ui.Shows("Your privacy")), ui.Describe());
        Assert.True(ui.Shows("a tiny pet park that talks back"));
        ui.ClickLabelled("Agree");
        Assert.True(game.StepUntil(() => ui.Shows("How old are you?")), ui.Describe());
        Assert.False(ui.Shows("Your privacy"));
        ui.ClickLabelled(">");
        Assert.True(ui.Shows("21"), ui.Describe());
        Assert.True(game.StepUntil(() => ui.Buttons.Any(b => UiDriver.LabelsOn(b).Contains("Submit")), 10f), ui.Describe());
        ui.ClickLabelled("Submit");
        Assert.True(game.StepUntil(() => SplashCtrl.HandedOver, 30f), ui.Describe());
        Assert.False(ui.Shows("How old are you?"));
        Assert.Equal("PlayScene", SceneManager.ActiveScene.Name);

        Assert.True(game.StepUntil(() => ui.Shows("Choose your keeper")), ui.Describe());
        ui.Click("Boy Button");
        ui.TypeInto(ui.ShownField(), "Rosa");
        Assert.True(ui.Shows("Rosa"), ui.Describe());
        ui.Click("Confirm");
        Assert.True(game.StepUntil(() => !ui.Shows("Choose your keeper"), 3f));
        Assert.Contains("Rosa", ui.WorldLabels);

        for (int i = 0; i < 12 && ui.FindButton("Shade") is null; i++) game.Play(0.5f);
        for (int i = 0; i < 20 && ui.FindButton("Shade") is not null; i++)
        {
            game.Play(1.1f);
            if (ui.FindButton("Shade") is not null) ui.Click("Shade");
        }
        Assert.Null(ui.FindButton("Shade"));
        Assert.False(global::Player.Instance!.IsMoveLocked);
        Assert.True(global::Player.Instance.tutorialNavigation!.SceneObject.ActiveSelf);
    }

    /// <summary>Follows the arrow to the dealer, buys an egg, watches it open, names the animal and records its voice.</summary>
    private static void AdoptTheFirstAnimal(GameSession game)
    {
        var ui = game.Ui;
        var arrow = global::Player.Instance!.tutorialNavigation!;
        Assert.True(Walker.WalkTo(game, () => arrow.target!.Position, 1.2f));
        Assert.True(game.StepUntil(() => ui.Shows("Egg Dealer"), 5f), ui.Describe());
        ui.Click("Buy", 0);
        Assert.True(game.StepUntil(() => ui.FindButton("Open") is not null, 8f), ui.Describe());
        Assert.True(ui.Shows("900"), ui.Describe());
        game.Play(1f);
        ui.Click("Open");
        game.Play(2.5f);
        ui.Click("Continue");
        Assert.True(game.StepUntil(() => ui.Shows("Name your new friend"), 3f), ui.Describe());
        ui.TypeInto(ui.ShownField(), "Biscuit");
        ui.Click("Record");
        game.Play(4f);
        ui.Click("Stop");
        Assert.True(game.StepUntil(() => ui.FindButton("Confirm") is not null, 3f), ui.Describe());
        ui.Click("Confirm");
        Assert.True(game.StepUntil(() => !ui.Shows("Name your new friend"), 3f), ui.Describe());
        Assert.True(game.StepUntil(() => ui.WorldLabels.Contains("Biscuit"), 3f), ui.Describe());
        Assert.False(arrow.SceneObject.ActiveSelf);
        game.Play(6f);
        Assert.True(Wallet.Instance.CurrentGold > 900, "the new animal earns");
        Assert.True(ui.Shows(Gold(Wallet.Instance.CurrentGold)), ui.Describe());
    }

    /// <summary>The collection shows the new animal; the wardrobe puts the other owned outfit on.</summary>
    private static void LookThroughTheCollectionAndDress(GameSession game)
    {
        var ui = game.Ui;
        ui.Click("Collection Button");
        Assert.True(ui.Shows("Collection"), ui.Describe());
        Assert.True(ui.Shows("Biscuit") && ui.Shows("Quacks loudly and splashes in every puddle."), ui.Describe());
        ui.Click("Close");
        Assert.False(ui.Shows("Collection"));

        ui.Click("Costume Button");
        Assert.True(ui.Shows("Wardrobe"), ui.Describe());
        var other = ui.Buttons.Single(b => b.SceneObject.Name == "Costume Cell" &&
                                           UiDriver.LabelsOn(b).Contains("OWNED") && !UiDriver.LabelsOn(b).Contains("✓"));
        ui.Click(other);
        Assert.True(ui.Shows("Girl") && ui.Shows("EQUIP"), ui.Describe());
        ui.Click("Equip Button");
        Assert.Contains("✓", UiDriver.LabelsOn(other));
        ui.Click("Close");
        Assert.False(ui.Shows("Wardrobe"));
    }

    /// <summary>Coins keep coming while the park runs; the income buff's button turns up after its cooldown.</summary>
    private static void WaitForTheIncomeBuff(GameSession game)
    {
        var ui = game.Ui;
        game.Host.SetTimeScale(10f);
        Assert.True(game.StepUntil(() => ui.FindButton("Buff Button") is not null, 60f), ui.Describe());
        game.Host.SetTimeScale(1f);
        Assert.True(Wallet.Instance.CurrentGold >= 2_000, ui.Describe());
        Assert.True(ui.Shows(Gold(Wallet.Instance.CurrentGold)), ui.Describe());
    }

    /// <summary>Buys the first camp in the camp shop, then stands at the house's door for its upgrade window.</summary>
    private static void BuyACampAndVisitTheHouse(GameSession game)
    {
        var ui = game.Ui;
        long before = Wallet.Instance.CurrentGold;
        ui.Click("Camp Shop Button");
        Assert.True(ui.Shows("Jungle Camp"), ui.Describe());
        ui.Click("Buy", 0);
        game.Play(1f);
        Assert.Contains("Jungle Camp", ui.WorldLabels);
        Assert.True(Wallet.Instance.CurrentGold <= before - 2_000 + 200, ui.Describe()); // the camp's price, give or take a coin
        if (ui.FindButton("Close") is not null) ui.Click("Close");

        var door = SceneObject.Find("House Door")!.Transform;
        Assert.True(Walker.WalkTo(game, () => door.Position, 0.4f, 30f), ui.Describe());
        Assert.True(game.StepUntil(() => ui.Shows("My House"), 4f), ui.Describe());
        Assert.True(ui.Shows("Upgrade") && ui.Shows("1500"), ui.Describe());
        before = Wallet.Instance.CurrentGold;
        ui.Click("Upgrade Button");
        game.Play(0.5f);
        Assert.True(Wallet.Instance.CurrentGold <= before - 1_500 + 200, ui.Describe());
        Assert.False(ui.Shows("My House")); // the window closes on its own after the upgrade
    }

    /// <summary>The name shown over an animal in the park.</summary>
    private static WorldText AnimalNamed(string name) =>
        EngineObject.FindObjectsByType<WorldText>().Single(t => t.IsActiveAndEnabled && t.Text == name);

    private static string Gold(long gold) => gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Eight seconds of microphone input: silence, two seconds of a voice, silence.</summary>
    private static float[] Tone()
    {
        const int rate = VoiceRecorder.SAMPLE_RATE_HZ;
        var tone = new float[8 * rate];
        for (int i = rate; i < 3 * rate; i++) tone[i] = 0.3f * MathF.Sin(i * 0.05f);
        return tone;
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
