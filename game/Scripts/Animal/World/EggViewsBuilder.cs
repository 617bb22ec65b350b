/*
 * Builds the HUD's egg views entirely in code and returns them together, so that scenes and the
 * game's start-up can wire them without prefabs. Build runs one builder for each view; the
 * catalogue is needed just for the reveal view, which takes its animal pictures from it.
 * FullScreen, Card and At are the shared layout helpers: a stretched dim root, a centred panel,
 * and placement by offset from the parent's centre. Each builder switches its root off early,
 * fills it with controls, and connects the view component to them before returning it.
 */
using EchoEngine;

/// <summary>
/// The egg views built in code under the HUD: the full-screen egg view with its coin popup, the reveal view with
/// the gacha, the adopt view and the egg dealer. Each starts hidden.
/// </summary>
public static partial class EggViewsBuilder
{
    /// <summary>
    /// Copying this struct copies references, so each copy points at the same four views.
    /// </summary>
    public readonly record struct Views(EggAnimationUI EggView, UnlockView Unlock, AdoptView Adopt, ShopEggUI Shop);

    public static Views Build(RectTransform hud, IReadOnlyList<AnimalAssetData> catalogue)
    {
        var eggView = BuildEggView(hud);
        var unlock = BuildUnlockView(hud, catalogue);
        var adopt = BuildAdoptView(hud);
        var shop = BuildShop(hud);
        // These calls come after the builders have returned, so a view already has its parts when
        // it is made current.
        eggView.MakeCurrent();
        unlock.MakeCurrent();
        adopt.MakeCurrent();
        return new Views(eggView, unlock, adopt, shop);
    }

    /// <summary>
    /// Returns a root that is still active; the caller switches it off before adding anything. The
    /// zero size does not matter, because stretching with zero margins ties the rectangle to the
    /// HUD's edges and it follows the HUD's size.
    /// </summary>
    private static RectTransform FullScreen(RectTransform hud, string name, Color dim)
    {
        var rect = DefaultControls.NewRect(name, hud, Vector2.Zero);
        DefaultControls.Stretch(rect, 0f, 0f, 0f, 0f);
        var shade = rect.SceneObject.AddComponent<Image>();
        shade.Color = dim;
        return rect;
    }

    /// <summary>
    /// Returns the panel's rectangle rather than the panel, ready to serve as the parent of further
    /// controls.
    /// </summary>
    private static RectTransform Card(RectTransform parent, string name, Vector2 size, Color color)
    {
        var card = DefaultControls.CreatePanel(parent, name, size, color);
        return GameUi.Place((RectTransform)card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
    }

    /// <summary>
    /// Anchors a control to its parent's centre with y pointing up: (0, 255) in a card 600 high is
    /// 45 below the top edge. It returns the component it was given, so a call can be chained. The
    /// object must have a RectTransform, or the cast throws.
    /// </summary>
    private static T At<T>(T component, Vector2 position, Vector2 size) where T : Component
    {
        GameUi.Place((RectTransform)component.Transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);
        return component;
    }

    private static EggAnimationUI BuildEggView(RectTransform hud)
    {
        var root = FullScreen(hud, "EggAnimationUI", new Color(0.08f, 0.06f, 0.16f, 0.82f));
        root.SceneObject.SetActive(false);
        var rays = GameUi.Icon(root, "Art/Icons/Sparkles", new Vector2(420f, 420f));
        // The rays are optional decoration. They are created before the egg and share its centre,
        // so they form the faint layer behind it.
        if (rays is not null) At(rays, new Vector2(0f, 40f), new Vector2(420f, 420f)).Color = new Color(1f, 1f, 1f, 0.35f);
        var eggRect = DefaultControls.NewRect("Egg", root, new Vector2(260f, 325f));
        At(eggRect, new Vector2(0f, 40f), new Vector2(260f, 325f));
        var egg = eggRect.SceneObject.AddComponent<Image>();
        egg.PreserveAspect = true;
        var title = GameUi.Label(root, "Your egg is hatching!", 30, Color.White, TextAnchor.MiddleCenter, bold: true);
        At(title, new Vector2(0f, 260f), new Vector2(500f, 50f));
        SceneObject? mythic = null;
        // The star is also optional: mythic stays null if its picture is missing, and the view is
        // handed that null. The icon is created at 120 and At then sets it to 90.
        if (GameUi.Icon(root, "Art/Icons/Star", new Vector2(120f, 120f)) is { } star)
        {
            At(star, new Vector2(120f, 170f), new Vector2(90f, 90f));
            mythic = star.SceneObject;
            mythic.SetActive(false);
        }
        var popup = BuildCoinPopup(root);
        var view = root.SceneObject.AddComponent<EggAnimationUI>();
        view.SetParts(egg, eggRect, popup, mythic);
        // Walks the enum, so a new egg type gets its entry here without a change, as long as
        // EggArt can supply its idle sprite.
        foreach (var type in Enum.GetValues<AnimalEggConfig.EggType>())
            view.EggConfigs.Add(new EggAnimationUI.EggConfig { EggType = type, _idleSprite = EggArt.IdleSprite(type) });
        return view;
    }

    /// <summary>
    /// Builds the popup as a child of the egg view, so it can be seen only while that view is
    /// active as well as itself.
    /// </summary>
    private static CoinRewardPopup BuildCoinPopup(RectTransform parent)
    {
        var root = DefaultControls.NewRect("CoinRewardPopup", parent, new Vector2(360f, 200f));
        At(root, new Vector2(0f, 20f), new Vector2(360f, 200f));
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        var panel = Card(root, "Panel", new Vector2(340f, 180f), GameUi.Cream);
        // The money bag is preferred, then the coin; with neither, the popup gets a null icon and
        // shows the amount alone.
        var icon = GameUi.Icon(panel, "Art/Icons/MoneyBag", new Vector2(96f, 96f)) ?? GameUi.Icon(panel, "Art/Coins/Coin", new Vector2(96f, 96f));
        if (icon is not null) At(icon, new Vector2(-100f, 10f), new Vector2(96f, 96f));
        var amountObject = DefaultControls.NewRect("Amount", panel, new Vector2(200f, 80f));
        At(amountObject, new Vector2(50f, 10f), new Vector2(200f, 80f));
        var amount = amountObject.SceneObject.AddComponent<RichText>();
        amount.FontSize = 46;
        amount.FontStyle = FontStyle.Bold;
        amount.Color = GameUi.Bark;
        amount.Alignment = TextAnchor.MiddleCenter;
        var caption = GameUi.Label(panel, "coins!", 22, GameUi.Ink);
        At(caption, new Vector2(50f, -50f), new Vector2(200f, 30f));
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<CoinRewardPopup>();
        popup.canvasGroup = group;
        popup.panel = panel;
        popup.icon = icon is null ? null : (RectTransform)icon.Transform;
        popup.amountText = amount;
        // The popup's parts are assigned as plain fields, so Rebind has to come after all of them;
        // called earlier, it would run before they hold these objects.
        popup.Rebind();
        return popup;
    }

    private static UnlockView BuildUnlockView(RectTransform hud, IReadOnlyList<AnimalAssetData> catalogue)
    {
        var root = FullScreen(hud, "UnlockView", new Color(0.05f, 0.05f, 0.12f, 0.8f));
        root.SceneObject.SetActive(false);
        var card = Card(root, "Card", new Vector2(440f, 620f), GameUi.Cream);
        var banner = DefaultControls.CreatePanel(card, "Banner", new Vector2(440f, 86f), GameUi.Leaf);
        // Pinned by its top centre to the card's top edge, unlike the other controls, so the
        // banner stays at the top if the card's height changes.
        GameUi.Place((RectTransform)banner.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(440f, 86f));
        var name = GameUi.Label(banner.Transform, "", 32, Color.White, TextAnchor.MiddleCenter, bold: true);
        name.HorizontalOverflow = HorizontalWrapMode.Overflow;
        At(name, Vector2.Zero, new Vector2(420f, 80f));

        var glowRect = DefaultControls.NewRect("Glow", card, new Vector2(360f, 360f));
        At(glowRect, new Vector2(0f, 40f), new Vector2(360f, 360f));
        var glow = glowRect.SceneObject.AddComponent<Image>();
        glow.Sprite = GameUi.Sprite("Art/Icons/Sparkles");
        // Alpha is 0, so the glow is invisible until something raises it. At 360 against the
        // picture's 260 it reaches 50 past the animal on each side.
        glow.Color = new Color(1f, 0.9f, 0.4f, 0f);
        var pictureRect = DefaultControls.NewRect("Animal", card, new Vector2(260f, 260f));
        At(pictureRect, new Vector2(0f, 40f), new Vector2(260f, 260f));
        var picture = pictureRect.SceneObject.AddComponent<Image>();
        picture.PreserveAspect = true;

        var sprites = new List<AdoptUI.ImgSpriteConfig?>();
        // Loads the pictures of the whole catalogue while building, so the cost grows with its
        // size. An empty catalogue gives an empty array.
        foreach (var data in catalogue)
        {
            var idle = data.LoadIcon();
            // An icon path ending in "Cow" is looked up as "Art/Animals/Call/Cow". An animal
            // without a calling pose uses its idle picture for both.
            var call = Resources.Load<Sprite>(CallPath(data)) ?? idle;
            sprites.Add(new AdoptUI.ImgSpriteConfig { id = data.ID, _idle = idle, _voice = call });
        }
        var reveal = pictureRect.SceneObject.AddComponent<AdoptUI>();
        reveal.SetParts(sprites.ToArray(), picture, glow, null);

        var stampRect = DefaultControls.NewRect("Duplicate", card, new Vector2(300f, 80f));
        At(stampRect, new Vector2(0f, -40f), new Vector2(300f, 80f));
        var stampBack = DefaultControls.CreatePanel(stampRect, "Stamp", new Vector2(300f, 80f), GameUi.Berry);
        DefaultControls.Stretch((RectTransform)stampBack.Transform, 0f, 0f, 0f, 0f);
        var stampText = GameUi.Label(stampRect, "DUPLICATE", 36, Color.White, TextAnchor.MiddleCenter, bold: true);
        At(stampText, Vector2.Zero, new Vector2(300f, 80f));
        // The tilt is on the parent, so the back and the text lean together even though the
        // animation receives them as separate targets.
        stampRect.LocalRotation = Quaternion.AngleAxis(-12f, Vector3.Forward);
        stampRect.SceneObject.SetActive(false);
        var stamp = stampRect.SceneObject.AddComponent<DuplicateAnim>();
        stamp.stampTarget = (RectTransform)stampBack.Transform;
        stamp.textTarget = (RectTransform)stampText.Transform;

        // The view is added before the buttons because their listeners are bound to its methods;
        // its parts follow at the end, once they all exist.
        var view = root.SceneObject.AddComponent<UnlockView>();
        var open = GameUi.Button(card, "Open", "Open!", new Vector2(180f, 64f), GameUi.Sun, 26);
        At(open, new Vector2(-100f, -250f), new Vector2(180f, 64f));
        open.OnClick.AddListener(view.PlayAnimAdopt);
        view.SetOpenControl(open.SceneObject);
        var next = GameUi.Button(card, "Continue", "Continue", new Vector2(180f, 64f), GameUi.Leaf, 26);
        At(next, new Vector2(100f, -250f), new Vector2(180f, 64f));
        next.OnClick.AddListener(view.OnFinishUnlockView);
        // The banner is the one image in the colour list, and the first colour is the one it was
        // built with.
        view.SetParts(name, reveal, stampRect.SceneObject,
            [new UnlockView.ChangeColorData { changeColorImg = (Image)banner, changeColor = [GameUi.Leaf, GameUi.Sky, GameUi.Plum] }]);
        return view;
    }

    /// <summary>The calling pose of an animal: its icon's name under the calling pictures.</summary>
    public static string CallPath(AnimalAssetData data) =>
        "Art/Animals/Call/" + Path.GetFileName(data.IconPath ?? "");
}
