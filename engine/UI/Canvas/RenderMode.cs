namespace EchoEngine;

/// <summary>Where a canvas is placed and drawn.</summary>
public enum RenderMode
{
    /// <summary>Covers the screen, in screen pixels divided by the scale factor; drawn over everything.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>
    /// Covers a camera's area, placed in the world <see cref="Canvas.PlaneDistance"/> in front of it; drawn by that
    /// camera among its renderers by <see cref="Canvas.SortingLayerName"/> and <see cref="Canvas.SortingOrder"/>.
    /// </summary>
    ScreenSpaceCamera = 1,

    /// <summary>
    /// A rectangle in the world like any object; drawn by its camera among the world's renderers by
    /// <see cref="Canvas.SortingLayerName"/> and <see cref="Canvas.SortingOrder"/>.
    /// </summary>
    WorldSpace = 2,
}
