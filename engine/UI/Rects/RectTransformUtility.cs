namespace EchoEngine;

/// <summary>
/// Conversions between screen points (pixels, origin bottom-left, y up), world points and rect-local points. Pass
/// null as the camera for overlay canvases (whose world space is the screen), else the canvas's event camera.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>
    /// Where the screen point meets the rect's plane, in world space; false when the view runs along the plane.
    /// </summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera,
        out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Vector3 origin, direction;
        if (camera is null)
        {
            origin = new Vector3(screenPoint.x, screenPoint.y, 0f);
            direction = Vector3.Forward;
        }
        else
        {
            var ray = camera.ScreenPointToRay(new Vector3(screenPoint.x, screenPoint.y, 0f));
            origin = ray.origin;
            direction = ray.direction;
        }
        var normal = rect.Rotation * Vector3.Forward;
        float along = Vector3.Dot(normal, direction);
        if (MathF.Abs(along) < 1e-6f)
        {
            worldPoint = default;
            return false;
        }
        // The view is a line, not a half-line: a canvas at the camera's depth still counts.
        float t = Vector3.Dot(normal, rect.Position - origin) / along;
        worldPoint = origin + direction * t;
        return true;
    }

    /// <summary>The screen point in the rect's local space (its pivot at the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera,
        out Vector2 localPoint)
    {
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world))
        {
            localPoint = default;
            return false;
        }
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    /// <summary>Whether the screen point falls inside the rect (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local)) return false;
        var r = rect.Rect;
        return local.x >= r.x && local.x <= r.x + r.width && local.y >= r.y && local.y <= r.y + r.height;
    }

    /// <summary>A world point on screen: itself for overlay canvases (null camera), else through the camera.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null) return new Vector2(worldPoint.x, worldPoint.y);
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.x, screen.y);
    }

    /// <summary>A screen point rounded to whole pixels, as pixel-perfect drawing places it.</summary>
    public static Vector2 PixelAdjustPoint(Vector2 point) => new(MathF.Round(point.x), MathF.Round(point.y));
}
