using EchoEngine;

public sealed partial class GameManager
{
    /// <summary>
    /// Pays out an opened egg: an animal goes to the animal manager (collected and revealed, or a duplicate paid in
    /// coins), coins go into the wallet. False when there was nothing to pay.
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
                AnimalManager.Instance.AdoptAnimalBuyEgg(animal);
                return true;
            case AnimalEggConfig.CoinRewardData coins:
                Wallet.Instance.AddGold(coins.CoinAmount);
                return true;
            default:
                return false;
        }
    }
}
