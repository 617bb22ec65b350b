/*
 * Assembles the window in code and wires its components by setting their fields directly. Build
 * makes the filters, the scroll view with its cells and the detail panel, hands them to a
 * CollectionCellsPanel and a CollectionView, and publishes the view as CollectionView.Current. The
 * cells, the cells panel and the detail panel are added to switched-off objects and get their
 * fields before those are switched on, an order to keep when adding fields. The cells and the
 * detail panel are left off for other code to show.
 */
using EchoEngine;

/// <summary>
/// Builds the collection window into the HUD: land filter buttons, a scrolling grid of one cell per catalogue
/// animal, and the detail panel with the adopt and re-record buttons.
/// </summary>
public static class CollectionBuilder
{
    /// <summary>
    /// Five cells need 5 * 88 + 4 * 8 + 2 * 8 = 488, which fits the 496 wide scroll view.
    /// </summary>
    private const int Columns = 5;
    private const float CellSize = 88f;
    private const float CellGap = 8f;
    private static readonly Color ShadowTint = new(0.18f, 0.16f, 0.2f, 0.85f);

    public static CollectionView Build(RectTransform hud, int cellCount)
    {
        var (window, card) = ParkWindows.Window(hud, "Collection", "Collection", new Vector2(520f, 900f));
        var filters = Filters(card);
        // Starts 148 below the top and ends at 528. The detail panel, 340 high and 16 above the
        // bottom, starts at 900 - 356 = 544, so 16 is left between them.
        var scroll = DefaultControls.CreateScrollView(card, new Vector2(496f, 380f));
        GameUi.Place(scroll.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -148f),
            new Vector2(496f, 380f));
        var cells = new List<CollectionCell>();
        for (int i = 0; i < cellCount; i++) cells.Add(Cell(scroll.Content!, i));
        // The cells stand in catalogue order in a grid of the cells shown, so a land filter closes them up
        // instead of leaving holes, and the scrolling height follows the rows left.
        CellGrid.Layout(scroll.Content!, Columns, CellSize, CellGap);

        var detail = Detail(card);
        var panelObject = DefaultControls.NewRect("Cells Panel", card, Vector2.Zero).SceneObject;
        // Off while the component is added and filled, so that start-up code run on activation
        // finds the cells, filters and detail panel set.
        panelObject.SetActive(false);
        var panel = panelObject.AddComponent<CollectionCellsPanel>();
        (panel._cells, panel._scrollRect, panel._itemLandFilterList, panel._detailPanel) =
            (cells, scroll, filters, detail.SceneObject);
        panelObject.SetActive(true);

        var view = window.SceneObject.AddComponent<CollectionView>();
        (view._cellsPanel, view._detailPanel) = (panel, detail);
        ParkWindows.Close(card).OnClick.AddListener(view.OnClickExitButton);
        CollectionView.Current = view;
        return view;
    }

    private static List<ItemLandFilter> Filters(RectTransform card)
    {
        var list = new List<ItemLandFilter>();
        // One more than the lands, for ALL at j = 0. The casts of j - 1 rely on the enum's values
        // running from 0 without gaps.
        int count = Enum.GetValues<AnimalLandType>().Length + 1;
        for (int j = 0; j < count; j++)
        {
            var button = GameUi.Button(card, j == 0 ? "Filter All" : $"Filter {(AnimalLandType)(j - 1)}",
                j == 0 ? "ALL" : "", new Vector2(56f, 56f), j == 0 ? GameUi.Sky : GameUi.Cream, 16);
            // Steps of 62 leave 6 between the 56 wide buttons. The eighth, j = 7, ends at 14 + 434
            // + 56 = 504 of the 520 wide card; a ninth would run past the edge.
            GameUi.Place(button.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f),
                new Vector2(14f + j * 62f, -76f), new Vector2(56f, 56f));
            var frame = DefaultControls.CreatePanel(button.RectTransform, "Selected", Vector2.Zero, new Color(1f, 0.8f, 0.2f, 0.55f));
            // Negative insets push the frame out by 3 on each side, to 62 by 62, so that it also
            // shows around the button's edge.
            DefaultControls.Stretch(frame.RectTransform, -3f, -3f, -3f, -3f);
            frame.SceneObject.SetActive(false);
            // Stays null for ALL, which has a caption instead, so iconItem is null on that filter.
            Image? icon = null;
            if (j > 0)
            {
                var iconRect = DefaultControls.NewRect("Land", button.RectTransform, new Vector2(44f, 44f));
                GameUi.Place(iconRect, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f));
                icon = iconRect.SceneObject.AddComponent<Image>();
                icon.PreserveAspect = true;
                icon.Sprite = GameUi.Sprite($"Art/Lands/Icon/{(AnimalLandType)(j - 1)}");
            }
            var filter = button.SceneObject.AddComponent<ItemLandFilter>();
            (filter.btnItem, filter.iconItem, filter.selectedFrame) = (button, icon, frame.GetComponent<Image>());
            list.Add(filter);
        }
        return list;
    }

    private static CollectionCell Cell(RectTransform content, int index)
    {
        var (rect, button, frame) = CellGrid.Cell(content, $"Cell {index}", CellSize);
        var icon = Picture(rect, "Icon", Color.White);
        // Laid over the icon at the same place and size; the dark tint turns the sprite it is
        // given into a silhouette.
        var shadow = Picture(rect, "Shadow", ShadowTint);
        var landRect = DefaultControls.NewRect("Land", rect, new Vector2(26f, 26f));
        GameUi.Place(landRect, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-3f, 3f), new Vector2(26f, 26f));
        var land = landRect.SceneObject.AddComponent<Image>();
        land.PreserveAspect = true;
        // Off before the component goes on, and left off: the cell has its fields by its first
        // activation and stays hidden until something shows it.
        rect.SceneObject.SetActive(false);
        var cell = rect.SceneObject.AddComponent<CollectionCell>();
        (cell._animalIcon, cell._animalIconShadow, cell._selectFrame, cell._landIcon) = (icon, shadow, frame, land);
        button.OnClick.AddListener(cell.OnClickSelectButton);
        return cell;
    }

    /// <summary>
    /// Takes no pointer hits, so in a cell they land on the back, which is the button's graphic.
    /// </summary>
    private static Image Picture(RectTransform parent, string name, Color tint)
    {
        var rect = DefaultControls.NewRect(name, parent, new Vector2(72f, 72f));
        GameUi.Place(rect, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(72f, 72f));
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.Color = tint;
        image.RaycastTarget = false;
        return image;
    }

    private static CollectionDetailPanel Detail(RectTransform card)
    {
        var rect = DefaultControls.CreatePanel(card, "Detail Panel", Vector2.Zero, ParkWindows.RowColour).RectTransform;
        GameUi.Place(rect, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(496f, 340f));
        var iconBack = DefaultControls.CreatePanel(rect, "Icon Back", Vector2.Zero, new Color(1f, 1f, 1f, 0.7f)).RectTransform;
        GameUi.Place(iconBack, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(14f, -14f), new Vector2(150f, 150f));
        var icon = Picture(iconBack, "Icon", Color.White);
        var shadow = Picture(iconBack, "Shadow", ShadowTint);
        // Picture sizes for the grid, at 72 and 4 above the centre; here both are centred and
        // enlarged to 136 inside the 150 wide back.
        foreach (var picture in new[] { icon, shadow })
            GameUi.Place(picture.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(136f, 136f));

        var name = Text(rect, 28, GameUi.Ink, true, new Vector2(178f, -16f), new Vector2(300f, 40f));
        var income = Text(rect, 22, GameUi.Ink, true, new Vector2(214f, -62f), new Vector2(264f, 30f));
        var income2 = Text(rect, 22, GameUi.Ink, true, new Vector2(214f, -100f), new Vector2(264f, 30f));
        // Each land picture shares a row with an income text: 178 + 30 of picture + 6 of gap gives
        // the texts' x of 214.
        var land1 = LandPicture(rect, new Vector2(178f, -62f));
        var land2 = LandPicture(rect, new Vector2(178f, -100f));
        // A child of the second land picture, so it is shown, hidden and moved along with it.
        var wrong = GameUi.Label(land2.RectTransform, "X", 20, new Color(0.93f, 0.34f, 0.33f), TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(wrong.RectTransform, 0f, 0f, 0f, 0f);
        var desc = Text(rect, 17, GameUi.Bark, false, new Vector2(178f, -128f), new Vector2(304f, 64f));
        desc.HorizontalOverflow = HorizontalWrapMode.Wrap;

        // This holder and the re-record one below take the same place, so the two buttons overlap
        // if both are shown. The panel gets the button inside as _adoptGO, not the holder.
        var adoptGo = DefaultControls.NewRect("Adopt", rect, new Vector2(300f, 120f));
        GameUi.Place(adoptGo, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(300f, 120f));
        var adopt = PriceButton(adoptGo, "Adopt Button", "ADOPT", GameUi.Leaf, out var adoptCost, out var adoptOn, out var adoptOff);

        var editGo = DefaultControls.NewRect("Re-record", rect, new Vector2(300f, 120f));
        GameUi.Place(editGo, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(300f, 120f));
        var edit = PriceButton(editGo, "Edit Button", "RE-RECORD", GameUi.Sky, out var editCost, out var editOn, out var editOff);
        var record = RecordFace(edit);

        // Off before the component is added, since its fields must be set by the first activation.
        rect.SceneObject.SetActive(false);
        var panel = rect.SceneObject.AddComponent<CollectionDetailPanel>();
        (panel._nameText, panel._incomeText, panel._incomeText2, panel._descText) = (name, income, income2, desc);
        (panel._animalIcon, panel._animalIconShadow, panel.imgLand1, panel.imgLand2) = (icon, shadow, land1, land2);
        (panel._adoptButton, panel._adoptCostText, panel._adoptButtonFrame_ON, panel._adoptButtonFrame_OFF) =
            (adopt, adoptCost, adoptOn, adoptOff);
        (panel._editButton, panel._editCostText, panel._editButtonFrame_ON, panel._editButtonFrame_OFF) =
            (edit, editCost, editOn, editOff);
        (panel._adoptGO, panel._recordEditBtn) = (adopt.SceneObject, record);
        rect.SceneObject.SetActive(true);
        // The short activation lets the component start up with its fields in place; after it the
        // panel waits hidden.
        rect.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The position is measured from the parent's top left corner, so y is negative going down.
    /// Rich text is on, so markup in the strings takes effect.
    /// </summary>
    private static Text Text(RectTransform parent, int size, Color color, bool bold, Vector2 at, Vector2 box)
    {
        var label = GameUi.Label(parent, "", size, color, TextAnchor.MiddleLeft, bold);
        label.SupportRichText = true;
        GameUi.Place(label.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), at, box);
        return label;
    }

    private static Image LandPicture(RectTransform parent, Vector2 at)
    {
        var rect = DefaultControls.NewRect("Land", parent, new Vector2(30f, 30f));
        GameUi.Place(rect, new Vector2(0f, 1f), new Vector2(0f, 1f), at, new Vector2(30f, 30f));
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A big button with its caption above a gold price; its frame looks say whether the price is affordable.</summary>
    private static Button PriceButton(RectTransform parent, string name, string caption, Color color, out Text cost,
        out SceneObject on, out SceneObject off)
    {
        // The button's own caption stays empty, because a separate title takes the upper part and
        // the price the lower.
        var button = GameUi.Button(parent, name, "", new Vector2(260f, 96f), color, 26);
        GameUi.Place(button.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 96f));
        // ON is fully clear and lets the button's colour through, while OFF lays half-opaque grey
        // over it. Both start active, so whoever receives them has to switch between them.
        var onPanel = DefaultControls.CreatePanel(button.RectTransform, "Frame ON", Vector2.Zero, new Color(1f, 1f, 1f, 0f));
        DefaultControls.Stretch(onPanel.RectTransform, 0f, 0f, 0f, 0f);
        var offPanel = DefaultControls.CreatePanel(button.RectTransform, "Frame OFF", Vector2.Zero, new Color(0.3f, 0.3f, 0.3f, 0.5f));
        DefaultControls.Stretch(offPanel.RectTransform, 0f, 0f, 0f, 0f);
        // The frames cover the whole button, so they are kept out of pointer hits and leave those
        // to its own graphic.
        foreach (var panel in new[] { onPanel, offPanel }) panel.GetComponent<Image>()!.RaycastTarget = false;
        // Made after the frames, so that the title, coin and price draw over the grey and stay
        // readable.
        var title = GameUi.Label(button.RectTransform, caption, 26, Color.White, TextAnchor.MiddleCenter, true);
        GameUi.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(240f, 40f));
        if (GameUi.Icon(button.RectTransform, "Art/Icons/Gold", new Vector2(30f, 30f)) is { } gold)
            GameUi.Place(gold.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-70f, 10f), new Vector2(30f, 30f));
        cost = GameUi.Label(button.RectTransform, "", 24, Color.White, TextAnchor.MiddleLeft, true);
        GameUi.Place(cost.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(20f, 8f), new Vector2(150f, 34f));
        on = onPanel.SceneObject;
        off = offPanel.SceneObject;
        return button;
    }

    /// <summary>The re-recording counter on the re-record button: free uses left, or "+5 RECORD" for an advert.</summary>
    private static RecordEditButton RecordFace(Button edit)
    {
        var badge = DefaultControls.CreatePanel(edit.RectTransform, "Uses", Vector2.Zero, GameUi.Berry).RectTransform;
        // Centred 6 in from the top right corner, so the 40 wide badge sticks out by 14 on both
        // sides of it.
        GameUi.Place(badge, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-6f, -6f), new Vector2(40f, 40f));
        var free = GameUi.Label(badge, "", 20, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(free.RectTransform, 0f, 0f, 0f, 0f);
        var advert = DefaultControls.CreatePanel(edit.RectTransform, "Advert", Vector2.Zero, GameUi.Plum).RectTransform;
        // Its lower edge stands 2 above the button, which keeps it clear of the caption.
        GameUi.Place(advert, new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(170f, 30f));
        var perAd = GameUi.Label(advert, "", 18, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(perAd.RectTransform, 0f, 0f, 0f, 0f);
        var record = edit.SceneObject.AddComponent<RecordEditButton>();
        record.SetParts(edit, advert.SceneObject, perAd, badge.SceneObject, free);
        return record;
    }
}
