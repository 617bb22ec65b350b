using EchoEngine;

/// <summary>
/// The dialogue tutorial: a completed flag kept in the save file and three events around the keeper's dialogue
/// that lock and free the player and the HUD; it ends with the first adoption.
/// </summary>
public sealed class TutorialManager : MonoSingleton<TutorialManager>
{
    public DialogueView? _dialogueView;

    public DialogueView? DialogueView => _dialogueView;

    public bool IsTutorialCompleted { get; private set; }

    public event Action? OnStartTutorial;
    public event Action? OnEndDialogue;
    public event Action? OnEndTutorial;

    /// <summary><see cref="TryEndTutorial"/> of the scene's tutorial, for the adoption; nothing without one.</summary>
    public static void TryEndSceneTutorial()
    {
        if (HasInstance) Instance!.TryEndTutorial();
    }

    public void TryStartTutorial()
    {
        if (!IsTutorialCompleted) OnStartTutorial?.Invoke();
    }

    public void Notify_OnEndDialogue() => OnEndDialogue?.Invoke();

    public void TryEndTutorial()
    {
        if (IsTutorialCompleted) return;
        OnEndTutorial?.Invoke();
        IsTutorialCompleted = true;
        GameManager.Instance?.SaveGame(true);
    }

    public void SetIsTutorialCompleted(bool flag) => IsTutorialCompleted = flag;
}
