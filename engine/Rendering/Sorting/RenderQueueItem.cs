namespace EchoEngine;

/// <summary>One place in a camera's drawing order: a renderer, or a root canvas drawn among the renderers.</summary>
public readonly struct RenderQueueItem
{
    internal RenderQueueItem(Renderer renderer)
    {
        Renderer = renderer;
        Canvas = null;
    }

    internal RenderQueueItem(Canvas canvas)
    {
        Renderer = null;
        Canvas = canvas;
    }

    /// <summary>The renderer drawn here, or null when this place holds a canvas.</summary>
    public Renderer? Renderer { get; }

    /// <summary>The canvas drawn here, or null when this place holds a renderer.</summary>
    public Canvas? Canvas { get; }
}
