using EchoEngine;

/// <summary>Texture resizing.</summary>
public static class SdkImageUtils
{
    /// <summary>Shrinks the texture to fit the limits (both above 0), keeping its shape; then <see cref="ResizeTexture"/>.</summary>
    public static Texture2D ResizeTextureMaxSize(Texture2D texture, int maxWidth, int maxHeight, bool isDivisibleBy4 = false)
    {
        var (width, height) = FitInside(texture.Width, texture.Height, maxWidth, maxHeight);
        return ResizeTexture(texture, width, height, isDivisibleBy4);
    }

    /// <summary>
    /// A new texture of the size (each side raised to a multiple of 4 with <paramref name="isDivisibleBy4"/>), or
    /// the same texture when the size is unchanged. The source is left untouched.
    /// </summary>
    public static Texture2D ResizeTexture(Texture2D texture, int width, int height, bool isDivisibleBy4 = false)
    {
        if (isDivisibleBy4)
        {
            width = GetDivisibleBy4(width);
            height = GetDivisibleBy4(height);
        }
        if (width == texture.Width && height == texture.Height) return texture;
        return texture.Resized(Math.Max(1, width), Math.Max(1, height));
    }

    /// <summary>The next multiple of 4 at or above the value.</summary>
    public static int GetDivisibleBy4(int value) => value % 4 == 0 ? value : (value / 4 + (value > 0 ? 1 : 0)) * 4;

    /// <summary>The size a source takes for a wanted size (0 or less: the source's) within the limits.</summary>
    public static (int Width, int Height) GetNewSize(int sourceWidth, int sourceHeight, int width, int height,
        int maxWidth, int maxHeight) =>
        FitInside(width <= 0 ? sourceWidth : width, height <= 0 ? sourceHeight : height, maxWidth, maxHeight);

    private static (int, int) FitInside(int width, int height, int maxWidth, int maxHeight)
    {
        if (maxWidth <= 0 || maxHeight <= 0 || (width <= maxWidth && height <= maxHeight)) return (width, height);
        double scale = Math.Min((double)maxWidth / width, (double)maxHeight / height);
        return ((int)Math.Round(width * scale, MidpointRounding.ToEven), (int)Math.Round(height * scale, MidpointRounding.ToEven));
    }
}
