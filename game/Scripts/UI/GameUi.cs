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

    /// <summary>The shipped button faces.</summary>
    public enum Face
    {
        Green,
        Blue,
        Orange,
        Red,
        Purple,
        Grey,
        Yellow,
    }

    /// <summary>
    /// A button on the shipped nine-sliced face (a rounded tinted shape when the face is missing) with a bold caption:
    /// white, or dark ink on the yellow face.
    /// </summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 size, Face face, int fontSize = 22)
    {
        var button = Button(parent, name, caption, size, FaceColour(face), fontSize);
        if (Sprite("Art/UI/Button_" + face) is { } sprite && button.TargetGraphic is Image image)
        {
            image.Sprite = sprite;
            image.ImageType = ImageType.Sliced;
            image.Color = Color.White;
            var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
            DefaultControls.Stretch(label.RectTransform, 6f, 3f, 6f, -3f);
        }
        if (face == Face.Yellow) button.GetComponentInChildren<Text>(includeInactive: true)!.Color = Ink;
        return button;
    }

    /// <summary>A round HUD button on the shipped face with an icon (and an optional caption under it).</summary>
    public static Button RoundButton(Transform parent, string name, string icon, Face face, Vector2 size, string caption = "")
    {
        var button = Button(parent, name, caption, size, FaceColour(face), 15);
        var image = (Image)button.TargetGraphic!;
        if (Sprite("Art/UI/ButtonRound_" + face) is { } sprite)
        {
            image.Sprite = sprite;
            image.Color = Color.White;
            image.PreserveAspect = true;
        }
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Alignment = TextAnchor.LowerCenter;
        DefaultControls.Stretch(label.RectTransform, 0f, -18f, 0f, 0f);
        float iconSize = size.y * 0.6f;
        if (Icon(button.RectTransform, "Art/Icons/" + icon, new Vector2(iconSize, iconSize)) is { } picture)
        {
            picture.RaycastTarget = false;
            Place(picture.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, size.y * 0.04f),
                new Vector2(iconSize, iconSize));
        }
        else label.Text = caption.Length > 0 ? caption : icon;
        return button;
    }

    /// <summary>A nine-sliced picture (the panel, the toast pill), or a rounded tinted shape when it is missing.</summary>
    public static Image Sliced(Transform parent, string name, string path, Vector2 size, Color fallback)
    {
        var image = DefaultControls.CreatePanel(parent, name, size, fallback);
        if (Sprite(path) is { } sprite)
        {
            image.Sprite = sprite;
            image.ImageType = ImageType.Sliced;
            image.Color = Color.White;
        }
        return image;
    }

    /// <summary>Skins a slider with the shipped track, fill and handle.</summary>
    public static void SkinSlider(Slider slider)
    {
        Skin(slider.RectTransform.Find("Background"), "Art/UI/Slider_Track", sliced: true);
        Skin(slider.FillRect, "Art/UI/Slider_Fill", sliced: true);
        Skin(slider.HandleRect, "Art/UI/Slider_Handle", sliced: false);
        if (slider.HandleRect is { } handle && Sprite("Art/UI/Slider_Handle") is not null) handle.SizeDelta = new Vector2(40f, 4f);
    }

    private static void Skin(Transform? rect, string path, bool sliced)
    {
        if (rect?.SceneObject.GetComponent<Image>() is not { } image || Sprite(path) is not { } sprite) return;
        image.Sprite = sprite;
        image.Color = Color.White;
        image.ImageType = sliced ? ImageType.Sliced : ImageType.Simple;
    }

    private static Color FaceColour(Face face) => face switch
    {
        Face.Green => Leaf,
        Face.Blue => Sky,
        Face.Orange => new Color(0.95f, 0.55f, 0.2f, 1f),
        Face.Red => Berry,
        Face.Purple => Plum,
        Face.Grey => new Color(0.55f, 0.56f, 0.6f, 1f),
        _ => Sun,
    };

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

    /// <summary>The gold coin every price in the game sits beside.</summary>
    public const string GoldIconPath = "Art/Icons/Gold";

    /// <summary>
    /// Turns <paramref name="price"/> into a gold price: the coin at the left edge of the label's parent, the digits
    /// in the room to its right, shrinking (down to <paramref name="minSize"/>) rather than running under the coin.
    /// </summary>
    public static Image? GoldPrice(Text price, float iconSize, float inset, int minSize)
    {
        var holder = (RectTransform)price.Transform.Parent!;
        var coin = Icon(holder, GoldIconPath, new Vector2(iconSize, iconSize));
        if (coin is not null)
        {
            coin.RaycastTarget = false;
            coin.SceneObject.Name = "Gold";
            Place(coin.RectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(inset, 0f),
                new Vector2(iconSize, iconSize));
        }
        DefaultControls.Stretch(price.RectTransform, inset + iconSize + 2f, 0f, inset, 0f);
        // One line: best fit then measures the digits' width, not only the lines' height.
        price.HorizontalOverflow = HorizontalWrapMode.Overflow;
        price.ResizeTextForBestFit = true;
        price.ResizeTextMinSize = Math.Min(minSize, price.FontSize);
        price.ResizeTextMaxSize = price.FontSize;
        return coin;
    }
}
