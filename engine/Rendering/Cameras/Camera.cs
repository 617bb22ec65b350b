namespace EchoEngine;

/// <summary>
/// An orthographic camera looking along its forward axis (+z unrotated), so objects in front of it have a greater
/// z. It shows <see cref="OrthographicSize"/> world units above and below its centre, and as many across as the
/// <see cref="Aspect"/> allows.
/// <para>
/// Coordinates: viewport points run 0 to 1 over the camera's area, from its bottom-left corner; screen points are
/// pixels with the origin at the <b>bottom-left</b> of the screen and y up (backends flip y for drawing). The z of
/// a viewport or screen point is the distance in world units in front of the camera.
/// </para>
/// </summary>
public class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    [SerializeField] private float _orthographicSize = 5f;
    [SerializeField] private Color _backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);
    [SerializeField] private CameraClearFlags _clearFlags = CameraClearFlags.SolidColor;
    [SerializeField] private float _depth;
    [SerializeField] private int _cullingMask = -1;
    [SerializeField] private Rect _viewport = new(0f, 0f, 1f, 1f);
    [SerializeField] private float _nearClipPlane = 0.3f;
    [SerializeField] private float _farClipPlane = 1000f;

    [SerializeField] private RenderTexture? _targetTexture;

    private int _targetWidth;
    private int _targetHeight;
    private RenderSystem? _system;

    /// <summary>
    /// The first enabled camera on an active object tagged "MainCamera", else the first enabled camera, in
    /// creation order; null when there is none.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderSystem.Current.Cameras;
            Camera? firstEnabled = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (!camera.IsActiveAndEnabled) continue;
                if (camera.CompareTag(MainCameraTag)) return camera;
                firstEnabled ??= camera;
            }
            return firstEnabled;
        }
    }

    /// <summary>Half the height of the view in world units; 5 by default.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = Math.Max(1e-4f, value);
    }

    /// <summary>Width over height of the camera's pixel area.</summary>
    public float Aspect
    {
        get
        {
            var px = PixelRect;
            return px.height > 0f ? px.width / px.height : 1f;
        }
    }

    /// <summary>Colour the camera's area is cleared to.</summary>
    public Color BackgroundColor
    {
        get => _backgroundColor;
        set => _backgroundColor = value;
    }

    /// <summary>What happens to the camera's area before drawing; cleared to the background by default.</summary>
    public CameraClearFlags ClearFlags
    {
        get => _clearFlags;
        set => _clearFlags = value;
    }

    /// <summary>Drawing order among cameras: lower depth draws first, underneath.</summary>
    public float Depth
    {
        get => _depth;
        set => _depth = value;
    }

    /// <summary>The object layers (bit per <see cref="SceneObject.Layer"/>) this camera draws; all by default.</summary>
    public int CullingMask
    {
        get => _cullingMask;
        set => _cullingMask = value;
    }

    /// <summary>The part of the target the camera draws to, normalised (0,0,1,1 is all of it).</summary>
    public Rect Viewport
    {
        get => _viewport;
        set => _viewport = value;
    }

    /// <summary>Nearest distance in front of the camera that it shows.</summary>
    public float NearClipPlane
    {
        get => _nearClipPlane;
        set => _nearClipPlane = value;
    }

    /// <summary>Farthest distance in front of the camera that it shows.</summary>
    public float FarClipPlane
    {
        get => _farClipPlane;
        set => _farClipPlane = value;
    }

    /// <summary>The camera's area in target pixels (origin bottom-left).</summary>
    public Rect PixelRect
    {
        get
        {
            float w = TargetWidth, h = TargetHeight;
            return new Rect(_viewport.x * w, _viewport.y * h, _viewport.width * w, _viewport.height * h);
        }
    }

    /// <summary>
    /// The off-screen picture the camera draws into instead of the screen; null draws to the screen. Cameras with a
    /// target draw before the screen cameras, by depth among themselves.
    /// </summary>
    public RenderTexture? TargetTexture
    {
        get => _targetTexture.IsAlive() ? _targetTexture : null;
        set => _targetTexture = value;
    }

    /// <summary>Width of what the camera draws to: its target texture, the set target size, else the screen.</summary>
    public int TargetWidth => TargetTexture?.Width ?? (_targetWidth > 0 ? _targetWidth : Screen.Width);

    /// <summary>Height of what the camera draws to: its target texture, the set target size, else the screen.</summary>
    public int TargetHeight => TargetTexture?.Height ?? (_targetHeight > 0 ? _targetHeight : Screen.Height);

    /// <summary>Draws to a target of this size instead of the screen (off-screen targets).</summary>
    public void SetTargetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A target is at least 1×1.");
        _targetWidth = width;
        _targetHeight = height;
    }

    /// <summary>Draws to the screen again.</summary>
    public void ClearTargetSize() => _targetWidth = _targetHeight = 0;

    /// <summary>World units per target pixel.</summary>
    public float WorldUnitsPerPixel
    {
        get
        {
            float h = PixelRect.height;
            return h > 0f ? 2f * _orthographicSize / h : 0f;
        }
    }

    /// <summary>A world point as a viewport point (0..1 over the camera's area; z = distance in front).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = ToCameraSpace(world);
        float halfHeight = _orthographicSize, halfWidth = halfHeight * Aspect;
        return new Vector3(local.x / (2f * halfWidth) + 0.5f, local.y / (2f * halfHeight) + 0.5f, local.z);
    }

    /// <summary>A viewport point as a world point; z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float halfHeight = _orthographicSize, halfWidth = halfHeight * Aspect;
        var local = new Vector3((viewport.x - 0.5f) * 2f * halfWidth, (viewport.y - 0.5f) * 2f * halfHeight,
            viewport.z);
        return Transform.Position + Transform.Rotation * local;
    }

    /// <summary>A world point as a screen point in pixels (origin bottom-left, y up; z = distance in front).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var px = PixelRect;
        return new Vector3(px.x + v.x * px.width, px.y + v.y * px.height, v.z);
    }

    /// <summary>A screen point (pixels, origin bottom-left) as a world point; z is the distance in front.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var px = PixelRect;
        float vx = px.width > 0f ? (screen.x - px.x) / px.width : 0f;
        float vy = px.height > 0f ? (screen.y - px.y) / px.height : 0f;
        return ViewportToWorldPoint(new Vector3(vx, vy, screen.z));
    }

    /// <summary>A screen point (pixels, origin bottom-left) as a viewport point.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var px = PixelRect;
        return new Vector3(px.width > 0f ? (screen.x - px.x) / px.width : 0f,
            px.height > 0f ? (screen.y - px.y) / px.height : 0f, screen.z);
    }

    /// <summary>A viewport point as a screen point in pixels.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var px = PixelRect;
        return new Vector3(px.x + viewport.x * px.width, px.y + viewport.y * px.height, viewport.z);
    }

    /// <summary>The ray from the near plane through a screen point, along the camera's forward axis.</summary>
    public Ray ScreenPointToRay(Vector3 screen) =>
        new(ScreenToWorldPoint(new Vector3(screen.x, screen.y, _nearClipPlane)), Transform.Forward);

    /// <summary>The ray from the near plane through a viewport point, along the camera's forward axis.</summary>
    public Ray ViewportPointToRay(Vector3 viewport) =>
        new(ViewportToWorldPoint(new Vector3(viewport.x, viewport.y, _nearClipPlane)), Transform.Forward);

    /// <summary>
    /// Whether a world box overlaps the camera's view: inside its width and height and between the clip planes.
    /// A box that only touches an edge is not visible.
    /// </summary>
    public bool IsVisible(Bounds bounds) => Volume().Overlaps(bounds);

    /// <summary>Whether a world point lies in the camera's view, between the clip planes; edges count as inside.</summary>
    public bool IsVisible(Vector3 point)
    {
        var local = ToCameraSpace(point);
        float halfHeight = _orthographicSize, halfWidth = halfHeight * Aspect;
        return MathF.Abs(local.x) <= halfWidth && MathF.Abs(local.y) <= halfHeight && local.z >= _nearClipPlane &&
               local.z <= _farClipPlane;
    }

    /// <summary>
    /// Writes the six planes that bound the view, normals pointing inwards, in the order left, right, bottom, top,
    /// near, far; a point is in view when it is on the positive side of all six.
    /// </summary>
    public void GetFrustumPlanes(Span<Plane> planes)
    {
        if (planes.Length < 6) throw new ArgumentException("Six planes are written.", nameof(planes));
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        Vector3 right = rotation * Vector3.Right, up = rotation * Vector3.Up, forward = rotation * Vector3.Forward;
        float halfHeight = _orthographicSize, halfWidth = halfHeight * Aspect;
        planes[0] = new Plane(right, position - right * halfWidth);
        planes[1] = new Plane(-right, position + right * halfWidth);
        planes[2] = new Plane(up, position - up * halfHeight);
        planes[3] = new Plane(-up, position + up * halfHeight);
        planes[4] = new Plane(forward, position + forward * _nearClipPlane);
        planes[5] = new Plane(-forward, position + forward * _farClipPlane);
    }

    /// <summary>Whether the renderer's layer is in the culling mask and its bounds are in view.</summary>
    internal bool Sees(Renderer renderer) => Sees(renderer, Volume());

    /// <summary><see cref="Sees(Renderer)"/> against a volume taken from this camera this frame.</summary>
    internal bool Sees(Renderer renderer, in CullVolume volume) =>
        (_cullingMask & (1 << renderer.SceneObject.Layer)) != 0 && volume.Overlaps(renderer.Bounds);

    /// <summary>
    /// <see cref="Sees(Renderer, in CullVolume)"/> for a renderer with content; false for one without.
    /// </summary>
    internal bool SeesContent(Renderer renderer, in CullVolume volume) =>
        SeesLayerOf(renderer) && renderer.TryGetCullBounds(out var bounds) && volume.Overlaps(bounds);

    /// <summary>Whether the renderer's object is on a layer in the culling mask.</summary>
    internal bool SeesLayerOf(Renderer renderer) => (_cullingMask & (1 << renderer.SceneObject.Layer)) != 0;

    /// <summary>The view box as it stands now, for testing many boxes.</summary>
    internal CullVolume Volume() => new(this, _nearClipPlane, _farClipPlane);

    private Vector3 ToCameraSpace(Vector3 world) =>
        Quaternion.Inverse(Transform.Rotation) * (world - Transform.Position);

    internal override void OnAttached()
    {
        base.OnAttached();
        _system = EngineRuntime.Current.GetService<RenderSystem>();
        _system.AddCamera(this);
    }

    internal override void OnDetached()
    {
        _system?.RemoveCamera(this);
        _system = null;
        base.OnDetached();
    }
}
