namespace EchoEngine;

/// <summary>
/// Orders hits from different raycasters topmost first: by camera depth, raycaster priority, sorting layer and
/// order, then drawing depth within one canvas tree, then distance, then the raycaster's own order.
/// </summary>
internal sealed class RaycastOrder : IComparer<RaycastResult>
{
    public static readonly RaycastOrder Instance = new();

    /// <summary>
    /// Sorts hits in place, keeping the order of equal ones. An insertion sort: casts find a handful of hits, and
    /// the framework's sort would allocate a comparison delegate on every call.
    /// </summary>
    public static void Sort(List<RaycastResult> hits)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hits);
        for (int i = 1; i < span.Length; i++)
        {
            var hit = span[i];
            int at = i;
            while (at > 0 && Instance.Compare(span[at - 1], hit) > 0)
            {
                span[at] = span[at - 1];
                at--;
            }
            span[at] = hit;
        }
    }

    public int Compare(RaycastResult a, RaycastResult b)
    {
        var ma = a.Module;
        var mb = b.Module;
        if (ma is not null && mb is not null && ma != mb)
        {
            var ca = ma.EventCamera;
            var cb = mb.EventCamera;
            if (ca is not null && cb is not null && ca.Depth != cb.Depth) return cb.Depth.CompareTo(ca.Depth);
            if (ma.SortOrderPriority != mb.SortOrderPriority) return mb.SortOrderPriority.CompareTo(ma.SortOrderPriority);
            if (ma.RenderOrderPriority != mb.RenderOrderPriority)
                return mb.RenderOrderPriority.CompareTo(ma.RenderOrderPriority);
        }
        if (a.SortingLayer != b.SortingLayer) return b.SortingLayer.CompareTo(a.SortingLayer);
        if (a.SortingOrder != b.SortingOrder) return b.SortingOrder.CompareTo(a.SortingOrder);
        if (a.Depth != b.Depth && ma is not null && mb is not null && (ma == mb || ma.RootRaycaster == mb.RootRaycaster))
            return b.Depth.CompareTo(a.Depth);
        if (a.Distance != b.Distance) return a.Distance.CompareTo(b.Distance);
        return a.Index.CompareTo(b.Index);
    }
}
