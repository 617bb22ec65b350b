namespace EchoZoo.Services;

/// <summary>The full-screen advert on screen: when it began, its countdown and whether it paid its reward.</summary>
public sealed class MediationFullScreenShow
{
    internal MediationFullScreenShow(MediationFormat format, string adUnitId, MediationAdInfo info, double startedAt,
        double countdown)
    {
        Format = format;
        AdUnitId = adUnitId;
        Info = info;
        StartedAt = startedAt;
        Countdown = countdown;
    }

    public MediationFormat Format { get; }
    public string AdUnitId { get; }
    public MediationAdInfo Info { get; }
    public double StartedAt { get; }
    public double Countdown { get; }
    public bool RewardGranted { get; internal set; }
    public int Clicks { get; internal set; }

    public bool IsRewarded => Format == MediationFormat.Rewarded;

    /// <summary>Whole seconds left of the countdown at the given time, 0 once it is over.</summary>
    public int SecondsLeft(double now) => (int)Math.Ceiling(Math.Max(0.0, Countdown - (now - StartedAt)));

    public bool IsCountdownOver(double now) => now - StartedAt >= Countdown;
}
