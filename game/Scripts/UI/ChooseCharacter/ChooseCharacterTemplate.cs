/*
 * Builds the whole choice view in code and registers the builder under one path. Build lays out
 * the parts on the root object it is handed, from the dimmed backdrop to the buttons, and
 * LookButton makes one selectable cell per starting look. ChooseCharacterUI goes on last and
 * receives the buttons and the name field, whose clicks and text it handles from then on.
 * GiveCostume is left unset here, so the opener has to supply it before a confirm can give a
 * costume.
 */
using EchoEngine;

/// <summary>
/// The character choice's view, registered as the template "UI/ChooseCharacterUI" that the game manager opens on
/// the first start: a card with the two starting looks, the name field, the confirm and close buttons.
/// </summary>
public static class ChooseCharacterTemplate
{
    public const string Path = "UI/ChooseCharacterUI";
    /// <summary>
    /// Order counts: the cells run from left to right in it, and ChooseCharacterUI preselects the
    /// first.
    /// </summary>
    public static readonly CostumeID[] StartingLooks = [CostumeID.Girl, CostumeID.Boy];

    public static void Register()
    {
        // Skips a path that is already registered, so Register can be called more than once.
        if (!Templates.IsRegistered(Path)) Templates.Register(Path, Build);
    }

    private const float RibbonWidth = 360f;

    /// <summary>Share of the ribbon's width each folded tail and the band's rim take at either end.</summary>
    public const float RibbonTailShare = 0.13f;

    public static void Build(SceneObject rootObject)
    {
        // Reuses a RectTransform the root already has; otherwise one is added and read back
        // through Transform.
        var root = rootObject.Transform as RectTransform ?? (RectTransform)rootObject.AddComponent<RectTransform>().Transform;
        DefaultControls.Stretch(root, 0f, 0f, 0f, 0f);
        var dim = rootObject.AddComponent<Image>();
        dim.Color = new Color(0.05f, 0.08f, 0.1f, 0.72f);

        var card = DefaultControls.NewRect("Card", root, new Vector2(470f, 600f));
        GameUi.Place(card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(470f, 600f));
        var cardImage = card.SceneObject.AddComponent<Image>();
        cardImage.Sprite = GameUi.Sprite("Art/UI/PopupFrame");
        cardImage.ImageType = ImageType.Sliced;

        var ribbon = DefaultControls.NewRect("Title", card, new Vector2(RibbonWidth, 80f));
        GameUi.Place(ribbon, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(RibbonWidth, 80f));
        ribbon.SceneObject.AddComponent<Image>().Sprite = GameUi.Sprite("Art/UI/PanelHeader");
        var title = GameUi.Label(ribbon, "Choose your keeper", 26, Color.White, TextAnchor.MiddleCenter, bold: true);
        // The words stay on the ribbon's band, clear of its folded tails.
        float tails = RibbonWidth * RibbonTailShare;
        // 360 * 0.13 = 46.8 stays free on either side, which leaves 266.4 for the words; best fit
        // then shrinks them from 26 to no less than 18.
        DefaultControls.Stretch(title.RectTransform, tails, 8f, tails, 0f);
        title.HorizontalOverflow = HorizontalWrapMode.Overflow;
        title.ResizeTextForBestFit = true;
        title.ResizeTextMinSize = 18;
        title.ResizeTextMaxSize = 26;

        var buttons = new List<ChooseCharacterButton?>();
        // The centres fall at x = -105 and 105, so the 180 wide cells leave a gap of 30. The
        // spacing suits two looks: a third would be centred at 315, past the card's half width of
        // 235.
        for (int i = 0; i < StartingLooks.Length; i++)
            buttons.Add(LookButton(card, StartingLooks[i], new Vector2(-105f + 210f * i, 90f)));

        var label = GameUi.Label(card, "Your name", 22, GameUi.Ink, TextAnchor.MiddleCenter, bold: true);
        GameUi.Place(label.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -70f), new Vector2(300f, 30f));
        var field = DefaultControls.CreateInputField(card, "Player123", new Vector2(320f, 56f));
        GameUi.Place(field.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(320f, 56f));
        if (field.TextComponent is Text fieldText)
        {
            fieldText.FontSize = 26;
            fieldText.Alignment = TextAnchor.MiddleCenter;
            fieldText.Color = GameUi.Ink;
        }

        var confirm = Skinned(GameUi.Button(card, "Confirm", "Let's go!", new Vector2(240f, 66f), Color.White, 26), "Art/UI/Button_Green");
        GameUi.Place(confirm.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(240f, 66f));
        var close = Skinned(GameUi.Button(card, "Close", "", new Vector2(64f, 66f), Color.White, 26), "Art/UI/ButtonRound_Red");
        GameUi.Place(close.RectTransform, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-18f, -18f), new Vector2(60f, 62f));
        // The icon lies over the button, so it is kept out of pointer hits; if there is no icon
        // the button goes without.
        if (GameUi.Icon(close.Transform, "Art/Icons/Close", new Vector2(34f, 34f)) is { } x) x.RaycastTarget = false;

        // ChooseCharacterUI.OnCreate reads these fields to hook up the clicks and fill in the
        // name, so they have to be set before it runs.
        var view = rootObject.AddComponent<ChooseCharacterUI>();
        view._choosegButtons = buttons.ToArray();
        view._cfButton = confirm;
        view._closeBtn = close;
        view._characterName = field;
    }

    /// <summary>
    /// Both backs fill the cell, and ChooseCharacterButton.Choose shows one while hiding the other.
    /// The position is that of the cell's centre, measured from the card's centre.
    /// </summary>
    private static ChooseCharacterButton LookButton(RectTransform card, CostumeID look, Vector2 at)
    {
        var rect = DefaultControls.NewRect(look + " Button", card, new Vector2(180f, 200f));
        GameUi.Place(rect, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, new Vector2(180f, 200f));
        var bottom = DefaultControls.NewRect("Unselected", rect, new Vector2(180f, 200f));
        DefaultControls.Stretch(bottom, 0f, 0f, 0f, 0f);
        var bottomImage = bottom.SceneObject.AddComponent<Image>();
        bottomImage.Sprite = GameUi.Sprite("Art/UI/Cell_Off");
        bottomImage.ImageType = ImageType.Sliced;
        var chosen = DefaultControls.NewRect("Selected", rect, new Vector2(180f, 200f));
        DefaultControls.Stretch(chosen, 0f, 0f, 0f, 0f);
        var chosenImage = chosen.SceneObject.AddComponent<Image>();
        chosenImage.Sprite = GameUi.Sprite("Art/UI/Cell_Select");
        chosenImage.ImageType = ImageType.Sliced;
        // The art is found by the enum name, such as Art/Player/Icon/Girl, so renaming a costume
        // needs its art renamed too. The cell can do without a portrait.
        var portrait = GameUi.Icon(rect, "Art/Player/Icon/" + look, new Vector2(140f, 140f));
        if (portrait is not null)
        {
            portrait.RaycastTarget = false;
            GameUi.Place(portrait.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), new Vector2(140f, 140f));
        }
        var name = GameUi.Label(rect, look.ToString(), 22, GameUi.Ink, TextAnchor.MiddleCenter, bold: true);
        GameUi.Place(name.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(160f, 30f));
        // Fully transparent but still the button's graphic, so the click area is the whole 180 by
        // 200 cell whichever back is shown.
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = new Color(1f, 1f, 1f, 0f);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var choice = rect.SceneObject.AddComponent<ChooseCharacterButton>();
        choice._costumeID = look;
        choice._button = button;
        choice._choose = chosen;
        choice._bottom = bottom;
        return choice;
    }

    /// <summary>
    /// If the graphic is not an Image or the art is missing, the button keeps the look
    /// GameUi.Button gave it. White stops the old tint from colouring the art.
    /// </summary>
    private static Button Skinned(Button button, string art)
    {
        if (button.TargetGraphic is Image image && GameUi.Sprite(art) is { } sprite)
        {
            image.Sprite = sprite;
            image.ImageType = ImageType.Sliced;
            image.Color = Color.White;
        }
        return button;
    }
}
