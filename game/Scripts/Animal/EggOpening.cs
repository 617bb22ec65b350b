using EchoEngine;

/// <summary>
/// Opens a paid map egg: the full-screen egg view, then the animal's adoption or the coin popup; a coin egg bursts
/// its coins at the player at once. Replaceable for tests.
/// </summary>
public partial class EggOpening
{
    /// <summary>The opener in use.</summary>
    public static EggOpening Current { get; set; } = new();

    public virtual void OpenAnimalEgg(AnimalEggConfig.EggRewardData reward)
    {
        int id = reward.AnimalId;
        ShowEggView(reward.EggType, () =>
        {
            Adopt(id);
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

    /// <summary>Hands the egg's animal to the animal manager: collected and revealed, or a duplicate paid in coins.</summary>
    public virtual void Adopt(int animalId) => AdoptWithManager(animalId);

    public virtual void BurstCoins(Transform source, int coins) => BurstWithGoldController(source, coins);

    partial void AdoptWithManager(int animalId);

    partial void BurstWithGoldController(Transform source, int coins);

    // Without an egg view in the scene the reward is still paid.
    private static void ShowEggView(AnimalEggConfig.EggType type, Action onDone)
    {
        var view = EggAnimationUI.Current;
        if (view.IsAlive()) view!.Set(type, onDone);
        else onDone();
    }
}
