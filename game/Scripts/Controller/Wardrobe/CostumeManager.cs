using EchoEngine;

/// <summary>
/// What the player owns and wears of the twelve costumes: buying (gold, some only after an animal is collected),
/// equipping (the character's sprite library, and a costume tied to an animal lends its voice to every animal).
/// </summary>
public sealed class CostumeManager : MonoSingleton<CostumeManager>
{
    public ICostumeWearer? _player;
    public AnimalPrefabController? _animalPrefabController;

    public Dictionary<CostumeID, bool> CostumeBuyStateDict { get; private set; } = new();
    public CostumeID EquippedCostumeID { get; private set; }

    public event Action<CostumeID>? OnBuyCostume;
    public event Action<CostumeID>? OnEquipCostume;

    public void Init(CostumeSaveData? save)
    {
        CostumeBuyStateDict = save?.CostumeBuyStateDict ?? new Dictionary<CostumeID, bool>();
        EquippedCostumeID = save?.EquippedCostumeID ?? CostumeID.Girl;
        EquipCostume(EquippedCostumeID);
    }

    /// <summary>The state for the save file.</summary>
    public CostumeSaveData ToSaveData() => new(new Dictionary<CostumeID, bool>(CostumeBuyStateDict), EquippedCostumeID);

    public bool IsBuyCostume(CostumeID id) => CostumeBuyStateDict.TryGetValue(id, out bool bought) && bought;

    public bool IsEquippedCostume(CostumeID id) => EquippedCostumeID == id;

    public bool CanBuyCostumeCondition(CostumeID id)
    {
        if (DataManager.Instance.GetCostumeData(id) is not { } data) return false;
        return data.conditionAnimalID == 0 || AnimalManager.Instance.IsAnimalCollected(data.conditionAnimalID);
    }

    public void BuyCostume(CostumeID id)
    {
        if (IsBuyCostume(id) || !CanBuyCostumeCondition(id)) return;
        if (DataManager.Instance.GetCostumeData(id) is not { } data) return;
        if (!Wallet.Instance.HasEnoughGold(data.BuyCost)) return;
        CostumeBuyStateDict[id] = true;
        Wallet.Instance.ReduceGold(data.BuyCost);
        OnBuyCostume?.Invoke(id);
    }

    /// <summary>Wears the costume (ownership is the caller's business) and saves.</summary>
    public void EquipCostume(CostumeID id)
    {
        if (DataManager.Instance.GetCostumeData(id) is not { } data) return;
        EquippedCostumeID = id;
        var library = string.IsNullOrEmpty(data.SpriteLibraryPath) ? null : Resources.Load<SpriteLibraryAsset>(data.SpriteLibraryPath);
        _player?.ChangeCostume(library);
        OnEquipCostume?.Invoke(id);
        UpdateAnimalsCostumeVoice();
        GameManager.Instance?.SaveGame(true);
        SoundManager.Instance?.PlaySFX(SFXType.SFX_AdoptComplete);
        string toast = GetEquipToastMessage(id);
        if (ToastManager.HasInstance && toast.Length > 0) ToastManager.Instance!.ShowToast(toast);
    }

    public void ForceUnlockBuyCustom(CostumeID id)
    {
        CostumeBuyStateDict[id] = true;
        OnBuyCostume?.Invoke(id);
        EquipCostume(id);
    }

    public string GetEquipToastMessage(CostumeID id)
    {
        if (GameManager.Instance is not { } game) return "";
        return game.GetLocaleText(id switch
        {
            CostumeID.Girl => "TOAST_COSTUME_EQUIP_DEFAULT",
            CostumeID.Boy => "TOAST_COSTUME_EQUIP_DUCK",
            CostumeID.BeeGirl => "TOAST_COSTUME_EQUIP_REINDEER",
            CostumeID.BeeBoy => "TOAST_COSTUME_EQUIP_FROG",
            _ => "TOAST_COSTUME_EQUIP_CAT",
        });
    }

    /// <summary>A costume tied to an animal makes every animal speak with that animal's recorded voice.</summary>
    public void UpdateAnimalsCostumeVoice()
    {
        if (!_animalPrefabController.IsAlive()) _animalPrefabController = AnimalPrefabController.Instance;
        if (!_animalPrefabController.IsAlive()) return;
        if (DataManager.Instance.GetCostumeData(EquippedCostumeID) is not { } data) return;
        var clip = data.conditionAnimalID != 0
            ? _animalPrefabController!.GetAnimalPrefab(data.conditionAnimalID)?.GetVoiceClip()
            : null;
        if (clip is not null) _animalPrefabController!.SetAllCostumeVoice(clip);
        else _animalPrefabController!.ResetAllCostumeVoice();
    }

    /// <summary>
    /// <see cref="UpdateAnimalsCostumeVoice"/> of the scene's wardrobe, for the animals' side (a voice changed, an
    /// animal adopted); nothing in a scene without the wardrobe.
    /// </summary>
    public static void RefreshCostumeVoices()
    {
        if (HasInstance) Instance!.UpdateAnimalsCostumeVoice();
    }
}
