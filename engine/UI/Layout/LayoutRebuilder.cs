namespace EchoEngine;

/// <summary>
/// Runs layout over a tree of rect transforms: first every element's horizontal input (children before parents),
/// then the horizontal controllers (parents before children, an object's own fitters before its groups), then the
/// same vertically, so heights can depend on the widths just set. Changes only mark their layout root (the highest
/// ancestor reached through parents with a layout group); marked roots are rebuilt once before drawing.
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic] private static RectTransform? t_rebuilding;

    /// <summary>Lays out the tree under <paramref name="layoutRoot"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        Rebuild(layoutRoot);
    }

    /// <summary>Marks the layout that <paramref name="rect"/> takes part in to be rebuilt before the next drawing.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rect is null || rect.IsDestroyed) return;
        var root = FindLayoutRoot(rect);
        if (root is null) return;
        // Whatever changes inside the tree being rebuilt is taken care of by that rebuild.
        if (t_rebuilding is not null && root.IsChildOf(t_rebuilding)) return;
        UiSystem.Current.Layouts.Enqueue(root);
    }

    internal static RectTransform? FindLayoutRoot(RectTransform rect)
    {
        RectTransform? root = HasController(rect) ? rect : null;
        for (var parent = rect.Parent as RectTransform; parent is not null; parent = parent.Parent as RectTransform)
        {
            if (!HasGroup(parent)) break;
            root = parent;
        }
        return root;
    }

    internal static void Rebuild(RectTransform root)
    {
        if (root.IsDestroyed || !root.SceneObject.ActiveInHierarchy) return;
        var outer = t_rebuilding;
        t_rebuilding = outer ?? root;
        try
        {
            CalculateInputs(root, horizontal: true);
            Control(root, horizontal: true);
            CalculateInputs(root, horizontal: false);
            Control(root, horizontal: false);
        }
        finally
        {
            t_rebuilding = outer;
        }
    }

    private static void CalculateInputs(RectTransform rect, bool horizontal)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;
        var components = rect.SceneObject.Components;
        if (HasGroup(rect))
        {
            var children = rect.ChildList;
            for (int i = 0; i < children.Count; i++)
                if (children[i] is RectTransform child) CalculateInputs(child, horizontal);
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !IsLive(components[i])) continue;
            if (horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rect, bool horizontal)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;
        var components = rect.SceneObject.Components;
        bool any = false;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || !IsLive(components[i])) continue;
                if ((controller is ILayoutSelfController) != (pass == 0)) continue;
                any = true;
                if (horizontal) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        }
        if (!any) return;
        var children = rect.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Control(child, horizontal);
    }

    internal static bool HasGroup(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutGroup && IsLive(components[i])) return true;
        return false;
    }

    private static bool HasController(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController && IsLive(components[i])) return true;
        return false;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
