using EchoEngine;

namespace Vessom;

/// <summary>
/// Orthographic camera extents, a stored visible-area size with the limits and visibility tests derived from it,
/// screen and GUI conversions and frustum tests. Every member is static; the component form only lets a scene hold
/// one.
/// </summary>
public class CameraUtils : Behaviour
{
    /// <summary>A side of the stored visible area.</summary>
    public enum LimitType
    {
        MaxLimitX = 0,
        MinLimitX = 1,
        MaxLimitY = 2,
        MinLimitY = 3,
    }

    private static Vector2 sizeCamera;

    public static float WorldWidth(Camera camera) => 2f * camera.OrthographicSize * camera.Aspect;

    public static float WorldHeight(Camera camera) => 2f * camera.OrthographicSize;

    public static float XScale => Screen.Width / 1080f;

    public static float YScale => Screen.Height / 1920f;

    public static void SetSize(Vector2 size) => sizeCamera = size;

    public static Vector2 GetSize() => sizeCamera;

    public static float GetLimitCamera(Vector2 posCamera, LimitType limitType) => limitType switch
    {
        LimitType.MaxLimitX => posCamera.x + sizeCamera.x / 2f,
        LimitType.MinLimitX => posCamera.x - sizeCamera.x / 2f,
        LimitType.MaxLimitY => posCamera.y + sizeCamera.y / 2f,
        LimitType.MinLimitY => posCamera.y - sizeCamera.y / 2f,
        _ => 0f,
    };

    public static Bounds GetBounds(Vector2 posCamera) =>
        new(new Vector3(posCamera.x, posCamera.y, 0f), new Vector3(sizeCamera.x, sizeCamera.y, 0f));

    public static bool IsObjectVisibleOnCamera(Vector2 posCamera, Vector3 point) => GetBounds(posCamera).Contains(point);

    /// <summary>Whether the camera area and <paramref name="other"/> overlap in 2D; touching edges count.</summary>
    public static bool IsObjectVisibleOnCamera(Vector2 posCamera, Bounds other)
    {
        var self = GetBounds(posCamera);
        var centre = other.Center;
        other.Center = new Vector3(centre.x, centre.y, 0f);
        return self.Min.x <= other.Max.x && self.Max.x >= other.Min.x && self.Min.y <= other.Max.y &&
               self.Max.y >= other.Min.y;
    }

    /// <summary>The world point under a GUI position (y counted from the top).</summary>
    public static Vector3 GUIPositionToWorldPosition(Camera camera, Vector2 guiPosition) =>
        camera.ScreenPointToRay(GuiToScreen(guiPosition)).origin;

    public static Vector3 GUIDeltaToWorldDelta(Camera camera, Vector2 guiDelta) =>
        camera.ScreenPointToRay(GuiToScreen(guiDelta)).origin - camera.ScreenPointToRay(Vector3.Zero).origin;

    public static bool IsObjectVisible(Camera camera, Renderer renderer) => camera.IsVisible(renderer.Bounds);

    /// <summary>Whether the point's viewport x and y are both within 0..1 (edges included; depth not tested).</summary>
    public static bool IsPointVisible(Camera camera, Vector3 point)
    {
        var v = camera.WorldToViewportPoint(point);
        return v.x >= 0f && v.x <= 1f && v.y >= 0f && v.y <= 1f;
    }

    public static Rect OrthographicVisibleRect(Camera camera)
    {
        var p = camera.Transform.Position;
        float size = camera.OrthographicSize, aspect = camera.Aspect;
        return new Rect(p.x - aspect * size, p.y - size, 2f * aspect * size, 2f * size);
    }

    public static void FocusOn2D(Camera camera, SceneObject target)
    {
        var local = target.Transform.LocalPosition;
        camera.Transform.Position = new Vector3(local.x, local.y, camera.Transform.Position.z);
    }

    public static bool IsTargetVisible(Transform transform, Camera camera)
    {
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        var point = transform.Position;
        foreach (var plane in planes)
            if (plane.GetDistanceToPoint(point) < 0f) return false;
        return true;
    }

    private static Vector3 GuiToScreen(Vector2 gui) => new(gui.x, Screen.Height - gui.y, 0f);
}
