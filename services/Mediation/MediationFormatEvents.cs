/*
 * Pairs each advert event with an internal raise method, so other assemblies can subscribe but not
 * fire. A raise runs the handlers one after another on the calling thread and returns when the
 * last is done; choosing the thread and the order of notifications is left to the caller.
 */
namespace EchoZoo.Services;

/// <summary>
/// The notifications of one format. They may be raised on a worker of the services' scheduler, never on the caller's
/// thread inside a call.
/// </summary>
public sealed class MediationFormatEvents
{
    public event Action<string, MediationAdInfo>? Loaded;
    public event Action<string, MediationErrorInfo>? LoadFailed;
    public event Action<string, MediationAdInfo>? Displayed;
    /// <summary>
    /// Carries the advert's info beside the error, unlike LoadFailed, which has only the error to
    /// give.
    /// </summary>
    public event Action<string, MediationErrorInfo, MediationAdInfo>? DisplayFailed;
    public event Action<string, MediationAdInfo>? Clicked;
    public event Action<string, MediationAdInfo>? Hidden;
    public event Action<string, MediationAdInfo>? Expanded;
    public event Action<string, MediationAdInfo>? Collapsed;
    public event Action<string, MediationReward, MediationAdInfo>? ReceivedReward;
    public event Action<string, MediationAdInfo>? RevenuePaid;

    /// <summary>
    /// With no subscribers this does nothing. The delegate is read once, so a handler removed on
    /// another thread meanwhile causes no null call, though it may still run one last time. A
    /// handler that throws keeps the later ones from running, and its exception reaches the caller.
    /// </summary>
    internal void RaiseLoaded(string id, MediationAdInfo info) => Loaded?.Invoke(id, info);
    internal void RaiseLoadFailed(string id, MediationErrorInfo error) => LoadFailed?.Invoke(id, error);
    internal void RaiseDisplayed(string id, MediationAdInfo info) => Displayed?.Invoke(id, info);
    internal void RaiseDisplayFailed(string id, MediationErrorInfo error, MediationAdInfo info) => DisplayFailed?.Invoke(id, error, info);
    internal void RaiseClicked(string id, MediationAdInfo info) => Clicked?.Invoke(id, info);
    internal void RaiseHidden(string id, MediationAdInfo info) => Hidden?.Invoke(id, info);
    internal void RaiseExpanded(string id, MediationAdInfo info) => Expanded?.Invoke(id, info);
    internal void RaiseCollapsed(string id, MediationAdInfo info) => Collapsed?.Invoke(id, info);
    internal void RaiseReceivedReward(string id, MediationReward reward, MediationAdInfo info) => ReceivedReward?.Invoke(id, reward, info);
    internal void RaiseRevenuePaid(string id, MediationAdInfo info) => RevenuePaid?.Invoke(id, info);
}
