using EchoEngine;

/// <summary>
/// The game's catalogues: the animal catalogue and the costume catalogue, loaded from the shipped content and
/// answered by id. A plain object created on first use; it lives for the whole run.
/// </summary>
public sealed class DataManager
{
    private static DataManager? _instance;

    private Dictionary<int, AnimalAssetData>? _animalDataDict;
    private AnimalDataSO? _animalDataSO;
    private Dictionary<CostumeID, CostumeData>? _costumeDataDict;
    private CostumeDataSO? _costumeDataSO;

    public readonly string ANIMAL_DATA_SO_PATH;
    public readonly string COSTUME_DATA_SO_PATH;

    public DataManager()
    {
        ANIMAL_DATA_SO_PATH = "Data/Animal/AnimalData";
        COSTUME_DATA_SO_PATH = "Data/Costume/CostumeData";
    }

    /// <summary>The shared instance, created on first use.</summary>
    public static DataManager Instance => _instance ??= new DataManager();

    /// <summary>The loaded animal catalogue, or null before <see cref="Init"/> or when it is missing.</summary>
    public AnimalDataSO? AnimalCatalogue => _animalDataSO;

    /// <summary>The loaded costume catalogue, or null before <see cref="Init"/> or when it is missing.</summary>
    public CostumeDataSO? CostumeCatalogue => _costumeDataSO;

    /// <summary>Loads both catalogues from the resources and indexes them; running it again rebuilds them.</summary>
    public void Init() => Init(Resources.Load<AnimalDataSO>(ANIMAL_DATA_SO_PATH),
        Resources.Load<CostumeDataSO>(COSTUME_DATA_SO_PATH));

    /// <summary>Indexes the given catalogues (tests and tools hand them in directly).</summary>
    public void Init(AnimalDataSO? animals, CostumeDataSO? costumes)
    {
        _animalDataSO = animals;
        _animalDataDict = new Dictionary<int, AnimalAssetData>();
        if (animals is null) Log.Error($"[DataManager] The animal catalogue '{ANIMAL_DATA_SO_PATH}' is missing.");
        else
            foreach (var record in animals.AnimalAssetList)
            {
                if (record is null) continue;
                if (!_animalDataDict.TryAdd(record.ID, record))
                    Log.Error($"[DataManager] The animal catalogue lists id {record.ID} twice; the first one is kept.");
            }

        _costumeDataSO = costumes;
        _costumeDataDict = new Dictionary<CostumeID, CostumeData>();
        if (costumes is null) Log.Error($"[DataManager] The costume catalogue '{COSTUME_DATA_SO_PATH}' is missing.");
        else
            foreach (var record in costumes.CostumeDataList)
            {
                if (record is null) continue;
                if (!_costumeDataDict.TryAdd(record.CostumeID, record))
                    Log.Error($"[DataManager] The costume catalogue lists {record.CostumeID} twice; the first one is kept.");
            }
    }

    /// <summary>The animal's record; false before <see cref="Init"/> or for an id outside the catalogue.</summary>
    public bool TryGetAnimalData(int id, out AnimalAssetData? data)
    {
        data = null;
        return _animalDataDict is not null && _animalDataDict.TryGetValue(id, out data);
    }

    /// <summary>Whether the shared catalogue holds the id.</summary>
    public static bool IsAnimalIdValid(int id) => Instance.TryGetAnimalData(id, out _);

    /// <summary>The id index (empty before <see cref="Init"/>).</summary>
    public IReadOnlyDictionary<int, AnimalAssetData> GetAnimalDataDict() =>
        _animalDataDict ?? (IReadOnlyDictionary<int, AnimalAssetData>)new Dictionary<int, AnimalAssetData>();

    /// <summary>The animal's voice file name.</summary>
    /// <exception cref="KeyNotFoundException">The id is not in the catalogue.</exception>
    public string GetAnimalVoiceFileName(int id) =>
        TryGetAnimalData(id, out var data) ? data!.VoiceFileName
            : throw new KeyNotFoundException($"No animal {id} in the catalogue.");

    /// <summary>The costume's record, or null.</summary>
    public CostumeData? GetCostumeData(CostumeID id) =>
        _costumeDataDict is not null && _costumeDataDict.TryGetValue(id, out var data) ? data : null;
}
