using EchoEngine;

/// <summary>Builds the settings panel: volumes, resolution, full screen, language, rate and quit.</summary>
public static class SettingViewBuilder
{
    public static readonly string[] LanguageNames =
    {
        "English", "한국어", "简体中文", "繁體中文", "日本語", "Русский", "Deutsch", "Français", "Italiano",
        "Español (ES)", "Español (MX)", "Português (PT)", "Português (BR)", "ไทย", "Bahasa Indonesia",
    };

    public static SettingView Build(RectTransform root)
    {
        var shade = DefaultControls.NewRect("Setting View", root, Vector2.Zero);
        DefaultControls.Stretch(shade, 0f, 0f, 0f, 0f);
        shade.SceneObject.AddComponent<Image>().Color = GameUi.Shade;

        var panel = DefaultControls.CreatePanel(shade, "Panel", Vector2.Zero, GameUi.Cream).RectTransform;
        GameUi.Place(panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(470f, 640f));
        var title = GameUi.Label(panel, "Settings", 34, GameUi.Ink, TextAnchor.MiddleCenter, true);
        GameUi.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(300f, 50f));

        var parts = new SettingViewParts();
        parts.CloseButton = GameUi.Button(panel, "Close Button", "X", new Vector2(52f, 52f), GameUi.Berry, 24);
        GameUi.Place(parts.CloseButton.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-12f, -12f),
            new Vector2(52f, 52f));

        float y = -84f;
        Section(panel, "Audio", ref y);
        (parts.BgmSlider, parts.BgmLabel) = VolumeRow(panel, "Music", ref y);
        (parts.SfxSlider, parts.SfxLabel) = VolumeRow(panel, "Sound effects", ref y);
        Section(panel, "Screen", ref y);
        parts.ResolutionDropdown = DefaultControls.CreateDropdown(panel, new[] { "540 x 960" }, new Vector2(260f, 44f), 220f);
        RowLabel(panel, "Resolution", y);
        GameUi.Place(parts.ResolutionDropdown.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, y),
            new Vector2(250f, 44f));
        y -= 56f;
        parts.FullScreenToggle = DefaultControls.CreateToggle(panel, "Full screen", Screen.FullScreen, new Vector2(250f, 40f));
        GameUi.Place(parts.FullScreenToggle.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, y),
            new Vector2(250f, 40f));
        y -= 56f;
        Section(panel, "Language", ref y);
        parts.LanguageDropdown = DefaultControls.CreateDropdown(panel, LanguageNames, new Vector2(420f, 44f), 220f);
        GameUi.Place(parts.LanguageDropdown.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y),
            new Vector2(420f, 44f));

        parts.RateButton = GameUi.Button(panel, "Rate Button", "Rate us", new Vector2(200f, 56f), GameUi.Sun);
        GameUi.Place(parts.RateButton.RectTransform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(24f, 24f),
            new Vector2(200f, 56f));
        parts.QuitButton = GameUi.Button(panel, "Quit Button", "Quit game", new Vector2(200f, 56f), GameUi.Berry);
        GameUi.Place(parts.QuitButton.RectTransform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 24f),
            new Vector2(200f, 56f));
        parts.CheatButton = GameUi.Button(panel, "Developer Gold Button", "dev gold", new Vector2(120f, 32f),
            new Color(0.5f, 0.5f, 0.5f, 0.5f), 14);
        GameUi.Place(parts.CheatButton.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 92f),
            new Vector2(120f, 32f));
        parts.CheatButton.SceneObject.SetActive(GameOptions.DeveloperMode);

        shade.SceneObject.SetActive(false);
        var view = shade.SceneObject.AddComponent<SettingView>();
        view.SetParts(parts);
        return view;
    }

    private static void Section(RectTransform panel, string caption, ref float y)
    {
        var label = GameUi.Label(panel, caption, 22, GameUi.Bark, TextAnchor.MiddleLeft, true);
        GameUi.Place(label.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, y), new Vector2(300f, 32f));
        y -= 40f;
    }

    private static void RowLabel(RectTransform panel, string caption, float y)
    {
        var label = GameUi.Label(panel, caption, 19, GameUi.Ink, TextAnchor.MiddleLeft);
        GameUi.Place(label.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, y), new Vector2(160f, 44f));
    }

    private static (Slider, Text) VolumeRow(RectTransform panel, string caption, ref float y)
    {
        RowLabel(panel, caption, y);
        var slider = DefaultControls.CreateSlider(panel, new Vector2(200f, 28f));
        GameUi.Place(slider.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(170f, y - 8f), new Vector2(200f, 28f));
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(1f);
        var value = GameUi.Label(panel, "100%", 19, GameUi.Ink, TextAnchor.MiddleRight, true);
        GameUi.Place(value.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, y), new Vector2(70f, 44f));
        y -= 56f;
        return (slider, value);
    }
}
