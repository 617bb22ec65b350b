using EchoEngine;

namespace Vessom;

/// <summary>Pointer-over-UI tests and conversions between world, screen and canvas positions.</summary>
public static class CanvasUtils
{
    private static readonly List<RaycastResult> s_hits = new();

    /// <summary>Whether the event system reports the pointer over UI, or a UI ray cast at the mouse hits anything.</summary>
    public static bool IsPointerOverUI()
    {
        var system = EventSystem.Current;
        if (system is not null && system.IsPointerOverUi()) return true;
        return IsPointerOverUIObject();
    }

    /// <summary>Whether a UI ray cast from the mouse position hits anything.</summary>
    public static bool IsPointerOverUIObject()
    {
        var system = EventSystem.Current;
        if (system is null) return false;
        var mouse = Input.MousePosition;
        s_hits.Clear();
        system.RaycastAll(new Vector2(mouse.x, mouse.y), s_hits);
        bool hit = s_hits.Count > 0;
        s_hits.Clear();
        return hit;
    }

    /// <summary>The world point at the UI camera's depth under <paramref name="pointTarget"/>.</summary>
    public static Vector3 FlexPosition(Transform pointTarget, Camera camUI)
    {
        var canvas = Main.UI!.Canvas!;
        if (canvas.RenderMode != RenderMode.ScreenSpaceOverlay)
        {
            var screen = camUI.WorldToScreenPoint(pointTarget.Position);
            return camUI.ScreenToWorldPoint(new Vector3(screen.x, screen.y, MathF.Abs(camUI.Transform.Position.z)));
        }
        return OverlayPoint(pointTarget, canvas);
    }

    /// <summary>The point seen by <paramref name="mainCamera"/> placed in front of <paramref name="uiCamera"/>.</summary>
    public static Vector3 ConvertToUICameraSpace(Transform pointTarget, Camera mainCamera, Camera uiCamera)
    {
        var canvas = Main.UI!.Canvas!;
        if (canvas.RenderMode != RenderMode.ScreenSpaceOverlay)
        {
            var screen = mainCamera.WorldToScreenPoint(pointTarget.Position);
            if (screen.z < 0f)
            {
                MyLogger.LogWarning("Object is behind the main camera, unable to convert position.");
                return Vector3.Zero;
            }
            var world = uiCamera.ScreenToWorldPoint(screen);
            return new Vector3(world.x, world.y, 0f);
        }
        return OverlayPoint(pointTarget, canvas);
    }

    public static Vector2 WorldToCanvasPosition(RectTransform canvas, Camera camera, Vector3 position)
    {
        var v = camera.WorldToViewportPoint(position);
        var size = canvas.SizeDelta;
        var pivot = canvas.Pivot;
        return new Vector2(v.x * size.x - size.x * pivot.x, v.y * size.y - size.y * pivot.y);
    }

    /// <summary>The canvas point over <paramref name="transform"/>, in the local space of its parent.</summary>
    public static Vector3 WorldToCanvasPosition(RectTransform canvas, Camera camera, Transform transform)
    {
        var v = camera.WorldToViewportPoint(transform.Position);
        var rect = canvas.Rect;
        var world = canvas.TransformPoint(new Vector3((v.x - 0.5f) * rect.width, (v.y - 0.5f) * rect.height, 0f));
        var space = transform.Parent ?? transform;
        return space.InverseTransformPoint(world);
    }

    /// <summary>The position of <paramref name="from"/>'s pivot in <paramref name="to"/>'s local rectangle space.</summary>
    public static Vector2 SwitchToRectTransform(RectTransform from, RectTransform to)
    {
        var fromRect = from.Rect;
        var screen = RectTransformUtility.WorldToScreenPoint(null, from.Position) +
                     new Vector2(fromRect.width * from.Pivot.x + fromRect.XMin, fromRect.height * from.Pivot.y + fromRect.YMin);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(to, screen, null, out var local);
        var toRect = to.Rect;
        return local - new Vector2(toRect.width * to.Pivot.x + toRect.XMin, toRect.height * to.Pivot.y + toRect.YMin);
    }

    /// <summary>The first canvas on the transform or above it; null when none.</summary>
    public static Canvas? GetCanvas(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            var canvas = t.GetComponent<Canvas>();
            if (canvas is not null) return canvas;
        }
        return null;
    }

    public static Camera? GetCanvasCamera(Transform transform)
    {
        var canvas = GetCanvas(transform);
        return canvas is not null && canvas.RenderMode != RenderMode.ScreenSpaceOverlay ? canvas.WorldCamera : null;
    }

    private static Vector3 OverlayPoint(Transform pointTarget, Canvas canvas)
    {
        var p = pointTarget.Position;
        if (pointTarget is RectTransform rect &&
            RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, new Vector2(p.x, p.y), canvas.WorldCamera,
                out var world))
            return world;
        return Vector3.Zero;
    }
}
