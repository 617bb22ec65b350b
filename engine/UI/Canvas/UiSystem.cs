namespace EchoEngine;

/// <summary>
/// Runs the UI each frame: in the late-update phase (order <see cref="LayoutOrder"/>) colour fades advance, the
/// canvas scalers and screen-space roots follow the screen, and every pending layout is rebuilt; in the render
/// phase (order <see cref="DrawListOrder"/>, before the world, which draws world-space canvases among its
/// renderers) the <see cref="DrawList"/> is rebuilt. Screen
/// resizes re-lay out the screen-space canvases straight away.
/// </summary>
public sealed class UiSystem : IEngineService
{
    /// <summary>Order of the layout callback in <see cref="FramePhase.LateUpdate"/> (late: after other callbacks).</summary>
    public const int LayoutOrder = 1000;

    /// <summary>Order of the draw-list callback in <see cref="FramePhase.Render"/>, before the world's drawing.</summary>
    public const int DrawListOrder = RenderSystem.CallbackOrder - 100;

    private static int s_hierarchyVersion;

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _roots = new();
    private readonly List<LayoutGroup> _groups = new();
    private readonly List<Graphic> _fades = new();
    private readonly List<Graphic> _graphicsInOrder = new();
    private readonly UiDrawListBuilder _builder = new();
    private EngineRuntime? _runtime;
    private Action? _layoutCallback, _drawCallback;
    private Action<int, int>? _sizeChanged;
    private int _rootsVersion = -1;

    /// <summary>The UI system of the current runtime.</summary>
    public static UiSystem Current => EngineRuntime.Current.GetService<UiSystem>();

    /// <summary>The UI drawn in the last frame (screen pixels, back to front).</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>Whether the render phase builds the draw list; on by default.</summary>
    public bool BuildsDrawList { get; set; } = true;

    /// <summary>Root canvases in drawing order, as of the last draw list.</summary>
    public IReadOnlyList<Canvas> RootCanvases => _roots;

    /// <summary>
    /// Every active, enabled graphic of the root canvases in drawing order (back to front) as of the last draw
    /// list, whether or not it was visible; <see cref="Graphic.Depth"/> is its index here.
    /// </summary>
    public IReadOnlyList<Graphic> GraphicsInOrder => _graphicsInOrder;

    internal LayoutQueue Layouts { get; } = new();

    internal static int HierarchyVersion => s_hierarchyVersion;

    internal static void HierarchyChanged() => s_hierarchyVersion++;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _layoutCallback = UpdateLayout;
        _drawCallback = DrawCallback;
        _sizeChanged = OnScreenSizeChanged;
        runtime.RegisterFrameCallback(FramePhase.LateUpdate, LayoutOrder, _layoutCallback);
        runtime.RegisterFrameCallback(FramePhase.Render, DrawListOrder, _drawCallback);
        Screen.SizeChanged += _sizeChanged;
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null)
        {
            if (_layoutCallback is not null) _runtime.UnregisterFrameCallback(FramePhase.LateUpdate, _layoutCallback);
            if (_drawCallback is not null) _runtime.UnregisterFrameCallback(FramePhase.Render, _drawCallback);
        }
        if (_sizeChanged is not null) Screen.SizeChanged -= _sizeChanged;
        _runtime = null;
        Layouts.Clear();
    }

    /// <summary>Advances fades, applies scalers and rebuilds pending layouts now.</summary>
    public void UpdateLayout()
    {
        AdvanceFades();
        PlaceRoots();
        for (int i = 0; i < _groups.Count; i++) _groups[i].CheckChildren();
        Layouts.Process();
    }

    /// <summary>Rebuilds <see cref="DrawList"/> and <see cref="GraphicsInOrder"/> from the current state now.</summary>
    public void BuildDrawList()
    {
        SortRoots();
        _builder.Build(_roots, DrawList, _graphicsInOrder);
    }

    /// <summary>Lays out and rebuilds the draw list now, as a frame would.</summary>
    public void Refresh()
    {
        UpdateLayout();
        BuildDrawList();
    }

    // The root canvases as of now (unsorted until the next draw list); the render queue picks its canvases here.
    internal List<Canvas> CurrentRoots()
    {
        RefreshRoots();
        return _roots;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _rootsVersion = -1;
        if (canvas.IsRootCanvas) PlaceRoot(canvas);
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _roots.Remove(canvas);
        _rootsVersion = -1;
    }

    internal void AddGroup(LayoutGroup group)
    {
        if (!_groups.Contains(group)) _groups.Add(group);
    }

    internal void RemoveGroup(LayoutGroup group) => _groups.Remove(group);

    internal void AddFade(Graphic graphic) => _fades.Add(graphic);

    private void DrawCallback()
    {
        if (BuildsDrawList) BuildDrawList();
    }

    private void OnScreenSizeChanged(int width, int height)
    {
        PlaceRoots();
        Layouts.Process();
    }

    private void AdvanceFades()
    {
        if (_fades.Count == 0) return;
        float unscaled = Time.UnscaledDeltaTime, scaled = Time.DeltaTime;
        for (int i = _fades.Count - 1; i >= 0; i--)
        {
            var g = _fades[i];
            if (!g.IsDestroyed && g.TintFading) g.AdvanceFade(unscaled, scaled);
            if (g.IsDestroyed || !g.TintFading)
            {
                g.TintFading = false;
                _fades.RemoveAt(i);
            }
        }
    }

    private void PlaceRoots()
    {
        RefreshRoots();
        for (int i = 0; i < _roots.Count; i++) PlaceRoot(_roots[i]);
    }

    private static void PlaceRoot(Canvas canvas)
    {
        if (!canvas.IsActiveAndEnabled) return;
        var components = canvas.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasScaler { IsDestroyed: false } scaler && scaler.IsActiveAndEnabled)
            {
                scaler.Apply();
                return;
            }
        }
        canvas.PlaceRoot();
    }

    private void RefreshRoots()
    {
        if (_rootsVersion == s_hierarchyVersion) return;
        _rootsVersion = s_hierarchyVersion;
        _roots.Clear();
        for (int i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsActiveAndEnabled && _canvases[i].IsRootCanvas) _roots.Add(_canvases[i]);
    }

    // Bands (world, camera, overlay), then sorting order, then creation; insertion sort keeps it allocation-free.
    private void SortRoots()
    {
        RefreshRoots();
        for (int i = 1; i < _roots.Count; i++)
        {
            var canvas = _roots[i];
            int at = i;
            while (at > 0 && DrawsAfter(_roots[at - 1], canvas))
            {
                _roots[at] = _roots[at - 1];
                at--;
            }
            _roots[at] = canvas;
        }
    }

    private static int Band(Canvas c) => c.RenderMode switch
    {
        RenderMode.WorldSpace => 0,
        RenderMode.ScreenSpaceCamera => 1,
        _ => 2,
    };

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        int band = Band(a).CompareTo(Band(b));
        if (band != 0) return band > 0;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        return a.Sequence > b.Sequence;
    }
}
