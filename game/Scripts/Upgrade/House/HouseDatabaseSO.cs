using EchoEngine;

/// <summary>The house levels; the index in <see cref="houses"/> is the level.</summary>
public class HouseDatabaseSO : DataAsset
{
    public const string ResourcePath = "Data/House/HouseDatabase";

    public List<HouseData> houses = new();

    public HouseData? GetHouse(int level) => level < 0 || level >= houses.Count ? null : houses[level];

    public HouseData? GetNextHouse(int level) => GetHouse(level + 1);
}
