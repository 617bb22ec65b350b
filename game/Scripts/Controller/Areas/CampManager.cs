/*
 * Keeps a bought flag and a price for each camp, and the camp objects' active state in line with
 * the flags. One of the two Init methods has to run first, either with nothing bought or from a
 * save; it replaces the flag map and refreshes the objects. BuyCamp later changes a single flag
 * and refreshes again.
 */
using EchoEngine;

/// <summary>The four camps: which are bought (an unbought camp is not on the map) and what each costs.</summary>
public class CampManager : MonoSingleton<CampManager>
{
    public List<Camp> _campList = new();
    /// <summary>
    /// Empty until Init, when GetCampState answers false for each type.
    /// </summary>
    private Dictionary<CampType, bool> _campStateDict = new();
    private readonly Dictionary<CampType, long> _campCostDict = new()
    {
        { CampType.Jungle, 2000 },
        { CampType.Forest, 4000 },
        { CampType.Snow, 6000 },
        { CampType.Savannah, 8000 },
    };

    public Dictionary<CampType, bool> CampStateDict => _campStateDict;

    public IReadOnlyDictionary<CampType, long> CampCostDict => _campCostDict;

    public void Init()
    {
        _campStateDict = new Dictionary<CampType, bool>
        {
            { CampType.Forest, false }, { CampType.Snow, false }, { CampType.Jungle, false }, { CampType.Savannah, false },
        };
        RefreshSetActive_AllCamps();
    }

    public void Init(CampSaveData save)
    {
        _campStateDict = new Dictionary<CampType, bool>
        {
            { CampType.Forest, save.IsBuy_Forest },
            { CampType.Snow, save.IsBuy_Snow },
            { CampType.Jungle, save.IsBuy_Jungle },
            { CampType.Savannah, save.IsBuy_Savannah },
        };
        RefreshSetActive_AllCamps();
    }

    public void RefreshSetActive_AllCamps()
    {
        foreach (var (type, bought) in _campStateDict)
        {
            var camp = CampOf(type);
            if (camp is not null) camp.SceneObject.SetActive(bought);
        }
    }

    /// <summary>
    /// Gives the first living camp of the type, or null when the list has none, which both callers
    /// accept.
    /// </summary>
    public Camp? CampOf(CampType type)
    {
        foreach (var camp in _campList)
            if (camp.IsAlive() && camp.CampType == type) return camp;
        return null;
    }

    public bool GetCampState(CampType type) => _campStateDict.TryGetValue(type, out var bought) && bought;

    /// <summary>
    /// A type without a price entry would cost 0; the four enum values all have one.
    /// </summary>
    public long GetCampCost(CampType type) => _campCostDict.TryGetValue(type, out var cost) ? cost : 0;

    public bool BuyCamp(CampType type)
    {
        long price = GetCampCost(type);
        if (!Wallet.Instance.HasEnoughGold(price)) return false;
        // Set before the payment, so whatever the payment sets off already finds the camp bought.
        _campStateDict[type] = true;
        RefreshSetActive_AllCamps();
        Wallet.Instance.ReduceGold(price);
        if (CampOf(type) is { } camp) ParkCamera.Focus(camp.Transform, area: false);
        return true;
    }
}
