/*
 * Runs the reveal of a drawn animal as a chain of routines on one picture and one glow. SetUpData
 * picks the animal's sprites and blackens the picture; PLayGacha flips random silhouettes and
 * hands over to PlayAnim, which starts the pose sequence and a delayed glow side by side. The
 * started routines keep their handles in fields, which are cleared when they end and used to stop
 * them before a restart. Set-up comes first: SetParts before OnCreate, and SetUpData before
 * PlayAnim, which does nothing without a chosen animal.
 */
using System.Collections;
using EchoEngine;

/// <summary>
/// The reveal inside the reveal view: for two seconds it flips through every animal's black silhouette with a tick,
/// then fades the drawn animal from black to colour, plays its calling pose with particles and a rotating, pulsing
/// glow, and shows the duplicate stamp for an animal already owned.
/// </summary>
public class AdoptUI : Behaviour
{
    [Serializable]
    public sealed class ImgSpriteConfig
    {
        public int id;
        /// <summary>
        /// Either sprite may be null: without _idle the entry is left out of the flip, and a
        /// missing pose leaves the picture as it was.
        /// </summary>
        public Sprite? _idle;
        public Sprite? _voice;
    }

    public const float FlipSeconds = 2f;
    public const float FlipFrameSeconds = 0.08f;

    [SerializeField] private ImgSpriteConfig?[] _imgSprites = [];
    private ImgSpriteConfig? _currentConfig;
    [SerializeField] private Image? _adoptImg;
    [SerializeField] private Image? _glowImg;
    [SerializeField] private Animator? _animator;
    [SerializeField] private RectTransform? _glowRect;
    [SerializeField] private string _idleStateName = "ThumbnailsIdle";
    [SerializeField] private string _voiceStateName = "Voice";
    [SerializeField] private float _fadeToWhiteDuration = 0.2f;
    /// <summary>
    /// Counted from the start of the reveal, fade included: 0.45 - 0.2 leaves 0.25 s of waiting
    /// once the colour is in.
    /// </summary>
    [SerializeField] private float _delayBeforePlayVoice = 0.45f;
    [SerializeField] private float _changeToVoiceSpriteAt = 0.08f;
    [SerializeField] private float _voiceAnimDuration = 0.8f;
    /// <summary>
    /// Counted back from the end of the calling pose: the voice sprite goes on at 0.08 s and off at
    /// 0.8 - 0.12 = 0.68 s.
    /// </summary>
    [SerializeField] private float _changeBackToIdleBeforeEnd = 0.12f;
    [SerializeField] private float _callAAt = 0.3f;
    [SerializeField] private float _glowFadeInDuration = 0.2f;
    [SerializeField] private float _glowFadeOutDuration = 0.35f;
    [SerializeField] private float _glowHoldDuration = 0.25f;
    [SerializeField] private float _glowMaxAlpha = 0.8f;
    [SerializeField] private float _glowRotateSpeed = 20f;
    [SerializeField] private float _glowScalePulse = 0.05f;
    [SerializeField] private float _glowScaleSpeed = 3f;
    [SerializeField] private ParticleSystem? _glowParticle;
    [SerializeField] private bool _useUnscaledTime = false;
    private Routine? _playRoutine;
    private Routine? _callARoutine;
    private Routine? _glowRoutine;
    private Vector3 _glowBaseScale = Vector3.One;
    /// <summary>
    /// Filled once in OnCreate from the entries with a live idle sprite, so entries changed later
    /// are not seen by the flip.
    /// </summary>
    private readonly List<Sprite> _idleSprites = new();
    private Routine? _animRoutine;
    public UnlockView? unlockView;

    public ImgSpriteConfig? CurrentConfig => _currentConfig;
    public Image? Picture => _adoptImg;
    public bool IsFlipping => _animRoutine is not null;
    public float GlowFadeOutDuration => _glowFadeOutDuration;

    /// <summary>Wires the parts, for views built in code; call before the object is first activated.</summary>
    public void SetParts(ImgSpriteConfig?[] sprites, Image picture, Image? glow, ParticleSystem? particles, Animator? animator = null)
    {
        _imgSprites = sprites;
        _adoptImg = picture;
        _glowImg = glow;
        _glowParticle = particles;
        _animator = animator;
    }

    protected override void OnCreate()
    {
        if (!_glowRect.IsAlive() && _glowImg.IsAlive()) _glowRect = _glowImg!.Transform as RectTransform;
        // Must be read before ResetGlowImmediate, which writes the scale from this field; the
        // other way round the designed scale would be overwritten with Vector3.One.
        if (_glowRect.IsAlive()) _glowBaseScale = _glowRect!.LocalScale;
        ResetGlowImmediate();
        foreach (var entry in _imgSprites)
            if (entry?._idle is { } idle && idle.IsAlive()) _idleSprites.Add(idle);
    }

    protected override void OnDisable()
    {
        StopReveal();
        ResetGlowImmediate();
    }

    public void Init(UnlockView view) => unlockView = view;

    /// <summary>Shows the drawn animal as a black silhouette, ready for the reveal.</summary>
    public void SetUpData(Animal animal)
    {
        // Cleared first, so an ID without an entry does not keep the previous animal; PlayAnim
        // then returns early. With duplicate ids the first entry wins.
        _currentConfig = null;
        foreach (var entry in _imgSprites)
            if (entry is not null && entry.id == animal.AnimalData.ID)
            {
                _currentConfig = entry;
                break;
            }
        SetParticlesActive(false);
        SetImageColor(Color.Black);
        SetSpriteIdle();
        if (_glowParticle is { } particles && particles.IsAlive()) particles.Stop();
    }

    public void PLayGacha()
    {
        SetParticlesActive(false);
        PlayGachaAnim(FlipSeconds, FlipFrameSeconds, PlayAnim);
    }

    /// <summary>
    /// A restart drops the running flip without calling its onDone. With no picture or no sprites
    /// onDone runs at once, so the reveal still follows.
    /// </summary>
    public void PlayGachaAnim(float duration, float frameTime, Action? onDone)
    {
        if (_animRoutine is not null) StopRoutine(_animRoutine);
        _animRoutine = null;
        if (!_adoptImg.IsAlive() || _idleSprites.Count == 0)
        {
            onDone?.Invoke();
            return;
        }
        _animRoutine = StartRoutine(FlipThrough(duration, frameTime, onDone));
    }

    /// <summary>
    /// Time is counted in steps of frameTime, not measured, so frameTime must be above zero; 2 s at
    /// 0.08 s gives about 25 flips.
    /// </summary>
    private IEnumerator FlipThrough(float duration, float frameTime, Action? onDone)
    {
        SetImageColor(Color.Black);
        float t = 0f;
        int last = -1;
        while (t < duration)
        {
            int index = Random.Range(0, _idleSprites.Count);
            while (_idleSprites.Count >= 2 && index == last) index = Random.Range(0, _idleSprites.Count);
            last = index;
            _adoptImg!.Sprite = _idleSprites[index];
            EggHud.Play(SFXType.ui_egg_open_random_tick);
            yield return new WaitForSeconds(frameTime);
            t += frameTime;
        }
        // Cleared before the callback, so IsFlipping is already false there and a flip started by
        // the callback keeps its own handle.
        _animRoutine = null;
        onDone?.Invoke();
    }

    /// <summary>The reveal proper: colour, calling pose, particles and glow.</summary>
    public void PlayAnim()
    {
        if (!IsActiveAndEnabled || _currentConfig is null || !_adoptImg.IsAlive()) return;
        if (unlockView.IsAlive()) unlockView!.ShowDuplicateStamp(unlockView.IsDuplicate);
        // An earlier reveal has to stop first, or it would go on writing the same picture and
        // glow.
        StopReveal();
        SetSpriteIdle();
        SetImageColor(Color.Black);
        PlayState(_idleStateName);
        _playRoutine = StartRoutine(PlayReveal());
        _callARoutine = StartRoutine(GlowAfterDelay());
    }

    /// <summary>
    /// Ends on the idle sprite in full colour. A flip stopped here does not call its onDone, so no
    /// reveal follows from it.
    /// </summary>
    public void StopAnim()
    {
        StopReveal();
        if (_animRoutine is not null) StopRoutine(_animRoutine);
        _animRoutine = null;
        SetSpriteIdle();
        SetImageColor(Color.White);
        PlayState(_idleStateName);
        ResetGlowImmediate();
    }

    private void StopReveal()
    {
        if (_playRoutine is not null) StopRoutine(_playRoutine);
        if (_callARoutine is not null) StopRoutine(_callARoutine);
        if (_glowRoutine is not null) StopRoutine(_glowRoutine);
        _playRoutine = _callARoutine = _glowRoutine = null;
    }

    /// <summary>
    /// With the defaults the colour is in by 0.2 s, the calling state and particles start at 0.45,
    /// the voice sprite shows from 0.53 to 1.13 and the idle state returns at 1.25. Frame lengths
    /// add a little to each wait.
    /// </summary>
    private IEnumerator PlayReveal()
    {
        yield return FadeColor(_adoptImg, Color.Black, Color.White, _fadeToWhiteDuration);
        yield return Wait(Math.Max(0f, _delayBeforePlayVoice - _fadeToWhiteDuration));
        PlayState(_voiceStateName);
        SetParticlesActive(true);
        if (_glowParticle is { } particles && particles.IsAlive()) particles.Play();
        yield return Wait(_changeToVoiceSpriteAt);
        SetSpriteVoice();
        yield return Wait(_voiceAnimDuration - _changeToVoiceSpriteAt - _changeBackToIdleBeforeEnd);
        SetSpriteIdle();
        yield return Wait(_changeBackToIdleBeforeEnd);
        PlayState(_idleStateName);
        _playRoutine = null;
    }

    private IEnumerator GlowAfterDelay()
    {
        yield return Wait(_callAAt);
        // Checked again because the object may have been switched off or destroyed during the
        // delay.
        if (this.IsAlive() && IsActiveAndEnabled && SceneObject.ActiveInHierarchy) PlayGlow();
        _callARoutine = null;
    }

    public void PlayGlow()
    {
        if (!_glowImg.IsAlive() || !_glowRect.IsAlive()) return;
        if (_glowRoutine is not null) StopRoutine(_glowRoutine);
        _glowRoutine = StartRoutine(Glow());
    }

    /// <summary>
    /// Fades in, holds, and then stays lit at _glowMaxAlpha; ResetGlowImmediate is what puts it
    /// out. t runs on through the hold so that rotation and pulse do not jump between the two
    /// phases.
    /// </summary>
    private IEnumerator Glow()
    {
        _glowRect!.LocalScale = BaseScale();
        _glowRect.LocalRotation = Quaternion.Identity;
        float t = 0f;
        EggHud.Play(SFXType.ui_egg_open_result);
        while (t < _glowFadeInDuration)
        {
            t += GetDeltaTime();
            float a = _glowFadeInDuration <= 0f ? 1f : Math.Clamp(t / _glowFadeInDuration, 0f, 1f);
            UpdateGlowVisual(a * _glowMaxAlpha, t);
            yield return null;
        }
        float held = 0f;
        while (held < _glowHoldDuration)
        {
            float dt = GetDeltaTime();
            t += dt;
            held += dt;
            UpdateGlowVisual(_glowMaxAlpha, t);
            yield return null;
        }
        SetGlowAlpha(_glowMaxAlpha);
        _glowRoutine = null;
    }

    private void SetParticlesActive(bool active)
    {
        if (_glowParticle is { } particles && particles.IsAlive()) particles.SceneObject.SetActive(active);
    }

    public void PlayState(string? state)
    {
        if (_animator.IsAlive() && !string.IsNullOrEmpty(state)) _animator!.Play(state, 0, 0f);
    }

    public void SetSpriteIdle()
    {
        if (_adoptImg.IsAlive() && _currentConfig?._idle is { } idle) _adoptImg!.Sprite = idle;
    }

    public void SetSpriteVoice()
    {
        if (_adoptImg.IsAlive() && _currentConfig?._voice is { } voice) _adoptImg!.Sprite = voice;
    }

    public void SetImageColor(Color color)
    {
        if (_adoptImg.IsAlive()) _adoptImg!.Color = color;
    }

    public void ResetGlowImmediate()
    {
        SetGlowAlpha(0f);
        if (!_glowRect.IsAlive()) return;
        _glowRect!.LocalScale = BaseScale();
        _glowRect.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// A squared length under 1e-10 is a length under 0.00001; so small a scale would make the glow
    /// vanish, so 1 is used instead.
    /// </summary>
    private Vector3 BaseScale() => _glowBaseScale.SqrMagnitude < 1e-10f ? Vector3.One : _glowBaseScale;

    public void UpdateGlowVisual(float alpha, float t)
    {
        SetGlowAlpha(alpha);
        if (!_glowRect.IsAlive()) return;
        _glowRect!.LocalRotation = Quaternion.AngleAxis(-_glowRotateSpeed * t, Vector3.Forward);
        // With the defaults the sine swings three times a second between 0.95 and 1.05 of the base
        // scale; at t = 1/12 s it peaks at 1.05.
        _glowRect.LocalScale = BaseScale() * (1f + _glowScalePulse * MathF.Sin(2f * MathF.PI * _glowScaleSpeed * t));
    }

    private void SetGlowAlpha(float alpha)
    {
        if (!_glowImg.IsAlive()) return;
        var c = _glowImg!.Color;
        _glowImg.Color = new Color(c.r, c.g, c.b, alpha);
    }

    /// <summary>
    /// PlayReveal yields this as a nested step. The last frame can overshoot, say 0.21 of 0.2 s;
    /// the clamp holds that at 1 and the final assignment makes the end colour exact.
    /// </summary>
    public IEnumerator FadeColor(Image? image, Color from, Color to, float duration)
    {
        if (!image.IsAlive()) yield break;
        if (duration <= 0f)
        {
            image!.Color = to;
            yield break;
        }
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += GetDeltaTime();
            image!.Color = Color.Lerp(from, to, Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
        }
        image!.Color = to;
    }

    /// <summary>
    /// Yields before adding a frame, so the frame in which the wait begins is not counted. Zero and
    /// negative spans end at once, which lets PlayReveal pass differences of its timings unchecked.
    /// </summary>
    public IEnumerator Wait(float seconds)
    {
        if (seconds <= 0f) yield break;
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += GetDeltaTime();
        }
    }

    /// <summary>
    /// Governs the colour fade, the waits and the glow; the flip is paced by WaitForSeconds
    /// instead.
    /// </summary>
    public float GetDeltaTime() => _useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
}
