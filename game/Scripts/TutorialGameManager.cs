using EchoEngine;

/// <summary>
/// The gameplay tutorial: buy a first egg at the dealer, look at the new animal, carry it to its land, drop it,
/// buy an egg lying on the map. Its progress is one integer preference; it guides with the player's arrow and the
/// controls' hand hint. Values 4 and 6 are never stored: their passed-step tests turn true with the next value.
/// </summary>
public sealed class TutorialGameManager : MonoSingleton<TutorialGameManager>
{
    public const string TutorialKey = "TUTORIAL_KEY";
    public const int DefaultFirstOpenEgg = 10004;

    public Transform? _eggPosition;
    public List<int> ListFirstOpenShopEgg = new();
    public Transform?[] _areaTarget = Array.Empty<Transform?>();

    /// <summary>The tutorial egg on the map, laid by the egg spawner.</summary>
    public SceneObject? TargetEgg { get; set; }

    public static int CurrentTutorialStep => Preferences.GetInt(TutorialKey, 0);

    public static int CurrentStep => CurrentTutorialStep;

    public static bool DoneTutorialMoveShopEgg => CurrentStep > 0;
    public static bool DoneTutorialBuyShopEgg => CurrentStep > 1;
    public static bool DoneTutorialTabInfo => CurrentStep > 2;
    public static bool DoneTutorialMoveToArea => CurrentStep > 3;
    public static bool DoneTutorialDropAnimal => CurrentStep > 4;
    public static bool DoneTutorialBuyEgg => CurrentStep > 5;
    public static bool DoneTut => CurrentStep > 6;

    /// <summary>Stores the step (without forcing the store to disk) and moves the arrow for it.</summary>
    public static void SetTutorial(int value)
    {
        Preferences.SetInt(TutorialKey, value);
        Instance?.Check();
    }

    protected override void OnStart() => Check();

    public void Check()
    {
        if (DoneTut) return;
        if (DoneTutorialBuyShopEgg) Player.Instance?.HideNavigation();
        else SetTarget(_eggPosition);
    }

    public void SetTarget(Transform? target) => Player.Instance?.SetNavigation(target);

    public void MoveNextToAre() => Player.Instance?.TutorialMoveAre();

    public Transform? getTargetArea(AnimalLandType land)
    {
        int index = (int)land;
        return index >= 0 && index < _areaTarget.Length ? _areaTarget[index] : null;
    }

    public int GetFirstOpenEgg() =>
        ListFirstOpenShopEgg.Count == 0 ? DefaultFirstOpenEgg : ListFirstOpenShopEgg[Random.Range(0, ListFirstOpenShopEgg.Count)];

    public void TutorialTargetEgg()
    {
        if (DoneTutorialDropAnimal && TargetEgg.IsAlive()) SetTarget(TargetEgg!.Transform);
    }

    protected override void OnUpdate()
    {
        if (!DoneTut) TutorialTargetEgg();
    }
}
