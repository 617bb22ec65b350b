using EchoEngine;

/// <summary>
/// The HUD's one notice popup: it slides and scales in, stays a moment and fades out on unscaled time, so it plays
/// even while the game is paused; a new message restarts it.
/// </summary>
public sealed class NotiUI : Behaviour
{
    private RectTransform? _notifTransform;
    private Text? _notiText;
    private CanvasGroup? _canvasGroup;
    private Sequence? _seq;
    private Vector2 _defaultAnchoredPos;
    private string? _currentText;
    private bool _isShowing;

    public float ShowDuration = 0.18f;
    public float HideDuration = 0.2f;
    public float StayDuration = 1.2f;
    public float StartOffsetY = -12f;
    public float EndOffsetY = -8f;
    public float ShowScale = 0.9f;
    public float EndScale = 0.96f;
    public Ease ShowEase = Ease.OutBack;
    public Ease HideEase = Ease.InQuad;
    public bool HideOnAwake = true;
    public bool IgnoreSameTextIfShowing;

    /// <summary>Whether a notice is on screen.</summary>
    public bool IsShowing => _isShowing;

    /// <summary>The message last shown.</summary>
    public string? CurrentText => _currentText;

    /// <summary>The label and fader; the builder hands them in before the component is created.</summary>
    public void SetParts(Text label, CanvasGroup group, RectTransform? panel = null)
    {
        _notiText = label;
        _canvasGroup = group;
        _notifTransform = panel;
    }

    protected override void OnCreate()
    {
        _notifTransform ??= SceneObject.GetComponent<RectTransform>();
        if (_notifTransform is not null) _defaultAnchoredPos = _notifTransform.AnchoredPosition;
        if (HideOnAwake) HideImmediate();
    }

    /// <summary>Shows a message; blank messages are ignored.</summary>
    public void Show(string? message) => Show(message, StayDuration);

    /// <summary>Shows a message that stays <paramref name="stayDuration"/> seconds, for one with more to read.</summary>
    public void Show(string? message, float stayDuration)
    {
        if (string.IsNullOrWhiteSpace(message)) return;
        if (IgnoreSameTextIfShowing && _isShowing && message == _currentText) return;
        if (_notiText is not null) _notiText.Text = message;
        _currentText = message;
        PlayAnim(stayDuration);
    }

    public void ShowNotEnoughMoney() => Show("Not enough money !!");

    public void HideImmediate()
    {
        _seq?.Kill();
        _seq = null;
        _isShowing = false;
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0f;
        if (_notifTransform is not null)
        {
            _notifTransform.LocalScale = new Vector3(ShowScale, ShowScale, 1f);
            _notifTransform.AnchoredPosition = _defaultAnchoredPos + new Vector2(0f, StartOffsetY);
            _notifTransform.SceneObject.SetActive(false);
        }
    }

    private void PlayAnim(float stayDuration)
    {
        _seq?.Kill();
        var panel = _notifTransform;
        if (panel is null || _canvasGroup is null) return;
        panel.SceneObject.SetActive(true);
        _isShowing = true;
        _canvasGroup.Alpha = 0f;
        panel.LocalScale = new Vector3(ShowScale, ShowScale, 1f);
        panel.AnchoredPosition = _defaultAnchoredPos + new Vector2(0f, StartOffsetY);
        var seq = Tweens.Sequence();
        seq.Append(_canvasGroup.TweenAlpha(1f, ShowDuration).SetEase(Ease.Linear));
        seq.Join(panel.TweenScale(1f, ShowDuration).SetEase(ShowEase));
        seq.Join(panel.TweenAnchoredPosition(_defaultAnchoredPos, ShowDuration).SetEase(ShowEase));
        seq.AppendInterval(stayDuration);
        seq.Append(_canvasGroup.TweenAlpha(0f, HideDuration).SetEase(Ease.Linear));
        seq.Join(panel.TweenScale(EndScale, HideDuration).SetEase(HideEase));
        seq.Join(panel.TweenAnchoredPosition(_defaultAnchoredPos + new Vector2(0f, EndOffsetY), HideDuration)
            .SetEase(HideEase));
        seq.OnComplete(() =>
        {
            _isShowing = false;
            if (panel.IsAlive()) panel.SceneObject.SetActive(false);
        });
        seq.SetUpdate(ignoreTimeScale: true);
        _seq = seq;
    }

    protected override void OnDestroyed()
    {
        _seq?.Kill();
        _seq = null;
    }
}
