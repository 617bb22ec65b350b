using EchoEngine;

/// <summary>Upgrades the player's house level by level; each level raises every animal's income by its bonus.</summary>
public class HouseManager : Behaviour
{
    public static HouseManager? Instance { get; private set; }

    public HouseDatabaseSO? database;
    public HouseRuntime runtime = new();

    protected override void OnCreate()
    {
        Instance = this;
        database ??= Resources.Load<HouseDatabaseSO>(HouseDatabaseSO.ResourcePath);
        runtime.Load(database);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Shows the current level's picture and sets the bonus from the level: the level is what the store keeps for
    /// sure (a crash between the two writes of an upgrade must not leave the new level with the old bonus), and the
    /// game manager's start-up, which reads the stored bonus, has run by now.
    /// </summary>
    protected override void OnStart()
    {
        HouseView.Instance?.SetSpriteHouse(runtime.Current(database)?.icon);
        GameData.SetHouseBonus(runtime.Current(database)?.coinSpawnBonusPercent ?? 0f);
    }

    public bool CanUpgrade()
    {
        var next = runtime.Next(database);
        if (next is null)
        {
            ParkNotice.Show("House is at max level!");
            return false;
        }
        if (Wallet.Instance.CurrentGold < next.upgradeCost)
        {
            ParkNotice.Show("Not enough gold!");
            return false;
        }
        return true;
    }

    public bool Upgrade()
    {
        if (!CanUpgrade()) return false;
        Wallet.Instance.ReduceGold(runtime.Next(database)!.upgradeCost);
        runtime.currentLevel++;
        // The bonus first, so that the level's flush stores both.
        ApplyHouse();
        runtime.Save();
        return true;
    }

    public void ApplyHouse()
    {
        var current = runtime.Current(database);
        HouseView.Instance?.SetHouse(current?.icon);
        GameData.SetHouseBonus(current?.coinSpawnBonusPercent ?? 0f);
    }
}
