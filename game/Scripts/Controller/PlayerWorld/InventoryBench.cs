/*
 * Build lays out the panel, makes one grid and one tab for each item kind, fills the grids from
 * the inventory data and opens the hats. The tabs only switch which grid is active; both grids are
 * filled once, up front. A click on a cell runs the Select function of its own Fill call, which
 * equips through GameDataBase, has the player re-read its equipment, and then refreshes all cells
 * of that grid. The equipped id therefore lives in the database and not in the cells.
 */
using EchoEngine;

/// <summary>
/// The wardrobe's item cells on their own: two tabs (hats, hip items) over a grid of cells with a wear-nothing cell
/// first; choosing an owned item equips it. The costume window uses the same cells and tabs.
/// </summary>
public static class InventoryBench
{
    public static void Build(RectTransform hud)
    {
        // Tries the running database first, then the inventory resource, then a fresh
        // SO_Inventory, so the panel can also be built in a scene without a database.
        var inventory = GameDataBase.Instance?.Inventory ?? Resources.Load<SO_Inventory>(SO_Inventory.ResourcePath) ?? new SO_Inventory();
        var panel = DefaultControls.NewRect("Inventory", hud, new Vector2(500f, 640f));
        GameUi.Place(panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(500f, 640f));
        var frame = panel.SceneObject.AddComponent<Image>();
        frame.Sprite = GameUi.Sprite("Art/UI/PopupFrame");
        frame.ImageType = ImageType.Sliced;
        panel.SceneObject.AddComponent<InventoryUI>();

        var grids = new[] { Grid(panel, "Hats"), Grid(panel, "Hips") };
        var tabs = new ItemInventoryTab[2];
        for (int i = 0; i < 2; i++)
        {
            // The callback needs its own copy: a for variable is shared by all closures and would
            // be 2 after the loop, so no grid would match and both would be hidden.
            int index = i;
            // Centres at x -100 and 100; with tabs 150 wide that leaves a gap of 50 between them.
            tabs[i] = Tab(panel, i == 0 ? "Hats" : "Hip items", new Vector2(-100f + 200f * i, 10f));
            tabs[i].InitItem(i, _ =>
            {
                // Touches both tabs, and tabs[1] is null until the second pass, so no tab may be
                // clicked before the loop has ended.
                for (int j = 0; j < 2; j++)
                {
                    grids[j].SceneObject.SetActive(j == index);
                    // Only the other tab is told to drop its frame; the clicked one is left alone
                    // here.
                    if (j != index) tabs[j].ActiveSelectedFrame(false);
                }
            });
        }
        Fill(grids[0], TypeItemInventory.Hat, inventory.HatData);
        Fill(grids[1], TypeItemInventory.Hip, inventory.HipData);
        grids[1].SceneObject.SetActive(false);
        // Comes last, when both tabs and both filled grids exist, so the panel opens on the hats.
        tabs[0].ClickItem();
    }

    private static RectTransform Grid(RectTransform panel, string name)
    {
        var grid = DefaultControls.NewRect(name, panel, new Vector2(440f, 480f));
        GameUi.Place(grid, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(440f, 480f));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Three columns take 3 * 130 + 2 * 12 = 414 of the 440 width, and three rows take 3 * 150
        // + 2 * 12 = 474 of the 480 height; a fourth row would run out of the grid.
        layout.CellSize = new Vector2(130f, 150f);
        layout.Spacing = new Vector2(12f, 12f);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        return grid;
    }

    private static ItemInventoryTab Tab(RectTransform panel, string caption, Vector2 at)
    {
        var rect = DefaultControls.NewRect(caption + " Tab", panel, new Vector2(150f, 150f));
        GameUi.Place(rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), at, new Vector2(150f, 70f));
        var off = rect.SceneObject.AddComponent<Image>();
        off.Sprite = GameUi.Sprite("Art/UI/Tab_Off");
        off.ImageType = ImageType.Sliced;
        var onRect = DefaultControls.NewRect("Selected", rect, Vector2.Zero);
        DefaultControls.Stretch(onRect, 0f, 0f, 0f, 0f);
        var on = onRect.SceneObject.AddComponent<Image>();
        on.Sprite = GameUi.Sprite("Art/UI/Tab_On");
        on.ImageType = ImageType.Sliced;
        // The selected picture covers the whole tab, so it must let clicks through to the button,
        // whose target is the picture below.
        on.RaycastTarget = false;
        var label = GameUi.Label(rect, caption, 22, GameUi.Ink, TextAnchor.MiddleCenter, bold: true);
        DefaultControls.Stretch(label.RectTransform, 0f, 0f, 0f, 0f);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = off;
        var tab = rect.SceneObject.AddComponent<ItemInventoryTab>();
        tab.btnItem = button;
        tab.selectedFrame = on;
        tab.rectItem = rect;
        return tab;
    }

    private static void Fill(RectTransform grid, TypeItemInventory type, List<InventoryData> items)
    {
        // Captured by Select and filled afterwards, which works because the list is read only when
        // a cell is chosen. Each Fill call has its own list, so choosing a hat does not refresh
        // the hip cells.
        var cells = new List<InventoryCell>();
        void Select(TypeItemInventory kind, InventoryData data)
        {
            // A locked item is not equipped, but the refresh below still runs. Equipping has to
            // come first, because UpdateEquipment reads the equipped id back from the database.
            if (GameDataBase.IsUnlockedItem(kind, data.ID)) GameDataBase.EquipItem(kind, data.ID);
            Player.Instance?.UpdateEquipment();
            // Every cell is refreshed, not just the chosen one, so that the previously equipped
            // cell can drop its mark.
            foreach (var cell in cells) cell.UpdateUI();
        }
        var none = Cell(grid, type, true);
        // Uses the same path as a real item: with id -1 equipped, Player.Equip hides everything
        // and shows nothing.
        none.Init(type, new InventoryData { ID = -1, Icon = GameUi.Sprite("Art/Icons/Close") }, Select);
        // Wearing nothing has no price, so the price label and its icon are turned off on this
        // cell.
        none.txtCoin?.SceneObject.SetActive(false);
        none.iconBuyType?.SceneObject.SetActive(false);
        cells.Add(none);
        foreach (var item in items)
        {
            var cell = Cell(grid, type, false);
            cell.Init(type, item, Select);
            cells.Add(cell);
        }
    }

    private static InventoryCell Cell(RectTransform grid, TypeItemInventory type, bool isNone)
    {
        var rect = DefaultControls.NewRect(type + " Cell", grid, new Vector2(130f, 150f));
        var back = rect.SceneObject.AddComponent<Image>();
        back.Sprite = GameUi.Sprite("Art/UI/Cell");
        back.ImageType = ImageType.Sliced;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var selectRect = DefaultControls.NewRect("Select", rect, Vector2.Zero);
        // Negative insets let the frame stand out 4 units on each side, so around a 130 by 150
        // cell it measures 138 by 158.
        DefaultControls.Stretch(selectRect, -4f, -4f, -4f, -4f);
        var select = selectRect.SceneObject.AddComponent<Image>();
        select.Sprite = GameUi.Sprite("Art/UI/Cell_Select");
        select.ImageType = ImageType.Sliced;
        select.RaycastTarget = false;
        var iconRect = DefaultControls.NewRect("Icon", rect, new Vector2(84f, 84f));
        GameUi.Place(iconRect, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(84f, 84f));
        var icon = iconRect.SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var priceIconRect = DefaultControls.NewRect("Buy Type", rect, new Vector2(26f, 26f));
        GameUi.Place(priceIconRect, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(10f, 12f), new Vector2(26f, 26f));
        var priceIcon = priceIconRect.SceneObject.AddComponent<Image>();
        priceIcon.PreserveAspect = true;
        priceIcon.RaycastTarget = false;
        var price = GameUi.Label(rect, "", 18, GameUi.Ink, TextAnchor.MiddleCenter, bold: true);
        GameUi.Place(price.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(14f, 10f), new Vector2(96f, 30f));
        // Shares the bottom strip with the price label, so the two would overlap if both were
        // shown.
        var owner = GameUi.Label(rect, "Owned", 18, GameUi.Leaf, TextAnchor.MiddleCenter, bold: true);
        GameUi.Place(owner.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(110f, 30f));
        var equipRect = DefaultControls.NewRect("Equipped", rect, new Vector2(34f, 34f));
        GameUi.Place(equipRect, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(34f, 34f));
        equipRect.SceneObject.AddComponent<Image>().Sprite = GameUi.Sprite("Art/Icons/Check");

        // Every type other than Hat gets a HipCell, so a new item kind needs its own branch here.
        InventoryCell cell = type == TypeItemInventory.Hat ? rect.SceneObject.AddComponent<HatCell>() : rect.SceneObject.AddComponent<HipCell>();
        cell.isNone = isNone;
        cell._costumeIcon = icon;
        cell.iconBuyType = priceIcon;
        cell._btnItem = button;
        cell._selectFrame = selectRect.SceneObject;
        cell._equipGO = equipRect.SceneObject;
        cell.txtCoin = price;
        cell.txtOwner = owner;
        cell.iconBuy = [GameUi.Sprite("Art/Icons/Gift"), GameUi.Sprite("Art/Icons/Gold"), GameUi.Sprite("Art/Icons/Advert")];
        return cell;
    }
}
