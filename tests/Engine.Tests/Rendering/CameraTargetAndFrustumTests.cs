/*
 * Checks how a camera's view volume, target texture and per-frame drawing fit together. The
 * frustum tests fill six planes from a camera and compare the answers of Frustum with expected
 * values, for points also with the camera's own IsVisible. The target tests attach a RenderTexture
 * and read the pixel area, the conversions and the queue kept on the texture. The frame tests step
 * Host and then inspect what was collected or drawn, so cameras, sprites and any backend must be
 * in place before the step.
 */
using EchoEngine;
using Engine.Tests.Support;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class CameraTargetAndFrustumTests : EngineTest
{
    public static TheoryData<float, float, float, float, bool> PointCases => new()
    {
        // Camera at (0, 0, -10), size 5, 500×500 screen, turned by the angle. Point x, y, z; inside.
        { 0f, 0f, 0f, 0f, true },
        { 0f, 4.99f, 4.99f, 0f, true },
        { 0f, 5.01f, 0f, 0f, false },
        { 0f, 0f, 0f, -9.8f, false }, // nearer than the near plane
        { 0f, 0f, 0f, 990.5f, false }, // past the far plane
        { 45f, 6.5f, 0f, 0f, true }, // a turned view reaches further along its diagonal
        { 45f, 5f, 5f, 0f, false },
        { 90f, -4.9f, 0f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void Frustum_planes_agree_with_the_cameras_point_test(float angle, float x, float y, float z, bool inside)
    {
        Screen.SetSize(500, 500);
        var camera = MakeCamera();
        camera.Transform.Rotation = Quaternion.Euler(0f, 0f, angle);
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        var point = new Vector3(x, y, z);
        // Both tests must give the same answer. At 45 degrees the point (6.5, 0) measures 6.5 ×
        // 0.707 = 4.6 along each camera axis, inside the half size of 5, while (5, 5) measures
        // 7.07 along one of them and falls outside.
        Assert.Equal(inside, camera.IsVisible(point));
        Assert.Equal(inside, Frustum.Contains(planes, point));
    }

    [Theory]
    [InlineData(5.4f, 0f, 1f, true)] // reaches over the right edge at 4.9
    [InlineData(5.6f, 0f, 1f, false)]
    [InlineData(0f, -5.45f, 1f, true)]
    [InlineData(20f, 20f, 100f, true)] // a huge box around the view
    public void Frustum_box_test_matches_the_view(float x, float y, float size, bool overlaps)
    {
        Screen.SetSize(500, 500);
        var camera = MakeCamera();
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        // The box of size 100 centred at (20, 20) spans -30 to 70 on both axes, so none of its
        // corners is in the view; a test that only looked for corners inside would miss it.
        Assert.Equal(overlaps, Frustum.Overlaps(planes, new Bounds(new Vector3(x, y, 0f), new Vector3(size, size, 1f))));
        // The caller owns the plane buffer, and one with fewer than six slots is refused.
        Assert.Throws<ArgumentException>(() => camera.GetFrustumPlanes(new Plane[5]));
    }

    [Fact]
    public void A_target_texture_sets_the_cameras_pixel_area_and_conversions()
    {
        Screen.SetSize(540, 960);
        var preview = MakeCamera("preview", x: 3f, size: 2f);
        var target = new RenderTexture(256, 128);
        preview.TargetTexture = target;
        Assert.Equal(new Rect(0, 0, 256, 128), preview.PixelRect);
        Assert.Equal(2f, preview.Aspect, 5);
        Assert.Equal(new Vector3(128f, 64f, 10f), preview.WorldToScreenPoint(new Vector3(3f, 0f, 0f)));
        // Size 2 is half the view height, so 128 pixels cover 4 units, or 32 pixels per unit. The
        // point lies 4 right and 2 up from the camera: 128 + 4 × 32 = 256 and 64 + 2 × 32 = 128.
        // The z of 10 is the distance from the camera.
        Assert.Equal(new Vector3(256f, 128f, 10f), preview.WorldToScreenPoint(new Vector3(7f, 2f, 0f)));

        target.Release();
        // Releasing the texture also detaches it from the camera, whose pixel area then falls back
        // to the whole screen.
        Assert.Null(preview.TargetTexture);
        Assert.Equal(new Rect(0, 0, 540, 960), preview.PixelRect);
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(0, 10));
    }

    [Fact]
    public void Headless_the_queue_of_a_target_camera_is_built_each_frame()
    {
        var main = MakeCamera("main");
        var preview = MakeCamera("preview", x: 20f, size: 1f);
        preview.TargetTexture = new RenderTexture(64, 64);
        MakeSprite("home");
        MakeSprite("spot far", order: 2, x: 20f);
        MakeSprite("spot near", order: 1, x: 20.2f);

        Host.Step(2);

        var queue = preview.TargetTexture!.Queue;
        // The preview sees only x 19 to 21, which leaves out "home" at 0. Sorting order decides
        // the rest, so "spot near" comes first although it was made last.
        Assert.Equal(new[] { "spot near", "spot far" }, Names(queue));
        Assert.Equal(2, preview.TargetTexture.FramesRendered);
        Assert.Same(main, Camera.Main);
        // Without a backend the queue is still collected and counted on the texture, but no frame
        // counts as drawn.
        Assert.Equal(0, RenderSystem.Current.FramesDrawn);
    }

    [Fact]
    public void With_a_backend_target_cameras_draw_first_then_screen_cameras_by_depth()
    {
        var backend = new RecordingBackend();
        RenderSystem.Current.Backend = backend;
        MakeCamera("world").Depth = 0f;
        MakeCamera("overlay").Depth = 5f;
        var preview = MakeCamera("preview");
        // This depth is higher than that of either screen camera, so drawing first can only come
        // from having a target. The second preview is made later with a lower depth, which shows
        // that target cameras are ordered by depth among themselves.
        preview.Depth = 10f;
        preview.TargetTexture = new RenderTexture(32, 32);
        var early = MakeCamera("early preview");
        early.Depth = -3f;
        early.TargetTexture = new RenderTexture(32, 32);
        MakeSprite("pet");

        Host.Step();

        Assert.Equal(new[]
        {
            "frame",
            "camera early preview", "sprite pet", "end camera",
            "camera preview", "sprite pet", "end camera",
            "camera world", "sprite pet", "end camera",
            "camera overlay", "sprite pet", "end camera",
            "end frame",
        }, backend.Calls);
        Assert.Equal(1, preview.TargetTexture.FramesRendered);
    }
}
