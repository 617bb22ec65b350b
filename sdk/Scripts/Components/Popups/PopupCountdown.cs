/// <summary>
/// The consent popups' auto-close countdown: restarted by the player's actions, its shown seconds refreshed every
/// <see cref="RefreshInterval"/>, stopped when it runs out.
/// </summary>
internal struct PopupCountdown
{
    public const float RefreshInterval = 0.5f;

    private float _untilRefresh;

    public float SecondsLeft { get; private set; }

    public bool IsRunning { get; set; }

    public void Restart(float seconds)
    {
        SecondsLeft = seconds;
        _untilRefresh = RefreshInterval;
    }

    /// <summary>Runs on by <paramref name="delta"/> seconds if running: whether the shown seconds are due a
    /// refresh, and whether the countdown ran out (which stops it).</summary>
    public (bool Refresh, bool RanOut) Advance(float delta)
    {
        if (!IsRunning) return (false, false);
        SecondsLeft -= delta;
        _untilRefresh -= delta;
        bool refresh = _untilRefresh <= 0;
        if (refresh) _untilRefresh = RefreshInterval;
        bool ranOut = SecondsLeft <= 0;
        if (ranOut) IsRunning = false;
        return (refresh, ranOut);
    }
}
