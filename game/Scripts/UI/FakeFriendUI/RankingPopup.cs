using EchoEngine;
using Vessom.Bindings;

/// <summary>
/// The simulated leaderboard: the three best rows on a podium and every other row in a virtual list. It rebuilds
/// the ranking once a day (and then resets the day's three visits), redraws the casual rows on every opening and
/// opens the list on the player's own row.
/// </summary>
public class RankingPopup : Behaviour
{
    public const float RebuildPeriod = 86400f;

    public enum DataMode
    {
        Observable = 0,
        PlainList = 1,
    }

    public VirtualRecycleViewAdapter<FriendUIData, FakeFriendItem>? Adapter;
    public ObservableCollection<FriendUIData> PlayersObs = new();
    public List<FriendUIData> _playersList = new();
    public List<FakeFriendItem> _top3Items = new();
    public Button? _closeBtn;
    public DataMode Mode = DataMode.Observable;
    public int _myRank = -1;
    public FriendUIData _myPlayerData;
    public List<FriendUIData> _top3 = new();
    public List<FriendUIData> _otherPlayers = new();

    private bool _firstActivationDone;

    public static RankingPopup? Current { get; set; }

    /// <summary>The player's own row as handed to the builder.</summary>
    public static FriendUIData PlayerRow => new("Wendo", 2500, "3", 2, true);

    protected override void OnCreate() => _closeBtn?.OnClick.AddListener(Hide);

    public void Show()
    {
        SceneObject.SetActive(true);
        _myPlayerData = PlayerRow;
        SimplePrefsList.CheckTime(GAMEKEY.LAST_TIME_REBUILD_RAKING_KEY, RebuildPeriod, out _, out bool due);
        if (due)
        {
            Preferences.SetInt(GAMEKEY.STEAL_COUNT_KEY, FakeFriendItem.VisitsPerDay);
            ReloadRanking(_myPlayerData);
            SimplePrefsList.SaveTime(GAMEKEY.LAST_TIME_REBUILD_RAKING_KEY);
        }
        else UpdateUI();
        Adapter?.JumpTo(PlayerListIndex(_myRank), JumpPosition.Top, 0.3f, Ease.OutSine);
    }

    /// <summary>The first activation in a run: a fresh source and a pro advance, as the popup is made.</summary>
    protected override void OnStart()
    {
        if (_firstActivationDone || Adapter is null) return;
        _firstActivationDone = true;
        PlayersObs = new ObservableCollection<FriendUIData>();
        _playersList = new List<FriendUIData>();
        FakeRankingBuilder.BuildProPlayerData();
        ReloadRanking(_myPlayerData);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// The list's row of a 1-based rank: the list starts at the fourth place, the first three stand on the podium
    /// (a podium rank or none opens the list at its top).
    /// </summary>
    public static int PlayerListIndex(int rank) => Math.Max(0, rank - 4);

    public void ReloadRanking(FriendUIData myPlayerData)
    {
        _myPlayerData = myPlayerData;
        RefreshData(FakeRankingBuilder.BuildFullRankingWithPlayer(_myPlayerData, out _myRank));
    }

    public void UpdateUI() => RefreshData(FakeRankingBuilder.GetCurrentRankingWithoutUpdate(_myPlayerData, out _myRank));

    public void RefreshData(List<FriendUIData> fullList)
    {
        _top3 = FakeRankingBuilder.GetTop3Players(fullList);
        _otherPlayers = FakeRankingBuilder.GetBottomPlayersWithoutTop3(fullList);
        PlayersObs.Clear();
        _playersList.Clear();
        foreach (var row in _otherPlayers)
        {
            PlayersObs.Add(row);
            _playersList.Add(row);
        }
        for (int i = 0; i < _top3.Count && i < _top3Items.Count; i++) _top3Items[i].SetData(_top3[i], i);
        SetMode(Mode);
    }

    public void SetMode(DataMode mode)
    {
        Mode = mode;
        if (Adapter is null) return;
        if (mode == DataMode.PlainList) Adapter.SetData(_playersList);
        else Adapter.SetSource(PlayersObs);
    }

    public int GetMyRank() => _myRank;

    public List<FriendUIData> GetTop3() => FakeRankingBuilder.GetTop3Players(_playersList);

    public List<FriendUIData> GetOtherPlayers() => FakeRankingBuilder.GetBottomPlayersWithoutTop3(_playersList);
}
