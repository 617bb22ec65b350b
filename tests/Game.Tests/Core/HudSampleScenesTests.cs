using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>The HUD's bench scenes show their piece in the open, not under the first-start character choice or tutorial.</summary>
public class HudSampleScenesTests : GameTest
{
    public HudSampleScenesTests()
        : base(GameSampleScenes.All().Where(scene => scene.Name == "Settings").ToList())
    {
    }

    [Fact]
    public void The_settings_sample_shows_the_settings_with_neither_character_choice_nor_tutorial_over_them()
    {
        Host.Boot();
        Host.StepSeconds(2f);
        Assert.Null(EngineObject.FindFirstObjectByType<ChooseCharacterUI>());
        Assert.False(TutorialManager.Instance!.DialogueView!.SceneObject.ActiveSelf);
        var settings = EngineObject.FindFirstObjectByType<SettingView>();
        Assert.NotNull(settings);
        Assert.True(settings!.SceneObject.ActiveInHierarchy);
        Assert.Empty(Errors);
    }
}
