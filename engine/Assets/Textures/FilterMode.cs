namespace EchoEngine;

/// <summary>How a texture is sampled between pixel centres.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel: hard edges, for pixel art.</summary>
    Point,

    /// <summary>Linear blend of the four nearest pixels.</summary>
    Bilinear,

    /// <summary>Bilinear, also blended between mipmap levels.</summary>
    Trilinear,
}
