using System.Collections;
using EchoEngine;

namespace Vessom;

/// <summary>
/// Answers whether the device is online: the platform's reachability first, then echo requests to a short list of
/// addresses, tried in order, within a waiting budget of <see cref="Timeout"/> seconds of scaled time per check.
/// </summary>
public sealed class InternetChecker : Behaviour
{
    private const float WaitStep = 0.1f;

    private static readonly WaitForSeconds PingWait = new(WaitStep);

    [SerializeField]
    private List<string> _theListOfIPs = ["8.8.8.8", "google.com"];

    // Index of the address the latest check is pinging.
    private int _counter;

    /// <summary>
    /// Seconds one check may wait for answers, drawn down in steps of 0.1 s; the addresses after the first get what
    /// the earlier ones left. Every check starts again from this value. Set in the editor.
    /// </summary>
    public float Timeout;

    /// <summary>The addresses pinged, in order; settings.</summary>
    public IList<string> Addresses => _theListOfIPs;

    /// <summary>True when the platform reports any way of reaching the network.</summary>
    public bool IsConnected() => Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>
    /// Whether the device is online: false at once without reachability, otherwise whether one of the addresses
    /// answers within the budget. Completes on the main thread.
    /// </summary>
    public Task<bool> CheckNetwork() =>
        Application.InternetReachability is NetworkReachability.ReachableViaCarrierDataNetwork
            or NetworkReachability.ReachableViaLocalAreaNetwork
            ? CheckPing()
            : Task.FromResult(false);

    private Task<bool> CheckPing()
    {
        _counter = 0;
        // Each check owns its budget and position, so checks neither starve nor disturb one another.
        var check = new PingCheck(WaitSteps(Timeout));
        if (_theListOfIPs.Count == 0) check.Result.TrySetResult(false);
        else PingRoutine(check).Run();
        return check.Result.Task;
    }

    private IEnumerator PingRoutine(PingCheck check)
    {
        var ping = new Ping(_theListOfIPs[check.Counter] ?? "");
        while (!ping.IsDone && !ping.HasFailed && check.StepsLeft > 0)
        {
            check.StepsLeft--;
            yield return PingWait;
        }
        if (ping.IsDone)
        {
            check.Result.TrySetResult(true);
            yield break;
        }
        check.Counter++;
        _counter = check.Counter;
        if (check.Counter < _theListOfIPs.Count) PingRoutine(check).Run();
        else check.Result.TrySetResult(false);
    }

    // The number of 0.1 s waits a budget pays for, so that float steps cannot add a wait (2 s gives 20).
    private static int WaitSteps(float budget) =>
        budget <= 0f ? 0 : (int)Math.Ceiling(budget / WaitStep - 1e-4);

    private sealed class PingCheck
    {
        public PingCheck(int steps) => StepsLeft = steps;

        public int Counter;
        public int StepsLeft;
        public readonly TaskCompletionSource<bool> Result = new();
    }
}
