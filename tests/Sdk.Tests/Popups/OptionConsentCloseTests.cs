/*
 * Checks that OptionSelectConsent removes itself after closing, by submit or by running out of
 * time, and leaves nothing behind for the next one. A first popup is shown, answered and closed,
 * then a second is created to prove that disabled buttons or a used countdown do not carry over.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Popups;

public sealed class OptionConsentCloseTests : SdkTest
{
    public OptionConsentCloseTests()
    {
        Boot();
        Host.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_option_popup_goes_away_when_it_closes_so_nothing_stays_over_the_screen(bool submit)
    {
        var popup = SdkPopupTemplates.Instantiate<OptionSelectConsent>(SdkPopupTemplates.OptionConsentPath)!;
        popup.Show();
        Host.Step();
        popup.OptionButtonClick(1);
        if (submit) popup.OnSubmitClick();
        else Host.StepSeconds(6.1f);
        // One further frame lets the destruction take effect before the popup is looked up.
        Host.Step();
        Assert.True(popup.IsDestroyed);
        Assert.Empty(EngineObject.FindObjectsByType<OptionSelectConsent>());

        // The next one opens fresh, its buttons usable.
        var next = SdkPopupTemplates.Instantiate<OptionSelectConsent>(SdkPopupTemplates.OptionConsentPath)!;
        next.Show();
        Host.Step();
        Assert.All(next._optionButtons, o => Assert.True(o.Button!.Interactable));
        Assert.Equal("Closing in 5 s", next._countdownLabel!.Text);
    }
}
