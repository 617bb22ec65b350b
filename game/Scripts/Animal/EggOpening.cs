using EchoEngine;

/// <summary>
/// Opens a paid map egg: its animal is settled (collected, or a duplicate's coins owed) and saved at once, then the
/// full-screen egg view shows it, then the reveal; a coin egg bursts its coins at the player at once and shows the
/// coin popup. Whenever the game stops, what was paid for is kept. Replaceable for tests.
/// </summary>
public partial class EggOpening
{
    /// <summary>The opener in use.</summary>
    public static EggOpening Current { get; set; } = new();

    public virtual void OpenAnimalEgg(AnimalEggConfig.EggRewardData reward)
    {
        var settled = Settle(reward.AnimalId);
        ShowEggView(reward.EggType, () =>
        {
            if (settled is { } animal) Reveal(animal);
            EggAnimationUI.Current?.Hide();
        });
    }

    /// <summary>Bursts the coins at the player (or at <paramref name="fallback"/> without one) and shows the egg.</summary>
    public virtual void OpenCoinEgg(AnimalEggConfig.CoinRewardData reward, Transform fallback)
    {
        var player = GameManager.Instance?.PlayerTransform;
        var source = player.IsAlive() ? player! : fallback;
        int coins = reward.CoinAmount;
        BurstCoins(source, coins);
        ShowEggView(reward.EggType, () =>
        {
            if (EggAnimationUI.Current is { } view) view.ShowCoin(coins);
        });
    }

    /// <summary>Opens a shop egg straight away through the game manager.</summary>
    public virtual void OpenShopEgg(AnimalEggConfig.EggRewardData reward) => GameManager.Instance?.OnOpenReward(reward);

    /// <summary>Settles the egg's animal with the animal manager and saves it; null for an animal it does not know.</summary>
    public virtual AnimalManager.EggAnimal? Settle(int animalId)
    {
        var animal = AnimalManager.Instance.GetAnimBaseOnID(animalId);
        if (animal is not null) return AnimalManager.Instance.SettleEggAnimal(animal);
        Log.Warning($"[Egg] Animal {animalId} is not in the catalogue; the egg opened empty.");
        return null;
    }

    /// <summary>Shows the settled animal: revealed and named, or a duplicate paid in coins when its reveal closes.</summary>
    public virtual void Reveal(AnimalManager.EggAnimal settled) => AnimalManager.Instance.RevealEggAnimal(settled);

    public virtual void BurstCoins(Transform source, int coins) => BurstWithGoldController(source, coins);

    partial void BurstWithGoldController(Transform source, int coins);

    // Without an egg view in the scene the reward is still shown.
    private static void ShowEggView(AnimalEggConfig.EggType type, Action onDone)
    {
        var view = EggAnimationUI.Current;
        if (view.IsAlive()) view!.Set(type, onDone);
        else onDone();
    }
}
