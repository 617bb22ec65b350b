/*
 * Draws one wardrobe cell from its item and the unlock and equip state in GameDataBase, and passes
 * taps on. Init stores the item and callback and draws first; UpdateUI redraws the same item after
 * that state has changed. The cell flagged isNone unequips by itself when tapped, while other
 * cells leave the decision to the callback.
 */
using EchoEngine;

/// <summary>One wardrobe item in the costume view: its icon, price or ownership, and the equipped mark.</summary>
public class InventoryCell : Behaviour
{
    public const string AdsProgressFormat = "{0} / {1}";

    public bool isNone;
    public Image? _costumeIcon;
    public Image? iconBuyType;
    public Button? _btnItem;
    public SceneObject? _selectFrame;
    public SceneObject? _equipGO;
    public Text? txtCoin;
    public Text? txtOwner;
    public Sprite?[] iconBuy = Array.Empty<Sprite?>();
    protected TypeItemInventory _typeItemInventory;
    protected InventoryData? _inventoryData;
    protected Action<TypeItemInventory, InventoryData>? _onSelectHipCell;

    public InventoryData? Data => _inventoryData;

    public virtual void Init(TypeItemInventory type, InventoryData? data, Action<TypeItemInventory, InventoryData>? onSelect)
    {
        _typeItemInventory = type;
        _inventoryData = data;
        _onSelectHipCell = onSelect;
        Refresh(selectWhenOwned: true);
        _btnItem?.OnClick.AddListener(ClickItem);
    }

    public void UpdateUI() => Refresh(selectWhenOwned: false);

    private void Refresh(bool selectWhenOwned)
    {
        // Null data leaves the cell's icon, texts and marks untouched.
        if (_inventoryData is not { } data) return;
        if (_costumeIcon.IsAlive()) _costumeIcon!.Sprite = data.Icon;
        if (txtCoin.IsAlive()) txtCoin!.Text = NumberFormatter.FormatWithComma(data.Price);
        bool owned = GameDataBase.IsUnlockedItem(_typeItemInventory, data.ID);
        bool equipped = GameDataBase.IsEquipItem(_typeItemInventory, data.ID);
        // An owned but unequipped item is framed after Init and loses the frame at the next
        // UpdateUI, which also requires it to be equipped.
        _selectFrame?.SetActive(selectWhenOwned ? owned : owned && equipped);
        txtCoin?.SceneObject.SetActive(!owned);
        txtOwner?.SceneObject.SetActive(owned);
        int buy = (int)data.TypeBuy;
        // The sprites must stand in the numeric order of TypeBuy; a value beyond the array keeps
        // the present sprite.
        if (iconBuyType.IsAlive() && buy >= 0 && buy < iconBuy.Length) iconBuyType!.Sprite = iconBuy[buy];
        // Replaces the plain price written above: 2 counted of a price of 5 shows "2 / 5".
        if (!owned && data.TypeBuy == TypeBuy.Ads && txtCoin.IsAlive())
            txtCoin!.Text = string.Format(AdsProgressFormat,
                GameDataBase.GetUnlockedItemCount(_typeItemInventory, data.ID), data.Price);
        _equipGO?.SetActive(equipped);
    }

    public virtual void ClickItem()
    {
        if (isNone) GameDataBase.EquipItem(_typeItemInventory, -1);
        else if (_inventoryData is { } data) _onSelectHipCell?.Invoke(_typeItemInventory, data);
        _selectFrame?.SetActive(true);
    }
}
