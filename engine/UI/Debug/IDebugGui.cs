namespace EchoEngine;

/// <summary>
/// Implemented by behaviours that draw an immediate-mode debug overlay with <see cref="DebugGui"/>: while the
/// <see cref="DebugGuiSystem"/> runs, <see cref="OnDebugGui"/> is called once per frame, late in the frame, on
/// every active and enabled behaviour that implements it.
/// </summary>
public interface IDebugGui
{
    /// <summary>Draws this frame's debug controls with the <see cref="DebugGui"/> calls.</summary>
    void OnDebugGui();
}
