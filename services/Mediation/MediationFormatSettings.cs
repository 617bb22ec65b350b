namespace EchoZoo.Services;

/// <summary>How the local mediation service behaves for one format.</summary>
public sealed class MediationFormatSettings
{
    /// <summary>Share of load requests that fill, 0..1.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>Seconds from a load request to its answer.</summary>
    public double LoadLatency { get; set; } = 0.15;

    public MediationLoadOutcome LoadOutcome { get; set; } = MediationLoadOutcome.Fill;
    public string FailMessage { get; set; } = "Network error";

    public MediationShowOutcome ShowOutcome { get; set; } = MediationShowOutcome.Display;
    public string ShowFailMessage { get; set; } = "Failed to display ad";

    /// <summary>Seconds a full-screen advert counts down before its close button (and its reward) come.</summary>
    public double Countdown { get; set; } = 5.0;

    /// <summary>
    /// Closes a full-screen advert by itself this many seconds after its countdown; negative waits for the close
    /// button. Headless runs close at the end of the countdown, unless the adverts are drawn there too.
    /// </summary>
    public double AutoClose { get; set; } = -1.0;

    /// <summary>Seconds between refreshes of a banner or MREC view that refreshes by itself; 0 switches it off.</summary>
    public double RefreshSeconds { get; set; }

    /// <summary>Made-up revenue in USD of one shown advert (a refreshed view counts once per refresh).</summary>
    public double Revenue { get; set; } = 0.002;

    public MediationFormatSettings Clone() => (MediationFormatSettings)MemberwiseClone();
}
