/*
 * Checks the fake friend ranking: ten stored pro rows, ninety casual rows, and one table that
 * merges them with the player. The first BuildProPlayerData call creates and saves the pros and
 * later calls advance the saved ones, so results depend on the order of those calls and on the
 * rows and built flag kept in Preferences. The seeded tests set Random first, which keeps a
 * failure repeatable. AssertProRules holds the rules a pro list must meet after creation, after an
 * advance and after recovery from damaged data.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Friends;

public class RankingBuilderTests : GameTest
{
    private static readonly FriendUIData Me = new("Wendo", 2500, "3", 2, true);

    public static TheoryData<int> Seeds => new() { 1, 7, 42, 1234, 99999 };

    /// <summary>
    /// Requires the top three to be exactly Quillamor, Mobrisa and the best of the other eight
    /// rows, in descending order of hearts. Mobrisa must stay strictly below Quillamor, so 9500
    /// against 9500 fails.
    /// </summary>
    private static void AssertProRules(List<FriendUIData> pro)
    {
        Assert.Equal(10, pro.Count);
        var q = pro.Single(r => r.name == FakeRankingBuilder.Quillamor);
        var m = pro.Single(r => r.name == FakeRankingBuilder.Mobrisa);
        Assert.InRange(q.totalHeart, 9000, 10000);
        Assert.InRange(m.totalHeart, 8800, 9900);
        Assert.True(m.totalHeart < q.totalHeart);
        // Sorting by a bool puts false first, so Quillamor comes before Mobrisa here whichever of
        // them ranks higher; the comparison fails when one of them is missing from the first
        // three.
        Assert.Equal(new[] { FakeRankingBuilder.Quillamor, FakeRankingBuilder.Mobrisa },
            pro.Take(3).Select(r => r.name).Where(n => n is FakeRankingBuilder.Quillamor or FakeRankingBuilder.Mobrisa).OrderBy(n => n == FakeRankingBuilder.Mobrisa));
        Assert.Equal(pro.Take(3).OrderByDescending(r => r.totalHeart).Select(r => r.name), pro.Take(3).Select(r => r.name));
        var best = pro.Where(r => r.name is not FakeRankingBuilder.Quillamor and not FakeRankingBuilder.Mobrisa).MaxBy(r => r.totalHeart);
        Assert.Contains(best, pro.Take(3));
        Assert.All(pro, r => Assert.InRange(r.totalHeart, 0, FakeRankingBuilder.MaxProHeart));
        Assert.All(pro, r => Assert.False(r.isPlayer));
    }

    [Fact]
    public void Forcing_the_two_special_names_up_moves_only_their_first_rows_and_keeps_every_other_row()
    {
        Random.InitState(5);
        // Hearts fall down the list, so the special rows start at indexes 1 and 3. They move to 0
        // and 1, Ada slides from 0 to 2, Bo from 2 to 3, and the second Quillamor row stays at 4.
        var list = new List<FriendUIData>
        {
            new("Ada", 8000, "1", 0, false),
            new(FakeRankingBuilder.Quillamor, 7000, "2", 1, false),
            new("Bo", 6000, "3", 2, false),
            new(FakeRankingBuilder.Mobrisa, 5000, "4", 3, false),
            new(FakeRankingBuilder.Quillamor, 4000, "5", 4, false), // a second row of that name
            new("Cy", 3000, "6", 5, false),
        };

        FakeRankingBuilder.ForceTwoNamesAlwaysTop3(ref list);

        Assert.Equal(6, list.Count);
        Assert.Equal(new[] { FakeRankingBuilder.Quillamor, FakeRankingBuilder.Mobrisa, "Ada" }, list.Take(3).Select(r => r.name));
        Assert.Equal(new[] { "Bo", FakeRankingBuilder.Quillamor, "Cy" }, list.Skip(3).Select(r => r.name));
        Assert.Equal(4000, list[4].totalHeart);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void First_build_creates_and_stores_ten_pros_with_the_two_special_names_in_the_top_three(int seed)
    {
        Random.InitState(seed);
        var pro = FakeRankingBuilder.BuildProPlayerData();

        AssertProRules(pro);
        Assert.Equal(1, Preferences.GetInt(FakeRankingBuilder.KEY_PRO_PLAYERS_BUILT));
        Assert.Equal(pro, FakeRankingBuilder.LoadProPlayers());
        Assert.Equal(Enumerable.Range(0, 10), pro.Select(r => r.world).OrderBy(w => w));
        Assert.All(pro, r => Assert.InRange(int.Parse(r.avatar), 0, 11));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_advance_keeps_the_caps_the_floor_and_the_top_three_rule(int seed)
    {
        Random.InitState(seed);
        var first = FakeRankingBuilder.BuildProPlayerData();
        List<FriendUIData> pro = first;
        for (int i = 0; i < 60; i++)
        {
            // Rows can change places in an advance, so the old hearts are looked up by name; a
            // repeated name would make ToDictionary throw.
            var before = pro.ToDictionary(r => r.name, r => r.totalHeart);
            pro = FakeRankingBuilder.BuildProPlayerData();
            AssertProRules(pro);
            Assert.All(pro, r => Assert.InRange(r.totalHeart, FakeRankingBuilder.MinProHeart, FakeRankingBuilder.MaxProHeart));
            // A row may lose hearts only above 8800, and then not past it: 9500 may drop to 8800
            // but not to 8799, while a row at 5000 may not drop at all.
            Assert.All(pro, r => Assert.True(r.totalHeart >= Math.Min(before[r.name], 8800)));
        }
        Assert.Equal(pro, FakeRankingBuilder.GetProPlayerData());
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_player_lands_at_55_to_80_percent_between_its_neighbours_pulled_a_quarter_toward_its_hearts(int seed)
    {
        Random.InitState(seed);
        var pro = FakeRankingBuilder.BuildProPlayerData();
        for (int run = 0; run < 20; run++)
        {
            var casual = FakeRankingBuilder.BuildCasualPlayerData90();
            Assert.Equal(90, casual.Count);
            var others = pro.Concat(casual).OrderByDescending(r => r.totalHeart).ToList();
            var ranking = FakeRankingBuilder.BuildRankingWithPlayer(pro, casual, Me, out int rank);

            Assert.Equal(101, ranking.Count);
            Assert.True(ranking[rank - 1].isPlayer);
            Assert.Equal(ranking.OrderByDescending(r => r.totalHeart).ToList(), ranking);
            int hearts = ranking[rank - 1].totalHeart;
            // The player goes below rows with equal hearts, which can carry it past 80. Drawn
            // level with the 80th of the other rows it ranks 81, or 83 if three rows from there on
            // share that value.
            Assert.InRange(rank, 55, 80 + others.Count(r => r.totalHeart == hearts));
            // In the check below, k is the index of the lower neighbour: 54 is the 55th row and 79
            // the 80th. One matching gap is enough, since the builder does not report which gap it
            // drew.
            Assert.True(rank >= 55);
            // Between the hearts of some row of the 55..80 band and the one above it.
            Assert.Contains(Enumerable.Range(54, 26), k => hearts >= Math.Min(others[k - 1].totalHeart, others[k].totalHeart)
                && hearts <= Math.Max(others[k - 1].totalHeart, others[k].totalHeart));
        }
    }

    // Rows 10 hearts apart: the player's value falls in the gap between two neighbours; its own hearts pull it a
    // quarter of the way (to the gap's top for a huge total, its bottom for a tiny one, unpulled for none).
    // (player's hearts, pulled onto a neighbour's value; ranks the player can take)
    [Theory]
    [InlineData(0, false, 55, 81)]
    [InlineData(-40, false, 55, 81)]
    [InlineData(1_000_000, true, 55, 80)]  // onto the upper neighbour: right after it
    [InlineData(1, true, 56, 81)]          // onto the lower neighbour: right after it
    public void The_drawn_value_is_pulled_toward_the_players_hearts_and_clamped_into_the_gap(int mine, bool onNeighbour,
        int best, int worst)
    {
        // Hearts run from 10000 down to 9010. In the highest gap the neighbours hold 9470 and
        // 9460: a value between them, or pulled up to 9470, ranks 55, and 9460 ranks 56. In the
        // lowest gap, 9220 to 9210, the same cases give 80 and 81.
        var rows = Enumerable.Range(0, 100).Select(i => new FriendUIData($"R{i}", 10000 - i * 10, "0", -1, false)).ToList();
        Random.InitState(11);
        for (int run = 0; run < 30; run++)
        {
            var ranking = FakeRankingBuilder.BuildRankingWithPlayer(rows, null, Me with { totalHeart = mine }, out int rank);
            int got = ranking[rank - 1].totalHeart;
            // The rows hold multiples of 10, so a remainder of 0 shows that the value was clamped
            // onto a neighbour.
            if (onNeighbour) Assert.Equal(0, got % 10);
            Assert.InRange(rank, best, worst);
        }
    }

    [Fact]
    public void Equal_hearts_rank_pros_before_casuals_and_the_player_last()
    {
        var pro = Enumerable.Range(0, 10).Select(i => new FriendUIData($"P{i}", 700, "1", i, false)).ToList();
        var casual = Enumerable.Range(0, 90).Select(i => new FriendUIData($"C{i}", 700, "1", -1, false)).ToList();
        // The gap is 700 to 700 wherever it is drawn, so the pull toward the player's 2500 hearts
        // is clamped away and the player lands at 700, below a hundred equal rows.
        var ranking = FakeRankingBuilder.BuildRankingWithPlayer(pro, casual, Me, out int rank);
        Assert.Equal(101, rank);
        Assert.Equal(pro.Concat(casual).Select(r => r.name).Append("Wendo"), ranking.Select(r => r.name));
    }

    [Fact]
    public void Without_other_rows_the_player_is_first_with_no_negative_hearts()
    {
        // With no neighbours there is no gap to place the player in. Its -5 hearts come out as 0,
        // and a null list and an empty one are both accepted as no rows.
        var ranking = FakeRankingBuilder.BuildRankingWithPlayer(null, new List<FriendUIData>(), Me with { totalHeart = -5 }, out int rank);
        Assert.Equal(1, rank);
        Assert.Equal(0, Assert.Single(ranking).totalHeart);
    }

    [Fact]
    public void The_player_is_found_by_name_avatar_and_world_and_a_lookalike_above_wins()
    {
        // The second and third rows share name, avatar and world and differ only in hearts and
        // isPlayer. The lookup ignores isPlayer and returns the first match, rank 2, not the row
        // marked as the player at 3.
        var rows = new List<FriendUIData>
        {
            new("Ann", 9, "1", 0, false), new("Wendo", 8, "3", 2, false), new("Wendo", 7, "3", 2, true),
        };
        Assert.Equal(2, FakeRankingBuilder.GetPlayerRank(rows, "Wendo", "3", 2));
        Assert.Equal(-1, FakeRankingBuilder.GetPlayerRank(rows, "Wendo", "4", 2));
        Assert.Equal(-1, FakeRankingBuilder.GetPlayerRank(null, "Wendo", "3", 2));
        Assert.Equal(3, FakeRankingBuilder.GetTop3Players(rows).Count);
        Assert.Empty(FakeRankingBuilder.GetBottomPlayersWithoutTop3(rows));
        Assert.Empty(FakeRankingBuilder.GetTop3Players(null));
    }

    [Fact]
    public void Stored_rows_are_compact_json_in_field_order_and_read_back_equal()
    {
        var rows = new List<FriendUIData> { new("Ann", 9000, "4", 3, false) };
        FakeRankingBuilder.SaveProPlayers(rows);
        Assert.Equal("{\"list\":[{\"name\":\"Ann\",\"totalHeart\":9000,\"avatar\":\"4\",\"world\":3,\"isPlayer\":false}]}",
            Preferences.GetString(FakeRankingBuilder.KEY_PRO_PLAYERS_DATA));
        Assert.Equal(rows, FakeRankingBuilder.LoadProPlayers());
    }

    // (stored data text or null for none; the built flag) -> a fresh set of ten is created and stored
    [Theory]
    [InlineData(null, 1)]
    [InlineData("", 1)]
    [InlineData("{\"list\":[]}", 1)]
    [InlineData("not json {", 1)]
    [InlineData("{\"list\":[{\"name\":", 1)]
    [InlineData("[1,2]", 1)]
    public void Missing_empty_or_damaged_stored_rows_give_new_pros(string? stored, int built)
    {
        // The flag says in all but name that pros exist, so the builder has to notice from the
        // rows themselves that nothing usable is stored.
        Preferences.SetInt(FakeRankingBuilder.KEY_PRO_PLAYERS_BUILT, built);
        if (stored is not null) Preferences.SetString(FakeRankingBuilder.KEY_PRO_PLAYERS_DATA, stored);
        // Runs for the three damaged texts: loading them must give an empty list and not throw.
        if (stored is { Length: > 0 } && !stored.StartsWith("{\"list\":[]")) Assert.Empty(FakeRankingBuilder.LoadProPlayers());

        var pro = FakeRankingBuilder.BuildProPlayerData();

        AssertProRules(pro);
        Assert.Equal(pro, FakeRankingBuilder.LoadProPlayers());
        Assert.DoesNotContain(Errors, e => e.Contains("Exception"));
    }

    [Fact]
    public void Casual_rows_follow_the_name_table_with_hearts_in_their_bands()
    {
        Random.InitState(5);
        var casual = FakeRankingBuilder.BuildCasualPlayerData90();
        Assert.Equal(FakeRankingBuilder.fakeRankingNames90.OrderBy(n => n), casual.Select(r => r.name).OrderBy(n => n));
        Assert.All(casual, r => Assert.InRange(r.totalHeart, 20, 5199));
        Assert.All(casual, r => Assert.Equal(-1, r.world));
        Assert.All(casual, r => Assert.InRange(int.Parse(r.avatar), 0, 19));
        Assert.Equal(90, FakeRankingBuilder.fakeRankingNames90.Distinct().Count());
        Assert.All(FakeRankingBuilder.fakeRankingNames90.Concat(FakeRankingBuilder.top10ProNames), n => Assert.DoesNotContain(",", n));
    }
}
