using EchoEngine;

public sealed partial class GameManager
{
    /// <summary>
    /// Pays out an opened egg: an animal goes to the animal manager (true when it was new, false for a duplicate,
    /// whose coins the reveal pays), coins burst at the keeper to be picked up. False when there was nothing to pay.
    /// </summary>
    public bool OnOpenReward(AnimalEggConfig.IEggRewardData? data)
    {
        switch (data)
        {
            case AnimalEggConfig.EggRewardData egg:
                var animal = AnimalManager.Instance.GetAnimBaseOnID(egg.AnimalId);
                if (animal is null)
                {
                    Log.Warning($"[Egg] Animal {egg.AnimalId} is not in the catalogue; nothing to adopt.");
                    return false;
                }
                return AnimalManager.Instance.AdoptAnimalBuyEgg(animal);
            case AnimalEggConfig.CoinRewardData coins:
                if (PlayerTransform is { } player && player.IsAlive())
                    GoldController.Instance?.SpawnGold(player, player.Position, coins.CoinAmount);
                else
                    Log.Warning($"[Egg] No keeper to burst the {coins.CoinAmount} coins at.");
                return true;
            default:
                return false;
        }
    }
}
