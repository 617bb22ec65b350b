using EchoEngine;

namespace Vessom;

/// <summary>
/// Shared life cycle of the localised components: they refresh on start and on "UpdateLanguage" (also while
/// disabled), and when enabled again after the language changed.
/// </summary>
public abstract class LocalizedBehaviour : Behaviour
{
    /// <summary>The localisation key.</summary>
    public string key = "";

    /// <summary>Whether the component refreshes before its first frame.</summary>
    public bool updateOnStart = true;

    /// <summary>The language the component last refreshed for on being enabled.</summary>
    public SystemLanguage lastLanguage;

    private ObserverManager? _subscribedTo;

    /// <summary>Stores the key and refreshes.</summary>
    public void SetKey(string newKey)
    {
        key = newKey;
        Refresh();
    }

    /// <summary>The localisation key.</summary>
    public string GetKey() => key;

    /// <summary>Refreshes; the callback of "UpdateLanguage".</summary>
    public void OnLanguageUpdate(object? data = null) => Refresh();

    protected override void OnEnable()
    {
        var localization = Main.Localization;
        if (!localization.IsAlive() || !localization!.IsSetDefaultLanguage) return;
        if (lastLanguage == localization.GetCurrentLanguage) return;
        lastLanguage = localization.GetCurrentLanguage;
        Refresh();
    }

    protected override void OnStart()
    {
        if (updateOnStart) Refresh();
        var observer = Main.Observer;
        if (!observer.IsAlive()) return;
        observer!.Add(KEY_OBSERVER.KEY_UPDATE_LANGUAGE, OnLanguageUpdate);
        _subscribedTo = observer;
    }

    protected override void OnDestroyed()
    {
        if (_subscribedTo.IsAlive()) _subscribedTo!.Remove(KEY_OBSERVER.KEY_UPDATE_LANGUAGE, OnLanguageUpdate);
        _subscribedTo = null;
    }

    private void Refresh()
    {
        var localization = Main.Localization;
        if (string.IsNullOrEmpty(key) || !localization.IsAlive()) return;
        Apply(localization!);
    }

    /// <summary>Shows the key's content of the current language.</summary>
    protected abstract void Apply(LocalizationManager localization);
}
