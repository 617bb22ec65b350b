using EchoEngine;
using Xunit.Abstractions;

namespace Game.Tests.Playthrough;

/// <summary>A new player's first session from a fresh data folder, then a second start that continues it.</summary>
public sealed class PlaythroughTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "echozoo-playthrough-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _out;

    public PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void A_first_session_is_played_through_and_the_next_start_continues_it()
    {
        long gold;
        using (var game = new GameSession(_folder))
        {
            MicrophoneSystem.Current.AddDevice(new ScriptedMicrophone("Mic", Tone(), 1, VoiceRecorder.SAMPLE_RATE_HZ));
            game.Host.Boot();
            StartNewGame(game);
            var arrow = global::Player.Instance!.tutorialNavigation!;
            bool reached = Walker.WalkTo(game, () => arrow.target!.Position, 1.2f);
            var keeper = global::Player.Instance!;
            _out.WriteLine($"reached {reached} at {keeper.Transform.Position} target {arrow.target!.Position}");
            Assert.True(game.StepUntil(() => game.Ui.Shows("Egg Dealer"), 5f), game.Ui.Describe());
            game.Ui.Click("Buy", 0);
            Assert.True(game.StepUntil(() => game.Ui.FindButton("Open") is not null, 8f), game.Ui.Describe());
            Assert.True(game.Ui.Shows("900"));
            game.Play(1f);
            game.Ui.Click("Open");
            game.Play(2.5f);
            game.Ui.Click("Continue");
            Assert.True(game.StepUntil(() => game.Ui.Shows("Name your new friend"), 3f), game.Ui.Describe());
            game.Ui.TypeInto(game.Ui.ShownField(), "Biscuit");
            game.Ui.Click("Record");
            game.Play(4f);
            game.Ui.Click("Stop");
            Assert.True(game.StepUntil(() => game.Ui.FindButton("Confirm") is not null, 3f), game.Ui.Describe());
            game.Ui.Click("Confirm");
            Assert.True(game.StepUntil(() => !game.Ui.Shows("Name your new friend"), 3f), game.Ui.Describe());
            Assert.True(game.StepUntil(() => game.Ui.WorldLabels.Contains("Biscuit"), 3f), game.Ui.Describe());
            game.Play(6f);
            gold = Wallet.Instance.CurrentGold;
            Assert.True(gold > 900, "the new animal earns");
            Assert.False(global::Player.Instance!.tutorialNavigation!.SceneObject.ActiveSelf);
            Assert.True(game.Ui.Shows(Gold(gold)), game.Ui.Describe());
            Assert.Empty(game.Errors);
        }

        var files = Directory.GetFiles(_folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_folder, f)).ToList();
        _out.WriteLine(string.Join("\n", files));
        var saved = SaveLoadSystem.Parse(File.ReadAllText(Path.Combine(_folder, "save.json")), out _);
        Assert.Equal(gold, saved.CurrentGold);
        var biscuit = Assert.Single(saved.AnimalSaveDataDict!.Values, a => a.Name == "Biscuit");
        Assert.True(biscuit.IsCollected);
        Assert.True(saved.IsTutorialCompleted, "the first egg ends the tutorial");
        Assert.Contains(files, f => f.StartsWith("voice_") && f.EndsWith(".wav"));
        Assert.Equal(CostumeID.Boy, saved.CostumeSaveData!.EquippedCostumeID);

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
            Assert.True(game.Ui.WorldLabels.Contains("Biscuit"), game.Ui.Describe());
            Assert.True(Wallet.Instance.CurrentGold >= gold);
            Assert.Empty(game.Errors);
        }
    }

    private static string Gold(long gold) => gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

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
        Assert.True(game.StepUntil(() => ui.FindButton("Submit") is not null || ui.Buttons.Any(b => b.SceneObject.GetComponentsInChildren<TextGraphic>().Any(t => t.Text == "Submit")), 10f), ui.Describe());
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
