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

    [Fact]
    public void Left_alone_it_closes_after_one_plus_five_seconds_without_storing_anything()
    {
        Assert.Equal("Closing in 5 s", Label(_popup._countdownLabel).Text);
        Host.StepSeconds(5.9f);
        Assert.Equal(0, _dismissed);
        Host.StepSeconds(0.2f);
        Assert.Equal(1, _dismissed);
        Assert.False(DataSdkManager.UserData.IsAgeConsentSubmited);
        Assert.DoesNotContain("age_popup_submit", Journal("attribution", "log_event").Select(e => (string)e["name"]!));
        Assert.True(_popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_countdown_label_rounds_the_time_left_up()
    {
        Host.StepSeconds(1f + 2.8f);
        Assert.Equal("Closing in 3 s", Label(_popup._countdownLabel).Text);
    }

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
        Assert.False(_popup._submitButton!.Interactable);
    }

    [Theory]
    [InlineData(null, 0f, 1)]
    [InlineData("0", 3f, 1)]
    [InlineData("-1", 0f, 1)]
    [InlineData("2", 0f, 120)]
    public void The_submit_button_shows_after_the_remote_or_set_delay_from_the_first_change(string? remote, float setDelay,
        int framesUntilShown)
    {
        if (remote is not null) Preferences.SetString("rc_app_age_consent_time_show_submit_btn", remote);
        _popup._timeStartShowSubmit = setDelay;
        Assert.False(_popup._submitButton!.SceneObject.ActiveSelf);
        _popup.OnNextAgeClick();
        // Scaled frame time decides the exact frame: allow a few frames around it.
        if (framesUntilShown > 1)
        {
            Host.Step(framesUntilShown - 5);
            Assert.False(_popup._submitButton.SceneObject.ActiveSelf);
        }
        Host.Step(framesUntilShown > 1 ? 10 : 2);
        Assert.True(_popup._submitButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Show_and_hide_are_reported_with_the_session_count_and_hiding_destroys_the_popup()
    {
        Secrets.WriteAll();
        AnalyticsManager.Instance!.Initialize();
        Assert.True(StepUntil(() => AnalyticsEvents().Contains("age_popup_show")));
        _popup.Hide();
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
        Preferences.SetString("rc_ad_banner_active", bannerActive);
        var popup = SdkPopupTemplates.Instantiate<PopupAgeConsent>(SdkPopupTemplates.AgeConsentPath)!;
        popup.Show(null);
        Assert.Equal(anchorMinY, popup._contentBox!.AnchorMin.y);
        Assert.Equal(0f, popup._contentBox.AnchorMin.x);
    }
}
