using StbImageSharp;
using StbImageWriteSharp;

namespace EchoEngine;

public sealed partial class Texture2D
{
    /// <summary>
    /// Replaces size and pixels with a decoded PNG or JPEG image (row 0 = the image's top row) and bumps
    /// <see cref="Version"/>. Answers false, leaving the texture untouched, when the bytes are not an image.
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        var decoded = Decode(data);
        if (decoded is null) return false;
        ReplacePixels(decoded.Value.Width, decoded.Value.Height, decoded.Value.Pixels);
        return true;
    }

    /// <summary>The pixels as a PNG file with alpha.</summary>
    public byte[] EncodeToPNG()
    {
        EnsureReadable();
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(PixelConvert.ToRgba(_pixels), Width, Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>The pixels as a JPEG file (no alpha); <paramref name="quality"/> is 1 to 100.</summary>
    public byte[] EncodeToJPG(int quality = 75)
    {
        EnsureReadable();
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(PixelConvert.ToRgb(_pixels), Width, Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlue, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    /// <summary>A texture decoded from image bytes, or null when they are not an image.</summary>
    internal static Texture2D? FromImage(byte[] data, string name)
    {
        var decoded = Decode(data);
        if (decoded is null) return null;
        var texture = new Texture2D(decoded.Value.Width, decoded.Value.Height) { Name = name };
        texture._pixels = decoded.Value.Pixels;
        return texture;
    }

    private static (int Width, int Height, Color32[] Pixels)? Decode(byte[]? data)
    {
        if (data is null || data.Length == 0) return null;
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception)
        {
            // The decoder reports every kind of corrupt or unsupported input by throwing.
            return null;
        }
        if (image.Width <= 0 || image.Height <= 0 || image.Data is null ||
            image.Data.Length < image.Width * image.Height * 4) return null;
        return (image.Width, image.Height, PixelConvert.FromRgba(image.Data, image.Width * image.Height));
    }
}
