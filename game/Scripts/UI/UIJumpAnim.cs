/*
 * Loops a vertical stretch by scaling the target up and back in one endless sequence. Stopping, or
 * disabling the component, kills that sequence and restores the scale read at creation.
 */
using EchoEngine;

/// <summary>A looping vertical stretch of a UI element that asks to be tapped.</summary>
public sealed class UIJumpAnim : Behaviour
{
    public RectTransform? target;
    public float scaleY = 1.12f;
    public float duration = 0.22f;
    private Vector3 _defaultScale = Vector3.One;
    private Sequence? _seq;

    public bool IsPlaying => _seq is { } s && s.IsActive();

    protected override void OnCreate()
    {
        if (!target.IsAlive()) target = Transform as RectTransform;
        if (target.IsAlive()) _defaultScale = target!.LocalScale;
    }

    public void PlayAnim()
    {
        if (!target.IsAlive()) return;
        // Ending any running loop first keeps two sequences from driving the same scale at once.
        StopAnim();
        target!.LocalScale = _defaultScale;
        var sequence = Tweens.Sequence();
        // With a rest scale of 1, the height goes from 1 to 1.12 in 0.22 s and back in another
        // 0.22 s.
        sequence.Append(target.TweenScale(new Vector3(_defaultScale.x, _defaultScale.y * scaleY, _defaultScale.z), duration)
            .SetEase(Ease.OutQuad));
        sequence.Append(target.TweenScale(_defaultScale, duration).SetEase(Ease.InQuad));
        sequence.SetLoops(-1, LoopType.Restart);
        _seq = sequence;
    }

    public void StopAnim()
    {
        if (_seq is { } s && s.IsActive()) s.Kill();
        _seq = null;
        if (!target.IsAlive()) return;
        Tweens.Kill(target!);
        target!.LocalScale = _defaultScale;
    }

    protected override void OnDisable() => StopAnim();
}
