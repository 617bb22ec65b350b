namespace EchoEngine;

/// <summary>How an <see cref="Image"/> covers its rect with the sprite.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rect (or fitted, with preserve aspect).</summary>
    Simple = 0,

    /// <summary>Nine slices: corners keep their size, edges stretch along, the centre stretches both ways.</summary>
    Sliced = 1,

    /// <summary>The sprite repeated at its own size; the last row and column are cut.</summary>
    Tiled = 2,

    /// <summary>Part of the sprite, from an origin, by <see cref="Image.FillAmount"/>.</summary>
    Filled = 3,
}

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Left to right (or right to left).</summary>
    Horizontal = 0,

    /// <summary>Bottom to top (or top to bottom).</summary>
    Vertical = 1,

    /// <summary>A quarter turn around a corner.</summary>
    Radial90 = 2,

    /// <summary>A half turn around the middle of an edge.</summary>
    Radial180 = 3,

    /// <summary>A whole turn around the centre.</summary>
    Radial360 = 4,
}
