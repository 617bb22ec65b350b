using EchoEngine;

namespace Vessom;

/// <summary>
/// Plays a view's opening and closing transitions (fade, scale, slide, animation clip) as one task on the main
/// thread. Input to the view is blocked while a transition runs. Fades and input blocking act on the canvas group
/// of the same object; a view without one still scales, slides and completes.
/// </summary>
public sealed class UITransition : Behaviour
{
    /// <summary>The rect to scale and slide; the object's own rect when unset.</summary>
    public RectTransform? contentUI;

    /// <summary>Tweens and the clip wait run on real time, so transitions play while the game is paused.</summary>
    public bool runIgnoreTimeScale = true;

    [SerializeField] private TweenSettings? _openingTweenSettings = new();
    [SerializeField] private TweenSettings? _closingTweenSettings = new();

    private CanvasGroup? _canvasGroup;
    private int _run;
    private RectTransform? _rectTransform;

    private RectTransform? TargetRectTransform => contentUI.IsAlive() ? contentUI : _rectTransform ??= FindRect();

    /// <summary>The opening settings.</summary>
    public TweenSettings? OpenSettings => _openingTweenSettings;

    /// <summary>The closing settings.</summary>
    public TweenSettings? CloseSettings => _closingTweenSettings;

    /// <summary>Finds the canvas group and rect transform of the object.</summary>
    public void Initialize()
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        _rectTransform = FindRect();
        if (!contentUI.IsAlive())
            MyLogger.Log("contentUI not set, using RectTransform instead => " + SceneObject.Name);
    }

    /// <summary>The opening transition.</summary>
    public Task OpenTrans() => Start(true, null);

    /// <summary>The closing transition.</summary>
    public Task CloseTrans() => Start(false, null);

    /// <summary>Starts the opening transition and runs <paramref name="onComplete"/> once it has ended.</summary>
    public void OpenTrans(Action? onComplete) => Start(true, onComplete).Forget(this);

    /// <summary>Starts the closing transition and runs <paramref name="onComplete"/> once it has ended.</summary>
    public void CloseTrans(Action? onComplete) => Start(false, onComplete).Forget(this);

    /// <summary>Puts the view into the closed state at once (alpha 0, no input), then runs the action.</summary>
    public void AnyClose(Action? onComplete)
    {
        _run++;
        KillTweens();
        if (_canvasGroup.IsAlive())
        {
            _canvasGroup!.Alpha = 0f;
            _canvasGroup.Interactable = false;
            _canvasGroup.BlocksRaycasts = false;
        }
        var target = TargetRectTransform;
        if (target.IsAlive())
        {
            target!.LocalScale = Vector3.One;
            target.AnchoredPosition = Vector2.Zero;
        }
        onComplete?.Invoke();
    }

    public void SetOpenSettings(TweenSettings settings) => _openingTweenSettings = settings;

    public void SetCloseSettings(TweenSettings settings) => _closingTweenSettings = settings;

    private Task Start(bool isOpen, Action? onComplete) =>
        MainThreadStart.Run(static s => s.Self.PlayThenRun(s.IsOpen, s.OnComplete), (Self: this, IsOpen: isOpen,
            OnComplete: onComplete));

    private async Task PlayThenRun(bool isOpen, Action? onComplete)
    {
        int run = ++_run;
        await PlayTransition(isOpen ? _openingTweenSettings : _closingTweenSettings, isOpen, run);
        // A transition started meanwhile took over the view: this one's completion no longer applies.
        if (run == _run) onComplete?.Invoke();
    }

    private async Task PlayTransition(TweenSettings? settings, bool isOpen, int run)
    {
        if (settings is null || settings.IsNone) return;
        if (isOpen) ResetTransitionState();
        var group = _canvasGroup.IsAlive() ? _canvasGroup : null;
        var target = TargetRectTransform;
        SetInput(group, false);

        var sequence = Tweens.Sequence().SetTarget(target);
        float duration = settings.duration;
        if (settings.IsFade && group is not null)
        {
            if (isOpen) group.Alpha = 0f;
            sequence.Join(Linear(Tweens.To(group, () => group.Alpha, a => group.Alpha = a, isOpen ? 1f : 0f,
                duration)));
        }
        if (target is not null)
        {
            if (settings.IsScale)
            {
                if (isOpen) target.LocalScale = settings.initScale;
                sequence.Join(Linear(target.TweenScale(isOpen ? Vector3.One : Vector3.Zero, duration)));
            }
            if (settings.HasSlide) JoinSlide(sequence, target, settings, isOpen);
        }

        var animator = settings.animationComponent;
        if (settings.IsAnimation && animator.IsAlive())
        {
            var state = DefaultState(animator!);
            if (state?.Clip is not null)
            {
                animator!.Play(state.Name);
                await FrameTasks.Delay(state.Clip.Length, runIgnoreTimeScale);
            }
        }
        else
        {
            ApplyTween(sequence, settings);
            if (runIgnoreTimeScale) sequence.SetUpdate(TweenUpdate.Unscaled);
            await sequence.AwaitCompletion();
        }

        if (run != _run) return;
        if (isOpen) SetInput(group, true);
        else ResetTransitionState();
    }

    private static void JoinSlide(Sequence sequence, RectTransform target, TweenSettings settings, bool isOpen)
    {
        var size = target.Rect;
        float dx = size.width * settings.slideDistanceFactor, dy = size.height * settings.slideDistanceFactor;
        switch (settings.slideType)
        {
            case SlideType.SlideRight:
                Slide(sequence, target, isOpen, new Vector2(-dx, 0f), true, isOpen ? 0f : dx, settings.duration);
                break;
            case SlideType.SlideLeft:
                Slide(sequence, target, isOpen, new Vector2(dx, 0f), true, isOpen ? 0f : -dx, settings.duration);
                break;
            case SlideType.SlideUp:
                Slide(sequence, target, isOpen, new Vector2(0f, -dy), false, isOpen ? 0f : dy, settings.duration);
                break;
            case SlideType.SlideDown:
                Slide(sequence, target, isOpen, new Vector2(0f, dy), false, isOpen ? 0f : -dy, settings.duration);
                break;
        }
    }

    private static void Slide(Sequence sequence, RectTransform target, bool isOpen, Vector2 start, bool onX, float end,
        float duration)
    {
        if (isOpen) target.AnchoredPosition = start;
        var tween = onX
            ? Tweens.To(target, () => target.AnchoredPosition.x,
                x => target.AnchoredPosition = new Vector2(x, target.AnchoredPosition.y), end, duration)
            : Tweens.To(target, () => target.AnchoredPosition.y,
                y => target.AnchoredPosition = new Vector2(target.AnchoredPosition.x, y), end, duration);
        sequence.Join(Linear(tween));
    }

    // The sequence carries the easing; its tweens run linearly inside it so the easing is applied once.
    private static T Linear<T>(T tween) where T : Tween => tween.SetEase(Ease.Linear);

    private static void ApplyTween(Tween tween, TweenSettings settings)
    {
        if (settings.useEase) tween.SetEase(settings.ease);
        else if (settings.curve is not null) tween.SetEase(settings.curve);
        else tween.SetEase(Ease.Linear);
    }

    private static AnimatorState? DefaultState(Animator animator)
    {
        var layers = animator.Controller?.Layers;
        if (layers is null || layers.Count == 0) return null;
        var layer = layers[0];
        foreach (var state in layer.States)
            if (state.Name == layer.DefaultState) return state;
        return layer.States.Count > 0 ? layer.States[0] : null;
    }

    private void ResetTransitionState()
    {
        KillTweens();
        if (_canvasGroup.IsAlive()) _canvasGroup!.Alpha = 1f;
        var target = TargetRectTransform;
        if (!target.IsAlive()) return;
        target!.LocalScale = Vector3.One;
        target.AnchoredPosition = Vector2.Zero;
    }

    private void KillTweens()
    {
        var target = TargetRectTransform;
        if (target is not null) Tweens.Kill(target);
        if (_canvasGroup is not null) Tweens.Kill(_canvasGroup);
    }

    private static void SetInput(CanvasGroup? group, bool enabled)
    {
        if (group is null) return;
        group.Interactable = enabled;
        group.BlocksRaycasts = enabled;
    }

    private RectTransform? FindRect() => Transform as RectTransform;
}
