namespace Vessom.Bindings;

/// <summary>The axis a virtual list scrolls along.</summary>
public enum ScrollDirection
{
    /// <summary>Rows run from left to right.</summary>
    Horizontal = 0,

    /// <summary>Rows run from top to bottom.</summary>
    Vertical = 1,
}
