using StbImageSharp;

namespace EndToEnd.Tests.Window;

/// <summary>
/// Whether a picture the UI probe reports is on the window at its place: the sprite, read from the shipped content
/// beside the program, is sampled over its opaque pixels, and each sample (tinted as shown) is looked for in the
/// window's picture near where it lands in the reported box. A picture drawn as nothing leaves the background there,
/// a silhouette leaves one dark colour: either matches few samples.
/// </summary>
internal static class PictureMatch
{
    /// <summary>
    /// Share of the samples that must be found for the picture to count as shown. An animal carried tilted over the
    /// keeper shows about two thirds, cells and previews all; the background where a picture is missing about a
    /// quarter.
    /// </summary>
    public const double Shown = 0.5;

    private const int Grid = 24;
    private const int OpaqueAlpha = 230;
    private const int ColourTolerance = 60;

    private static readonly Dictionary<string, ImageResult?> Images = new();

    /// <summary>
    /// The share (0 to 1) of the sprite's samples found where the window shows the picture, trying it mirrored too
    /// (an animal turns round between two reports); null when the sprite's file is not in the content (a picture made
    /// in code) or has no opaque pixel.
    /// </summary>
    public static double? Score(WindowPicture window, ShownPicture picture)
    {
        if (Load(picture.Path) is not { } image) return null;
        var (sx, sy, sw, sh) = picture.Source;
        if (sw <= 0 || sh <= 0 || picture.Width < 4 || picture.Height < 4) return null;
        int radius = Math.Max(2, (int)(0.04f * Math.Max(picture.Width, picture.Height)));
        int counted = 0, straight = 0, mirrored = 0;
        for (int j = 0; j < Grid; j++)
        for (int i = 0; i < Grid; i++)
        {
            float u = (i + 0.5f) / Grid, v = (j + 0.5f) / Grid;
            int px = Math.Min(image.Width - 1, sx + (int)(u * sw)), py = Math.Min(image.Height - 1, sy + (int)(v * sh));
            int at = (py * image.Width + px) * 4;
            if (image.Data[at + 3] < OpaqueAlpha) continue;
            int r = (int)(image.Data[at] * picture.Tint.R), g = (int)(image.Data[at + 1] * picture.Tint.G),
                b = (int)(image.Data[at + 2] * picture.Tint.B);
            counted++;
            int wy = (int)(picture.Y + v * picture.Height);
            if (Near(window, (int)(picture.X + u * picture.Width), wy, radius, r, g, b)) straight++;
            if (Near(window, (int)(picture.X + (1f - u) * picture.Width), wy, radius, r, g, b)) mirrored++;
        }
        return counted == 0 ? null : Math.Max(straight, mirrored) / (double)counted;
    }

    private static bool Near(WindowPicture window, int x, int y, int radius, int r, int g, int b)
    {
        for (int dy = -radius; dy <= radius; dy++)
        for (int dx = -radius; dx <= radius; dx++)
        {
            int wx = x + dx, wy = y + dy;
            if ((uint)wx >= (uint)window.Width || (uint)wy >= (uint)window.Height) continue;
            int at = (wy * window.Width + wx) * 4;
            if (Math.Abs(window.Rgba[at] - r) + Math.Abs(window.Rgba[at + 1] - g) + Math.Abs(window.Rgba[at + 2] - b) <=
                ColourTolerance)
                return true;
        }
        return false;
    }

    private static ImageResult? Load(string path)
    {
        if (path.Length == 0) return null;
        if (Images.TryGetValue(path, out var known)) return known;
        string file = Path.Combine(AppContext.BaseDirectory, "Content", path + ".png");
        ImageResult? image = File.Exists(file)
            ? ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha)
            : null;
        Images[path] = image;
        return image;
    }
}
