using EchoEngine;

public sealed partial class GameDataBase
{
    /// <summary>Build index of the friend's-world scene.</summary>
    public const int FriendWorldBuildIndex = 2;

    private FakeFriendDatabaseSO? _fakeFriendDatabaseSO;

    /// <summary>The fake friends' worlds; loaded from the shipped content when none was handed in.</summary>
    public FakeFriendDatabaseSO? FakeFriendDatabase =>
        _fakeFriendDatabaseSO ??= Resources.Load<FakeFriendDatabaseSO>(FakeFriendDatabaseSO.ResourcePath);

    /// <summary>The fake world chosen last, for the friend's-world scene.</summary>
    public FakeFriendDataSO? CurrentFakeFriendSO { get; set; }

    public void SetFakeFriendDatabase(FakeFriendDatabaseSO? database) => _fakeFriendDatabaseSO = database;

    /// <summary>
    /// Visits a fake friend: -1 picks a normal friend at random, any other id the pro friend at that index. The
    /// park is saved first, the coins are cleared and the friend's-world scene replaces the current one. An id
    /// outside the list is refused with a warning.
    /// </summary>
    public bool SetWold(int worldId)
    {
        var database = FakeFriendDatabase;
        FakeFriendDataSO? chosen = null;
        if (worldId == -1)
        {
            if (database is { normalFakeFriend.Count: > 0 } normal)
                chosen = normal.normalFakeFriend[Random.Range(0, normal.normalFakeFriend.Count)];
        }
        else if (database is not null && worldId >= 0 && worldId < database.proFakeFriend.Count)
            chosen = database.proFakeFriend[worldId];
        if (chosen is null)
        {
            Log.Warning($"[GameDataBase] There is no fake friend's world {worldId}; the visit is refused.");
            return false;
        }
        CurrentFakeFriendSO = chosen;
        // Gold earned since the last save would be lost: the play scene is loaded afresh on return.
        GameManager.Instance?.SaveGame(false);
        GoldController.Instance?.RemoveAllCoin();
        SceneManager.LoadScene(FriendWorldBuildIndex);
        return true;
    }
}
