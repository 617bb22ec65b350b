/*
 * Checks camera extents, visible-area limits, world-to-canvas mapping and canvas lookup.
 * CameraUtils keeps the area size in static state, so the limit and visibility tests call SetSize
 * before they query it. The fixed 540 by 960 screen makes the aspect 0.5625, and OrthoCamera
 * supplies cameras of a known size.
 */
using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Utility;

public sealed class CameraAndCanvasUtilsTests : FrameworkTest
{
    public CameraAndCanvasUtilsTests() : base(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 })
    {
    }

    private static Camera OrthoCamera(Vector3 at, float size = 5f)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Transform.Position = at;
        return camera;
    }

    /// <summary>
    /// An orthographic size is half the height: 8 gives a height of 16 and, at an aspect of 0.5625,
    /// a width of 9.
    /// </summary>
    [Fact]
    public void World_extents_follow_the_size_and_the_aspect()
    {
        var camera = OrthoCamera(Vector3.Zero, 8f);

        Assert.Equal(16f, CameraUtils.WorldHeight(camera), 4);
        Assert.Equal(16f * camera.Aspect, CameraUtils.WorldWidth(camera), 4);
        Assert.Equal(0.5f, CameraUtils.XScale, 4);
        Assert.Equal(0.5f, CameraUtils.YScale, 4);
    }

    /// <summary>
    /// Around the centre (10, -4), half of 6 by 10 is 3 by 5, so x runs from 7 to 13 and y from -9
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(CameraUtils.LimitType.MaxLimitX, 13f)]
    [InlineData(CameraUtils.LimitType.MinLimitX, 7f)]
    [InlineData(CameraUtils.LimitType.MaxLimitY, 1f)]
    [InlineData(CameraUtils.LimitType.MinLimitY, -9f)]
    public void Limits_are_half_the_stored_size_either_side(CameraUtils.LimitType side, float expected)
    {
        CameraUtils.SetSize(new Vector2(6f, 10f));

        Assert.Equal(expected, CameraUtils.GetLimitCamera(new Vector2(10f, -4f), side), 4);
    }

    [Theory]
    [InlineData(12.9f, -4f, true)]
    [InlineData(13.1f, -4f, false)]
    [InlineData(10f, 0.9f, true)]
    [InlineData(10f, -9.5f, false)]
    public void A_point_is_visible_inside_the_stored_area_only(float x, float y, bool visible)
    {
        CameraUtils.SetSize(new Vector2(6f, 10f));

        Assert.Equal(visible, CameraUtils.IsObjectVisibleOnCamera(new Vector2(10f, -4f), new Vector3(x, y, 0f)));
    }

    /// <summary>
    /// The last two arguments are fractions of the canvas size. A camera of size 5 sees 5 units up
    /// and 5 times the aspect sideways, so wx = 5 lands on the right edge: 0.5 × 1080 = 540 from
    /// the pivot. Multiplying wx by the aspect keeps the rows independent of the screen shape.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(5f, 0f, 0.5f, 0f)]
    [InlineData(0f, -5f, 0f, -0.5f)]
    public void World_points_map_onto_the_canvas_around_its_pivot(float wx, float wy, float fx, float fy)
    {
        var camera = OrthoCamera(new Vector3(0f, 0f, -10f), 5f);
        var canvas = new SceneObject("canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var rect = canvas.RectTransform;
        rect.SizeDelta = new Vector2(1080f, 1920f);

        var point = CanvasUtils.WorldToCanvasPosition(rect, camera, new Vector3(wx * camera.Aspect, wy, 0f));

        Assert.Equal(fx * 1080f, point.x, 2);
        Assert.Equal(fy * 1920f, point.y, 2);
    }

    [Fact]
    public void The_canvas_and_its_camera_are_found_above_a_transform()
    {
        var camera = OrthoCamera(Vector3.Zero);
        var canvas = new SceneObject("canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var item = new SceneObject("item", typeof(RectTransform)).Transform;
        item.SetParent(canvas.Transform, false);
        var loose = new SceneObject("loose").Transform;

        Assert.Same(canvas, CanvasUtils.GetCanvas(item));
        Assert.Null(CanvasUtils.GetCanvas(loose));
        // An item under a canvas has no canvas camera until the canvas is switched to camera mode
        // and given one.
        Assert.Null(CanvasUtils.GetCanvasCamera(item));
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        Assert.Same(camera, CanvasUtils.GetCanvasCamera(item));
    }
}
