/*
 * Checks the locale table and its controller, the gold wallet and the two number formatters
 * against small fixed inputs. The text tests build a table in memory, apart from one that loads
 * the shipped resource. The wallet test is one running story: every step starts from the balance
 * and the event list left by the step before, so its lines cannot be reordered freely.
 */
using System.Globalization;
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>Locale look-ups, the wallet and the number formats.</summary>
public sealed class TextsAndNumbersTests : GameTest
{
    private static LocaleData Table(params (string? Key, string? Text)[] entries)
    {
        var table = new LocaleData();
        foreach (var (key, text) in entries) table.entries.Add(new LocalizedEntry { key = key, text = text });
        return table;
    }

    [Fact]
    public void The_first_entry_of_a_key_wins_and_a_missing_key_answers_itself()
    {
        // The duplicate, blank and null keys are deliberate: the look-up has to keep the first
        // duplicate and get past a null key without failing.
        var table = Table(("TOAST_NOTPLACE", "first"), ("TOAST_NOTPLACE", "second"), (" ", "blank"), (null, "x"),
            ("INCOME_SEC", "{0}/sec"));
        var texts = new SceneObject("Texts").AddComponent<LocalTextController>();
        texts.Data = table;

        Assert.Equal("first", texts.GetLocalText("TOAST_NOTPLACE"));
        Assert.Equal("blank", texts.GetLocalText(" "));
        Assert.Equal("", texts.GetLocalText(""));
        Assert.Equal("NOPE", texts.GetLocalText("NOPE"));
        Assert.Contains(Warnings, w => w == "Localization key not found: NOPE");
        Assert.Equal("12/sec", texts.BuildLocalText("INCOME_SEC", 12));
        // Without arguments the text comes back unformatted, placeholder included.
        Assert.Equal("{0}/sec", texts.BuildLocalText("INCOME_SEC"));

        // The controller logs a warning for a missing key, but the table does not; the count taken
        // here is compared again after the table's own look-ups.
        int warnings = Warnings.Count();
        Assert.Equal("first", table.GetText("TOAST_NOTPLACE"));
        Assert.Equal(" ", table.GetText(" ")); // a blank key is not in the table's own look-up
        Assert.Equal("NOPE", table.GetText("NOPE"));
        Assert.False(table.TryGetText("NOPE", out string none));
        Assert.Equal("", none);
        Assert.Equal(warnings, Warnings.Count());
    }

    [Fact]
    public void The_shipped_table_has_every_key_in_english()
    {
        var table = Resources.Load<LocaleData>(LocaleData.ResourcePath)!;
        // The count is fixed, so adding or removing a key means changing this number as well as
        // the shipped table.
        Assert.Equal(134, LocaleKey.All.Distinct().Count());
        Assert.All(LocaleKey.All, key => Assert.True(table.TryGetText(key, out string text) && text.Length > 0, key));
    }

    [Fact]
    public void Adding_is_capped_spending_is_refused_silently_and_events_carry_the_balance()
    {
        var wallet = Wallet.Instance;
        var seen = new List<long>();
        wallet.OnGoldChanged += seen.Add;

        Assert.True(wallet.HasEnoughGold(0));
        wallet.AddGold(0);
        wallet.AddGold(-5);
        Assert.Empty(seen);
        // Init raises the event too, which is why the balance ten below the limit is the first
        // value seen.
        wallet.Init(Wallet.GOLD_LIMIT - 10);
        // A plain sum would overflow a long here, so this checks that the cap holds even for the
        // largest amount. The next call adds to a full wallet and still raises the event, with the
        // balance unchanged.
        wallet.AddGold(long.MaxValue);
        wallet.AddGold(1);
        Assert.Equal(new[] { Wallet.GOLD_LIMIT - 10, Wallet.GOLD_LIMIT, Wallet.GOLD_LIMIT }, seen);

        wallet.Init(100);
        wallet.ReduceGold(101);
        Assert.Equal(100, wallet.CurrentGold);
        wallet.ReduceGold(0);
        wallet.ReduceGold(100);
        // Skipping the three earlier events leaves 100 from Init, 100 from spending zero and 0
        // from spending everything; the refused 101 raised none.
        Assert.Equal(new long[] { 100, 100, 0 }, seen.Skip(3));
        wallet.Init(Wallet.GOLD_LIMIT + 5); // only adding applies the limit
        Assert.Equal(Wallet.GOLD_LIMIT + 5, wallet.CurrentGold);
    }

    [Theory]
    [InlineData(1234567d, "1,234,567")]
    [InlineData(1234.5d, "1,234.5")]
    [InlineData(0d, "0")]
    [InlineData(999.26d, "999.3")]
    public void Balances_get_thousands_separators(double number, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // Separators depend on the current culture, so it is pinned for the assertion and restored
        // in the finally block even when the assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, NumberFormatter.FormatWithComma(number));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The unit is chosen before rounding: 999999 is below a million, so it is divided by 1000 to
    /// 999.999 and printed as 1000.0K, not 1.0M. Amounts below 1000 get no decimal.
    /// </summary>
    [Theory]
    [InlineData(999d, "999")]
    [InlineData(1500d, "1.5K")]
    [InlineData(999999d, "1000.0K")]
    [InlineData(2500000d, "2.5M")]
    [InlineData(3.1e9, "3.1B")]
    [InlineData(4e12, "4.0T")]
    [InlineData(1e15, "MAX")]
    public void Amounts_abbreviate_by_thousands(double number, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, NumberFormatter.FormatNumber(number));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
