using EchoEngine;

/// <summary>
/// Scenes of their own for the collection, the wardrobe and rate-us, for a developer's eye and the headless run of
/// every scene: a park of ten collected animals with gold to spend.
/// </summary>
public static class FriendsScenes
{
    public static IEnumerable<SceneDefinition> All()
    {
        yield return new SceneDefinition("Collection", _ => CollectionScene());
        yield return new SceneDefinition("Wardrobe", _ => WardrobeScene());
        yield return new SceneDefinition("Rate Us", _ => RateUsScene());
        yield return new SceneDefinition("Ranking", _ => RankingScene());
        yield return new SceneDefinition("Friend World", _ => FriendWorldSample());
    }

    /// <summary>Camera, event system, the game database, catalogues and a HUD with the friends' windows.</summary>
    internal static (FriendsHud Built, UIManager Ui, RectTransform Hud) Common(long gold = 60_000)
    {
        DataManager.Instance.Init();
        var stage = GameStage.Build(6f, new Color(0.55f, 0.78f, 0.45f), mixer: "Friends");
        AnimalManager.Instance.Init();
        int owned = 0;
        foreach (var animal in AnimalManager.Instance.GetAnimalList())
            if (owned++ < 10) animal.SetIsCollected(true);
        Wallet.Instance.Init(gold);
        var (ui, hud) = (stage.UI, stage.Hud);
        var built = FriendsHud.Build(hud, ui, DataManager.Instance.GetAnimalDataDict().Count);
        built.Costumes.Init(CostumeSaveData.NewGame());
        return (built, ui, hud);
    }

    private static void CollectionScene() => OnFirstFrame(() => Common().Built.Collection.Show());

    private static void WardrobeScene() => OnFirstFrame(() =>
    {
        var built = Common().Built;
        built.Costumes._player = built.Wardrobe.Wearer;
        built.Costumes.Init(CostumeSaveData.NewGame());
        built.Wardrobe.Show();
    });

    /// <summary>The ranking popup, which nothing in the game opens yet; a visit goes to the friend's world.</summary>
    private static void RankingScene() => OnFirstFrame(() =>
    {
        var (_, _, hud) = Common();
        RankingPopupBuilder.Build(hud).Show();
    });

    /// <summary>The first pro friend's world, as a visit opens it.</summary>
    private static void FriendWorldSample() => FriendWorldScene.BuildWorld(proWorld: 0);

    private static void RateUsScene() => OnFirstFrame(() => Common().Built.RateUs.Show());

    /// <summary>Builds the scene's content once the scene is live, so the singletons it makes are in place.</summary>
    internal static void OnFirstFrame(Action build) => new SceneObject("Scene Starter").AddComponent<SceneStarter>().Build = build;
}

/// <summary>Runs its builder on its first frame.</summary>
public sealed class SceneStarter : Behaviour
{
    public Action? Build;

    protected override void OnStart()
    {
        Build?.Invoke();
        Build = null;
    }
}
