/// <summary>The animal catalogue the map is built from (loaded once if the game has not loaded it yet).</summary>
public static class ParkCatalogue
{
    public static List<AnimalAssetData> Load()
    {
        if (DataManager.Instance.GetAnimalDataDict().Count == 0) DataManager.Instance.Init();
        var records = DataManager.Instance.GetAnimalDataDict();
        return records.Values.OrderBy(a => a.ID).ToList();
    }
}
