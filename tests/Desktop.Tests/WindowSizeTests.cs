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

    [Theory]
    // The 1366x768 laptop: nothing larger than the window that fits is offered.
    [InlineData(432, 768, new[] { 360, 640, 432, 768 })]
    [InlineData(387, 688, new[] { 360, 640, 387, 688 })]
    [InlineData(576, 1024, new[] { 360, 640, 432, 768, 540, 960, 576, 1024 })]
    [InlineData(1080, 1920, new[] { 360, 640, 432, 768, 540, 960, 720, 1280, 900, 1600, 1080, 1920 })]
    public void The_settings_offer_the_common_portrait_sizes_that_fit_and_the_largest(int fitWidth, int fitHeight, int[] sizes)
    {
        var offered = WindowSize.Offered(fitWidth, fitHeight);
        Assert.Equal(sizes, offered.SelectMany(s => new[] { s.Width, s.Height }));
    }
}
