/*
 * Builds the sample's content in code: its texts, view templates, sounds and input actions.
 * RegisterTemplates gives Templates one builder per view, and each builder receives a root object
 * and furnishes it through the shared helpers. Panel has to come first in a builder, since it
 * gives the root its RectTransform and returns the view whose fields the later steps fill. The
 * view classes at the end are mostly empty types for those templates, while SampleInputReadout
 * polls the actions that InputActions defines, so the ids "Jump" and "Move" must agree in both.
 */
using EchoEngine;

namespace Vessom.Samples;

public static partial class FrameworkSample
{
    /// <summary>
    /// Serves both as the sound's id in the list and as the name of its clip.
    /// </summary>
    private const string MusicId = "sample_music";
    private const string ClickId = "sample_click";

    /// <summary>
    /// A header row, then one row per key with the English and the Vietnamese text. No cell is
    /// quoted or holds a comma, so each row splits into exactly three; a new text should keep to
    /// that. The keys are the ones passed to Localize.
    /// </summary>
    private const string Texts =
        "Key,English,Vietnamese\n" +
        "title,Framework sample,Mẫu khung ứng dụng\n" +
        "open_popup,Open popup (fade),Mở cửa sổ (mờ dần)\n" +
        "open_panel,Open panel (slide),Mở bảng (trượt)\n" +
        "open_alert,Show alert,Hiện thông báo\n" +
        "open_loading,Show loading,Hiện màn tải\n" +
        "back,Back,Quay lại\n" +
        "play_music,Play music,Phát nhạc\n" +
        "play_click,Play effect,Phát hiệu ứng\n" +
        "music_volume,Music volume,Âm lượng nhạc\n" +
        "sfx_volume,Effect volume,Âm lượng hiệu ứng\n" +
        "switch_language,Switch language,Đổi ngôn ngữ\n" +
        "popup_body,A popup opened from the view catalogue.,Cửa sổ mở từ danh mục giao diện.\n" +
        "panel_body,A panel that slides in.,Bảng trượt vào.\n" +
        "alert_title,Alert,Thông báo\n" +
        "alert_message,Closes by itself in 5 s.,Tự đóng sau 5 giây.\n" +
        "close,Close,Đóng\n";

    private static void RegisterTemplates()
    {
        Templates.Register(TemplateFolder + "InfoPopup", root =>
        {
            var view = Panel<SampleInfoPopup>(root, new Vector2(420f, 260f));
            // Kept on the view so that SampleInfoPopup can replace the localized text with the one
            // it is opened with.
            view.body = Body(root, "popup_body");
            // Opening fades in and grows from 0.6 of the size in x and y together; closing uses
            // the default settings.
            Transition(root, new TweenSettings(TransitionType.Fade | TransitionType.Scale,
                initScale: new Vector3(0.6f, 0.6f, 1f)), new TweenSettings());
            CloseButton(root, view);
        });
        Templates.Register(TemplateFolder + "SidePanel", root =>
        {
            // Without a backdrop the root is only as large as the panel, so what lies beside it is
            // neither dimmed nor covered.
            var view = Panel<SampleSidePanel>(root, new Vector2(300f, 600f), backdrop: false);
            view.viewType = EViewType.Overlay;
            Body(root, "panel_body");
            Transition(root, new TweenSettings(TransitionType.Slide, slideType: SlideType.SlideRight),
                new TweenSettings(TransitionType.Slide | TransitionType.Fade, slideType: SlideType.SlideLeft));
            CloseButton(root, view);
        });
        Templates.Register(TemplateFolder + "Alert", root =>
        {
            var view = Panel<SampleAlert>(root, new Vector2(400f, 220f));
            view.isPreloadSpawn = false;
            // The view's fields hold scene objects rather than texts, which is why the Text
            // component is fetched again below to set its colour.
            view.title = DefaultControls.CreateText(root.Transform, "", 20, TextAnchor.MiddleCenter).SceneObject;
            view.message = DefaultControls.CreateText(root.Transform, "", 14, TextAnchor.MiddleCenter).SceneObject;
            Place(view.title, new Vector2(0f, 70f), new Vector2(360f, 40f));
            Place(view.message, new Vector2(0f, 15f), new Vector2(360f, 50f));
            view.title.GetComponent<Text>()!.Color = DefaultControls.Ink;
            view.message.GetComponent<Text>()!.Color = DefaultControls.Ink;
            view.okButton = Accented(DefaultControls.CreateButton(root.Transform, "OK", new Vector2(150f, 44f)));
            view.cancelButton = DefaultControls.CreateButton(root.Transform, "Cancel", new Vector2(150f, 44f));
            Outlined(view.cancelButton);
            // The centres are 170 apart and each button is 150 wide, which leaves a gap of 20.
            Place(view.okButton.SceneObject, new Vector2(-85f, -65f), new Vector2(150f, 44f));
            Place(view.cancelButton.SceneObject, new Vector2(85f, -65f), new Vector2(150f, 44f));
            Transition(root, new TweenSettings(TransitionType.Scale, initScale: new Vector3(0.8f, 0.8f, 1f)),
                new TweenSettings(TransitionType.None));
        });
        Templates.Register(TemplateFolder + "Loading", root =>
        {
            var view = Panel<SampleLoading>(root, new Vector2(420f, 120f));
            view.viewType = EViewType.Overlay;
            view.depthEdit = 100;
            var fill = DefaultControls.CreatePanel(root.Transform, "Fill", new Vector2(380f, 24f), DefaultControls.Accent);
            // A horizontally filled image can be drawn to part of its width, which lets the bar
            // show progress.
            fill.ImageType = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            Place(fill.SceneObject, new Vector2(0f, -20f), new Vector2(380f, 24f));
            view.fillImage = fill;
            // The RectTransform is asked for at creation because Place casts the object's
            // transform to one.
            var label = new SceneObject("Label", typeof(RectTransform)).AddComponent<RichText>();
            label.Transform.SetParent(root.Transform, false);
            label.Color = DefaultControls.Ink;
            Place(label.SceneObject, new Vector2(0f, 25f), new Vector2(380f, 40f));
            view.loadingText = label;
        });
    }

    // Dims what lies behind a modal view, and blocks clicks to it.
    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.08f, 0.62f);
    private static readonly Color Border = new(0.1f, 0.12f, 0.16f, 1f);

    /// <summary>Light text for the dark background of the scene.</summary>
    private static readonly Color LightInk = new(0.94f, 0.95f, 0.97f, 1f);

    // A view: a bordered light panel, over a dimmed backdrop covering the screen unless it slides in at a side.
    private static T Panel<T>(SceneObject root, Vector2 size, bool backdrop = true) where T : View, new()
    {
        var rect = root.AddComponent<RectTransform>();
        if (backdrop)
        {
            // Far larger than any screen, so opening scales and slides keep it covered.
            rect.SizeDelta = new Vector2(6000f, 6000f);
            // The image sits on the root itself, so the border and panel, being children, are
            // drawn over it.
            root.AddComponent<Image>().Color = Backdrop;
        }
        else rect.SizeDelta = size;
        // Created before the panel so that it lies beneath it. It is 6 larger each way, 426 x 266
        // for a 420 x 260 panel, and only the rim shows.
        DefaultControls.CreatePanel(root.Transform, "Border", size + new Vector2(6f, 6f), Border);
        DefaultControls.CreatePanel(root.Transform, "Panel", size, DefaultControls.Surface);
        root.AddComponent<CanvasGroup>();
        // Added last, so the view finds the panels and the CanvasGroup in place when it comes to
        // life.
        return root.AddComponent<T>();
    }

    private static Button Accented(Button button)
    {
        if (button.TargetGraphic is Image image) image.Color = DefaultControls.Accent;
        // The true includes inactive objects, so the label is found even while the template is
        // switched off.
        var label = button.GetComponentInChildren<Text>(true);
        if (label is not null) label.Color = Color.White;
        return button;
    }

    private static void Outlined(Button button)
    {
        var rect = (RectTransform)button.Transform;
        // The size is read once, at this call: a 150 x 44 button gets a 154 x 48 edge. Resizing
        // the button afterwards does not resize the edge.
        var edge = DefaultControls.CreatePanel(button.Transform, "Edge", rect.SizeDelta + new Vector2(4f, 4f), Border);
        // Keeps the edge out of pointer hits, leaving them to the button's own graphic.
        edge.RaycastTarget = false;
        // First among its siblings, so the button's label is drawn over it.
        edge.Transform.SetSiblingIndex(0);
        if (button.TargetGraphic is Image image) image.Color = new Color(0.9f, 0.91f, 0.94f, 1f);
    }

    private static Text Body(SceneObject root, string key)
    {
        // The key doubles as the starting text until Localize ties the label to its translations.
        var text = DefaultControls.CreateText(root.Transform, key, 16, TextAnchor.MiddleCenter);
        Place(text.SceneObject, new Vector2(0f, 20f), new Vector2(360f, 120f));
        Localize(text, key);
        return text;
    }

    private static void CloseButton(SceneObject root, View view)
    {
        var button = Accented(DefaultControls.CreateButton(root.Transform, "close", new Vector2(160f, 44f)));
        Place(button.SceneObject, new Vector2(0f, -80f), new Vector2(160f, 44f));
        // Main.UI is read at the click and not now, so a template can be built before the UI
        // exists; if there is none, the click does nothing.
        button.OnClick.AddPersistentListener(() => Main.UI?.Hide(view));
        var label = button.GetComponentInChildren<Text>(true);
        if (label is not null) Localize(label, "close");
    }

    private static void Transition(SceneObject root, TweenSettings open, TweenSettings close)
    {
        var transition = root.AddComponent<UITransition>();
        transition.SetOpenSettings(open);
        transition.SetCloseSettings(close);
    }

    private static void Place(SceneObject obj, Vector2 position, Vector2 size)
    {
        // The cast throws for an object with a plain Transform, so obj must be a UI object.
        var rect = (RectTransform)obj.Transform;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    private static ListSoundSO Sounds()
    {
        var sounds = new ListSoundSO();
        // 220 Hz over 4 s is 880 whole cycles, so the tone ends at the phase it began with.
        sounds.listSoundInfos!.Add(new SoundData { id = MusicId, type = SoundType.MUSIC, audioClip = Tone(MusicId, 220f, 4f) });
        sounds.listSoundInfos.Add(new SoundData { id = ClickId, type = SoundType.SFX, audioClip = Tone(ClickId, 880f, 0.15f) });
        return sounds;
    }

    // A soft sine tone, so the sample needs no audio files.
    private static AudioClip Tone(string name, float frequency, float seconds)
    {
        const int rate = 22050;
        // The cast drops the fraction: 0.15 s gives 3307.5, hence 3307 samples.
        int samples = (int)(rate * seconds);
        var data = new float[samples];
        for (int i = 0; i < samples; i++)
        {
            // Ramps the volume over 220.5 samples, about 10 ms, at both ends, since a sudden start
            // or stop would be heard as a click. Sample 0 gets 0, sample 110 about 0.5, and from
            // 221 on it is 1 until the closing ramp.
            float envelope = MathF.Min(1f, MathF.Min(i, samples - i) / (rate * 0.01f));
            // The factor 0.2 keeps the peaks at a fifth of full scale.
            data[i] = 0.2f * envelope * MathF.Sin(2f * MathF.PI * frequency * i / rate);
        }
        var clip = AudioClip.Create(name, samples, 1, rate);
        clip.SetData(data, 0);
        return clip;
    }

    private static InputConfigSO InputActions()
    {
        var config = new InputConfigSO();
        var jump = new InputActionDefinition { id = "Jump", actionType = InputActionType.Button };
        // Must precede the next line, which sets the key on the entry this call adds.
        jump.AddButtonBinding();
        jump.buttonBindings[0].SetKey(KeyCode.Space);
        config.actions.Add(jump);
        var move = new InputActionDefinition { id = "Move", actionType = InputActionType.Axis2D };
        move.axis2DBinding.SetAxisX("Horizontal");
        move.axis2DBinding.SetAxisY("Vertical");
        config.actions.Add(move);
        return config;
    }
}

/// <summary>The sample's popup: shows the text it is opened with.</summary>
public sealed class SampleInfoPopup : View
{
    public Text? body;

    protected override void SetData(object[]? data = null)
    {
        // Runs first because the check below reads the Data property, not the argument.
        base.SetData(data);
        // Only a non-empty string as the first item replaces the text; with no data, or another
        // type there, the template's localized text stays.
        if (body.IsAlive() && Data is { Length: > 0 } && Data[0] is string text && text.Length > 0) body!.Text = text;
    }
}

/// <summary>The sample's sliding panel.</summary>
public sealed class SampleSidePanel : View
{
}

/// <summary>The sample's alert.</summary>
public sealed class SampleAlert : AlertView
{
}

/// <summary>The sample's loading view.</summary>
public sealed class SampleLoading : TransitionUI
{
}

/// <summary>Shows the sample's input actions every frame and picks the first language when the scene starts.</summary>
public sealed class SampleInputReadout : Behaviour
{
    public Text? label;

    protected override void OnStart()
    {
        var localization = Main.Localization;
        // A language that has already been set is left alone, so English is only the fallback.
        if (localization.IsAlive() && !localization!.IsSetDefaultLanguage)
            localization.SwitchLanguage(SystemLanguage.English);
    }

    /// <summary>
    /// The last values written to the label. The count starts at -1 so that an idle first frame,
    /// with 0 taps, still differs and the label gets its first text.
    /// </summary>
    private (bool Down, bool Hold, bool Up, int Taps, Vector2 Move) _shown = (false, false, false, -1, default);

    // The label is rebuilt only when a value changed, so idle frames allocate nothing.
    protected override void OnUpdate()
    {
        var input = Main.InputDevice;
        // With the label or input device gone, or an action missing below, the frame is skipped
        // and the old text stays.
        if (!label.IsAlive() || !input.IsAlive()) return;
        var jump = input!.Get("Jump");
        var move = input.Get("Move");
        if (jump is null || move is null) return;
        var now = (jump.IsDown, jump.IsHold, jump.IsUp, jump.ClickCount, move.Axis2D);
        // Tuple equality compares the five values one by one, so a change in a single one is
        // enough to rebuild the text.
        if (now == _shown) return;
        _shown = now;
        label!.Text = "Jump (Space): down " + now.IsDown + ", hold " + now.IsHold + ", up " + now.IsUp +
                      ", taps " + now.ClickCount + "\nMove (arrows): " + now.Axis2D;
    }
}
