/*
 * Lets the player step an age up or down and submit it before a countdown closes the popup. Show
 * resets the age, the texts and the countdown, which starts running a second later; each step
 * restores the full time, and the first also schedules the submit button. Submitting and running
 * out of time both go through Close, which stores the age only when submitted, settles the age
 * gate and then calls the owner back. Hide is a separate call that removes the object only if it
 * is set to do so.
 */
using System.Collections;
using System.Globalization;
using EchoEngine;

/// <summary>
/// Asks the player's age with previous and next buttons, shows its submit button after a delay and closes by
/// itself after a countdown. It stays visible after closing until its owner calls <see cref="Hide"/>.
/// </summary>
public sealed class PopupAgeConsent : Behaviour
{
    /// <summary>
    /// The first age shown lies inside the range, so both buttons have an effect from the start.
    /// </summary>
    public const int StartAge = 20;
    public const int MinAge = 12;
    public const int MaxAge = 35;
    public const float TimeInterval = PopupCountdown.RefreshInterval;

    [SerializeField] internal CanvasScaler? _canvasScaler;
    [SerializeField] internal Button? _submitButton;
    [SerializeField] internal Text? _countdownLabel;
    [SerializeField] internal Button? _nextButton;
    [SerializeField] internal Button? _prevButton;
    [SerializeField] internal Text? _ageLabel;
    [SerializeField] internal RectTransform? _contentBox;
    [SerializeField] internal RectTransform? _card;
    [SerializeField] internal float _timeAutoClose = 5f;
    [SerializeField] internal float _timeStartShowSubmit;
    [SerializeField] internal bool _isAutoHideAndDestroy;
    [SerializeField] internal float _minAnchorLeftBottom = 0.1f;
    [SerializeField] internal float _minAnchorRightTop = -1f;
    [SerializeField] internal float matchSizePhone;
    [SerializeField] internal float matchSizeTablet = 1f;

    private Action? _onDismissed;
    private PopupCountdown _countdown;
    private int _ageUser = StartAge;
    private bool _isCoShowSubmitButtonStarted;
    private Vector2 _anchorMinOrg;
    private Vector2 _anchorMaxOrg;
    /// <summary>
    /// Pattern for the countdown text; OnCreate takes it from the label, whose text is overwritten
    /// at the first refresh.
    /// </summary>
    private string _strAutoCloseText = "{0}";
    private Routine? _startCount;

    /// <summary>The age the popup shows now (11 stands for "under 12", 36 for "over 35").</summary>
    public int Age => _ageUser;

    /// <summary>Whether the countdown runs.</summary>
    public bool IsCounting => _countdown.IsRunning;

    /// <summary>The text the age label shows for an age.</summary>
    public static string AgeText(int age) => age > MaxAge ? string.Format(CultureInfo.InvariantCulture, ">{0}", MaxAge)
        : age < MinAge ? string.Format(CultureInfo.InvariantCulture, "<{0}", MinAge)
        : age.ToString(CultureInfo.InvariantCulture);

    public void Show(Action? onDismissed)
    {
        AnalyticsManager.LogEvent("age_popup_show", SdkKeys.Event.ParamCount, DataSdkManager.UserData.SessionCount);
        SceneObject.SetActive(true);
        PopupLayout.MoveContentBox(_contentBox, _anchorMinOrg, _anchorMaxOrg, _minAnchorLeftBottom, _minAnchorRightTop);
        _onDismissed = onDismissed;
        // The countdown stands still at its full time until StartCountAfterASecond sets it
        // running.
        _countdown.IsRunning = false;
        _countdown.Restart(_timeAutoClose);
        RefreshCountdown();
        _submitButton?.SceneObject.SetActive(false);
        if (_submitButton is not null) _submitButton.Interactable = true;
        // Runs after the submit button was hidden, as its visibility affects the height the card
        // needs.
        FitCard();
        _ageUser = StartAge;
        RefreshAge();
        // Cancels the start left from an earlier showing, which would otherwise cut this one's
        // first second short.
        if (_startCount is not null) StopRoutine(_startCount);
        _startCount = StartRoutine(StartCountAfterASecond());
    }

    /// <summary>
    /// The event is logged in either case, but the object is deactivated and destroyed only when
    /// _isAutoHideAndDestroy is set.
    /// </summary>
    public void Hide()
    {
        AnalyticsManager.LogEvent("age_popup_hide", SdkKeys.Event.ParamCount, DataSdkManager.UserData.SessionCount);
        if (!_isAutoHideAndDestroy) return;
        SceneObject.SetActive(false);
        Destroy(SceneObject);
    }

    public void OnSubmitClick() => Close(submitted: true);

    public void OnNextAgeClick() => ChangeAge(+1);

    public void OnPrevAgeClick() => ChangeAge(-1);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        PopupLayout.MatchCanvas(_canvasScaler, matchSizePhone, matchSizeTablet);
        if (_contentBox is not null)
        {
            _anchorMinOrg = _contentBox.AnchorMin;
            _anchorMaxOrg = _contentBox.AnchorMax;
        }
        if (_countdownLabel is not null) _strAutoCloseText = _countdownLabel.Text;
        _submitButton?.OnClick.AddListener(OnSubmitClick);
        _nextButton?.OnClick.AddListener(OnNextAgeClick);
        _prevButton?.OnClick.AddListener(OnPrevAgeClick);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var (refresh, ranOut) = _countdown.Advance(Time.DeltaTime);
        if (refresh) RefreshCountdown();
        if (ranOut) Close(submitted: false);
    }

    private IEnumerator StartCountAfterASecond()
    {
        yield return new WaitForSeconds(1f);
        _countdown.IsRunning = true;
    }

    private void ChangeAge(int step)
    {
        if (!_isCoShowSubmitButtonStarted)
        {
            _isCoShowSubmitButtonStarted = true;
            // FitCard is handed over as a callback, so the card can be fitted again for the submit
            // button.
            StartRoutine(PopupLayout.ShowAfterDelay(_submitButton, "app_age_consent_time_show_submit_btn", _timeStartShowSubmit,
                FitCard));
        }
        _countdown.Restart(_timeAutoClose);
        RefreshCountdown();
        // The range is one wider at each end to hold the two open groups. From 35 a step up gives
        // 36, shown as ">35", and further steps stay there; from 12 a step down gives 11, shown as
        // "<12".
        _ageUser = Math.Clamp(_ageUser + step, MinAge - 1, MaxAge + 1);
        RefreshAge();
    }

    private void Close(bool submitted)
    {
        _countdown.IsRunning = false;
        // The popup may be submitted during the first second, so the pending start is cancelled
        // too.
        if (_startCount is not null) StopRoutine(_startCount);
        if (_submitButton is not null) _submitButton.Interactable = false;
        if (submitted)
        {
            DataSdkManager.UserData.IsAgeConsentSubmited = true;
            // The stored value can be 11 or 36, which stand for a group and not an exact age.
            DataSdkManager.UserData.AgeConsentValue = _ageUser;
            AnalyticsManager.LogEvent("age_popup_submit", SdkKeys.Event.ParamCount, _ageUser);
        }
        // Settled on a timeout as well, and before the callback, so the owner's code runs with the
        // gate already settled.
        AgeConsentGate.Settle();
        var dismissed = _onDismissed;
        // Taken out of the field first, so each showing reports once and a handler set during the
        // callback is not lost.
        _onDismissed = null;
        dismissed?.Invoke();
    }

    /// <summary>
    /// The card is optional, so a layout without one keeps its height.
    /// </summary>
    private void FitCard()
    {
        if (_card is not null) SdkUiParts.FitHeight(_card);
    }

    private void RefreshCountdown()
    {
        if (_countdownLabel is not null) _countdownLabel.Text = PopupLayout.CountdownText(_strAutoCloseText, _countdown.SecondsLeft);
    }

    private void RefreshAge()
    {
        if (_ageLabel is not null) _ageLabel.Text = AgeText(_ageUser);
    }
}
