/*
 * Tests PopupRating in its star and two-button layouts: clamping of the preset, the feedback
 * input, what a submit does and what OnPopupHide reports. Make builds and shows a popup and routes
 * its hide value into _hidden. Tests then press buttons and step the host past the thanks message.
 * Star buttons are numbered from zero, so index 2 means three stars, while RateValue and the
 * reported value count from one.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Popups;

public sealed class RatingPopupTests : SdkTest
{
    private readonly List<int> _hidden = new();

    public RatingPopupTests()
    {
        Boot();
        Host.Step();
    }

    private PopupRating Make(PopupRating.Type type = PopupRating.Type.Star, int presetStars = 5)
    {
        var root = new SceneObject("Rating");
        // The preset has to be in place before the popup becomes active, so the object stays
        // inactive until _currentNumStar is set.
        root.SetActive(false);
        SdkPopupTemplates.BuildRating(root, type);
        var popup = root.GetComponent<PopupRating>()!;
        popup._currentNumStar = presetStars;
        root.SetActive(true);
        popup.OnPopupHide += _hidden.Add;
        popup.Show();
        return popup;
    }

    private static int StarsShown(PopupRating popup) => popup._starImages.Count(s => s!.ActiveSelf);

    /// <summary>
    /// 7 is cut to 5 and -2 raised to 0. Three stars still count as low, so the input opens and the
    /// panel is 360 + 90 = 450 high.
    /// </summary>
    [Theory]
    [InlineData(7, 5, false)]
    [InlineData(-2, 0, true)]
    [InlineData(3, 3, true)]
    public void The_preset_star_count_is_clamped_and_a_low_preset_opens_the_feedback_input(int preset, int shown, bool input)
    {
        var popup = Make(presetStars: preset);
        Assert.Equal(shown, popup.RateValue);
        Assert.Equal(shown, StarsShown(popup));
        Assert.Equal(input, popup._feedbackInput!.SceneObject.ActiveSelf);
        Assert.Equal(360f + (input ? 90f : 0f), popup._panelRectTransform!.SizeDelta.y);
    }

    [Fact]
    public void A_low_rating_shows_the_feedback_input_and_grows_the_panel_once()
    {
        var popup = Make();
        float height = popup._panelRectTransform!.SizeDelta.y;
        popup.OnStarButtonClicked(2);
        // A second low choice in a row must not add another 90; the height is compared with one
        // single increase.
        popup.OnStarButtonClicked(1);
        Assert.True(popup._feedbackInput!.SceneObject.ActiveSelf);
        Assert.Equal(height + 90f, popup._panelRectTransform.SizeDelta.y);
        Assert.True(popup._badRateMessage!.ActiveSelf);
        // Five stars close the input again and take the 90 back.
        popup.OnStarButtonClicked(4);
        Assert.False(popup._feedbackInput.SceneObject.ActiveSelf);
        Assert.Equal(height, popup._panelRectTransform.SizeDelta.y);
        Assert.True(popup._goodRateMessage!.ActiveSelf);
    }

    /// <summary>
    /// The limit lies between index 2 and index 3: three stars stay in the popup, four open the
    /// store page.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Submitting_above_three_stars_opens_the_store_page_and_every_submit_thanks_then_hides(int starIndex, bool store)
    {
        var popup = Make();
        popup.OnStarButtonClicked(starIndex);
        if (starIndex < 3) popup._feedbackInput!.Text = "  MORE Animals ";
        popup._submitButton!.Press();
        Host.Step(2);
        Assert.True(popup._thankForFeedbackMessage!.ActiveSelf);
        // The rating is not announced while the thanks is showing; it follows with the hide,
        // within the next 0.6 seconds.
        Assert.Empty(_hidden);
        Host.StepSeconds(0.6f);

        Assert.Equal([starIndex + 1], _hidden);
        Assert.True(popup.IsDestroyed);
        var opened = Journal("browser", "open");
        Assert.Equal(store ? 1 : 0, opened.Count);
        if (store) Assert.Equal(PopupRating.StorePageUrl, opened[0]["url"]);
        Assert.Contains("/store/apps/details?id=", PopupRating.StorePageUrl);
    }

    [Fact]
    public void Low_ratings_send_the_feedback_trimmed_and_lower_cased()
    {
        Secrets.WriteAll();
        AnalyticsManager.Instance!.Initialize();
        // IsInitialized is null until the start has ended either way, so this waits for an outcome
        // and not for success.
        Assert.True(StepUntil(() => AnalyticsManager.IsInitialized.HasValue));
        var popup = Make();
        popup.OnStarButtonClicked(1);
        popup._feedbackInput!.Text = "  MORE Animals ";
        popup._submitButton!.Press();
        Assert.True(StepUntil(() => AnalyticsEvents().Contains("app_review_submit")));
        // Takes the newest event, so the submit has to be the last thing logged at this point.
        var submit = Journal("analytics", "log_event").Last();
        Assert.Equal("star_2", submit["status"]);
        Assert.Equal("more animals", submit["message"]);
    }

    /// <summary>
    /// The reported rating does not follow the field names: _button4Star rates one star and
    /// _button5Star five.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 5)]
    public void In_the_two_button_layout_the_first_rates_one_and_the_second_five(bool first, int rating)
    {
        var popup = Make(PopupRating.Type.TwoButtons);
        (first ? popup._button4Star : popup._button5Star)!.Press();
        // Asserted for both cases, so pressing the second button must disable the first as well.
        Assert.False(popup._button4Star!.Interactable);
        Host.StepSeconds(0.7f);
        Assert.Equal([rating], _hidden);
    }

    [Fact]
    public void The_close_button_hides_without_a_rating()
    {
        var popup = Make();
        popup._closeButton!.Press();
        // -1 stands for closing without a rating. It is reported at once, with no thanks message
        // to wait for.
        Assert.Equal([-1], _hidden);
        Assert.Empty(Journal("browser"));
    }
}
