namespace EchoEngine;

/// <summary>How texture coordinates outside the image are mapped back into it.</summary>
public enum TextureWrapMode
{
    /// <summary>The image tiles.</summary>
    Repeat,

    /// <summary>The edge pixels stretch outwards.</summary>
    Clamp,

    /// <summary>The image tiles, every other copy flipped.</summary>
    Mirror,
}
