/*
 * Checks the weighted table Probability: how a draw maps to an entry, how weights are added,
 * modified and reset, and what empty or weightless tables answer. Exact boundaries are tested by
 * scripting the random fraction, while the seeded and engine draws are checked by counting
 * results. Most tests start from the table built by AOneBThree and change it from there.
 */
using Vessom;

namespace Framework.Tests.Utility;

public sealed class ProbabilityTests
{
    /// <summary>
    /// The total is 4, with A covering draws up to 1 and B the rest, so A has a chance of one
    /// quarter.
    /// </summary>
    private static Probability<string> AOneBThree()
    {
        var table = new Probability<string>();
        table.Add("A", 1f);
        table.Add("B", 3f);
        return table;
    }

    /// <summary>Draws are scripted as fractions of the total weight 4: r = fraction × 4.</summary>
    [Theory]
    [InlineData(0f, "A")]       // r = 0 selects the first entry
    [InlineData(0.125f, "A")]   // r = 0.5
    [InlineData(0.25f, "A")]    // r = 1 lands on A's upper boundary
    [InlineData(0.2501f, "B")]
    [InlineData(1f, "B")]       // r = 4, the very top
    public void Draws_follow_the_weights_in_insertion_order(float fraction, string expected)
    {
        using var _ = new ScriptedRandom([fraction]);
        Assert.Equal(expected, AOneBThree().Get());
    }

    [Fact]
    public void Weights_of_zero_or_less_are_not_added()
    {
        var table = AOneBThree();
        table.Add("C", 0f);
        table.Add("D", -1f);

        // Add drops C and D altogether, whereas ModifyWeight accepts a zero and keeps the entry so
        // that it can be reset later.
        Assert.Equal(4f, table.TotalWeight);
        Assert.Equal(["A", "B"], table.Select(entry => entry.Item));
    }

    [Fact]
    public void Modified_weights_change_the_draw_and_reset_restores_them()
    {
        var table = AOneBThree();
        table.ModifyWeight("B", 0f);
        Assert.Equal(1f, table.TotalWeight);
        // The total is now 1, so the highest draw is r = 1, which still belongs to A.
        using (new ScriptedRandom([1f])) Assert.Equal("A", table.Get());

        table.ResetAllWeights();
        Assert.Equal(4f, table.TotalWeight);
        Assert.Equal([3f, 3f], table.Where(e => e.Item == "B").SelectMany(e => new[] { e.Weight, e.OriginalWeight }));
    }

    [Fact]
    public void A_zero_weight_entry_is_never_drawn_even_by_a_draw_of_zero()
    {
        var table = AOneBThree();
        table.ModifyWeight("A", 0f);

        // With r = 0 an inclusive test against A's running total of 0 would match, so entries of
        // zero weight have to be passed over.
        using (new ScriptedRandom([0f])) Assert.Equal("B", table.Get());
        for (int seed = 0; seed < 50; seed++) Assert.Equal("B", table.Get(seed));
    }

    [Fact]
    public void Only_the_first_matching_entry_is_modified()
    {
        var table = new Probability<string>();
        table.Add("A", 1f);
        table.Add("A", 2f);
        table.ModifyWeight("A", 5f);
        // An unknown item is ignored without an exception and adds nothing to the total of 5 + 2.
        table.ModifyWeight("missing", 9f);

        Assert.Equal([5f, 2f], table.Select(entry => entry.Weight));
        Assert.Equal([1f, 2f], table.Select(entry => entry.OriginalWeight));
        Assert.Equal(7f, table.TotalWeight);
    }

    [Fact]
    public void An_empty_table_answers_the_default_and_a_weightless_one_its_first_item()
    {
        var empty = new Probability<string>();
        Assert.True(empty.IsEmpty);
        Assert.Null(empty.Get());
        Assert.Null(empty.Get(7));

        var weightless = AOneBThree();
        weightless.ModifyWeight("A", 0f);
        weightless.ModifyWeight("B", 0f);
        // With a total of 0 no entry can win by weight, so the first item is the fallback, not
        // null as for an empty table.
        Assert.Equal("A", weightless.Get());
        Assert.Equal("A", weightless.Get(7));
    }

    [Fact]
    public void A_seeded_draw_repeats_and_seeds_reach_every_entry()
    {
        var table = AOneBThree();
        var seen = new Dictionary<string, int> { ["A"] = 0, ["B"] = 0 };
        for (int seed = 0; seed < 400; seed++)
        {
            string item = table.Get(seed);
            Assert.Equal(item, table.Get(seed));
            seen[item]++;
        }

        // About a quarter for A: far from 0 and far from a half.
        Assert.InRange(seen["A"], 60, 140);
    }

    [Fact]
    public void Engine_draws_spread_in_proportion_to_the_weights()
    {
        // The engine's generator state is global, so it is saved here and put back before the
        // assertion, which keeps a failure from leaking the seed into other tests.
        var saved = EchoEngine.Random.State;
        EchoEngine.Random.InitState(2024);
        var table = AOneBThree();
        int a = 0;
        for (int i = 0; i < 4000; i++)
        {
            if (table.Get() == "A") a++;
        }
        EchoEngine.Random.State = saved;

        // A quarter of 4000 is 1000, with a standard deviation of about 27, so the margin of 150
        // is wide. The fixed seed also makes the count repeatable.
        Assert.InRange(a, 850, 1150);
    }
}
