using EchoEngine;

namespace EchoZoo.Services;

/// <summary>
/// Stand-in consent platform. The state before the player answers comes from <see cref="ServiceSettings"/>; when a
/// form is required it is drawn in the window as a modal (agree / do not agree) and the answer is kept in the
/// preferences, so later runs find consent obtained. Adverts may be requested when consent is not required, or
/// was obtained with "agree", or the user was tagged as under the age of consent (limited adverts only).
/// </summary>
public sealed class LocalConsentPlatform : IConsentPlatform
{
    /// <summary>Preference holding the player's answer: 1 agreed, 0 did not agree.</summary>
    public const string AnswerKey = "services_consent_answer";

    private const string Service = "consent";
    private readonly object _gate = new();
    private bool _underAge;
    private Action<string?>? _pendingForm;
    private ConsentFormView? _view;

    /// <inheritdoc />
    public bool IsFormShowing
    {
        get { lock (_gate) return _pendingForm is not null; }
    }

    /// <inheritdoc />
    public ConsentStatus Status
    {
        get
        {
            if (Preferences.HasKey(AnswerKey)) return ConsentStatus.Obtained;
            lock (_gate) if (_underAge) return ConsentStatus.NotRequired;
            return ServiceSettings.Current.ConsentStatus;
        }
    }

    /// <inheritdoc />
    public bool CanRequestAds
    {
        get
        {
            if (Preferences.HasKey(AnswerKey)) return Preferences.GetInt(AnswerKey) == 1;
            return Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;
        }
    }

    /// <inheritdoc />
    public bool IsPrivacyOptionsRequired => Preferences.HasKey(AnswerKey) || Status == ConsentStatus.Required;

    /// <inheritdoc />
    public void RequestInfoUpdate(ConsentRequest request, Action<string?> onDone)
    {
        lock (_gate) _underAge = request.TagForUnderAgeOfConsent;
        ServiceJournal.Record(Service, "request_info_update",
        [
            new("under_age_of_consent", request.TagForUnderAgeOfConsent), new("debug_geography_eea", request.DebugGeographyEea),
            new("test_devices", request.TestDeviceIds.Count),
        ]);
        ServiceCalls.Answer(CallKinds.ConsentUpdate, () => onDone(null), message => onDone(message));
    }

    /// <inheritdoc />
    public void LoadAndShowFormIfRequired(Action<string?> onDismissed)
    {
        ServiceJournal.Record(Service, "load_and_show_form");
        ServiceCalls.Answer(CallKinds.ConsentForm, () =>
        {
            if (Status != ConsentStatus.Required) onDismissed(null);
            else ShowForm(onDismissed);
        }, message => onDismissed(message));
    }

    /// <inheritdoc />
    public void ShowPrivacyOptionsForm(Action<string?> onDismissed)
    {
        ServiceJournal.Record(Service, "show_privacy_options_form");
        ServiceCalls.Answer(CallKinds.ConsentPrivacyForm, () => ShowForm(onDismissed), message => onDismissed(message));
    }

    /// <summary>The player's answer to the form on screen (the form's buttons call it; tests may too).</summary>
    public void Answer(bool agree)
    {
        Action<string?>? callback;
        lock (_gate)
        {
            callback = _pendingForm;
            _pendingForm = null;
        }
        if (callback is null) return;
        Preferences.SetInt(AnswerKey, agree ? 1 : 0);
        Preferences.Save();
        ServiceJournal.Record(Service, "form_answer", [new("agree", agree)]);
        MainThread.Post(CloseView);
        ServiceCalls.Later(0, () => callback(null));
    }

    private void ShowForm(Action<string?> onDismissed)
    {
        lock (_gate) _pendingForm = onDismissed;
        MainThread.Post(() =>
        {
            if (!IsFormShowing) return;
            CloseView();
            _view = ConsentFormView.Open(this);
        });
    }

    private void CloseView()
    {
        if (_view is { IsDestroyed: false }) EngineObject.Destroy(_view.SceneObject);
        _view = null;
    }
}
