/*
 * Assembles each control as a small tree of rects, then hands the visible parts to the control's
 * component and returns that component. NewRect makes every object, Anchor and Stretch place it
 * within its parent, and Rounded and Disc give it an image. Larger controls reuse smaller ones:
 * CreateText supplies labels, and CreateScrollView restyles the result of CreateScrollbar. A part
 * has to exist before it is assigned to the component, which fixes much of the order of the steps.
 * No state is kept between calls, so the caller owns the new tree.
 */
namespace EchoEngine;

/// <summary>
/// Builds ready-made controls from code: each call makes the object tree a control needs (backgrounds, labels,
/// handles, templates) with plain rounded-rectangle visuals, under <c>parent</c>, centred with the given size.
/// Position and restyle the result as needed.
/// </summary>
public static class DefaultControls
{
    /// <summary>Background of buttons and fields.</summary>
    public static readonly Color Surface = new(0.97f, 0.97f, 0.98f, 1f);

    /// <summary>Text colour.</summary>
    public static readonly Color Ink = new(0.16f, 0.17f, 0.2f, 1f);

    /// <summary>Accent colour of fills, checks and handles.</summary>
    public static readonly Color Accent = new(0.27f, 0.55f, 0.95f, 1f);

    /// <summary>Colour of tracks and frames.</summary>
    public static readonly Color Track = new(0.8f, 0.82f, 0.86f, 1f);

    /// <summary>A plain label.</summary>
    public static Text CreateText(Transform parent, string text, int fontSize = 16, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        // The size is only a starting value; callers in this class that need another one stretch
        // or re-anchor the label afterwards.
        var rect = NewRect("Text", parent, new Vector2(160f, 30f));
        var label = rect.SceneObject.AddComponent<Text>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = Ink;
        // A label does not catch the pointer, so a click on a button's text reaches the button's
        // own image.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded panel or plain image of a colour.</summary>
    public static Image CreatePanel(Transform parent, string name, Vector2 size, Color color)
    {
        var rect = NewRect(name, parent, size);
        return Rounded(rect, color);
    }

    /// <summary>A button with a centred label.</summary>
    public static Button CreateButton(Transform parent, string label, Vector2 size)
    {
        var rect = NewRect("Button", parent, size);
        // The background sits on the button's own object, so the clickable area is the whole rect.
        var image = Rounded(rect, Surface);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = CreateText(rect, label, 16, TextAnchor.MiddleCenter);
        text.SceneObject.Name = "Label";
        Stretch(text.RectTransform, 4f, 2f, 4f, 2f);
        return button;
    }

    /// <summary>A check box with a label to its right.</summary>
    public static Toggle CreateToggle(Transform parent, string label, bool isOn, Vector2 size)
    {
        var rect = NewRect("Toggle", parent, size);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        // The box is square and at most 24 units: a toggle 20 high gets a box of 20, one 40 high
        // gets 24.
        float box = MathF.Min(size.y, 24f);
        var background = NewRect("Background", rect, new Vector2(box, box));
        background.AnchorMin = background.AnchorMax = new Vector2(0f, 0.5f);
        // The anchor is the middle of the left edge and the rect is placed by its centre, so
        // moving it half a box right lines its left side up with the toggle's. A box of 24 has its
        // centre at 12.
        background.AnchoredPosition = new Vector2(box * 0.5f, 0f);
        var backImage = Rounded(background, new Color(0.88f, 0.9f, 0.93f, 1f));
        // Eight units smaller than the box leaves a border of 4 on each side: a box of 24 holds a
        // mark of 16.
        var check = NewRect("Checkmark", background, new Vector2(box - 8f, box - 8f));
        var checkImage = Rounded(check, Accent);
        checkImage.RaycastTarget = false;
        var text = CreateText(rect, label);
        text.SceneObject.Name = "Label";
        // The label starts 8 units after the box, at 32 for a box of 24, and takes the remaining
        // width.
        Stretch(text.RectTransform, box + 8f, 0f, 0f, 0f);
        toggle.TargetGraphic = backImage;
        toggle.Graphic = checkImage;
        // Set once the checkmark is assigned, and without notifying, so building the toggle does
        // not count as a change of value.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider from 0 to 1.</summary>
    public static Slider CreateSlider(Transform parent, Vector2 size)
    {
        var rect = NewRect("Slider", parent, size);
        var background = NewRect("Background", rect, Vector2.Zero);
        // The track takes the middle 30 percent of the height: 6 units of a slider 20 high.
        Anchor(background, new Vector2(0f, 0.35f), new Vector2(1f, 0.65f));
        Rounded(background, Track);
        var fillArea = NewRect("Fill Area", rect, Vector2.Zero);
        Anchor(fillArea, new Vector2(0f, 0.35f), new Vector2(1f, 0.65f));
        // The area is narrower than the slider by one handle width, half at each end. A slider of
        // 160 by 20 gets an area 140 wide, inset by 10 on both sides.
        fillArea.SizeDelta = new Vector2(-size.y, 0f);
        var fill = NewRect("Fill", fillArea, new Vector2(size.y, 0f));
        // Both anchors share the same x, so the width given to NewRect is the real width, while
        // the height stretches with the area.
        Anchor(fill, Vector2.Zero, new Vector2(0f, 1f));
        var fillImage = Rounded(fill, Accent);
        fillImage.RaycastTarget = false;
        var handleArea = NewRect("Handle Slide Area", rect, Vector2.Zero);
        Anchor(handleArea, Vector2.Zero, Vector2.One);
        // Same inset as the fill area, so a handle centred on either end of this area still lies
        // within the slider, and fill and handle run over the same span.
        handleArea.SizeDelta = new Vector2(-size.y, 0f);
        // Its width equals the slider's height, which it also spans vertically, so the disc is
        // drawn round. Resizing the slider's height later leaves this width unchanged.
        var handle = NewRect("Handle", handleArea, new Vector2(size.y, 0f));
        Anchor(handle, Vector2.Zero, new Vector2(0f, 1f));
        var handleImage = Disc(handle, Color.White);
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handleImage;
        return slider;
    }

    /// <summary>A scrollbar (vertical ones grow bottom to top).</summary>
    public static Scrollbar CreateScrollbar(Transform parent, ScrollbarDirection direction, Vector2 size)
    {
        var rect = NewRect("Scrollbar", parent, size);
        Rounded(rect, Track);
        var area = NewRect("Sliding Area", rect, Vector2.Zero);
        Stretch(area, 2f, 2f, 2f, 2f);
        var handle = NewRect("Handle", area, Vector2.Zero);
        // The handle starts out covering the whole sliding area, which is itself inset by 2 units
        // from the track.
        Stretch(handle, 0f, 0f, 0f, 0f);
        var handleImage = Rounded(handle, new Color(0.55f, 0.58f, 0.64f, 1f));
        var scrollbar = rect.SceneObject.AddComponent<Scrollbar>();
        scrollbar.HandleRect = handle;
        scrollbar.Direction = direction;
        scrollbar.TargetGraphic = handleImage;
        scrollbar.MinHandleLength = 24f;
        return scrollbar;
    }

    /// <summary>
    /// A scroll view: a masked viewport with a top-anchored content rect (size it, or give it a layout group and a
    /// content-size fitter) and a vertical scrollbar at the right.
    /// </summary>
    public static ScrollRect CreateScrollView(Transform parent, Vector2 size, float scrollbarWidth = 14f)
    {
        var rect = NewRect("Scroll View", parent, size);
        Rounded(rect, new Color(1f, 1f, 1f, 0.9f));
        var viewport = NewRect("Viewport", rect, Vector2.Zero);
        viewport.Pivot = new Vector2(0f, 1f);
        // The right margin keeps the content clear of the scrollbar: a bar of 14 reserves 16
        // units, counting the gap of 2 at the edge.
        Stretch(viewport, 0f, 0f, scrollbarWidth + 2f, 0f);
        viewport.SceneObject.AddComponent<RectMask2D>();
        // A width of zero follows the viewport once the anchors stretch it. The height equals the
        // view's own, so there is nothing to scroll until the content is made taller.
        var content = NewRect("Content", viewport, new Vector2(0f, size.y));
        Anchor(content, new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        // The size passed here is provisional, as it is replaced below after the anchors change.
        var bar = CreateScrollbar(rect, ScrollbarDirection.BottomToTop, new Vector2(scrollbarWidth, 0f));
        bar.SceneObject.Name = "Scrollbar Vertical";
        var barRect = bar.RectTransform;
        Anchor(barRect, new Vector2(1f, 0f), Vector2.One);
        barRect.Pivot = new Vector2(1f, 0.5f);
        // With the anchors spanning the full height, -4 makes the bar 4 units shorter than the
        // view, 2 at each end. The pivot on the right edge and the offset of -2 leave the same gap
        // beside it.
        barRect.SizeDelta = new Vector2(scrollbarWidth, -4f);
        barRect.AnchoredPosition = new Vector2(-2f, 0f);
        var scroll = rect.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.VerticalScrollbar = bar;
        scroll.ScrollSensitivity = 30f;
        return scroll;
    }

    /// <summary>A single-line text field with a placeholder.</summary>
    public static InputField CreateInputField(Transform parent, string placeholder, Vector2 size)
    {
        var rect = NewRect("InputField", parent, size);
        var image = Rounded(rect, Surface);
        var hint = CreateText(rect, placeholder);
        hint.SceneObject.Name = "Placeholder";
        hint.FontStyle = FontStyle.Italic;
        hint.Color = new Color(Ink.r, Ink.g, Ink.b, 0.45f);
        // Placeholder and text use the same margins, so typed text appears exactly where the hint
        // was.
        Stretch(hint.RectTransform, 10f, 4f, 10f, 4f);
        var text = CreateText(rect, "");
        Stretch(text.RectTransform, 10f, 4f, 10f, 4f);
        var field = rect.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = image;
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A dropdown with the options, its list template below it (up to <paramref name="listHeight"/> tall).</summary>
    public static Dropdown CreateDropdown(Transform parent, IEnumerable<string> options, Vector2 size,
        float listHeight = 150f)
    {
        var rect = NewRect("Dropdown", parent, size);
        var image = Rounded(rect, Surface);
        var caption = CreateText(rect, "");
        caption.SceneObject.Name = "Label";
        // The right margin of 28 leaves room for the arrow, which is 24 wide and centred 14 from
        // the right edge, so it covers the span from 2 to 26.
        Stretch(caption.RectTransform, 10f, 2f, 28f, 2f);
        var arrow = CreateText(rect, "▼", 12, TextAnchor.MiddleCenter);
        arrow.SceneObject.Name = "Arrow";
        var arrowRect = arrow.RectTransform;
        Anchor(arrowRect, new Vector2(1f, 0f), Vector2.One);
        arrowRect.SizeDelta = new Vector2(24f, 0f);
        arrowRect.AnchoredPosition = new Vector2(-14f, 0f);

        var template = NewRect("Template", rect, new Vector2(0f, listHeight));
        // Anchored to the dropdown's bottom edge with its pivot at the top, the list hangs
        // downwards from 2 units below and follows the dropdown's width.
        Anchor(template, Vector2.Zero, new Vector2(1f, 0f));
        template.Pivot = new Vector2(0.5f, 1f);
        template.AnchoredPosition = new Vector2(0f, -2f);
        Rounded(template, Color.White);
        var scroll = template.SceneObject.AddComponent<ScrollRect>();
        var viewport = NewRect("Viewport", template, Vector2.Zero);
        viewport.Pivot = new Vector2(0f, 1f);
        Stretch(viewport, 0f, 0f, 0f, 0f);
        viewport.SceneObject.AddComponent<RectMask2D>();
        // Room for one item plus 4 units above and below: with a dropdown 30 high the content is
        // 38.
        var content = NewRect("Content", viewport, new Vector2(0f, size.y + 8f));
        Anchor(content, new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.ScrollSensitivity = 30f;

        // A width of -8 against stretched anchors insets the item by 4 on each side, matching the
        // 4 above it.
        var item = NewRect("Item", content, new Vector2(-8f, size.y));
        Anchor(item, new Vector2(0f, 1f), Vector2.One);
        item.Pivot = new Vector2(0.5f, 1f);
        item.AnchoredPosition = new Vector2(0f, -4f);
        var itemToggle = item.SceneObject.AddComponent<Toggle>();
        var itemBackground = NewRect("Item Background", item, Vector2.Zero);
        Stretch(itemBackground, 0f, 0f, 0f, 0f);
        var itemBackImage = Rounded(itemBackground, Color.White);
        // A narrow upright bar rather than a square mark. Centred 8 from the left it spans 5 to
        // 11, clear of the label, which starts at 20; in an item 30 high it is 18 tall.
        var itemCheck = NewRect("Item Checkmark", item, new Vector2(6f, size.y - 12f));
        Anchor(itemCheck, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        itemCheck.AnchoredPosition = new Vector2(8f, 0f);
        var checkImage = Rounded(itemCheck, Accent);
        checkImage.RaycastTarget = false;
        var itemLabel = CreateText(item, "Option");
        itemLabel.SceneObject.Name = "Item Label";
        Stretch(itemLabel.RectTransform, 20f, 1f, 10f, 2f);
        itemToggle.TargetGraphic = itemBackImage;
        itemToggle.Graphic = checkImage;
        // ColorBlock is a struct, so this is a copy: the changed colours take effect only when it
        // is assigned back.
        var colors = itemToggle.Colors;
        colors.HighlightedColor = colors.SelectedColor = new Color(0.88f, 0.93f, 1f, 1f);
        itemToggle.Colors = colors;
        // The template is only a pattern for the list, so it is hidden before the dropdown
        // receives it.
        template.SceneObject.SetActive(false);

        var dropdown = rect.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = image;
        dropdown.Template = template;
        dropdown.CaptionText = caption;
        dropdown.ItemText = itemLabel;
        // The options are read once into a new list, so later changes to the caller's collection
        // do not reach the dropdown. A null sequence throws.
        dropdown.AddOptions(new List<string>(options));
        return dropdown;
    }

    /// <summary>An on-screen joystick: a translucent disc with a handle that follows the pointer.</summary>
    public static Joystick CreateJoystick(Transform parent, float size)
    {
        var rect = NewRect("Joystick", parent, new Vector2(size, size));
        Disc(rect, new Color(1f, 1f, 1f, 0.35f));
        // The handle is 45 percent of the disc: 90 units for a joystick of 200.
        var handle = NewRect("Handle", rect, new Vector2(size * 0.45f, size * 0.45f));
        var handleImage = Disc(handle, new Color(1f, 1f, 1f, 0.85f));
        // The handle ignores the pointer, so a press on it lands on the disc, whose object carries
        // the joystick.
        handleImage.RaycastTarget = false;
        var joystick = rect.SceneObject.AddComponent<Joystick>();
        joystick.Handle = handle;
        return joystick;
    }

    /// <summary>A new child rect, centred, of the size.</summary>
    public static RectTransform NewRect(string name, Transform parent, Vector2 size)
    {
        // Naming the RectTransform type here is what makes the cast on the next line valid.
        var obj = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)obj.Transform;
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        // New objects take their parent's layer, so a whole control ends up on the layer of the
        // object it is built under. The parent must not be null.
        obj.Layer = parent.SceneObject.Layer;
        return rect;
    }

    /// <summary>Stretches a rect over its parent, inset by the margins.</summary>
    public static void Stretch(RectTransform rect, float left, float bottom, float right, float top)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(left, bottom);
        // Offsets are measured from the parent's top right corner and grow outwards, so the
        // margins are negated to move inwards. Margins of 10, 4, 10 and 4 in a parent of 200 by 30
        // leave 180 by 22.
        rect.OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>
    /// Changes only the anchors. SizeDelta is then relative to the rectangle they span: zero fills
    /// it exactly, a negative value insets it, and where the anchors coincide it is the size
    /// itself.
    /// </summary>
    private static void Anchor(RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }

    private static Image Rounded(RectTransform rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = UiShapes.RoundedRect;
        // Slicing keeps the corners undistorted when the sprite is stretched, so one sprite serves
        // panels, tracks and handles of differing sizes.
        image.ImageType = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Unlike Rounded this sets no sliced type, so the rect should be square for the disc to look
    /// round.
    /// </summary>
    private static Image Disc(RectTransform rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = UiShapes.Disc;
        image.Color = color;
        return image;
    }
}
