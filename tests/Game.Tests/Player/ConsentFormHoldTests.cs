/*
 * Boots the play scene with a fake consent platform whose form stays up until the test clears a
 * flag. While it is up, the character choice and the dialogue must be absent and arrow input must
 * not move the player; once it is down, the choice must appear. The fake is installed in the
 * constructor, so it is in place before Host.Boot runs.
 */
using EchoEngine;
using EchoZoo.Services;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>A first start whose consent form is still up when the park shows: the park waits for the answer.</summary>
public class ConsentFormHoldTests : GameTest
{
    private sealed class FormOnScreen : IConsentPlatform
    {
        public bool IsFormShowing { get; set; } = true;
        public ConsentStatus Status => ConsentStatus.Required;
        public bool CanRequestAds => false;
        public bool IsPrivacyOptionsRequired => true;
        public void RequestInfoUpdate(ConsentRequest request, Action<string?> onDone) => onDone(null);
        /// <summary>
        /// The dismissal callback is not called, so the form ends only through IsFormShowing.
        /// </summary>
        public void LoadAndShowFormIfRequired(Action<string?> onDismissed) { }
        public void ShowPrivacyOptionsForm(Action<string?> onDismissed) { }
    }

    private readonly FormOnScreen _form = new();

    public ConsentFormHoldTests()
        : base(new List<SceneDefinition> { PlayScene.Definition() }) =>
        MobileServices.Consent = _form;

    [Fact]
    public void The_keeper_stands_still_and_the_character_choice_waits_until_the_form_is_answered()
    {
        Host.Boot();
        Assert.True(Host.StepUntil(() => GameManager.Instance?.IsLoadCompleted == true, 300));
        GameManager.Instance!.LoadTransition();
        Host.Step(2);
        var player = global::Player.Instance!;
        Assert.Null(EngineObject.FindFirstObjectByType<ChooseCharacterUI>());
        Assert.False(TutorialManager.Instance!.DialogueView!.SceneObject.ActiveSelf);

        Assert.False(player.IsMoveLocked); // held by the form alone
        var before = player.Transform.Position;
        Host.Input.Press(KeyCode.ArrowRight);
        Host.StepSeconds(0.5f);
        Host.Input.Release(KeyCode.ArrowRight);
        // Half a second of held input must leave x equal to three decimals.
        Assert.Equal(before.x, player.Transform.Position.x, 3);

        _form.IsFormShowing = false;
        Host.Step(2);
        Assert.NotNull(EngineObject.FindFirstObjectByType<ChooseCharacterUI>());
        Assert.Empty(Errors);
    }

    public override void Dispose()
    {
        // The consent service is static, so it is reset to keep this fake out of later tests.
        base.Dispose();
        MobileServices.Reset();
    }
}
