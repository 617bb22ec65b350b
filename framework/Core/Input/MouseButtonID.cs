namespace Vessom;

/// <summary>A mouse button of a binding; <see cref="None"/> binds none.</summary>
public enum MouseButtonID
{
    Left = 0,
    Right = 1,
    Middle = 2,
    None = -1,
}
