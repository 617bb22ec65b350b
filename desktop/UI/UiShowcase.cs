/*
 * Builds a fixed demonstration screen in code, as one canvas holding a top bar, a card and a
 * clipped list. Build makes the canvas first, then each block from the top down, setting anchors
 * by hand for the three blocks and leaving most of what is inside them to layout groups. Panel,
 * Image and Label create one child object each and return the part that Build goes on adjusting.
 * One rounded sprite, drawn into a texture at the start, is shared by the panels, the list rows
 * and the progress bar, each tinting it with its own colour.
 */
using EchoEngine;

namespace EchoZoo.Desktop.UI;

/// <summary>
/// A screen that exercises the canvas, layout, image and text parts of the UI toolkit: a top bar laid out in a
/// row, a sliced panel with wrapped rich text, radial and bar fills, and a clipped list of 1,000 rows. For checking
/// the UI drawing by eye; call <see cref="Build"/> once a scene is loaded.
/// </summary>
internal static class UiShowcase
{
    /// <summary>
    /// Each call makes another canvas with its own sprite texture and 1,000 rows, and nothing here
    /// keeps or removes an earlier one, so the returned canvas is the caller's handle on the
    /// screen.
    /// </summary>
    public static Canvas Build()
    {
        var canvasObject = new SceneObject("Showcase Canvas", typeof(RectTransform));
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        // Matching width alone keeps the canvas 1080 units wide whatever the window's shape, so
        // the sizes below can count on the width while the height varies.
        scaler.MatchWidthOrHeight = 0f;
        // No Canvas is added explicitly: this relies on one arriving with the scaler, and the
        // null-forgiving mark does not check that.
        var canvas = canvasObject.GetComponent<Canvas>()!;
        var rounded = RoundedSprite();

        var bar = Panel(canvasObject.Transform, "Top Bar", rounded, new Color(0.16f, 0.5f, 0.35f, 0.95f));
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the parent's width, so a negative width is an inset: 1080 - 32 leaves
        // 1048 units, 16 clear on each side.
        bar.SizeDelta = new Vector2(-32f, 140f);
        bar.AnchoredPosition = new Vector2(0f, -16f);
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(24f, 24f, 16f, 16f);
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildForceExpandWidth = false;
        var coin = Panel(bar, "Coin", rounded, new Color(1f, 0.8f, 0.2f, 1f));
        coin.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 100f;
        var gold = Label(bar, "Gold", "<b>12,480</b> <size=30>gold</size>", 52, Color.White);
        // Only this label asks for flexible width, so it takes the space left over and pushes the
        // level text to the right end of the row.
        gold.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        var level = Label(bar, "Level", "Lv. <color=#FFE066>7</color>", 48, Color.White);
        level.Alignment = TextAnchor.MiddleRight;

        var card = Panel(canvasObject.Transform, "Card", rounded, new Color(1f, 1f, 1f, 0.95f));
        card.AnchorMin = new Vector2(0f, 1f);
        card.AnchorMax = new Vector2(1f, 1f);
        card.Pivot = new Vector2(0.5f, 1f);
        // The zero height is only a start, as the size fitter below sets it from the content; with
        // the pivot at the top edge, the card grows downwards, away from the bar.
        card.SizeDelta = new Vector2(-64f, 0f);
        card.AnchoredPosition = new Vector2(0f, -190f);
        var column = card.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(32f);
        column.Spacing = 20f;
        column.ChildForceExpandHeight = false;
        card.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Label(card, "Title", "<b>Welcome to Echo Zoo</b>", 56, new Color(0.15f, 0.2f, 0.25f, 1f));
        Label(card, "Body",
            "Feed the animals, collect the eggs and <i>grow your park</i>. Chào mừng bạn đến sở thú! Tiếng Việt, " +
            "français, Ελληνικά, русский: the shipped font covers them all, wrapped to the card's width.",
            36, new Color(0.25f, 0.3f, 0.35f, 1f));

        var fills = new SceneObject("Fills", typeof(RectTransform));
        fills.Transform.SetParent(card, false);
        fills.AddComponent<LayoutElement>().PreferredHeight = 160f;
        var fillRow = fills.AddComponent<HorizontalLayoutGroup>();
        fillRow.Spacing = 24f;
        fillRow.ChildForceExpandWidth = false;
        // With control of both sizes off, the row only positions its children, which keep the
        // SizeDelta given to them below.
        fillRow.ChildControlWidth = false;
        fillRow.ChildControlHeight = false;
        float[] amounts = { 0.15f, 0.4f, 0.65f, 0.9f };
        for (int i = 0; i < amounts.Length; i++)
        {
            var dial = Image(fills.Transform, "Dial" + i, null, new Color(0.3f, 0.6f + 0.1f * i, 0.9f, 1f));
            dial.RectTransform.SizeDelta = new Vector2(150f, 150f);
            dial.ImageType = ImageType.Filled;
            dial.FillMethod = FillMethod.Radial360;
            // The full name is needed because in this class the plain name Image in an expression
            // finds the helper method, not the type.
            dial.FillOrigin = (int)EchoEngine.Image.Origin360.Top;
            dial.FillAmount = amounts[i];
        }
        var barFill = Image(fills.Transform, "Progress", rounded, new Color(0.95f, 0.45f, 0.3f, 1f));
        barFill.RectTransform.SizeDelta = new Vector2(260f, 60f);
        barFill.ImageType = ImageType.Filled;
        barFill.FillMethod = FillMethod.Horizontal;
        barFill.FillAmount = 0.7f;

        var viewport = Panel(canvasObject.Transform, "Viewport", rounded, new Color(0.1f, 0.12f, 0.16f, 0.9f));
        viewport.AnchorMin = new Vector2(0f, 0f);
        viewport.AnchorMax = new Vector2(1f, 0f);
        viewport.Pivot = new Vector2(0.5f, 0f);
        viewport.SizeDelta = new Vector2(-64f, 760f);
        viewport.AnchoredPosition = new Vector2(0f, 32f);
        // Cuts the list to the viewport, which the content far exceeds: 1,000 rows of 72, 999 gaps
        // of 8 and 32 of padding make 80,024 units against 760.
        viewport.SceneObject.AddComponent<Mask>();
        var content = new SceneObject("Content", typeof(RectTransform));
        // The cast holds because the object was created with a RectTransform as its transform.
        var contentRect = (RectTransform)content.Transform;
        contentRect.SetParent(viewport, false);
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = Vector2.Zero;
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.Padding = RectOffset.All(16f);
        list.Spacing = 8f;
        list.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 1000; i++)
        {
            var item = Panel(contentRect, "Row" + i, rounded,
                i % 2 == 0 ? new Color(0.22f, 0.26f, 0.33f, 1f) : new Color(0.19f, 0.22f, 0.28f, 1f));
            item.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 72f;
            var text = Label(item, "Label", $"Row {i + 1}: <color=#9BE39B>giraffe</color> enclosure", 34, Color.White);
            text.Alignment = TextAnchor.MiddleLeft;
            var textRect = text.RectTransform;
            textRect.AnchorMin = Vector2.Zero;
            textRect.AnchorMax = Vector2.One;
            // A row has no layout group, so its label is placed by anchors: stretched over the
            // whole row, less 40 units of width.
            textRect.SizeDelta = new Vector2(-40f, 0f);
        }
        return canvas;
    }

    /// <summary>
    /// The sliced type keeps the sprite's corners at their own size while its middle stretches, so
    /// one small sprite serves panels of different sizes.
    /// </summary>
    private static RectTransform Panel(Transform parent, string name, Sprite sprite, Color color)
    {
        var image = Image(parent, name, sprite, color);
        image.ImageType = ImageType.Sliced;
        return image.RectTransform;
    }

    private static Image Image(Transform parent, string name, Sprite? sprite, Color color)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        obj.Transform.SetParent(parent, false);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    private static RichText Label(Transform parent, string name, string text, int size, Color color)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        obj.Transform.SetParent(parent, false);
        var label = obj.AddComponent<RichText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    // A white rounded rectangle with 16-pixel corners, sliced at its corners.
    private static Sprite RoundedSprite()
    {
        const int size = 48, radius = 16;
        var texture = new Texture2D(size, size) { Name = "Rounded", Wrap = TextureWrapMode.Clamp };
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Clamping the pixel's centre to 16..32 gives the nearest point of the inner
                // square, so the distance is measured from a corner's circle centre in the corners
                // and straight out from the edge elsewhere.
                float cx = Math.Clamp(x + 0.5f, radius, size - radius);
                float cy = Math.Clamp(y + 0.5f, radius, size - radius);
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // Alpha falls from 1 to 0 across one pixel around the radius, smoothing the curve:
                // pixel (0, 0) is 21.9 away and clamps to 0, pixel (4, 4) is 16.3 away and gets
                // about 0.24, and the middle of an edge stays at 1.
                pixels[y * size + x] = new Color(1f, 1f, 1f, Mathf.Clamp01(radius - d + 0.5f));
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        // The borders equal the radius, leaving a 16-pixel middle band to stretch; a smaller
        // border would stretch part of the curve.
        return EchoEngine.Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), 100f,
            new Vector4(radius, radius, radius, radius));
    }
}
