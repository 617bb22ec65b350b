using EchoEngine;

/// <summary>
/// The gameplay tutorial as the eggs, the dealer and the adopt view see it: its stored step (the integer under
/// "TUTORIAL_KEY") and the hooks the tutorial sets when it runs. Until it does, steps are read and written
/// straight in the preferences and the hooks do nothing.
/// </summary>
public static class EggTutorial
{
    public const string Key = "TUTORIAL_KEY";
    public const int MoveShopEgg = 1;
    public const int BuyShopEgg = 2;
    public const int TabInfo = 3;
    public const int MoveToArea = 4;
    public const int DropAnimal = 5;
    public const int BuyEgg = 6;
    public const int DoneTut = 7;

    /// <summary>Animal of the tutorial's shop egg when the tutorial names none.</summary>
    public const int DefaultFirstOpenEgg = 10004;

    /// <summary>Stores a step the tutorial's way (it also moves its arrow); set by the tutorial.</summary>
    public static Action<int>? SetStepHandler;

    /// <summary>Receives the tutorial egg placed on the map; set by the tutorial.</summary>
    public static Action<SceneObject>? TargetEggHandler;

    /// <summary>Draws the animal of the tutorial's shop egg; set by the tutorial.</summary>
    public static Func<int>? FirstOpenEggHandler;

    /// <summary>Hides the player's navigation arrow; set by the player.</summary>
    public static Action? HideNavigationHandler;

    public static int Step => Preferences.GetInt(Key, 0);

    /// <summary>Whether <paramref name="step"/> has been reached or passed.</summary>
    public static bool IsDone(int step) => Step >= step;

    /// <summary>The whole tutorial is over.</summary>
    public static bool IsFinished => IsDone(DoneTut);

    public static void SetStep(int step)
    {
        if (SetStepHandler is { } handler) handler(step);
        else Preferences.SetInt(Key, step);
    }

    public static void SetTargetEgg(SceneObject egg) => TargetEggHandler?.Invoke(egg);

    public static int GetFirstOpenEgg() => FirstOpenEggHandler?.Invoke() ?? DefaultFirstOpenEgg;

    public static void HideNavigation() => HideNavigationHandler?.Invoke();
}
