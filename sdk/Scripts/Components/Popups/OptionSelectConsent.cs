/*
 * Runs a popup in which the player picks an option and submits it, or lets the countdown close it.
 * OnCreate records the layout and the label's format and wires the buttons; Show resets the state
 * and, a second later, lets the countdown run. Each option click restores the full time, and the
 * first one also brings up the submit button. Submitting and running out of time both end in
 * Close, which stores the outcome, logs it and reports the index to the caller.
 */
using System.Collections;
using EchoEngine;

/// <summary>
/// Lets the player pick one of several options under a countdown, like the age-consent popup; its events are named
/// after its consent name. The submitted flag is written on every close.
/// </summary>
public sealed class OptionSelectConsent : Behaviour
{
    public const float TimeInterval = PopupCountdown.RefreshInterval;

    [SerializeField] internal CanvasScaler? _canvasScaler;
    [SerializeField] internal Button? _submitButton;
    [SerializeField] internal Text? _countdownLabel;
    [SerializeField] internal Text? _countdownRichLabel;
    [SerializeField] internal RectTransform? _contentBox;
    [SerializeField] internal OptionSelectButton[] _optionButtons = [];
    [SerializeField] internal Sprite? _bgOptionNormal;
    [SerializeField] internal Sprite? _bgOptionSelected;
    [SerializeField] internal Color _colorOptionNormal = new(1f, 1f, 1f, 1f);
    [SerializeField] internal Color _colorOptionSelected = new(0.75f, 0.9f, 0.8f, 1f);
    [SerializeField] internal string _consentName = "option_select";
    [SerializeField] internal float _timeAutoClose = 5f;
    [SerializeField] internal float _timeStartShowSubmit;
    [SerializeField] internal bool _isAutoHideAndDestroy;
    [SerializeField] internal float _minAnchorLeftBottom = 0.1f;
    [SerializeField] internal float _minAnchorRightTop = -1f;
    [SerializeField] internal float matchSizePhone;
    [SerializeField] internal float matchSizeTablet = 1f;

    private Action<int>? _onDismissed;
    private Action<int>? _onOptionSelected;
    /// <summary>
    /// -1 means nothing is selected; events and callbacks receive that value unchanged.
    /// </summary>
    private int _indexSelected = -1;
    private string _autoCloseMessage = "";
    /// <summary>
    /// Pattern for the countdown text, with {0} as the place of the seconds; OnCreate replaces it
    /// with the label's own text.
    /// </summary>
    private string _format = "{0}";
    /// <summary>
    /// A value type that its own calls change in place, so the field must not become readonly.
    /// </summary>
    private PopupCountdown _countdown;
    private bool _isCoShowSubmitButtonStarted;
    private Vector2 _anchorMinOrg;
    private Vector2 _anchorMaxOrg;
    private Routine? _startCount;

    /// <summary>The consent name as events use it.</summary>
    public string ConsentName => _consentName;

    public int SelectedIndex => _indexSelected;

    public string AutoCloseMessage => _autoCloseMessage;

    /// <summary>Trimmed, single blanks, blanks as "_", lower case.</summary>
    public static string NormaliseName(string name)
    {
        // "  Pick   Your Zoo " becomes "pick_your_zoo", and null becomes an empty text. The
        // replacement repeats because one pass over a long run of blanks can still leave two
        // together.
        string text = (name ?? "").Trim();
        while (text.Contains("  ")) text = text.Replace("  ", " ");
        return text.Replace(" ", "_").ToLowerInvariant();
    }

    public void Show(Action<int>? onOptionSelected = null, Action<int>? onDismissed = null, int optionSelectIndexDefault = -1)
    {
        SceneObject.SetActive(true);
        // Passes the anchors recorded in OnCreate, not the current ones, so showing again starts
        // from the same layout.
        PopupLayout.MoveContentBox(_contentBox, _anchorMinOrg, _anchorMaxOrg, _minAnchorLeftBottom, _minAnchorRightTop);
        _onOptionSelected = onOptionSelected;
        _onDismissed = onDismissed;
        _indexSelected = optionSelectIndexDefault;
        _countdown.IsRunning = false;
        ResetCountdown();
        _submitButton?.SceneObject.SetActive(false);
        SetInteractable(true);
        // Also invokes onOptionSelected at once with the default index, so the callback must
        // accept -1 and calls that no click caused.
        ApplySelection();
        // A start routine left from an earlier showing would set this countdown running too soon.
        if (_startCount is not null) StopRoutine(_startCount);
        _startCount = StartRoutine(StartCountAfterASecond());
        AnalyticsManager.LogEvent(_consentName + "_popup_show", SdkKeys.Event.ParamCount, DataSdkManager.UserData.SessionCount);
    }

    public void OptionButtonClick(int index)
    {
        if (!_isCoShowSubmitButtonStarted)
        {
            _isCoShowSubmitButtonStarted = true;
            // The submit button stays hidden until the player has chosen something, then appears
            // after the delay.
            StartRoutine(PopupLayout.ShowAfterDelay(_submitButton, "app_option_select_consent_time_show_submit_btn", _timeStartShowSubmit));
        }
        _indexSelected = index;
        ResetCountdown();
        ApplySelection();
    }

    public void OnSubmitClick() => Close(submitted: true);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        PopupLayout.MatchCanvas(_canvasScaler, matchSizePhone, matchSizeTablet);
        if (_contentBox is not null)
        {
            _anchorMinOrg = _contentBox.AnchorMin;
            _anchorMaxOrg = _contentBox.AnchorMax;
        }
        // Either label may carry the countdown; the rich one is used only when the plain one is
        // absent. Its text is read before the first refresh overwrites the pattern.
        var label = _countdownLabel ?? _countdownRichLabel;
        if (label is not null) _format = label.Text;
        for (int i = 0; i < _optionButtons.Length; i++)
        {
            // Each listener needs its own copy: captured directly, i would equal the array's
            // length by the time any button is pressed.
            int index = i;
            _optionButtons[i]?.Button?.OnClick.AddListener(() => OptionButtonClick(index));
        }
        _submitButton?.OnClick.AddListener(OnSubmitClick);
        // Done before Show logs anything, so the event names contain no blanks or capitals.
        _consentName = NormaliseName(_consentName);
        SceneObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var (refresh, ranOut) = _countdown.Advance(Time.DeltaTime);
        // The label is refreshed before a possible close, so the final value is displayed first.
        if (refresh) RefreshCountdown();
        if (ranOut) Close(submitted: false);
    }

    private IEnumerator StartCountAfterASecond()
    {
        yield return new WaitForSeconds(1f);
        _countdown.IsRunning = true;
    }

    private void ResetCountdown()
    {
        _countdown.Restart(_timeAutoClose);
        RefreshCountdown();
    }

    private void RefreshCountdown()
    {
        _autoCloseMessage = PopupLayout.CountdownText(_format, _countdown.SecondsLeft);
        var label = _countdownLabel ?? _countdownRichLabel;
        if (label is not null) label.Text = _autoCloseMessage;
    }

    /// <summary>
    /// Repaints all options as normal before marking one, so the former choice needs no tracking.
    /// An index outside the array marks none but is still reported.
    /// </summary>
    private void ApplySelection()
    {
        for (int i = 0; i < _optionButtons.Length; i++) _optionButtons[i]?.SetBg(_bgOptionNormal, _colorOptionNormal);
        if (_indexSelected >= 0 && _indexSelected < _optionButtons.Length)
            _optionButtons[_indexSelected]?.SetBg(_bgOptionSelected, _colorOptionSelected);
        _onOptionSelected?.Invoke(_indexSelected);
    }

    private void SetInteractable(bool interactable)
    {
        if (_submitButton is not null) _submitButton.Interactable = interactable;
        foreach (var option in _optionButtons)
            if (option?.Button is { } button) button.Interactable = interactable;
    }

    private void Close(bool submitted)
    {
        _countdown.IsRunning = false;
        // Closing within the first second must also cancel the pending start, or the countdown
        // would begin on a closed popup.
        if (_startCount is not null) StopRoutine(_startCount);
        SetInteractable(false);
        DataSdkManager.UserData.IsOptionsConsentSubmited = submitted;
        AnalyticsManager.LogEvent(_consentName + "_popup_hide", new Dictionary<string, object?>
        {
            [SdkKeys.Event.ParamStatus] = submitted ? "submited" : "ignore", [SdkKeys.Event.ParamMessage] = _indexSelected,
        });
        var dismissed = _onDismissed;
        // Cleared before the call, so a second close does not report twice and a callback that
        // shows the popup again keeps its new handler.
        _onDismissed = null;
        // The index is reported on a timeout as well, so the caller cannot tell from it whether
        // the player submitted.
        dismissed?.Invoke(_indexSelected);
        if (!_isAutoHideAndDestroy) return;
        SceneObject.SetActive(false);
        Destroy(SceneObject);
    }
}
