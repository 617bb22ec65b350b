using EchoEngine;
using Game.Tests.EggSupport;
using static AnimalEggConfig;

namespace Game.Tests.Eggs;

/// <summary>The game manager paying out an opened egg.</summary>
public sealed class OpenRewardTests : EggTest
{
    private readonly GameManager _manager;

    public OpenRewardTests()
    {
        var database = Catalogue.Install(AnimalRarityType.Normal, AnimalRarityType.Rare);
        var catalogue = new AnimalDataSO();
        catalogue.AnimalAssetList.Add(database.GetAnimalData(10001)!);
        catalogue.AnimalAssetList.Add(database.GetAnimalData(10002)!);
        DataManager.Instance.Init(catalogue, new CostumeDataSO());
        AnimalManager.Instance.Init();
        var holder = new SceneObject("Game Manager");
        holder.SetActive(false);
        _manager = holder.AddComponent<GameManager>();
        Wallet.Instance.Init(500);
    }

    [Fact]
    public void An_animal_egg_hands_its_animal_to_the_animal_manager_and_a_coin_egg_pays_the_wallet()
    {
        var adopted = new List<int>();
        void Seen(Animal a) => adopted.Add(a.AnimalData.ID);
        AnimalManager.Instance.OnAdoptAnimal += Seen;
        try
        {
            Assert.True(_manager.OnOpenReward(new EggRewardData { AnimalId = 10002, SpawnSourceType = EggSpawnSourceType.Shop }));
            Assert.True(_manager.OnOpenReward(new CoinRewardData { CoinAmount = 75 }));
        }
        finally
        {
            AnimalManager.Instance.OnAdoptAnimal -= Seen;
        }

        Assert.Equal([10002], adopted);
        Assert.True(AnimalManager.Instance.IsAnimalCollected(10002));
        Assert.Equal(575, Wallet.Instance.CurrentGold);
    }

    [Fact]
    public void An_egg_naming_an_animal_the_catalogue_lacks_or_no_egg_pays_nothing()
    {
        using var log = Log.Capture();
        Assert.False(_manager.OnOpenReward(new EggRewardData { AnimalId = 99999 }));
        Assert.False(_manager.OnOpenReward(null));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("99999"));
        Assert.Equal(500, Wallet.Instance.CurrentGold);
    }
}
