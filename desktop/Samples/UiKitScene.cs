/*
 * Builds a scene that shows the game's UI pictures together on one canvas. Definition hands Build
 * to the scene entry, and Build lays everything out once, from the background forward, so later
 * siblings draw over earlier ones. Picture makes each sprite-backed image and Label puts centred
 * text on it, while Slider and Switch return finished controls that Row captions. Positions are
 * fixed offsets in the canvas's 540x960 layout units. A picture that fails to load through Picture
 * is logged by path and the rest of the scene is still built.
 */
using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// The game's UI pieces at work on a 540x960 portrait canvas: a nine-sliced panel with its ribbon, sliders and a
/// switch made of the shipped pictures, the seven button colours with their labels, round HUD buttons with icons,
/// a toast, a speech bubble and the joystick — a check that every piece slices cleanly and every label reads.
/// </summary>
public static class UiKitScene
{
    /// <summary>The scene's name, for loading it by name.</summary>
    public const string Name = "UI Kit";

    /// <summary>
    /// Dark text for light surfaces: the row captions, the yellow button and the speech bubble. The
    /// labels on the other pictures are white.
    /// </summary>
    private static readonly Color Ink = new(0.29f, 0.2f, 0.16f, 1f);

    /// <summary>The build-list entry.</summary>
    public static SceneDefinition Definition() => new(Name, _ => Build());

    private static void Build()
    {
        SampleStage.CameraAndEvents(new Color(0.37f, 0.78f, 1f));
        var root = SampleStage.PortraitCanvas();

        // The zero size is only a placeholder, since the Stretch below pins the picture to all
        // four canvas edges.
        var background = Picture(root, "Background", "Art/UI/SplashBackground", Vector2.Zero, Vector2.Zero);
        DefaultControls.Stretch(background.RectTransform, 0f, 0f, 0f, 0f);

        var toast = Picture(root, "Toast", "Art/UI/Toast", new Vector2(440f, 56f), new Vector2(0f, 420f), sliced: true);
        Label(toast.RectTransform, "Press Space to start the harmony!", 20, Color.White);

        var panel = Picture(root, "Panel", "Art/UI/Panel", new Vector2(470f, 560f), new Vector2(0f, 40f), sliced: true);
        var ribbon = Picture(panel.RectTransform, "Header", "Art/UI/PanelHeader", new Vector2(300f, 94f), new Vector2(0f, 276f));
        Label(ribbon.RectTransform, "Settings", 30, Color.White, offsetY: 6f);

        // The slider is built as an argument, so it exists before Row creates its caption. The
        // same y goes to both calls to keep them level.
        Row(panel.RectTransform, "Music", 190f, Slider(panel.RectTransform, new Vector2(70f, 190f), 0.8f));
        Row(panel.RectTransform, "Effects", 130f, Slider(panel.RectTransform, new Vector2(70f, 130f), 0.45f));
        Row(panel.RectTransform, "Full Screen", 70f, Switch(panel.RectTransform, new Vector2(140f, 70f)));

        (string Colour, string Text)[] buttons =
        {
            ("Green", "Adopt"), ("Blue", "Wear"), ("Orange", "Upgrade"), ("Red", "Close"), ("Purple", "Watch Ad"),
            ("Grey", "Later"), ("Yellow", "Buy 1,500"),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            // Two columns, with integer division giving the row: i = 3 lands at x = 110, y = -10 -
            // 1 * 74 = -84.
            float x = i % 2 == 0 ? -110f : 110f, y = -10f - (i / 2) * 74f;
            // Seven buttons leave the last one without a neighbour, so it is centred: i = 6 sits
            // at x = 0, y = -10 - 3 * 74 = -232.
            if (i == buttons.Length - 1) x = 0f;
            var button = Picture(panel.RectTransform, buttons[i].Colour + " Button", "Art/UI/Button_" + buttons[i].Colour,
                new Vector2(200f, 64f), new Vector2(x, y), sliced: true);
            button.SceneObject.AddComponent<Button>().TargetGraphic = button;
            Label(button.RectTransform, buttons[i].Text, 24, buttons[i].Colour == "Yellow" ? Ink : Color.White, offsetY: 3f);
        }

        // Paired with colours by index, so both arrays must keep the same length and order. Each
        // name also forms the icon's path, so it must match a picture under Art/Icons.
        string[] round = { "Settings", "Collection", "Costume", "Ranking" };
        string[] colours = { "Grey", "Orange", "Purple", "Blue" };
        for (int i = 0; i < round.Length; i++)
        {
            var button = Picture(root, round[i] + " Button", "Art/UI/ButtonRound_" + colours[i], new Vector2(84f, 87f),
                new Vector2(-120f + i * 96f, -320f));
            button.SceneObject.AddComponent<Button>().TargetGraphic = button;
            Picture(button.RectTransform, "Icon", "Art/Icons/" + round[i], new Vector2(52f, 52f), new Vector2(0f, 4f));
        }

        var bubble = Picture(root, "Bubble", "Art/UI/Bubble", new Vector2(220f, 165f), new Vector2(130f, -410f));
        Label(bubble.RectTransform, "Look, an egg!", 22, Ink, offsetY: 16f);
        var stick = Picture(root, "Joystick", "Art/UI/Joystick_Base", new Vector2(150f, 150f), new Vector2(-170f, -400f));
        Picture(stick.RectTransform, "Knob", "Art/UI/Joystick_Knob", new Vector2(66f, 66f), new Vector2(14f, 10f));
    }

    /// <summary>
    /// Creates a child image at an offset from its parent and returns it, so that callers can hang
    /// labels, icons or a Button on it. When the sprite can't be loaded, the path is logged and the
    /// image is returned without one, so callers need no null check.
    /// </summary>
    private static Image Picture(RectTransform parent, string name, string path, Vector2 size, Vector2 at, bool sliced = false)
    {
        var rect = DefaultControls.NewRect(name, parent, size);
        rect.AnchoredPosition = at;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(path);
        if (image.Sprite is null) Log.Error($"[UI Kit] '{path}' is missing.");
        if (sliced) image.ImageType = ImageType.Sliced;
        return image;
    }

    private static void Label(RectTransform parent, string text, int size, Color colour, float offsetY = 0f)
    {
        var label = DefaultControls.CreateText(parent, text, size, TextAnchor.MiddleCenter);
        label.Color = colour;
        label.FontStyle = FontStyle.Bold;
        // The text lies over its picture, so it must not take pointer hits meant for a button
        // underneath.
        label.RaycastTarget = false;
        // Opposite bottom and top insets move the text without resizing it: an offsetY of 6 raises
        // both edges by 6. This centres labels on art whose visible face sits above the middle of
        // its rect.
        DefaultControls.Stretch(label.RectTransform, 6f, offsetY, 6f, -offsetY);
    }

    private static void Row(RectTransform panel, string caption, float y, RectTransform control)
    {
        var label = DefaultControls.CreateText(panel, caption, 22, TextAnchor.MiddleLeft);
        label.Color = Ink;
        label.FontStyle = FontStyle.Bold;
        label.RectTransform.SizeDelta = new Vector2(170f, 40f);
        label.RectTransform.AnchoredPosition = new Vector2(-125f, y);
        // The caption was created after the control, so this moves the control back to the end and
        // it draws over the caption where they meet.
        control.SetAsLastSibling();
    }

    /// <summary>
    /// Takes the stock slider and replaces the look of its three parts. The track is looked up by
    /// the child name "Background", so it depends on the name DefaultControls gives it, while fill
    /// and handle come from the slider's own references.
    /// </summary>
    private static RectTransform Slider(RectTransform parent, Vector2 at, float value)
    {
        var slider = DefaultControls.CreateSlider(parent, new Vector2(230f, 40f));
        slider.RectTransform.AnchoredPosition = at;
        Skin(slider.RectTransform.Find("Background"), "Art/UI/Slider_Track", sliced: true);
        Skin(slider.FillRect, "Art/UI/Slider_Fill", sliced: true);
        Skin(slider.HandleRect, "Art/UI/Slider_Handle", sliced: false);
        if (slider.HandleRect is { } handle) handle.SizeDelta = new Vector2(44f, 4f);
        slider.Value = value;
        return slider.RectTransform;
    }

    /// <summary>
    /// Swaps the picture on an existing control part. A null rect or one without an Image is logged
    /// and left alone, so a slider lacking a part still works with its stock look.
    /// </summary>
    private static void Skin(Transform? rect, string path, bool sliced)
    {
        if (rect?.SceneObject.GetComponent<Image>() is not { } image)
        {
            Log.Error($"[UI Kit] no image to skin with '{path}'.");
            return;
        }
        image.Sprite = Resources.Load<Sprite>(path);
        // The stock part may carry a tint, and white lets the picture show in its own colours.
        image.Color = Color.White;
        image.ImageType = sliced ? ImageType.Sliced : ImageType.Simple;
    }

    /// <summary>
    /// Layers two complete pictures: the off state with its knob at -24, then the on state of equal
    /// size over it with its knob at +24. The toggle gets the lower one as its target and the upper
    /// one as its state graphic.
    /// </summary>
    private static RectTransform Switch(RectTransform parent, Vector2 at)
    {
        var back = Picture(parent, "Switch", "Art/UI/Toggle_Off", new Vector2(96f, 48f), at);
        Picture(back.RectTransform, "Knob Off", "Art/UI/Toggle_Knob", new Vector2(40f, 40f), new Vector2(-24f, 0f));
        var on = Picture(back.RectTransform, "On", "Art/UI/Toggle_On", new Vector2(96f, 48f), Vector2.Zero);
        Picture(on.RectTransform, "Knob On", "Art/UI/Toggle_Knob", new Vector2(40f, 40f), new Vector2(24f, 0f));
        on.RaycastTarget = false;
        var toggle = back.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = on;
        // Starts switched on without raising a change event.
        toggle.SetIsOnWithoutNotify(true);
        return back.RectTransform;
    }
}
