using BenchmarkDotNet.Attributes;
using EchoEngine;

namespace EchoZoo.Bench.Game;

/// <summary>
/// The simulated ranking: building the full ranking of 101 rows (ten stored pros advanced, ninety casual rows, the
/// player placed), and opening the ranking popup (rebuild, podium, list bound and its visible rows drawn).
/// </summary>
[MemoryDiagnoser]
public class RankingBenchmark
{
    private HeadlessHost? _host;
    private RankingPopup? _popup;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        Resources.AddRoot(Path.Combine(AppContext.BaseDirectory, "Content"));
        FakeRankingBuilder.BuildProPlayerData();
        HudBuilder.Build(out var hud);
        _popup = RankingPopupBuilder.Build(hud);
        _popup.Show();
        _host.Step(2);
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark]
    public int BuildFullRanking() => FakeRankingBuilder.BuildFullRankingWithPlayer(RankingPopup.PlayerRow, out _).Count;

    [Benchmark]
    public int OpenPopup()
    {
        _popup!.Hide();
        // Due again: every opening pays the daily rebuild, the dearer road.
        Preferences.DeleteKey(SimplePrefsList.GetTimeKey(GAMEKEY.LAST_TIME_REBUILD_RAKING_KEY));
        _popup.Show();
        _host!.Step();
        return _popup.GetMyRank();
    }
}
