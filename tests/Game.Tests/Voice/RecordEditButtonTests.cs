/*
 * Checks which face the re-record button shows for a stored count, and when the guide's wait task
 * completes. Both build bare scene objects by hand and call the components directly, without
 * stepping the host.
 */
using EchoEngine;
using Game.Tests.EggSupport;

namespace Game.Tests.Voice;

/// <summary>The re-record button's two faces and the microphone guide's wait.</summary>
public sealed class RecordEditButtonTests : EggTest
{
    [Theory]
    [InlineData(null, false, "3")] // three free re-recordings to start with
    [InlineData(1, false, "1")]
    [InlineData(0, true, "+5 RECORD")]
    [InlineData(-2, true, "+5 RECORD")]
    public void The_button_shows_the_free_re_recordings_left_or_the_advert_that_adds_five(int? stored, bool advert, string text)
    {
        // A null case stores nothing, so the button falls back on the starting count of 3.
        if (stored is { } n) GameData.NumEditRecord = n;
        var ad = new SceneObject("ad");
        var free = new SceneObject("free");
        var adText = new SceneObject("adText", typeof(RectTransform)).AddComponent<Text>();
        var freeText = new SceneObject("freeText", typeof(RectTransform)).AddComponent<Text>();
        var holder = new SceneObject("button");
        // Kept inactive until SetParts has run, so the button first becomes active with its parts
        // in place.
        holder.SetActive(false);
        var button = holder.AddComponent<RecordEditButton>();
        button.SetParts(null, ad, adText, free, freeText);
        holder.SetActive(true);

        // Exactly one face shows; zero and negative counts both give the advert.
        Assert.Equal((advert, !advert), (ad.ActiveSelf, free.ActiveSelf));
        Assert.Equal(text, advert ? adText.Text : freeText.Text);
    }

    [Fact]
    public void Waiting_for_the_microphone_guide_ends_when_it_is_closed_or_at_once_when_it_never_showed()
    {
        var guide = new SceneObject("guide").AddComponent<MicGuideScreen>();
        Assert.True(guide.WaitForEndMicGuideScreen().IsCompleted);

        guide.PlayShowAnim();
        // Taken after the guide is shown, since a wait asked for earlier is already complete.
        var wait = guide.WaitForEndMicGuideScreen();
        Assert.False(wait.IsCompleted);
        guide.OnEndMicGuideScreen();
        Assert.True(wait.IsCompleted);
        Assert.False(guide.SceneObject.ActiveSelf);
    }
}
