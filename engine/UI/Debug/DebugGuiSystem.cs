namespace EchoEngine;

/// <summary>
/// Runs the immediate-mode debug overlay: once per frame, late (before UI layout), it calls
/// <see cref="IDebugGui.OnDebugGui"/> on every active, enabled behaviour of the loaded scenes that implements it,
/// and turns the <see cref="DebugGui"/> calls made there into pooled images and labels on an overlay canvas drawn
/// above all other UI. Input is read from <see cref="Input"/>, so scripted input drives it headless the same way.
/// Install it with <see cref="DebugGui.Install"/>.
/// </summary>
public sealed class DebugGuiSystem : IEngineService
{
    /// <summary>Order in <see cref="FramePhase.LateUpdate"/>: before the UI lays out and draws.</summary>
    public const int FrameOrder = UiSystem.LayoutOrder - 100;

    /// <summary>Sorting order of the overlay canvas.</summary>
    public const int CanvasSortingOrder = 30000;

    private readonly List<IDebugGui> _hooks = new();
    private readonly List<DebugGuiElement> _elements = new();
    private EngineRuntime? _runtime;
    private Action? _frame;
    private Canvas? _canvas;
    private int _used;
    private int _usedLastFrame;

    internal DebugGuiLayout Layout { get; } = new();

    /// <summary>The system of the current runtime, created on first use.</summary>
    public static DebugGuiSystem Current => EngineRuntime.Current.GetService<DebugGuiSystem>();

    /// <summary>Whether hooks are called and the overlay drawn; on by default.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True while the hooks of this frame run (the only time <see cref="DebugGui"/> calls draw).</summary>
    public bool InFrame { get; private set; }

    internal int ControlId { get; set; }

    internal int ActiveId { get; set; } = -1;

    internal int FocusId { get; set; } = -1;

    internal bool FocusClaimed { get; set; }

    internal Vector2 Mouse { get; private set; }

    internal bool MouseDown { get; private set; }

    internal bool MouseUp { get; private set; }

    /// <summary>Pieces drawn this frame (tests).</summary>
    internal int ElementCount => _used;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _frame = RunFrame;
        runtime.RegisterFrameCallback(FramePhase.LateUpdate, FrameOrder, _frame);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null && _frame is not null) _runtime.UnregisterFrameCallback(FramePhase.LateUpdate, _frame);
        _runtime = null;
        _elements.Clear();
        _hooks.Clear();
    }

    /// <summary>The piece drawn <paramref name="index"/>-th this frame: its GUI rect, text and background (tests).</summary>
    internal (Rect Rect, string? Text, Color? Background) Describe(int index) => _elements[index].Describe();

    /// <summary>Draws one piece of the overlay at a GUI rectangle.</summary>
    internal void Draw(Rect rect, Color? background, string? text, TextAnchor alignment)
    {
        var canvas = EnsureCanvas();
        if (_used == _elements.Count) _elements.Add(new DebugGuiElement(canvas.RectTransform, _elements.Count));
        _elements[_used++].Show(rect, background, text, alignment, DebugGuiStyle.Padding);
    }

    private void RunFrame()
    {
        if (!Enabled)
        {
            HideFrom(0);
            return;
        }
        CollectHooks();
        if (_hooks.Count == 0 && _usedLastFrame == 0) return;
        BeginFrame();
        for (int i = 0; i < _hooks.Count; i++)
        {
            var hook = _hooks[i];
            if (hook is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                hook.OnDebugGui();
            }
            catch (Exception e)
            {
                Log.Exception(e, hook as EngineObject);
            }
            Layout.Clear();
        }
        EndFrame();
    }

    private void BeginFrame()
    {
        InFrame = true;
        _used = 0;
        ControlId = 0;
        FocusClaimed = false;
        var mouse = Input.MousePosition;
        Mouse = new Vector2(mouse.x, Screen.Height - mouse.y);
        MouseDown = Input.GetMouseButtonDown(0);
        MouseUp = Input.GetMouseButtonUp(0);
        Layout.Clear();
    }

    private void EndFrame()
    {
        InFrame = false;
        if (MouseUp) ActiveId = -1;
        if (MouseDown && !FocusClaimed) FocusId = -1;
        HideFrom(_used);
        _usedLastFrame = _used;
        _hooks.Clear();
    }

    private void HideFrom(int first)
    {
        for (int i = first; i < _elements.Count; i++) _elements[i].Hide();
        if (first == 0) _usedLastFrame = 0;
    }

    // The hooks of active objects in hierarchy order (loaded scenes, then the persistent one; parents before
    // children), found from the behaviours that have a hook rather than by searching every object each frame.
    private void CollectHooks()
    {
        _hooks.Clear();
        var registered = EngineRuntime.Current.Behaviours.DebugGuiHooks;
        if (registered.Count == 0) return;
        foreach (var behaviour in registered)
        {
            if (behaviour.IsDestroyed || !behaviour.SceneObject.ActiveInHierarchy) continue;
            var root = behaviour.Transform.Root.SceneObject;
            if (_canvas is not null && root == _canvas.SceneObject) continue;
            if (SceneRank(root.RootScene) < 0) continue;
            _hooks.Add((IDebugGui)behaviour);
        }
        if (_hooks.Count > 1) _hooks.Sort(_hierarchyOrder ??= CompareInHierarchy);
    }

    private Comparison<IDebugGui>? _hierarchyOrder;
    private readonly List<int> _pathA = new(), _pathB = new();

    private int CompareInHierarchy(IDebugGui x, IDebugGui y)
    {
        var a = (Behaviour)x;
        var b = (Behaviour)y;
        if (ReferenceEquals(a, b)) return 0;
        int sceneA = SceneRank(a.Transform.Root.SceneObject.RootScene);
        int sceneB = SceneRank(b.Transform.Root.SceneObject.RootScene);
        if (sceneA != sceneB) return sceneA.CompareTo(sceneB);
        Path(a.Transform, _pathA);
        Path(b.Transform, _pathB);
        for (int i = 0; i < Math.Min(_pathA.Count, _pathB.Count); i++)
            if (_pathA[i] != _pathB[i]) return _pathA[i].CompareTo(_pathB[i]);
        if (_pathA.Count != _pathB.Count) return _pathA.Count.CompareTo(_pathB.Count);
        var components = a.SceneObject.Components;
        return components.IndexOf(a).CompareTo(components.IndexOf(b));
    }

    // Sibling indices from the root down to the transform.
    private static void Path(Transform transform, List<int> path)
    {
        path.Clear();
        for (var t = transform; t is not null; t = t.Parent) path.Add(t.GetSiblingIndex());
        path.Reverse();
    }

    private static int SceneRank(Scene? scene)
    {
        if (scene is null) return -1;
        var scenes = EngineRuntime.Current.Scenes;
        var loaded = scenes.Loaded;
        if (ReferenceEquals(scene, scenes.Persistent)) return loaded.Count;
        for (int i = 0; i < loaded.Count; i++)
            if (ReferenceEquals(loaded[i], scene)) return i;
        return -1;
    }

    private Canvas EnsureCanvas()
    {
        if (_canvas.IsAlive()) return _canvas!;
        var obj = new SceneObject("Debug GUI", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        obj.SurviveSceneLoads();
        _canvas = obj.GetComponent<Canvas>()!;
        _canvas.SortingOrder = CanvasSortingOrder;
        _elements.Clear();
        return _canvas;
    }
}
