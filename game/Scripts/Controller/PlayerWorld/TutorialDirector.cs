using EchoEngine;

/// <summary>
/// Runs the scene's part of the dialogue tutorial: once the game is handed over and no character choice is open, a
/// player who has not finished the tutorial hears the keeper's dialogue (player and HUD locked), and when it ends
/// the dim highlights the egg dealer that the arrow points at.
/// </summary>
public sealed class TutorialDirector : Behaviour
{
    private TutorialManager? _tutorial;
    private DialogueView? _view;
    private TutFade? _fade;
    private Transform? _dealer;
    private bool _started;

    /// <summary>The on-screen controls, put away while the keeper talks.</summary>
    public SceneObject? Controls { get; set; }

    /// <summary>True once the splash has handed over (or in a scene without one).</summary>
    public bool Ready { get; set; }

    public bool Started => _started;

    public void Setup(TutorialManager tutorial, DialogueView view, TutFade fade, Transform? dealer)
    {
        _tutorial = tutorial;
        _view = view;
        _fade = fade;
        _dealer = dealer;
    }

    protected override void OnUpdate()
    {
        if (_started || !Ready || _tutorial is null || _view is null) return;
        // The keeper talks once the consent form is answered and the character chosen, not behind either.
        if (GoogleUmpManager.IsConsentFormShowing || FindFirstObjectByType<ChooseCharacterUI>() is not null) return;
        _started = true;
        if (_tutorial.IsTutorialCompleted || TutorialGameManager.DoneTutorialMoveShopEgg) return;
        _tutorial.TryStartTutorial();
        Controls?.SetActive(false);
        _view.Open(OnDialogueEnd);
    }

    private void OnDialogueEnd()
    {
        Controls?.SetActive(true);
        _tutorial?.Notify_OnEndDialogue();
        if (_dealer.IsAlive()) _fade?.SetTarget(_dealer!.SceneObject);
    }
}
