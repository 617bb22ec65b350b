namespace EchoZoo.Desktop.Rendering;

/// <summary>Whether drawing stays within a texture: what decides if a picture may share an atlas page.</summary>
internal static class TextureEdges
{
    // Rounding leaves coordinates meant as an edge a hair past it; the page's border covers that much.
    private const float Slack = 1e-4f;

    /// <summary>Whether a texture coordinate lies within the texture's 0..1.</summary>
    public static bool Inside(float coordinate) => coordinate >= -Slack && coordinate <= 1f + Slack;
}
