using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>A list row that scrolls itself into view when the keyboard selects it.</summary>
public sealed class UiSampleRow : Behaviour, ISelectHandler
{
    private static readonly Vector3[] Corners = new Vector3[4];

    [SerializeField] private ScrollRect? _scroll;

    /// <summary>The scroll view the row is in.</summary>
    public ScrollRect? Scroll
    {
        get => _scroll;
        set => _scroll = value;
    }

    /// <inheritdoc />
    public void OnSelect(BaseEventData eventData)
    {
        if (eventData is PointerEventData || _scroll?.Content is not { } content) return;
        var view = _scroll.ViewRect;
        ((RectTransform)Transform).GetWorldCorners(Corners);
        float top = view.InverseTransformPoint(Corners[1]).y, bottom = view.InverseTransformPoint(Corners[0]).y;
        var r = view.Rect;
        float shift = top > r.YMax ? r.YMax - top : bottom < r.y ? r.y - bottom : 0f;
        if (shift == 0f) return;
        _scroll.StopMovement();
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.x, content.AnchoredPosition.y + shift);
    }
}
