using System.Collections;
using EchoEngine;
using EchoZoo.Services;

/// <summary>
/// Asks the player to rate the application with one to five stars (or one of two buttons), takes feedback for a
/// low rating, opens the store page for a rating above 3, thanks the player for half a second of real time and
/// closes, announcing the rating through <see cref="OnPopupHide"/> (-1 when closed without rating).
/// </summary>
public sealed class PopupRating : Behaviour
{
    public enum Type
    {
        Star = 0,
        TwoButtons = 1,
    }

    /// <summary>Host of the store's details page.</summary>
    public const string StoreHost = "https://store.echozoo.example";

    [SerializeField] internal Type _typePopup = Type.Star;
    [SerializeField] internal bool _isUseInAppReview = true;
    [SerializeField] internal Button? _closeButton;
    [SerializeField] internal RectTransform? _panelRectTransform;
    [SerializeField] internal bool _isAutoHideAndDestroy = true;
    [SerializeField] internal int _currentNumStar = 5;
    [SerializeField] internal SceneObject?[] _starImages = [];
    [SerializeField] internal Button?[] _starButtons = [];
    [SerializeField] internal SceneObject? _normalMessage;
    [SerializeField] internal SceneObject? _goodRateMessage;
    [SerializeField] internal SceneObject? _badRateMessage;
    [SerializeField] internal SceneObject? _thankForFeedbackMessage;
    [SerializeField] internal InputField? _feedbackInput;
    [SerializeField] internal Button? _submitButton;
    [SerializeField] internal Button? _button4Star;
    [SerializeField] internal Button? _button5Star;

    private int _rateValue;
    private float _feedbackInputHeight;

    /// <summary>Raised when the popup closes, with the rating (1..5) or -1.</summary>
    public event Action<int>? OnPopupHide;

    private Routine? _submitting;
    private bool _isHidden;

    public int RateValue => _rateValue;

    /// <summary>Whether closing also destroys the popup; a holder that opens it again turns this off.</summary>
    public bool IsAutoHideAndDestroy
    {
        get => _isAutoHideAndDestroy;
        set => _isAutoHideAndDestroy = value;
    }

    /// <summary>The store's details page of this application.</summary>
    public static string StorePageUrl => StoreHost + "/store/apps/details?id=" + Uri.EscapeDataString(Application.Identifier);

    public void Show(Action? onShow = null)
    {
        ResetPopup();
        onShow?.Invoke();
        AnalyticsManager.LogFirebaseEvent(SdkKeys.Event.AppReviewShow);
    }

    public void Hide(int numStarRate)
    {
        // One announcement per showing: a close during the thanks ends the submit that would hide it again.
        if (_isHidden) return;
        _isHidden = true;
        if (_submitting is not null)
        {
            StopRoutine(_submitting);
            _submitting = null;
        }
        OnPopupHide?.Invoke(numStarRate);
        if (!_isAutoHideAndDestroy) return;
        SceneObject.SetActive(false);
        Destroy(SceneObject);
    }

    public void OnStarButtonClicked(int index)
    {
        _rateValue = index + 1;
        Refresh();
    }

    public void ShowMessage(int status)
    {
        var chosen = status switch { 0 => _goodRateMessage, 1 => _badRateMessage, _ => _thankForFeedbackMessage };
        _goodRateMessage?.SetActive(status == 0);
        _badRateMessage?.SetActive(status == 1);
        _thankForFeedbackMessage?.SetActive(status == 2);
        _normalMessage?.SetActive(chosen is null);
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // The input's height is read first: a preset low rating shows the input and grows the panel by it.
        if (_typePopup == Type.Star && _feedbackInput is not null) _feedbackInputHeight = _feedbackInput.RectTransform().Size.y;
        ResetPopup();
        // Closed during the thanks, the player has rated all the same.
        _closeButton?.OnClick.AddListener(() => Hide(_submitting is not null ? _rateValue : -1));
        if (_typePopup == Type.TwoButtons)
        {
            _button4Star?.OnClick.AddListener(() => PickButton(1));
            _button5Star?.OnClick.AddListener(() => PickButton(5));
            return;
        }
        _submitButton?.OnClick.AddListener(() =>
        {
            SetStarsInteractable(false);
            _submitting = StartRoutine(Submit());
        });
        for (int i = 0; i < _starButtons.Length; i++)
        {
            int index = i;
            _starButtons[i]?.OnClick.AddListener(() => OnStarButtonClicked(index));
        }
    }

    private void PickButton(int rating)
    {
        _rateValue = rating;
        if (_button4Star is not null) _button4Star.Interactable = false;
        if (_button5Star is not null) _button5Star.Interactable = false;
        _submitting = StartRoutine(Submit());
    }

    private void ResetPopup()
    {
        _isHidden = false;
        _rateValue = 0;
        if (_typePopup == Type.TwoButtons)
        {
            if (_button4Star is not null) _button4Star.Interactable = true;
            if (_button5Star is not null) _button5Star.Interactable = true;
            return;
        }
        _currentNumStar = Math.Clamp(_currentNumStar, 0, 5);
        _rateValue = _currentNumStar;
        Refresh();
        SetStarsInteractable(true);
    }

    private void SetStarsInteractable(bool interactable)
    {
        if (_submitButton is not null) _submitButton.Interactable = interactable;
        foreach (var star in _starButtons)
            if (star is not null) star.Interactable = interactable;
    }

    private void Refresh()
    {
        if (_typePopup != Type.Star) return;
        for (int i = 0; i < _starImages.Length; i++) _starImages[i]?.SetActive(i < _rateValue);
        ShowMessage(_rateValue < 4 ? 1 : 0);
        if (_feedbackInput is null) return;
        bool shown = _feedbackInput.SceneObject.ActiveSelf;
        bool wanted = _rateValue < 4;
        if (wanted == shown) return;
        _feedbackInput.SceneObject.SetActive(wanted);
        if (_panelRectTransform is not null)
            _panelRectTransform.SizeDelta += new Vector2(0f, wanted ? _feedbackInputHeight : -_feedbackInputHeight);
    }

    private IEnumerator Submit()
    {
        var values = new Dictionary<string, object?> { [SdkKeys.Event.ParamStatus] = "star_" + _rateValue };
        if (_rateValue <= 3 && _feedbackInput is not null)
            values[SdkKeys.Event.ParamMessage] = _feedbackInput.Text.Trim().ToLowerInvariant();
        AnalyticsManager.LogFirebaseEvent(SdkKeys.Event.AppReviewSubmit, values);
        if (_rateValue > 3)
        {
            yield return null;
            try
            {
                MobileServices.Browser.Open(StorePageUrl);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Not being able to open the store must not keep the popup open.
            }
        }
        ShowMessage(2);
        yield return new WaitForSecondsRealtime(0.5f);
        _submitting = null;
        Hide(_rateValue);
    }
}

internal static class RectExtensions
{
    public static RectTransform RectTransform(this Component component) => (RectTransform)component.Transform;
}
