using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// A virtualised list in the scroll view of its own object: only the rows inside the viewport plus
/// <see cref="Buffer"/> rows beyond each edge exist as pooled views; every other row is only a slot of the content
/// rectangle. The rows come from an observable collection (followed by itself), a plain list or a dictionary read in
/// a key order (both refreshed by the caller through the notify calls). The content is anchored and pivoted at its
/// leading edge (top or left); the scroll position p grows from 0 towards later rows.
/// </summary>
public partial class VirtualRecycleViewAdapter<TModel, TView> : Behaviour where TView : Component, IRecyclerItem<TModel>
{
    /// <summary>Where the row size comes from.</summary>
    public enum SizeMode
    {
        /// <summary><see cref="ItemWidth"/> and <see cref="ItemHeight"/> as typed in.</summary>
        Manual = 0,

        /// <summary>The template's width; the height as typed in.</summary>
        UsePrefabX = 1,

        /// <summary>The template's height; the width as typed in.</summary>
        UsePrefabY = 2,

        /// <summary>Both from the template.</summary>
        UsePrefabXY = 3,
    }

    /// <summary>Template of one row.</summary>
    public TView? ItemPrefab;

    /// <summary>Where the row size comes from.</summary>
    public SizeMode SizeOption = SizeMode.Manual;

    /// <summary>Row width in layout units.</summary>
    public float ItemWidth = 200f;

    /// <summary>Row height in layout units.</summary>
    public float ItemHeight = 100f;

    /// <summary>Rows kept beyond each edge of the viewport.</summary>
    public int Buffer = 2;

    /// <summary>Idle views made when the list starts.</summary>
    public int Prewarm = 5;

    /// <summary>The scroll axis.</summary>
    public ScrollDirection Direction = ScrollDirection.Vertical;

    /// <summary>Gap after each row of a horizontal list.</summary>
    public float SpacingX;

    /// <summary>Gap after each row of a vertical list.</summary>
    public float SpacingY;

    /// <summary>During an animated jump the list disables itself and stops the scroll view's coasting.</summary>
    public bool DisableInputDuringJump = true;

    /// <summary>Animated jumps run on real time, unaffected by the time scale.</summary>
    public bool JumpUseUnscaledTime = true;

    /// <summary>The rows repeat without end in both directions.</summary>
    public bool IsInfinite;

    /// <summary>Snap a row to the viewport's centre when the list comes nearly to rest.</summary>
    public bool EnableSnap;

    /// <summary>Snap duration factor: distance / (full row size × this), limited to 0.1 to 0.5 seconds.</summary>
    public float SnapSpeed = 0.25f;

    /// <summary>Which row a snap goes to above <see cref="ThresholdSpeedToSnap"/>.</summary>
    public SnapTargetType SnapTarget = SnapTargetType.Nearest;

    /// <summary>Speed (layout units per second) above which a snap goes to a neighbouring row.</summary>
    public float ThresholdSpeedToSnap = 1000f;

    private ObservableCollection<TModel>? _obsSource;
    private IList<TModel>? _listSource;
    private List<TModel>? _dictValues;
    private System.Collections.IList? _dictKeyOrder;
    private PoolRecycleView<TView>? _poolRecycleView;
    private readonly Dictionary<int, TView> _active = new();
    private int _totalCount;
    private ScrollDragState? _scrollDragState;
    private Tween? _scrollTweener;
    private ScrollRect? _scrollView;

    // Reused by the per-scroll paths so that scrolling allocates nothing.
    private readonly List<int> _indexScratch = new();
    private Action<Vector2>? _onScroll;

    private bool ShowWidthField => SizeOption is SizeMode.Manual or SizeMode.UsePrefabY;

    private bool ShowHeightField => SizeOption is SizeMode.Manual or SizeMode.UsePrefabX;

    /// <summary>The scroll view on this object (looked up once, then cached).</summary>
    public ScrollRect? ScrollView => _scrollView.IsAlive() ? _scrollView : _scrollView = GetComponent<ScrollRect>();

    /// <summary>The scroll view's viewport rectangle.</summary>
    public RectTransform? Viewport => ScrollView?.Viewport;

    /// <summary>The scroll view's content rectangle, which holds the rows.</summary>
    public RectTransform? Content => ScrollView?.Content;

    /// <summary>Number of row views shown.</summary>
    public int ActiveCount => _active.Count;

    /// <summary>Idle views in the pool; 0 without a pool.</summary>
    public int PoolInactiveCount => _poolRecycleView?.CountInactive ?? 0;

    /// <summary>The view shown at virtual index <paramref name="index"/>, or null.</summary>
    internal TView? ViewAt(int index) => _active.TryGetValue(index, out var view) ? view : null;

    /// <summary>The active virtual indexes, ascending (a fresh list: for checks, not per-frame use).</summary>
    internal List<int> ActiveIndexes()
    {
        var keys = new List<int>(_active.Keys);
        keys.Sort();
        return keys;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _scrollDragState = GetComponent<ScrollDragState>();
        UpdateSizesFromPrefab();
        if (ItemPrefab is not null) _poolRecycleView = new PoolRecycleView<TView>(ItemPrefab, Content);
        Enabled = true;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        PrewarmPool();
        var scroll = ScrollView;
        if (scroll is not null)
        {
            _onScroll ??= OnScroll;
            scroll.OnValueChanged.AddListener(_onScroll);
            scroll.MovementType = IsInfinite ? ScrollMovementType.Unrestricted : ScrollMovementType.Clamped;
        }
        UpdateContentSize();
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        UnbindSource();
        _poolRecycleView?.Clear();
        _active.Clear();
        // The listener goes whether or not a tween runs: a list destroyed on its own must not be called back.
        if (_onScroll is not null && _scrollView.IsAlive()) _scrollView!.OnValueChanged.RemoveListener(_onScroll);
        if (_scrollTweener is not null)
        {
            if (_scrollTweener.IsActive()) _scrollTweener.Kill();
            _scrollTweener = null;
        }
    }

    private void UpdateSizesFromPrefab()
    {
        if (ItemPrefab is null || SizeOption == SizeMode.Manual) return;
        if (ItemPrefab.Transform is not RectTransform rect) return;
        if (SizeOption is SizeMode.UsePrefabX or SizeMode.UsePrefabXY) ItemWidth = rect.Rect.width;
        if (SizeOption is SizeMode.UsePrefabY or SizeMode.UsePrefabXY) ItemHeight = rect.Rect.height;
    }

    private void PrewarmPool()
    {
        if (_poolRecycleView is null || Prewarm <= 0) return;
        var taken = new TView[Prewarm];
        for (int i = 0; i < taken.Length; i++) taken[i] = _poolRecycleView.Get();
        for (int i = 0; i < taken.Length; i++) _poolRecycleView.Release(taken[i]);
    }

    private void OnScroll(Vector2 position)
    {
        ClampContentPosition();
        Refresh();
    }
}
