using EchoEngine;

/// <summary>Building blocks of the SDK's popup templates: an overlay canvas, a dim, a card and placed controls.</summary>
internal static class SdkUiParts
{
    public static readonly Color Cream = new(1f, 0.98f, 0.93f, 1f);
    public static readonly Color Ink = new(0.2f, 0.16f, 0.12f, 1f);
    public static readonly Color Green = new(0.36f, 0.7f, 0.38f, 1f);
    public static readonly Color Orange = new(0.98f, 0.62f, 0.25f, 1f);
    public static readonly Color Gold = new(1f, 0.78f, 0.16f, 1f);

    private static Sprite? s_star;

    /// <summary>A five-pointed star, white, for tinting.</summary>
    public static Sprite Star => s_star ??= MakeStar(64);

    /// <summary>Fills the root with a screen-space canvas above the game's, and a dimmed background.</summary>
    public static RectTransform OverlayCanvas(SceneObject root, int sortingOrder, out CanvasScaler scaler)
    {
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        root.AddComponent<GraphicRaycaster>();
        scaler = root.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(540f, 960f);
        var rect = (RectTransform)root.Transform;
        var dim = DefaultControls.NewRect("Dim", rect, Vector2.Zero);
        DefaultControls.Stretch(dim, 0f, 0f, 0f, 0f);
        dim.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        return rect;
    }

    /// <summary>
    /// The area a consent popup's card sits in: the upper part of the screen, leaving the bottom to the advert beside
    /// it; with banners switched off the popup lowers its bottom edge.
    /// </summary>
    public static RectTransform ContentBox(RectTransform parent)
    {
        var box = DefaultControls.NewRect("Content", parent, Vector2.Zero);
        DefaultControls.Stretch(box, 0f, 0f, 0f, 0f);
        box.AnchorMin = new Vector2(0f, ContentBoxBottom);
        return box;
    }

    /// <summary>Lower edge of the content box while banners are on, as a fraction of the screen's height.</summary>
    public const float ContentBoxBottom = 0.34f;

    public static RectTransform Card(RectTransform parent, Vector2 size)
    {
        var card = DefaultControls.CreatePanel(parent, "Card", size, Cream).RectTransform;
        card.AnchorMin = new Vector2(0.5f, 0.5f);
        card.AnchorMax = new Vector2(0.5f, 0.5f);
        card.Pivot = new Vector2(0.5f, 0.5f);
        card.AnchoredPosition = Vector2.Zero;
        return card;
    }

    /// <summary>Bottom margin of a card under its lowest control.</summary>
    public const float CardMargin = 24f;

    /// <summary>
    /// Sets the card's height to reach just past its lowest shown child (children placed from the top), so hidden
    /// controls leave no empty band.
    /// </summary>
    public static void FitHeight(RectTransform card)
    {
        float bottom = 0f;
        for (int i = 0; i < card.ChildCount; i++)
        {
            if (card.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveSelf) continue;
            bottom = Math.Max(bottom, -child.AnchoredPosition.y + child.SizeDelta.y * child.Pivot.y);
        }
        card.SizeDelta = new Vector2(card.SizeDelta.x, bottom + CardMargin);
    }

    /// <summary>Places a rect at a distance from the top (or, with <paramref name="fromBottom"/>, the bottom) of its parent.</summary>
    public static T Place<T>(T component, float x, float y, float width, float height, bool fromBottom = false) where T : Component
    {
        var rect = (RectTransform)component.Transform;
        float anchor = fromBottom ? 0f : 1f;
        rect.AnchorMin = new Vector2(0.5f, anchor);
        rect.AnchorMax = new Vector2(0.5f, anchor);
        rect.Pivot = new Vector2(0.5f, anchor);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, fromBottom ? y : -y);
        return component;
    }

    public static Text Label(RectTransform parent, string text, int size, Color color, bool bold = false)
    {
        var label = DefaultControls.CreateText(parent, text, size, TextAnchor.MiddleCenter);
        label.Color = color;
        if (bold) label.FontStyle = FontStyle.Bold;
        return label;
    }

    public static Button ColouredButton(RectTransform parent, string text, Color colour, int fontSize = 22)
    {
        var button = DefaultControls.CreateButton(parent, text, new Vector2(200f, 56f));
        button.TargetGraphic!.Color = colour;
        var label = button.SceneObject.GetComponentInChildren<Text>(true)!;
        label.FontSize = fontSize;
        label.FontStyle = FontStyle.Bold;
        label.Color = Color.White;
        return button;
    }

    private static Sprite MakeStar(int size)
    {
        var texture = new Texture2D(size, size) { Name = "SdkStar", Filter = FilterMode.Bilinear };
        var points = new Vector2[10];
        float centre = (size - 1) / 2f;
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? size * 0.48f : size * 0.2f;
            // Row 0 is the top row, so the first point (straight up) lies at -90 degrees.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(centre + radius * MathF.Cos(angle), centre + radius * MathF.Sin(angle));
        }
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = Inside(points, x, y) ? new Color32(255, 255, 255, 255) : new Color32(255, 255, 255, 0);
        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f));
    }

    private static bool Inside(Vector2[] polygon, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.y > y) != (b.y > y) && x < (b.x - a.x) * (y - a.y) / (b.y - a.y) + a.x) inside = !inside;
        }
        return inside;
    }
}
