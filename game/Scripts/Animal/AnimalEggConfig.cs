using System.Globalization;
using EchoEngine;

/// <summary>
/// The egg economy's settings asset: where eggs come from, whether they hold coins or an animal, how rare the egg
/// and the animal inside are, how many coins, whether the egg is on sale and how long it lives; and the rolls
/// that draw a reward from these tables with the engine's shared generator.
/// </summary>
public sealed partial class AnimalEggConfig : DataAsset
{
    /// <summary>Resource path of the game's egg configuration.</summary>
    public const string ResourcePath = "Data/Egg/AnimalEggConfig";

    /// <summary>Lifetime of an egg when the lifetime table is incomplete or the type is unknown.</summary>
    public const float DefaultTimeDisappear = 120f;

    [SerializeField] private SpawnSourceRate _spawnSourceRate = new();
    [SerializeField] private float[] _saleOffRate = [70f, 30f];
    [SerializeField] private Vector2[] _timeDisappear = new Vector2[5];
    [SerializeField] private float[] _rewardRate = [50f, 50f];
    [SerializeField] private CoinRewardAmount _coinRewardAmount = new();
    [SerializeField] private EggTypeRate _coinEggTypeRate = new();
    [SerializeField] private EggTypeRate _adsEggTypeRate = new();
    [SerializeField] private AnimalRarityRate _normalEggAnimalRate = new();
    [SerializeField] private AnimalRarityRate _rareEggAnimalRate = new();
    [SerializeField] private AnimalRarityRate _epicEggAnimalRate = new();
    [SerializeField] private AnimalRarityRate _legendaryEggAnimalRate = new();
    [SerializeField] private AnimalRarityRate _mythicEggAnimalRate = new();
    [SerializeField] private string _lastRewardInfo = "";

    /// <summary>The description of the last reward rolled by egg type; for inspection only.</summary>
    public string LastRewardInfo => _lastRewardInfo;

    /// <summary>The game's configuration from its resource path, or null when it is missing or unreadable.</summary>
    public static AnimalEggConfig? Load() => Resources.Load<AnimalEggConfig>(ResourcePath);

    public EggSpawnSourceType GetRandomSpawnSource()
    {
        var rate = _spawnSourceRate ?? new SpawnSourceRate();
        ReadOnlySpan<float> weights = [Math.Max(0f, rate.Coin), Math.Max(0f, rate.Ads)];
        return (EggSpawnSourceType)Choose(weights, (int)EggSpawnSourceType.Coin);
    }

    public RewardType GetRandomRewardType()
    {
        ReadOnlySpan<float> weights = [GetRewardRateCoin(), GetRewardRateAnimal()];
        return (RewardType)Choose(weights, (int)RewardType.Animal);
    }

    public float GetRewardRateCoin() => RewardRate(0);

    public float GetRewardRateAnimal() => RewardRate(1);

    private float RewardRate(int index) =>
        _rewardRate is not null && _rewardRate.Length > index ? Math.Max(0f, _rewardRate[index]) : 0f;

    public EggType GetRandomEggType(EggSpawnSourceType source) =>
        RollEggType(source == EggSpawnSourceType.Ads ? _adsEggTypeRate : _coinEggTypeRate);

    public AnimalRarityType GetRandomAnimalRarity(EggType eggType)
    {
        var rate = eggType switch
        {
            EggType.Normal => _normalEggAnimalRate,
            EggType.Rare => _rareEggAnimalRate,
            EggType.Epic => _epicEggAnimalRate,
            EggType.Legendary => _legendaryEggAnimalRate,
            EggType.Mythic => _mythicEggAnimalRate,
            _ => null,
        };
        return rate is null ? AnimalRarityType.Normal : RollAnimalRarity(rate);
    }

    public EggType RollEggType(EggTypeRate? rate)
    {
        rate ??= new EggTypeRate();
        ReadOnlySpan<float> weights =
        [
            Math.Max(0f, rate.Normal), Math.Max(0f, rate.Rare), Math.Max(0f, rate.Epic),
            Math.Max(0f, rate.Legendary), Math.Max(0f, rate.Mythic),
        ];
        return (EggType)Choose(weights, (int)EggType.Normal);
    }

    /// <summary>The rarity weights as they stand: a negative weight is not clamped.</summary>
    public AnimalRarityType RollAnimalRarity(AnimalRarityRate? rate)
    {
        rate ??= new AnimalRarityRate();
        ReadOnlySpan<float> weights = [rate.Normal, rate.Rare, rate.Epic];
        return (AnimalRarityType)Choose(weights, (int)AnimalRarityType.Normal);
    }

    public float GetTimeDisappear(EggType eggType)
    {
        int index = (int)eggType;
        if (_timeDisappear is null || _timeDisappear.Length < 5 || index < 0 || index > 4) return DefaultTimeDisappear;
        var range = _timeDisappear[index];
        return Random.Range(range.x, range.y);
    }

    public float GetCoinTimeDisappear() => DefaultTimeDisappear;

    /// <summary>Whether a gold-priced egg is on sale; eggs of other sources never are.</summary>
    public bool IsSaleOff(bool isCoinSource)
    {
        if (!isCoinSource || _saleOffRate is null || _saleOffRate.Length < 2) return false;
        float notOnSale = Math.Max(0f, _saleOffRate[0]);
        float total = notOnSale + Math.Max(0f, _saleOffRate[1]);
        if (total <= 0f) return false;
        return Random.Range(0f, total) >= notOnSale;
    }

    /// <summary>Coins in a coin egg: the source's range grown by 1 + 0.5·√(gold per second), bounds rounded half to even.</summary>
    public int GetRandomCoinAmount(EggSpawnSourceType source)
    {
        float gps = Wallet.Instance.CurrentGPS;
        float multiplier = 1f + 0.5f * MathF.Sqrt(Math.Max(0f, gps));
        var amounts = _coinRewardAmount ?? new CoinRewardAmount();
        var range = source == EggSpawnSourceType.Ads ? amounts.AdsCoinRange : amounts.CoinSourceCoinRange;
        int low = (int)MathF.Round(multiplier * range.x, MidpointRounding.ToEven);
        int high = (int)MathF.Round(multiplier * range.y, MidpointRounding.ToEven);
        return low < high ? Random.Range(low, high + 1) : low;
    }

    /// <summary>A coin or animal reward for a map egg of a drawn source; false only when an animal was drawn and none is left.</summary>
    public bool TryGenerateReward(out IEggRewardData? reward) => TryGenerateReward(GetRandomSpawnSource(), out reward);

    public bool TryGenerateReward(EggSpawnSourceType source, out IEggRewardData? reward)
    {
        if (GetRandomRewardType() == RewardType.Animal) return TryGenerateAnimalReward(source, out reward);
        return TryGenerateCoinReward(source, out reward);
    }

    public bool TryGenerateCoinReward(out IEggRewardData? reward) =>
        TryGenerateCoinReward(GetRandomSpawnSource(), out reward);

    public bool TryGenerateCoinReward(EggSpawnSourceType source, out IEggRewardData? reward)
    {
        var eggType = GetRandomEggType(source);
        int coins = GetRandomCoinAmount(source);
        var coin = new CoinRewardData
        {
            SpawnSourceType = source,
            EggType = eggType,
            CoinAmount = coins,
            IsSaleOff = IsSaleOff(source == EggSpawnSourceType.Coin),
        };
        coin.TimeDisappear = GetTimeDisappear(eggType);
        reward = coin;
        return true;
    }

    public bool TryGenerateAnimalReward(out IEggRewardData? reward) =>
        TryGenerateAnimalReward(GetRandomSpawnSource(), out reward);

    public bool TryGenerateAnimalReward(EggSpawnSourceType source, out IEggRewardData? reward)
    {
        reward = null;
        var database = GameDataBase.Instance;
        if (!database.IsAlive() || !database!.CanUnlockAnyAnimal()) return false;
        var eggType = GetRandomEggType(source);
        var rarity = GetRandomAnimalRarity(eggType);
        if (!database.TryGetRandomLockedAnimal(rarity, out var animal) || animal is null) return false;
        reward = NewAnimalReward(source, eggType, animal);
        return true;
    }

    /// <summary>The dealer's roll: an animal of a rarity drawn for the egg type, from the shop.</summary>
    public bool TryGetEggByRarity(EggType eggType, out EggRewardData? reward) =>
        TryGetEggByRarity(EggSpawnSourceType.Shop, eggType, out reward);

    public bool TryGetEggByRarity(EggSpawnSourceType source, EggType eggType, out EggRewardData? reward)
    {
        reward = null;
        var rarity = GetRandomAnimalRarity(eggType);
        var database = GameDataBase.Instance;
        if (!database.IsAlive() || !database!.CanUnlockAnyAnimal()) return false;
        if (!database.TryGetRandomLockedAnimal(rarity, out var animal) || animal is null) return false;
        reward = NewAnimalReward(source, eggType, animal);
        _lastRewardInfo = GetRewardLog(reward);
        return true;
    }

    public bool TryGetRewardByEggType(EggType eggType, out IEggRewardData? reward) =>
        TryGetRewardByEggType(GetRandomSpawnSource(), eggType, out reward);

    public bool TryGetRewardByEggType(EggSpawnSourceType source, EggType eggType, out IEggRewardData? reward)
    {
        reward = null;
        if (GetRandomRewardType() == RewardType.Animal)
        {
            var rarity = GetRandomAnimalRarity(eggType);
            var database = GameDataBase.Instance;
            if (!database.IsAlive() || !database!.CanUnlockAnyAnimal()) return false;
            if (!database.TryGetRandomLockedAnimal(rarity, out var animal) || animal is null) return false;
            reward = NewAnimalReward(source, eggType, animal);
        }
        else
        {
            var coin = new CoinRewardData { SpawnSourceType = source, EggType = eggType };
            coin.CoinAmount = GetRandomCoinAmount(source);
            coin.IsSaleOff = IsSaleOff(source == EggSpawnSourceType.Coin);
            coin.TimeDisappear = GetTimeDisappear(eggType);
            reward = coin;
        }
        _lastRewardInfo = GetRewardLog(reward);
        return true;
    }

    // The sale flag is drawn before the lifetime, as in every roll.
    private EggRewardData NewAnimalReward(EggSpawnSourceType source, EggType eggType, AnimalAssetData animal)
    {
        var data = new EggRewardData
        {
            SpawnSourceType = source,
            EggType = eggType,
            AnimalId = animal.ID,
            AnimalRarity = animal.Rarity,
            IsSaleOff = IsSaleOff(source == EggSpawnSourceType.Coin),
        };
        data.TimeDisappear = GetTimeDisappear(eggType);
        return data;
    }

    /// <summary>A one-line description of a reward.</summary>
    public static string GetRewardLog(IEggRewardData? reward) => reward switch
    {
        null => "Reward Null",
        CoinRewardData c => string.Format(CultureInfo.InvariantCulture,
            "Reward Coin | Source={0} | EggType={1} | Coin={2} | SaleOff={3} | TimeDisappear={4}",
            c.SpawnSourceType, c.EggType, c.CoinAmount, c.IsSaleOff ? "True" : "False", c.TimeDisappear),
        EggRewardData a => string.Format(CultureInfo.InvariantCulture,
            "Reward Animal | Source={0} | EggType={1} | AnimalId={2} | AnimalRarity={3} | SaleOff={4} | TimeDisappear={5}",
            a.SpawnSourceType, a.EggType, a.AnimalId, a.AnimalRarity, a.IsSaleOff ? "True" : "False", a.TimeDisappear),
        _ => "Unknown Reward",
    };

    /// <summary>
    /// One weighted draw: r over [0, total], each entry in turn taking r when r is below its weight, the last one
    /// taking the rest; the fallback, without a draw, when the total is not positive.
    /// </summary>
    private static int Choose(ReadOnlySpan<float> weights, int fallback)
    {
        float total = 0f;
        foreach (float w in weights) total += w;
        if (total <= 0f) return fallback;
        float r = Random.Range(0f, total);
        for (int i = 0; i < weights.Length - 1; i++)
        {
            if (r < weights[i]) return i;
            r -= weights[i];
        }
        return weights.Length - 1;
    }
}
