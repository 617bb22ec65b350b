/*
 * Exercises PopupAgeConsent through its click handlers, its countdown and its layout. The
 * constructor boots the SDK and shows one popup whose dismissal callback counts into _dismissed,
 * so every test starts with the countdown at its beginning. Tests then step the host by frames or
 * seconds and read labels, stored user data or the journals of sent events. Events raised by that
 * first Show come before the services are started, so tests that read them start analytics and
 * wait.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Popups;

public sealed class AgeConsentPopupTests : SdkTest
{
    private readonly PopupAgeConsent _popup;
    private int _dismissed;

    public AgeConsentPopupTests()
    {
        Boot();
        Host.Step();
        _popup = SdkPopupTemplates.Instantiate<PopupAgeConsent>(SdkPopupTemplates.AgeConsentPath)!;
        _popup.Show(() => _dismissed++);
    }

    private Text Label(Text? label) => label!;

    private static List<string> AttributionEvents() =>
        Journal("attribution", "log_event").Select(e => (string)e["name"]!).ToList();

    [Fact]
    public void Left_alone_it_closes_after_one_plus_five_seconds_without_storing_anything()
    {
        // Read before any frame has run: the label already says 5 although the popup closes after
        // 1 + 5 = 6 seconds.
        Assert.Equal("Closing in 5 s", Label(_popup._countdownLabel).Text);
        // 5.9 seconds stays just short of the 6 second limit, and 0.2 more makes 6.1 and passes
        // it.
        Host.StepSeconds(5.9f);
        Assert.Equal(0, _dismissed);
        Host.StepSeconds(0.2f);
        Assert.Equal(1, _dismissed);
        Assert.False(DataSdkManager.UserData.IsAgeConsentSubmited);
        // Running out of time only calls the callback; the object stays active, and it is Hide
        // that destroys it.
        Assert.True(_popup.SceneObject.ActiveSelf);

        // The events wait in the wrappers' queues until the services are up: start them and read what was sent.
        Secrets.WriteAll();
        AnalyticsManager.Instance!.Initialize();
        Assert.True(StepUntil(() => AttributionEvents().Contains("age_popup_show") && AnalyticsEvents().Contains("age_popup_show")));
        // Checked after both show events have arrived, so an empty journal cannot make these two
        // pass.
        Assert.DoesNotContain("age_popup_submit", AnalyticsEvents());
        Assert.DoesNotContain("age_popup_submit", AttributionEvents());
    }

    [Fact]
    public void The_countdown_label_rounds_the_time_left_up()
    {
        // The first second does not count down. Of the 5 seconds 2.8 are then used, leaving 2.2,
        // which is shown as 3.
        Host.StepSeconds(1f + 2.8f);
        Assert.Equal("Closing in 3 s", Label(_popup._countdownLabel).Text);
    }

    /// <summary>
    /// The age starts at 20 and stays within 11 to 36. 16 steps up give 36, shown as "&gt;35"; 9
    /// down give 11, shown as "&lt;12"; 3 up and 1 down give 22; 30 up stop at 36.
    /// </summary>
    [Theory]
    [InlineData(16, 0, ">35", 36)]
    [InlineData(0, 9, "<12", 11)]
    [InlineData(3, 1, "22", 22)]
    [InlineData(30, 0, ">35", 36)]
    public void Next_and_previous_move_the_age_within_its_range_and_submit_stores_it(int next, int previous, string shown, int submitted)
    {
        for (int i = 0; i < next; i++) _popup.OnNextAgeClick();
        for (int i = 0; i < previous; i++) _popup.OnPrevAgeClick();
        Assert.Equal(shown, Label(_popup._ageLabel).Text);

        _popup.OnSubmitClick();
        Assert.Equal(1, _dismissed);
        Assert.True(DataSdkManager.UserData.IsAgeConsentSubmited);
        Assert.Equal(submitted, DataSdkManager.UserData.AgeConsentValue);
        // The button is disabled after the first submit, so a second press cannot store or dismiss
        // again.
        Assert.False(_popup._submitButton!.Interactable);
    }

    /// <summary>
    /// A remote "0" wins over a set delay of 3, and a remote "-1" shows the button without delay. A
    /// remote "2" means 2 seconds, which is 120 frames at 60 per second.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, 1)]
    [InlineData("0", 3f, 1)]
    [InlineData("-1", 0f, 1)]
    [InlineData("2", 0f, 120)]
    public void The_submit_button_shows_after_the_remote_or_set_delay_from_the_first_change(string? remote, float setDelay,
        int framesUntilShown)
    {
        // The "rc_" key is where remote values are cached, so no remote config start is needed.
        // The popup is already showing here, so the value has to be read after Show.
        if (remote is not null) Preferences.SetString("rc_app_age_consent_time_show_submit_btn", remote);
        _popup._timeStartShowSubmit = setDelay;
        Assert.False(_popup._submitButton!.SceneObject.ActiveSelf);
        _popup.OnNextAgeClick();
        // Scaled frame time decides the exact frame: allow a few frames around it.
        if (framesUntilShown > 1)
        {
            // For 120 frames this runs 115 and expects the button hidden; the 10 frames below
            // reach 125 and expect it shown.
            Host.Step(framesUntilShown - 5);
            Assert.False(_popup._submitButton.SceneObject.ActiveSelf);
        }
        Host.Step(framesUntilShown > 1 ? 10 : 2);
        Assert.True(_popup._submitButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_card_hugs_its_shown_controls_and_grows_when_the_submit_button_comes_in()
    {
        var card = _popup._card!;
        var (top, bottom) = Edges(card);
        // World units per layout unit, taken before the card grows, so that gaps measured in world
        // space can be compared with layout sizes.
        float scale = (top - bottom) / card.SizeDelta.y;
        AssertHugs(card, lowest: _popup._countdownLabel!.RectTransform, scale);
        float titleTop = Edges(card.GetChild(0)).Top;

        _popup.OnNextAgeClick();
        Host.Step(2);
        Assert.True(_popup._submitButton!.SceneObject.ActiveSelf);
        AssertHugs(card, lowest: _popup._submitButton.RectTransform, scale);
        // World y points up, so a top edge smaller than the label's bottom edge means the button
        // lies wholly below the countdown.
        Assert.True(Edges(_popup._submitButton.RectTransform).Top < Edges(_popup._countdownLabel.RectTransform).Bottom);
        // It grows downwards: what was already shown stays where the player saw it.
        Assert.Equal(titleTop, Edges(card.GetChild(0)).Top, 3);
    }

    /// <summary>
    /// Checks that no active child reaches below the given lowest control or outside the card, then
    /// that the empty strip under that control is 12 to 40 layout units high.
    /// </summary>
    private static void AssertHugs(RectTransform card, RectTransform lowest, float scale)
    {
        var cardEdges = Edges(card);
        for (int i = 0; i < card.ChildCount; i++)
        {
            // Hidden controls take no room in the card, so their rectangles must not count.
            if (!card.GetChild(i).SceneObject.ActiveSelf) continue;
            var child = Edges(card.GetChild(i));
            Assert.True(child.Bottom >= Edges(lowest).Bottom - 0.01f, card.GetChild(i).SceneObject.Name + " sits below " + lowest.SceneObject.Name);
            Assert.True(child.Top <= cardEdges.Top && child.Bottom >= cardEdges.Bottom, card.GetChild(i).SceneObject.Name + " spills out of the card");
        }
        float emptyBelow = (Edges(lowest).Bottom - cardEdges.Bottom) / scale;
        Assert.InRange(emptyBelow, 12f, 40f);
    }

    /// <summary>
    /// Takes the largest and smallest y of the four corners, so the result does not depend on the
    /// order in which they are filled in.
    /// </summary>
    private static (float Top, float Bottom) Edges(Transform rect)
    {
        var corners = new Vector3[4];
        ((RectTransform)rect).GetWorldCorners(corners);
        return (corners.Max(c => c.y), corners.Min(c => c.y));
    }

    [Fact]
    public void Show_and_hide_are_reported_with_the_session_count_and_hiding_destroys_the_popup()
    {
        Secrets.WriteAll();
        AnalyticsManager.Instance!.Initialize();
        Assert.True(StepUntil(() => AnalyticsEvents().Contains("age_popup_show")));
        _popup.Hide();
        // Destruction is checked after one more frame, not straight after Hide.
        Host.Step();
        Assert.True(_popup.IsDestroyed);
        var hide = Journal("analytics", "log_event").Last(e => (string?)e["name"] == "age_popup_hide");
        Assert.Equal("1", hide["count"]);
    }

    [Theory]
    [InlineData("false", 0.1f)]
    [InlineData("true", 0.34f)]
    public void With_banners_switched_off_the_content_box_makes_room_at_the_bottom(string bannerActive, float anchorMinY)
    {
        // The popup from the constructor was shown before this value existed, so a second one is
        // created to pick it up.
        Preferences.SetString("rc_ad_banner_active", bannerActive);
        var popup = SdkPopupTemplates.Instantiate<PopupAgeConsent>(SdkPopupTemplates.AgeConsentPath)!;
        popup.Show(null);
        Assert.Equal(anchorMinY, popup._contentBox!.AnchorMin.y);
        Assert.Equal(0f, popup._contentBox.AnchorMin.x);
    }
}
