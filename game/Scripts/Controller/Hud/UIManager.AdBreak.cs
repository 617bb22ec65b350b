using EchoEngine;

public sealed partial class UIManager
{
    /// <summary>Starts the game's ad-break loop; the splash calls it once at the hand-over.</summary>
    public void StartAdBreak()
    {
        _isAdBreakRunning = true;
        if (_adBreakRoutine is not null) StopRoutine(_adBreakRoutine);
        _adBreakRoutine = StartRoutine(CoStartAdBreak());
    }

    /// <summary>Pauses (false) or resumes (true) the loop; full-screen views pause it while they are open.</summary>
    public void SetAdBreakStatus(bool running) => _isAdBreakRunning = running;

    /// <summary>Pushes the loop's next request to <paramref name="realTime"/> (seconds of real time).</summary>
    public void SetNextTimeCheckAdBreak(float realTime) => _nextTimeCheckAdBreak = realTime;

    public void ShowAdBreakDialog() => _adsBreakUI?.SetActive(true);

    public void HideAdBreakDialog()
    {
        if (_adsBreakUI is { ActiveSelf: true }) _adsBreakUI.SetActive(false);
    }

    private System.Collections.IEnumerator CoStartAdBreak()
    {
        _nextTimeCheckAdBreak = -99999f;
        var wait = new WaitForSeconds(AdBreakCheckInterval);
        while (true)
        {
            float now = Time.RealtimeSinceStartup;
            if (_isAdBreakRunning && now > _nextTimeCheckAdBreak)
            {
                _nextTimeCheckAdBreak = now + AdBreakRequestInterval;
                GlobalManager.ShowInterstitial("adbreak", true, null);
            }
            yield return wait;
        }
    }
}
