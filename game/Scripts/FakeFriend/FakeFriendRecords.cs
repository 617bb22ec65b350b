using EchoEngine;

/// <summary>One of a fake friend's animals as stored in its asset.</summary>
[Serializable]
public sealed class AnimalSaveDataEntry
{
    public int Id;
    public bool IsCollected;
    public string Name = "";

    public AnimalSaveData ToRuntimeData() => new(Id, IsCollected, Name);

    public void FromRuntimeData(AnimalSaveData? data)
    {
        if (data is null) return;
        Id = data.ID;
        IsCollected = data.IsCollected;
        Name = data.Name ?? "";
    }
}

/// <summary>Where one of a fake friend's animals stands, as stored in its asset.</summary>
[Serializable]
public sealed class AnimalPosSaveDataEntry
{
    public int Id;
    public float X;
    public float Y;
    public float Z;
    public int SortingOrder;

    public AnimalPosSaveData ToRuntimeData() => new() { ID = Id, X = X, Y = Y, Z = Z, SortingOrder = SortingOrder };

    public void FromRuntimeData(AnimalPosSaveData? data)
    {
        if (data is null) return;
        Id = data.ID;
        X = data.X;
        Y = data.Y;
        Z = data.Z;
        SortingOrder = data.SortingOrder;
    }

    public Vector3 GetVector3() => new(X, Y, Z);
}

/// <summary>A fake friend's area unlocks.</summary>
[Serializable]
public sealed class FakeAreaSaveData
{
    public bool IsUnlock_WindIsland;
    public bool IsUnlock_DeepCave;
}

/// <summary>A fake friend's camp purchases.</summary>
[Serializable]
public sealed class FakeCampSaveData
{
    public bool IsBuy_Forest;
    public bool IsBuy_Snow;
    public bool IsBuy_Jungle;
    public bool IsBuy_Savannah;
}

/// <summary>The run-time form of one fake friend.</summary>
public sealed class FakeFriendData
{
    public Dictionary<int, AnimalSaveData> AnimalSaveDataDict;
    public Dictionary<int, AnimalPosSaveData> AnimalPosSaveDataDict;
    public AreaSaveData? AreaSaveData;
    public CampSaveData? CampSaveData;
    public int coinAmount;
    public float timeOffline;

    public FakeFriendData(Dictionary<int, AnimalSaveData> animals, Dictionary<int, AnimalPosSaveData> positions,
        AreaSaveData? areas, CampSaveData? camps, float timeOffline, int coinAmount)
    {
        AnimalSaveDataDict = animals;
        AnimalPosSaveDataDict = positions;
        AreaSaveData = areas;
        CampSaveData = camps;
        this.timeOffline = timeOffline;
        this.coinAmount = coinAmount;
    }
}

/// <summary>The fake friends' worlds: normal friends (a casual ranking row opens one at random) and pro friends.</summary>
public sealed class FakeFriendDatabaseSO : DataAsset
{
    public const string ResourcePath = "Data/FakeFriends/FakeFriendDatabase";

    public List<FakeFriendDataSO> normalFakeFriend = new();
    public List<FakeFriendDataSO> proFakeFriend = new();
}
