using System.Globalization;
using EchoEngine;

namespace Vessom;

/// <summary>
/// Base of every screen, popup and overlay the view host manages. The host gives a live copy its host once
/// (<see cref="Initialize"/>); the view is then opened with an array of objects as data, shows its scene object,
/// plays its optional <see cref="Vessom.UITransition"/> and calls its one-shot <see cref="OnOpened"/> and
/// <see cref="OnClosed"/> callbacks.
/// </summary>
public partial class View : Behaviour
{
    /// <summary>Raised after new data was stored, with that data.</summary>
    public event Action<object[]?>? OnDataChanged;

    private object[]? _data;

    /// <summary>The kind of view; <see cref="EViewType.Popup"/> by default.</summary>
    public EViewType viewType = EViewType.Popup;

    /// <summary>Added to the kind's depth base; also the second key of the drawing order.</summary>
    public int depthEdit;

    [SerializeField] private int _priority;

    /// <summary>An editor flag; not used at run time.</summary>
    public bool isAddToViewManager = true;

    /// <summary>On a catalogue template: the host makes a copy when it starts.</summary>
    public bool isPreloadSpawn = true;

    /// <summary>The view asks the host to delete it once its hiding has finished.</summary>
    public bool isRemoveOnHide;

    /// <summary>Set once the view has been given its host; later <see cref="Initialize"/> calls do nothing.</summary>
    public bool isInitOnScene;

    private bool _isShowing;

    /// <summary>One-shot: called once the view has opened, then cleared.</summary>
    public Action? OnOpened;

    /// <summary>One-shot: called once the view has closed, then cleared.</summary>
    public Action? OnClosed;

    private UITransition? _uiTransition;
    private RootUI? _rootUI;
    private Action? _raiseOpened;
    private Action? _finalizeHide;
    private Action? _finalizeImmediateClose;

    /// <summary>The data last stored; written through <see cref="SetData"/>.</summary>
    public object[]? Data
    {
        get => _data;
        private set
        {
            if (ReferenceEquals(_data, value)) return;
            _data = value;
            OnDataChanged?.Invoke(value);
        }
    }

    /// <summary>The depth base of <see cref="viewType"/> plus <see cref="depthEdit"/>; orders the host's queue.</summary>
    public int Depth => DepthBase(viewType) + depthEdit;

    /// <summary>The queue priority: higher opens first.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = value;
    }

    /// <summary>Whether the view is open (cleared at once by <see cref="Hide"/>).</summary>
    public bool IsShowing => _isShowing;

    /// <summary>The view's transition, looked up on its scene object when none is stored yet.</summary>
    public UITransition? UITransition
    {
        get
        {
            if (!_uiTransition.IsAlive()) _uiTransition = GetComponent<UITransition>();
            return _uiTransition;
        }
    }

    /// <summary>The host, once given.</summary>
    protected RootUI? Root => _rootUI;

    /// <summary>Gives the view its host; only the first call counts.</summary>
    public virtual void Initialize(RootUI? rootUI)
    {
        if (isInitOnScene) return;
        _rootUI = rootUI;
        isInitOnScene = true;
        _uiTransition = GetComponent<UITransition>();
        _uiTransition?.Initialize();
        if (!_rootUI.IsAlive())
        {
            MyLogger.LogError("[View] RootUI is still null after initialization.");
            return;
        }
        SortHierarchyByDepth();
    }

    /// <summary>Stores the data and, unless already showing, shows the view and plays its opening.</summary>
    public virtual void Open(object[]? data = null)
    {
        if (!IsViewContainerInitialized()) return;
        bool wasShowing = IsAlreadyShowing();
        SetData(data);
        if (wasShowing) return;
        _isShowing = true;
        SceneObject.SetActive(true);
        SortHierarchyByDepth();
        Opened();
    }

    /// <summary>Stores non-empty data; absent or empty data keeps the previous data.</summary>
    protected virtual void SetData(object[]? data = null)
    {
        if (data is { Length: > 0 })
        {
            Data = data;
            return;
        }
        MyLogger.Log("[SetData] No data passed to " + GetType().Name);
    }

    /// <summary>Clears the showing flag at once and plays the closing; the view deactivates when it ends.</summary>
    public virtual void Hide()
    {
        if (!_isShowing) return;
        _isShowing = false;
        MyLogger.Log(string.Format(CultureInfo.InvariantCulture, "[View] Hide {0} is showing {1}", Name, _isShowing));
        var transition = LiveTransition;
        if (transition is not null) transition.CloseTrans(_finalizeHide ??= FinalizeHide);
        else FinalizeHide();
    }

    /// <summary>Asks the host to delete this view (only a cached view is deleted).</summary>
    public virtual void Delete() => _rootUI?.Delete(this);

    /// <summary>Puts the view into its closed state at once, without <see cref="OnClosed"/> or deletion.</summary>
    public void CloseImmediately()
    {
        _isShowing = false;
        var transition = LiveTransition;
        if (transition is not null) transition.AnyClose(_finalizeImmediateClose ??= FinalizeImmediateClose);
        else FinalizeImmediateClose();
    }

    /// <summary>Sets the kind and depth, then reorders the views.</summary>
    public void SetDepth(EViewType type, int depth)
    {
        viewType = type;
        depthEdit = depth;
        SortHierarchyByDepth();
    }

    /// <summary>Replaces the transition's opening settings; ignored without a transition.</summary>
    public void SetTweenUIOpen(TweenSettings settings) => UITransition?.SetOpenSettings(settings);

    /// <summary>Replaces the transition's closing settings; ignored without a transition.</summary>
    public void SetTweenUIClose(TweenSettings settings) => UITransition?.SetCloseSettings(settings);

    /// <summary>Gets or adds the transition component and stores it (it is not initialised here).</summary>
    public void AddUITransition() => _uiTransition = this.GetOrAdd<UITransition>();

    /// <summary>Whether the view has its host; logs an error when it has none.</summary>
    protected bool IsViewContainerInitialized()
    {
        if (_rootUI.IsAlive()) return true;
        MyLogger.LogError("[View] View Manager is null. Ensure that the View has been initialized before calling Open.");
        return false;
    }

    /// <summary>Whether the view is showing; warns when it is.</summary>
    protected bool IsAlreadyShowing()
    {
        if (!_isShowing) return false;
        MyLogger.LogWarning("[View] View is already showing");
        return true;
    }

    /// <summary>The end of hiding: <see cref="OnClosed"/>, deactivation, deletion when asked for.</summary>
    protected void FinalizeHide()
    {
        var closed = OnClosed;
        OnClosed = null;
        closed?.Invoke();
        if (IsDestroyed) return;
        SceneObject.SetActive(false);
        if (isRemoveOnHide) _rootUI?.Delete(this);
    }

    /// <summary>The end of an immediate close: deactivation only.</summary>
    protected void FinalizeImmediateClose()
    {
        if (!IsDestroyed) SceneObject.SetActive(false);
    }

    private UITransition? LiveTransition => _uiTransition.IsAlive() ? _uiTransition : null;

    private void Opened()
    {
        var transition = LiveTransition;
        if (transition is not null)
        {
            transition.OpenTrans(_raiseOpened ??= RaiseOpened);
            return;
        }
        RaiseOpened();
    }

    private void RaiseOpened()
    {
        var opened = OnOpened;
        OnOpened = null;
        opened?.Invoke();
    }

    private static int DepthBase(EViewType type) => type switch
    {
        EViewType.Popup => 1000,
        EViewType.Overlay => 10000,
        EViewType.Screen => -1000,
        _ => 0,
    };
}
