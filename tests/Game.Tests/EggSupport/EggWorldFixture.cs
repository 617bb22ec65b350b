/*
 * Builds in code the scene objects that the egg tests share. StartPersistence and Spawner both add
 * their component to an inactive holder, set it up and activate the holder last, so activation
 * work finds the settings in place. Config turns JSON into an egg table, Points lays out the
 * places, and Template makes the eggs that Spawner falls back on when it is given none. TutorialAt
 * only writes the preference that holds the tutorial step.
 */
using EchoEngine;
using Vessom;

namespace Game.Tests.EggSupport;

/// <summary>
/// A spawner on a small map: the framework's persistence running, three egg templates, spawn points in a row
/// 10 units apart, and an egg table of gold coin eggs unless another is given.
/// </summary>
public static class EggWorldFixture
{
    /// <summary>
    /// The equal bounds make each lifetime 100 s whatever the draw. Five ranges are needed, one for
    /// each egg type, because a shorter table makes the lifetime fall back to 120 s.
    /// </summary>
    public const string CoinEggsOnly =
        "{\"_spawnSourceRate\":{\"Coin\":100,\"Ads\":0},\"_rewardRate\":[100,0]," +
        "\"_timeDisappear\":[{\"x\":100,\"y\":100},{\"x\":100,\"y\":100},{\"x\":100,\"y\":100},{\"x\":100,\"y\":100},{\"x\":100,\"y\":100}]}";

    /// <summary>
    /// Needs a live host, and runs before anything that loads or saves eggs.
    /// </summary>
    public static void StartPersistence()
    {
        var holder = new SceneObject("Root");
        holder.SetActive(false);
        var main = holder.AddComponent<Main>();
        // Set while the holder is inactive, so that Main starts with the data module alone.
        main.mainModules.Modules = ModuleType.DataManager;
        holder.SetActive(true);
    }

    /// <summary>
    /// Overwrites a fresh config, so members that the JSON leaves out keep their defaults.
    /// </summary>
    public static AnimalEggConfig Config(string json = CoinEggsOnly)
    {
        var config = new AnimalEggConfig();
        ValueJson.FromJsonOverwrite(json, config);
        return config;
    }

    /// <summary>An egg template: inactive, with a panel whose texts can be read.</summary>
    public static EgePrefab Template(string name, AnimalEggConfig.EggType type)
    {
        var egg = new SceneObject(name);
        // Switched off before the component is added, and left off, so the template itself never
        // runs as an egg on the map.
        egg.SetActive(false);
        var prefab = egg.AddComponent<EgePrefab>();
        var panelObject = new SceneObject("panel");
        panelObject.Transform.SetParent(egg.Transform, false);
        var panel = panelObject.AddComponent<BuyEgePanel>();
        var coinHold = new SceneObject("coin").Transform;
        var adsHold = new SceneObject("ads").Transform;
        coinHold.SetParent(panelObject.Transform, false);
        adsHold.SetParent(panelObject.Transform, false);
        var coinText = new SceneObject("coinText", typeof(RectTransform)).AddComponent<Text>();
        var adsText = new SceneObject("adsText", typeof(RectTransform)).AddComponent<Text>();
        var timeText = new SceneObject("timeText", typeof(RectTransform)).AddComponent<Text>();
        foreach (var t in new TextGraphic[] { coinText, adsText, timeText }) t.Transform.SetParent(panelObject.Transform, false);
        // Panel and egg refer to each other, so both must exist before either is given its parts.
        panel.SetParts(prefab, null, coinHold, adsHold, coinText, adsText, timeText);
        prefab.SetParts(panel, null, null, type);
        return prefab;
    }

    /// <summary>
    /// Point i lies at x = i × spacing: three points at the default spacing stand at 0, 10 and 20.
    /// </summary>
    public static Transform[] Points(int count, float spacing = 10f)
    {
        var points = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            points[i] = new SceneObject($"point{i}").Transform;
            points[i].Position = new Vector3(i * spacing, 0f, 0f);
        }
        return points;
    }

    /// <summary>
    /// Single points or templates may be null, so that tests can leave gaps; a null array of
    /// templates means the three standard ones.
    /// </summary>
    public static AnimalEgeGenarate Spawner(AnimalEggConfig config, Transform?[] points, EgePrefab?[]? templates = null,
        int max = 5, int poolSize = 5, bool expand = true)
    {
        templates ??=
        [
            Template("Egg", AnimalEggConfig.EggType.Normal),
            Template("EggRare", AnimalEggConfig.EggType.Rare),
            Template("EggEpic", AnimalEggConfig.EggType.Epic),
        ];
        var holder = new SceneObject("Spawner");
        holder.SetActive(false);
        var spawner = holder.AddComponent<AnimalEgeGenarate>();
        spawner.Configure(config, templates, points);
        spawner.Tune(max, poolSize, expand);
        holder.SetActive(true);
        return spawner;
    }

    /// <summary>The tutorial has reached the point where eggs spawn.</summary>
    public static void TutorialAt(int step) => Preferences.SetInt(EggTutorial.Key, step);
}
