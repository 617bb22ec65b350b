/*
 * Replaces adverts and egg-opening views with doubles that a test can steer and read back. A
 * rewarded request is first noted in Placements; then it is either parked in Pending, while Hold
 * is set, or answered before the call returns from the Answers queue. RecordingOpener turns each
 * reward into a short line of text, so tests compare strings.
 */
namespace Game.Tests.EggSupport;

/// <summary>An advert layer whose rewarded adverts end the way the test says, and are counted.</summary>
public sealed class FakeAds : IGameAds
{
    /// <summary>
    /// Used up in order; once empty, each advert counts as shown and earned.
    /// </summary>
    public Queue<(GameAdStatus Status, bool Earned)> Answers { get; } = new();
    public List<string> Placements { get; } = new();
    /// <summary>
    /// The test invokes this itself to end a held advert. A second held request replaces the first.
    /// </summary>
    public Action<GameAdStatus, bool>? Pending;
    public bool Hold;

    public double LastIntersDisplayedTime => -99999d;
    public double LastRewardDisplayedTime => -99999d;
    public int InterstitialsShown => 0;
    /// <summary>
    /// Counts requests, so held and failed adverts are included.
    /// </summary>
    public int RewardedShown => Placements.Count;
    public double RemoteDouble(string key, double fallback) => fallback;

    /// <summary>
    /// Reports NotReady at once and never calls onStart.
    /// </summary>
    public void ShowInterstitial(string placement, Action? onStart, float delay, Action<GameAdStatus> onDone) =>
        onDone(GameAdStatus.NotReady);

    public void ShowRewarded(string placement, Action<GameAdStatus, bool> onDone)
    {
        Placements.Add(placement);
        if (Hold)
        {
            Pending = onDone;
            return;
        }
        var (status, earned) = Answers.Count > 0 ? Answers.Dequeue() : (GameAdStatus.ShowOk, true);
        onDone(status, earned);
    }
}

/// <summary>An egg opener that records what it was asked to open instead of showing views.</summary>
public sealed class RecordingOpener : EggOpening
{
    public List<string> Opened { get; } = new();

    public override void OpenAnimalEgg(AnimalEggConfig.EggRewardData reward) => Opened.Add($"animal {reward.AnimalId}");

    public override void OpenShopEgg(AnimalEggConfig.EggRewardData reward) =>
        Opened.Add($"shop {reward.EggType} {reward.AnimalId}");

    public override void OpenCoinEgg(AnimalEggConfig.CoinRewardData reward, EchoEngine.Transform fallback) =>
        Opened.Add($"coins {reward.CoinAmount}");
}
