/*
 * Builds the park's windows and buff controls in code under one HUD rectangle and keeps them
 * reachable. Build makes the two shops and the house window, then Buff fills in the remaining
 * members, and after that the result is published as Current. The builders lay out labels,
 * pictures and buttons and hand them to UI components. Where an object is switched off before its
 * component is added, the fields are wired before that component can wake.
 */
using EchoEngine;

/// <summary>
/// The park's HUD windows: the area shop, the camp shop, the house upgrade, and the income-buff button with its
/// countdown and the "x2" badge.
/// </summary>
public sealed class ParkHud
{
    /// <summary>
    /// Null until Build has finished; a later Build replaces it.
    /// </summary>
    public static ParkHud? Current { get; private set; }

    public required AreaShopUI AreaShop;
    public required CampShopUI CampShop;
    public required UIHouseUpgrade HouseUpgrade;
    public required Button BuffButton;
    public required SceneObject X2Icon;
    public required Text BuffTime;

    public void ShowAreaShop() => AreaShop.Show();

    public void ShowCampShop() => CampShop.Show();

    /// <summary>
    /// HouseWindow leaves this window inactive, so activating its object is what opens it.
    /// </summary>
    public void ShowHouseUpgrade() => HouseUpgrade.SceneObject.SetActive(true);

    public static ParkHud Build(RectTransform hud)
    {
        // Required members must be set in the initialiser, so the three buff members get null here
        // and Buff assigns them before the object can be reached through Current.
        var built = new ParkHud
        {
            AreaShop = BuildAreaShop(hud),
            CampShop = BuildCampShop(hud),
            HouseUpgrade = HouseWindow(hud),
            BuffButton = null!,
            X2Icon = null!,
            BuffTime = null!,
        };
        Buff(hud, built);
        Current = built;
        return built;
    }

    private static AreaShopUI BuildAreaShop(RectTransform hud)
    {
        var (window, card) = ParkWindows.Window(hud, "Area Shop", "New Lands", new Vector2(480f, 340f));
        var wind = ParkWindows.Row(card, "Wind Island", "Art/Lands/Icon/Sanctum", 84f);
        var cave = ParkWindows.Row(card, "Deep Cave", "Art/Lands/Icon/Gloom", 196f);
        var shop = window.SceneObject.AddComponent<AreaShopUI>();
        (shop._costText_WindIsland, shop._windIslandFrame_ON, shop._windIslandFrame_OFF, shop._buyWindIslandButton) =
            (wind.Price, wind.On, wind.Off, wind.Buy);
        (shop._costText_DeepCave, shop._deepCaveFrame_ON, shop._deepCaveFrame_OFF, shop._buyDeepCaveButton) =
            (cave.Price, cave.On, cave.Off, cave.Buy);
        ParkWindows.Close(card).OnClick.AddListener(shop.OnClickCloseButton);
        var note = GameUi.Label(card, "The cave's echo slows its animals' songs.", 16, GameUi.Bark);
        GameUi.Place(note.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f),
            new Vector2(440f, 28f));
        return shop;
    }

    private static CampShopUI BuildCampShop(RectTransform hud)
    {
        var (window, card) = ParkWindows.Window(hud, "Camp Shop", "Camps", new Vector2(480f, 560f));
        var shop = window.SceneObject.AddComponent<CampShopUI>();
        CampType[] order = [CampType.Jungle, CampType.Forest, CampType.Snow, CampType.Savannah];
        for (int i = 0; i < order.Length; i++)
        {
            // Array order decides the row order, with rows 110 apart: i = 0, 1, 2, 3 gives 84,
            // 194, 304, 414.
            var row = ParkWindows.Row(card, order[i] + " Camp", "Art/Icons/Camp", 84f + i * 110f);
            // The cell's object is found as the buy button's parent, so this depends on how Row
            // nests that button.
            var cellObject = row.Buy.RectTransform.Parent!.SceneObject;
            // Switched off while CampCell is added, so its enable step runs with type, frames,
            // price and button already set.
            cellObject.SetActive(false);
            var cell = cellObject.AddComponent<CampCell>();
            (cell._campType, cell._frame_ON, cell._frame_OFF, cell._costText, cell._buyButton) =
                (order[i], row.On, row.Off, row.Price, row.Buy);
            cellObject.SetActive(true);
            shop._campCellList.Add(cell);
        }
        ParkWindows.Close(card).OnClick.AddListener(shop.OnClickCloseButton);
        return shop;
    }

    private static UIHouseUpgrade HouseWindow(RectTransform hud)
    {
        var (window, card) = ParkWindows.Window(hud, "House Upgrade", "My House", new Vector2(480f, 520f));
        // Inactive before UIHouseUpgrade is added below, so the component first wakes when the
        // window is opened, with its parts in place.
        window.SceneObject.SetActive(false);
        var current = Picture(card, new Vector2(-110f, 90f));
        var next = Picture(card, new Vector2(110f, 90f));
        var arrow = GameUi.Label(card, ">", 48, GameUi.Bark, TextAnchor.MiddleCenter, true);
        GameUi.Place(arrow.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(60f, 60f));
        var txtCurrent = LevelLabel(card, new Vector2(-110f, -10f));
        var txtNext = LevelLabel(card, new Vector2(110f, -10f));
        var description = GameUi.Label(card, "", 18, GameUi.Ink);
        description.HorizontalOverflow = HorizontalWrapMode.Wrap;
        GameUi.Place(description.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -58f),
            new Vector2(420f, 50f));
        var bonus = GameUi.Label(card, "", 22, new Color(0.2f, 0.55f, 0.2f), TextAnchor.MiddleCenter, true);
        GameUi.Place(bonus.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -104f),
            new Vector2(420f, 34f));

        // One container holds the button and the price, so both can be hidden together. The 220
        // wide button on the left and the 180 wide price on the right leave 20 of the 420 between
        // them.
        var upgrade = DefaultControls.NewRect("Upgrade", card, new Vector2(420f, 80f));
        GameUi.Place(upgrade, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(420f, 80f));
        var button = GameUi.Button(upgrade, "Upgrade Button", "Upgrade", new Vector2(220f, 64f), GameUi.Leaf, 24);
        GameUi.Place(button.RectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(220f, 64f));
        var costBack = DefaultControls.CreatePanel(upgrade, "Cost Back", new Vector2(180f, 48f), new Color(0.3f, 0.22f, 0.16f, 0.9f));
        GameUi.Place(costBack.RectTransform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(180f, 48f));
        var cost = GameUi.Label(costBack.RectTransform, "", 24, new Color(1f, 0.86f, 0.3f), TextAnchor.MiddleCenter, true);
        GameUi.GoldPrice(cost, 32f, 10f, 16);
        // Sits over the same bottom strip as the upgrade container, so the two would overlap if
        // shown together.
        var max = GameUi.Label(card, "The finest house in the park!", 22, GameUi.Bark, TextAnchor.MiddleCenter, true);
        GameUi.Place(max.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(420f, 48f));

        // The close button is handed over without a listener, unlike in the shops, where the
        // builder adds one.
        var ui = window.SceneObject.AddComponent<UIHouseUpgrade>();
        (ui.imgCurrent, ui.imgNext, ui.txtCurrent, ui.txtNext, ui.txtDescription, ui.txtBonus, ui.txtCost) =
            (current, next, txtCurrent, txtNext, description, bonus, cost);
        (ui.btnUpgrade, ui.btnClose, ui.goUpgrade, ui.goUpgradeMax) =
            (button, ParkWindows.Close(card), upgrade.SceneObject, max.SceneObject);
        return ui;
    }

    /// <summary>
    /// Returns the inner image, which has no sprite yet, not its backing. The image is 150 by 130
    /// on a 170 by 150 panel, leaving a margin of 10 on each side.
    /// </summary>
    private static Image Picture(RectTransform card, Vector2 at)
    {
        var back = DefaultControls.CreatePanel(card, "Picture Back", new Vector2(170f, 150f), ParkWindows.RowColour).RectTransform;
        GameUi.Place(back, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, new Vector2(170f, 150f));
        var rect = DefaultControls.NewRect("Picture", back, new Vector2(150f, 130f));
        GameUi.Place(rect, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 130f));
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// As wide as a picture's backing and placed at the same x, so each label sits centred under
    /// its picture.
    /// </summary>
    private static Text LevelLabel(RectTransform card, Vector2 at)
    {
        var label = GameUi.Label(card, "", 22, GameUi.Ink, TextAnchor.MiddleCenter, true);
        GameUi.Place(label.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, new Vector2(170f, 30f));
        return label;
    }

    private static void Buff(RectTransform hud, ParkHud built)
    {
        var button = GameUi.Button(hud, "Buff Button", "", new Vector2(120f, 120f), GameUi.Sun, 18);
        GameUi.Place(button.RectTransform, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(84f, 120f),
            new Vector2(120f, 120f));
        // The icon is optional; without it the button is still built. It sits 14 above the centre,
        // leaving the lower part to the countdown.
        if (GameUi.Icon(button.RectTransform, "Art/Icons/X2", new Vector2(72f, 72f)) is { } icon)
            GameUi.Place(icon.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 14f),
                new Vector2(72f, 72f));
        // Looked up before the countdown label is added, so the search cannot return that label.
        // The button must bring a text of its own, even for an empty caption.
        var caption = button.GetComponentInChildren<Text>(true)!;
        caption.Text = "";
        var time = GameUi.Label(button.RectTransform, "", 16, Color.White, TextAnchor.LowerCenter, true);
        DefaultControls.Stretch(time.RectTransform, 2f, 8f, 2f, 0f);
        // Parented to the HUD and not to the button, so it can show while the button is hidden.
        var badge = DefaultControls.CreatePanel(hud, "X2 Active", new Vector2(150f, 44f), new Color(0.9f, 0.3f, 0.2f, 0.95f));
        GameUi.Place(badge.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -96f),
            new Vector2(150f, 44f));
        var badgeText = GameUi.Label(badge.RectTransform, "INCOME x2", 20, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(badgeText.RectTransform, 0f, 0f, 0f, 0f);
        badge.SceneObject.SetActive(false);
        button.SceneObject.SetActive(false);
        built.BuffButton = button;
        built.X2Icon = badge.SceneObject;
        built.BuffTime = time;
        // The manager gets an object of its own, so hiding the button does not disable it. That
        // object is inactive while the component is added, so the manager wakes with its button,
        // text and badge set.
        var managerObject = new SceneObject("Buff Manager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<BuffManager>();
        (manager.buffButton, manager.timeText, manager.x2Icon) = (button, time, badge.SceneObject);
        managerObject.SetActive(true);
    }
}
