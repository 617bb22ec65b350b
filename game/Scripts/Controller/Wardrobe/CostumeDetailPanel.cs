/*
 * Drives two details in one panel: a costume, named by _costumeID, and a hat or hip item, held in
 * _typeItemInventory and _inventoryData. Init and UpdateItemInventory set the selection that the
 * button handlers act on later. Costume purchases go through CostumeManager, whose events, with
 * the wallet's gold event, redraw the panel between Register and Release. Item purchases are
 * settled here against Wallet and GameDataBase, and RefreshItem then redraws by direct call.
 */
using System.Globalization;
using EchoEngine;

/// <summary>
/// The wardrobe's detail: the selected costume with its price, condition and buy / equip buttons, or the selected
/// hat or hip item with its buy-or-equip button (gold, or a number of watched adverts).
/// </summary>
public class CostumeDetailPanel : Behaviour
{
    public const string ConditionFormat = "You need a <color=#670000>{0}</color> to purchase this outfit.";
    private static readonly Color TooDear = new(1f, 0f, 0f, 1f);

    public Image? _costumeIcon;
    public Text? _nameText;
    public Text? _descText;
    public Text? _buyCostText;
    public Button? _buyButton;
    public Button? _equipButton;
    public SceneObject? _buyButtonDimd;
    public SceneObject? _lockDimd;
    public SceneObject? _conditionTextGO;
    public CostumeBuyNoticeView? _costumeBuyNoticeView;
    public SceneObject? _contentDetail;
    public CostumeID _costumeID;
    public CostumeUI? _costumeUI;
    public SceneObject?[] btnBuy = Array.Empty<SceneObject?>();
    public Text? txtBuyInventory;
    public SceneObject?[] _itemHip = Array.Empty<SceneObject?>();
    public SceneObject?[] _itemHat = Array.Empty<SceneObject?>();
    public TypeItemInventory _typeItemInventory;
    public InventoryData? _inventoryData;

    /// <summary>
    /// Lets Register and Release be called repeatedly without stacking handlers, which would redraw
    /// several times per event.
    /// </summary>
    private bool _registered;

    protected override void OnCreate()
    {
        _buyButton?.OnClick.AddListener(OnClick_BuyButton);
        _equipButton?.OnClick.AddListener(OnClick_EquipButton);
    }

    public void Init(CostumeID id)
    {
        _costumeID = id;
        _costumeBuyNoticeView?.Hide();
        UpdateUI();
    }

    public void Register()
    {
        if (_registered) return;
        _registered = true;
        if (CostumeManager.Instance is { } costumes)
        {
            costumes.OnBuyCostume += Handle_OnBuyCostume;
            costumes.OnEquipCostume += UpdateUI;
        }
        Wallet.Instance.OnGoldChanged += UpdateUI;
    }

    public void Release()
    {
        if (!_registered) return;
        _registered = false;
        if (CostumeManager.Instance is { } costumes)
        {
            costumes.OnBuyCostume -= Handle_OnBuyCostume;
            costumes.OnEquipCostume -= UpdateUI;
        }
        Wallet.Instance.OnGoldChanged -= UpdateUI;
    }

    /// <summary>
    /// This overload and the next only fit the event signatures; the argument is dropped because
    /// UpdateUI reads the current state itself.
    /// </summary>
    private void UpdateUI(CostumeID id) => UpdateUI();

    private void UpdateUI(long gold) => UpdateUI();

    public void UpdateUI()
    {
        var data = DataManager.Instance.GetCostumeData(_costumeID);
        var costumes = CostumeManager.Instance;
        // Returns before any control is touched, so the panel keeps what it showed before.
        if (data is null || costumes is null) return;
        if (_costumeIcon is not null) _costumeIcon.Sprite = Resources.Load<Sprite>(data.IconPath);
        if (_nameText is not null) _nameText.Text = _costumeID.ToString();
        if (_descText is not null) _descText.Text = CollectionDetailPanel.LocalText(data.DescLocalKey);
        if (_buyCostText is not null) _buyCostText.Text = NumberFormatter.FormatWithComma(data.BuyCost);

        bool locked = !costumes.CanBuyCostumeCondition(_costumeID);
        bool affordable = Wallet.Instance.HasEnoughGold(data.BuyCost);
        _conditionTextGO?.SetActive(locked);
        _lockDimd?.SetActive(locked);
        // Has to follow the SetActive calls above, since the text is written only while its holder
        // is active in the hierarchy.
        UpdateTextCondition();
        if (_buyCostText is not null) _buyCostText.Color = affordable ? Color.White : TooDear;
        // The dim cover marks what stops the purchase: a missing animal, or too little gold.
        _buyButtonDimd?.SetActive(locked || !affordable);

        // Not owned shows the buy button, owned but not worn shows the equip button, and a worn
        // costume shows neither.
        bool owned = costumes.IsBuyCostume(_costumeID);
        _buyButton?.SceneObject.SetActive(!owned);
        _equipButton?.SceneObject.SetActive(owned && !costumes.IsEquippedCostume(_costumeID));
    }

    public void UpdateTextCondition()
    {
        if (_conditionTextGO is not { ActiveInHierarchy: true } holder) return;
        if (DataManager.Instance.GetCostumeData(_costumeID) is not { } data) return;
        var animal = AnimalManager.Instance.GetAnimBaseOnID(data.conditionAnimalID);
        string name = animal is null ? "" : CollectionDetailPanel.LocalText(animal.AnimalData.NameLocalKey);
        if (holder.GetComponentInChildren<Text>(true) is { } label) label.Text = string.Format(CultureInfo.InvariantCulture, ConditionFormat, name);
    }

    public void Handle_OnBuyCostume(CostumeID id)
    {
        UpdateUI();
        _costumeBuyNoticeView?.Hide();
        _costumeBuyNoticeView?.Show(_costumeID);
        _costumeUI?.UpdateInventoryItem(0);
    }

    public void OnClick_BuyButton()
    {
        var costumes = CostumeManager.Instance;
        if (costumes is null) return;
        // Ownership is read before and after the call, so a refused purchase or a costume already
        // owned logs nothing.
        bool before = costumes.IsBuyCostume(_costumeID);
        costumes.BuyCostume(_costumeID);
        // Only a purchase that went through counts as an unlock.
        if (before || !costumes.IsBuyCostume(_costumeID)) return;
        GameAnalytics.LogEvent("unlock_item", new Dictionary<string, string>
        {
            { "position", "unlock_char_ui" }, { "unlock_id", _costumeID.ToString().ToLowerInvariant() },
        });
    }

    public void OnClick_EquipButton()
    {
        CostumeManager.Instance?.EquipCostume(_costumeID);
        GameAnalytics.LogEvent("ui_click", "btn_name", "equip_" + _costumeID.ToString().ToLowerInvariant());
    }

    /// <summary>
    /// Tab 0 shows the first object, tabs 1 and 2 share the second, and any other value hides both.
    /// </summary>
    public void ActiveButtonBuy(int tab)
    {
        if (btnBuy.Length > 0) btnBuy[0]?.SetActive(tab == 0);
        if (btnBuy.Length > 1) btnBuy[1]?.SetActive(tab == 1 || tab == 2);
    }

    public void ActiveContent(bool active) => _contentDetail?.SetActive(active);

    /// <summary>Shows the worn hat and hip item on the preview.</summary>
    public void LoadItemInventory()
    {
        // ShowAt only switches objects on, so both sets are cleared first or an earlier preview
        // would stay visible.
        HideAll(_itemHip);
        HideAll(_itemHat);
        ShowAt(_itemHip, GameDataBase.GetEquipItemId(TypeItemInventory.Hip));
        ShowAt(_itemHat, GameDataBase.GetEquipItemId(TypeItemInventory.Hat));
    }

    /// <summary>
    /// With a null item both previews are hidden, the button keeps its last text and
    /// BuyInventoryItem does nothing.
    /// </summary>
    public void UpdateItemInventory(TypeItemInventory type, InventoryData? item)
    {
        _typeItemInventory = type;
        _inventoryData = item;
        HideAll(_itemHip);
        HideAll(_itemHat);
        // Preview objects are indexed by item id, the same as the character's own equipment display.
        if (item is not null) ShowAt(type == TypeItemInventory.Hat ? _itemHat : _itemHip, item.ID);
        UpdateUIBuyInventory();
    }

    public void UpdateUIBuyInventory()
    {
        if (txtBuyInventory is null || _inventoryData is not { } item) return;
        txtBuyInventory.Text = !GameDataBase.IsUnlockedItem(_typeItemInventory, item.ID) ? "Buy"
            : GameDataBase.IsEquipItem(_typeItemInventory, item.ID) ? "Equipped" : "Equip";
    }

    /// <summary>
    /// One button both buys and equips. An unlocked item skips the switch and is just equipped; a
    /// locked one is first paid for according to its TypeBuy. A coin purchase breaks out to the
    /// equip step, while an advert returns at once and is finished by OnItemAdvertDone.
    /// </summary>
    public void BuyInventoryItem()
    {
        if (_inventoryData is not { } item) return;
        var type = _typeItemInventory;
        if (!GameDataBase.IsUnlockedItem(type, item.ID))
        {
            switch (item.TypeBuy)
            {
                case TypeBuy.Ads:
                    // The callback captures type and item, so the reward goes to the item that was
                    // clicked even if the selection changes while the advert runs.
                    GameAds.Current.ShowRewarded(string.Format(CultureInfo.InvariantCulture, "inventory_{0}_{1}", type, item.ID),
                        (status, earned) => OnItemAdvertDone(type, item, status, earned));
                    return;
                case TypeBuy.Coin:
                    // Checked before anything is changed: an item that is too dear costs nothing
                    // and stays locked.
                    if (!Wallet.Instance.HasEnoughGold(item.Price)) return;
                    Wallet.Instance.ReduceGold(item.Price);
                    GameDataBase.UnlockItem(type, item.ID);
                    break;
                default:
                    return;
            }
        }
        GameDataBase.EquipItem(type, item.ID);
        RefreshItem(type);
    }

    private void OnItemAdvertDone(TypeItemInventory type, InventoryData item, GameAdStatus status, bool earned)
    {
        // Both the status and the earned flag must be good; otherwise the player gets a notice and
        // the advert is not counted.
        if (status != GameAdStatus.ShowOk || !earned)
        {
            GlobalManager.ShowNotiRewardAdFailed(status, 1.5f);
            return;
        }
        GameDataBase.AddUnlockedItemCount(type, item.ID);
        // Price is a number of adverts here, not gold. If each advert adds one, a Price of 3
        // leaves the item locked after two and unlocks and equips it on the third.
        if (GameDataBase.GetUnlockedItemCount(type, item.ID) >= item.Price)
        {
            GameDataBase.UnlockItem(type, item.ID);
            GameDataBase.EquipItem(type, item.ID);
        }
        // Also runs when the count is still short of the price, so the item list is updated after
        // each counted advert.
        RefreshItem(type);
    }

    private void RefreshItem(TypeItemInventory type)
    {
        UpdateUIBuyInventory();
        // Hip is passed as 1 and any other type as 2; Handle_OnBuyCostume passes 0 after a costume
        // purchase.
        _costumeUI?.UpdateInventoryItem(type == TypeItemInventory.Hip ? 1 : 2);
    }

    private static void HideAll(SceneObject?[] items)
    {
        foreach (var item in items) item?.SetActive(false);
    }

    private static void ShowAt(SceneObject?[] items, int index)
    {
        // An index outside the array, such as -1, shows nothing instead of throwing, and an empty
        // slot is skipped.
        if (index >= 0 && index < items.Length) items[index]?.SetActive(true);
    }
}
