namespace EchoEngine;

/// <summary>
/// Tweens of a transform's position, scale and rotation. Each has the transform as its target, so destroying the
/// object stops the tween quietly and <see cref="Tweens.Kill"/> with the transform kills them.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position.</summary>
    public static Tweener<Vector3> TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.To(t, () => t.Position, v => t.Position = v, to, duration);

    /// <summary>Moves the world position along X.</summary>
    public static Tweener<float> TweenPositionX(this Transform t, float to, float duration) =>
        Tweens.To(t, () => t.Position.x, v => { var p = t.Position; t.Position = new Vector3(v, p.y, p.z); }, to,
            duration);

    /// <summary>Moves the world position along Y.</summary>
    public static Tweener<float> TweenPositionY(this Transform t, float to, float duration) =>
        Tweens.To(t, () => t.Position.y, v => { var p = t.Position; t.Position = new Vector3(p.x, v, p.z); }, to,
            duration);

    /// <summary>Moves the world position along Z.</summary>
    public static Tweener<float> TweenPositionZ(this Transform t, float to, float duration) =>
        Tweens.To(t, () => t.Position.z, v => { var p = t.Position; t.Position = new Vector3(p.x, p.y, v); }, to,
            duration);

    /// <summary>Moves the position relative to the parent.</summary>
    public static Tweener<Vector3> TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.To(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    /// <summary>Moves the local position along X.</summary>
    public static Tweener<float> TweenLocalPositionX(this Transform t, float to, float duration) =>
        Tweens.To(t, () => t.LocalPosition.x,
            v => { var p = t.LocalPosition; t.LocalPosition = new Vector3(v, p.y, p.z); }, to, duration);

    /// <summary>Moves the local position along Y.</summary>
    public static Tweener<float> TweenLocalPositionY(this Transform t, float to, float duration) =>
        Tweens.To(t, () => t.LocalPosition.y,
            v => { var p = t.LocalPosition; t.LocalPosition = new Vector3(p.x, v, p.z); }, to, duration);

    /// <summary>Moves the local position along Z.</summary>
    public static Tweener<float> TweenLocalPositionZ(this Transform t, float to, float duration) =>
        Tweens.To(t, () => t.LocalPosition.z,
            v => { var p = t.LocalPosition; t.LocalPosition = new Vector3(p.x, p.y, v); }, to, duration);

    /// <summary>Scales the local scale.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Tweens.To(t, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    /// <summary>Scales all three axes to the same value.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float uniform, float duration) =>
        t.TweenScale(new Vector3(uniform, uniform, uniform), duration);

    /// <summary>Scales the local X scale.</summary>
    public static Tweener<float> TweenScaleX(this Transform t, float to, float duration) =>
        Tweens.To(t, () => t.LocalScale.x, v => { var s = t.LocalScale; t.LocalScale = new Vector3(v, s.y, s.z); },
            to, duration);

    /// <summary>Scales the local Y scale.</summary>
    public static Tweener<float> TweenScaleY(this Transform t, float to, float duration) =>
        Tweens.To(t, () => t.LocalScale.y, v => { var s = t.LocalScale; t.LocalScale = new Vector3(s.x, v, s.z); },
            to, duration);

    /// <summary>Turns the world rotation to Euler angles (degrees), the short way round unless relative.</summary>
    public static Tweener<Vector3> TweenRotation(this Transform t, Vector3 euler, float duration) =>
        new EulerTweener(t, () => t.EulerAngles, v => t.EulerAngles = v, euler, duration);

    /// <summary>Turns the local rotation to Euler angles (degrees), the short way round unless relative.</summary>
    public static Tweener<Vector3> TweenLocalRotation(this Transform t, Vector3 euler, float duration) =>
        new EulerTweener(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration);

    /// <summary>
    /// Turns the world rotation about Z (the 2D rotation), keeping X and Y. Absolute angles go the short way; use
    /// SetRelative to spin by a full turn.
    /// </summary>
    public static Tweener<float> TweenRotationZ(this Transform t, float angle, float duration) =>
        new AngleTweener(t, () => t.EulerAngles.z,
            v => { var e = t.EulerAngles; t.EulerAngles = new Vector3(e.x, e.y, v); }, angle, duration);

    /// <summary>Punches the local position towards <paramref name="strength"/> and back to where it was.</summary>
    public static Tweener<Vector3> TweenPunchPosition(this Transform t, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(t, () => t.LocalPosition, v => t.LocalPosition = v, strength, duration, vibrato, elasticity);

    /// <summary>Punches the local scale by <paramref name="strength"/> and back.</summary>
    public static Tweener<Vector3> TweenPunchScale(this Transform t, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(t, () => t.LocalScale, v => t.LocalScale = v, strength, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by <paramref name="strength"/> Euler degrees and back.</summary>
    public static Tweener<Vector3> TweenPunchRotation(this Transform t, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, strength, duration, vibrato,
            elasticity);

    /// <summary>Shakes the local position within <paramref name="strength"/> per axis; ends where it started.</summary>
    public static Tweener<Vector3> TweenShakePosition(this Transform t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(t, () => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness,
            snapping, fadeOut);

    /// <summary>Shakes the local position in the XY plane (Z stays put).</summary>
    public static Tweener<Vector3> TweenShakePosition(this Transform t, float duration, float strength = 1f,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.TweenShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local rotation within <paramref name="strength"/> Euler degrees per axis.</summary>
    public static Tweener<Vector3> TweenShakeRotation(this Transform t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, duration, strength, vibrato,
            randomness, false, fadeOut);

    /// <summary>Shakes the local rotation about Z only (the 2D rotation).</summary>
    public static Tweener<Vector3> TweenShakeRotation(this Transform t, float duration, float strength = 90f,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakeRotation(duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale within <paramref name="strength"/> per axis.</summary>
    public static Tweener<Vector3> TweenShakeScale(this Transform t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(t, () => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, false,
            fadeOut);

    /// <summary>Shakes the local X and Y scale (Z stays put).</summary>
    public static Tweener<Vector3> TweenShakeScale(this Transform t, float duration, float strength = 1f,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakeScale(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Jumps the world position to <paramref name="end"/> in <paramref name="numJumps"/> hops.</summary>
    public static Tweener<Vector3> TweenJump(this Transform t, Vector3 end, float jumpPower, int numJumps,
        float duration) =>
        new JumpTweener(t, () => t.Position, v => t.Position = v, end, jumpPower, numJumps, duration);

    /// <summary>Jumps the local position to <paramref name="end"/> in <paramref name="numJumps"/> hops.</summary>
    public static Tweener<Vector3> TweenLocalJump(this Transform t, Vector3 end, float jumpPower, int numJumps,
        float duration) =>
        new JumpTweener(t, () => t.LocalPosition, v => t.LocalPosition = v, end, jumpPower, numJumps, duration);
}
