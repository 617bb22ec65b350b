/*
 * Builds a live game database with one animal per given rarity, and marks animals as adopted in
 * it; Install has to run before Adopt, which works on the shared instance.
 */
using EchoEngine;

namespace Game.Tests.EggSupport;

/// <summary>A small animal catalogue in a live game database: ids from 10001, rarities as given.</summary>
public static class Catalogue
{
    public static GameDataBase Install(params AnimalRarityType[] rarities)
    {
        var catalogue = new AnimalDataSO();
        // Position decides identity and price: the second rarity becomes animal 10002 with an
        // adoption cost of 200.
        for (int i = 0; i < rarities.Length; i++)
            catalogue.AnimalAssetList.Add(new AnimalAssetData
            {
                ID = 10001 + i,
                Rarity = rarities[i],
                AdoptCost = 100 * (i + 1),
                Income = 5,
                IncomeInterval = 5,
                NameLocalKey = $"Animal_{i}",
                VoiceFileName = $"{10001 + i}.wav",
            });
        var holder = new SceneObject("database");
        // The holder stays inactive until the data is set, so the component does not come alive
        // with an empty catalogue.
        holder.SetActive(false);
        var database = holder.AddComponent<GameDataBase>();
        database.SetData(catalogue, null);
        holder.SetActive(true);
        return database;
    }

    public static void Adopt(params int[] ids)
    {
        foreach (int id in ids) GameDataBase.Instance!.AddUnlockedAnimal(id);
    }
}
