using System.Collections;
using System.Globalization;
using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>
/// Drives the list sample: fills both sources, switches between them, changes items, loads more rows near the end
/// and jumps, all from an on-screen debug overlay.
/// </summary>
public partial class ExampleListController : Behaviour
{
    /// <summary>Which source the list shows.</summary>
    public enum DataMode
    {
        /// <summary><see cref="PlayersObs"/>, followed by the list itself.</summary>
        Observable = 0,

        /// <summary>The plain list, with notify calls after each change.</summary>
        PlainList = 1,
    }

    /// <summary>The list this controller drives.</summary>
    public VirtualRecycleViewAdapter<PlayerDataa, PlayerItemView>? Adapter;

    /// <summary>Rows added per load.</summary>
    public int LazyLoadBatch = 50;

    /// <summary>Rows made at start and the most loading fills up to; 0 or less: no limit for loading.</summary>
    public int MaxModelItems;

    /// <summary>Seconds of a jump when the typed duration is unusable.</summary>
    public float JumpDurationDefault = 0.5f;

    /// <summary>Easing of every jump the sample makes.</summary>
    public Ease JumpEase = Ease.OutCubic;

    /// <summary>Source of the <see cref="DataMode.Observable"/> mode.</summary>
    public ObservableCollection<PlayerDataa> PlayersObs = new();

    private List<PlayerDataa> _playersList = new();

    /// <summary>Which source the list shows.</summary>
    public DataMode Mode = DataMode.Observable;

    private bool isLoadingMore;

    private float _fps;
    private int _frameCount;
    private float _dtAccum;

    /// <summary>Rows in the current mode's source.</summary>
    internal int Count => Mode == DataMode.Observable ? PlayersObs.Count : _playersList.Count;

    internal List<PlayerDataa> PlayersList => _playersList;

    internal bool IsLoadingMore => isLoadingMore;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (Adapter is null)
        {
            Log.Error("Adapter not assigned", this);
            return;
        }
        PlayersObs = new ObservableCollection<PlayerDataa>();
        _playersList = new List<PlayerDataa>();
        for (int id = 0; id < MaxModelItems; id++)
        {
            var player = GenerateRandomPlayer(id);
            PlayersObs.Add(player);
            _playersList.Add(player);
        }
        SetMode(Mode);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _frameCount++;
        _dtAccum += Time.UnscaledDeltaTime;
        if (_dtAccum >= 1f)
        {
            _fps = _frameCount / _dtAccum;
            _frameCount = 0;
            _dtAccum = 0f;
        }
        if (isLoadingMore || Adapter is null || !Adapter.IsNearEnd(0.92f)) return;
        if (MaxModelItems <= 0 || Count < MaxModelItems) StartRoutine(LoadMore());
    }

    /// <summary>Shows the source of <paramref name="mode"/>.</summary>
    public void SetMode(DataMode mode)
    {
        Mode = mode;
        if (Adapter is null) return;
        if (mode == DataMode.PlainList) Adapter.SetData(_playersList);
        else Adapter.SetSource(PlayersObs);
    }

    /// <summary>A player named after <paramref name="id"/> with a random score from 0 to 9998.</summary>
    public static PlayerDataa GenerateRandomPlayer(int id) => new()
    {
        Name = string.Format(CultureInfo.InvariantCulture, "Player {0}", id),
        Score = Random.Range(0, 9999),
    };

    private IEnumerator LoadMore()
    {
        isLoadingMore = true;
        yield return null;
        int n = Count;
        int batch = LazyLoadBatch;
        if (MaxModelItems > 0) batch = Math.Min(batch, MaxModelItems - n);
        if (batch > 0)
        {
            for (int id = n; id < n + batch; id++) AddToSource(GenerateRandomPlayer(id));
            yield return null;
        }
        isLoadingMore = false;
    }

    private void AddToSource(PlayerDataa player)
    {
        if (Mode == DataMode.Observable)
        {
            PlayersObs.Add(player);
            return;
        }
        _playersList.Add(player);
        Adapter?.NotifyItemInserted(_playersList.Count - 1);
    }

    /// <summary>The sample's own jump: the row, clamped to the list, to the viewport's centre.</summary>
    public void JumpToIndex(int index)
    {
        if (Adapter is null) return;
        Adapter.JumpTo(Math.Clamp(index, 0, Math.Max(0, Count - 1)), JumpPosition.Center, JumpDurationDefault, JumpEase);
    }

    /// <summary>The typed duration when it is a number of seconds not below 0, else <see cref="JumpDurationDefault"/>.</summary>
    public float ParseDurationOrDefault(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds >= 0f && float.IsFinite(seconds)
            ? seconds
            : JumpDurationDefault;

    /// <summary>The overlay's viewport-position choice: 2 bottom, 1 centre, anything else top.</summary>
    public static JumpPosition ViewportPosToJumpPosition(int option) => option switch
    {
        2 => JumpPosition.Bottom,
        1 => JumpPosition.Center,
        _ => JumpPosition.Top,
    };
}
