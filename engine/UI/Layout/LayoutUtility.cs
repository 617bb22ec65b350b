namespace EchoEngine;

/// <summary>
/// The sizes an object wants, combined from every enabled <see cref="ILayoutElement"/> on it: for each size the
/// element of highest priority with an opinion (not negative) wins, the largest among equal priorities.
/// Objects without elements want nothing (0).
/// </summary>
public static class LayoutUtility
{
    /// <summary>The smallest size along an axis (0 width, 1 height).</summary>
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis == 0 ? 0 : 3);

    /// <summary>The preferred size along an axis, never below the smallest size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(Get(rect, axis == 0 ? 0 : 3), Get(rect, axis == 0 ? 1 : 4));

    /// <summary>The flexible share along an axis.</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis == 0 ? 2 : 5);

    /// <summary>The smallest width.</summary>
    public static float GetMinWidth(RectTransform rect) => GetMinSize(rect, 0);

    /// <summary>The preferred width.</summary>
    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    /// <summary>The flexible width.</summary>
    public static float GetFlexibleWidth(RectTransform rect) => GetFlexibleSize(rect, 0);

    /// <summary>The smallest height.</summary>
    public static float GetMinHeight(RectTransform rect) => GetMinSize(rect, 1);

    /// <summary>The preferred height.</summary>
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>The flexible height.</summary>
    public static float GetFlexibleHeight(RectTransform rect) => GetFlexibleSize(rect, 1);

    /// <summary>The smallest, preferred (never below the smallest) and flexible sizes along an axis, in one pass.</summary>
    public static void GetSizes(RectTransform rect, int axis, out float min, out float preferred, out float flexible)
    {
        min = preferred = flexible = 0f;
        int minPriority = int.MinValue, preferredPriority = int.MinValue, flexiblePriority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element) continue;
            if (components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            int priority = element.LayoutPriority;
            Take(axis == 0 ? element.MinWidth : element.MinHeight, priority, ref min, ref minPriority);
            Take(axis == 0 ? element.PreferredWidth : element.PreferredHeight, priority, ref preferred,
                ref preferredPriority);
            Take(axis == 0 ? element.FlexibleWidth : element.FlexibleHeight, priority, ref flexible,
                ref flexiblePriority);
        }
        if (preferred < min) preferred = min;
    }

    private static void Take(float value, int priority, ref float best, ref int bestPriority)
    {
        if (value < 0f) return;
        if (priority > bestPriority)
        {
            bestPriority = priority;
            best = value;
        }
        else if (priority == bestPriority && value > best)
        {
            best = value;
        }
    }

    /// <summary>Whether an enabled <see cref="ILayoutIgnorer"/> on the object takes it out of group layout.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutIgnorer { IgnoreLayout: true } and Behaviour { IsActiveAndEnabled: true })
                return true;
        return false;
    }

    // Which: 0 min width, 1 preferred width, 2 flexible width, 3 min height, 4 preferred height, 5 flexible height.
    private static float Get(RectTransform rect, int which)
    {
        float best = 0f;
        int bestPriority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element) continue;
            if (components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            float value = which switch
            {
                0 => element.MinWidth,
                1 => element.PreferredWidth,
                2 => element.FlexibleWidth,
                3 => element.MinHeight,
                4 => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            if (value < 0f) continue;
            int priority = element.LayoutPriority;
            if (priority > bestPriority)
            {
                bestPriority = priority;
                best = value;
            }
            else if (priority == bestPriority && value > best)
            {
                best = value;
            }
        }
        return best;
    }
}
