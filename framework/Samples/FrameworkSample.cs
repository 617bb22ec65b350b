/*
 * Builds the scene entirely in code: the definition returned by Scene runs Build when invoked,
 * which creates the camera, the event object and the canvas, then the HUD, then the Main object
 * with its modules and configuration. The HUD can precede Main because its callbacks look up
 * Main.UI, Main.Sound and Main.Localization only when a control is used. Those lookups are
 * null-conditional, so a control whose module is absent does nothing. Fixed captions pass through
 * Localize, which ties each text to a key.
 */
using EchoEngine;

namespace Vessom.Samples;

/// <summary>
/// The framework's demonstration scene: views opened from a catalogue with their transitions (a fading popup, a
/// sliding panel), an alert, the loading view, music and an effect with volume sliders, a language switch that
/// re-texts the labels, and the input actions shown live.
/// </summary>
public static partial class FrameworkSample
{
    /// <summary>The scene's name, for loading it by name.</summary>
    public const string Name = "FrameworkSample";

    /// <summary>
    /// Joined directly to a view name to form a resource path, as in "FrameworkSample/Alert", so
    /// the trailing slash must stay.
    /// </summary>
    private const string TemplateFolder = "FrameworkSample/";

    /// <summary>The build-list entry.</summary>
    public static SceneDefinition Scene() => new(Name, _ => Build());

    private static void Build()
    {
        // Runs ahead of Catalogue, which loads the views by path.
        RegisterTemplates();
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.24f, 0.3f);
        new SceneObject("Events").AddComponent<EventSystemManager>();

        var canvasObject = new SceneObject("UI", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var canvas = canvasObject.GetComponent<Canvas>()!;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        // Sizes below are in these reference units: on a 1080 by 1920 screen the scale is 2, so a
        // 480-unit button covers 960 pixels.
        scaler.ReferenceResolution = new Vector2(540f, 960f);
        var root = (RectTransform)canvasObject.Transform;

        var hud = DefaultControls.NewRect("Hud", root, Vector2.Zero);
        DefaultControls.Stretch(hud, 0f, 0f, 0f, 0f);
        // Created after Hud, which makes it the later sibling, so opened views draw over the
        // buttons.
        var views = DefaultControls.NewRect("Views", root, Vector2.Zero);
        DefaultControls.Stretch(views, 0f, 0f, 0f, 0f);
        var host = canvasObject.AddComponent<RootUI>();
        host.SetReferences(views, canvas, scaler);
        host.dontDestroyOnLoad = false;

        BuildHud(hud);

        var main = new SceneObject("Framework").AddComponent<Main>();
        main.mainModules.Modules = ModuleType.MonoManager | ModuleType.ObserverManager | ModuleType.PoolManager |
                                   ModuleType.UIManager | ModuleType.SoundManager | ModuleType.LocalizationManager |
                                   ModuleType.InputDeviceManager;
        main.isDestroyingOnLoad = false;
        // Filled only once AddComponent has returned, so nothing Main does during that call can
        // see these values.
        var data = main.configInit!.data;
        data.listViewS0 = Catalogue();
        data.listSoundSo = Sounds();
        data.localizationCSV = new TextAsset(Texts) { Name = "FrameworkSampleTexts" };
        data.inputConfigSO = InputActions();
    }

    private static ListViewSO Catalogue()
    {
        var catalogue = new ListViewSO();
        // Another view needs its name here and a resource of that name under TemplateFolder.
        foreach (var name in new[] { "InfoPopup", "SidePanel", "Alert", "Loading" })
            catalogue.Views!.Add(new DataViewUI { view = Resources.Load<View>(TemplateFolder + name) });
        return catalogue;
    }

    private static void BuildHud(RectTransform hud)
    {
        // The rows take 610 units of height and the 13 gaps of 8 add 104, so 714 of the 860 are
        // used; check this sum when adding rows.
        var column = DefaultControls.NewRect("Buttons", hud, new Vector2(480f, 860f));
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        // Leaves each row the height set in its own size, since rows range from 24 to 90 units.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;

        Label(column, "title", 24);
        // The body text is fetched at the click, so it follows the language selected at that
        // moment.
        HudButton(column, "open_popup", () => Main.UI?.Open<SampleInfoPopup>(new object[] { Main.Localization?.GetKey("popup_body") ?? "" }));
        HudButton(column, "open_panel", () => Main.UI?.Open<SampleSidePanel>());
        HudButton(column, "open_alert", () => Main.UI?.OpenAlert<SampleAlert>(new AlertSetup
        {
            title = Main.Localization?.GetKey("alert_title") ?? "",
            message = Main.Localization?.GetKey("alert_message") ?? "",
            onOk = () => Main.Sound?.Play(ClickId),
            onCancel = () => { },
            timeHide = 5f,
        }));
        HudButton(column, "open_loading", () => Main.UI?.TryOpen<SampleLoading>());
        HudButton(column, "back", () => Main.UI?.OpenPrevious(true));
        HudButton(column, "play_music", () => Main.Sound?.Play(MusicId, loop: true));
        HudButton(column, "play_click", () => Main.Sound?.Play(ClickId));
        VolumeSlider(column, "music_volume", SoundType.MUSIC);
        VolumeSlider(column, "sfx_volume", SoundType.SFX);
        HudButton(column, "switch_language", SwitchLanguage);

        // Not passed to Localize, because SampleInputReadout is given this label to write to.
        var readout = DefaultControls.CreateText(column, "", 14);
        readout.Color = LightInk;
        readout.RectTransform.SizeDelta = new Vector2(480f, 90f);
        readout.SceneObject.AddComponent<SampleInputReadout>().label = readout;
    }

    /// <summary>
    /// Any language other than English switches to English first; only from English does it go to
    /// Vietnamese.
    /// </summary>
    private static void SwitchLanguage()
    {
        var localization = Main.Localization;
        if (localization is null) return;
        localization.SwitchLanguage(localization.GetCurrentLanguage == SystemLanguage.English
            ? SystemLanguage.Vietnamese
            : SystemLanguage.English);
    }

    private static void Label(RectTransform parent, string key, int size)
    {
        // The key doubles as the initial text until a localized one replaces it.
        var text = DefaultControls.CreateText(parent, key, size, TextAnchor.MiddleCenter);
        text.Color = LightInk;
        text.RectTransform.SizeDelta = new Vector2(480f, 40f);
        Localize(text, key);
    }

    private static void HudButton(RectTransform parent, string key, Action onClick)
    {
        var button = DefaultControls.CreateButton(parent, key, new Vector2(480f, 44f));
        button.BindButton(onClick);
        var label = button.GetComponentInChildren<Text>(true);
        // A button without a text child still works, just without a localized caption.
        if (label is not null) Localize(label, key);
    }

    private static void VolumeSlider(RectTransform parent, string key, SoundType type)
    {
        Label(parent, key, 14);
        var slider = DefaultControls.CreateSlider(parent, new Vector2(480f, 24f));
        // Set before the listener is attached, so building the slider does not itself call
        // SetAllVolume.
        slider.Value = 1f;
        slider.OnValueChanged.AddListener(value => Main.Sound?.SetAllVolume(type, value));
    }

    private static void Localize(Text text, string key)
    {
        var localized = text.SceneObject.AddComponent<LocalizedText>();
        // Assigned before SetKey so the component already has its target text when the key
        // arrives.
        localized.uiText = text;
        localized.SetKey(key);
    }
}
