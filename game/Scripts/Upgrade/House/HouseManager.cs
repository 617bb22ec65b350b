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

    protected override void OnStart() => HouseView.Instance?.SetSpriteHouse(runtime.Current(database)?.icon);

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
        runtime.Save();
        ApplyHouse();
        return true;
    }

    public void ApplyHouse()
    {
        var current = runtime.Current(database);
        HouseView.Instance?.SetHouse(current?.icon);
        GameData.SetHouseBonus(current?.coinSpawnBonusPercent ?? 0f);
    }
}
