namespace EchoEngine;

/// <summary>How a <see cref="CanvasScaler"/> chooses the canvas's scale factor.</summary>
public enum UiScaleMode
{
    /// <summary>A fixed scale factor: canvas units are screen pixels times <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize = 0,

    /// <summary>Scales with the screen against a reference resolution.</summary>
    ScaleWithScreenSize = 1,

    /// <summary>Keeps a physical size (points, millimetres...) from the screen's dots per inch.</summary>
    ConstantPhysicalSize = 2,
}

/// <summary>How the width and height ratios combine when scaling with the screen size.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends the width and height ratios (logarithmically) by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight = 0,

    /// <summary>The smaller ratio: the canvas is never smaller than the reference resolution.</summary>
    Expand = 1,

    /// <summary>The larger ratio: the canvas is never larger than the reference resolution.</summary>
    Shrink = 2,
}

/// <summary>The unit a constant-physical-size canvas measures in.</summary>
public enum PhysicalUnit
{
    /// <summary>Centimetres.</summary>
    Centimeters = 0,

    /// <summary>Millimetres.</summary>
    Millimeters = 1,

    /// <summary>Inches.</summary>
    Inches = 2,

    /// <summary>Points: 72 per inch.</summary>
    Points = 3,

    /// <summary>Picas: 6 per inch.</summary>
    Picas = 4,
}
