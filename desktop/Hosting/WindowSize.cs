namespace EchoZoo.Desktop.Hosting;

/// <summary>The window's opening size: the largest 9:16 portrait picture that fits, frame included, on screen.</summary>
internal static class WindowSize
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>Smallest picture height the window opens with, however small the screen says it is.</summary>
    public const int MinimumHeight = 320;

    /// <summary>
    /// The picture size for a work area of <paramref name="areaWidth"/> by <paramref name="areaHeight"/> pixels,
    /// when the window's frame adds <paramref name="frameWidth"/> and <paramref name="frameHeight"/> around it.
    /// </summary>
    public static (int Width, int Height) Fit(int areaWidth, int areaHeight, int frameWidth, int frameHeight)
    {
        int width = Math.Max(0, areaWidth - frameWidth);
        int height = Math.Max(0, areaHeight - frameHeight);
        // Whole 9:16 steps keep the shape exact.
        int steps = Math.Min(width / AspectWidth, height / AspectHeight);
        steps = Math.Max(steps, MinimumHeight / AspectHeight);
        return (steps * AspectWidth, steps * AspectHeight);
    }

    /// <summary>Window heights offered besides the largest that fits, each in the 9:16 shape.</summary>
    private static readonly int[] CommonHeights = [640, 768, 960, 1280, 1600, 1920];

    /// <summary>
    /// The window sizes the settings offer on a screen whose largest fitting picture is
    /// <paramref name="fitWidth"/> by <paramref name="fitHeight"/>: the common 9:16 sizes that fit, and that largest
    /// one, smallest first.
    /// </summary>
    public static IReadOnlyList<(int Width, int Height)> Offered(int fitWidth, int fitHeight)
    {
        var sizes = new List<(int Width, int Height)>();
        foreach (int height in CommonHeights)
        {
            int width = height / AspectHeight * AspectWidth;
            if (width <= fitWidth && height <= fitHeight) sizes.Add((width, height));
        }
        if (!sizes.Contains((fitWidth, fitHeight))) sizes.Add((fitWidth, fitHeight));
        sizes.Sort();
        return sizes;
    }
}
