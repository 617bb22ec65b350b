/*
 * Tests how GameManager pays out an opened egg, with the managers and wallet in place but the
 * unlock view replaced by a callback. OnOpenReward returns true when something new was given: a
 * new animal is adopted and coins are thrown at the keeper. A duplicate returns false and its
 * coins stay owed until the reveal's callback runs. The wallet starts at 500, so each test can
 * tell a payment made at once from one still outstanding.
 */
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
    public void An_animal_egg_answers_whether_its_animal_was_new_and_a_duplicate_waits_for_its_reveal_to_pay()
    {
        var adopted = new List<int>();
        // A named local function, so the same handler can be removed again in the finally block.
        void Seen(Animal a) => adopted.Add(a.AnimalData.ID);
        AnimalManager.Instance.OnAdoptAnimal += Seen;
        Action? closeReveal = null;
        // Stands in for the reveal and keeps the duplicate's callback without running it, which
        // lets the test look at the wallet while the reveal is still open.
        AnimalViews.ShowUnlockView = (_, duplicate, onDone) => { if (duplicate) closeReveal = onDone; };
        try
        {
            Assert.True(_manager.OnOpenReward(new EggRewardData { AnimalId = 10002, SpawnSourceType = EggSpawnSourceType.Shop }));
            Assert.False(_manager.OnOpenReward(new EggRewardData { AnimalId = 10002, SpawnSourceType = EggSpawnSourceType.Shop }));
        }
        finally
        {
            AnimalManager.Instance.OnAdoptAnimal -= Seen;
            AnimalViews.ShowUnlockView = null;
        }

        // The adoption event fires for the new animal only, not for the duplicate.
        Assert.Equal([10002], adopted);
        Assert.True(AnimalManager.Instance.IsAnimalCollected(10002));
        int coins = AnimalManager.Instance.GetDuplicateCoin(AnimalManager.Instance.GetAnimBaseOnID(10002)!);
        Assert.Equal(500, Wallet.Instance.CurrentGold);
        // Until the reveal closes, the coins are held as a debt and the wallet stays at 500.
        // Closing moves the amount across and clears the debt, so it is never counted in both
        // places.
        Assert.Equal(coins, AnimalManager.Instance.DuplicateCoinsOwed);
        closeReveal!();
        Assert.Equal(500 + coins, Wallet.Instance.CurrentGold);
        Assert.Equal(0, AnimalManager.Instance.DuplicateCoinsOwed);
    }

    [Fact]
    public void A_coin_reward_bursts_its_coins_at_the_keeper_to_be_picked_up()
    {
        var template = new SceneObject("Coin");
        template.SetActive(false);
        var holder = new SceneObject("Gold");
        holder.SetActive(false);
        var gold = holder.AddComponent<GoldController>();
        // The template is assigned while the holder is inactive, so it is in place when the
        // controller is switched on.
        gold.goldPrefab = template.AddComponent<GoldView>();
        holder.SetActive(true);
        var keeper = new SceneObject("Keeper").Transform;
        keeper.Position = new Vector3(4f, -2f, 0f);
        _manager.PlayerTransform = keeper;
        Host.Step();

        Assert.True(_manager.OnOpenReward(new CoinRewardData { CoinAmount = 75 }));

        // The reward is not credited directly: the gold reaches the wallet only when the flying
        // coins are picked up.
        Assert.Equal(500, Wallet.Instance.CurrentGold);
        // The sum is checked and not the number of coins, so the burst may be split in any way
        // that still makes 75.
        Assert.Equal(75, gold.AnimatingGolds.Sum(c => c.value));
        Assert.All(gold.AnimatingGolds, c => Assert.Same(keeper, c.source));
    }

    [Fact]
    public void An_egg_naming_an_animal_the_catalogue_lacks_or_no_egg_pays_nothing()
    {
        using var log = Log.Capture();
        Assert.False(_manager.OnOpenReward(new EggRewardData { AnimalId = 99999 }));
        Assert.False(_manager.OnOpenReward(null));
        // The unknown animal must leave a warning that names its id, so bad catalogue data can be
        // traced.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("99999"));
        Assert.Equal(500, Wallet.Instance.CurrentGold);
    }
}
