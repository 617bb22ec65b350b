/*
 * Checks two conversions against the engine's camera for several positions, turns, viewports and
 * target sizes: single points through `CameraToWindow`, and a whole sprite matrix through
 * `ScreenPlacement.Of`. The sprite is placed relative to the camera, so each case exercises the
 * same layout seen from a different view.
 */
using EchoEngine;
using EchoZoo.Desktop.Rendering;

namespace Desktop.Tests;

/// <summary>The window's per-camera placement agrees with the camera's own world-to-screen conversion.</summary>
public sealed class CameraToWindowTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0, 0)]
    [InlineData(3f, -2f, 30f, 1f, 1f, 0, 0)]
    [InlineData(-1f, 4f, -75f, 0.5f, 0.25f, 0, 0)]
    [InlineData(2f, 1f, 180f, 1f, 1f, 256, 128)]
    public void Points_and_sprite_turns_land_where_the_camera_puts_them(float x, float y, float degrees,
        float viewportWidth, float viewportHeight, int targetWidth, int targetHeight)
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = 576, ScreenHeight = 1024 });
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(x, y, -10f);
        camera.Transform.Rotation = Quaternion.Euler(0f, 0f, degrees);
        camera.OrthographicSize = 4f;
        // The offset keeps the viewport off the corner, and the factors keep it inside the target:
        // a width of 1 gives 0.1 + 0.9 = 1, and a height of 1 gives 0.2 + 0.8 = 1.
        camera.Viewport = new Rect(0.1f, 0.2f, viewportWidth * 0.9f, viewportHeight * 0.8f);
        if (targetWidth > 0) camera.SetTargetSize(targetWidth, targetHeight);
        var view = new CameraToWindow(camera);

        var sprite = new SceneObject("sprite").Transform;
        sprite.Position = new Vector3(x + 1.5f, y - 0.75f, 0f);
        sprite.Rotation = Quaternion.Euler(0f, 0f, 20f);
        // The negative y scale is what makes `Mirrored` true below, and the x scale of 2 doubles
        // the pixels per unit.
        sprite.LocalScale = new Vector3(2f, -1f, 1f);
        foreach (var point in new[] { Vector3.Zero, new Vector3(1.5f, -0.75f, 0f), new Vector3(-3f, 2f, 1f) })
        {
            var world = new Vector3(x, y, 0f) + point;
            var expected = camera.WorldToScreenPoint(world);
            var (wx, wy) = view.Point(world);
            Assert.Equal(expected.x, wx, 3);
            // The camera counts y up from the bottom and the window down from the top.
            Assert.Equal(camera.TargetHeight - expected.y, wy, 3);
        }

        var at = ScreenPlacement.Of(sprite.LocalToWorldMatrix, view);
        // A sprite turned 20 degrees counter-clockwise in a camera turned by `degrees` turns the difference on
        // screen, clockwise being positive on the window.
        float turn = ((20f - degrees) % 360f + 540f) % 360f - 180f;
        // Both angles are wrapped into -180 up to 180 before comparing, so 275 and -85 count as
        // equal.
        float shown = (-at.Degrees % 360f + 540f) % 360f - 180f;
        Assert.Equal(turn, shown, 2);
        Assert.True(at.Mirrored);
        Assert.Equal(2f * view.PixelsPerWorldUnit, at.PixelsPerUnitX, 3);
    }
}
