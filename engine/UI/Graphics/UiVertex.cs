namespace EchoEngine;

/// <summary>
/// A UI vertex: a position (rect-local units in a graphic's mesh, screen pixels with y up in a draw list), a
/// texture coordinate (0..1, with v = 0 at the texture's top row, as its pixels are stored) and a colour.
/// </summary>
public struct UiVertex
{
    /// <summary>The position.</summary>
    public Vector2 Position;

    /// <summary>The texture coordinate: u from the left column, v from the top row.</summary>
    public Vector2 Uv;

    /// <summary>The colour, multiplied with the texture.</summary>
    public Color32 Color;

    /// <summary>A vertex.</summary>
    public UiVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
