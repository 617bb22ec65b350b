/*
 * Checks WindowRequests.Fit on sizes that fit, that are too large, and with no known monitor size.
 */
using EchoZoo.Desktop.Hosting;

namespace Desktop.Tests;

/// <summary>A requested window size fits the monitor with its shape kept.</summary>
public sealed class WindowRequestTests
{
    /// <summary>
    /// The shrunk rows come to 92 % of the monitor's height, rounded down: 1080 gives 993.6, so
    /// 993, and a width of 993.6 * 1080 / 1920 = 558.9, so 558.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(1080, 1920, 1920, 1080, 558, 993)]
    [InlineData(720, 1280, 1280, 1024, 529, 942)]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    public void A_window_larger_than_the_monitor_is_shrunk_to_fit(int width, int height, int monitorWidth,
        int monitorHeight, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), WindowRequests.Fit(width, height, monitorWidth, monitorHeight));
}
