/*
 * Builds the egg objects for the map, one complete egg for each call to Build. The renderer,
 * trigger, break animation, EgePrefab and click handler go on one object, and BuildPanel hangs a
 * world-space canvas under it. Egg and panel refer to each other, so the EgePrefab is created
 * first, passed to BuildPanel, and then given the finished panel through SetParts. The egg and its
 * panel are both returned switched off.
 */
using EchoEngine;

/// <summary>
/// The map egg templates built in code: the painted egg, its rocking and break, a trigger on the "Egge" layer and a
/// small world-space panel with the price, the time left and a buy button the mouse can press.
/// </summary>
public static class EggTemplates
{
    public static readonly Vector2 PanelSize = new(190f, 96f);

    /// <summary>An inactive template named after its type; names never contain one another.</summary>
    public static EgePrefab Build(AnimalEggConfig.EggType type, Transform parent)
    {
        var egg = new SceneObject(TemplateName(type));
        // Switched off before it is parented or given components, so the egg is not active at any
        // point while half built.
        egg.SetActive(false);
        egg.Transform.SetParent(parent, false);
        egg.Layer = Layers.NameToLayer("Egge");
        var renderer = egg.AddComponent<SpriteRenderer>();
        renderer.Sprite = EggArt.IdleSprite(type);
        renderer.SortingOrder = 5;
        var trigger = egg.AddComponent<CapsuleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(1f, 1.25f);
        // The capsule's centre sits 0.55 up and its height is 1.25, so it covers local y from
        // -0.075 to 1.175, which puts its foot almost at the egg's origin.
        trigger.Offset = new Vector2(0f, 0.55f);
        var animation = egg.AddComponent<EggAnimation>();
        animation.SetSprites(renderer, EggArt.IdleSprite(type), EggArt.BreakFrames(type));
        animation.SetBreak(0.08f, hideWhenDone: false, destroyWhenDone: false);
        var prefab = egg.AddComponent<EgePrefab>();
        var panel = BuildPanel(egg.Transform, prefab);
        prefab.SetParts(panel, animation, null, type);
        var clickable = egg.AddComponent<EggClickable>();
        // The click area is the same collider as the trigger, so resizing one resizes the other.
        clickable.area = trigger;
        clickable.egg = prefab;
        return prefab;
    }

    /// <summary>
    /// The last arm builds the name from the enum member, so a further type needs no new case; an
    /// undefined value such as 9 would give "9Egg".
    /// </summary>
    public static string TemplateName(AnimalEggConfig.EggType type) => type switch
    {
        AnimalEggConfig.EggType.Normal => "NormalEgg",
        AnimalEggConfig.EggType.Rare => "RareEgg",
        AnimalEggConfig.EggType.Epic => "EpicEgg",
        _ => type + "Egg",
    };

    private static BuyEgePanel BuildPanel(Transform egg, EgePrefab prefab)
    {
        var canvasObject = new SceneObject("BuyEgePanel", typeof(RectTransform));
        canvasObject.Transform.SetParent(egg, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvasObject.AddComponent<GraphicRaycaster>();
        var rect = (RectTransform)canvasObject.Transform;
        rect.SizeDelta = PanelSize;
        // Layout is done in panel units and shrunk here: 190 by 96 becomes 1.71 by 0.864 in the
        // egg's space. Centred at y 1.8, the panel's lower edge is near 1.37, clear of the
        // collider's top at 1.175.
        rect.LocalScale = new Vector3(0.009f, 0.009f, 1f);
        rect.LocalPosition = new Vector3(0f, 1.8f, 0f);
        var card = DefaultControls.CreatePanel(rect, "Card", PanelSize, new Color(1f, 0.97f, 0.9f, 0.96f));
        DefaultControls.Stretch((RectTransform)card.Transform, 0f, 0f, 0f, 0f);

        var time = GameUi.Label(rect, "", 14, GameUi.Ink, TextAnchor.MiddleCenter, bold: true);
        time.HorizontalOverflow = HorizontalWrapMode.Overflow;
        GameUi.Place((RectTransform)time.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(186f, 26f));

        var buy = GameUi.Button(rect, "Buy", "", new Vector2(132f, 52f), GameUi.Leaf, 22);
        GameUi.Place((RectTransform)buy.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(132f, 52f));
        // Looked up while the button has no other labels, so the search cannot return the coin or
        // ads text added below. It is blanked because those two groups bring their own text.
        var caption = buy.GetComponentInChildren<Text>(includeInactive: true);
        if (caption is not null) caption.Text = "";

        // The coin and ads groups cover the same 132 by 52 area of the button. Neither is switched
        // off here; the panel receives both to choose between.
        var coinHold = DefaultControls.NewRect("Coin", buy.Transform, new Vector2(132f, 52f));
        var coinIcon = GameUi.Icon(coinHold, "Art/Coins/Coin", new Vector2(30f, 30f));
        if (coinIcon is not null) GameUi.Place((RectTransform)coinIcon.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(30f, 30f));
        var coinText = GameUi.Label(coinHold, "", 24, Color.White, TextAnchor.MiddleCenter, bold: true);
        // Centred 14 right of the middle, the text box covers x 32 to 128 of the button, leaving
        // the left side to the icon at 10 to 40. Without an icon the text keeps its place.
        GameUi.Place((RectTransform)coinText.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(14f, 0f), new Vector2(96f, 46f));

        var adsHold = DefaultControls.NewRect("Ads", buy.Transform, new Vector2(132f, 52f));
        var adIcon = GameUi.Icon(adsHold, "Art/Icons/Advert", new Vector2(30f, 30f));
        if (adIcon is not null) GameUi.Place((RectTransform)adIcon.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(30f, 30f));
        var adsText = GameUi.Label(adsHold, "", 20, Color.White, TextAnchor.MiddleCenter, bold: true);
        GameUi.Place((RectTransform)adsText.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(14f, 0f), new Vector2(100f, 46f));

        var panel = canvasObject.AddComponent<BuyEgePanel>();
        panel.SetParts(prefab, buy, coinHold, adsHold, coinText, adsText, time);
        // The canvas has its own off state, so activating the egg alone does not bring up the
        // panel.
        canvasObject.SetActive(false);
        return panel;
    }
}
