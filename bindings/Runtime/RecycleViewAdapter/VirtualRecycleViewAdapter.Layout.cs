/*
 * Turns a scroll position into the row views that exist for it. Refresh reads the position p,
 * works out the range of virtual indexes in view plus Buffer, recycles active rows outside it and
 * has CreateForIndex fill the gaps from the pool. UpdateContentSize has to size the content
 * beforehand, because in a finite list p is clamped against that size. The _active map is keyed by
 * virtual index, which places a row, while DataIndex gives the item it shows. _indexScratch is
 * shared between methods and holds keys only for the pass under way.
 */
using EchoEngine;

namespace Vessom.Bindings;

public partial class VirtualRecycleViewAdapter<TModel, TView>
{
    private bool IsVertical => Direction == ScrollDirection.Vertical;

    /// <summary>Row size plus the spacing after it, along the scroll axis.</summary>
    private float ItemFullSize() => IsVertical ? ItemHeight + SpacingY : ItemWidth + SpacingX;

    private static float AxisLength(RectTransform rect, bool vertical) => vertical ? rect.Rect.height : rect.Rect.width;

    /// <summary>The scroll position p: 0 shows row 0 at the leading edge, growing towards later rows.</summary>
    private float ReadPosition(RectTransform content) =>
        IsVertical ? content.AnchoredPosition.y : -content.AnchoredPosition.x;

    /// <summary>
    /// Inverse of ReadPosition: p = 200 becomes y = 200 or x = -200, and the other axis keeps its
    /// value.
    /// </summary>
    private void WritePosition(float position)
    {
        var content = Content;
        if (content is null) return;
        var anchored = content.AnchoredPosition;
        if (IsVertical) anchored.y = position;
        else anchored.x = -position;
        content.AnchoredPosition = anchored;
    }

    /// <summary>
    /// Largest p of a finite list: content of 1000 in a viewport of 350 gives 650. Shorter content
    /// gives 0, which keeps the range valid for Math.Clamp, as that throws when its maximum is
    /// below its minimum.
    /// </summary>
    private float MaxPosition(RectTransform content, RectTransform viewport) =>
        MathF.Max(0f, AxisLength(content, IsVertical) - AxisLength(viewport, IsVertical));

    /// <summary>The data index a virtual index shows: itself in a finite list, wrapped around in an infinite one.</summary>
    private int DataIndex(int virtualIndex)
    {
        int n = _totalCount;
        // In C# the remainder takes the sign of the virtual index, so n is added before the second
        // remainder: with n = 5, index -1 gives -1, then 4; index 7 gives 2, then 7, then 2.
        return IsInfinite && n > 0 ? ((virtualIndex % n) + n) % n : virtualIndex;
    }

    private void UpdateContentSize()
    {
        // Renewed before the null checks, so the count is current even when there is nothing to
        // size.
        _totalCount = GetCount();
        var content = Content;
        var viewport = Viewport;
        var scroll = ScrollView;
        if (content is null || viewport is null || scroll is null) return;
        var axis = IsVertical ? RectTransform.Axis.Vertical : RectTransform.Axis.Horizontal;
        float full = ItemFullSize();
        if (IsInfinite)
        {
            content.SetSizeWithCurrentAnchors(axis, full * _totalCount);
            return;
        }
        // Includes the spacing after the last row: 5 rows of 80 with spacing 20 make 500.
        float total = full * _totalCount;
        float view = AxisLength(viewport, IsVertical);
        bool scrolls = _totalCount > 0 && total > view;
        if (scrolls)
        {
            content.SetSizeWithCurrentAnchors(axis, total);
            SetAxisScrolling(scroll, true);
            // Shorter content can leave the old position past the new end, so it is pulled back
            // once the new size is set.
            ClampContentPosition();
        }
        else
        {
            // Rows that fit leave nothing to scroll: the content takes the viewport's length,
            // which makes MaxPosition 0, and returns to its origin.
            content.SetSizeWithCurrentAnchors(axis, view);
            content.AnchoredPosition = Vector2.Zero;
            SetAxisScrolling(scroll, false);
        }
        var cross = IsVertical ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical;
        content.SetSizeWithCurrentAnchors(cross, AxisLength(viewport, !IsVertical));
        Canvas.ForceUpdateCanvases();
    }

    private void SetAxisScrolling(ScrollRect scroll, bool on)
    {
        if (IsVertical) scroll.Vertical = on;
        else scroll.Horizontal = on;
    }

    private void ClampContentPosition()
    {
        if (IsInfinite) return;
        var content = Content;
        var viewport = Viewport;
        if (content is null || viewport is null) return;
        float max = MaxPosition(content, viewport);
        var anchored = content.AnchoredPosition;
        var clamped = anchored;
        if (IsVertical) clamped.y = Math.Clamp(anchored.y, 0f, max);
        else clamped.x = Math.Clamp(anchored.x, -max, 0f);
        if (clamped != anchored) content.AnchoredPosition = clamped;
    }

    private void Refresh()
    {
        // An empty source returns before anything is recycled, so a caller that empties the list
        // has to recycle its rows itself.
        if (GetCount() == 0) return;
        var content = Content;
        var viewport = Viewport;
        if (content is null || viewport is null) return;
        _totalCount = GetCount();
        float full = ItemFullSize();
        // A row without length has no place on the axis: there is no range to show.
        if (full <= 0f) return;
        float p = ReadPosition(content);
        float view = AxisLength(viewport, IsVertical);
        if (!IsInfinite) p = Math.Clamp(p, 0f, MaxPosition(content, viewport));
        // Both ends are inclusive. With full = 100, view = 350, p = 250 and Buffer = 1, first is 2
        // - 1 = 1 and last is 6 + 1 = 7. An infinite list may get a negative first; a finite one
        // is cut to 0 and the last item.
        int first = (int)MathF.Floor(p / full) - Buffer;
        int last = (int)MathF.Ceiling((view + p) / full) + Buffer;
        if (!IsInfinite)
        {
            first = Math.Max(0, first);
            last = Math.Min(Math.Max(0, _totalCount - 1), last);
        }

        // Keys are gathered first because Recycle removes entries from the map being walked.
        _indexScratch.Clear();
        foreach (var pair in _active)
            if (pair.Key < first || pair.Key > last) _indexScratch.Add(pair.Key);
        for (int i = 0; i < _indexScratch.Count; i++) Recycle(_indexScratch[i]);
        for (int i = first; i <= last; i++)
            if (!_active.ContainsKey(i)) CreateForIndex(i);
    }

    private void CreateForIndex(int index)
    {
        if (_poolRecycleView is null) return;
        if (!IsInfinite && (index < 0 || index >= _totalCount)) return;
        var view = _poolRecycleView.Get();
        view.Transform.SetParent(Content, false);
        SetViewPosition(view, index);
        _active[index] = view;
        // The virtual index places and keys the row, the wrapped one picks the item: with 5 items,
        // slot 7 stands at place 7 and shows item 2.
        int data = DataIndex(index);
        view.SetData(GetItem(data), data);
    }

    /// <summary>
    /// Anchors and pivot go to the leading edge, so the offset is simply the full row size times
    /// the index: height 80, spacing 20 and index 3 give y = -300. Sizes follow the anchors because
    /// they are set relative to them. Negative indexes land before the content's start.
    /// </summary>
    private void SetViewPosition(TView view, int index)
    {
        if (view.Transform is not RectTransform rect) return;
        if (IsVertical)
        {
            var top = new Vector2(0.5f, 1f);
            rect.AnchorMin = top;
            rect.AnchorMax = top;
            rect.Pivot = top;
            rect.AnchoredPosition = new Vector2(0f, -(ItemHeight + SpacingY) * index);
            rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, ItemHeight);
            rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, ItemWidth);
        }
        else
        {
            var left = new Vector2(0f, 0.5f);
            rect.AnchorMin = left;
            rect.AnchorMax = left;
            rect.Pivot = left;
            rect.AnchoredPosition = new Vector2((ItemWidth + SpacingX) * index, 0f);
            rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, ItemWidth);
            rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, ItemHeight);
        }
    }

    /// <summary>
    /// An index without a row is ignored, so callers need not check whether it is shown. The
    /// position is not reset, since CreateForIndex places the view again on reuse.
    /// </summary>
    private void Recycle(int index)
    {
        if (!_active.TryGetValue(index, out var view)) return;
        view.Clear();
        _active.Remove(index);
        // A row animation that scaled or faded a row must not carry over to the next item.
        view.Transform.LocalScale = Vector3.One;
        var group = view.GetComponent<CanvasGroup>();
        if (group is not null) group.Alpha = 1f;
        _poolRecycleView?.Release(view);
    }

    private void ClearAll()
    {
        _indexScratch.Clear();
        foreach (var pair in _active) _indexScratch.Add(pair.Key);
        for (int i = 0; i < _indexScratch.Count; i++) Recycle(_indexScratch[i]);
        _active.Clear();
    }
}
