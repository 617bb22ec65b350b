namespace EchoEngine;

/// <summary>Tweens of a UI rect's anchored position and size; each tween's target is the rect.</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the anchored position.</summary>
    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform t, Vector2 to, float duration) =>
        Tweens.To(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, to, duration);

    /// <summary>Moves the anchored position along X.</summary>
    public static Tweener<float> TweenAnchoredPositionX(this RectTransform t, float to, float duration) =>
        Tweens.To(t, () => t.AnchoredPosition.x, v => t.AnchoredPosition = new Vector2(v, t.AnchoredPosition.y),
            to, duration);

    /// <summary>Moves the anchored position along Y.</summary>
    public static Tweener<float> TweenAnchoredPositionY(this RectTransform t, float to, float duration) =>
        Tweens.To(t, () => t.AnchoredPosition.y, v => t.AnchoredPosition = new Vector2(t.AnchoredPosition.x, v),
            to, duration);

    /// <summary>Changes the size delta.</summary>
    public static Tweener<Vector2> TweenSizeDelta(this RectTransform t, Vector2 to, float duration) =>
        Tweens.To(t, () => t.SizeDelta, v => t.SizeDelta = v, to, duration);

    /// <summary>Punches the anchored position and springs back to where it started.</summary>
    public static Tweener<Vector3> TweenPunchAnchoredPosition(this RectTransform t, Vector2 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, strength, duration, vibrato,
            elasticity);

    /// <summary>Shakes the anchored position within <paramref name="strength"/> pixels and ends where it started.</summary>
    public static Tweener<Vector3> TweenShakeAnchoredPosition(this RectTransform t, float duration,
        float strength = 100f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.TweenShakeAnchoredPosition(duration, new Vector2(strength, strength), vibrato, randomness, snapping,
            fadeOut);

    /// <summary>Shakes the anchored position within a strength per axis and ends where it started.</summary>
    public static Tweener<Vector3> TweenShakeAnchoredPosition(this RectTransform t, float duration, Vector2 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, duration, strength, vibrato,
            randomness, snapping, fadeOut);
}
