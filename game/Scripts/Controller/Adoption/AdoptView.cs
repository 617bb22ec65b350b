/*
 * Runs the naming and voice-recording screen as a small state machine. Show takes an animal,
 * subscribes to the name field and the recorder, resets to Idle and activates the object, and
 * OnEnable wires the buttons. Clicks and recorder events move _state, from which ApplyState picks
 * the visible button groups. A finished take arrives in OnRecordingEnd, which gives it to the
 * animal, saves the game and makes the preview possible. Confirming goes through
 * OnClickCompleteButton to Hide, which unsubscribes, stops the routines, drops the animal and the
 * take and deactivates the object.
 */
using System.Collections;
using System.Globalization;
using EchoEngine;

/// <summary>
/// The paper on which the player names a new animal and records the voice it will repeat: up to 16 characters,
/// up to 5 seconds through the microphone with a live level meter, a preview, try again or confirm. Every finished
/// take becomes the animal's voice at once and is saved. Without a capture device it says so and lets the player
/// go on without a voice.
/// </summary>
public partial class AdoptView : Behaviour
{
    /// <summary>
    /// The usual path is Idle, Recording, Recorded, then PlayingPreview and back to Recorded;
    /// TryAgain returns to Idle, and so does a take that ends without a clip.
    /// </summary>
    public enum UIState
    {
        Idle = 0,
        Recording = 1,
        Recorded = 2,
        PlayingPreview = 3,
    }

    /// <summary>
    /// Counted as string.Length counts, in UTF-16 code units: a text of 20 is cut to its first 16.
    /// </summary>
    public const int NAME_LENGTH_LIMIT = 16;
    public const string NoMicrophoneText = "No microphone found. Name your animal and go on without a voice.";
    public const string TimerZero = "0.00 s";

    [SerializeField] private VoiceRecorder? _voiceRecorder;
    [SerializeField] private AudioSource? _previewAudioSource;
    [SerializeField] private InputField? _nameInputField;
    [SerializeField] private SceneObject? _recordStartGO;
    [SerializeField] private SceneObject? _recordingBtnGroup;
    [SerializeField] private SceneObject? _recoredCompleteBtnGroup;
    [SerializeField] private Button? _recordStartButton;
    [SerializeField] private Button? _playButton;
    [SerializeField] private Button? _bottomPlayButton;
    [SerializeField] private Button? _confirmButton;
    [SerializeField] private Button? _tryAgainButton;
    [SerializeField] private Button? _deleteButton;
    [SerializeField] private Button? _pauseButton;
    [SerializeField] private Image? _waveImage;
    [SerializeField] private TextGraphic? _timerText;
    [SerializeField] private Image?[] _landThumbnails = [];
    [SerializeField] private Button? _pausePreviewingBtn;
    [SerializeField] private Button? _startPreviweingBtn;
    [SerializeField] private TextGraphic? _inComMax;
    [SerializeField] private TextGraphic? _inComMin;
    // Shown instead of the record button when there is no capture device, with a button to go on without a voice.
    [SerializeField] private SceneObject? _noMicrophoneGO;
    [SerializeField] private TextGraphic? _noMicrophoneText;
    [SerializeField] private Button? _continueWithoutVoiceButton;
    // The park's preview camera looking at the animal's spot, or the animal's icon where there is no park.
    [SerializeField] private RawImage? _previewImage;
    [SerializeField] private Image? _animalIcon;

    /// <summary>
    /// Change it through SetState, so that the button groups follow; the routines and click
    /// handlers also read it to decide whether they may go on.
    /// </summary>
    private UIState _state;
    private Animal? _animal;
    /// <summary>
    /// The take of this opening of the view, which the preview plays. TryAgain keeps it, a new take
    /// replaces it and Hide clears it.
    /// </summary>
    private AudioClip? _lastTrimmedClip;
    /// <summary>
    /// Caps the time shown on the timer only; nothing here passes it to the recorder.
    /// </summary>
    [SerializeField] private float _maxTimerSeconds = 5f;
    private Routine? _recordTimerRoutine;
    private float _recordStartTime;
    /// <summary>
    /// Not null from the start of a preview until PreviewEnd finishes or is stopped; while it is
    /// set, OnClickPlayButton refuses a second preview.
    /// </summary>
    private Routine? _previewRoutine;
    private Routine? _previewMeterRoutine;
    /// <summary>
    /// Refilled by PreviewMeter on each frame of a preview, so that metering allocates no new
    /// buffer.
    /// </summary>
    private readonly float[] _outputSamples = new float[256];
    /// <summary>
    /// Keeps Subscribe and Unsubscribe paired: a second Show without a Hide adds no second set of
    /// handlers.
    /// </summary>
    private bool _subscribed;

    /// <summary>
    /// The animal's name key in lower case, set by Show for the analytics events; it is not the
    /// name the player types.
    /// </summary>
    public string animalName = "";

    /// <summary>Run when the player starts recording: every animal on the map keeps quiet until the end.</summary>
    public static Action? _startRecordingAction;

    /// <summary>Run when the recording ends.</summary>
    public static Action? _endRecordingAction;

    public UIState State => _state;
    public Animal? Animal => _animal;
    public AudioClip? LastClip => _lastTrimmedClip;
    public TextGraphic? TimerText => _timerText;
    public Image? Meter => _waveImage;
    public InputField? NameField => _nameInputField;
    public bool SaysNoMicrophone => _noMicrophoneGO.IsAlive() && _noMicrophoneGO!.ActiveSelf;

    /// <summary>The view in the scene; it registers itself when created, or when its builder makes it current.</summary>
    public static AdoptView? Current { get; private set; }

    /// <summary>Registers a view that starts hidden (its creation step waits for its first activation).</summary>
    public void MakeCurrent() => Current = this;

    protected override void OnCreate() => Current = this;

    /// <summary>Wires the parts, for views built in code; call before the object is first activated.</summary>
    public void SetParts(AdoptViewParts parts)
    {
        // OnEnable adds its handlers to the buttons held at that moment. A button swapped in while
        // the view is enabled would get no handler, and OnDisable would leave the handler on the
        // old one.
        _voiceRecorder = parts.Recorder;
        _previewAudioSource = parts.Preview;
        _nameInputField = parts.NameField;
        _recordStartGO = parts.RecordStartGroup;
        _recordingBtnGroup = parts.RecordingButtons;
        _recoredCompleteBtnGroup = parts.RecordedButtons;
        _recordStartButton = parts.RecordButton;
        _playButton = parts.PlayButton;
        _bottomPlayButton = parts.BottomPlayButton;
        _confirmButton = parts.ConfirmButton;
        _tryAgainButton = parts.TryAgainButton;
        _deleteButton = parts.DeleteButton;
        _pauseButton = parts.StopButton;
        _waveImage = parts.Meter;
        _timerText = parts.Timer;
        _landThumbnails = parts.LandThumbnails;
        _pausePreviewingBtn = parts.StopPreviewButton;
        _startPreviweingBtn = parts.StartPreviewButton;
        _inComMax = parts.IncomeHigh;
        _inComMin = parts.IncomeLow;
        _noMicrophoneGO = parts.NoMicrophoneGroup;
        _noMicrophoneText = parts.NoMicrophoneText;
        _continueWithoutVoiceButton = parts.ContinueWithoutVoiceButton;
        _previewImage = parts.PreviewImage;
        _animalIcon = parts.AnimalIcon;
    }

    protected override void OnDestroyed()
    {
        // Only the registered view clears the entry, so destroying an old view does not unregister
        // one that replaced it.
        if (Current == this) Current = null;
    }

    /// <summary>
    /// Several buttons share a handler: three start the preview, two start over, and confirm and
    /// continue without a voice both complete. Each pair here needs its twin in OnDisable, or the
    /// handler is added again at the next activation.
    /// </summary>
    protected override void OnEnable()
    {
        Listen(_recordStartButton, OnClickRecordStartButton);
        Listen(_playButton, OnClickPlayButton);
        Listen(_bottomPlayButton, OnClickPlayButton);
        Listen(_confirmButton, OnClickCompleteButton);
        Listen(_tryAgainButton, TryAgain);
        Listen(_deleteButton, TryAgain);
        Listen(_pauseButton, Done);
        Listen(_pausePreviewingBtn, StopPreview);
        Listen(_startPreviweingBtn, OnClickPlayButton);
        Listen(_continueWithoutVoiceButton, OnClickCompleteButton);
    }

    protected override void OnDisable()
    {
        Unlisten(_recordStartButton, OnClickRecordStartButton);
        Unlisten(_playButton, OnClickPlayButton);
        Unlisten(_bottomPlayButton, OnClickPlayButton);
        Unlisten(_confirmButton, OnClickCompleteButton);
        Unlisten(_tryAgainButton, TryAgain);
        Unlisten(_deleteButton, TryAgain);
        Unlisten(_pauseButton, Done);
        Unlisten(_pausePreviewingBtn, StopPreview);
        Unlisten(_startPreviweingBtn, OnClickPlayButton);
        Unlisten(_continueWithoutVoiceButton, OnClickCompleteButton);
        // Ends the quiet that StartRecordingAction asked for. It runs when the view is disabled,
        // not at the end of a take, so the quiet lasts through previews and retries.
        _endRecordingAction?.Invoke();
    }

    private static void Listen(Button? button, Action handler) => button?.OnClick.AddListener(handler);

    private static void Unlisten(Button? button, Action handler) => button?.OnClick.RemoveListener(handler);

    /// <summary>Opens the view for <paramref name="animal"/>.</summary>
    public void Show(Animal animal)
    {
        // Set before the name field is filled, because OnNameInputValueChanged ignores changes
        // while there is no animal.
        _animal = animal;
        animal.ChangeIsAdoptProcessing(true);
        Subscribe();
        if (_nameInputField.IsAlive())
        {
            _nameInputField!.CharacterLimit = NAME_LENGTH_LIMIT;
            _nameInputField.Text = animal.Name ?? "";
        }
        // Runs on opening and again at each click on record, while the end action waits for
        // OnDisable; handlers of the start action must therefore bear several runs before one end.
        StartRecordingAction();
        animalName = (animal.AnimalData.NameLocalKey ?? "").ToLowerInvariant();
        SetFill(0f);
        SetTimer(TimerZero);
        SetState(UIState.Idle);
        EggHud.Play(SFXType.SFX_PaperShow);
        SceneObject.SetActive(true);
        ShowIncome(animal);
        var land = GameDataBase.Instance?.GetLandSprite(animal.AnimalData.Land);
        foreach (var image in _landThumbnails)
            if (image.IsAlive())
            {
                image!.Sprite = land;
                image.Enabled = land is not null;
            }
        EggHud.PauseAdBreak();
        // Must follow SetState(Idle), which shows the record group; without a microphone this call
        // hides that group again and puts the notice in its place.
        ShowMicrophoneNotice();
        ShowAnimalPicture(animal);
    }

    /// <summary>
    /// Shows one of two pictures: the camera's live texture when there is a living preview camera
    /// with a target texture, otherwise the animal's icon. The other image is emptied and disabled,
    /// and the camera stays on until Hide calls StopPreviewCamera.
    /// </summary>
    private void ShowAnimalPicture(Animal animal)
    {
        var camera = AnimalPrefabController.Instance?.PreviewCamera;
        bool live = camera.IsAlive() && camera!.TargetTexture is not null;
        if (live) camera!.Enabled = true;
        if (_previewImage.IsAlive())
        {
            _previewImage!.Texture = live ? camera!.TargetTexture!.Texture : null;
            _previewImage.Enabled = live;
        }
        if (_animalIcon.IsAlive())
        {
            var icon = live ? null : animal.AnimalData.LoadIcon();
            _animalIcon!.Sprite = icon;
            _animalIcon.Enabled = icon is not null;
        }
    }

    private static void StopPreviewCamera()
    {
        var camera = AnimalPrefabController.Instance?.PreviewCamera;
        if (camera.IsAlive()) camera!.Enabled = false;
    }

    /// <summary>
    /// The high figure is the payout with the house bonus; the low one is 70 percent of it, rounded
    /// down but at least 1. An income of 15 gives 10.5 and shows 10; an income of 1 gives 0.7 and
    /// shows 1.
    /// </summary>
    private void ShowIncome(Animal animal)
    {
        long income = animal.GetFinalBase();
        int interval = animal.GetIncomeInterval();
        long low = Math.Max(1L, (long)Math.Floor(0.7 * income));
        if (_inComMax.IsAlive())
            _inComMax!.Text = string.Format(CultureInfo.InvariantCulture, "<color=#A8E38B>+{0}</color> / {1}s", income, interval);
        if (_inComMin.IsAlive())
            _inComMin!.Text = string.Format(CultureInfo.InvariantCulture, "<color=#F75E5E>+{0}</color> / {1}s", low, interval);
    }

    /// <summary>
    /// In Idle, exactly one of the notice and the record group is shown, depending on the
    /// microphone. In other states the notice is hidden and the record group is left as ApplyState
    /// set it. The check is made anew at each call, so a change of device shows up at the next one.
    /// </summary>
    private void ShowMicrophoneNotice()
    {
        bool hasMicrophone = VoiceRecorder.HasMicrophone;
        bool sayNoMicrophone = !hasMicrophone && _state == UIState.Idle;
        if (_noMicrophoneGO.IsAlive()) _noMicrophoneGO!.SetActive(sayNoMicrophone);
        if (_recordStartGO.IsAlive() && _state == UIState.Idle) _recordStartGO!.SetActive(!sayNoMicrophone);
        if (_noMicrophoneText.IsAlive()) _noMicrophoneText!.Text = NoMicrophoneText;
        if (_recordStartButton.IsAlive()) _recordStartButton!.Interactable = hasMicrophone;
    }

    /// <summary>
    /// The handlers read _animal when they run, so they need no rewiring when the view is shown for
    /// another animal.
    /// </summary>
    private void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        _nameInputField?.OnValueChanged.AddListener(OnNameInputValueChanged);
        if (_voiceRecorder.IsAlive())
        {
            _voiceRecorder!.OnRecordingEnd += OnRecordingEnd;
            _voiceRecorder.OnLevelChanged += OnMicLevelChanged;
        }
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        _nameInputField?.OnValueChanged.RemoveListener(OnNameInputValueChanged);
        if (_voiceRecorder.IsAlive())
        {
            _voiceRecorder!.OnRecordingEnd -= OnRecordingEnd;
            _voiceRecorder.OnLevelChanged -= OnMicLevelChanged;
        }
    }

    private static void StartRecordingAction()
    {
        _startRecordingAction?.Invoke();
    }

    /// <summary>
    /// Writes each change straight into the animal, which tells its listeners, so confirming has no
    /// name left to store. The cut here holds the limit even if the field lets a longer text
    /// through.
    /// </summary>
    public void OnNameInputValueChanged(string text)
    {
        if (_animal is null) return;
        _animal.SetName(LimitNameLength(text));
    }

    /// <summary>The name cut to its limit.</summary>
    public static string LimitNameLength(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Length > NAME_LENGTH_LIMIT ? text[..NAME_LENGTH_LIMIT] : text;

    public void SetState(UIState state)
    {
        _state = state;
        ApplyState();
    }

    /// <summary>
    /// Derives the visible groups from _state alone, so it can be repeated without harm. It can
    /// hide the microphone notice but not show it; code that returns to Idle has to call
    /// ShowMicrophoneNotice afterwards.
    /// </summary>
    public void ApplyState()
    {
        SetShown(_startPreviweingBtn?.SceneObject, _state != UIState.PlayingPreview);
        SetShown(_pausePreviewingBtn?.SceneObject, _state == UIState.PlayingPreview);
        SetShown(_recordStartGO, _state == UIState.Idle);
        SetShown(_recordingBtnGroup, _state == UIState.Recording);
        SetShown(_recoredCompleteBtnGroup, _state is UIState.Recorded or UIState.PlayingPreview);
        if (_noMicrophoneGO.IsAlive() && _state != UIState.Idle) _noMicrophoneGO!.SetActive(false);
    }

    private static void SetShown(SceneObject? target, bool shown)
    {
        if (target.IsAlive()) target!.SetActive(shown);
    }

    public void Set_Active(SceneObject? target, bool active) => SetShown(target, active);

    public void Set_Interactable(Selectable? control, bool interactable)
    {
        if (control.IsAlive()) control!.Interactable = interactable;
    }

    public void OnClickRecordStartButton()
    {
        if (_state == UIState.Recording) return;
        // Asked again at the click, since the device may have gone after the view opened; the
        // notice then replaces the record group and the state stays as it was.
        if (!VoiceRecorder.HasMicrophone)
        {
            ShowMicrophoneNotice();
            return;
        }
        // The music stays muted until OnRecordingEnd turns it on again.
        SoundManager.Instance?.MuteBGM(true);
        _voiceRecorder?.StartRecording();
        // Has to come before the timer starts, because RecordTimer runs only while the state is
        // Recording.
        SetState(UIState.Recording);
        StartTimerCoroutine();
        StartRecordingAction();
        LogClick("record_btn");
    }

    public void StartTimerCoroutine()
    {
        SetTimer(TimerZero);
        _recordStartTime = Time.TimeSinceStart;
        // Stops a timer still running, so that two routines do not write the same text.
        StopTimerCoroutine();
        _recordTimerRoutine = StartRoutine(RecordTimer());
    }

    public void StopTimerCoroutine()
    {
        if (_recordTimerRoutine is not null) StopRoutine(_recordTimerRoutine);
        _recordTimerRoutine = null;
    }

    private IEnumerator RecordTimer()
    {
        while (_state == UIState.Recording)
        {
            float elapsed = Math.Min(_maxTimerSeconds, Time.TimeSinceStart - _recordStartTime);
            SetTimer(FormatTimer(elapsed));
            yield return null;
        }
        // Reached when the state has left Recording by itself; StopTimerCoroutine clears the
        // handle when it stops the routine from outside.
        _recordTimerRoutine = null;
    }

    /// <summary>
    /// Seconds with hundredths and the unit, "5.00 s" at the limit: a take lasts seconds, and "03:22" would read as
    /// minutes.
    /// </summary>
    public static string FormatTimer(float seconds)
    {
        // A hair of slack, so that 5 s of float frame times read 5.00 s.
        int total = (int)(Math.Max(0f, seconds) * 100f + 0.01f);
        // Hundredths are cut, not rounded: 3.456 s gives a total of 345, so 3 and 45, shown as
        // "3.45 s". The two-digit format keeps 0.05 s from reading as "0.5 s".
        return string.Format(CultureInfo.InvariantCulture, "{0}.{1:00} s", total / 100, total % 100);
    }

    /// <summary>A finished take: the animal's voice from now on, saved at once.</summary>
    public void OnRecordingEnd(AudioClip? clip)
    {
        // The routine writes once a frame, so the last text may lag behind the end of the take.
        // This must run before StopTimerCoroutine, which clears the handle tested here.
        if (_recordTimerRoutine is not null)
            SetTimer(FormatTimer(Math.Min(_maxTimerSeconds, Time.TimeSinceStart - _recordStartTime)));
        StopTimerCoroutine();
        SoundManager.Instance?.MuteBGM(false);
        if (clip is null)
        {
            // Nothing was recorded: the voice the animal had stays, in memory and on disk.
            SetState(UIState.Idle);
            SetTimer(TimerZero);
            ShowMicrophoneNotice();
            return;
        }
        _lastTrimmedClip = clip;
        // Marks the voice dirty and tells the animal's listeners; it comes before SaveGame so that
        // the save finds the new voice in place.
        _animal?.SetVoice(clip, true);
        GameManager.Instance?.SaveGame(false);
        SetState(UIState.Recorded);
        EggHud.Play(SFXType.SFX_RecordEnd);
    }

    public void OnMicLevelChanged(float level) => SetFill(level);

    public void OnClickPlayButton()
    {
        if (_state is UIState.Idle or UIState.Recording || _lastTrimmedClip is null) return;
        // The source falls silent shortly before PreviewEnd finishes, so the routine handle is
        // checked as well as IsPlaying; a click in that gap is ignored.
        if (!_previewAudioSource.IsAlive() || _previewAudioSource!.IsPlaying || _previewRoutine is not null) return;
        _previewAudioSource.Clip = _lastTrimmedClip;
        // Playback starts before the two routines, as both loop only while the source is playing.
        _previewAudioSource.Play();
        _animal?.PlayVoice();
        SetState(UIState.PlayingPreview);
        _previewRoutine = StartRoutine(PreviewEnd());
        _previewMeterRoutine = StartRoutine(PreviewMeter());
        LogClick("play_record_btn");
    }

    private IEnumerator PreviewEnd()
    {
        while (_previewAudioSource.IsAlive() && _previewAudioSource!.IsPlaying) yield return null;
        yield return new WaitForSeconds(0.1f);
        _previewRoutine = null;
        // Leaves the state alone if something else has moved it on during the wait.
        if (_state == UIState.PlayingPreview) SetState(UIState.Recorded);
    }

    private IEnumerator PreviewMeter()
    {
        while (_previewAudioSource.IsAlive() && _previewAudioSource!.IsPlaying)
        {
            _previewAudioSource.GetOutputData(_outputSamples, 0);
            // Ten times the RMS level, capped at a full bar: 0.05 fills half of it, and 0.1 or
            // more fills it.
            SetFill(Math.Min(1f, 10f * VoiceRecorder.Rms(_outputSamples)));
            yield return null;
        }
        SetFill(0f);
        _previewMeterRoutine = null;
    }

    /// <summary>The pause button while recording: the take ends now.</summary>
    public void Done()
    {
        if (_state != UIState.Recording) return;
        _voiceRecorder?.EndRecording();
        // If the recorder's end event already ran OnRecordingEnd, the state has moved on and
        // nothing happens here. Otherwise the view must still leave Recording: to Recorded if an
        // earlier take exists, else to Idle.
        if (_state == UIState.Recording) SetState(_lastTrimmedClip is null ? UIState.Idle : UIState.Recorded);
    }

    public void StopPreview()
    {
        if (_previewAudioSource.IsAlive()) _previewAudioSource!.Stop();
        StopPreviewRoutines();
        // The meter routine was stopped before it could empty the bar itself.
        SetFill(0f);
        SetState(UIState.Recorded);
    }

    private void StopPreviewRoutines()
    {
        if (_previewRoutine is not null) StopRoutine(_previewRoutine);
        if (_previewMeterRoutine is not null) StopRoutine(_previewMeterRoutine);
        // Stopped routines do not reach their own clearing lines; with the handle left set,
        // OnClickPlayButton would refuse every later preview.
        _previewRoutine = _previewMeterRoutine = null;
    }

    /// <summary>Try again and delete: the recorder starts over; the voice recorded before stays until a new one ends.</summary>
    public void TryAgain()
    {
        _voiceRecorder?.ResetRecording(true, false);
        if (_previewAudioSource.IsAlive()) _previewAudioSource!.Stop();
        StopPreviewRoutines();
        StopTimerCoroutine();
        SetTimer(TimerZero);
        SetState(UIState.Idle);
        ShowMicrophoneNotice();
    }

    public void OnClickCompleteButton()
    {
        var animal = _animal;
        // Ends a running take while the view still has its animal and its subscriptions, so that
        // OnRecordingEnd can store the clip; after Hide it would be lost.
        if (_state == UIState.Recording) _voiceRecorder?.EndRecording();
        if (animal is not null)
        {
            animal.ChangeIsAdoptProcessing(false);
            AnimalManager.Instance.Notify_OnAdoptEditProcessEnd(animal);
        }
        EggHud.Play(SFXType.SFX_AdoptComplete);
        Hide();
        // Comes after Hide, and acts only if the game reports a just opened animal and both its
        // spot and the player are alive.
        HandNewAnimalToPlayer();
        ShowInfoTutorial();
        LogClick("complete_record_ui", animalName);
    }

    public void Hide()
    {
        // On the confirm path this is the second such call, so listeners must accept a repeated
        // false; it covers a Hide that was not preceded by a confirm.
        _animal?.ChangeIsAdoptProcessing(false);
        Unsubscribe();
        StopTimerCoroutine();
        StopPreviewRoutines();
        SetTimer(TimerZero);
        if (_previewAudioSource.IsAlive())
        {
            _previewAudioSource!.Stop();
            _previewAudioSource.Clip = null;
        }
        _animal = null;
        // Without this, the next animal's view would start with the previous animal's take.
        _lastTrimmedClip = null;
        StopPreviewCamera();
        EggHud.ResumeAdBreakAfter(30f);
        GlobalManager.ShowInterstitial("adopt_view", false, null);
        // Deactivating leads to OnDisable, which removes the button handlers and runs the end
        // action.
        SceneObject.SetActive(false);
    }

    private void SetFill(float level)
    {
        if (_waveImage.IsAlive()) _waveImage!.FillAmount = level;
    }

    private void SetTimer(string text)
    {
        if (_timerText.IsAlive()) _timerText!.Text = text;
    }

    private void LogClick(string button, string? name = null) =>
        AnalyticsManager.LogEvent("ui_click", new Dictionary<string, object?>
        {
            ["animal_name"] = name ?? animalName,
            ["btn_name"] = button,
        });
}
