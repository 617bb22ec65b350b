namespace EchoEngine;

/// <summary>The mouse button a pointer event is about; touches count as the left button.</summary>
public enum PointerButton
{
    /// <summary>The primary button, and every touch.</summary>
    Left = 0,

    /// <summary>The secondary button.</summary>
    Right = 1,

    /// <summary>The middle button or wheel press.</summary>
    Middle = 2,
}
