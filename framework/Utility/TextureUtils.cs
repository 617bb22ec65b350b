using EchoEngine;

namespace Vessom;

/// <summary>Cuts a texture into quarters.</summary>
public class TextureUtils : Behaviour
{
    /// <summary>
    /// Four new textures of half the size (integer halves), from the bottom-left, bottom-right, top-left and
    /// top-right blocks in that order (texture rows count from the bottom).
    /// </summary>
    public List<Texture2D> SplitTexture(Texture2D sourceTexture)
    {
        int w = sourceTexture.Width / 2, h = sourceTexture.Height / 2;
        var parts = new List<Texture2D>(4);
        foreach (var (x, y) in new[] { (0, 0), (w, 0), (0, h), (w, h) })
        {
            var part = new Texture2D(w, h);
            part.SetPixels(sourceTexture.GetPixels(x, y, w, h));
            part.Apply();
            parts.Add(part);
        }
        return parts;
    }
}
