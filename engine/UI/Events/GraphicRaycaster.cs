namespace EchoEngine;

/// <summary>
/// Finds the UI graphics of its canvas under a screen point, topmost (last drawn) first. A graphic is hit when it
/// is a <see cref="Graphic.RaycastTarget"/>, was drawn in the last frame, contains the point, passes every mask
/// above it and no <see cref="CanvasGroup"/> above it stops blocking raycasts. Graphics of a nested canvas that has a
/// raycaster of its own are left to that raycaster. Hits on a world-space or camera canvas carry the canvas's
/// sorting layer and order, so against world objects hit through the same camera (a <see cref="Physics2DRaycaster"/>)
/// the one drawn in front takes the event: a collider whose renderer draws over the canvas blocks it.
/// </summary>
public sealed class GraphicRaycaster : BaseRaycaster
{
    [SerializeField] private bool _ignoreReversedGraphics = true;

    /// <summary>Whether graphics turned away from the viewer are skipped; on by default.</summary>
    public bool IgnoreReversedGraphics
    {
        get => _ignoreReversedGraphics;
        set => _ignoreReversedGraphics = value;
    }

    /// <summary>The canvas on this object.</summary>
    public Canvas? Canvas => GetComponent<Canvas>();

    /// <inheritdoc />
    public override Camera? EventCamera => Canvas?.EventCamera;

    /// <inheritdoc />
    public override int SortOrderPriority =>
        Canvas is { } c && c.RootCanvas.RenderMode == RenderMode.ScreenSpaceOverlay ? c.RootCanvas.SortingOrder : int.MinValue;

    /// <inheritdoc />
    public override int RenderOrderPriority
    {
        get
        {
            var canvas = Canvas;
            if (canvas is null || canvas.RootCanvas.RenderMode != RenderMode.ScreenSpaceOverlay) return int.MinValue;
            var roots = UiSystem.Current.RootCanvases;
            var root = canvas.RootCanvas;
            for (int i = 0; i < roots.Count; i++)
                if (roots[i] == root) return i;
            return int.MinValue;
        }
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        if (SceneObject.GetComponent<Canvas>() is null) SceneObject.AddComponent<Canvas>();
    }

    /// <inheritdoc />
    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var canvas = Canvas;
        if (canvas is null || !canvas.IsActiveAndEnabled) return;
        var camera = canvas.EventCamera;
        var point = eventData.Position;
        if (camera is not null && !InCameraArea(camera, point)) return;

        var graphics = UiSystem.Current.GraphicsInOrder;
        var root = canvas.RootCanvas;
        int sortingLayer = root.RenderMode == RenderMode.ScreenSpaceOverlay ? 0 : root.SortingLayerIndex;
        int firstIndex = resultAppendList.Count;
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var graphic = graphics[i];
            if (!graphic.RaycastTarget || graphic.Depth < 0 || graphic.IsDestroyed || !graphic.IsActiveAndEnabled) continue;
            if (camera is null && !QuickContains(graphic.RectTransform, point)) continue;
            if (!graphic.IsRaycastLocationValid(point, camera)) continue;
            if (graphic.Canvas is not { } own || own.RootCanvas != root || HandlingRaycaster(own) != this) continue;
            if (_ignoreReversedGraphics && IsReversed(graphic, camera)) continue;
            if (!CanvasGroup.BlocksRaycastsAt(graphic.Transform)) continue;
            float distance = 0f;
            var worldPosition = new Vector3(point.x, point.y, 0f);
            if (camera is not null)
            {
                if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(graphic.RectTransform, point, camera,
                        out worldPosition)) continue;
                distance = Vector3.Dot(worldPosition - camera.Transform.Position, camera.Transform.Forward);
                if (distance < 0f || distance > camera.FarClipPlane) continue;
            }
            resultAppendList.Add(new RaycastResult
            {
                SceneObject = graphic.SceneObject,
                Module = this,
                Distance = distance,
                Index = resultAppendList.Count - firstIndex,
                Depth = graphic.Depth,
                SortingLayer = sortingLayer,
                SortingOrder = root.SortingOrder,
                WorldPosition = worldPosition,
                WorldNormal = -graphic.Transform.Forward,
                ScreenPosition = point,
            });
        }
    }

    // The nearest canvas at or above a graphic's canvas whose object has an enabled graphic raycaster.
    private static GraphicRaycaster? HandlingRaycaster(Canvas canvas)
    {
        for (Canvas? c = canvas; c is not null; c = c.FindParentCanvas())
        {
            var components = c.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is GraphicRaycaster { IsDestroyed: false } raycaster && raycaster.IsActiveAndEnabled)
                    return raycaster;
        }
        return null;
    }

    // Overlay canvases live in screen pixels: an unrotated rect is tested straight from its matrix.
    private static bool QuickContains(RectTransform rect, Vector2 point)
    {
        var m = rect.LocalToWorldMatrix;
        if (m.m01 != 0f || m.m10 != 0f || m.m00 == 0f || m.m11 == 0f) return true;
        float x = (point.x - m.m03) / m.m00, y = (point.y - m.m13) / m.m11;
        var r = rect.Rect;
        return x >= r.x && x <= r.x + r.width && y >= r.y && y <= r.y + r.height;
    }

    private static bool IsReversed(Graphic graphic, Camera? camera)
    {
        var forward = camera is null ? Vector3.Forward : camera.Transform.Forward;
        return Vector3.Dot(forward, graphic.Transform.Forward) <= 0f;
    }

    private static bool InCameraArea(Camera camera, Vector2 point)
    {
        var area = camera.PixelRect;
        return point.x >= area.x && point.x <= area.x + area.width && point.y >= area.y && point.y <= area.y + area.height;
    }
}
