/// <summary>
/// Calls into systems that plug into the park after it starts (the wardrobe's costume voices, the gameplay
/// tutorial). Each system sets its handler when it exists; until then the call does nothing.
/// </summary>
public static class CostumeVoices
{
    /// <summary>Refreshes the costume voice of every owned animal.</summary>
    public static Action? UpdateAnimalsCostumeVoice;

    public static void Refresh() => UpdateAnimalsCostumeVoice?.Invoke();
}

/// <summary>See <see cref="CostumeVoices"/>.</summary>
public static class TutorialHooks
{
    /// <summary>Ends the gameplay tutorial when its last step is reached.</summary>
    public static Action? TryEndTutorial;

    public static void EndTutorialIfDone() => TryEndTutorial?.Invoke();
}
