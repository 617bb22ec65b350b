namespace Vessom.Bindings;

/// <summary>Which row a snap goes to when the list still moves faster than its snap threshold.</summary>
public enum SnapTargetType
{
    /// <summary>The row next to the nearest one, in the direction of travel.</summary>
    Nearest = 0,

    /// <summary>The row before the nearest one.</summary>
    Previous = 1,

    /// <summary>The row after the nearest one.</summary>
    Next = 2,
}
