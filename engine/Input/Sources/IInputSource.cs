namespace EchoEngine;

/// <summary>
/// Where input comes from: the desktop window, or a <see cref="ScriptedInput"/> in tests. The
/// <see cref="InputSystem"/> polls it once per frame, at the start of the frame.
/// </summary>
public interface IInputSource
{
    /// <summary>
    /// Writes the devices' state now into <paramref name="snapshot"/>. Held keys, buttons and the pointer keep the
    /// values of the last poll until changed; scrolling and typed text were cleared for this frame.
    /// </summary>
    void Poll(InputSnapshot snapshot);
}
