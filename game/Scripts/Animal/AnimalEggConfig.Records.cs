using EchoEngine;

public sealed partial class AnimalEggConfig
{
    /// <summary>Where an egg comes from, which decides how it is paid for.</summary>
    public enum EggSpawnSourceType
    {
        /// <summary>An egg on the map paid with gold.</summary>
        Coin = 0,

        /// <summary>An egg on the map paid with rewarded adverts.</summary>
        Ads = 1,

        /// <summary>An egg bought at the egg dealer.</summary>
        Shop = 2,
    }

    public enum RewardType
    {
        Coin = 0,
        Animal = 1,
    }

    [Serializable]
    public enum EggType
    {
        Normal = 0,
        Rare = 1,
        Epic = 2,
        Legendary = 3,
        Mythic = 4,
    }

    /// <summary>Weights of the two map sources.</summary>
    [Serializable]
    public sealed class SpawnSourceRate
    {
        public float Coin = 100f;
        public float Ads;
    }

    /// <summary>Weights of the five egg types.</summary>
    [Serializable]
    public sealed class EggTypeRate
    {
        public float Normal = 70f;
        public float Rare = 20f;
        public float Epic = 7f;
        public float Legendary = 2f;
        public float Mythic = 1f;
    }

    /// <summary>Weights of the animal rarities inside an egg.</summary>
    [Serializable]
    public sealed class AnimalRarityRate
    {
        public float Normal = 80f;
        public float Rare = 18f;
        public float Epic = 2f;
    }

    /// <summary>Coin amounts of a coin egg before they grow with the park's gold per second (x lower, y upper).</summary>
    [Serializable]
    public sealed class CoinRewardAmount
    {
        public Vector2 CoinSourceCoinRange = new(50f, 150f);
        public Vector2 AdsCoinRange = new(100f, 250f);
    }
}
