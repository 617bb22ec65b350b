using System.Collections;
using EchoEngine;

/// <summary>
/// The full-screen egg view: the bought egg's picture for 2.9 s with its sounds, then the caller's completion.
/// Eggs opened while one is showing wait their turn, so every paid egg completes exactly once.
/// </summary>
public class EggAnimationUI : Behaviour
{
    public const float ViewSeconds = 2.9f;
    public const float SecondSoundDelay = 0.75f;
    public const string CoinInterstitialPlacement = "claim_egg_coin";

    [Serializable]
    public sealed class EggConfig
    {
        public AnimalEggConfig.EggType EggType;
        public Sprite? _idleSprite;
    }

    [SerializeField] private Image? _img;
    [SerializeField] private RectTransform? _eggRoot;
    public List<EggConfig> EggConfigs = new();
    private EggConfig? _currentEggConfig;
    [SerializeField] private CoinRewardPopup? _coinRewardPopup;
    [SerializeField] private SceneObject? vfxMytic;
    private Routine? _currentCoroutine;
    private Quaternion _baseRotation = Quaternion.Identity;
    private Action? _onDone;
    private readonly Queue<(EggConfig Config, Action? OnDone)> _waiting = new();
    private Routine? _timing;

    /// <summary>The view in the scene; it registers itself when created, or when its builder makes it current.</summary>
    public static EggAnimationUI? Current { get; private set; }

    /// <summary>Registers a view that starts hidden (its creation step waits for its first activation).</summary>
    public void MakeCurrent() => Current = this;

    public EggConfig? CurrentEggConfig => _currentEggConfig;
    public CoinRewardPopup? CoinPopup => _coinRewardPopup;

    /// <summary>Wires the parts, for views built in code; call before the object is first activated.</summary>
    public void SetParts(Image? img, RectTransform? eggRoot, CoinRewardPopup? popup, SceneObject? mythicFx)
    {
        _img = img;
        _eggRoot = eggRoot;
        _coinRewardPopup = popup;
        vfxMytic = mythicFx;
    }

    protected override void OnCreate()
    {
        Current = this;
        if (!_img.IsAlive()) _img = GetComponent<Image>();
        if (!_eggRoot.IsAlive()) _eggRoot = (_img.IsAlive() ? _img!.Transform : Transform) as RectTransform;
        if (_eggRoot.IsAlive()) _baseRotation = _eggRoot!.LocalRotation;
    }

    protected override void OnDestroyed()
    {
        if (Current == this) Current = null;
    }

    /// <summary>Shows the egg of <paramref name="eggType"/>; <paramref name="onDone"/> runs when its 2.9 s are up.</summary>
    public void Set(AnimalEggConfig.EggType eggType, Action? onDone)
    {
        var config = ConfigFor(eggType);
        if (config is null)
        {
            // No picture at all: the egg still opens.
            Log.Warning($"[EggView] No egg picture for {eggType}; the egg opens without its view.");
            onDone?.Invoke();
            return;
        }
        if (SceneObject.ActiveSelf && _timing is not null)
        {
            _waiting.Enqueue((config, onDone));
            return;
        }
        Present(config, onDone);
    }

    // The entry of the type, else the first entry, so a type without its own picture still shows an egg.
    private EggConfig? ConfigFor(AnimalEggConfig.EggType eggType)
    {
        foreach (var entry in EggConfigs)
            if (entry.EggType == eggType) return entry;
        return EggConfigs.Count > 0 ? EggConfigs[0] : null;
    }

    private void Present(EggConfig config, Action? onDone)
    {
        _currentEggConfig = config;
        _onDone = onDone;
        ResetIdle();
        bool wasActive = SceneObject.ActiveSelf;
        SceneObject.SetActive(true);
        if (_eggRoot.IsAlive()) _eggRoot!.SceneObject.SetActive(true);
        if (_coinRewardPopup.IsAlive()) _coinRewardPopup!.SceneObject.SetActive(false);
        if (vfxMytic.IsAlive()) vfxMytic!.SetActive(config.EggType == AnimalEggConfig.EggType.Mythic);
        EggHud.PauseAdBreak();
        if (wasActive) StartTiming();
    }

    protected override void OnEnable() => StartTiming();

    private void StartTiming()
    {
        if (_timing is not null) StopRoutine(_timing);
        _timing = StartRoutine(Timing());
    }

    private IEnumerator Timing()
    {
        EggHud.Play(SFXType.ui_egg_appear_full_screen);
        float shownAt = Time.TimeSinceStart;
        yield return new WaitForSecondsRealtime(SecondSoundDelay);
        EggHud.Play(SFXType.SFXOpenEggUI);
        float left = ViewSeconds - (Time.TimeSinceStart - shownAt);
        if (left > 0f) yield return new WaitForSeconds(left);
        _timing = null;
        OnCompleted();
    }

    /// <summary>The end of the egg's 2.9 s: the poof, the completion, then the next waiting egg.</summary>
    public void OnCompleted()
    {
        EggHud.Play(SFXType.ui_egg_appear_full_screen_poof);
        var done = _onDone;
        _onDone = null;
        done?.Invoke();
        if (_waiting.Count > 0)
        {
            var (config, onDone) = _waiting.Dequeue();
            Present(config, onDone);
            if (_timing is null) StartTiming();
        }
    }

    /// <summary>Replaces the egg by the coin popup counting to <paramref name="numCoin"/>.</summary>
    public void ShowCoin(int numCoin)
    {
        if (_eggRoot.IsAlive()) _eggRoot!.SceneObject.SetActive(false);
        if (!_coinRewardPopup.IsAlive())
        {
            HideClaimCoin();
            return;
        }
        _coinRewardPopup!.SceneObject.SetActive(true);
        _coinRewardPopup.Show(numCoin, HideClaimCoin);
    }

    public void HideClaimCoin()
    {
        Hide();
        EggHud.ResumeAdBreakAfter(30f);
        GlobalManager.ShowInterstitial(CoinInterstitialPlacement, false, null);
    }

    /// <summary>Closes the view, unless another egg is still waiting to be shown.</summary>
    public void Hide()
    {
        if (_waiting.Count > 0 || _timing is not null) return;
        SceneObject.SetActive(false);
    }

    public void ResetIdle()
    {
        if (_currentCoroutine is not null) StopRoutine(_currentCoroutine);
        _currentCoroutine = null;
        if (_eggRoot.IsAlive()) _eggRoot!.LocalRotation = _baseRotation;
        if (_img.IsAlive() && _currentEggConfig?._idleSprite is { } sprite) _img!.Sprite = sprite;
    }

    protected override void OnDisable()
    {
        if (_currentCoroutine is not null) StopRoutine(_currentCoroutine);
        _currentCoroutine = null;
        if (_eggRoot.IsAlive()) _eggRoot!.LocalRotation = _baseRotation;
        // A view closed from outside still owes its completions.
        if (_timing is not null)
        {
            StopRoutine(_timing);
            _timing = null;
        }
    }
}
