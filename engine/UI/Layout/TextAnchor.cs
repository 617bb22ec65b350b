namespace EchoEngine;

/// <summary>Where content sits in a rectangle: three rows of three, top row first.</summary>
public enum TextAnchor
{
    /// <summary>Top left.</summary>
    UpperLeft = 0,

    /// <summary>Top centre.</summary>
    UpperCenter = 1,

    /// <summary>Top right.</summary>
    UpperRight = 2,

    /// <summary>Middle left.</summary>
    MiddleLeft = 3,

    /// <summary>Centre.</summary>
    MiddleCenter = 4,

    /// <summary>Middle right.</summary>
    MiddleRight = 5,

    /// <summary>Bottom left.</summary>
    LowerLeft = 6,

    /// <summary>Bottom centre.</summary>
    LowerCenter = 7,

    /// <summary>Bottom right.</summary>
    LowerRight = 8,
}

/// <summary>Fractions of a <see cref="TextAnchor"/>.</summary>
public static class TextAnchorExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 top, 0.5 middle, 1 bottom (measured downwards from the top edge).</summary>
    public static float FromTop(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
