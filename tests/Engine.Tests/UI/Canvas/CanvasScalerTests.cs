/*
 * Checks the scale factor a canvas scaler derives from screen size or density, and how that factor
 * reaches the canvas. The theories call ComputeScaleFactor directly with a made-up screen, while
 * the facts set the real Screen size and read the canvas back. In the facts the canvas measures
 * the screen size divided by the factor.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests : EngineTest
{
    /// <summary>
    /// The width and height ratios against 1080 x 1920 are raised to 1 - match and match, then
    /// multiplied. For 720 x 3840 at 0.25 that is (2/3)^0.75 * 2^0.25 = 0.877, where a plain
    /// average would give 1. At 0.5, doubling one side and halving the other would cancel out.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.70710677f)]
    [InlineData(2160, 1920, 0.5f, 1.4142135f)]
    [InlineData(720, 3840, 0.25f, 0.87738267f)]
    public void Scale_with_screen_size_blends_the_ratios_in_log_space(int width, int height, float match,
        float expected)
    {
        var scaler = PortraitScaler(ScreenMatchMode.MatchWidthOrHeight, match);
        Assert.Equal(expected, scaler.ComputeScaleFactor(new Vector2(width, height), 160f), 4);
    }

    /// <summary>
    /// 1080 x 960 has the ratios 1 and 0.5: Expand takes 0.5, so the whole reference area fits, and
    /// Shrink takes 1.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Expand, 1080, 960, 0.5f)]
    [InlineData(ScreenMatchMode.Shrink, 1080, 960, 1f)]
    [InlineData(ScreenMatchMode.Expand, 2160, 1920, 1f)]
    [InlineData(ScreenMatchMode.Shrink, 2160, 1920, 2f)]
    public void Expand_and_shrink_take_the_smaller_or_larger_ratio(ScreenMatchMode mode, int width, int height,
        float expected)
    {
        var scaler = PortraitScaler(mode, 0f);
        Assert.Equal(expected, scaler.ComputeScaleFactor(new Vector2(width, height), 160f), 4);
    }

    /// <summary>
    /// The factor is the dots per inch divided by the units per inch: 144 / 72 points is 2, and 254
    /// / 25.4 millimetres is 10. A density of 0 means unknown and falls back to 96.
    /// </summary>
    [Theory]
    [InlineData(PhysicalUnit.Points, 144f, 2f)]
    [InlineData(PhysicalUnit.Inches, 96f, 96f)]
    [InlineData(PhysicalUnit.Millimeters, 254f, 10f)]
    [InlineData(PhysicalUnit.Points, 0f, 96f / 72f)]
    public void Constant_physical_size_follows_the_screen_density(PhysicalUnit unit, float dpi, float expected)
    {
        var scaler = new SceneObject("Canvas").AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ConstantPhysicalSize;
        scaler.PhysicalUnit = unit;
        Assert.Equal(expected, scaler.ComputeScaleFactor(new Vector2(100, 100), dpi), 4);
    }

    [Fact]
    public void The_canvas_takes_the_screen_over_the_scale_and_follows_a_resize_at_once()
    {
        Screen.SetSize(540, 960);
        var scaler = PortraitScaler(ScreenMatchMode.MatchWidthOrHeight, 0f);
        var canvas = scaler.GetComponent<Canvas>()!;
        var panel = RectScene.Child(canvas.Transform, "Panel");
        // Anchors on opposite corners with no size delta make the panel fill the canvas, so its
        // size shows whether the layout followed the resize.
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;

        Assert.Equal(0.5f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080f, 1920f), canvas.RectTransform.Size);
        // The canvas sits at the centre of the screen in pixels, unaffected by the scale.
        Assert.Equal(new Vector3(270f, 480f, 0f), canvas.Transform.Position);

        // No frame is stepped before the assertions, so the resize has to reach the scaler, canvas
        // and panel within this call.
        Screen.SetSize(1080, 960);

        Assert.Equal(1f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080f, 960f), panel.Size);
        Assert.Equal(new Vector3(540f, 480f, 0f), canvas.Transform.Position);
    }

    [Fact]
    public void Constant_pixel_size_uses_the_set_factor_and_hands_over_reference_pixels_per_unit()
    {
        Screen.SetSize(400, 800);
        var scaler = new SceneObject("Canvas").AddComponent<CanvasScaler>();
        scaler.ScaleFactor = 2f;
        scaler.ReferencePixelsPerUnit = 50f;
        Host.Step();

        // Only the scaler was added above, so the lookup relies on it bringing a Canvas along.
        var canvas = scaler.GetComponent<Canvas>()!;
        Assert.Equal(2f, canvas.ScaleFactor);
        Assert.Equal(50f, canvas.ReferencePixelsPerUnit);
        Assert.Equal(new Vector2(200f, 400f), canvas.RectTransform.Size);
    }

    /// <summary>
    /// Uses a 1080 x 1920 reference throughout. The match value matters only to MatchWidthOrHeight,
    /// so the Expand and Shrink tests pass 0.
    /// </summary>
    private static CanvasScaler PortraitScaler(ScreenMatchMode mode, float match)
    {
        var scaler = new SceneObject("Canvas").AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.ScreenMatchMode = mode;
        scaler.MatchWidthOrHeight = match;
        return scaler;
    }
}
