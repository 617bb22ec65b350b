namespace EchoEngine;

/// <summary>What a camera does to its area before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the area with the camera's background colour.</summary>
    SolidColor,

    /// <summary>Leaves what earlier cameras drew (overlays).</summary>
    Nothing,
}
