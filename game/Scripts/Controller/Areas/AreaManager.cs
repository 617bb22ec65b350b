using EchoEngine;

/// <summary>The two closed areas of the map, the wind island and the deep cave, opened for gold in the area shop.</summary>
public class AreaManager : MonoSingleton<AreaManager>
{
    public SceneObject? _block_WindIsland;
    public SceneObject? _block_deepCave;

    public long Cost_WindIsland { get; set; } = 50000;
    public long Cost_DeepCave { get; set; } = 100000;
    public bool IsUnlock_WindIsland { get; private set; }
    public bool IsUnlock_DeepCave { get; private set; }

    public void Init(bool windIslandUnlocked, bool deepCaveUnlocked)
    {
        ChangeStateWindIsland(windIslandUnlocked);
        ChangeStateDeepCave(deepCaveUnlocked);
    }

    public void ChangeStateWindIsland(bool unlocked)
    {
        IsUnlock_WindIsland = unlocked;
        if (_block_WindIsland.IsAlive()) _block_WindIsland!.SetActive(!unlocked);
    }

    public void ChangeStateDeepCave(bool unlocked)
    {
        IsUnlock_DeepCave = unlocked;
        if (_block_deepCave.IsAlive()) _block_deepCave!.SetActive(!unlocked);
    }

    // The unlock is recorded before the payment, so the save the payment makes already holds the opened area.
    public bool BuyWindIsland()
    {
        if (!Wallet.Instance.HasEnoughGold(Cost_WindIsland)) return false;
        ChangeStateWindIsland(true);
        Wallet.Instance.ReduceGold(Cost_WindIsland);
        FocusOn(_block_WindIsland, area: true);
        return true;
    }

    public bool BuyDeepCave()
    {
        if (!Wallet.Instance.HasEnoughGold(Cost_DeepCave)) return false;
        ChangeStateDeepCave(true);
        FocusOn(_block_deepCave, area: true);
        Wallet.Instance.ReduceGold(Cost_DeepCave);
        return true;
    }

    internal static void FocusOn(SceneObject? target, bool area)
    {
        if (target is null || !target.IsAlive()) return;
        ParkCamera.Focus(target.Transform, area);
    }
}
