using System.Globalization;
using EchoEngine;

/// <summary>
/// The offer to double the park's income: after a cooldown a shaking button appears for a while; watching a rewarded
/// advert switches the buff on, and every animal payout is doubled while it lasts. The cycle runs on scaled time,
/// so it pauses while the game does.
/// </summary>
public class BuffManager : MonoSingleton<BuffManager>
{
    public const string ShakeTweenId = "ShakeBuff";
    public const string Placement = "buy_x2_income";

    public float buffDuration = 30f;
    public float cooldownTime = 300f;
    public float showDuration = 15f;
    public Button? buffButton;
    public Text? timeText;
    public SceneObject? x2Icon;
    private BuffState _currentState = BuffState.Hidden;
    private float _timer;
    private int _shownSeconds = -1;
    private string _shownPrefix = string.Empty;

    public bool IsX2Active => _currentState == BuffState.Active;

    public BuffState CurrentState => _currentState;

    public float RemainingTime => _timer;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (buffButton.IsAlive()) buffButton!.OnClick.AddListener(ActivateX2Buff);
    }

    protected override void OnStart() => StartCooldown();

    public void StartCooldown()
    {
        Tweens.Kill(ShakeTweenId);
        _currentState = BuffState.Cooldown;
        _timer = cooldownTime;
        if (!buffButton.IsAlive()) return;
        var button = buffButton!.Transform;
        button.TweenScale(0f, 0.3f).OnComplete(() =>
        {
            if (button.IsAlive() && _currentState == BuffState.Cooldown) button.SceneObject.SetActive(false);
        });
    }

    public void ShowButtonToGet()
    {
        _currentState = BuffState.Appearing;
        _timer = showDuration;
        if (!buffButton.IsAlive()) return;
        var button = buffButton!;
        button.SceneObject.SetActive(true);
        button.Interactable = true;
        button.Transform.LocalScale = Vector3.Zero;
        Tweens.Kill(button.Transform);
        button.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        button.Transform.TweenShakeRotation(showDuration, new Vector3(0f, 0f, 10f), 5, 90f, true).SetId(ShakeTweenId);
    }

    /// <summary>The buff button: a rewarded advert, then the doubled income.</summary>
    public void ActivateX2Buff() => GameAds.Current.ShowRewarded(Placement, OnRewardedDone);

    private void OnRewardedDone(GameAdStatus status, bool rewarded)
    {
        if (status != GameAdStatus.ShowOk || !rewarded)
        {
            GlobalManager.ShowNotiRewardAdFailed(status, 1.5f);
            return;
        }
        Activate();
    }

    /// <summary>Starts the doubled income (the advert's reward).</summary>
    public void Activate()
    {
        Tweens.Kill(ShakeTweenId);
        _currentState = BuffState.Active;
        _timer = buffDuration;
        if (buffButton.IsAlive())
        {
            buffButton!.Interactable = false;
            buffButton.Transform.LocalRotation = Quaternion.Identity;
        }
        if (x2Icon.IsAlive()) x2Icon!.SetActive(true);
    }

    public void StopBuff()
    {
        if (x2Icon.IsAlive()) x2Icon!.SetActive(false);
        StartCooldown();
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        switch (_currentState)
        {
            case BuffState.Appearing:
                _timer -= dt;
                UpdateTimerText(_timer, "HURRY: ");
                if (_timer <= 0f) StartCooldown();
                break;
            case BuffState.Active:
                _timer -= dt;
                UpdateTimerText(_timer, "ACTIVE: ");
                if (_timer <= 0f) StopBuff();
                break;
            case BuffState.Cooldown:
                _timer -= dt;
                if (_timer <= 0f) ShowButtonToGet();
                break;
        }
    }

    /// <summary>prefix + "mm:ss" of the whole seconds left (hours are not shown).</summary>
    public void UpdateTimerText(float seconds, string prefix)
    {
        if (!timeText.IsAlive()) return;
        int whole = (int)Math.Max(0f, seconds);
        // The label changes once a second; formatting it every frame would allocate.
        if (whole == _shownSeconds && ReferenceEquals(prefix, _shownPrefix)) return;
        _shownSeconds = whole;
        _shownPrefix = prefix;
        var span = TimeSpan.FromSeconds(whole);
        // Formatted in place: a new second allocates nothing.
        Span<char> chars = stackalloc char[prefix.Length + 8];
        prefix.AsSpan().CopyTo(chars);
        int n = prefix.Length;
        span.Minutes.TryFormat(chars[n..], out int written, "D2", CultureInfo.InvariantCulture);
        n += written;
        chars[n++] = ':';
        span.Seconds.TryFormat(chars[n..], out written, "D2", CultureInfo.InvariantCulture);
        timeText!.SetText(chars[..(n + written)]);
    }
}
