/*
 * Prepares the state shared by the window tests before each case and puts the advert layer back
 * afterwards. Static state is cleared first, then the scripted adverts are installed, then the
 * scene is built with no gold and stepped once, so derived tests start with a settled scene. The
 * properties are shortcuts into that scene, and the outcome of an advert is set through Ads before
 * a button is pressed.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Friends;

/// <summary>
/// Base of the collection and wardrobe tests: the shipped catalogues, the game database, the HUD with the friends'
/// windows and a recorded advert layer.
/// </summary>
public abstract class FriendsTest : GameTest
{
    protected FriendsTest()
    {
        AnimalManager.ResetForTests();
        // The singleton's private field is cleared by reflection, so an instance from an earlier
        // test isn't found again. Renaming the field makes this line throw.
        typeof(MonoSingleton<GameManager>).GetField("_instance",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.SetValue(null, null);
        GameData.HouseBonus = 0f;
        Ads = new ScriptedAds();
        GameAds.Current = Ads;
        (Built, UI, _) = FriendsScenes.Common(gold: 0);
        Host.Step();
    }

    protected FriendsHud Built { get; }

    protected UIManager UI { get; }

    protected ScriptedAds Ads { get; }

    protected static AnimalManager Animals => AnimalManager.Instance;

    protected CollectionView Collection => Built.Collection;

    protected CollectionCellsPanel Cells => Collection.CellsPanel!;

    protected CollectionDetailPanel Detail => Collection.DetailPanel!;

    public override void Dispose()
    {
        // The current advert layer is static, so it must be replaced or later tests would talk to
        // this one.
        GameAds.Current = new GameAds.NoAds();
        base.Dispose();
    }

    /// <summary>An advert layer whose rewarded adverts end as the test says, recording the placements.</summary>
    protected sealed class ScriptedAds : IGameAds
    {
        public List<string> Placements { get; } = new();
        public GameAdStatus Status { get; set; } = GameAdStatus.ShowOk;
        public bool Earned { get; set; } = true;
        public double LastIntersDisplayedTime => -99999d;
        public double LastRewardDisplayedTime => -99999d;
        public int InterstitialsShown => 0;
        /// <summary>
        /// Counts requests, including those that end without a reward.
        /// </summary>
        public int RewardedShown => Placements.Count;
        public double RemoteDouble(string key, double fallback) => fallback;
        public void ShowInterstitial(string placement, Action? onStart, float delay, Action<GameAdStatus> onDone) =>
            onDone(GameAdStatus.NotReady);

        public void ShowRewarded(string placement, Action<GameAdStatus, bool> onDone)
        {
            // Recorded before the callback, which runs synchronously: the caller's whole reaction
            // has finished when ShowRewarded returns.
            Placements.Add(placement);
            onDone(Status, Earned);
        }
    }
}
