namespace EchoZoo.Services;

/// <summary>The preset places of a banner or MREC view on the screen.</summary>
public enum MediationAdViewPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
