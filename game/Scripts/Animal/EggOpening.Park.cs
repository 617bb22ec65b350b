using EchoEngine;

public partial class EggOpening
{
    partial void AdoptWithManager(int animalId)
    {
        var animal = AnimalManager.Instance.GetAnimBaseOnID(animalId);
        if (animal is not null) AnimalManager.Instance.AdoptAnimalBuyEgg(animal);
        else Log.Warning($"[Egg] Animal {animalId} is not in the catalogue; the egg opened empty.");
    }

    partial void BurstWithGoldController(Transform source, int coins) =>
        GoldController.Instance?.SpawnGold(source, source.Position, coins);
}
