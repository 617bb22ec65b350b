namespace EchoEngine;

/// <summary>
/// Lets pointer events reach world objects with 2D colliders: put it on a camera, and a press on a collider's
/// object (or an ancestor with a handler) is sent down, up, click and drag events like a UI element. Hits are
/// ordered like the drawing: by the sorting layer and order of a renderer on the hit object, then nearest first.
/// UI drawn over the world (screen overlays) takes the pointer first.
/// </summary>
public sealed class Physics2DRaycaster : BaseRaycaster
{
    [SerializeField] private int _eventMask = Physics2D.DefaultRaycastLayers;
    [SerializeField] private int _maxRayIntersections = 16;
    private RaycastHit2D[] _hits = new RaycastHit2D[16];

    /// <summary>The layers whose colliders are hit (the camera's culling mask also applies).</summary>
    public int EventMask
    {
        get => _eventMask;
        set => _eventMask = value;
    }

    /// <summary>Most colliders reported per cast; 16 by default.</summary>
    public int MaxRayIntersections
    {
        get => _maxRayIntersections;
        set => _maxRayIntersections = Math.Max(1, value);
    }

    /// <inheritdoc />
    public override Camera? EventCamera => GetComponent<Camera>();

    /// <inheritdoc />
    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var camera = EventCamera;
        if (camera is null || !camera.IsActiveAndEnabled) return;
        var point = eventData.Position;
        var area = camera.PixelRect;
        if (point.x < area.x || point.x > area.x + area.width || point.y < area.y || point.y > area.y + area.height)
            return;
        if (_hits.Length != _maxRayIntersections) _hits = new RaycastHit2D[_maxRayIntersections];
        var ray = camera.ScreenPointToRay(new Vector3(point.x, point.y, 0f));
        float reach = camera.FarClipPlane - camera.NearClipPlane;
        int count = Physics2D.GetRayIntersection(ray, _hits, reach, _eventMask & camera.CullingMask);
        int firstIndex = resultAppendList.Count;
        for (int i = 0; i < count; i++)
        {
            var hit = _hits[i];
            var collider = hit.Collider;
            if (collider is null || !collider.IsActiveAndEnabled) continue;
            var obj = collider.SceneObject;
            var renderer = obj.GetComponent<Renderer>();
            var world = new Vector3(hit.Point.x, hit.Point.y, collider.Transform.Position.z);
            resultAppendList.Add(new RaycastResult
            {
                SceneObject = obj,
                Module = this,
                Distance = Vector3.Dot(world - ray.origin, ray.direction),
                Index = resultAppendList.Count - firstIndex,
                SortingLayer = renderer?.SortingLayerIndex ?? 0,
                SortingOrder = renderer?.SortingOrder ?? 0,
                WorldPosition = world,
                WorldNormal = new Vector3(hit.Normal.x, hit.Normal.y, 0f),
                ScreenPosition = point,
            });
        }
        Array.Clear(_hits, 0, count);
    }
}
