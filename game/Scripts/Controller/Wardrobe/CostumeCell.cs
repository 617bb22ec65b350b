/*
 * Draws one costume of the wardrobe and passes a click on it to the callback given at Init. Init
 * stores the costume, subscribes to the costume manager's equip event and draws the cell, and each
 * later equip event redraws it. Release drops both the callback and the subscription, and also
 * runs on destruction.
 */
using EchoEngine;
using System.Globalization;

/// <summary>One costume in the wardrobe: portrait, price or "owned", and the worn mark.</summary>
public class CostumeCell : Behaviour
{
    public Image? _costumeIcon;
    public SceneObject? _selectFrame;
    public SceneObject? _equipGO;
    public Text? txtCoin;
    public Text? txtOwner;
    public Action<CostumeID>? _onSelectCostumeCell;

    public CostumeID CostumeID { get; private set; }

    public void Init(CostumeID id, Action<CostumeID>? onSelect)
    {
        CostumeID = id;
        _onSelectCostumeCell = onSelect;
        if (CostumeManager.Instance is { } costumes)
        {
            // Removing before adding keeps a cell that is initialised again at one subscription;
            // removing a handler that is not there does nothing.
            costumes.OnEquipCostume -= OnEquip;
            costumes.OnEquipCostume += OnEquip;
        }
        UpdateUI();
    }

    /// <summary>
    /// The id is ignored because the costume just taken off must lose its mark too.
    /// </summary>
    private void OnEquip(CostumeID id) => UpdateUI();

    public void UpdateUI()
    {
        var data = DataManager.Instance.GetCostumeData(CostumeID);
        if (_costumeIcon is not null) _costumeIcon.Sprite = data is null ? null : Resources.Load<Sprite>(data.IconPath);
        if (txtCoin is not null) txtCoin.Text = (data?.BuyCost ?? 0).ToString(CultureInfo.InvariantCulture);
        var costumes = CostumeManager.Instance;
        _equipGO?.SetActive(costumes?.IsEquippedCostume(CostumeID) == true);
        bool owned = costumes?.IsBuyCostume(CostumeID) == true;
        txtOwner?.SceneObject.SetActive(owned);
        txtCoin?.SceneObject.SetActive(!owned);
    }

    public void OnClick_SelectButton() => _onSelectCostumeCell?.Invoke(CostumeID);

    public void SetSelect(bool selected) => _selectFrame?.SetActive(selected);

    public void Release()
    {
        _onSelectCostumeCell = null;
        if (CostumeManager.Instance is { } costumes) costumes.OnEquipCostume -= OnEquip;
    }

    protected override void OnDestroyed() => Release();
}
