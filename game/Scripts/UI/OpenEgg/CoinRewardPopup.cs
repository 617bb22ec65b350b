/*
 * Plays one coin reward from start to finish. Show wakes the object, resets it and builds a
 * sequence that pops the panel in, starts a separate counting tween and, with autoHide on, fades
 * out, calls back and deactivates the object. HideImmediate returns everything to its hidden state
 * at once. Panel positions are measured from _panelStartPos, so it must hold the resting place
 * before Show moves the panel.
 */
using EchoEngine;

/// <summary>The popup that pops in, counts up to a coin egg's amount, stays a moment and fades away.</summary>
public class CoinRewardPopup : Behaviour
{
    public CanvasGroup? canvasGroup;
    public RectTransform? panel;
    public RectTransform? icon;
    public RichText? amountText;
    public float fadeDuration = 0.18f;
    public float popDuration = 0.22f;
    public float countDuration = 0.5f;
    public float stayDuration = 1f;
    public float moveUpDistance = 20f;
    public bool autoHide = true;

    private Sequence? _sequence;
    private Tween? _countTween;
    private Vector2 _panelStartPos;
    /// <summary>
    /// The number on display; the counting tween starts from it and writes it back through
    /// SetAmount.
    /// </summary>
    private int _shown;
    private bool _opening;

    protected override void OnCreate()
    {
        if (panel.IsAlive()) _panelStartPos = panel!.AnchoredPosition;
        // A popup first woken by Show stays open.
        if (!_opening) HideImmediate();
    }

    /// <summary>Remembers the panel's resting place again, for popups wired after they were created.</summary>
    public void Rebind()
    {
        if (panel.IsAlive()) _panelStartPos = panel!.AnchoredPosition;
    }

    public void HideImmediate()
    {
        KillTweens();
        if (canvasGroup.IsAlive()) canvasGroup!.Alpha = 0f;
        if (panel.IsAlive())
        {
            panel!.LocalScale = Vector3.One * 0.82f;
            panel.AnchoredPosition = _panelStartPos;
        }
        if (icon.IsAlive()) icon!.LocalScale = Vector3.One;
        SetAmount(0);
        SceneObject.SetActive(false);
    }

    /// <summary>Pops in and counts to <paramref name="amount"/>; <paramref name="onDone"/> runs when it has faded out.</summary>
    public void Show(int amount, Action? onDone)
    {
        if (!canvasGroup.IsAlive() || !panel.IsAlive() || !amountText.IsAlive()) return;
        var group = canvasGroup!;
        var rect = panel!;
        // Activation can run OnCreate at once, and its HideImmediate would switch the object
        // straight off again; the flag holds for this one call.
        _opening = true;
        SceneObject.SetActive(true);
        _opening = false;
        KillTweens();
        group.Alpha = 0f;
        rect.LocalScale = Vector3.One * 0.82f;
        // Starts 10 below rest and ends moveUpDistance above it: with a resting y of 0, the panel
        // goes from -10 to 20.
        rect.AnchoredPosition = _panelStartPos + new Vector2(0f, -10f);
        SetAmount(0);
        var iconRect = icon.IsAlive() ? icon : null;
        if (iconRect is not null) iconRect.LocalScale = Vector3.One * 0.9f;

        var sequence = Tweens.Sequence().SetUpdate(true);
        sequence.Append(group.TweenAlpha(1f, fadeDuration));
        sequence.Join(rect.TweenScale(1f, popDuration).SetEase(Ease.OutBack));
        sequence.Join(rect.TweenAnchoredPositionY(_panelStartPos.y + moveUpDistance, popDuration).SetEase(Ease.OutCubic));
        if (iconRect is not null)
        {
            sequence.Join(iconRect.TweenScale(1f, 0.2f).SetEase(Ease.OutBack));
            sequence.Append(iconRect.TweenPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.2f, 1, 0.5f));
        }
        // The callback takes up no sequence time, so the interval after it makes room for the
        // count. With an icon and the default times: 0.22 pop, 0.2 punch, 0.5 count, 1 stay and
        // 0.18 fade, 2.1 s in all.
        sequence.AppendCallback(() =>
        {
            _countTween = Tweens.To(() => _shown, SetAmount, amount, countDuration)
                .SetEase(Ease.OutCubic).SetUpdate(true);
        });
        sequence.AppendInterval(countDuration);
        // onDone runs from this branch alone; with autoHide off the popup stays up until something
        // hides it.
        if (autoHide)
        {
            sequence.AppendInterval(stayDuration);
            sequence.Append(group.TweenAlpha(0f, 0.18f));
            sequence.Join(rect.TweenScale(0.92f, 0.18f).SetEase(Ease.InCubic));
            sequence.AppendCallback(() =>
            {
                onDone?.Invoke();
                SceneObject.SetActive(false);
            });
        }
        _sequence = sequence;
    }

    private void SetAmount(int value)
    {
        _shown = value;
        if (amountText.IsAlive()) amountText!.Text = "x" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void KillTweens()
    {
        // The count runs outside the sequence, so both must be killed, or an old count would keep
        // overwriting a new amount.
        _sequence?.Kill();
        _countTween?.Kill();
        _sequence = null;
        _countTween = null;
    }
}
