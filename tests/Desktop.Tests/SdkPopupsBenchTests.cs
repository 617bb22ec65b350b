using Desktop.Tests.Benches;
using EchoEngine;
using EchoZoo.Desktop;
using EchoZoo.Services;

namespace Desktop.Tests;

/// <summary>The SDK popups bench stays usable: a popup that closed leaves the menu under it reachable.</summary>
public sealed class SdkPopupsBenchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("echozoo-sdk-popups-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_option_popup_closes_the_menu_is_usable_again(bool submit)
    {
        MobileServices.Reset();
        using var host = new HeadlessHost(new HostOptions { Scenes = GameScenes.Create("SdkPopups") });
        GameSetup.Configure();
        host.Boot();
        host.StepSeconds(7f); // the age popup the bench opens first closes by itself
        Press("Option consent");
        host.Step(2);
        Assert.Contains("Choose what suits you", ShownOnScreen.Read(_folder).Labels);
        if (submit)
        {
            Press("Ask me later");
            host.StepSeconds(0.5f);
            Press("Submit");
            host.Step(2);
        }
        else host.StepSeconds(6.5f);

        var shown = ShownOnScreen.Read(_folder);
        Assert.DoesNotContain("Choose what suits you", shown.Labels);
        Assert.DoesNotContain(shown.Labels, l => l.StartsWith("Closing in", StringComparison.Ordinal));
        // The menu's five buttons, none of them covered.
        Assert.Equal(5, shown.ReachableButtons.Count);
    }

    private static void Press(string label) =>
        EngineObject.FindObjectsByType<Button>().Single(b => b.IsActiveAndEnabled &&
                                                             b.GetComponentInChildren<Text>()?.Text == label).Press();
}
