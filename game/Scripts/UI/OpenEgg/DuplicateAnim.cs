/*
 * Plays the stamp animation afresh each time the object is enabled. OnCreate hides both targets,
 * OnEnable builds the sequence through PlayFullSequence, and OnDisable kills it. Fading goes
 * through a CanvasGroup, which GetCanvasGroup adds on first need.
 */
using EchoEngine;

/// <summary>The "duplicate" stamp of the reveal view: it slams down, bounces and the view shakes.</summary>
public class DuplicateAnim : Behaviour
{
    public RectTransform? stampTarget;
    public RectTransform? textTarget;
    [SerializeField] private float _stampStartScale = 3f;
    [SerializeField] private float _duration = 0.2f;
    [SerializeField] private float _punchAmount = 0.3f;

    private Sequence? _sequence;

    protected override void OnCreate()
    {
        foreach (var target in new[] { stampTarget, textTarget })
        {
            if (!target.IsAlive()) continue;
            target!.LocalScale = Vector3.Zero;
            SetAlpha(target, 0f);
        }
    }

    protected override void OnEnable() => PlayFullSequence();

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    public void PlayFullSequence()
    {
        // Both targets are needed; with either one missing, nothing plays.
        if (!stampTarget.IsAlive() || !textTarget.IsAlive()) return;
        var stamp = stampTarget!;
        var text = textTarget!;
        // A replay must stop the previous run first, or two sequences would drive the same scales
        // and alphas.
        _sequence?.Kill();
        stamp.LocalScale = Vector3.One * _stampStartScale;
        text.LocalScale = Vector3.Zero;
        SetAlpha(stamp, 0f);
        SetAlpha(text, 0f);
        var sequence = Tweens.Sequence();
        sequence.Append(stamp.TweenScale(1f, _duration).SetEase(Ease.InExpo));
        // The stamp is opaque halfway through its slam. With the default values the steps take 0.2
        // slam, 0.2 punch, 0.15 text and 0.1 shake, 0.65 s in all.
        sequence.Join(GetCanvasGroup(stamp).TweenAlpha(1f, _duration / 2f));
        sequence.Append(stamp.TweenPunchScale(Vector3.One * _punchAmount, 0.2f, 10, 1f));
        sequence.Append(text.TweenScale(1f, 0.15f).SetEase(Ease.OutBack));
        sequence.Join(GetCanvasGroup(text).TweenAlpha(1f, 0.1f));
        // Shakes this object's own transform, not the stamp's, so everything parented under it
        // moves along.
        sequence.Append(Transform.TweenShakePosition(0.1f, 5f, 20, 90f, false, true));
        _sequence = sequence;
    }

    public void SetAlpha(RectTransform target, float alpha) => GetCanvasGroup(target).Alpha = alpha;

    /// <summary>The target's canvas group, added when it has none.</summary>
    public CanvasGroup GetCanvasGroup(RectTransform target) =>
        target.GetComponent<CanvasGroup>() ?? target.SceneObject.AddComponent<CanvasGroup>();
}
