/*
 * Assembles the wardrobe window in code and hands its pieces to the components that run it. Build
 * makes the card, the tabs, the detail area with its character preview, one scrolling grid per tab
 * and a hidden set of cell templates, then stores them in the fields of CostumeUI. The helpers
 * below each create one piece and return it, so wiring between pieces happens in their callers.
 * Tabs and grids are matched by their index in TabNames. After building, the preview follows the
 * costume manager's equip event.
 */
using EchoEngine;

/// <summary>
/// Builds the wardrobe window into the HUD: the three tabs, the character preview with the selected item, the
/// detail (name, description, price, condition, buy / equip) and one scrolling grid per tab.
/// </summary>
public static class WardrobeBuilder
{
    private const float CellSize = 108f;
    private const int GridColumns = 4;
    private const float GridGap = 10f;
    /// <summary>
    /// Four cells of 108 with three gaps of 10 take 462 units, so a row fits the width of 496 with
    /// 34 to spare. Check this sum when changing the cell size, the column count or the gap.
    /// </summary>
    private static readonly Vector2 GridSize = new(496f, 400f);
    /// <summary>
    /// The position here is the index of the tab and of its grid in the arrays given to CostumeUI,
    /// and the length sizes both arrays, so reordering the names moves the slots too.
    /// </summary>
    private static readonly string[] TabNames = { "Outfits", "Hip", "Hats" };

    public static CostumeUI Build(RectTransform hud, CostumeManager costumes)
    {
        var (window, card) = ParkWindows.Window(hud, "Wardrobe", "Wardrobe", new Vector2(520f, 900f));
        var tabs = new ItemInventoryTab?[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++) tabs[i] = Tab(card, i);

        var content = DefaultControls.CreatePanel(card, "Detail", Vector2.Zero, ParkWindows.RowColour).RectTransform;
        GameUi.Place(content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(496f, 318f));
        // The preview comes before the detail panel because it produces the hat and hip arrays
        // that the panel is given.
        var preview = Preview(content, out var hats, out var hips);
        var detail = Detail(content, hats, hips);

        var scrolls = new ScrollRect?[TabNames.Length];
        for (int i = 0; i < scrolls.Length; i++)
        {
            var scroll = DefaultControls.CreateScrollView(card, GridSize);
            scroll.SceneObject.Name = $"{TabNames[i]} Grid";
            GameUi.Place(scroll.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), GridSize);
            CellGrid.Layout(scroll.Content!, GridColumns, CellSize, GridGap);
            scrolls[i] = scroll;
        }
        var templates = DefaultControls.NewRect("Templates", card, Vector2.Zero);
        // The holder is switched off before any template is created under it, so the templates
        // stay out of sight without changing their own active flags.
        templates.SceneObject.SetActive(false);

        var ui = window.SceneObject.AddComponent<CostumeUI>();
        (ui._costumeDetailPanel, ui._scrollRect, ui._itemInventoryTabs) = (detail, scrolls, tabs);
        ui._defaultCostumeCell = CostumeCellTemplate(templates);
        ui._prefHip = ItemCellTemplate<HipCell>(templates, "Hip Cell");
        ui._prefHat = ItemCellTemplate<HatCell>(templates, "Hat Cell");
        ui.Wearer = preview;
        detail._costumeUI = ui;
        ParkWindows.Close(card).OnClick.AddListener(ui.OnClick_ExitButton);
        costumes.OnEquipCostume += id => preview.ChangeCostume(LoadLibrary(id));
        // The event reports only later costume changes, so the outfit worn now is applied once by
        // hand, and the equipped hat and hip item after it.
        preview.ChangeCostume(LoadLibrary(costumes.EquippedCostumeID));
        preview.UpdateEquipment();
        // Published last, when the fields above are filled, so that code reading Current gets a
        // fully wired window.
        CostumeUI.Current = ui;
        return ui;
    }

    /// <summary>
    /// Gives null when the costume has no data or its path is null or empty. The preview then hides
    /// the body image instead of keeping the previous outfit.
    /// </summary>
    private static SpriteLibraryAsset? LoadLibrary(CostumeID id) =>
        DataManager.Instance.GetCostumeData(id) is { SpriteLibraryPath.Length: > 0 } data
            ? Resources.Load<SpriteLibraryAsset>(data.SpriteLibraryPath) : null;

    private static ItemInventoryTab Tab(RectTransform card, int index)
    {
        var button = GameUi.Button(card, $"Tab {TabNames[index]}", TabNames[index], new Vector2(150f, 56f), GameUi.Plum, 22);
        // Each tab is 150 wide and steps by 166, which leaves a gap of 16: the left edges fall at
        // 16, 182 and 348, and the last tab ends at 498.
        GameUi.Place(button.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f + index * 166f, -74f),
            new Vector2(150f, 56f));
        var frame = DefaultControls.CreatePanel(button.RectTransform, "Selected", Vector2.Zero, new Color(1f, 0.85f, 0.3f, 0.6f));
        // Negative insets make the frame reach 3 units beyond the button on each side, so it shows
        // as a rim.
        DefaultControls.Stretch(frame.RectTransform, -3f, -3f, -3f, -3f);
        // The frame lies over the whole button, so it is kept out of raycasts and taps land on the
        // button itself.
        frame.GetComponent<Image>()!.RaycastTarget = false;
        var tab = button.SceneObject.AddComponent<ItemInventoryTab>();
        (tab.btnItem, tab.selectedFrame) = (button, frame.GetComponent<Image>());
        return tab;
    }

    private static CostumePreview Preview(RectTransform content, out SceneObject?[] hats, out SceneObject?[] hips)
    {
        var stage = DefaultControls.CreatePanel(content, "Stage", Vector2.Zero, new Color(0.75f, 0.9f, 0.7f, 1f)).RectTransform;
        GameUi.Place(stage, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(190f, 294f));
        var body = Image(stage, "Body", new Vector2(0f, 40f), new Vector2(160f, 200f), new Vector2(0.5f, 0.04f));
        var hat = Image(body.RectTransform, "Hat", new Vector2(0f, 152f), new Vector2(72f, 72f), new Vector2(0.5f, 0.5f));
        var hip = Image(body.RectTransform, "Hip", new Vector2(44f, 40f), new Vector2(60f, 60f), new Vector2(0.5f, 0.5f));
        // Image anchors to the parent's centre. Moving both anchors to the bottom edge makes the
        // body's offset of 40 count upward from the bottom of the stage.
        body.RectTransform.AnchorMin = body.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        // The anchor at 4 % of the body's height is the body's own pivot height, 8 of its 200
        // units, so the hat and hip offsets are measured from that point.
        foreach (var item in new[] { hat, hip })
            item.RectTransform.AnchorMin = item.RectTransform.AnchorMax = new Vector2(0.5f, 0.04f);
        // Offsets and sizes repeat those of the worn hat and hip above, so that a previewed item
        // appears exactly where the worn one does. Change each pair together.
        hats = ItemPreviews(body.RectTransform, TypeItemInventory.Hat, new Vector2(0f, 152f), 72f);
        hips = ItemPreviews(body.RectTransform, TypeItemInventory.Hip, new Vector2(44f, 40f), 60f);
        var preview = stage.SceneObject.AddComponent<CostumePreview>();
        (preview.Body, preview.Hat, preview.Hip) = (body, hat, hip);
        return preview;
    }

    /// <summary>One preview object per item id, drawn on the character where that item sits.</summary>
    private static SceneObject?[] ItemPreviews(RectTransform body, TypeItemInventory type, Vector2 at, float size)
    {
        var items = GameDataBase.Instance.IsAlive() ? GameDataBase.Instance!.Inventory : null;
        var list = type == TypeItemInventory.Hat ? items?.HatData : items?.HipData;
        // Without a live database or its list there is nothing to preview, and the caller gets an
        // empty array rather than null.
        if (list is null) return Array.Empty<SceneObject?>();
        // The array is indexed by item ID, so it needs the highest ID plus one: IDs 0, 2 and 5
        // give six slots, with 1, 3 and 4 left null. Max throws on an empty list of integers,
        // hence the separate zero.
        int count = list.Count == 0 ? 0 : list.Max(i => i.ID) + 1;
        var previews = new SceneObject?[count];
        foreach (var item in list)
        {
            // A negative ID has no slot in the array, so the item gets no preview object.
            if (item.ID < 0) continue;
            var image = Image(body, $"{type} {item.ID}", at, new Vector2(size, size), new Vector2(0.5f, 0.5f));
            image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = new Vector2(0.5f, 0.04f);
            image.Sprite = item.Icon;
            image.Color = new Color(1f, 1f, 1f, 0.85f);
            // Previews start hidden; otherwise every item of the list would be drawn on the
            // character at once.
            image.SceneObject.SetActive(false);
            previews[item.ID] = image.SceneObject;
        }
        return previews;
    }

    private const float PriceIconSize = 20f;
    /// <summary>
    /// The extra 2 is the gap that PriceIcon leaves between the icon and the price box; keep it
    /// equal to the offset used there.
    /// </summary>
    private const float PriceIconRoom = PriceIconSize + 2f;

    /// <summary>The coin (or advert) a cell's price is paid in, just left of the digits; it hides with the price.</summary>
    private static Image PriceIcon(Text price)
    {
        var rect = DefaultControls.NewRect("Buy Type", price.RectTransform, new Vector2(PriceIconSize, PriceIconSize));
        // The icon's right edge is pinned 2 units outside the left edge of the price box, so it
        // covers the strip from 22 to 2 units left of it. Being a child of the price, it follows
        // the price when that moves or is switched off.
        GameUi.Place(rect, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-2f, 0f), new Vector2(PriceIconSize, PriceIconSize));
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Anchors the new picture to the parent's centre; callers that need another anchor change it
    /// afterwards. Raycasts are off because these pictures lie on top of cells and panels that take
    /// the taps.
    /// </summary>
    private static Image Image(RectTransform parent, string name, Vector2 at, Vector2 size, Vector2 pivot)
    {
        var rect = DefaultControls.NewRect(name, parent, size);
        GameUi.Place(rect, new Vector2(0.5f, 0.5f), pivot, at, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Lays out the right-hand side of the detail area and fills the panel's fields. Costume
    /// buttons and the item button are built over the same space and passed together in btnBuy,
    /// while the purchase notice is created last so that it draws above them.
    /// </summary>
    private static CostumeDetailPanel Detail(RectTransform content, SceneObject?[] hats, SceneObject?[] hips)
    {
        var icon = Image(content, "Icon", Vector2.Zero, new Vector2(56f, 56f), new Vector2(0f, 1f));
        // Replaces the centred placement made by Image with one measured from the top-left corner.
        GameUi.Place(icon.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(214f, -12f), new Vector2(56f, 56f));
        var name = Label(content, 28, GameUi.Ink, true, new Vector2(278f, -20f), new Vector2(206f, 40f));
        name.Alignment = TextAnchor.MiddleLeft;
        var desc = Label(content, 18, GameUi.Bark, false, new Vector2(214f, -80f), new Vector2(270f, 80f));
        desc.HorizontalOverflow = HorizontalWrapMode.Wrap;

        var costumeButtons = DefaultControls.NewRect("Costume Buttons", content, new Vector2(270f, 150f));
        GameUi.Place(costumeButtons, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(214f, 10f), new Vector2(270f, 150f));
        var condition = DefaultControls.CreatePanel(costumeButtons, "Condition", Vector2.Zero, new Color(1f, 0.93f, 0.8f, 1f)).RectTransform;
        GameUi.Place(condition, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(270f, 56f));
        var conditionText = GameUi.Label(condition, "", 16, GameUi.Ink, TextAnchor.MiddleCenter, true);
        conditionText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        DefaultControls.Stretch(conditionText.RectTransform, 6f, 2f, 6f, 2f);
        var buy = GameUi.Button(costumeButtons, "Buy Button", "", new Vector2(240f, 76f), GameUi.Leaf, 24);
        GameUi.Place(buy.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(240f, 76f));
        // The coin is optional: if no icon comes back, the button is still built with its cost
        // text.
        if (GameUi.Icon(buy.RectTransform, "Art/Icons/Gold", new Vector2(34f, 34f)) is { } gold)
            GameUi.Place(gold.RectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(34f, 34f));
        var cost = GameUi.Label(buy.RectTransform, "", 26, Color.White, TextAnchor.MiddleCenter, true);
        // The coin starts at 18 and is 34 wide, so the large left inset shifts the centred cost to
        // the right of it.
        DefaultControls.Stretch(cost.RectTransform, 50f, 0f, 8f, 0f);
        var buyDim = DefaultControls.CreatePanel(buy.RectTransform, "Dim", Vector2.Zero, new Color(0.2f, 0.2f, 0.2f, 0.45f));
        DefaultControls.Stretch(buyDim.RectTransform, 0f, 0f, 0f, 0f);
        buyDim.GetComponent<Image>()!.RaycastTarget = false;
        var lockDim = DefaultControls.CreatePanel(buy.RectTransform, "Lock", Vector2.Zero, new Color(0.1f, 0.1f, 0.1f, 0.35f));
        DefaultControls.Stretch(lockDim.RectTransform, 0f, 0f, 0f, 0f);
        var equip = GameUi.Button(costumeButtons, "Equip Button", "EQUIP", new Vector2(240f, 76f), GameUi.Sky, 28);
        // Same rectangle as the buy button. Created later, equip covers buy whenever both are
        // active, so only one of them should be shown at a time.
        GameUi.Place(equip.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(240f, 76f));

        var itemButton = GameUi.Button(content, "Item Button", "Buy", new Vector2(240f, 76f), GameUi.Leaf, 28);
        // The x of 229 centres this 240-wide button on the costume buttons' box: 214 plus half of
        // the 30 units left over from 270.
        GameUi.Place(itemButton.RectTransform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(229f, 10f), new Vector2(240f, 76f));

        var notice = DefaultControls.CreatePanel(content, "Bought Notice", Vector2.Zero, new Color(1f, 0.97f, 0.75f, 0.98f)).RectTransform;
        GameUi.Place(notice, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 200f));
        var noticeTitle = GameUi.Label(notice, "NEW OUTFIT!", 26, GameUi.Berry, TextAnchor.MiddleCenter, true);
        GameUi.Place(noticeTitle.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(340f, 36f));
        var noticeIcon = Image(notice, "Icon", new Vector2(0f, -6f), new Vector2(96f, 96f), new Vector2(0.5f, 0.5f));
        var noticeName = GameUi.Label(notice, "", 24, GameUi.Ink, TextAnchor.MiddleCenter, true);
        GameUi.Place(noticeName.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(340f, 32f));
        var noticeView = notice.SceneObject.AddComponent<CostumeBuyNoticeView>();
        (noticeView._costumeIcon, noticeView._costumeNameText) = (noticeIcon, noticeName);
        // The whole notice acts as one button, so a tap anywhere on it closes it.
        notice.SceneObject.AddComponent<Button>().OnClick.AddListener(noticeView.Hide);
        notice.SceneObject.SetActive(false);

        // The object is off while the panel is added and filled, and is switched on again only at
        // the end, so its fields are set by the time it becomes active.
        content.SceneObject.SetActive(false);
        var panel = content.SceneObject.AddComponent<CostumeDetailPanel>();
        (panel._costumeIcon, panel._nameText, panel._descText, panel._buyCostText) = (icon, name, desc, cost);
        (panel._buyButton, panel._equipButton, panel._buyButtonDimd, panel._lockDimd, panel._conditionTextGO) =
            (buy, equip, buyDim.SceneObject, lockDim.SceneObject, condition.SceneObject);
        (panel._costumeBuyNoticeView, panel._contentDetail, panel.txtBuyInventory) =
            (noticeView, content.SceneObject, itemButton.GetComponentInChildren<Text>(true));
        // The order is part of the contract with the panel: the costume group is at index 0 and
        // the item button at index 1.
        panel.btnBuy = new SceneObject?[] { costumeButtons.SceneObject, itemButton.SceneObject };
        (panel._itemHat, panel._itemHip) = (hats, hips);
        itemButton.OnClick.AddListener(panel.BuyInventoryItem);
        content.SceneObject.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Anchor and pivot are both the top-left corner, so a negative y in the position moves the
    /// label down.
    /// </summary>
    private static Text Label(RectTransform parent, int size, Color color, bool bold, Vector2 at, Vector2 box)
    {
        var label = GameUi.Label(parent, "", size, color, TextAnchor.UpperLeft, bold);
        GameUi.Place(label.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), at, box);
        return label;
    }

    private static CostumeCell CostumeCellTemplate(RectTransform parent)
    {
        var (rect, button, frame, equipped, coin, owner, icon) = CellBase(parent, "Costume Cell");
        // Costumes get a fixed gold icon, and the cell keeps no reference to it, unlike item
        // cells, which receive theirs in iconBuyType.
        PriceIcon(coin).Sprite = GameUi.Sprite(GameUi.GoldIconPath);
        var cell = rect.SceneObject.AddComponent<CostumeCell>();
        (cell._costumeIcon, cell._selectFrame, cell._equipGO, cell.txtCoin, cell.txtOwner) = (icon, frame, equipped, coin, owner);
        // Persistent: the wardrobe clones this template once per costume, and each clone's button must select its own cell.
        button.OnClick.AddPersistentListener(cell.OnClick_SelectButton);
        return cell;
    }

    /// <summary>
    /// Builds hip and hat cells alike; only the component type differs. The button is handed to the
    /// cell in _btnItem and gets no listener here, unlike the costume cell's.
    /// </summary>
    private static T ItemCellTemplate<T>(RectTransform parent, string name) where T : InventoryCell, new()
    {
        var (rect, button, frame, equipped, coin, owner, icon) = CellBase(parent, name);
        var buyType = PriceIcon(coin);
        var cell = rect.SceneObject.AddComponent<T>();
        (cell._costumeIcon, cell._selectFrame, cell._equipGO, cell.txtCoin, cell.txtOwner, cell._btnItem, cell.iconBuyType) =
            (icon, frame, equipped, coin, owner, button, buyType);
        // Slots 0 and 1 deliberately hold the same gold picture and slot 2 the advert. Dropping
        // the repeated entry would move the advert to slot 1.
        cell.iconBuy = new[] { GameUi.Sprite("Art/Icons/Gold"), GameUi.Sprite("Art/Icons/Gold"), GameUi.Sprite("Art/Icons/Advert") };
        return cell;
    }

    /// <summary>
    /// The tuple is unnamed and holds two scene objects and two texts, so swapping the frame with
    /// the worn badge, or the price with the owner label, would still compile. Keep the order in
    /// step with both callers.
    /// </summary>
    private static (RectTransform, Button, SceneObject, SceneObject, Text, Text, Image) CellBase(RectTransform parent, string name)
    {
        var (rect, button, frame) = CellGrid.Cell(parent, name, CellSize);
        var icon = Image(rect, "Icon", new Vector2(0f, 10f), new Vector2(78f, 78f), new Vector2(0.5f, 0.5f));
        var equipped = DefaultControls.CreatePanel(rect, "Worn", Vector2.Zero, GameUi.Leaf).RectTransform;
        GameUi.Place(equipped, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(30f, 30f));
        var tick = GameUi.Label(equipped, "✓", 20, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(tick.RectTransform, 0f, 0f, 0f, 0f);
        equipped.SceneObject.SetActive(false);
        // Prices run to seven digits: they shrink to stay inside the cell's rim rather than spill over it, and leave
        // room at their left for the coin or advert they are paid in.
        var coin = GameUi.Label(rect, "", 18, GameUi.Ink, TextAnchor.MiddleCenter, true);
        // The box is 108 - 28 - 22 = 58 wide and shifted right by 11, so it spans 36 to 94 in the
        // cell. With the icon at 14 to 34, the pair spans 14 to 94 and is centred on the cell.
        GameUi.Place(coin.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(PriceIconRoom / 2f, 9f),
            new Vector2(CellSize - 28f - PriceIconRoom, 22f));
        // Text that is still too wide at the smallest size of 12 stays on one line instead of
        // wrapping out of sight.
        coin.HorizontalOverflow = HorizontalWrapMode.Overflow;
        coin.ResizeTextForBestFit = true;
        coin.ResizeTextMinSize = 12;
        coin.ResizeTextMaxSize = 18;
        var owner = GameUi.Label(rect, "OWNED", 18, new Color(0.2f, 0.5f, 0.2f), TextAnchor.MiddleCenter, true);
        // This label covers heights 2 to 26 and the price 9 to 31, so the two would overlap if
        // shown together.
        GameUi.Place(owner.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(96f, 24f));
        return (rect, button, frame, equipped.SceneObject, coin, owner, icon);
    }
}
