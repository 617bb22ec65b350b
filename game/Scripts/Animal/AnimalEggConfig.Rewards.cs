using EchoEngine;

public sealed partial class AnimalEggConfig
{
    /// <summary>What an egg holds. A lifetime of -1 means the egg never expires.</summary>
    public interface IEggRewardData
    {
        RewardType RewardType { get; }
        EggSpawnSourceType SpawnSourceType { get; }
        float TimeDisappear { get; }
        bool IsSaleOff { get; }
    }

    /// <summary>
    /// The fields every egg record shares. They are written before the fields of the kind of egg, which keeps
    /// the egg file's field order.
    /// </summary>
    [Serializable]
    public abstract class EggRewardRecord : IEggRewardData
    {
        [SerializeField] private EggSpawnSourceType _spawnSourceType;
        [SerializeField] private float _timeDisappear;
        [SerializeField] private bool _isSaleOff;

        public EggType EggType;

        public abstract RewardType RewardType { get; }

        public EggSpawnSourceType SpawnSourceType
        {
            get => _spawnSourceType;
            set => _spawnSourceType = value;
        }

        public float TimeDisappear
        {
            get => _timeDisappear;
            set => _timeDisappear = value;
        }

        public bool IsSaleOff
        {
            get => _isSaleOff;
            set => _isSaleOff = value;
        }

        public EggSpawnSourceType SpawnSourceTypeValue
        {
            set => _spawnSourceType = value;
        }

        public float TimeDisappearValue
        {
            set => _timeDisappear = value;
        }

        public bool IsSaleOffValue
        {
            set => _isSaleOff = value;
        }
    }

    /// <summary>An egg that holds an animal. Its public members are also the egg file's format.</summary>
    [Serializable]
    public sealed class EggRewardData : EggRewardRecord
    {
        public int AnimalId;
        public AnimalRarityType AnimalRarity;

        public override RewardType RewardType => RewardType.Animal;
    }

    /// <summary>An egg that holds coins. Its public members are also the egg file's format.</summary>
    [Serializable]
    public sealed class CoinRewardData : EggRewardRecord
    {
        public int CoinAmount;

        public override RewardType RewardType => RewardType.Coin;
    }

    /// <summary>The egg type of a reward; <see cref="EggType.Normal"/> for a record of another kind.</summary>
    public static EggType EggTypeOf(IEggRewardData? reward) => reward is EggRewardRecord egg ? egg.EggType : EggType.Normal;
}
