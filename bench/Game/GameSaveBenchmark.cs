using BenchmarkDotNet.Attributes;
using EchoEngine;

namespace EchoZoo.Bench.Game;

/// <summary>
/// A full save and a full load of a park of 30 animals (every animal collected and named, every spot placed,
/// areas, camps and costumes set; no voice files): the record to JSON on disk with its backup swap, and back
/// through parsing, migration check and sanitising.
/// </summary>
[MemoryDiagnoser]
public class GameSaveBenchmark
{
    private HeadlessHost? _host;
    private GameSaveData _save = new();

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        var catalogue = new AnimalDataSO();
        for (int i = 0; i < 30; i++) catalogue.AnimalAssetList.Add(new AnimalAssetData { ID = 10001 + i });
        DataManager.Instance.Init(catalogue, new CostumeDataSO());
        _save = new GameSaveData(new Dictionary<int, AnimalSaveData>(), 123_456_789, new SettingSaveData(0.8f, 0.6f), true,
            new Dictionary<int, AnimalPosSaveData>(), new AreaSaveData(true, false), new CampSaveData(true, true, false, false),
            CostumeSaveData.NewGame());
        for (int i = 0; i < 30; i++)
        {
            int id = 10001 + i;
            _save.AnimalSaveDataDict![id] = new AnimalSaveData(id, true, "Pet number " + i);
            _save.AnimalPosSaveDataDict![id] = new AnimalPosSaveData(id, new Vector3(i * 1.37f, -i * 0.91f, 0f), 100 + i);
        }
        SaveLoadSystem.SaveGame(_save);
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark]
    public void FullSave() => SaveLoadSystem.SaveGame(_save);

    [Benchmark]
    public GameSaveData? FullLoad() => SaveLoadSystem.Load(out _);
}
