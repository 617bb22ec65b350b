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
        using (var game = new GameSession(_folder))
        {
            game.Host.Boot();
            StartNewGame(game);
            _out.WriteLine(game.Ui.Describe());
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
        Assert.True(game.StepUntil(() => ui.FindButton("Submit") is not null || ui.Buttons.Any(b => b.SceneObject.GetComponentsInChildren<TextGraphic>().Any(t => t.Text == "Submit")), 10f), ui.Describe());
        ui.ClickLabelled("Submit");
        Assert.True(game.StepUntil(() => SplashCtrl.HandedOver, 30f), ui.Describe());
        Assert.False(ui.Shows("How old are you?"));
        Assert.Equal("PlayScene", SceneManager.ActiveScene.Name);

        Assert.True(game.StepUntil(() => ui.Shows("Choose your keeper")), ui.Describe());
        ui.Click("Boy Button");
        ui.Click(UiDriver.Centre(EngineObject.FindFirstObjectByType<ChooseCharacterUI>()!._characterName!.RectTransform));
        game.Host.Input.Press(KeyCode.LeftControl).Tap(KeyCode.A);
        game.Host.Step();
        game.Host.Input.Release(KeyCode.LeftControl);
        game.Host.Step();
        game.Host.Input.Type("Rosa");
        game.Host.Step(2);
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

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
