using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// Where an engine texture is on the GPU: a GPU texture of its own, or a place on a shared atlas page. Drawing maps
/// the texture's coordinates into the GPU texture with <see cref="Source"/> (pixels) or <see cref="U"/> and
/// <see cref="V"/> (0..1, row 0 at the top); on a texture of its own both leave them as they are. An
/// <see cref="Id"/> of 0 draws nothing.
/// </summary>
internal readonly struct GpuPicture
{
    private readonly float _scaleU, _scaleV, _offsetU, _offsetV;

    private GpuPicture(uint id, int textureWidth, int textureHeight, int x, int y, int width, int height)
    {
        Id = id;
        TextureWidth = textureWidth;
        TextureHeight = textureHeight;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        bool own = x == 0 && y == 0 && width == textureWidth && height == textureHeight;
        _scaleU = own ? 1f : (float)width / textureWidth;
        _scaleV = own ? 1f : (float)height / textureHeight;
        _offsetU = own ? 0f : (float)x / textureWidth;
        _offsetV = own ? 0f : (float)y / textureHeight;
    }

    /// <summary>The GPU texture to draw with: the page or the texture's own.</summary>
    public uint Id { get; }

    public int TextureWidth { get; }
    public int TextureHeight { get; }

    /// <summary>The picture's top-left pixel in the GPU texture.</summary>
    public int X { get; }

    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether the picture shares its GPU texture with others.</summary>
    public bool OnPage => Id != 0 && (Width != TextureWidth || Height != TextureHeight);

    /// <summary>The native library's one white pixel, for drawing without a texture.</summary>
    public static GpuPicture White() => new(Rlgl.GetTextureIdDefault(), 1, 1, 0, 0, 1, 1);

    /// <summary>A whole GPU texture.</summary>
    public static GpuPicture Alone(GpuTexture texture) =>
        new(texture.Id, texture.Width, texture.Height, 0, 0, texture.Width, texture.Height);

    /// <summary>The part of a page at <paramref name="x"/>, <paramref name="y"/>.</summary>
    public static GpuPicture OnPageAt(uint page, int pageWidth, int pageHeight, int x, int y, int width, int height) =>
        new(page, pageWidth, pageHeight, x, y, width, height);

    /// <summary>A rectangle of the texture's pixels (a negative size mirrors) as pixels of the GPU texture.</summary>
    public Rectangle Source(Rectangle pixels) => new(pixels.X + X, pixels.Y + Y, pixels.Width, pixels.Height);

    /// <summary>A horizontal coordinate of the texture (0..1) in the GPU texture.</summary>
    public float U(float u) => u * _scaleU + _offsetU;

    /// <summary>A vertical coordinate of the texture (0..1, row 0 at the top) in the GPU texture.</summary>
    public float V(float v) => v * _scaleV + _offsetV;
}
