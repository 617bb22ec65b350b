/*
 * Draws one hat or hip item and reports clicks on it. Init stores the item and callback, draws the
 * cell and hooks the button; UpdateUI redraws it later from the same item. Ownership and equipped
 * state are asked from GameDataBase on each redraw and not kept here.
 */
using System.Globalization;
using EchoEngine;

/// <summary>One wardrobe item in the costume window: icon, price or ownership, equipped mark.</summary>
public class InventoryCell : Behaviour
{
    /// <summary>The cell stands for wearing nothing of its type.</summary>
    public bool isNone;
    public Image? _costumeIcon;
    public Image? iconBuyType;
    public Button? _btnItem;
    public SceneObject? _selectFrame;
    public SceneObject? _equipGO;
    public Text? txtCoin;
    public Text? txtOwner;
    /// <summary>Buy-type icons indexed by <see cref="TypeBuy"/>.</summary>
    public Sprite?[] iconBuy = Array.Empty<Sprite?>();

    public TypeItemInventory _typeItemInventory;
    public InventoryData? _inventoryData;
    public Action<TypeItemInventory, InventoryData?>? _onSelectHipCell;

    public InventoryData? Data => _inventoryData;

    /// <summary>
    /// Can be called again on the same cell: the listener is removed before it is added, so one
    /// click still runs ClickItem once.
    /// </summary>
    public virtual void Init(TypeItemInventory type, InventoryData? data, Action<TypeItemInventory, InventoryData?>? onSelect)
    {
        _typeItemInventory = type;
        _inventoryData = data;
        _onSelectHipCell = onSelect;
        Refresh(selectWhenOwned: true);
        if (_btnItem is not null)
        {
            _btnItem.OnClick.RemoveListener(ClickItem);
            _btnItem.OnClick.AddListener(ClickItem);
        }
    }

    /// <summary>Refreshes the cell; the frame then marks only an owned, equipped item.</summary>
    public void UpdateUI() => Refresh(selectWhenOwned: false);

    private void Refresh(bool selectWhenOwned)
    {
        var data = _inventoryData;
        // A cell without data keeps the look it already has.
        if (data is null) return;
        if (_costumeIcon is not null) _costumeIcon.Sprite = data.Icon;
        bool owned = GameDataBase.IsUnlockedItem(_typeItemInventory, data.ID);
        bool equipped = GameDataBase.IsEquipItem(_typeItemInventory, data.ID);
        // After Init the frame lights for an owned item, worn or not; after UpdateUI it must be
        // worn too. An owned but unequipped hat is therefore lit by the first and unlit by the
        // second.
        _selectFrame?.SetActive(selectWhenOwned ? owned : owned && equipped);
        txtCoin?.SceneObject.SetActive(!owned);
        txtOwner?.SceneObject.SetActive(owned);
        // An unowned advert item shows progress against its price, so a count of 2 with Price 5
        // reads "2 / 5". Other items show the plain price.
        if (txtCoin is not null)
            txtCoin.Text = !owned && data.TypeBuy == TypeBuy.Ads
                ? string.Format(CultureInfo.InvariantCulture, "{0} / {1}", GameDataBase.GetUnlockedItemCount(_typeItemInventory, data.ID), data.Price)
                : data.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int buyIndex = (int)data.TypeBuy;
        // A buy type with no slot in iconBuy leaves the current icon in place.
        if (iconBuyType is not null && buyIndex >= 0 && buyIndex < iconBuy.Length) iconBuyType.Sprite = iconBuy[buyIndex];
        _equipGO?.SetActive(equipped);
    }

    public virtual void ClickItem()
    {
        // The "nothing" cell equips id -1 directly and does not call the callback.
        if (isNone) GameDataBase.EquipItem(_typeItemInventory, -1);
        else _onSelectHipCell?.Invoke(_typeItemInventory, _inventoryData);
        // Must follow the callback, because CostumeUI.ClickItemInventory turns off the frames of
        // this type, including this one.
        _selectFrame?.SetActive(true);
    }

    public void SetSelect(bool selected) => _selectFrame?.SetActive(selected);
}

/// <summary>A hat's cell.</summary>
public class HatCell : InventoryCell
{
}

/// <summary>A hip item's cell.</summary>
public class HipCell : InventoryCell
{
}
