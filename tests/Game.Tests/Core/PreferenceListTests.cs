/*
 * Checks the small values kept as text in the preferences: comma-separated lists, time stamps, and
 * the game's counters and collection list. Tests often write a raw string under a key first and
 * read it through the helpers, or go the other way, so both the stored form and the tolerance for
 * malformed text are pinned. The time checks move the test clock through Now, starting from Noon.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>Comma lists, UTC stamps and the counters kept in the preferences.</summary>
public sealed class PreferenceListTests : GameTest
{
    [Theory]
    [InlineData("1,,x,2", new[] { 1, 2 })]
    [InlineData("", new int[0])]
    [InlineData(",,", new int[0])]
    [InlineData("-3,7", new[] { -3, 7 })]
    public void Integer_lists_skip_empty_and_foreign_pieces(string stored, int[] expected)
    {
        Preferences.SetString("k", stored);
        Assert.Equal(expected, SimplePrefsList.GetInts("k"));
    }

    [Fact]
    public void Adding_and_removing_integers_keeps_the_stored_text_as_expected()
    {
        SimplePrefsList.SaveInts("k", new[] { 4, 5, 4 });
        // Refused because 5 is already there. The two 4s stay: allowDuplicate concerns the number
        // being added, not those already stored.
        SimplePrefsList.AddInt("k", 5, allowDuplicate: false);
        Assert.Equal("4,5,4", Preferences.GetString("k"));
        SimplePrefsList.AddInt("k", 5, allowDuplicate: true);
        // Takes out just the first 4, so "4,5,4,5" becomes "5,4,5".
        SimplePrefsList.RemoveInt("k", 4, removeAll: false);
        Assert.Equal("5,4,5", Preferences.GetString("k"));
        SimplePrefsList.RemoveInt("k", 5, removeAll: true);
        Assert.Equal("4", Preferences.GetString("k"));
        Preferences.SetString("k", "4,,x");
        SimplePrefsList.RemoveInt("k", 99, removeAll: true); // nothing removed, still rewritten
        Assert.Equal("4", Preferences.GetString("k"));
    }

    [Fact]
    public void Text_lists_refuse_the_separator_and_trim_their_pieces()
    {
        SimplePrefsList.AddString("n", "a,b");
        // A refused text must not even create the key.
        Assert.False(Preferences.HasKey("n"));
        Assert.Contains(Warnings, w => w == "String \"a,b\" contains separator ',', không thể lưu.");

        // A text with a comma is dropped whole, not split in two, and an empty one is dropped as
        // well.
        SimplePrefsList.SaveStrings("n", new[] { "a", "b,c", "" });
        Assert.Equal("a", Preferences.GetString("n"));
        Assert.Contains(Warnings, w => w == "String \"b,c\" contains separator ',', bỏ qua.");

        Preferences.SetString("n", " Ann ,, Bo ,  ");
        Assert.Equal(new[] { "Ann", "Bo" }, SimplePrefsList.GetStrings("n"));
        // Differs from "Ann" only in case, so with ignoreCase it counts as a duplicate and the
        // list keeps two names.
        SimplePrefsList.AddString("n", "ann", allowDuplicate: false, ignoreCase: true);
        Assert.Equal(2, SimplePrefsList.GetStrings("n").Count);
        Assert.True(SimplePrefsList.ContainsString("n", "BO", ignoreCase: true));
        Assert.False(SimplePrefsList.ContainsString("n", "BO"));
    }

    [Fact]
    public void A_stamp_is_the_packed_utc_ticks_and_times_out_by_the_wall_clock()
    {
        // Without a stamp the check returns false, yet reports zero time left and done as true, so
        // a first use need not wait.
        Assert.True(SimplePrefsList.CheckTime("rank", 86400f, out float none, out bool doneWithout) == false);
        Assert.Equal((0f, true), (none, doneWithout));

        SimplePrefsList.SaveTime("rank");
        // The form of DateTime.ToBinary: the ticks, with bit 62 marking the time as UTC.
        Assert.Equal((Noon.Ticks + (1L << 62)).ToString(), Preferences.GetString("rank_TIME"));
        Assert.Equal(Noon, SimplePrefsList.GetSavedTime("rank"));

        Now = Noon.AddSeconds(10);
        Assert.True(SimplePrefsList.CheckTime("rank", 86400f, out float remaining, out bool done));
        // 86400 - 10 = 86390 seconds are left.
        Assert.Equal(86390f, remaining, 2);
        Assert.False(done);
        Now = Noon.AddDays(2);
        Assert.True(SimplePrefsList.IsTimeDone("rank", 86400f));
        // Two days are 172800 s, past the limit; the time left stops at zero and does not turn
        // negative.
        Assert.Equal(0f, SimplePrefsList.GetRemainingTime("rank", 86400f));

        Preferences.SetString("rank_TIME", "soon");
        // An unreadable stamp reads as the earliest date instead of throwing.
        Assert.Equal(DateTime.MinValue, SimplePrefsList.GetSavedTime("rank"));
        SimplePrefsList.DeleteTime("rank");
        Assert.False(SimplePrefsList.HasTimeKey("rank"));
    }

    [Fact]
    public void Counters_start_at_three_and_the_collection_list_drops_empty_pieces()
    {
        Assert.Equal((3, 3), (GameData.NumMagicCollectCoin, GameData.NumEditRecord));
        Preferences.SetString(SaveLoadSystem.SAVE_KEY, "3,,5");
        Assert.Equal(new[] { 3, 5 }, SaveLoadSystem.LoadIntList());
        // 5 is already in the list and is not added again; only 8 is. Writing the list back also
        // removes the empty piece.
        SaveLoadSystem.AddInt(5);
        SaveLoadSystem.AddInt(8);
        Assert.Equal("3,5,8", Preferences.GetString(SaveLoadSystem.SAVE_KEY));
        Assert.True(SaveLoadSystem.ContainsInt(8));
    }
}
