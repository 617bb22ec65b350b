/*
 * Animates a button's scale and opacity from pointer events and from changes of its interactable
 * state. OnCreate stores the resting look, a press tweens away from it, and release, pointer exit
 * or a change of state goes back to it through ApplyInteractableLook. The two tween fields are
 * shared by all these paths, so each one stops the running tweens before it starts its own.
 * Disabling the object puts the resting look back at once.
 */
using EchoEngine;

/// <summary>
/// Press-and-release feedback of a button: it shrinks and fades while held and springs back on release, and shows
/// a faded look while the button is not interactable. Runs in real time, so it reacts while the game is paused.
/// </summary>
public sealed class UIButtonPressFeedback : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public Transform? _target;
    public float _pressScale = 0.9f;
    public float _pressDuration = 0.08f;
    public float _releaseDuration = 0.12f;
    public Ease _pressEase = Ease.OutQuad;
    public Ease _releaseEase = Ease.OutBack;
    public CanvasGroup? _canvasGroup;
    public float _pressAlpha = 0.75f;
    public bool _useDisabledAlpha = true;
    public float _disabledAlpha = 0.75f;
    private Vector3 _defaultScale = Vector3.One;
    private float _defaultAlpha = 1f;
    private Tween? _scaleTween;
    private Tween? _fadeTween;
    private Button? _button;
    private bool _isPointerDown;
    /// <summary>
    /// The state seen in the last update; OnUpdate compares against it to act on changes alone.
    /// </summary>
    private bool _lastInteractable;

    public bool IsPointerDown => _isPointerDown;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        if (!_target.IsAlive()) _target = Transform;
        if (!_canvasGroup.IsAlive()) _canvasGroup = GetComponent<CanvasGroup>();
        // The resting scale and alpha are read once, here, so the target must have its normal look
        // at this moment; later changes made to them from outside are overwritten.
        _defaultScale = _target.IsAlive() ? _target!.LocalScale : Vector3.One;
        _defaultAlpha = _canvasGroup.IsAlive() ? _canvasGroup!.Alpha : 1f;
        _lastInteractable = _button is { Interactable: true };
        // Applied without animation, so a button that starts out disabled is faded from the
        // beginning.
        ApplyInteractableLook(false);
    }

    /// <summary>
    /// The alpha to rest at: the disabled one applies just when there is a button, it is not
    /// interactable and the option is on. Without a button the stored alpha is used.
    /// </summary>
    private float TargetAlpha => _button is { } b && !b.Interactable && _useDisabledAlpha ? _disabledAlpha : _defaultAlpha;

    private void StopTweens()
    {
        _scaleTween?.Kill();
        _fadeTween?.Kill();
        _scaleTween = _fadeTween = null;
    }

    private void ApplyInteractableLook(bool animated)
    {
        // Stopped first, since an old press tween would otherwise keep pulling the same scale and
        // alpha the other way. The new tweens continue from wherever the old ones stopped.
        StopTweens();
        if (_target.IsAlive())
        {
            if (animated) _scaleTween = _target!.TweenScale(_defaultScale, _releaseDuration).SetEase(_releaseEase).SetUpdate(true);
            else _target!.LocalScale = _defaultScale;
        }
        if (_canvasGroup.IsAlive())
        {
            if (animated) _fadeTween = _canvasGroup!.TweenAlpha(TargetAlpha, _releaseDuration).SetEase(_releaseEase).SetUpdate(true);
            else _canvasGroup!.Alpha = TargetAlpha;
        }
    }

    protected override void OnUpdate()
    {
        // The state is polled every update. A missing button counts as not interactable, the same
        // as in OnCreate, so it never registers as a change.
        bool now = _button is { Interactable: true };
        if (now == _lastInteractable) return;
        _lastInteractable = now;
        // A button disabled while held forgets the press, so the pointer-up that follows doesn't
        // start a second return animation.
        if (!now) _isPointerDown = false;
        ApplyInteractableLook(true);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_target.IsAlive() || !SceneObject.ActiveInHierarchy || _button is not { Interactable: true }) return;
        _isPointerDown = true;
        StopTweens();
        // Scales from the stored resting size and not the current one, so quick repeated presses
        // don't shrink the button further: a resting scale of 1 goes to 0.9 each time.
        _scaleTween = _target!.TweenScale(_defaultScale * _pressScale, _pressDuration).SetEase(_pressEase).SetUpdate(true);
        if (_canvasGroup.IsAlive())
            _fadeTween = _canvasGroup!.TweenAlpha(_pressAlpha, _pressDuration).SetEase(_pressEase).SetUpdate(true);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>
    /// Sliding off the button counts as letting go, so it doesn't stay shrunk when the pointer is
    /// released elsewhere.
    /// </summary>
    public void OnPointerExit(PointerEventData eventData) => Release();

    private void Release()
    {
        // Exit and up can both follow one press; the first clears the flag and the second does
        // nothing. A pointer that passes over without pressing is ignored too.
        if (!_isPointerDown) return;
        _isPointerDown = false;
        ApplyInteractableLook(true);
    }

    protected override void OnDisable()
    {
        // The look is set directly because a tween cut off halfway would leave the button shrunk
        // or faded when it is next enabled.
        StopTweens();
        if (_target.IsAlive()) _target!.LocalScale = _defaultScale;
        if (_canvasGroup.IsAlive()) _canvasGroup!.Alpha = TargetAlpha;
        _isPointerDown = false;
    }

    protected override void OnDestroyed() => StopTweens();
}
