using EchoEngine;

/// <summary>
/// The gameplay tutorial as the eggs, the dealer and the adopt view see it: its stored step (the integer under
/// "TUTORIAL_KEY"), passed on to the running <see cref="TutorialGameManager"/> and the keeper. In a scene without
/// the tutorial, steps are read and written straight in the preferences and the rest does nothing.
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

    public static int Step => Preferences.GetInt(Key, 0);

    /// <summary>Whether <paramref name="step"/> has been reached or passed.</summary>
    public static bool IsDone(int step) => Step >= step;

    /// <summary>The whole tutorial is over.</summary>
    public static bool IsFinished => IsDone(DoneTut);

    /// <summary>Stores a step; the running tutorial also moves its arrow for it.</summary>
    public static void SetStep(int step)
    {
        if (TutorialGameManager.HasInstance) TutorialGameManager.SetTutorial(step);
        else Preferences.SetInt(Key, step);
    }

    /// <summary>Tells the running tutorial which egg on the map is its own.</summary>
    public static void SetTargetEgg(SceneObject egg)
    {
        if (TutorialGameManager.HasInstance) TutorialGameManager.Instance!.TargetEgg = egg;
    }

    /// <summary>The animal of the tutorial's shop egg: the running tutorial draws it.</summary>
    public static int GetFirstOpenEgg() =>
        TutorialGameManager.HasInstance ? TutorialGameManager.Instance!.GetFirstOpenEgg() : DefaultFirstOpenEgg;

    /// <summary>Hides the keeper's navigation arrow.</summary>
    public static void HideNavigation()
    {
        if (Player.HasInstance) Player.Instance!.HideNavigation();
    }
}
