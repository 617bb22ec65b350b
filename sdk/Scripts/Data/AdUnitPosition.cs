namespace Ludrik.Data;

/// <summary>Where a banner or MREC sits on the screen.</summary>
public enum AdUnitPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
    LeftCenter = 7,
    RightCenter = 8,
    Custom = 9,
}
