/*
 * Boots an online game session in its own temporary folder, plays the splash up to the age
 * question and checks that a loaded MREC advert leaves the question's card free. Both rectangles
 * are brought to coordinates counted from the bottom of the screen before Overlaps compares them.
 * The test then clicks on through to Submit, so the question is shown to be answerable as well as
 * uncovered.
 */
using EchoEngine;
using EchoZoo.Services;
using Game.Tests.Playthrough;

namespace Game.Tests.Core;

/// <summary>The splash online: the advert shown beside the age question must leave the question answerable.</summary>
public sealed class SplashAdvertLayoutTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "echozoo-splash-ad-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_advert_beside_the_age_question_leaves_its_card_uncovered()
    {
        using var game = new GameSession(_folder, online: true);
        game.Host.Boot();
        var ui = game.Ui;
        Assert.True(game.StepUntil(() => ui.Shows("Your privacy")), ui.Describe());
        ui.ClickLabelled("Agree");
        var mediation = MobileServices.LocalMediation;
        // Visibility alone is not enough: the advert must also be loaded, so that its rectangle is
        // measured while it really stands beside the question.
        Assert.True(game.StepUntil(() => ui.Shows("How old are you?") &&
                                         mediation.Views.Any(v => v.Format == MediationFormat.MRec && v.IsVisible && v.IsLoaded)),
            ui.Describe());

        var mrec = mediation.ScreenRectOf(mediation.Views.Single(v => v.Format == MediationFormat.MRec && v.IsVisible));
        // The advert's rectangle counts from the top of the screen; the UI's from the bottom.
        var advert = new Rect(mrec.x, Screen.Height - mrec.y - mrec.height, mrec.width, mrec.height);
        var card = EngineObject.FindObjectsByType<PopupAgeConsent>().Single().SceneObject
            .GetComponentsInChildren<RectTransform>().First(r => r.SceneObject.Name == "Card");
        var cardRect = ScreenRect(card);
        Assert.False(Overlaps(advert, cardRect), $"advert {advert} covers the card {cardRect}");

        ui.ClickLabelled(">");
        Assert.True(game.StepUntil(() => ui.Buttons.Any(b => UiDriver.LabelsOn(b).Contains("Submit")), 10f), ui.Describe());
        ui.ClickLabelled("Submit");
        Assert.True(DataSdkManager.UserData.IsAgeConsentSubmited);
    }

    private static Rect ScreenRect(RectTransform rect)
    {
        var r = rect.Rect;
        // Transforming two opposite corners carries the parents' position and scale into the
        // result; width and height then come from the difference, which holds for an unrotated
        // card.
        var min = rect.TransformPoint(new Vector3(r.x, r.y, 0f));
        var max = rect.TransformPoint(new Vector3(r.x + r.width, r.y + r.height, 0f));
        return new Rect(min.x, min.y, max.x - min.x, max.y - min.y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// spanning 0 to 100 and one starting at 100 pass.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
