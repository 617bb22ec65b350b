namespace EchoEngine;

/// <summary>
/// One reusable piece of the debug overlay: a rectangle with an optional background and an optional label. The
/// overlay keeps them in drawing order and moves them to this frame's places.
/// </summary>
internal sealed class DebugGuiElement
{
    private readonly Image _background;
    private readonly Text _label;
    private readonly RectTransform _rect;
    private readonly RectTransform _labelRect;
    private bool _shown = true;

    public DebugGuiElement(RectTransform parent, int index)
    {
        var obj = new SceneObject("Debug GUI " + index, typeof(RectTransform));
        _rect = (RectTransform)obj.Transform;
        _rect.SetParent(parent, false);
        _rect.AnchorMin = _rect.AnchorMax = new Vector2(0f, 1f);
        _rect.Pivot = new Vector2(0f, 1f);
        _background = obj.AddComponent<Image>();
        _background.Sprite = UiShapes.RoundedRect;
        _background.ImageType = ImageType.Sliced;
        _background.PixelsPerUnitMultiplier = 2f;
        var labelObject = new SceneObject("Label", typeof(RectTransform));
        _labelRect = (RectTransform)labelObject.Transform;
        _labelRect.SetParent(_rect, false);
        _labelRect.AnchorMin = Vector2.Zero;
        _labelRect.AnchorMax = Vector2.One;
        _labelRect.SizeDelta = Vector2.Zero;
        _label = labelObject.AddComponent<Text>();
        _label.RaycastTarget = false;
        _label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        _label.VerticalOverflow = VerticalWrapMode.Overflow;
    }

    public SceneObject SceneObject => _rect.SceneObject;

    /// <summary>Places the element at a GUI rectangle (pixels from the top-left of the screen).</summary>
    public void Show(Rect guiRect, Color? background, string? text, TextAnchor alignment, float inset)
    {
        if (!_shown)
        {
            _rect.SceneObject.SetActive(true);
            _shown = true;
        }
        _rect.AnchoredPosition = new Vector2(guiRect.x, -guiRect.y);
        _rect.SizeDelta = new Vector2(guiRect.width, guiRect.height);
        bool hasBackground = background.HasValue;
        if (_background.Enabled != hasBackground) _background.Enabled = hasBackground;
        if (hasBackground) _background.Color = background!.Value;
        bool hasText = !string.IsNullOrEmpty(text);
        if (_label.Enabled != hasText) _label.Enabled = hasText;
        if (!hasText) return;
        _label.Text = text!;
        _label.FontSize = DebugGuiStyle.FontSize;
        _label.Color = DebugGuiStyle.Text;
        _label.Alignment = alignment;
        _labelRect.OffsetMin = new Vector2(inset, 0f);
        _labelRect.OffsetMax = new Vector2(-inset, 0f);
    }

    /// <summary>Hides the element until it is shown again.</summary>
    public void Hide()
    {
        if (!_shown) return;
        _shown = false;
        _rect.SceneObject.SetActive(false);
    }

    /// <summary>What the element shows now (tests).</summary>
    public (Rect Rect, string? Text, Color? Background) Describe()
    {
        var position = _rect.AnchoredPosition;
        var size = _rect.SizeDelta;
        return (new Rect(position.x, -position.y, size.x, size.y), _label.Enabled ? _label.Text : null,
            _background.Enabled ? _background.Color : null);
    }
}
