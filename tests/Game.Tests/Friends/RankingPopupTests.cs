/*
 * Drives the ranking popup frame by frame, with the HUD and popup built in the constructor. The
 * first Show in a run rebuilds the ranking, advances stored pros, resets the visits and stamps the
 * time; a second Show the same day keeps pros and visits and redraws the other rows. Tests read
 * the outcome from the popup's own lists, from its podium and row views and from Preferences, and
 * step the host after Show so that the views are filled before they are checked.
 */
using EchoEngine;

namespace Game.Tests.Friends;

public class RankingPopupTests : FriendsTest
{
    private readonly RankingPopup _popup;

    public RankingPopupTests()
    {
        var canvas = HudBuilder.Build(out var hud);
        Assert.NotNull(canvas);
        _popup = RankingPopupBuilder.Build(hud);
        Host.Step();
    }

    private static int ProHeartTotal() => FakeRankingBuilder.LoadProPlayers().Sum(r => r.totalHeart);

    private List<FakeFriendItem> VisibleRows() =>
        _popup.Adapter!.GetComponentsInChildren<FakeFriendItem>().Where(v => v.SceneObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// Takes the lowest and highest y of the world corners, so the answer does not rest on the
    /// order in which the corners are listed.
    /// </summary>
    private static (float Bottom, float Top) Span(Component part)
    {
        var corners = new Vector3[4];
        ((RectTransform)part.Transform).GetWorldCorners(corners);
        return (corners.Min(c => c.y), corners.Max(c => c.y));
    }

    [Fact]
    public void Each_podium_place_shows_its_hearts_clear_of_its_buttons()
    {
        _popup.Show();
        Host.Step(2);
        foreach (var place in _popup._top3Items)
        {
            var hearts = Span(place._score!);
            var like = Span(place._likeBtn!);
            Assert.True(hearts.Bottom >= like.Top, $"{place.SceneObject.Name}: hearts {hearts} over the like button {like}");
        }
    }

    [Fact]
    public void The_list_opens_on_the_player_s_row_and_a_wheel_notch_scrolls_a_row()
    {
        // Opened, closed and opened again, so the check also covers a list that already holds rows
        // and a scroll position; one second gives the second opening time to settle.
        _popup.Show();
        Host.Step(2);
        _popup.Hide();
        Host.Step();
        _popup.Show();
        Host.StepSeconds(1f);

        var list = Span(_popup.Adapter!.GetComponentInParent<ScrollRect>()!.Viewport!);
        var mine = VisibleRows().Single(r => r.Data.isPlayer);
        var row = Span(mine);
        Assert.InRange(row.Top, list.Bottom, list.Top + 1f);
        Assert.InRange(row.Bottom, list.Bottom - 1f, list.Top);
        // At the top of the list, under the rows above it.
        Assert.True(list.Top - row.Top < RankingPopupBuilder.RowHeight, $"the player's row is {list.Top - row.Top} below the top");

        var corners = new Vector3[4];
        ((RectTransform)_popup.Adapter.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre. The pointer must
        // rest over the list for the wheel to reach it.
        var middle = RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) * 0.5f);
        float before = Span(mine).Top;
        Host.Input.MoveMouse(middle.x, middle.y).Scroll(new Vector2(0f, -1f));
        Host.Step(3);
        float moved = Span(mine).Top - before;
        Assert.True(Math.Abs(moved) >= RankingPopupBuilder.RowHeight * 0.9f, $"a notch moved the list {moved}");
    }

    [Fact]
    public void The_first_opening_rebuilds_resets_the_visits_stamps_the_day_and_fills_podium_and_list()
    {
        // A value below zero shows that the reset writes 3 outright; adding 3 would give -1.
        Preferences.SetInt(GAMEKEY.STEAL_COUNT_KEY, -4);
        _popup.Show();
        Host.Step(2);

        Assert.Equal(3, Preferences.GetInt(GAMEKEY.STEAL_COUNT_KEY));
        Assert.True(SimplePrefsList.HasTimeKey(GAMEKEY.LAST_TIME_REBUILD_RAKING_KEY));
        Assert.Equal(3, _popup._top3.Count);
        Assert.Equal(98, _popup._otherPlayers.Count);
        Assert.Equal(98, _popup.PlayersObs.Count);
        Assert.Equal(_popup._top3.Select(r => r.name), _popup._top3Items.Select(i => i.Data.name));
        AssertPlayerRanked();
        Assert.NotEmpty(VisibleRows());
        Assert.Contains(new[] { FakeRankingBuilder.Quillamor, FakeRankingBuilder.Mobrisa }, n => _popup._top3.Any(r => r.name == n));
    }

    // The rank names the player's own row: everyone above has at least its hearts, everyone below fewer, and it
    // lies in the lower part of the table where the player is placed (55 % down or lower).
    private void AssertPlayerRanked()
    {
        // Podium and list joined give the whole table, so index rank - 1 must be the player's row.
        var shown = _popup._top3.Concat(_popup._otherPlayers).ToList();
        Assert.Equal(101, shown.Count);
        int rank = _popup.GetMyRank();
        Assert.InRange(rank, 55, 101);
        var me = shown[rank - 1];
        Assert.True(me.isPlayer);
        Assert.Equal(RankingPopup.PlayerRow.name, me.name);
        Assert.All(shown.Take(rank - 1), r => Assert.True(r.totalHeart >= me.totalHeart, $"{r.name} above with fewer hearts"));
        Assert.All(shown.Skip(rank), r => Assert.True(r.totalHeart < me.totalHeart, $"{r.name} below with as many hearts"));
    }

    /// <summary>Every draw is the lowest its range allows.</summary>
    private sealed class LowestDraws : IRandomSource
    {
        public float NextFloat01Inclusive() => 0f;
        public int NextInt(int minInclusive, int maxExclusive) => minInclusive;
    }

    [Fact]
    public void The_first_opening_in_a_run_advances_the_stored_pro_players_three_times()
    {
        // Stored rows far apart keep their order, so each advance adds the lowest step of the row's place.
        var names = FakeRankingBuilder.top10ProNames.Where(n => n is not (FakeRankingBuilder.Quillamor or FakeRankingBuilder.Mobrisa));
        // Hearts are 9500 and 9200, then 8000 downward in steps of 500. With the lowest draws,
        // three advances add at most 48 to a row outside the special two, far less than the gaps,
        // so no row changes place.
        var stored = new List<FriendUIData>
        {
            new(FakeRankingBuilder.Quillamor, 9500, "0", 0, false),
            new(FakeRankingBuilder.Mobrisa, 9200, "1", 1, false),
        };
        stored.AddRange(names.Select((n, i) => new FriendUIData(n, 8000 - 500 * i, "2", 2, false)));
        FakeRankingBuilder.SaveProPlayers(stored);
        // With the flag set, the builder advances these rows instead of creating new ones.
        Preferences.SetInt(FakeRankingBuilder.KEY_PRO_PLAYERS_BUILT, 1);
        Random.Generator = new LowestDraws();
        try
        {
            _popup.Show();
            Host.Step(2);
        }
        finally
        {
            // Random.Generator is shared state, so it is cleared even when the opening throws;
            // otherwise later tests would draw the lowest values too.
            Random.Generator = null;
        }

        // Indexed by place from the top. Index 2 goes from 8000 to 8000 + 3 * 8 = 8024, and index
        // 9 from 4500 to 4548. The loop starts at 2 and so leaves out the two special names.
        int[] lowestStep = { 5, 6, 8, 10, 10, 12, 12, 14, 15, 16 };
        var advanced = FakeRankingBuilder.LoadProPlayers();
        Assert.Equal(stored.Select(r => r.name), advanced.Select(r => r.name));
        for (int i = 2; i < stored.Count; i++)
            Assert.Equal(stored[i].totalHeart + 3 * lowestStep[i], advanced[i].totalHeart);
        // Every casual row draws the same hearts; the player comes after all of them.
        Assert.Equal(101, _popup.GetMyRank());
        AssertPlayerRanked();
    }

    [Fact]
    public void A_second_opening_the_same_day_keeps_the_pros_and_the_visits_but_redraws_the_rest()
    {
        _popup.Show();
        Host.Step(2);
        // 1 differs from the 3 that a reset would write, so an unwanted reset would show.
        Preferences.SetInt(GAMEKEY.STEAL_COUNT_KEY, 1);
        int pros = ProHeartTotal();
        var before = _popup._otherPlayers.ToList();

        _popup.Hide();
        _popup.Show();
        Host.Step();

        Assert.Equal(pros, ProHeartTotal());
        Assert.Equal(1, Preferences.GetInt(GAMEKEY.STEAL_COUNT_KEY));
        Assert.NotEqual(before, _popup._otherPlayers);
    }

    [Fact]
    public void The_players_row_has_no_buttons_and_a_like_counts_once_in_that_view_only()
    {
        var item = _popup._top3Items[0];
        item.SetData(RankingPopup.PlayerRow, 0);
        Assert.False(item._likeBtn!.SceneObject.ActiveSelf);
        Assert.False(item._seeBtn!.SceneObject.ActiveSelf);

        var row = new FriendUIData("CocoBean", 700, "2", -1, false);
        item.SetData(row, 0);
        Assert.True(item._likeBtn.Interactable);
        item.Like();
        Assert.Equal("Hearts: 701", item._score!.Text);
        Assert.False(item._likeBtn.Interactable);
        // Setting the same row again drops the extra heart, since Like adds it to the shown text
        // and not to the row. The button stays off because the liked name is kept in the stored
        // list.
        item.SetData(row, 0);
        Assert.Equal("Hearts: 700", item._score.Text);
        Assert.False(item._likeBtn.Interactable);
        Assert.Contains("CocoBean", SimplePrefsList.GetStrings(GAMEKEY.TODAY_LIKE_NAME_KEY));
    }

    // (visits left, the row liked today, visit button usable)
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(1, true, true)]
    [InlineData(0, false, true)]
    [InlineData(-2, false, true)]
    [InlineData(0, true, false)]
    [InlineData(-2, true, false)]
    public void The_visit_button_works_while_visits_are_left_or_for_a_friend_not_liked_and_a_refused_visit_costs_none(
        int left, bool liked, bool usable)
    {
        Preferences.SetInt(GAMEKEY.STEAL_COUNT_KEY, left);
        if (liked) SimplePrefsList.AddString(GAMEKEY.TODAY_LIKE_NAME_KEY, "KiwiKit");
        var item = _popup._top3Items[1];
        // A world the database does not list: the visit is refused.
        item.SetData(new FriendUIData("KiwiKit", 300, "1", 99, false), 0);
        // Usable means that visits are above zero or the friend is not liked today, so only the
        // last two cases, none left and liked, switch the button off.
        Assert.Equal(usable, item._seeBtn!.Interactable);
        item.GoWorld();
        // GoWorld is called even where the button is off. World 99 is refused in all cases, and
        // the count must stay as it was, whether 3 or -2.
        Assert.Equal(left, Preferences.GetInt(GAMEKEY.STEAL_COUNT_KEY));
    }
}
