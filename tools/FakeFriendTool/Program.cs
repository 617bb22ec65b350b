/*
 * Turns one player save into a fixed set of generated world files, in a single pass that ends with
 * an exit code. Main registers the content root and loads the data tables first, because building
 * a save reads the animal catalogue from them. The save then goes through the generator once per
 * world, and Write selects the fields that reach disk. Relative paths tie the command to the
 * repository root as working directory.
 */
using EchoEngine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace EchoZoo.FakeFriendTool;

/// <summary>
/// The developer command behind the fake friends' worlds: reads a player save (the prepared one by default, made
/// from the park's spot layout when it is missing), fills three normal and ten pro worlds with the generator and
/// writes them, with the database that lists them, into game/Content/Data/FakeFriends.
/// </summary>
public static class Program
{
    private const string OutFolder = "game/Content/Data/FakeFriends";
    private const string PreparedSave = "tools/FakeFriendTool/prepared-save.json";
    private const int NormalCount = 3;
    private const int ProCount = 10;

    public static int Main(string[] args)
    {
        Resources.AddRoot(Path.GetFullPath("game/Content"));
        DataManager.Instance.Init();
        string savePath = args.Length > 0 ? args[0] : PreparedSave;
        if (!File.Exists(savePath))
        {
            // Only the default path is created on demand; a missing path given as an argument ends
            // with code 1.
            if (args.Length > 0)
            {
                Console.Error.WriteLine($"No save at {savePath}.");
                return 1;
            }
            // The prepared file stays on disk, so later runs read it and ignore layout or
            // catalogue changes until it is deleted.
            File.WriteAllText(savePath, SaveLoadSystem.Serialize(PrepareSave()));
            Console.WriteLine($"Prepared {savePath} from the park's layout.");
        }
        var save = SaveLoadSystem.Parse(File.ReadAllText(savePath), out _);
        Directory.CreateDirectory(OutFolder);
        var generator = new SceneObject("Generator").AddComponent<FakeFriendDataSOGenerator>();
        var normal = new List<string>();
        var pro = new List<string>();
        for (int i = 0; i < NormalCount + ProCount; i++)
        {
            // Indices 0 to 2 are normal and 3 to 12 are pro.
            bool isPro = i >= NormalCount;
            var asset = new FakeFriendDataSO();
            // Seeded by index so that running the command again gives the same files.
            Random.InitState(20261229 + i * 999);
            generator.FillWithCurrentGenerator(asset, save, i + 1,
                isPro ? FakeFriendDataSOGenerator.FakeFriendProfileType.ProPlayer : FakeFriendDataSOGenerator.FakeFriendProfileType.SimilarToPlayer);
            // Pro numbering restarts at zero: i = 3 gives Pro_0 and i = 12 gives Pro_9.
            string name = isPro ? $"Pro_{i - NormalCount}" : $"Normal_{i}";
            File.WriteAllText(Path.Combine(OutFolder, name + ".json"), Write(asset));
            (isPro ? pro : normal).Add("Data/FakeFriends/" + name);
        }
        var database = new JObject { ["normalFakeFriend"] = new JArray(normal), ["proFakeFriend"] = new JArray(pro) };
        File.WriteAllText(Path.Combine(OutFolder, "FakeFriendDatabase.json"), database.ToString(Formatting.Indented) + "\n");
        Console.WriteLine($"Wrote {normal.Count} normal and {pro.Count} pro worlds to {OutFolder}.");
        return 0;
    }

    /// <summary>A modest park: the first animal of every land and a few more collected, each on its own spot.</summary>
    private static GameSaveData PrepareSave()
    {
        var save = GameManagerDefaults();
        // ID order decides each animal's index within its land, and so its spot and whether it
        // starts collected.
        var catalogue = DataManager.Instance.GetAnimalDataDict().Values.OrderBy(a => a.ID).ToList();
        var totals = catalogue.GroupBy(a => a.Land).ToDictionary(g => g.Key, g => g.Count());
        var perLand = new Dictionary<AnimalLandType, int>();
        foreach (var record in catalogue)
        {
            perLand.TryGetValue(record.Land, out int index);
            perLand[record.Land] = index + 1;
            // With the roster's order, Meadow's Bunny (index 0) and Cat (1) are collected, but Dog
            // (2) is not; Sanctum and Gloom start with none.
            bool collected = index < 2 && record.Land is not AnimalLandType.Sanctum and not AnimalLandType.Gloom;
            save.AnimalSaveDataDict![record.ID] = new AnimalSaveData(record.ID, collected, "");
            var at = ParkLayout.SpotIn(record.Land, index, totals[record.Land]);
            // Uncollected animals get a position too.
            save.AnimalPosSaveDataDict![record.ID] = new AnimalPosSaveData(record.ID, new Vector3(at.x, at.y, 0f),
                FakeFriendDataSOGenerator.GetSortingOrder(at.y));
        }
        save.CampSaveData = new CampSaveData(true, false, false, false);
        return save;
    }

    private static GameSaveData GameManagerDefaults() => new(new Dictionary<int, AnimalSaveData>(), 1000,
        new SettingSaveData(1f, 1f), true, new Dictionary<int, AnimalPosSaveData>(), new AreaSaveData(false, false),
        new CampSaveData(false, false, false, false), CostumeSaveData.NewGame());

    private static string Write(FakeFriendDataSO asset)
    {
        // Fields are listed by hand, so a new asset field stays out of the files until it is added
        // here. Null list entries are dropped, which can shift later entries to lower indices.
        var json = new JObject
        {
            ["FriendName"] = asset.FriendName,
            ["coinAmount"] = asset.coinAmount,
            ["timeOffline"] = asset.timeOffline,
            ["AnimalSaveDataList"] = JArray.FromObject(asset.AnimalSaveDataList!.Where(e => e is not null)),
            ["AnimalPosSaveDataList"] = JArray.FromObject(asset.AnimalPosSaveDataList!.Where(e => e is not null)),
            ["AreaSaveData"] = JObject.FromObject(asset.AreaSaveData!),
            ["CampSaveData"] = JObject.FromObject(asset.CampSaveData!),
        };
        return json.ToString(Formatting.Indented) + "\n";
    }
}
