using BenchmarkDotNet.Attributes;
using EchoEngine;
using Vessom;

namespace EchoZoo.Bench.Framework;

// The game's own managers of the same names live in the global namespace.
using DataManager = Vessom.DataManager;

/// <summary>
/// <c>Main.Data</c> saving and loading a record the size of a full park (300 animals and 60 eggs) through the JSON
/// back-end, plain and enciphered, with the framework root booted in a headless host.
/// </summary>
[MemoryDiagnoser]
public class ParkSaveBenchmark
{
    private const string SaveName = "PARK_BENCH_SAVE";

    private HeadlessHost? _host;
    private ParkRecord _park = new();

    [Params(false, true)]
    public bool Encrypt { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions
        {
            Scenes =
            {
                new SceneDefinition("Boot", _ =>
                    new SceneObject("Root").AddComponent<Main>().mainModules.Modules = ModuleType.DataManager),
            },
        });
        _host.Boot();
        _host.Step();
        IOUtility.encryptKey = "0123456789abcdef0123456789abcdef";
        Main.Data!.isEncrypt = Encrypt;
        _park = ParkRecord.Full(animals: 300, eggs: 60);
        Main.Data.Save(SaveType.Json, SaveName, _park);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "save park")]
    public void Save() => Main.Data!.Save(SaveType.Json, SaveName, _park);

    [Benchmark(Description = "load park")]
    public ParkRecord? Load() => Main.Data!.Load<ParkRecord>(SaveType.Json, SaveName);
}

/// <summary>A park save: the animals on the map and the eggs waiting to hatch.</summary>
public sealed class ParkRecord
{
    public long gold;
    public List<AnimalEntry> animals = new();
    public List<EggEntry> eggs = new();

    public static ParkRecord Full(int animals, int eggs)
    {
        var park = new ParkRecord { gold = 123_456_789 };
        for (int i = 0; i < animals; i++)
            park.animals.Add(new AnimalEntry
            {
                id = i, name = "Animal " + i, level = i % 10, x = i * 0.37f, y = -i * 1.25f, incomeTimer = i * 0.1f,
            });
        for (int i = 0; i < eggs; i++)
            park.eggs.Add(new EggEntry { id = i, kind = i % 3, age = i * 2.5f, spot = "spot_" + i });
        return park;
    }
}

public sealed class AnimalEntry
{
    public int id;
    public string name = "";
    public int level;
    public float x;
    public float y;
    public float incomeTimer;
}

public sealed class EggEntry
{
    public int id;
    public int kind;
    public float age;
    public string spot = "";
}
