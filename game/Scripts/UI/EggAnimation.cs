/*
 * Drives an egg's sprite and tilt with one routine at a time: each method that starts a routine
 * first stops the running ones. Enabling the component starts IdleLoop, which alternates random
 * pauses with shakes built from BeginShake, ShakeAt and EndShake; PlayOneShakeNow shakes at once
 * and then returns to that loop. BreakEgg switches to Break, and _isBreaking then makes the
 * starting methods refuse until ResetToIdle or OnDisable clears it. _baseRotation is the pose that
 * a shake swings around and returns to.
 */
using System.Collections;
using EchoEngine;

/// <summary>
/// A map egg's look: now and then it rocks from side to side; when it runs out of time it plays its break frames
/// and reports <see cref="OnBreakDone"/>.
/// </summary>
public class EggAnimation : Behaviour
{
    [SerializeField] private SpriteRenderer? _spriteRenderer;
    [SerializeField] private Sprite? _idleSprite;
    [SerializeField] private List<Sprite?> _breakFrames = new();
    [SerializeField] private float _minWaitTime = 2.5f;
    [SerializeField] private float _maxWaitTime = 6f;
    [SerializeField] private float _maxShakeAngle = 8f;
    [SerializeField] private float _shakeDuration = 0.55f;
    [SerializeField] private int _shakeCount = 2;
    /// <summary>
    /// Damping over the shake's progress from 0 to 1: a value of 0 leaves the full swing, 1 leaves
    /// no tilt.
    /// </summary>
    [SerializeField] private AnimationCurve _shakeCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    [SerializeField] private float _breakFrameDuration = 0.08f;
    [SerializeField] private bool _hideWhenBreakDone;
    [SerializeField] private bool _destroyWhenBreakDone;

    public Action? OnBreakStarted;
    public Action? OnBreakDone;

    private Routine? _mainCoroutine;
    private Quaternion _baseRotation = Quaternion.Identity;
    private bool _isBreaking;
    private bool _isShaking;

    public bool IsBreaking => _isBreaking;
    public bool IsShaking => _isShaking;

    /// <summary>Sets the pictures, for eggs built in code.</summary>
    public void SetSprites(SpriteRenderer? renderer, Sprite? idle, IEnumerable<Sprite?> breakFrames)
    {
        _spriteRenderer = renderer;
        _idleSprite = idle;
        // Builds a new list instead of refilling the old one, so a Break that is already stepping
        // through its frames keeps its own sequence.
        _breakFrames = new List<Sprite?>(breakFrames);
        if (_spriteRenderer.IsAlive() && _idleSprite.IsAlive()) _spriteRenderer!.Sprite = _idleSprite;
    }

    /// <summary>Sets the break's frame length and what happens to the object afterwards.</summary>
    public void SetBreak(float frameDuration, bool hideWhenDone, bool destroyWhenDone)
    {
        // Break reads the frame length once, before its first frame, but the two flags only after
        // the last one, so a call during the break can still change the ending.
        _breakFrameDuration = frameDuration;
        _hideWhenBreakDone = hideWhenDone;
        _destroyWhenBreakDone = destroyWhenDone;
    }

    protected override void OnCreate()
    {
        if (!_spriteRenderer.IsAlive()) _spriteRenderer = GetComponent<SpriteRenderer>();
        _baseRotation = Transform.LocalRotation;
        if (_spriteRenderer.IsAlive() && _idleSprite.IsAlive()) _spriteRenderer!.Sprite = _idleSprite;
    }

    protected override void OnEnable() => StartIdleLoop();

    protected override void OnDisable()
    {
        // Both flags must be cleared here: StartIdleLoop refuses while _isBreaking is set, so an
        // egg switched off during its break would not idle when enabled again.
        StopAllRoutines();
        _mainCoroutine = null;
        _isBreaking = false;
        _isShaking = false;
        Transform.LocalRotation = _baseRotation;
    }

    public void StartIdleLoop()
    {
        if (!SceneObject.ActiveInHierarchy || _isBreaking) return;
        StopAll();
        // Undoes a half-finished tilt, because BeginShake takes the current rotation as its new
        // base and would otherwise keep the lean for good.
        Transform.LocalRotation = _baseRotation;
        ShowIdleSprite();
        _mainCoroutine = StartRoutine(IdleLoop());
    }

    public void StopIdleLoop()
    {
        StopAll();
        _isShaking = false;
        Transform.LocalRotation = _baseRotation;
    }

    public void PlayOneShakeNow()
    {
        if (!SceneObject.ActiveInHierarchy || _isBreaking) return;
        StopAll();
        _mainCoroutine = StartRoutine(ShakeThenIdle());
    }

    /// <summary>Plays the break; nothing while inactive or already breaking.</summary>
    public void BreakEgg()
    {
        if (!SceneObject.ActiveInHierarchy || _isBreaking) return;
        StopAll();
        _mainCoroutine = StartRoutine(Break());
    }

    public void ResetToIdle()
    {
        StopAll();
        _isBreaking = false;
        _isShaking = false;
        Transform.LocalRotation = _baseRotation;
        ShowIdleSprite();
        // The break flag is already cleared at this point, so the idle loop can start when the
        // object becomes active.
        if (_hideWhenBreakDone && !SceneObject.ActiveSelf) SceneObject.SetActive(true);
    }

    private void StopAll()
    {
        StopAllRoutines();
        _mainCoroutine = null;
    }

    private void ShowIdleSprite()
    {
        if (_spriteRenderer.IsAlive() && _idleSprite.IsAlive()) _spriteRenderer!.Sprite = _idleSprite;
    }

    // The idle loop runs for as long as an egg is on screen: it counts its pause and runs its shakes itself
    // instead of yielding a new wait object and a nested shake routine each round, so it allocates nothing.
    private IEnumerator IdleLoop()
    {
        while (!_isBreaking)
        {
            float pause = Random.Range(_minWaitTime, _maxWaitTime);
            // Adds up frame times, so the pause ends on the first frame at or past the drawn
            // length.
            for (float waited = 0f; waited < pause; waited += Time.DeltaTime) yield return null;
            if (_isBreaking) yield break;
            BeginShake();
            for (float t = 0f; t < _shakeLength;)
            {
                if (_isBreaking) yield break;
                t += Time.DeltaTime;
                ShakeAt(t);
                yield return null;
            }
            EndShake();
        }
    }

    private IEnumerator ShakeThenIdle()
    {
        yield return Shake();
        // StartIdleLoop stops all routines of this component, this one included, so it has to be
        // the last step.
        StartIdleLoop();
    }

    private IEnumerator Shake()
    {
        if (_isBreaking) yield break;
        BeginShake();
        float t = 0f;
        while (t < _shakeLength)
        {
            if (_isBreaking) yield break;
            t += Time.DeltaTime;
            ShakeAt(t);
            yield return null;
        }
        EndShake();
    }

    /// <summary>
    /// These three values are drawn once per shake by BeginShake and read by ShakeAt on each frame.
    /// IdleLoop and Shake can share them because only one of the two runs at a time.
    /// </summary>
    private float _shakeLength;
    private int _shakeSwings;
    private float _shakeAmplitude;

    private void BeginShake()
    {
        _isShaking = true;
        _baseRotation = Transform.LocalRotation;
        // The floor of 0.05 keeps ShakeAt from dividing by zero, and at least one swing is made
        // even for a count of 0. With the default 8 degrees the amplitude falls between 5.2 and 8.
        _shakeLength = Math.Max(0.05f, _shakeDuration);
        _shakeSwings = Math.Max(1, _shakeCount);
        _shakeAmplitude = Random.Range(0.65f * _maxShakeAngle, _maxShakeAngle);
    }

    private void ShakeAt(float t)
    {
        // Clamping makes the last frame, where t overshoots, land on u = 1. A whole number of
        // swings gives a sine of zero there, so the egg ends upright. With two swings, u = 0.125
        // is the first peak to one side, 0.25 passes the middle and 0.375 is the peak to the other
        // side.
        float u = Math.Clamp(t / _shakeLength, 0f, 1f);
        float damping = _shakeCurve is null ? 0f : _shakeCurve.Evaluate(u);
        float angle = (1f - damping) * _shakeAmplitude * MathF.Sin(u * 2f * MathF.PI * _shakeSwings);
        Transform.LocalRotation = _baseRotation * Quaternion.AngleAxis(angle, Vector3.Forward);
    }

    private void EndShake()
    {
        Transform.LocalRotation = _baseRotation;
        _isShaking = false;
    }

    private IEnumerator Break()
    {
        _isBreaking = true;
        _isShaking = false;
        Transform.LocalRotation = _baseRotation;
        OnBreakStarted?.Invoke();
        if (!_spriteRenderer.IsAlive()) yield break;
        if (_breakFrames is null || _breakFrames.Count == 0)
        {
            OnBreakDone?.Invoke();
            yield break;
        }
        float frameTime = Math.Max(0.01f, _breakFrameDuration);
        foreach (var frame in _breakFrames)
        {
            // A missing frame leaves the previous picture up but still takes its time, so the
            // length depends only on the count: five entries at 0.08 s last about 0.4 s.
            if (frame.IsAlive()) _spriteRenderer!.Sprite = frame;
            yield return new WaitForSeconds(frameTime);
        }
        _mainCoroutine = null;
        // Listeners run before the object is hidden or destroyed, so they still find it in place.
        // Hiding wins when both flags are set.
        OnBreakDone?.Invoke();
        if (_hideWhenBreakDone) SceneObject.SetActive(false);
        else if (_destroyWhenBreakDone) Destroy(SceneObject);
    }
}
