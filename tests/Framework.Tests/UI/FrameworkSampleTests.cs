/*
 * Walks through the sample scene as a player would, pressing HUD buttons found by their visible
 * label and checking the views, sound and language that result. The steps share one host and build
 * on each other, so their order matters.
 */
using EchoEngine;
using Vessom;
using Vessom.Samples;

namespace Framework.Tests.UI;

public sealed class FrameworkSampleTests : Support.FrameworkTest
{
    public FrameworkSampleTests() : base(new HostOptions { Scenes = { FrameworkSample.Scene() } })
    {
        // Boot loads the scene, and two frames pass before a test looks for buttons.
        Host.Boot();
        Host.Step(2);
    }

    /// <summary>
    /// Throws when no button carries the label, so merely calling it asserts that the button
    /// exists.
    /// </summary>
    private static Button HudButton(string englishLabel)
    {
        foreach (var button in EngineObject.FindObjectsByType<Button>())
            if (button.GetComponentInChildren<Text>()?.Text == englishLabel) return button;
        throw new InvalidOperationException("No button " + englishLabel);
    }

    [Fact]
    public void Sample_OpensViewsAndAlert_PlaysSound_AndSwitchesLanguage()
    {
        using var logs = Log.Capture();
        HudButton("Open popup (fade)").Press();
        Host.Step(30);
        var popup = Main.UI!.Get<SampleInfoPopup>()!;
        Assert.True(popup.IsShowing);
        Assert.Equal("A popup opened from the view catalogue.", popup.body!.Text);

        HudButton("Show alert").Press();
        Host.Step(30);
        Assert.Single(EngineObject.FindObjectsByType<SampleAlert>());
        HudButton("Show loading").Press();
        Host.StepSeconds(2.5f);
        Assert.Equal(1f, Time.TimeScale);

        HudButton("Play effect").Press();
        Assert.NotEmpty(Main.Sound!.ListSoundPlayings);

        HudButton("Switch language").Press();
        Host.Step();
        Assert.Equal(SystemLanguage.Vietnamese, Main.Localization!.GetCurrentLanguage);
        // The result is not needed: finding the Vietnamese label proves that the HUD texts changed
        // along with the language.
        HudButton("Đổi ngôn ngữ");
        // Messages containing this colour code count as failures even when logged below Error
        // level.
        Assert.DoesNotContain(logs.Entries, e => e.Level == LogLevel.Error || e.Message.Contains("#FF5555"));
    }
}
