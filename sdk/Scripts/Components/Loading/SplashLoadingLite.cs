/*
 * Runs a timed progress display that is independent of the real loading: the bar follows elapsed
 * time, and the caller decides when loading is over. Show freezes the game, resets the display and
 * starts CoProgress, which advances the bar and dots in real time. Hide stops that routine, fills
 * the bar and restores the saved time scale. Show and Hide share _isShown and _curTimeScale, so
 * each period of showing saves the scale once and gives it back once.
 */
using System.Globalization;
using System.Collections;
using System.Text;
using EchoEngine;

/// <summary>
/// The lite loading overlay over the game while the return-to-app advert loads: a bar that fills over a given
/// time, a percentage and animated dots. It freezes play while shown and restores the time scale it found.
/// </summary>
public sealed class SplashLoadingLite : Behaviour
{
    /// <summary>Resource path of the SDK's own overlay template.</summary>
    public const string TemplatePath = "SDK/SplashLoadingLite";
    public const int MaxDots = 3;

    private readonly StringBuilder _dotsBuilder = new(MaxDots);
    private Routine? _loadingProgressCoroutine;
    /// <summary>
    /// Time scale to restore; -1 means none was saved because the game was already paused or the
    /// overlay is hidden.
    /// </summary>
    private float _curTimeScale = -1f;
    /// <summary>
    /// Set once in OnCreate, so a label assigned later is not updated by the text methods.
    /// </summary>
    private bool _isHasLoadingTextElement, _isHasPercentElement;
    private bool _isShown;

    [SerializeField] private CanvasScaler? _canvasScaler;
    [SerializeField] private Image? _progressBar;
    [SerializeField] private Text? _txtLoading;
    [SerializeField] private Text? _txtPercent;
    [SerializeField] private float matchSizePhone;
    [SerializeField] private float matchSizeTablet = 1f;

    public CanvasScaler? CanvasScaler { get => _canvasScaler; set => _canvasScaler = value; }
    public Image? ProgressBar { get => _progressBar; set => _progressBar = value; }
    public Text? TxtLoading { get => _txtLoading; set => _txtLoading = value; }
    public Text? TxtPercent { get => _txtPercent; set => _txtPercent = value; }
    public float MatchSizePhone { get => matchSizePhone; set => matchSizePhone = value; }
    public float MatchSizeTablet { get => matchSizeTablet; set => matchSizeTablet = value; }

    public bool IsShown => _isShown;

    protected override void OnCreate()
    {
        if (CanvasScaler is not null)
        {
            float m = SdkScreenUtils.IsTablet ? MatchSizeTablet : MatchSizePhone;
            // A negative match size leaves the scaler as the template set it.
            if (m >= 0f) CanvasScaler.MatchWidthOrHeight = m;
        }
        _curTimeScale = -1f;
        _isHasLoadingTextElement = TxtLoading is not null;
        _isHasPercentElement = TxtPercent is not null;
        // The overlay starts hidden and appears only through Show.
        SceneObject.SetActive(false);
    }

    public void Show(float maxLoadTime)
    {
        // Only one progress routine may run, otherwise two would write different values to the
        // same bar.
        if (_loadingProgressCoroutine is { IsRunning: true }) StopRoutine(_loadingProgressCoroutine);
        // Showing again while shown keeps the scale found by the first showing, so hiding unfreezes the game.
        if (!_isShown)
        {
            _curTimeScale = -1f;
            // A game paused before the overlay appeared is not recorded, so Hide leaves it paused.
            if (Time.TimeScale > 0f)
            {
                _curTimeScale = Time.TimeScale;
                Time.TimeScale = 0f;
            }
        }
        _isShown = true;
        SceneObject.SetActive(true);
        UpdateLoadingText(0);
        UpdateProgress(0f);
        _loadingProgressCoroutine = StartRoutine(CoProgress(maxLoadTime));
    }

    public void Hide()
    {
        if (_loadingProgressCoroutine is { IsRunning: true }) StopRoutine(_loadingProgressCoroutine);
        _loadingProgressCoroutine = null;
        // The timed bar stops short of full, so the jump to 100% happens here, however early
        // loading ended.
        UpdateProgress(1f);
        if (_curTimeScale >= 0f)
        {
            Time.TimeScale = _curTimeScale;
            _curTimeScale = -1f;
        }
        _isShown = false;
        SceneObject.SetActive(false);
    }

    public void UpdateLoadingText(int dots)
    {
        if (_isHasLoadingTextElement && TxtLoading is not null) TxtLoading.Text = GenDots(dots);
    }

    /// <summary>
    /// Takes a fraction from 0 to 1. The label drops decimals instead of rounding, so 0.999 reads
    /// "99%" and only 1 reads "100%".
    /// </summary>
    public void UpdateProgress(float percent)
    {
        if (ProgressBar is not null) ProgressBar.FillAmount = percent;
        if (_isHasPercentElement && TxtPercent is not null) TxtPercent.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(percent * 100f));
    }

    /// <summary>
    /// Builds the text in one reused builder, which must be cleared first or the dots would pile
    /// up. 3 gives "...", and zero or less gives an empty text.
    /// </summary>
    public string GenDots(int numDots)
    {
        if (numDots <= 0) return "";
        _dotsBuilder.Clear();
        _dotsBuilder.Append('.', numDots);
        return _dotsBuilder.ToString();
    }

    /// <summary>
    /// Counts fixed steps of 0.033 s instead of measuring the clock. For a time of 3 s it makes 91
    /// steps, the last showing 2.97 / 3, which is 99%. With zero or a negative time the loop is
    /// skipped, so no division by zero occurs.
    /// </summary>
    private IEnumerator CoProgress(float maxLoadTime)
    {
        float elapsed = 0f, dotTime = 0f;
        int dots = 0;
        // Real time is needed because Show set the time scale to 0.
        var step = new WaitForSecondsRealtime(0.033f);
        while (elapsed < maxLoadTime)
        {
            UpdateProgress(elapsed / maxLoadTime);
            if (_isHasLoadingTextElement)
            {
                // Six steps add up to 0.198 and seven to 0.231, so the dots change on about every
                // seventh step.
                if (dotTime > 0.2f)
                {
                    // Cycles through 0, 1, 2, 3 and back to 0: at 3 the next count would be 4,
                    // which equals MaxDots + 1.
                    dots = dots + 1 >= MaxDots + 1 ? 0 : dots + 1;
                    UpdateLoadingText(dots);
                    dotTime = 0f;
                }
                dotTime += 0.033f;
            }
            yield return step;
            elapsed += 0.033f;
        }
        // Reached only when the time ran out; the overlay stays up, still freezing the game, until
        // Hide is called.
        _loadingProgressCoroutine = null;
    }

    public static void RegisterTemplate() => Templates.Register(TemplatePath, root =>
    {
        root.AddComponent<RectTransform>();
        // Below the 31000 of the no-internet popup, which can therefore cover this overlay.
        root.AddComponent<Canvas>().SortingOrder = 30500;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(540f, 960f);
        root.AddComponent<GraphicRaycaster>();
        var back = DefaultControls.NewRect("Back", root.Transform, Vector2.Zero);
        DefaultControls.Stretch(back, 0f, 0f, 0f, 0f);
        back.SceneObject.AddComponent<Image>().Color = new Color(0.55f, 0.8f, 0.74f, 1f);
        var title = DefaultControls.CreateText(back, "Echo Zoo", 54, TextAnchor.MiddleCenter);
        title.RectTransform.SizeDelta = new Vector2(480f, 90f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        title.Color = new Color(0.16f, 0.25f, 0.2f, 1f);
        var track = DefaultControls.CreatePanel(back, "Track", new Vector2(360f, 26f), DefaultControls.Track);
        track.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
        var fill = DefaultControls.NewRect("Fill", track.RectTransform, Vector2.Zero);
        DefaultControls.Stretch(fill, 0f, 0f, 0f, 0f);
        var bar = fill.SceneObject.AddComponent<Image>();
        bar.Sprite = UiShapes.RoundedRect;
        bar.Color = new Color(0.98f, 0.76f, 0.2f, 1f);
        // The fill amount written by UpdateProgress shows only on an image of the filled type.
        bar.ImageType = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        var percent = DefaultControls.CreateText(back, "0%", 24, TextAnchor.MiddleCenter);
        percent.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        var dots = DefaultControls.CreateText(back, "", 24, TextAnchor.MiddleLeft);
        dots.RectTransform.AnchoredPosition = new Vector2(120f, -20f);
        var loading = DefaultControls.CreateText(back, "Loading", 24, TextAnchor.MiddleRight);
        loading.RectTransform.AnchoredPosition = new Vector2(-45f, -20f);
        var overlay = root.AddComponent<SplashLoadingLite>();
        overlay.CanvasScaler = scaler;
        overlay.ProgressBar = bar;
        // Only the dots are animated, so TxtLoading gets their label; the word "Loading" is a
        // separate text that stays unchanged.
        overlay.TxtLoading = dots;
        overlay.TxtPercent = percent;
    });
}
