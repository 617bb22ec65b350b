using System.Globalization;
using EchoEngine;

/// <summary>
/// The play scene's egg spawner. It restores the eggs of the last run on its first frame, places the tutorial's
/// free egg once the player may move to an area, then a random egg every 30 to 120 seconds up to a cap, on a spawn
/// point chosen to keep eggs apart. The egg files are rewritten whenever the live eggs change.
/// </summary>
public sealed partial class AnimalEgeGenarate : MonoSingleton<AnimalEgeGenarate>
{
    public const string AnimalEggSaveKey = "ANIMAL_EGG_SPAWN_SAVE";
    public const string CoinEggSaveKey = "COIN_EGG_SPAWN_SAVE";
    public const string IsSpawnDefaultKey = " IS_SPAWN_DEFAULT_KEY";
    public const string IsDoneSpawnDefaultKey = " IS_DONE_SPAWN_DEFAULT_KEY";

    /// <summary>Animal of the tutorial's free egg.</summary>
    public const int DefaultEggAnimalId = 10001;

    [SerializeField] private EgePrefab?[] _egePrefabs = [];
    [SerializeField] private AnimalEggConfig? _animalEggConfig;
    [SerializeField] private Transform?[] spawnPoint = [];
    [SerializeField] private bool _autoSpawn = true;
    [SerializeField] private int _maxEggOnMap = 5;
    [SerializeField] private int _normalPoolSize = 5;
    [SerializeField] private int _rarePoolSize = 5;
    [SerializeField] private int _epicPoolSize = 5;
    [SerializeField] private bool _canExpandPool = true;
    [SerializeField] private Transform? _poolRoot;
    private float _spawnCd;
    private readonly Dictionary<AnimalEggConfig.EggType, Queue<EgePrefab>> _poolDict = new();
    private readonly Dictionary<AnimalEggConfig.EggType, EgePrefab> _prefabByType = new();
    private readonly List<EgePrefab> _aliveEggs = new(16);
    private readonly List<int> _availableSpawnPointIndices = new(16);
    [SerializeField] private float _minSpawnDistance = 8f;
    [SerializeField] private float _topDistancePercent = 0.85f;
    [SerializeField] private int _spawnPointReuseDelay = 2;
    private readonly List<int> _candidateSpawnIndices = new(32);
    private readonly List<float> _candidateNearestDistSqr = new(32);
    private readonly Dictionary<int, int> _spawnPointCooldownDict = new(32);
    private readonly List<int> _spawnPointCooldownKeysBuffer = new(32);
    private readonly List<int> _spawnPointCooldownRemoveBuffer = new(32);

    // The pool each egg belongs to, fixed when the spawner made it.
    private readonly Dictionary<EgePrefab, AnimalEggConfig.EggType> _typeOfEgg = new();
    private bool _restoring;

    /// <summary>The restore of the first frame has finished.</summary>
    public bool initDone { get; private set; }

    /// <summary>The last delay drawn for the next timed spawn.</summary>
    public float eggSpawnInterval { get; private set; } = 5f;

    /// <summary>Seconds left before the next timed spawn.</summary>
    public float SpawnCountdown => _spawnCd;

    /// <summary>The live eggs, in spawn order.</summary>
    public IReadOnlyList<EgePrefab> AliveEggs => _aliveEggs;

    /// <summary>The tutorial's default egg has been placed.</summary>
    public static bool IsSpawnDefaultEgg
    {
        get => Preferences.GetInt(IsSpawnDefaultKey, 0) == 1;
        set
        {
            Preferences.SetInt(IsSpawnDefaultKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>An egg has been opened, which ends the free period and starts the timed spawning.</summary>
    public static bool IsDoneSpawnDefaultEgg
    {
        get => Preferences.GetInt(IsDoneSpawnDefaultKey, 0) == 1;
        set
        {
            // Written through at once: the free period must not come back after a killed process.
            Preferences.SetInt(IsDoneSpawnDefaultKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>Wires the scene data, for spawners built in code; call before the object is first activated.</summary>
    public void Configure(AnimalEggConfig config, EgePrefab?[] templates, Transform?[] points, Transform? poolRoot = null)
    {
        _animalEggConfig = config;
        _egePrefabs = templates;
        spawnPoint = points;
        _poolRoot = poolRoot;
    }

    /// <summary>Sets the tuning values, for spawners built in code.</summary>
    public void Tune(int maxEggOnMap, int poolSize, bool canExpandPool, bool autoSpawn = true)
    {
        _maxEggOnMap = maxEggOnMap;
        _normalPoolSize = _rarePoolSize = _epicPoolSize = poolSize;
        _canExpandPool = canExpandPool;
        _autoSpawn = autoSpawn;
    }

    /// <summary>The spawn points, by spawn index.</summary>
    public IReadOnlyList<Transform?> SpawnPoints => spawnPoint;

    protected override void OnCreate()
    {
        base.OnCreate();
        initDone = false;
        BuildPrefabMap();
        InitPool();
        _spawnCd = GetTimeSpawnEgg();
    }

    protected override void OnStart() => Init();

    protected override void OnUpdate()
    {
        if (EggTutorial.IsDone(EggTutorial.MoveToArea) && _autoSpawn && initDone) TickSpawn();
    }

    protected override void OnApplicationQuit() => Save();

    /// <summary>A delay drawn by play time: 30-50 s at first, up to 80-120 s after 1000 s of play.</summary>
    public float GetTimeSpawnEgg()
    {
        int played = TimePlayGame.Instance.IsAlive() ? TimePlayGame.Instance!.GetTimePlayedInSeconds() : 0;
        var (low, high) = SpawnDelayRange(played);
        eggSpawnInterval = Random.Range(low, high);
        return eggSpawnInterval;
    }

    /// <summary>The bounds of the spawn delay after <paramref name="playedSeconds"/> of play.</summary>
    public static (float Low, float High) SpawnDelayRange(int playedSeconds) => playedSeconds switch
    {
        < 200 => (30f, 50f),
        < 400 => (40f, 60f),
        < 600 => (50f, 80f),
        < 800 => (60f, 90f),
        < 1000 => (70f, 100f),
        _ => (80f, 120f),
    };

    private void TickSpawn()
    {
        if (IsSpawnDefaultEgg && IsDoneSpawnDefaultEgg)
        {
            CleanupAliveEggs();
            if (_aliveEggs.Count >= _maxEggOnMap) return;
            _spawnCd -= Time.DeltaTime;
            if (_spawnCd <= 0f && SpawnEgg()) _spawnCd = GetTimeSpawnEgg();
        }
        else if (!IsSpawnDefaultEgg)
        {
            if (!IsValidPoint(0) || IsOccupied(spawnPoint[0]!.Position)) return;
            var reward = new AnimalEggConfig.EggRewardData
            {
                SpawnSourceType = AnimalEggConfig.EggSpawnSourceType.Coin,
                TimeDisappear = -1f,
                IsSaleOff = false,
                EggType = AnimalEggConfig.EggType.Rare,
                AnimalId = DefaultEggAnimalId,
                AnimalRarity = AnimalRarityType.Normal,
            };
            IsSpawnDefaultEgg = true;
            var egg = SpawnEgg(reward, 0, DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            if (egg is not null) EggTutorial.SetTargetEgg(egg);
        }
    }

    /// <summary>Places an egg with a known reward (a restored or the default egg); none when it cannot.</summary>
    public SceneObject? SpawnEgg(AnimalEggConfig.IEggRewardData? reward, int index, string initTime)
    {
        if (reward is null || !IsValidPoint(index)) return null;
        var egg = GetFromPool(AnimalEggConfig.EggTypeOf(reward));
        if (egg is null) return null;
        Place(egg, reward, index, initTime);
        return egg.SceneObject;
    }

    /// <summary>The timed random spawn; false when anything stands in its way.</summary>
    public bool SpawnEgg()
    {
        if (!IsSpawnDefaultEgg) return false;
        CleanupAliveEggs();
        if (_aliveEggs.Count >= _maxEggOnMap || _animalEggConfig is null || spawnPoint.Length == 0) return false;
        if (!GetRandomAvailableSpawnPoint(out int index) || index < 0) return false;
        if (!_animalEggConfig.TryGenerateReward(_animalEggConfig.GetRandomSpawnSource(), out var reward) ||
            reward is null)
            return false;
        var egg = GetFromPool(AnimalEggConfig.EggTypeOf(reward));
        if (egg is null) return false;
        Place(egg, reward, index, DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        _spawnPointCooldownDict[index] = _spawnPointReuseDelay;
        TickSpawnPointCooldown();
        return true;
    }

    private void Place(EgePrefab egg, AnimalEggConfig.IEggRewardData reward, int index, string initTime)
    {
        var point = spawnPoint[index]!;
        egg.Transform.SetParent(point.Parent ?? Transform, true);
        egg.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        egg.SceneObject.SetActive(true);
        _aliveEggs.Add(egg);
        egg.Init(reward, index, initTime);
        LiveEggsChanged();
    }

    /// <summary>The dealer's roll for a shop egg of <paramref name="eggType"/>.</summary>
    public bool TryGetEggByRarity(AnimalEggConfig.EggType eggType, out AnimalEggConfig.EggRewardData? reward)
    {
        reward = null;
        return _animalEggConfig is not null &&
               _animalEggConfig.TryGetEggByRarity(AnimalEggConfig.EggSpawnSourceType.Shop, eggType, out reward);
    }

    /// <summary>An egg has been opened or has expired: back to its pool, and the countdown starts again.</summary>
    public void NotifyEggRemoved(EgePrefab? egg)
    {
        if (egg is null) return;
        _aliveEggs.Remove(egg);
        RecycleEgg(egg);
        if (initDone && IsSpawnDefaultEgg && _aliveEggs.Count < _maxEggOnMap) _spawnCd = GetTimeSpawnEgg();
        LiveEggsChanged();
    }

    public int GetAliveEggCount()
    {
        CleanupAliveEggs();
        return _aliveEggs.Count;
    }

    public void ClearAllAliveEgg() => ClearAllAliveEggInternal(true);

    private void ClearAllAliveEggInternal(bool reset)
    {
        for (int i = _aliveEggs.Count - 1; i >= 0; i--)
            if (_aliveEggs[i].IsAlive()) RecycleEgg(_aliveEggs[i]);
        _aliveEggs.Clear();
        if (reset) _spawnCd = GetTimeSpawnEgg();
        LiveEggsChanged();
    }

    private bool IsValidPoint(int index) =>
        index >= 0 && index < spawnPoint.Length && spawnPoint[index].IsAlive();

    private void CleanupAliveEggs()
    {
        for (int i = _aliveEggs.Count - 1; i >= 0; i--)
        {
            var egg = _aliveEggs[i];
            if (!egg.IsAlive() || !egg.SceneObject.ActiveInHierarchy) _aliveEggs.RemoveAt(i);
        }
    }
}
