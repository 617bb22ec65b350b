using EchoEngine;
using EchoZoo.Desktop;
using EchoZoo.Desktop.Hosting;
using EchoZoo.Desktop.Samples;

namespace Desktop.Tests;

/// <summary>On the window a small screen opens, the screens still fit: nothing is cut off at the bottom.</summary>
public sealed class SmallScreenLayoutTests
{
    [Theory]
    [InlineData("HUD")]
    [InlineData("Status Bar")]
    [InlineData("Animal List")]
    public void The_ui_sample_fits_the_window_of_a_laptop_screen(string part)
    {
        // A 1366x768 screen with a panel and a title bar.
        var (width, height) = WindowSize.Fit(1366, 728, 0, 37);
        using var host = new HeadlessHost(new HostOptions
        {
            ScreenWidth = width, ScreenHeight = height, Scenes = GameScenes.Create(UiSampleScene.Name),
        });
        GameSetup.Configure();
        host.Boot();
        host.Step(3);

        var rect = (RectTransform)SceneObject.Find(part)!.Transform;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            Assert.InRange(corner.x, -0.5f, width + 0.5f);
            Assert.InRange(corner.y, -0.5f, height + 0.5f);
        }
        // And it is not squeezed to nothing.
        Assert.True(corners[2].x - corners[0].x > width * 0.5f);
    }
}
