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
}
