using EchoEngine;

namespace Vessom;

/// <summary>List comparison, mapping, nearest component and clean-up.</summary>
public static class ListUtils
{
    /// <summary>Maps one item to another.</summary>
    public delegate TOut MapFunc<out TOut, in TIn>(TIn item);

    /// <summary>Tells whether an item is kept.</summary>
    public delegate bool FilterFunc<in T>(T item);

    /// <summary>Inserts <paramref name="value"/> at the front; answers the same list.</summary>
    public static List<Vector3> AddFirstList(List<Vector3> list, Vector3 value)
    {
        list.Insert(0, value);
        return list;
    }

    /// <summary>Appends <paramref name="value"/>; answers the same list.</summary>
    public static List<Vector3> AddLastList(List<Vector3> list, Vector3 value)
    {
        list.Add(value);
        return list;
    }

    /// <summary>A new list with <paramref name="func"/>'s result for each item, in order.</summary>
    public static List<TOut> Map<TIn, TOut>(List<TIn> list, MapFunc<TOut, TIn> func)
    {
        var result = new List<TOut>(list.Count);
        foreach (TIn item in list) result.Add(func(item));
        return result;
    }

    /// <summary>
    /// Whether both lists hold the same items the same number of times, in any order. Neither list is changed.
    /// </summary>
    public static bool CompareLists<T>(List<T> list1, List<T> list2)
    {
        if (list1.Count != list2.Count) return false;
        var unmatched = new List<T>(list2);
        var comparer = EqualityComparer<T>.Default;
        for (int i = list1.Count - 1; i >= 0; i--)
        {
            int j = unmatched.FindIndex(item => comparer.Equals(item, list1[i]));
            if (j < 0) return false;
            unmatched.RemoveAt(j);
        }
        return true;
    }

    /// <summary>The component nearest to <paramref name="toPoint"/>, the first on ties; null for none.</summary>
    public static T? GetClosest<T>(T[]? components, Vector3 toPoint) where T : Component =>
        GetClosest((IReadOnlyList<T>?)components, toPoint);

    /// <summary>The component nearest to <paramref name="toPoint"/>, the first on ties; null for none.</summary>
    public static T? GetClosest<T>(IReadOnlyList<T>? components, Vector3 toPoint) where T : Component
    {
        if (components is null) return null;
        T? closest = null;
        float best = float.PositiveInfinity;
        for (int i = 0; i < components.Count; i++)
        {
            float distance = (components[i].Transform.Position - toPoint).SqrMagnitude;
            if (closest is not null && distance >= best) continue;
            (closest, best) = (components[i], distance);
        }
        return closest;
    }

    /// <summary>Removes empty references; references to destroyed engine objects stay.</summary>
    public static void RefreshList<T>(List<T> list) where T : class?
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is null) list.RemoveAt(i);
        }
    }
}
