namespace EchoEngine;

/// <summary>
/// Base of the controls: it tracks whether the pointer is over it, pressing it, and whether it is selected, shows
/// that state (see <see cref="Transition"/>: by tinting <see cref="TargetGraphic"/>, fading over
/// <see cref="ColorBlock.FadeDuration"/>; by swapping the target image's sprite; or by setting a trigger on the
/// object's <see cref="Animator"/>), and moves the selection on arrow keys. It takes input only while <see cref="Interactable"/> is set and every
/// <see cref="CanvasGroup"/> above allows interaction.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    [SerializeField] private bool _interactable = true;
    [SerializeField] private SelectableTransition _transition = SelectableTransition.ColorTint;
    [SerializeField] private ColorBlock _colors = ColorBlock.Default;
    [SerializeField] private SpriteState _spriteState;
    [SerializeField] private AnimationTriggers _animationTriggers = AnimationTriggers.Default;
    [SerializeField] private Graphic? _targetGraphic;
    [SerializeField] private NavigationMode _navigation = NavigationMode.Automatic;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _hasSelection;
    private bool _appliedInteractable = true;
    private SelectionState _shownState = (SelectionState)(-1);

    /// <summary>Whether the control takes input; when false it shows the disabled colour.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value && EventSystem.Current is { } system && system.CurrentSelectedObject == SceneObject)
                system.SetSelectedObject(null);
            RefreshInteractable();
            UpdateState(false);
        }
    }

    /// <summary>How the state is shown; colour tint by default.</summary>
    public SelectableTransition Transition
    {
        get => _transition;
        set
        {
            if (_transition != value) ClearTransition();
            _transition = value;
            UpdateState(true);
        }
    }

    /// <summary>The state sprites of the sprite-swap transition.</summary>
    public SpriteState SpriteState
    {
        get => _spriteState;
        set
        {
            _spriteState = value;
            UpdateState(true);
        }
    }

    /// <summary>The trigger names of the animation transition.</summary>
    public AnimationTriggers AnimationTriggers
    {
        get => _animationTriggers;
        set
        {
            _animationTriggers = value;
            UpdateState(true);
        }
    }

    /// <summary>The target graphic as an image (what the sprite-swap transition changes), or null.</summary>
    public Image? Image
    {
        get => _targetGraphic as Image;
        set => TargetGraphic = value;
    }

    /// <summary>The animator on this object that the animation transition drives, or null.</summary>
    public Animator? Animator => GetComponent<Animator>();

    /// <summary>The state colours.</summary>
    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            UpdateState(true);
        }
    }

    /// <summary>The graphic that is tinted; the graphic on this object by default.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            UpdateState(true);
        }
    }

    /// <summary>Whether keys can move the selection here; clicking selects only navigable controls.</summary>
    public NavigationMode Navigation
    {
        get => _navigation;
        set => _navigation = value;
    }

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown) return SelectionState.Pressed;
            if (_hasSelection) return SelectionState.Selected;
            if (_pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Whether a press on it is held.</summary>
    protected bool IsPointerDown => _pointerDown;

    /// <summary>Whether the pointer is over it.</summary>
    protected bool IsPointerInside => _pointerInside;

    /// <summary>The rect transform of the control.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Every enabled selectable, in the order they were enabled.</summary>
    public static IReadOnlyList<Selectable> AllSelectables => SelectableRegistry.Current.All;

    /// <summary>Whether it takes input: <see cref="Interactable"/> and allowed by every canvas group above.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.IsInteractable(Transform);

    /// <summary>Makes this the event system's selected object.</summary>
    public virtual void Select()
    {
        var system = EventSystem.Current;
        if (system is null || system.AlreadySelecting) return;
        system.SetSelectedObject(SceneObject);
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (IsInteractable() && _navigation != NavigationMode.None && eventData.CurrentEventSystem is { } system &&
            !system.AlreadySelecting)
            system.SetSelectedObject(SceneObject, eventData);
        _pointerDown = true;
        UpdateState(false);
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _pointerDown = false;
        UpdateState(false);
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        UpdateState(false);
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        UpdateState(false);
    }

    /// <inheritdoc />
    public virtual void OnSelect(BaseEventData eventData)
    {
        _hasSelection = true;
        UpdateState(false);
    }

    /// <inheritdoc />
    public virtual void OnDeselect(BaseEventData eventData)
    {
        _hasSelection = false;
        UpdateState(false);
    }

    /// <inheritdoc />
    public virtual void OnMove(AxisEventData eventData)
    {
        var next = eventData.MoveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        if (next is null) return;
        next.Select();
        eventData.Use();
    }

    /// <summary>The nearest navigable selectable to the left, or null.</summary>
    public Selectable? FindSelectableOnLeft() => FindSelectable(Vector2.Left);

    /// <summary>The nearest navigable selectable to the right, or null.</summary>
    public Selectable? FindSelectableOnRight() => FindSelectable(Vector2.Right);

    /// <summary>The nearest navigable selectable above, or null.</summary>
    public Selectable? FindSelectableOnUp() => FindSelectable(Vector2.Up);

    /// <summary>The nearest navigable selectable below, or null.</summary>
    public Selectable? FindSelectableOnDown() => FindSelectable(Vector2.Down);

    /// <summary>
    /// The interactable, navigable selectable nearest in <paramref name="direction"/> (screen axes), favouring
    /// ones straight along it; null when there is none.
    /// </summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        var from = ScreenCenter(this);
        Selectable? best = null;
        float bestScore = float.NegativeInfinity;
        var all = AllSelectables;
        for (int i = 0; i < all.Count; i++)
        {
            var other = all[i];
            if (other == this || !IsNavigable(other)) continue;
            var offset = ScreenCenter(other) - from;
            float along = Vector2.Dot(direction, offset);
            if (along <= 0f) continue;
            float score = along / offset.SqrMagnitude;
            if (score > bestScore)
            {
                bestScore = score;
                best = other;
            }
        }
        return best;
    }

    /// <summary>
    /// The next (or, <paramref name="backwards"/>, previous) navigable selectable in reading order (rows from the
    /// top, left to right), wrapping around; the first one when <paramref name="from"/> is null.
    /// </summary>
    public static Selectable? FindInTabOrder(Selectable? from, bool backwards)
    {
        var all = AllSelectables;
        Selectable? next = null, first = null;
        var origin = from is null ? default : ScreenCenter(from);
        for (int i = 0; i < all.Count; i++)
        {
            var candidate = all[i];
            if (candidate == from || !IsNavigable(candidate)) continue;
            var at = ScreenCenter(candidate);
            if (first is null || ReadsBefore(at, ScreenCenter(first)) != backwards) first = candidate;
            if (from is null) continue;
            bool after = backwards ? ReadsBefore(at, origin) : ReadsBefore(origin, at);
            if (after && (next is null || ReadsBefore(at, ScreenCenter(next)) != backwards)) next = candidate;
        }
        return from is null ? first : next ?? first;
    }

    /// <summary>Checks whether a canvas group changed the control's interactability and re-tints it if so.</summary>
    internal void RefreshInteractable()
    {
        bool now = IsInteractable();
        if (now == _appliedInteractable) return;
        _appliedInteractable = now;
        UpdateState(false);
    }

    /// <summary>Shows the current state: the state's colour on the target graphic, faded unless <paramref name="instant"/>.</summary>
    protected void UpdateState(bool instant)
    {
        if (!IsActiveAndEnabled) return;
        var state = CurrentSelectionState;
        if (state == _shownState && !instant) return;
        _shownState = state;
        DoStateTransition(state, instant);
    }

    /// <summary>Applies a state's look as <see cref="Transition"/> says.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        switch (_transition)
        {
            case SelectableTransition.ColorTint when _targetGraphic.IsAlive():
                var tint = _colors.For(state) * _colors.ColorMultiplier;
                _targetGraphic!.CrossFadeColor(tint, instant ? 0f : _colors.FadeDuration, true, true);
                break;
            case SelectableTransition.SpriteSwap when _targetGraphic is Image image && image.IsAlive():
                image.OverrideSprite = _spriteState.For(state);
                break;
            case SelectableTransition.Animation:
                TriggerAnimation(_animationTriggers.For(state));
                break;
        }
    }

    // Only one state trigger is pending at a time, so a quick change of state does not leave an old one queued.
    private void TriggerAnimation(string trigger)
    {
        var animator = Animator;
        if (animator is null || !animator.IsActiveAndEnabled || !animator.HasController || trigger.Length == 0)
            return;
        ResetTrigger(animator, _animationTriggers.NormalTrigger);
        ResetTrigger(animator, _animationTriggers.HighlightedTrigger);
        ResetTrigger(animator, _animationTriggers.PressedTrigger);
        ResetTrigger(animator, _animationTriggers.SelectedTrigger);
        ResetTrigger(animator, _animationTriggers.DisabledTrigger);
        animator.SetTrigger(trigger);
    }

    // Resets only triggers the controller has: a controller may leave some states without one.
    private static void ResetTrigger(Animator animator, string? trigger)
    {
        if (string.IsNullOrEmpty(trigger)) return;
        for (int i = 0; i < animator.ParameterCount; i++)
        {
            var parameter = animator.GetParameter(i);
            if (parameter.Type == AnimatorControllerParameterType.Trigger && parameter.Name == trigger)
            {
                animator.ResetTrigger(trigger);
                return;
            }
        }
    }

    // Undoes what the current transition shows, so a control at rest looks as it would without one.
    private void ClearTransition()
    {
        switch (_transition)
        {
            case SelectableTransition.ColorTint when _targetGraphic.IsAlive():
                _targetGraphic!.CrossFadeColor(Color.White, 0f, true, true);
                break;
            case SelectableTransition.SpriteSwap when _targetGraphic is Image image && image.IsAlive():
                image.OverrideSprite = null;
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (_targetGraphic is null) _targetGraphic = GetComponent<Graphic>();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        SelectableRegistry.Current.Add(this);
        _hasSelection = EventSystem.Current is { } system && system.CurrentSelectedObject == SceneObject;
        _appliedInteractable = IsInteractable();
        _shownState = (SelectionState)(-1);
        UpdateState(true);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        SelectableRegistry.Current.Remove(this);
        _pointerInside = _pointerDown = _hasSelection = false;
        ClearTransition();
        _shownState = (SelectionState)(-1);
    }

    private static bool IsNavigable(Selectable s) =>
        s.IsActiveAndEnabled && s._navigation != NavigationMode.None && s.IsInteractable();

    private static Vector2 ScreenCenter(Selectable s)
    {
        var rect = s.RectTransform;
        var c = rect.Rect.Center;
        var world = rect.TransformPoint(new Vector3(c.x, c.y, 0f));
        var camera = s.GetComponentInParent<Canvas>()?.EventCamera;
        return RectTransformUtility.WorldToScreenPoint(camera, world);
    }

    // Reading order: higher rows first (a row spans one pixel), then left to right.
    private static bool ReadsBefore(Vector2 a, Vector2 b)
    {
        float dy = a.y - b.y;
        if (MathF.Abs(dy) > 1f) return dy > 0f;
        return a.x < b.x;
    }
}
