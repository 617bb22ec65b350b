using EchoZoo.Desktop.Hosting;

namespace Desktop.Tests;

public sealed class WindowSizeTests
{
    [Theory]
    // A laptop screen with a 40 px panel and a 37 px title bar: the old fixed 540x960 window lost its bottom.
    [InlineData(1366, 728, 0, 37, 387, 688)]
    [InlineData(1920, 1050, 2, 30, 567, 1008)]
    [InlineData(1280, 1024, 0, 0, 576, 1024)]
    // A screen turned to portrait is bounded by its width.
    [InlineData(400, 1920, 0, 0, 396, 704)]
    // However small the screen claims to be, the window keeps a usable size.
    [InlineData(100, 100, 0, 0, 180, 320)]
    public void The_window_opens_at_the_largest_portrait_size_that_fits(int areaWidth, int areaHeight, int frameWidth,
        int frameHeight, int width, int height)
    {
        var size = WindowSize.Fit(areaWidth, areaHeight, frameWidth, frameHeight);
        Assert.Equal((width, height), size);
        Assert.Equal(size.Width * 16, size.Height * 9);
    }
}
