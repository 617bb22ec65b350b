/*
 * Checks the conversion between screen points and a rect's local points for the three canvas
 * render modes. Overlay canvases are queried with a null camera, while world-space and camera
 * canvases pass the camera that views them. Each test sets up a canvas and a rect, then compares
 * local coordinates or hit results at points chosen close to or well beyond the rect's edges.
 * Where the canvas scale or placement comes from layout, UpdateLayout runs before the points are
 * tested.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class RectTransformUtilityTests : EngineTest
{
    // A 100 × 50 rect at the centre of a 400 × 800 overlay canvas with the given scale factor.
    [Theory]
    [InlineData(1f, 200f, 400f, 0f, 0f, true)]
    [InlineData(1f, 250f, 425f, 50f, 25f, true)]
    [InlineData(1f, 251f, 400f, 51f, 0f, false)]
    [InlineData(2f, 300f, 425f, 50f, 12.5f, true)]
    [InlineData(2f, 301f, 400f, 50.5f, 0f, false)]
    public void Overlay_screen_points_map_to_rect_local_points(float scale, float sx, float sy, float lx, float ly,
        bool inside)
    {
        // The local point is the distance from the screen centre (200, 400) divided by the scale.
        // At scale 2, (300, 425) gives (100 / 2, 25 / 2) = (50, 12.5). The rect reaches 50 and 25
        // units from its centre, and the point exactly on its upper-right corner counts as inside.
        var canvas = RectScene.OverlayCanvas();
        canvas.ScaleFactor = scale;
        UiSystem.Current.UpdateLayout();
        var rect = RectScene.Child(canvas.Transform, "Rect", 100f, 50f);

        // The conversion succeeds for points outside the rect too, so its return value is no hit
        // test; RectangleContainsScreenPoint answers that.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(sx, sy), null, out var local));
        Assert.Equal(lx, local.x, 3);
        Assert.Equal(ly, local.y, 3);
        Assert.Equal(inside, RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(sx, sy), null));
    }

    [Fact]
    public void Rotated_rects_turn_the_screen_point_into_their_own_axes()
    {
        var canvas = RectScene.OverlayCanvas();
        var rect = RectScene.Child(canvas.Transform, "Rect", 100f, 20f);
        rect.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // The point lies 40 above the centre. Undoing the quarter turn puts it at (40, 0), inside
        // the 50 units the rect extends along its own x axis.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(200f, 440f), null, out var local);

        Assert.Equal(40f, local.x, 3);
        Assert.Equal(0f, local.y, 3);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(200f, 440f), null));
        // A point 40 to the right would hit the unturned rect, but in the turned rect's axes it is
        // 40 along y, where the rect extends only 10.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(240f, 400f), null));
    }

    [Fact]
    public void World_space_canvases_convert_through_the_camera()
    {
        Screen.SetSize(540, 960);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var canvas = new SceneObject("World", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        var root = canvas.RectTransform;
        root.SizeDelta = new Vector2(200f, 100f);
        root.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        root.Position = Vector3.Zero;

        // 960 pixels show 10 world units: 96 pixels per unit, 0.96 per canvas unit.
        var centre = new Vector2(270f, 480f);
        // 48 pixels at 0.96 pixels per canvas unit is 50 units.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(root, centre + new Vector2(48f, 0f),
            camera, out var local));
        Assert.Equal(50f, local.x, 2);
        Assert.Equal(0f, local.y, 2);
        // Half the 200 × 100 canvas covers 96 × 48 pixels, so (95, 47) is just inside and 97 just
        // outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(root, centre + new Vector2(95f, 47f), camera));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(root, centre + new Vector2(97f, 0f), camera));
        Assert.Equal(centre + new Vector2(96f, 0f), RectTransformUtility.WorldToScreenPoint(camera, new Vector3(1f, 0f, 0f)));
        // With no camera the world x and y are taken as the screen point and z is dropped.
        Assert.Equal(new Vector2(3f, 4f), RectTransformUtility.WorldToScreenPoint(null, new Vector3(3f, 4f, 9f)));
        Assert.Same(camera, canvas.EventCamera);
    }

    [Fact]
    public void Camera_canvases_cover_the_camera_in_front_of_it()
    {
        Screen.SetSize(540, 960);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The sideways offset makes the hit tests below depend on the canvas following the camera,
        // not staying at the world origin.
        camera.Transform.Position = new Vector3(3f, 0f, -10f);
        var canvas = new SceneObject("Hud", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5f;
        var button = RectScene.Child(canvas.Transform, "Button", 100f, 100f);
        // Anchors and pivot at zero put the button in the screen's lower-left corner, covering
        // pixels 0 to 100 both ways.
        button.AnchorMin = button.AnchorMax = Vector2.Zero;
        button.Pivot = Vector2.Zero;
        UiSystem.Current.UpdateLayout();

        Assert.Equal(new Vector2(540f, 960f), canvas.RectTransform.Size);
        // The plane distance is counted forward from the camera: -10 + 5 = -5.
        Assert.Equal(-5f, canvas.Transform.Position.z, 3);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(button, new Vector2(50f, 50f), camera));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(button, new Vector2(150f, 50f), camera));
    }
}
