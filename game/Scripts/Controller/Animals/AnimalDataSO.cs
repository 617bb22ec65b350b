using EchoEngine;

/// <summary>The animal catalogue, loaded from "Data/Animal/AnimalData".</summary>
public sealed class AnimalDataSO : DataAsset
{
    public List<AnimalData> AnimalDataList = new();

    /// <summary>The catalogue proper, in collection order.</summary>
    public List<AnimalAssetData> AnimalAssetList = new();

    /// <summary>The first record with the id, or null.</summary>
    public AnimalAssetData? GetAnimalDataByID(int id)
    {
        foreach (var record in AnimalAssetList)
            if (record is not null && record.ID == id) return record;
        return null;
    }

    /// <summary>Editor command: rarity by position (0-9 Normal, 10-19 Rare, 20 on Epic).</summary>
    public void RarityDevine()
    {
        for (int i = 0; i < AnimalAssetList.Count; i++)
        {
            if (AnimalAssetList[i] is not { } record) continue;
            record.Rarity = i < 10 ? AnimalRarityType.Normal : i < 20 ? AnimalRarityType.Rare : AnimalRarityType.Epic;
        }
    }
}
