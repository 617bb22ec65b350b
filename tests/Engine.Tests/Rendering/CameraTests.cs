/*
 * Pins down the camera's conversions between world, screen and viewport space, its pixel area, its
 * visibility tests and the choice of Camera.Main. Most tests set the screen size, build a camera
 * with MakeCamera and compare results with values worked out by hand from the size and aspect. The
 * camera stands at z -10 unless moved, so a point at z 0 has a screen depth of 10. Screen size is
 * shared state, which is why tests that depend on it set it first.
 */
using EchoEngine;
using Engine.Tests.Support;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Compares each axis on its own, since float matrix work rarely gives exact values. A
    /// difference equal to the tolerance already fails.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) < tolerance && MathF.Abs(expected.y - actual.y) < tolerance &&
                    MathF.Abs(expected.z - actual.z) < tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(100, 100)]
    public void Screen_corners_map_to_the_view_edges_with_origin_bottom_left(int width, int height)
    {
        Screen.SetSize(width, height);
        var camera = MakeCamera(x: 2f, y: -1f, size: 5f);
        // Size is half the view height, and the aspect turns it into half the width: 5 × 540 / 960
        // = 2.8125. Starting with the float 5 keeps the division from being done in integers.
        float halfWidth = 5f * width / height;

        Assert.Equal((float)width / height, camera.Aspect, 5);
        // The camera's y of -1 with size 5 puts the bottom edge at -6 and the top edge at 4.
        AssertNear(new Vector3(0f, 0f, 10f), camera.WorldToScreenPoint(new Vector3(2f - halfWidth, -6f, 0f)));
        AssertNear(new Vector3(width, height, 10f), camera.WorldToScreenPoint(new Vector3(2f + halfWidth, 4f, 0f)));
        AssertNear(new Vector3(width / 2f, height / 2f, 10f), camera.WorldToScreenPoint(new Vector3(2f, -1f, 0f)));
        AssertNear(new Vector3(1f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(2f + halfWidth, 4f, 0f)));
        AssertNear(new Vector3(2f - halfWidth, 4f, 0f), camera.ScreenToWorldPoint(new Vector3(0f, height, 10f)));
    }

    [Theory]
    [InlineData(540, 960, 0f, 5f)]
    [InlineData(1280, 720, 30f, 3.5f)]
    [InlineData(100, 300, -90f, 12f)]
    public void World_screen_and_viewport_round_trips(int width, int height, float angle, float size)
    {
        Screen.SetSize(width, height);
        var camera = MakeCamera(x: -3f, y: 7f, size: size);
        camera.Transform.Rotation = Quaternion.Euler(0f, 0f, angle);
        camera.Viewport = new Rect(0.1f, 0.2f, 0.5f, 0.7f);
        // The points differ in depth as well, so a round trip must also restore z and not just x
        // and y.
        var points = new[] { new Vector3(0f, 0f, 0f), new Vector3(-4.5f, 11f, 2f), new Vector3(3f, -2f, 25f) };
        foreach (var world in points)
        {
            AssertNear(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world)));
            AssertNear(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));
        }
        var screen = new Vector3(width * 0.3f, height * 0.6f, 10f);
        // This trip ends in pixels, where a small world error is multiplied by the pixels per
        // unit, about 67 in the first case (960 × 0.7 / 10). It therefore needs a wider tolerance
        // than the world-space checks.
        AssertNear(screen, camera.WorldToScreenPoint(camera.ScreenToWorldPoint(screen)), 0.05f);
    }

    [Fact]
    public void A_rotated_camera_turns_the_view_and_the_ray_starts_on_the_near_plane()
    {
        Screen.SetSize(500, 500);
        var camera = MakeCamera(size: 5f);
        camera.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f);
        // Turned a quarter to the left, the camera's right edge looks at world +y.
        AssertNear(new Vector3(500f, 250f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 5f, 0f)));

        var ray = camera.ScreenPointToRay(new Vector3(250f, 250f, 0f));
        // The ray starts at the near plane even though the screen point was given a depth of 0.
        AssertNear(new Vector3(0f, 0f, -10f + camera.NearClipPlane), ray.origin);
        AssertNear(Vector3.Forward, ray.direction);
    }

    [Fact]
    public void Pixel_rect_follows_the_screen_the_viewport_and_a_target_size()
    {
        Screen.SetSize(540, 960);
        var camera = MakeCamera();
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 0.5f);
        // The viewport holds fractions of the screen: 0.5 × 540 = 270 and 0.5 × 960 = 480.
        Assert.Equal(new Rect(270, 0, 270, 480), camera.PixelRect);
        Screen.SetSize(1000, 1000);
        // Only the screen changed, so the rect must be worked out from the current size and not
        // kept from the earlier read.
        Assert.Equal(new Rect(500, 0, 500, 500), camera.PixelRect);
        // A target size takes the place of the screen size until it is cleared. The viewport still
        // applies to it, giving 32 × 16 pixels and an aspect of 2.
        camera.SetTargetSize(64, 32);
        Assert.Equal(new Rect(32, 0, 32, 16), camera.PixelRect);
        Assert.Equal(2f, camera.Aspect, 5);
        camera.ClearTargetSize();
        Assert.Equal(1f, camera.Aspect, 5);
    }

    public static TheoryData<int, int, float, float, float, bool> VisibilityCases => new()
    {
        // width, height, box centre x, box centre y, box size, visible. Camera at the origin, size 5.
        { 540, 960, 0f, 0f, 1f, true },
        { 540, 960, 3.3f, 0f, 1f, true }, // half width is 2.8125: the box reaches 2.8.
        { 540, 960, 3.4f, 0f, 1f, false },
        { 540, 960, 0f, 5.49f, 1f, true },
        { 540, 960, 0f, 5.5f, 1f, false }, // touching the top edge only
        { 1280, 720, 9.3f, 0f, 1f, true }, // half width 8.889
        { 1280, 720, 0f, -5.6f, 1f, false },
        { 100, 100, -5.4f, 5.4f, 1f, true },
        { 100, 100, -5.6f, 0f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(VisibilityCases))]
    public void Boxes_are_visible_while_they_overlap_the_view(int width, int height, float x, float y, float size,
        bool visible)
    {
        Screen.SetSize(width, height);
        var camera = MakeCamera();
        // The box is flat and lies between the clip planes, so x and y alone decide. Overlap is
        // strict: a box centred at 5.5 starts at 5.5 - 0.5 = 5, exactly on the top edge, and does
        // not count.
        Assert.Equal(visible, camera.IsVisible(new Bounds(new Vector3(x, y, 0f), new Vector3(size, size, 0f))));
    }

    [Theory]
    [InlineData(-10.5f, false)] // behind the camera
    [InlineData(-9.8f, false)] // in front, nearer than the near plane
    [InlineData(-9.6f, true)]
    [InlineData(990f, true)]
    [InlineData(991f, false)] // past the far plane
    public void Boxes_must_lie_between_the_clip_planes(float z, bool visible)
    {
        var camera = MakeCamera();
        // An empty box acts as a point here. Seen from z -10 the cases lie 0.5 behind, then 0.2,
        // 0.4, 1000 and 1001 in front, so the near plane must fall between 0.2 and 0.4 and the far
        // plane between 1000 and 1001.
        Assert.Equal(visible, camera.IsVisible(new Bounds(new Vector3(0f, 0f, z), Vector3.Zero)));
    }

    [Fact]
    public void A_rotated_sprite_reaches_further_than_its_unrotated_box()
    {
        Screen.SetSize(500, 500);
        MakeCamera();
        var sprite = MakeSprite("diamond", x: 5.6f);
        // The unturned box spans 5.1 to 6.1, just right of the view's edge at 5.
        Assert.False(sprite.IsVisible);
        sprite.Transform.Rotation = Quaternion.Euler(0f, 0f, 45f); // corner now at 5.6 - 0.707
        Assert.True(sprite.IsVisible);
        sprite.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // Halving the scale halves the reach of the corner: 5.6 - 0.354 = 5.246, outside again.
        Assert.False(sprite.IsVisible);
    }

    [Fact]
    public void Main_is_the_first_enabled_tagged_camera_else_the_first_enabled()
    {
        Assert.Null(Camera.Main);
        var plain = MakeCamera("plain");
        var tagged = MakeCamera("tagged");
        var laterTagged = MakeCamera("later-tagged");
        // With no tag set, the camera made first wins.
        Assert.Same(plain, Camera.Main);

        tagged.Tag = Camera.MainCameraTag;
        laterTagged.Tag = Camera.MainCameraTag;
        // A tagged camera goes before an untagged one that was made earlier.
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(laterTagged, Camera.Main);
        // Deactivating the object must rule its camera out just as disabling the component does.
        laterTagged.SceneObject.SetActive(false);
        Assert.Same(plain, Camera.Main);

        EngineObject.DestroyImmediate(plain.SceneObject);
        // The two cameras left are disabled or inactive, and neither is used as a last resort.
        Assert.Null(Camera.Main);
        tagged.Enabled = true;
        Assert.Same(tagged, Camera.Main);
    }
}
