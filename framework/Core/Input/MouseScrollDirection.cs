namespace Vessom;

/// <summary>Which way the wheel turned this frame (sampling reports only <see cref="Up"/> and <see cref="Down"/>).</summary>
public enum MouseScrollDirection
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}
