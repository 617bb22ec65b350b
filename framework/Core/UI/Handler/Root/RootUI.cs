using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>
/// The view host: makes live copies of the catalogue's view templates (its cache), opens and hides them, keeps the
/// order in which they were opened (its history), queues opens by priority and spawns one-off alerts.
/// </summary>
public sealed partial class RootUI : Behaviour
{
    private const string HostObjectName = " ========== [RootUI] ==========";

    /// <summary>The catalogue's templates in catalogue order; rows without a template give null entries.</summary>
    public List<View?> ListViewInit { get; set; } = new();

    /// <summary>The live views the host made, in the order in which they were made.</summary>
    public List<View?> ListCacheView { get; set; } = new();

    /// <summary>The views in the order in which they were opened, most recent on top; a view may stand twice.</summary>
    public Stack<View?> ListViewHistory { get; set; } = new();

    private readonly List<QueuedView> _queuedViews = new();
    private bool _isProcessingQueue;

    [SerializeField] private Camera? _uiCamera;
    [SerializeField] private Canvas? _canvas;
    [SerializeField] private CanvasScaler? _canvasScaler;
    [SerializeField] private Transform? _viewContainer;

    /// <summary>Portrait (1080 × 1920) or landscape reference set-up of <see cref="SetupCanvas"/>.</summary>
    public bool isPortrait = true;

    /// <summary>The host survives scene loads together with its views.</summary>
    public bool dontDestroyOnLoad = true;

    /// <summary>The host picks the scaler's match for the screen's aspect ratio when it starts.</summary>
    public bool isUpdateRatioScaler = true;

    /// <summary>The UI canvas.</summary>
    public Canvas? Canvas => _canvas;

    /// <summary>The canvas's scaler.</summary>
    public CanvasScaler? CanvasScaler => _canvasScaler;

    /// <summary>The UI camera.</summary>
    public Camera? UICamera => _uiCamera;

    /// <summary>The transform under which every view copy is placed.</summary>
    public Transform? ViewContainer => _viewContainer;

    /// <summary>Whether the portrait set-up is used.</summary>
    public bool IsPortrait => isPortrait;

    /// <summary>Sets the references that are otherwise set in the editor (scene builders and tests).</summary>
    public void SetReferences(Transform? viewContainer, Canvas? canvas = null, CanvasScaler? canvasScaler = null,
        Camera? uiCamera = null)
    {
        _viewContainer = viewContainer;
        _canvas = canvas;
        _canvasScaler = canvasScaler;
        _uiCamera = uiCamera;
    }

    /// <summary>A pending queued open.</summary>
    public sealed class QueuedView
    {
        public View? view;
        public object[]? data;
        public bool hidePrevView;
        public Action<View?>? onOpened;
    }

    /// <summary>Pending queued opens, in queue order.</summary>
    internal IReadOnlyList<QueuedView> QueuedViews => _queuedViews;

    /// <summary>The host's one-time start, called by the view module.</summary>
    public void Initialize()
    {
        SceneObject.Name = HostObjectName;
        if (dontDestroyOnLoad) SceneObject.SurviveSceneLoads();
        if (Main.Instance?.configInit?.data?.listViewS0 is not null) Preload();
        if (isUpdateRatioScaler) Main.UI?.SetupCanvasScaleForRatio();
    }

    private void Preload()
    {
        var rows = Main.Instance!.configInit!.data.listViewS0!.Views;
        if (rows is null)
        {
            MyLogger.LogError("[View] is null");
            return;
        }
        var templates = new List<View?>(rows.Count);
        foreach (var row in rows) templates.Add(row?.view);
        ListViewInit = templates;
        for (int i = 0; i < templates.Count; i++)
            if (!templates[i].IsAlive()) MyLogger.LogError(string.Format(CultureInfo.InvariantCulture, "[View] ListViewInit[{0}] is null", i));
        for (int i = 0; i < templates.Count; i++)
        {
            var template = templates[i];
            if (template.IsAlive() && template!.isPreloadSpawn) SpawnViewCache(template);
        }
    }

    /// <summary>Makes a new deactivated, initialised copy of <paramref name="view"/> and caches it.</summary>
    public T SpawnViewCache<T>(T view) where T : View
    {
        var copy = MakeCopy(view);
        MyLogger.Log("[View] Spawn view: " + copy.Name);
        if (!ListCacheView.Contains(copy)) ListCacheView.Add(copy);
        return copy;
    }

    /// <summary>Makes a new deactivated, initialised copy of an alert template; it is not cached.</summary>
    public T SpawnAlert<T>(T view) where T : View
    {
        var copy = MakeCopy(view);
        MyLogger.Log("[View] Spawn Alert view: " + copy.Name);
        return copy;
    }

    private T MakeCopy<T>(T template) where T : View
    {
        var copy = EngineObject.Instantiate(template, _viewContainer, false);
        copy.SceneObject.SetActive(false);
        copy.Initialize(this);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }
}
