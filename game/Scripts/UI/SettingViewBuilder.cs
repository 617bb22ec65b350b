/*
 * Creates the whole settings panel in code under a given root and returns its SettingView, still
 * hidden. Build lays the rows out from the top with a running y that the helpers Section and
 * VolumeRow move down, while the buttons hang from the bottom edge. Each control the view needs is
 * collected in a SettingViewParts and handed over in one call at the end. No listeners for the
 * controls' actions are added here. Only the switch's look is wired, through SwitchLook.
 */
using EchoEngine;

/// <summary>Builds the settings panel: volumes, resolution, full screen, language, rate and quit.</summary>
public static class SettingViewBuilder
{
    /// <summary>
    /// The language dropdown gets its options in this order, so a name's position is its option
    /// index. Moving or inserting an entry shifts the index of those after it, and code that maps
    /// the index to a language must change too.
    /// </summary>
    public static readonly string[] LanguageNames =
    {
        "English", "한국어", "简体中文", "繁體中文", "日本語", "Русский", "Deutsch", "Français", "Italiano",
        "Español (ES)", "Español (MX)", "Português (PT)", "Português (BR)", "ไทย", "Bahasa Indonesia",
    };

    public static SettingView Build(RectTransform root)
    {
        var shade = DefaultControls.NewRect("Setting View", root, Vector2.Zero);
        DefaultControls.Stretch(shade, 0f, 0f, 0f, 0f);
        // The dimming image sits on the root of the view, so it appears and disappears together
        // with the panel.
        shade.SceneObject.AddComponent<Image>().Color = GameUi.Shade;

        var panel = GameUi.Sliced(shade, "Panel", "Art/UI/Panel", Vector2.Zero, GameUi.Cream).RectTransform;
        GameUi.Place(panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(470f, 640f));
        var ribbon = GameUi.Sliced(panel, "Header", "Art/UI/PanelHeader", Vector2.Zero, GameUi.Bark);
        ribbon.ImageType = ImageType.Simple;
        // The ribbon's centre lies 4 above the panel's top edge; at 94 high it rises 51 above the
        // panel and covers its first 43 units, which is why the rows start at -70.
        GameUi.Place(ribbon.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(300f, 94f));
        var title = GameUi.Label(ribbon.RectTransform, "Settings", 30, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(title.RectTransform, 0f, 6f, 0f, -6f);

        var parts = new SettingViewParts();
        parts.CloseButton = GameUi.RoundButton(panel, "Close Button", "Close", GameUi.Face.Red, new Vector2(58f, 60f), "X");
        GameUi.Place(parts.CloseButton.RectTransform, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-14f, -14f),
            new Vector2(58f, 60f));

        // Offset of the next row from the panel's top, negative downwards. Captions take 40 and
        // rows 56: Audio -70, Music -110, Sound effects -166, Screen -222, Resolution -262, Full
        // screen -318, Language -374, its dropdown -414. That one ends at -458, while the
        // developer button's top is at -516 in the 640 high panel, so 58 units are free for more
        // rows.
        float y = -70f;
        Section(panel, "Audio", ref y);
        (parts.BgmSlider, parts.BgmLabel) = VolumeRow(panel, "Music", ref y);
        (parts.SfxSlider, parts.SfxLabel) = VolumeRow(panel, "Sound effects", ref y);
        Section(panel, "Screen", ref y);
        // The single entry gives the dropdown something to show until its options are filled in
        // elsewhere.
        parts.ResolutionDropdown = DefaultControls.CreateDropdown(panel, new[] { "540 x 960" }, new Vector2(260f, 44f), 220f);
        RowLabel(panel, "Resolution", y);
        GameUi.Place(parts.ResolutionDropdown.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, y),
            new Vector2(250f, 44f));
        y -= 56f;
        RowLabel(panel, "Full screen", y);
        parts.FullScreenToggle = Switch(panel, y);
        y -= 56f;
        Section(panel, "Language", ref y);
        parts.LanguageDropdown = DefaultControls.CreateDropdown(panel, LanguageNames, new Vector2(420f, 44f), 220f);
        GameUi.Place(parts.LanguageDropdown.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y),
            new Vector2(420f, 44f));

        parts.RateButton = GameUi.Button(panel, "Rate Button", "Rate us", new Vector2(200f, 60f), GameUi.Face.Yellow);
        GameUi.Place(parts.RateButton.RectTransform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(24f, 24f),
            new Vector2(200f, 60f));
        parts.QuitButton = GameUi.Button(panel, "Quit Button", "Quit game", new Vector2(200f, 60f), GameUi.Face.Red);
        GameUi.Place(parts.QuitButton.RectTransform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 24f),
            new Vector2(200f, 60f));
        parts.CheatButton = GameUi.Button(panel, "Developer Gold Button", "dev gold", new Vector2(120f, 32f),
            new Color(0.5f, 0.5f, 0.5f, 0.5f), 14);
        GameUi.Place(parts.CheatButton.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 92f),
            new Vector2(120f, 32f));
        // The button is created and handed to the view in either mode; developer mode decides just
        // whether it is visible, so the view's reference is set both ways.
        parts.CheatButton.SceneObject.SetActive(GameOptions.DeveloperMode);

        // Hidden before the view component is added, so the panel doesn't appear while it is being
        // wired; whoever wants it open activates it later.
        shade.SceneObject.SetActive(false);
        var view = shade.SceneObject.AddComponent<SettingView>();
        view.SetParts(parts);
        return view;
    }

    /// <summary>
    /// Writes a section caption at y and moves y down by 40, so the next row starts below it.
    /// </summary>
    private static void Section(RectTransform panel, string caption, ref float y)
    {
        var label = GameUi.Label(panel, caption, 22, GameUi.Bark, TextAnchor.MiddleLeft, true);
        GameUi.Place(label.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, y), new Vector2(300f, 32f));
        y -= 40f;
    }

    /// <summary>
    /// Takes y by value and leaves it alone, because the control on the same line still needs it;
    /// the caller moves on afterwards.
    /// </summary>
    private static void RowLabel(RectTransform panel, string caption, float y)
    {
        var label = GameUi.Label(panel, caption, 19, GameUi.Ink, TextAnchor.MiddleLeft);
        GameUi.Place(label.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, y), new Vector2(160f, 44f));
    }

    /// <summary>An on/off switch on the shipped pictures (a check box when they are missing).</summary>
    private static Toggle Switch(RectTransform panel, float y)
    {
        // All three pictures are needed. If any one is missing, a plain check box is placed at the
        // same right-hand spot, and the caller gets a Toggle either way.
        if (GameUi.Sprite("Art/UI/Toggle_Off") is not { } off || GameUi.Sprite("Art/UI/Toggle_On") is not { } on ||
            GameUi.Sprite("Art/UI/Toggle_Knob") is not { } knob)
        {
            var box = DefaultControls.CreateToggle(panel, "", Screen.FullScreen, new Vector2(60f, 40f));
            GameUi.Place(box.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, y), new Vector2(60f, 40f));
            return box;
        }
        var back = DefaultControls.NewRect("Full Screen Switch", panel, Vector2.Zero);
        GameUi.Place(back, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, y - 0f), new Vector2(96f, 48f));
        var backImage = back.SceneObject.AddComponent<Image>();
        backImage.Sprite = off;
        // The off knob belongs to the back and the on knob to the "On" picture that covers it.
        // With a 96 wide back and a 40 wide knob, a shift of 24 leaves a gap of 4 at the side.
        Knob(back, knob, -24f);
        var onRect = DefaultControls.NewRect("On", back, Vector2.Zero);
        DefaultControls.Stretch(onRect, 0f, 0f, 0f, 0f);
        var onImage = onRect.SceneObject.AddComponent<Image>();
        onImage.Sprite = on;
        // The overlay lets presses through to the back image, which shares its object with the
        // Toggle.
        onImage.RaycastTarget = false;
        Knob(onRect, knob, 24f);
        var toggle = back.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = backImage;
        // Takes over the current screen mode without raising a change event, as nothing has been
        // changed by the player.
        toggle.SetIsOnWithoutNotify(Screen.FullScreen);
        // Comes after the state is set, because Set refreshes at once and so shows the right
        // picture from the start.
        back.SceneObject.AddComponent<SwitchLook>().Set(toggle, onRect.SceneObject);
        return toggle;
    }

    private static void Knob(RectTransform parent, Sprite knob, float x)
    {
        var rect = DefaultControls.NewRect("Knob", parent, Vector2.Zero);
        GameUi.Place(rect, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(40f, 40f));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = knob;
        // Knobs ignore presses for the same reason as the overlay: the back has to receive them.
        image.RaycastTarget = false;
    }

    private static (Slider, Text) VolumeRow(RectTransform panel, string caption, ref float y)
    {
        RowLabel(panel, caption, y);
        var slider = DefaultControls.CreateSlider(panel, new Vector2(200f, 40f));
        // The slider is 40 high in a 44 high row, so 2 less centres it on the label's line.
        GameUi.Place(slider.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(170f, y - 2f), new Vector2(200f, 40f));
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        // Full volume matches the "100%" text below; both are starting values, set without
        // notifying listeners, until the view puts in the real ones.
        slider.SetValueWithoutNotify(1f);
        GameUi.SkinSlider(slider);
        var value = GameUi.Label(panel, "100%", 19, GameUi.Ink, TextAnchor.MiddleRight, true);
        GameUi.Place(value.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, y), new Vector2(70f, 44f));
        // The row is 44 high, which leaves a gap of 12 before the next one.
        y -= 56f;
        return (slider, value);
    }
}
