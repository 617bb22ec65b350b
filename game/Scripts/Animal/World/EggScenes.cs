using System.Collections;
using EchoEngine;

/// <summary>
/// Scenes of their own for the eggs, for a developer's eye and the headless run of every scene: an egg about to
/// open on the map and in its full-screen view, the adopt view of a new animal, and the egg dealer.
/// </summary>
public static class EggScenes
{
    public static IEnumerable<SceneDefinition> All()
    {
        yield return new SceneDefinition("EggOpening", _ => EggOpeningScene());
        yield return new SceneDefinition("EggReveal", _ => RevealScene());
        yield return new SceneDefinition("AdoptView", _ => AdoptScene());
        yield return new SceneDefinition("EggDealer", _ => DealerScene());
    }

    private static (RectTransform Hud, EggViewsBuilder.Views Views, Camera Camera) Common()
    {
        var stage = GameStage.Build(6f, new Color(0.55f, 0.78f, 0.45f), mixer: "Eggs");
        var views = EggViewsBuilder.Build(stage.Hud, ParkCatalogue.Load());
        return (stage.Hud, views, stage.Camera);
    }

    private static void EggOpeningScene()
    {
        var (_, views, _) = Common();
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        AnimalEgeGenarate.IsDoneSpawnDefaultEgg = true;
        var world = new SceneObject("World").Transform;
        var spawner = EggMapBuilder.Build(world, AnimalEggConfig.Load() ?? new AnimalEggConfig(),
            [new Vector2(0f, 3.5f), new Vector2(-1.7f, -2.5f), new Vector2(0f, -3.2f), new Vector2(1.7f, -2.5f)]);
        var director = new SceneObject("Egg Director").AddComponent<EggOpeningDirector>();
        director.spawner = spawner;
        director.view = views.EggView;
    }

    private static void RevealScene()
    {
        var (_, views, _) = Common();
        var director = new SceneObject("Reveal Director").AddComponent<EggRevealDirector>();
        director.view = views.Unlock;
    }

    private static void AdoptScene()
    {
        var (_, views, _) = Common();
        var data = ParkCatalogue.Load().FirstOrDefault();
        if (data is null) return;
        var animal = new Animal(data, true, "");
        views.Adopt.Show(animal);
    }

    private static void DealerScene()
    {
        var (_, views, _) = Common();
        Wallet.Instance.Init(25_000);
        views.Shop.Show();
    }
}

/// <summary>Keeps the opening scene moving: eggs of every kind on the map and one hatching in the view every few seconds.</summary>
public class EggOpeningDirector : Behaviour
{
    public AnimalEgeGenarate? spawner;
    public EggAnimationUI? view;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return null;
        var types = new[] { AnimalEggConfig.EggType.Normal, AnimalEggConfig.EggType.Rare, AnimalEggConfig.EggType.Epic };
        for (int i = 0; i < types.Length && spawner.IsAlive(); i++)
        {
            var reward = new AnimalEggConfig.CoinRewardData
            {
                EggType = types[i],
                CoinAmount = 150 * (i + 1),
                TimeDisappear = 20f + 40f * i,
                SpawnSourceType = i == 1 ? AnimalEggConfig.EggSpawnSourceType.Ads : AnimalEggConfig.EggSpawnSourceType.Coin,
            };
            spawner!.SpawnEgg(reward, 1 + i, "")?.GetComponent<EgePrefab>()?.ShowBuyPanel();
        }
        int round = 0;
        while (view.IsAlive())
        {
            var type = (AnimalEggConfig.EggType)(round % 5);
            int coins = 120 + 40 * round;
            view!.Set(type, () => view.ShowCoin(coins));
            round++;
            yield return new WaitForSeconds(7f);
        }
    }
}

/// <summary>Keeps the reveal scene moving: a new animal, then a duplicate, each revealed in turn.</summary>
public class EggRevealDirector : Behaviour
{
    public UnlockView? view;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        var catalogue = ParkCatalogue.Load();
        for (int round = 0; view.IsAlive() && catalogue.Count > 0; round++)
        {
            var animal = new Animal(catalogue[(round * 7) % catalogue.Count], round % 2 == 1, "");
            view!.Show(animal, null, isDuplicate: round % 2 == 1);
            yield return null;
            view.PlayAnimAdopt();
            yield return new WaitForSeconds(6f);
        }
    }
}
