/*
 * Binds an Animal record to its body in the scene: Init subscribes to the record's events and
 * collects the components, Release undoes the subscriptions, and without a record OnUpdate does
 * nothing. Each frame IncomeStep drives the payout through AddIncome and PlayVoice, and EmojiStep
 * runs on its own clock. The pitch of the audio source links sound and economy, since it sets both
 * the pace of the income and the speed of the calling animation. Recording in AdoptView silences
 * the voice through isMute while income goes on.
 */
using System.Globalization;
using EchoEngine;

/// <summary>
/// An owned animal on the map. It advances an income timer by scaled time; each time the timer passes the income
/// interval divided by its voice pitch it bursts coins, shows its income and repeats its recorded voice. Now and
/// then it floats a happy emoji in its home land or a sad one elsewhere.
/// </summary>
public class AnimalPrefab : Behaviour
{
    public const float BASE_ANIMATION_LENGTH = 1.0f;
    public const string FOCUS_PIVOT_NAME = "FocusPivot";

    public ParticleSystem? hitVfx;
    public ParticleSystem? stuntVfx;
    public AudioClip? _voiceClip;
    public AnimalCanvas? _animalCanvas;
    public Animator? _animator;
    public AudioSource? _audioSource;
    public bool _isAdoptProcessing;
    public float _incomeTimer;
    public bool _isInCamp;
    public AudioClip? _costumeVoiceClip;
    public bool _isApplyCostumeVoiceClip;
    public AnimalInfor? infor;
    public AnimalVoice2DController? _voiceController;
    public bool isFake;
    public bool isMute;
    public float _lastTime;
    public float _rdTime = 10f;

    public Animal? Animal { get; private set; }

    public Transform? FocusPivot { get; private set; }

    public AnimalInfor? InforPanel => infor;

    public void Init(Animal animal, bool fake)
    {
        Animal = animal;
        // Nothing here detaches an earlier animal, so call Release before a second Init; otherwise
        // the old record keeps calling this object, or the same one calls it twice.
        animal.OnVoiceChanged += ChangeVoiceClip;
        animal.OnChangeIsAdoptProcessing += ChangeIsAdoptProcessing;
        animal.OnPlayVoice += PlayVoice;
        _animator = GetComponent<Animator>();
        _audioSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        _animalCanvas = GetComponentInChildren<AnimalCanvas>(true);
        _voiceController = GetComponent<AnimalVoice2DController>() ?? SceneObject.AddComponent<AnimalVoice2DController>();
        // Needs the audio source found or added above, as the controller is set up with it.
        _voiceController.Setup(_audioSource, null);
        _animalCanvas?.Init(animal);
        FocusPivot = Transform.FindDeep(FOCUS_PIVOT_NAME);
        _isAdoptProcessing = false;
        // A random start spreads the payouts, so animals with the same interval do not all pay in
        // the same frame.
        _incomeTimer = Random.Range(0f, animal.AnimalData.IncomeInterval);
        _rdTime = Random.Range(5f, 10f);
        isFake = fake;
    }

    public void Release()
    {
        if (Animal is { } animal)
        {
            animal.OnVoiceChanged -= ChangeVoiceClip;
            animal.OnChangeIsAdoptProcessing -= ChangeIsAdoptProcessing;
            animal.OnPlayVoice -= PlayVoice;
        }
        // With no record OnUpdate stops paying and speaking. A second call, as from OnDestroyed
        // after an explicit Release, finds null and skips the unsubscribing.
        Animal = null;
        _animalCanvas?.Release();
    }

    protected override void OnEnable()
    {
        // These events are static and outlive this object, so each subscription here needs its
        // counterpart in OnDisable.
        AdoptView._startRecordingAction += SetMute;
        AdoptView._endRecordingAction += RecordDone;
        if (infor.IsAlive()) infor!.SceneObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        AdoptView._startRecordingAction -= SetMute;
        AdoptView._endRecordingAction -= RecordDone;
    }

    protected override void OnDestroyed() => Release();

    public void SetMute()
    {
        isMute = true;
        // The flag only holds back later voices; one already sounding has to be stopped so that it
        // does not get into the recording.
        _voiceController?.StopVoice();
    }

    public void RecordDone() => isMute = false;

    public void ChangeMuteState(bool mute) => _voiceController?.SetMute(mute);

    public void ChangeVoiceClip(AudioClip? clip) => _voiceClip = clip;

    public void ChangeIsAdoptProcessing(bool processing) => _isAdoptProcessing = processing;

    public void SetIsInCamp(bool inCamp) => _isInCamp = inCamp;

    public bool IsInCamp => _isInCamp;

    public void SetPitch(float pitch) => _voiceController?.SetPitch(pitch);

    public void SetCostumeVoice(AudioClip? clip)
    {
        _costumeVoiceClip = clip;
        _isApplyCostumeVoiceClip = true;
    }

    public void ResetCostumeVoice()
    {
        _costumeVoiceClip = null;
        _isApplyCostumeVoiceClip = false;
    }

    public AudioClip? GetVoiceClip() => _voiceClip;

    public void SetNameCanvasSortingOrder(int order) => _animalCanvas?.SetNameCanvasSortingOrder(order);

    public float InComeInterval => Animal?.AnimalData.IncomeInterval ?? 0;

    /// <summary>One interval's payout where the animal stands.</summary>
    public long GetInCome()
    {
        if (Animal is null) return 0;
        var at = Transform.Position;
        return Animal.GetFinalIncome(at.x, at.y, at.z);
    }

    /// <summary>
    /// Without an audio source the pitch counts as 1, which leaves the income interval unchanged.
    /// </summary>
    private float Pitch => _audioSource.IsAlive() ? _audioSource!.Pitch : 1f;

    protected override void OnUpdate()
    {
        if (Animal is null) return;
        IncomeStep();
        EmojiStep();
    }

    private void IncomeStep()
    {
        // The timer stands still for a fake animal or one in camp, and goes on from the same value
        // after leaving the camp.
        if (isFake || _isInCamp) return;
        _incomeTimer += Time.DeltaTime;
        float pitch = Pitch;
        // An interval of 10 at pitch 2 gives a period of 5 seconds. A pitch of 0 or less gives an
        // endless period, so nothing is paid and the division by zero is avoided.
        float period = pitch > 0f ? Animal!.AnimalData.IncomeInterval / pitch : float.PositiveInfinity;
        if (_incomeTimer < period) return;
        AddIncome();
        // During adoption or editing the coins still come, but without the voice here and the
        // income text in AddIncome.
        if (!_isAdoptProcessing) PlayVoice();
        period = Animal!.AnimalData.IncomeInterval / Pitch;
        // The remainder carries over, so payouts do not drift: 5.3 seconds at a period of 5 leaves
        // 0.3. A long frame still pays once: 12 seconds leaves 2. A period of 0 resets the timer,
        // because a remainder by zero would be NaN.
        _incomeTimer = period > 0f ? _incomeTimer % period : 0f;
    }

    /// <summary>Pays one interval as a burst of coins; doubled while the income buff is on.</summary>
    public void AddIncome()
    {
        long income = GetInCome();
        if (BuffManager.Instance is { } buff && buff.IsAlive() && buff.IsX2Active) income *= 2;
        // Doubled as a long first and then capped, so a huge income stops at int.MaxValue instead
        // of wrapping to a negative number. The burst, the counter and the text all use this
        // capped amount.
        int coins = (int)Math.Min(income, int.MaxValue);
        GoldController.Instance?.SpawnGold(Transform, Transform.Position, coins);
        if (TimePlayGame.Instance is { } tracker) tracker.CoinPlayerNoneCollect += coins;
        if (!_isAdoptProcessing) _animalCanvas?.PlayIncomeTextAnim(coins);
    }

    /// <summary>Speaks once, unless muted for a recording.</summary>
    public void PlayVoice()
    {
        if (isMute) return;
        if (_animator.IsAlive())
        {
            // Stays set until OnVoiceAnimEnd clears it, so the calling animation must report its
            // end.
            _animator!.SetBool("voice", true);
            _animator.SetFloat("voiceSpeed", GetVoiceSpeed());
        }
        _voiceController?.PlayVoice(_voiceClip);
    }

    /// <summary>The calling animation ended: back to idle until the next voice.</summary>
    public void OnVoiceAnimEnd()
    {
        if (_animator.IsAlive()) _animator!.SetBool("voice", false);
    }

    /// <summary>Pitch over clip length (each at least 0.01); 1 without a clip or source.</summary>
    public float GetVoiceSpeed()
    {
        if (!_voiceClip.IsAlive() || !_audioSource.IsAlive()) return 1f;
        // A clip of 2 seconds at pitch 1 gives 0.5, and one of 0.5 seconds at pitch 1.5 gives 3.
        // An animation one second long then lasts as long as the sound. The lower limits prevent a
        // division by zero and a stopped or reversed animation.
        return Math.Max(_audioSource!.Pitch, 0.01f) / Math.Max(_voiceClip!.Length, 0.01f);
    }

    public bool IsCorrectLand()
    {
        // Without a record the animal counts as at home.
        if (Animal is null) return true;
        var at = Transform.Position;
        return AnimalManager.IsCorrectLand(Animal.AnimalData.Land, at.x, at.y);
    }

    public string GetCurrentIncomeText()
    {
        if (Animal is null) return string.Empty;
        var at = Transform.Position;
        // An income of 30 every 10 seconds reads "+30" in green at home or red elsewhere, followed
        // by "/10s". The doubling done in AddIncome is not applied to this figure.
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}</color>/{2}s", IsCorrectLand() ? "<color=#50BA1C>+" : "<color=#F75E5E>+",
            Animal.GetFinalIncome(at.x, at.y, at.z), Animal.AnimalData.IncomeInterval);
    }

    public void ShowInfor()
    {
        if (!infor.IsAlive() || Animal is null) return;
        // AnimalPos.CanGetInfo reads this active flag, so further requests are refused until the
        // panel is inactive again.
        infor!.SceneObject.SetActive(true);
        infor.Show();
        infor.Show(Animal.AnimalData.Land, GetCurrentIncomeText(), IsCorrectLand());
    }

    public void HideInfor() => infor?.Hide();

    private void EmojiStep()
    {
        float now = Time.TimeSinceStart;
        // _lastTime starts at 0, so an animal placed later than its first wait into the game shows
        // an emoji on its first update.
        if (now - _lastTime < _rdTime) return;
        // The next wait of 5 to 10 seconds is drawn before the sprite is looked up, so a missing
        // sprite is not tried again every frame.
        _rdTime = Random.Range(5f, 10f);
        _lastTime = now;
        var sprite = ParkEmoji.SpriteFor(IsCorrectLand() ? ParkEmoji.Happy : ParkEmoji.Sad);
        if (sprite is null) return;
        var at = Transform.Position + new Vector3(0f, 2f, 0f);
        ParkEmoji.Play(sprite, at, Random.Range(0, 3));
    }
}
