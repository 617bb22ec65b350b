namespace EchoEngine;

/// <summary>
/// The root of a UI tree: every <see cref="Graphic"/> below it is laid out and drawn with it. A world-space canvas,
/// or a camera canvas with its camera, is drawn by that camera among its renderers, sorted like a renderer by
/// <see cref="SortingLayerName"/> and <see cref="SortingOrder"/>; overlay canvases are drawn after the world, over
/// everything, by <see cref="SortingOrder"/>. The UI draw list keeps the roots in three bands, world-space canvases
/// first, then camera canvases, then overlay canvases; within a band by sorting order (ties in creation order);
/// inside a canvas, parents before children, children in sibling order. A canvas below another canvas is drawn as
/// part of it.
/// <para>
/// Overlay and camera canvases size their own rectangle: the screen (or the camera's area) divided by
/// <see cref="ScaleFactor"/>; the window can be resized at any time and everything re-lays out.
/// </para>
/// </summary>
public sealed class Canvas : Behaviour
{
    private static int s_nextSequence;

    [SerializeField] private RenderMode _renderMode;
    [SerializeField] private Camera? _worldCamera;
    [SerializeField] private int _sortingOrder;
    [SerializeField] private string _sortingLayerName = SortingLayers.DefaultName;
    [SerializeField] private bool _pixelPerfect;
    [SerializeField] private float _planeDistance = 100f;
    [SerializeField] private float _scaleFactor = 1f;
    [SerializeField] private float _referencePixelsPerUnit = 100f;

    private SortingLayerCache _layerCache;

    internal int Sequence { get; private set; }

    // Creation order shared with renderers, so ties with them break by creation too.
    internal int RenderSequence { get; private set; }

    // Where the canvas's commands are in the draw list built at DrawBatchVersion.
    internal int DrawBatch;
    internal int DrawBatchVersion = -1;

    /// <summary>How the canvas is placed: screen overlay (default), in front of a camera, or in the world.</summary>
    public RenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value) return;
            _renderMode = value;
            UiSystem.HierarchyChanged();
        }
    }

    /// <summary>
    /// The camera of a camera or world-space canvas (null: the main camera for world space, overlay placement for
    /// camera mode).
    /// </summary>
    public Camera? WorldCamera
    {
        get => _worldCamera;
        set => _worldCamera = value;
    }

    /// <summary>
    /// Drawing order: for a canvas drawn by a camera, within its sorting layer among that camera's renderers; for
    /// overlays, among the overlays. Higher draws later, on top.
    /// </summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>
    /// The sorting layer a world-space or camera canvas is drawn in among its camera's renderers; names that are
    /// not defined sort as "Default".
    /// </summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.DefaultName : value;
    }

    /// <summary>The sorting layer's position in <see cref="SortingLayers"/>.</summary>
    public int SortingLayerIndex => _layerCache.IndexOf(_sortingLayerName);

    /// <summary>
    /// The camera that draws this root canvas among its renderers: the world camera (or the main camera) of a
    /// world-space canvas, the enabled camera of a camera canvas; null for overlays and nested canvases.
    /// </summary>
    public Camera? DrawingCamera
    {
        get
        {
            if (!IsRootCanvas) return null;
            return _renderMode switch
            {
                RenderMode.WorldSpace => _worldCamera is null ? Camera.Main
                    : _worldCamera.IsActiveAndEnabled ? _worldCamera : null,
                RenderMode.ScreenSpaceCamera => _worldCamera is { IsActiveAndEnabled: true } c ? c : null,
                _ => null,
            };
        }
    }

    /// <summary>Snaps drawn images to whole screen pixels.</summary>
    public bool PixelPerfect
    {
        get => _pixelPerfect;
        set => _pixelPerfect = value;
    }

    /// <summary>Distance in front of the camera of a camera canvas, in world units; 100 by default.</summary>
    public float PlaneDistance
    {
        get => _planeDistance;
        set => _planeDistance = value;
    }

    /// <summary>
    /// Screen pixels per canvas unit of a screen-space canvas (a <see cref="CanvasScaler"/> sets it); a nested
    /// canvas reports its root's.
    /// </summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;
        set => _scaleFactor = value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>Sprite pixels that make one canvas unit at a scale factor of 1; 100 by default.</summary>
    public float ReferencePixelsPerUnit
    {
        get => IsRootCanvas ? _referencePixelsPerUnit : RootCanvas._referencePixelsPerUnit;
        set => _referencePixelsPerUnit = value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>The canvas's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Whether no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>The topmost enabled canvas of the tree this canvas is in (itself when it is the root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var above = FindParentCanvas(); above is not null; above = above.FindParentCanvas()) root = above;
            return root;
        }
    }

    /// <summary>
    /// The camera that converts screen points for this canvas: null for overlay canvases (and camera canvases
    /// without a camera), else the world camera or, failing that, the main camera.
    /// </summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root._renderMode switch
            {
                RenderMode.ScreenSpaceOverlay => null,
                RenderMode.ScreenSpaceCamera => root._worldCamera is { IsActiveAndEnabled: true } c ? c : null,
                _ => root._worldCamera ?? Camera.Main,
            };
        }
    }

    /// <summary>Runs the scalers and every pending layout now, as the frame would before drawing.</summary>
    public static void ForceUpdateCanvases() => UiSystem.Current.UpdateLayout();

    internal override void OnAttached()
    {
        base.OnAttached();
        Sequence = ++s_nextSequence;
        RenderSequence = EngineRuntime.Current.GetService<RenderSystem>().Renderers.TakeSequence();
        if (SceneObject.Transform is not EchoEngine.RectTransform) SceneObject.AddComponent<RectTransform>();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UiSystem.Current.AddCanvas(this);
        UiSystem.HierarchyChanged();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UiSystem.Current.RemoveCanvas(this);
        UiSystem.HierarchyChanged();
    }

    internal Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Canvas { IsDestroyed: false } c && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    // Screen-space roots size and place themselves from the screen or their camera.
    internal void PlaceRoot()
    {
        if (_renderMode == RenderMode.WorldSpace) return;
        var rect = RectTransform;
        float s = _scaleFactor;
        var camera = _renderMode == RenderMode.ScreenSpaceCamera ? _worldCamera : null;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            float w = Screen.Width, h = Screen.Height;
            rect.SizeDelta = new Vector2(w / s, h / s);
            var pivot = rect.Pivot;
            SetWorldPose(rect, new Vector3(pivot.x * w, pivot.y * h, 0f), Quaternion.Identity, s);
            return;
        }
        var px = camera.PixelRect;
        rect.SizeDelta = new Vector2(px.width / s, px.height / s);
        var p = rect.Pivot;
        var at = camera.ScreenToWorldPoint(new Vector3(px.x + p.x * px.width, px.y + p.y * px.height, _planeDistance));
        SetWorldPose(rect, at, camera.Transform.Rotation, s * camera.WorldUnitsPerPixel);
    }

    private static void SetWorldPose(RectTransform rect, Vector3 position, Quaternion rotation, float scale)
    {
        var parent = rect.Parent;
        var localScale = new Vector3(scale, scale, scale);
        if (parent is not null)
        {
            var ps = parent.LossyScale;
            localScale = new Vector3(Divide(scale, ps.x), Divide(scale, ps.y), Divide(scale, ps.z));
        }
        if (!Same(rect.LocalScale, localScale)) rect.LocalScale = localScale;
        var rot = rect.Rotation;
        if (rot.x != rotation.x || rot.y != rotation.y || rot.z != rotation.z || rot.w != rotation.w)
            rect.Rotation = rotation;
        if (!Same(rect.Position, position)) rect.Position = position;
    }

    private static bool Same(Vector3 a, Vector3 b) =>
        MathF.Abs(a.x - b.x) < 1e-4f && MathF.Abs(a.y - b.y) < 1e-4f && MathF.Abs(a.z - b.z) < 1e-4f;

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
