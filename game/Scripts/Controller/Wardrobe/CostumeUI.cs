/*
 * Runs the wardrobe window from opening to closing. Show builds the cells through InitTab on the
 * first opening, selects the worn costume, and then opens the first tab by clicking it in code.
 * Costume clicks come back through SelectCostumeCell and item clicks through ClickItemInventory;
 * both move the selection frames and pass the choice to the detail panel. Hide redraws the
 * equipment on the player and on the preview.
 */
using EchoEngine;

/// <summary>
/// The wardrobe window: tabs for costumes, hip items and hats, one cell per costume and per item (made the first
/// time it opens), and the detail panel that buys and equips.
/// </summary>
public class CostumeUI : Behaviour
{
    public List<CostumeCell> _costumeCells = new();
    public List<InventoryCell> _hipCells = new();
    public List<InventoryCell> _hatCells = new();
    public CostumeCell? _defaultCostumeCell;
    public InventoryCell? _prefHip;
    public InventoryCell? _defaultHipCell;
    public InventoryCell? _prefHat;
    public InventoryCell? _defaultHatCell;
    public CostumeDetailPanel? _costumeDetailPanel;
    public ScrollRect?[] _scrollRect = Array.Empty<ScrollRect?>();
    public CostumeID _selectedCostumeID;
    public ItemInventoryTab?[] _itemInventoryTabs = Array.Empty<ItemInventoryTab?>();
    public int _currentTab;
    public bool _isInitTab;

    /// <summary>The window's own preview of the character, dressed with the player.</summary>
    public ICostumeWearer? Wearer;

    public static CostumeUI? Current { get; set; }

    public CostumeDetailPanel? DetailPanel => _costumeDetailPanel;
    public int CurrentTab => _currentTab;

    /// <summary>
    /// The cells must exist before one can be selected, so InitTab comes first. Without a
    /// CostumeManager the selection falls back to Girl. The ad break status set to false here is
    /// set back to true by Hide.
    /// </summary>
    public void Show()
    {
        InitTab();
        SelectCostumeCell(CostumeManager.Instance?.EquippedCostumeID ?? CostumeID.Girl);
        SoundManager.Instance?.PlaySFX(SFXType.SFX_PaperShow);
        SceneObject.SetActive(true);
        // Clicking the tab, rather than calling ClickTab directly, also lights the tab's own frame
        // after ClickTab has cleared them all.
        if (_itemInventoryTabs.Length > 0) _itemInventoryTabs[0]?.ClickItem();
        UIManager.Instance?.SetAdBreakStatus(false);
    }

    public void InitTab()
    {
        if (_isInitTab) return;
        // Set before the work starts, so cells are made at most once; a template or list that is
        // missing now is not tried again on the next Show.
        _isInitTab = true;
        for (int j = 0; j < _itemInventoryTabs.Length; j++) _itemInventoryTabs[j]?.InitItem(j, ClickTab);
        if (_defaultCostumeCell is not null && ContentOf(0) is { } costumes)
            foreach (var id in Enum.GetValues<CostumeID>())
            {
                var cell = Instantiate(_defaultCostumeCell.SceneObject, costumes).GetComponent<CostumeCell>()!;
                cell.Init(id, Handle_OnClickCostumeCell);
                cell.SceneObject.SetActive(true);
                _costumeCells.Add(cell);
            }
        // Without a live database there are no hip or hat cells, but the costume cells above are
        // still made.
        var inventory = GameDataBase.Instance.IsAlive() ? GameDataBase.Instance!.Inventory : null;
        if (inventory is not null)
        {
            MakeItemCells(_prefHip, ContentOf(1), TypeItemInventory.Hip, inventory.HipData, _hipCells);
            MakeItemCells(_prefHat, ContentOf(2), TypeItemInventory.Hat, inventory.HatData, _hatCells);
        }
        _costumeDetailPanel?.LoadItemInventory();
    }

    /// <summary>
    /// Clones the template under the tab's content, one cell per item in list order. The clone is
    /// initialised before it is activated, and a missing template or content leaves the list empty.
    /// </summary>
    private void MakeItemCells(InventoryCell? template, Transform? content, TypeItemInventory type,
        List<InventoryData> items, List<InventoryCell> cells)
    {
        if (template is null || content is null) return;
        foreach (var item in items)
        {
            var cell = Instantiate(template.SceneObject, content).GetComponent<InventoryCell>()!;
            cell.Init(type, item, ClickItemInventory);
            cell.SceneObject.SetActive(true);
            cells.Add(cell);
        }
    }

    /// <summary>
    /// Gives null for a tab past the end of the array or an empty slot, which callers take as "make
    /// no cells".
    /// </summary>
    private Transform? ContentOf(int tab) => tab < _scrollRect.Length ? _scrollRect[tab]?.Content : null;

    /// <summary>
    /// Rewrites the frame of every costume cell, so the cell with this id is the one left lit. It
    /// equips nothing by itself.
    /// </summary>
    public void SelectCostumeCell(CostumeID id)
    {
        _selectedCostumeID = id;
        foreach (var cell in _costumeCells) cell.SetSelect(cell.CostumeID == id);
        _costumeDetailPanel?.Init(id);
    }

    public void Handle_OnClickCostumeCell(CostumeID id) => SelectCostumeCell(id);

    /// <summary>
    /// Clears all tab frames and lists first, then shows the one asked for. Index 3 switches the
    /// panel's content off, and an index outside the scroll array leaves all lists hidden.
    /// </summary>
    public void ClickTab(int index)
    {
        _currentTab = index;
        foreach (var tab in _itemInventoryTabs) tab?.ActiveSelectedFrame(false);
        foreach (var scroll in _scrollRect) scroll?.SceneObject.SetActive(false);
        if (index >= 0 && index < _scrollRect.Length) _scrollRect[index]?.SceneObject.SetActive(true);
        _costumeDetailPanel?.ActiveContent(index != 3);
        _costumeDetailPanel?.ActiveButtonBuy(index);
    }

    /// <summary>
    /// Unlights all cells of the item's type; the clicked cell lights its own frame once this
    /// callback returns.
    /// </summary>
    public void ClickItemInventory(TypeItemInventory type, InventoryData? item)
    {
        foreach (var cell in type == TypeItemInventory.Hip ? _hipCells : _hatCells) cell.SetSelect(false);
        _costumeDetailPanel?.UpdateItemInventory(type, item);
    }

    /// <summary>
    /// Refreshes the cells of one tab: 0 costumes, 1 hips, 2 hats. Other numbers do nothing.
    /// </summary>
    public void UpdateInventoryItem(int tab)
    {
        switch (tab)
        {
            case 0:
                foreach (var cell in _costumeCells) cell.UpdateUI();
                break;
            case 1:
                foreach (var cell in _hipCells) cell.UpdateUI();
                break;
            case 2:
                foreach (var cell in _hatCells) cell.UpdateUI();
                break;
        }
    }

    public void Hide()
    {
        SoundManager.Instance?.PlaySFX(SFXType.SFX_BTNCommon_Down);
        CostumeManager.Instance?._player?.UpdateEquipment();
        // The comparison keeps a character that is both player and preview from being updated
        // twice.
        if (Wearer != CostumeManager.Instance?._player) Wearer?.UpdateEquipment();
        SceneObject.SetActive(false);
        UIManager.Instance?.SetAdBreakStatus(true);
    }

    public void OnClick_ExitButton() => Hide();

    /// <summary>
    /// Register and Release are paired with the window being enabled and disabled, so each
    /// activation by Show is matched on closing.
    /// </summary>
    protected override void OnEnable() => _costumeDetailPanel?.Register();

    protected override void OnDisable() => _costumeDetailPanel?.Release();
}
