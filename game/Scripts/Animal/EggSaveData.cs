/// <summary>An animal egg on the map as the egg file keeps it.</summary>
[Serializable]
public sealed class AnimalEgg
{
    public AnimalEggConfig.EggRewardData? rewardData;
    public int posSpawn;
    public int cost;
    public string initTime = "";
}

/// <summary>A coin egg on the map as the egg file keeps it.</summary>
[Serializable]
public sealed class CoinEgg
{
    public AnimalEggConfig.CoinRewardData? rewardData;
    public int posSpawn;
    public int cost;
    public string initTime = "";
}

/// <summary>The content of "ANIMAL_EGG_SPAWN_SAVE".</summary>
[Serializable]
public sealed class AnimalEggSaveData
{
    public List<AnimalEgg?> AnimalEggRewardData = new();
}

/// <summary>The content of "COIN_EGG_SPAWN_SAVE".</summary>
[Serializable]
public sealed class CoinEggSaveData
{
    public List<CoinEgg?> CoinEggRewardData = new();
}
