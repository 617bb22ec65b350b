using EchoEngine;

/// <summary>What a bench scene starts with.</summary>
public sealed class ParkBenchSetup
{
    public long Gold = 1000;
    public int[] Animals = [];
    /// <summary>Animals moved away from their own spots: (animal id, world position).</summary>
    public (int Id, Vector2 At)[] Moves = [];
    public CampType[] Camps = [];
    public bool WindIsland;
    public bool DeepCave;
    public Vector2 Look;
    public float Zoom = 8f;
    public bool OpenHouse;
    public bool OpenAreaShop;
}

/// <summary>
/// Starts a bench scene's park the way the game manager starts the play scene (records, spots, camps, wiring),
/// then applies the scene's setup: owned animals with made-up voices, bought camps and areas, gold.
/// </summary>
public class ParkBench : Behaviour
{
    public ParkWorld? world;
    public ParkBenchSetup setup = new();

    private readonly List<Animal> _owned = new();

    protected override void OnStart()
    {
        if (world is null) return;
        world.PickController.Init();
        world.Camps.Init();
        AnimalManager.Instance.Init();
        world.SpotController.Init();
        AnimalManager.Instance.OnCollectAnimal += world.SpotController.SpawnAnimalPrefab;
        Wallet.Instance.Init(setup.Gold);
        foreach (int id in setup.Animals)
        {
            AnimalManager.Instance.AnimalCollectStateChange(id, true);
            if (AnimalManager.Instance.GetAnimBaseOnID(id) is not { } animal) continue;
            animal.SetName(BenchNames[id % BenchNames.Length]);
            animal.SetVoice(BenchVoices.Call(id), false);
            _owned.Add(animal);
        }
        foreach (var (id, at) in setup.Moves)
            if (world.SpotController.GetAnimalPos(id) is { } spot) spot.Transform.Position = new Vector3(at.x, at.y, 0f);
        world.Gold.UpdateCoinPerSource();
        var camps = new Dictionary<CampType, bool>();
        foreach (var type in setup.Camps) camps[type] = true;
        world.Camps.Init(new CampSaveData(camps.ContainsKey(CampType.Forest), camps.ContainsKey(CampType.Snow),
            camps.ContainsKey(CampType.Jungle), camps.ContainsKey(CampType.Savannah)));
        world.Areas.Init(setup.WindIsland, setup.DeepCave);
        if (setup.OpenHouse) ParkHud.Current?.ShowHouseUpgrade();
        if (setup.OpenAreaShop) ParkHud.Current?.ShowAreaShop();
    }

    protected override void OnDestroyed()
    {
        if (world is not null) AnimalManager.Instance.OnCollectAnimal -= world.SpotController.SpawnAnimalPrefab;
    }

    private static readonly string[] BenchNames =
        ["Pip", "Mochi", "Biscuit", "Waddles", "Nibbles", "Clover", "Ribbit", "Shelly", "Tank", "Billy"];
}
