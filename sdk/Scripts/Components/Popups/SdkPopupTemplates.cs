/*
 * Builds the popups' object trees in code and files each builder under a resource path, so popups
 * load by path like stored templates. Instantiate makes sure the builders are registered, loads
 * the template, clones it and hands back the component asked for. A builder lays out the controls
 * with SdkUiParts, adds the popup component to the root and fills its fields. The positions are
 * fixed numbers that depend on each other, so resizing one control can mean moving its neighbours.
 */
using EchoEngine;

/// <summary>
/// The SDK's popup templates, loadable by resource path: <see cref="AgeConsentPath"/>, <see cref="OptionConsentPath"/>,
/// <see cref="RatingPath"/> and <see cref="OtherGamesPath"/>. Registered once by <see cref="SdkRoot.Create"/>.
/// </summary>
public static class SdkPopupTemplates
{
    public const string AgeConsentPath = "Sdk/PopupAgeConsent";
    public const string OptionConsentPath = "Sdk/OptionSelectConsent";
    public const string RatingPath = "Sdk/PopupRating";
    public const string OtherGamesPath = "Sdk/OtherGames";

    /// <summary>Sorting order of the popups' canvases: above the game and the SDK's overlays.</summary>
    public const int PopupSortingOrder = 600;

    private static bool s_registered;

    /// <summary>
    /// Runs its registrations once; later calls return at the flag, so both startup and Instantiate
    /// may call it.
    /// </summary>
    public static void Register()
    {
        if (s_registered) return;
        s_registered = true;
        Templates.Register(AgeConsentPath, BuildAgeConsent);
        Templates.Register(OptionConsentPath, BuildOptionConsent);
        // The lambda fixes the star layout, because the builder takes a type besides the root. The
        // two-button layout has no path here.
        Templates.Register(RatingPath, root => BuildRating(root, PopupRating.Type.Star));
        Templates.Register(OtherGamesPath, BuildOtherGames);
    }

    /// <summary>A new popup of the template at <paramref name="path"/>, or null when none is registered.</summary>
    public static T? Instantiate<T>(string path) where T : Component
    {
        Register();
        var template = Resources.Load<SceneObject>(path);
        // T must be the component its builder adds to the root, since the lookup is made on the
        // cloned root object.
        return template is null ? null : EngineObject.Instantiate(template).GetComponent<T>();
    }

    internal static void BuildAgeConsent(SceneObject root)
    {
        var canvas = SdkUiParts.OverlayCanvas(root, PopupSortingOrder, out var scaler);
        var box = SdkUiParts.ContentBox(canvas);
        var card = SdkUiParts.Card(box, new Vector2(440f, 340f));
        // Hangs from its top edge: the card grows downwards when the submit button comes in.
        card.Pivot = new Vector2(0.5f, 1f);
        // The card stays anchored to the box's centre, so its top edge lies 150 above that point
        // and its 340 height reaches 190 below it.
        card.AnchoredPosition = new Vector2(0f, 150f);
        SdkUiParts.Place(SdkUiParts.Label(card, "How old are you?", 30, SdkUiParts.Ink, bold: true), 0, 24, 400, 44);
        SdkUiParts.Place(SdkUiParts.Label(card, "We ask so that the game suits you.", 18, SdkUiParts.Ink), 0, 70, 400, 30);

        var prev = SdkUiParts.Place(SdkUiParts.ColouredButton(card, "<", SdkUiParts.Orange, 34), -130, 116, 80, 80);
        var age = SdkUiParts.Place(SdkUiParts.Label(card, "20", 54, SdkUiParts.Ink, bold: true), 0, 116, 160, 80);
        var next = SdkUiParts.Place(SdkUiParts.ColouredButton(card, ">", SdkUiParts.Orange, 34), 130, 116, 80, 80);
        // The text is a format for PopupLayout.CountdownText: with 4.2 seconds left it gives
        // "Closing in 5 s".
        var countdown = SdkUiParts.Place(SdkUiParts.Label(card, "Closing in {0} s", 18, SdkUiParts.Ink), 0, 206, 400, 30);
        var submit = SdkUiParts.Place(SdkUiParts.ColouredButton(card, "Submit", SdkUiParts.Green, 24), 0, 250, 240, 64);

        var popup = root.AddComponent<PopupAgeConsent>();
        popup._canvasScaler = scaler;
        popup._prevButton = prev;
        popup._nextButton = next;
        popup._ageLabel = age;
        popup._countdownLabel = countdown;
        popup._submitButton = submit;
        popup._contentBox = box;
        popup._card = card;
        popup._isAutoHideAndDestroy = true;
    }

    internal static void BuildOptionConsent(SceneObject root)
    {
        var canvas = SdkUiParts.OverlayCanvas(root, PopupSortingOrder, out var scaler);
        var box = SdkUiParts.ContentBox(canvas);
        var card = SdkUiParts.Card(box, new Vector2(440f, 460f));
        SdkUiParts.Place(SdkUiParts.Label(card, "Choose what suits you", 28, SdkUiParts.Ink, bold: true), 0, 28, 400, 44);
        string[] options = ["Personalised adverts", "Fewer, general adverts", "Ask me later"];
        var buttons = new OptionSelectButton[options.Length];
        for (int i = 0; i < options.Length; i++)
        {
            // Rows start at 90, 158 and 226, each 56 high with a gap of 12. The third ends at 282,
            // just above the countdown at 300, so a fourth would overlap it.
            var button = SdkUiParts.Place(DefaultControls.CreateButton(card, options[i], new Vector2(360f, 56f)), 0, 90 + i * 68, 360, 56);
            button.SceneObject.GetComponentInChildren<Text>(true)!.FontSize = 20;
            var option = button.SceneObject.AddComponent<OptionSelectButton>();
            option.button = button;
            option.bgImage = (Image)button.TargetGraphic!;
            buttons[i] = option;
        }
        var countdown = SdkUiParts.Place(SdkUiParts.Label(card, "Closing in {0} s", 18, SdkUiParts.Ink), 0, 300, 400, 30);
        // Measured from the bottom edge, the button spans 370 to 430 from the top of the 460-high
        // card, 40 below the countdown. Changing the card's height moves this button but not the
        // rows above.
        var submit = SdkUiParts.Place(SdkUiParts.ColouredButton(card, "Submit", SdkUiParts.Green, 24), 0, 30, 240, 60, fromBottom: true);
        var popup = root.AddComponent<OptionSelectConsent>();
        popup._canvasScaler = scaler;
        popup._optionButtons = buttons;
        popup._countdownLabel = countdown;
        popup._submitButton = submit;
        popup._contentBox = box;
        // Taken from the first button, so the options array needs at least one entry.
        popup._bgOptionNormal = buttons[0].bgImage!.Sprite;
        popup._bgOptionSelected = buttons[0].bgImage!.Sprite;
        popup._isAutoHideAndDestroy = true;
    }

    internal static void BuildRating(SceneObject root, PopupRating.Type type)
    {
        // The card sits straight on the canvas without a content box, and PopupRating has no field
        // for the scaler, so that is discarded.
        var canvas = SdkUiParts.OverlayCanvas(root, PopupSortingOrder, out _);
        var card = SdkUiParts.Card(canvas, new Vector2(460f, 360f));
        SdkUiParts.Place(SdkUiParts.Label(card, "Enjoying Echo Zoo?", 30, SdkUiParts.Ink, bold: true), 0, 26, 400, 44);
        // The four messages share one spot: PopupRating.ShowMessage, called with 0, 1 or 2, leaves
        // just the matching one active.
        var normal = SdkUiParts.Place(SdkUiParts.Label(card, "How do you like the game?", 19, SdkUiParts.Ink), 0, 76, 420, 30);
        var good = SdkUiParts.Place(SdkUiParts.Label(card, "Wonderful! Rate us in the store?", 19, SdkUiParts.Ink), 0, 76, 420, 30);
        var bad = SdkUiParts.Place(SdkUiParts.Label(card, "Tell us how we can do better.", 19, SdkUiParts.Ink), 0, 76, 420, 30);
        var thanks = SdkUiParts.Place(SdkUiParts.Label(card, "Thank you for your feedback!", 19, SdkUiParts.Ink, bold: true), 0, 76, 420, 30);

        // The right edge falls at 196 + 22 = 218 of the card's half width of 230, a margin of 12,
        // as at the top.
        var close = SdkUiParts.Place(SdkUiParts.ColouredButton(card, "X", SdkUiParts.Orange, 20), 196, 12, 44, 44);
        var popup = root.AddComponent<PopupRating>();
        popup._typePopup = type;
        popup._closeButton = close;
        popup._panelRectTransform = card;
        popup._normalMessage = normal.SceneObject;
        popup._goodRateMessage = good.SceneObject;
        popup._badRateMessage = bad.SceneObject;
        popup._thankForFeedbackMessage = thanks.SceneObject;

        // PopupRating submits a rating of 1 for the first button and 5 for the second, which opens
        // the store page. The star, feedback and submit fields stay unset, which it allows for.
        if (type == PopupRating.Type.TwoButtons)
        {
            popup._button4Star = SdkUiParts.Place(SdkUiParts.ColouredButton(card, "Not really", SdkUiParts.Orange), -110, 40, 190, 60, fromBottom: true);
            popup._button5Star = SdkUiParts.Place(SdkUiParts.ColouredButton(card, "I love it!", SdkUiParts.Green), 110, 40, 190, 60, fromBottom: true);
            return;
        }

        // Array order is the rating: a click on index i rates i + 1, and the images with an index
        // below the rating light up.
        var stars = new SceneObject?[5];
        var starButtons = new Button?[5];
        for (int i = 0; i < 5; i++)
        {
            // The grey star stays visible and carries the button, while its gold child is what
            // PopupRating switches on and off.
            var slot = DefaultControls.NewRect("Star " + (i + 1), card, Vector2.Zero);
            var background = slot.SceneObject.AddComponent<Image>();
            background.Sprite = SdkUiParts.Star;
            background.Color = new Color(0.82f, 0.8f, 0.76f, 1f);
            var button = slot.SceneObject.AddComponent<Button>();
            button.TargetGraphic = background;
            SdkUiParts.Place(button, -150 + i * 75, 122, 68, 68);
            var fill = DefaultControls.NewRect("Filled", slot, Vector2.Zero);
            DefaultControls.Stretch(fill, 0f, 0f, 0f, 0f);
            var gold = fill.SceneObject.AddComponent<Image>();
            gold.Sprite = SdkUiParts.Star;
            gold.Color = SdkUiParts.Gold;
            // The gold star lets presses through to the grey one beneath it.
            gold.RaycastTarget = false;
            stars[i] = fill.SceneObject;
            starButtons[i] = button;
        }
        popup._starImages = stars;
        popup._starButtons = starButtons;
        var input = SdkUiParts.Place(DefaultControls.CreateInputField(card, "What could be better?", new Vector2(400f, 90f)), 0, 210, 400, 90);
        // Must start hidden to agree with the card's height of 360: PopupRating.Refresh resizes
        // the panel only when the input's visibility changes. A rating below 4 shows it and adds
        // its 90, giving 450, and the submit button, held to the bottom, then starts at 354, clear
        // of the input's end at 300.
        input.SceneObject.SetActive(false);
        popup._feedbackInput = input;
        popup._submitButton = SdkUiParts.Place(SdkUiParts.ColouredButton(card, "Submit", SdkUiParts.Green, 24), 0, 34, 240, 62, fromBottom: true);
    }

    internal static void BuildOtherGames(SceneObject root)
    {
        // Added first, because the cast below needs the root's transform to be a RectTransform. No
        // canvas is made here, so the tile has to be put under one.
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(120f, 150f);
        var rect = (RectTransform)root.Transform;
        var back = root.AddComponent<Image>();
        back.Sprite = UiShapes.RoundedRect;
        back.ImageType = ImageType.Sliced;
        back.Color = SdkUiParts.Cream;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = back;
        var icon = DefaultControls.NewRect("Icon", rect, Vector2.Zero).SceneObject.AddComponent<RawImage>();
        SdkUiParts.Place(icon, 0, 8, 100, 100);
        // The icon ends at 108 and this label spans 112 to 142, inside the tile's height of 150.
        var name = SdkUiParts.Place(SdkUiParts.Label(rect, "", 15, SdkUiParts.Ink, bold: true), 0, 112, 116, 30);
        var games = root.AddComponent<OtherGames>();
        games._button = button;
        games._icon = icon;
        games._nameLabel = name;
    }
}
