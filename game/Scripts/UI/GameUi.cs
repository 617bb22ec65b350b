using EchoEngine;

/// <summary>The game's UI look: palette and the few widget shapes every screen uses.</summary>
public static class GameUi
{
    public static readonly Color Ink = new(0.2f, 0.16f, 0.12f, 1f);
    public static readonly Color Cream = new(1f, 0.97f, 0.9f, 1f);
    public static readonly Color Leaf = new(0.3f, 0.66f, 0.33f, 1f);
    public static readonly Color Sky = new(0.33f, 0.62f, 0.93f, 1f);
    public static readonly Color Berry = new(0.9f, 0.38f, 0.45f, 1f);
    public static readonly Color Sun = new(1f, 0.76f, 0.2f, 1f);
    public static readonly Color Plum = new(0.58f, 0.4f, 0.82f, 1f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Bark = new(0.45f, 0.3f, 0.2f, 1f);

    /// <summary>A rounded button filled with <paramref name="color"/> and a bold white caption.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 size, Color color, int fontSize = 20)
    {
        var button = DefaultControls.CreateButton(parent, caption, size);
        button.SceneObject.Name = name;
        button.TargetGraphic!.Color = color;
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Color = Color.White;
        label.FontSize = fontSize;
        label.FontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>A label.</summary>
    public static Text Label(Transform parent, string text, int fontSize, Color color, TextAnchor anchor = TextAnchor.MiddleCenter,
        bool bold = false)
    {
        var label = DefaultControls.CreateText(parent, text, fontSize, anchor);
        label.Color = color;
        if (bold) label.FontStyle = FontStyle.Bold;
        return label;
    }

    /// <summary>Places a rectangle by anchor, pivot and offset.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A sprite from the shipped content, or null.</summary>
    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);

    /// <summary>An icon image when the sprite ships; nothing otherwise.</summary>
    public static Image? Icon(Transform parent, string path, Vector2 size)
    {
        if (Sprite(path) is not { } sprite) return null;
        var rect = DefaultControls.NewRect("Icon", parent, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }
}
