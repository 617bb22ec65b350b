/*
 * Plays the online splash with the privacy form left open, and checks that the game is handed over
 * without a single advert call. Only then does the test agree to the form and wait for the advert
 * service to initialise. The mediation's call log is read twice, before and after the answer, so
 * the order of these steps is what gives the test its meaning.
 */
using EchoZoo.Services;
using Game.Tests.Playthrough;

namespace Game.Tests.Core;

/// <summary>The splash online while the consent form waits for its answer: no advert, and the game still starts.</summary>
public sealed class SplashConsentTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "echozoo-splash-consent-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void With_the_form_unanswered_the_splash_hands_over_without_adverts_and_they_start_with_the_answer()
    {
        using var game = new GameSession(_folder, online: true);
        game.Host.Boot();
        var ui = game.Ui;
        Assert.True(game.StepUntil(() => ui.Shows("Your privacy")), ui.Describe());
        Assert.True(game.StepUntil(() => SplashCtrl.HandedOver, 90f), ui.Describe());
        // Five further seconds of play would expose an advert call made just after the hand-over.
        game.Play(5f);
        var mediation = MobileServices.LocalMediation;
        Assert.DoesNotContain(mediation.Calls, c => c.Call == "initialize" || c.Call.StartsWith("load_", StringComparison.Ordinal) ||
                                                     c.Call.StartsWith("show_", StringComparison.Ordinal) ||
                                                     c.Call.StartsWith("create_", StringComparison.Ordinal));
        // The form must have survived the change of scene, or the click below would have nothing
        // to answer.
        Assert.True(ui.Shows("Your privacy"));

        ui.ClickLabelled("Agree");
        Assert.True(game.StepUntil(() => AdsManager.IsInitialized == true, 30f), ui.Describe());
        Assert.Contains(mediation.Calls, c => c.Call == "initialize");
        Assert.Empty(game.Errors);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
