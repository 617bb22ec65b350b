/*
 * Checks the random helpers in RandomUtils and the MinMaxInt and MinMaxFloat ranges, above all
 * which ends a draw can reach. Exact results come from ScriptedRandom, which feeds chosen
 * fractions or index offsets to the engine's generator and records the integer ranges asked for.
 * Other tests seed a generator and look at many draws. Because the engine generator is global, the
 * class saves its state on construction and restores it in Dispose.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Utility;

public sealed class RandomUtilsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this captures the state before that case
    /// runs.
    /// </summary>
    private readonly RandomState _saved = Random.State;

    public void Dispose()
    {
        // Runs after a failed test too, so neither a replaced generator nor a seed outlives its
        // test.
        Random.Generator = null;
        Random.State = _saved;
    }

    /// <summary>
    /// The first column is also the key of the switch in the test. A text that matches no arm falls
    /// to the last one and would test RandomSystem instead.
    /// </summary>
    public static TheoryData<string, int, int, int[]> IntegerRanges => new()
    {
        { "RandomInt includes max", 1, 3, [1, 2, 3] },
        { "UniqueRandomInt excludes max", 1, 3, [1, 2] },
        { "MinMaxInt excludes max", 1, 3, [1, 2] },
        { "RandomSystem includes max", 1, 3, [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(IntegerRanges))]
    public void Integer_draws_reach_exactly_their_documented_ends(string draw, int min, int max, int[] expected)
    {
        Random.InitState(99);
        // RandomSystem draws from a generator of its own, so seeding the engine alone would not
        // make its row repeatable.
        RandomUtils.InitSeed(99);
        // The sorted set yields the distinct values in ascending order, as the expected arrays
        // list them. After 300 draws from at most three values, a missing one means it cannot be
        // reached.
        var seen = new SortedSet<int>();
        for (int i = 0; i < 300; i++)
        {
            seen.Add(draw switch
            {
                "RandomInt includes max" => RandomUtils.RandomInt(min, max),
                "UniqueRandomInt excludes max" => RandomUtils.UniqueRandomInt(min, max),
                "MinMaxInt excludes max" => new MinMaxInt(min, max).RandomValue,
                _ => RandomUtils.RandomSystem(min, max),
            });
        }

        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// The span is stretched by 0.0001: a fraction of 0.5 gives 2 + 0.5 × 1.0001 = 2.50005.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 3.0001f)]
    [InlineData(0.5f, 2.50005f)]
    public void Float_draws_reach_a_little_past_max(float engineValue, float expected)
    {
        using var _ = new ScriptedRandom([engineValue]);
        Assert.Equal(expected, RandomUtils.RandomFloat(2f, 3f), 5);
    }

    [Fact]
    public void Range_ends_are_included_for_MinMaxFloat()
    {
        var range = new MinMaxFloat(2f, 5f);
        using (new ScriptedRandom([0f])) Assert.Equal(2f, range.RandomValue);
        using (new ScriptedRandom([1f])) Assert.Equal(5f, range.RandomValue);
        Assert.Equal(3.5f, range.TimeAverage);
    }

    [Fact]
    public void A_randomised_range_draws_both_ends_independently()
    {
        using var _ = new ScriptedRandom([0.75f, 0.25f]);
        var range = new MinMaxFloat(0f, 4f, randomize: true);

        // The first draw sets min and the second max, as 0.75 × 4 and 0.25 × 4. The ends are not
        // sorted, so min may exceed max.
        Assert.Equal(3f, range.min);
        Assert.Equal(1f, range.max);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(5f, 5f)]
    [InlineData(10f, 10f)]
    [InlineData(12f, 10f)]
    public void Ranges_clamp_to_their_ends(float value, float expected)
    {
        Assert.Equal(expected, new MinMaxFloat(0f, 10f).Clamp(value));
        Assert.Equal(expected, new MinMaxInt(0, 10).Clamp((int)value));
    }

    [Fact]
    public void The_seedable_generator_repeats_for_a_seed_and_ignores_the_engine_generator()
    {
        RandomUtils.InitSeed(42);
        int[] first = [RandomUtils.RandomSystem(0, 1000), RandomUtils.RandomSystem(0, 1000)];
        float firstFloat = RandomUtils.RandomSystem(0f, 1f);

        // The second run happens with a scripted engine generator in place. Equal numbers and an
        // empty IntRanges together show that RandomSystem does not consult it.
        using var scripted = new ScriptedRandom();
        RandomUtils.InitSeed(42);
        Assert.Equal(first, new[] { RandomUtils.RandomSystem(0, 1000), RandomUtils.RandomSystem(0, 1000) });
        Assert.Equal(firstFloat, RandomUtils.RandomSystem(0f, 1f));
        Assert.Empty(scripted.IntRanges);
    }

    [Fact]
    public void Colours_and_vectors_take_successive_engine_values_in_order()
    {
        using var _ = new ScriptedRandom([0.1f, 0.2f, 0.3f]);

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 1f), RandomUtils.RandomColor());
        // The script starts over after its three values, so the vector gets 0.1, 0.2 and 0.3
        // again, each times 10.0001. The colour's alpha is 1 without a draw.
        Vector3 v = RandomUtils.RandomVector3(Vector3.Zero, new Vector3(10f, 10f, 10f));
        Assert.Equal(new Vector3(1.00001f, 2.00002f, 3.00003f), v);
    }

    [Theory]
    [InlineData(0.5f, false, -1)]
    [InlineData(0.50001f, true, 1)]
    [InlineData(0f, false, -1)]
    [InlineData(1f, true, 1)]
    public void Coin_flips_need_a_value_above_one_half(float value, bool expectedBool, int expectedSign)
    {
        using var _ = new ScriptedRandom([value]);
        // The comparison is strict, so exactly 0.5 gives false and -1.
        Assert.Equal(expectedBool, RandomUtils.RandomBool);
        Assert.Equal(expectedSign, RandomUtils.RandomSign);
    }

    [Fact]
    public void Points_are_scaled_by_the_radius()
    {
        Random.InitState(5);
        for (int i = 0; i < 50; i++)
        {
            // Circle points may lie anywhere within the radius, whereas sphere points sit on the
            // surface, hence the exact length below.
            Assert.InRange(RandomUtils.RandomUnitCircle(2f).Magnitude, 0f, 2.0001f);
            Assert.Equal(3f, RandomUtils.RandomUnitSphere(3f).Magnitude, 4);
        }
    }

    [Fact]
    public void GetRandom_picks_by_engine_index_and_fails_on_an_empty_array()
    {
        using var scripted = new ScriptedRandom(offsets: [2]);
        Assert.Equal("c", RandomUtils.GetRandom(new[] { "a", "b", "c" }));
        // The upper end asked for is the array length and is exclusive, so the index stays valid.
        Assert.Equal((0, 3), scripted.IntRanges[0]);
        Assert.Throws<IndexOutOfRangeException>(() => RandomUtils.GetRandom(Array.Empty<string>()));
    }

    [Fact]
    public void GetRandomNumber_stays_inside_its_range()
    {
        for (int i = 0; i < 100; i++) Assert.InRange(RandomUtils.GetRandomNumber(-2f, 2f), -2f, 2f);
    }

    [Fact]
    public void Shuffle_keeps_every_item()
    {
        var list = Enumerable.Range(0, 50).ToList();
        RandomUtils.Shuffle(list);

        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), list); // 1 in 50! of failing
    }

    /// <summary>Engine index draws are scripted as offsets from the stretch's start, in turn.</summary>
    [Theory]
    [InlineData(0, -1, "2 0 1", "1 0 3 2 4", 0, 5)]  // defaults: the whole list
    [InlineData(1, 3, "2 0", "0 2 3 1 4", 1, 4)]
    [InlineData(3, 1, "1", "0 1 2 4 3", 3, 5)]       // an end below the start means the last index
    [InlineData(2, 99, "1", "0 1 3 2 4", 2, 5)]      // so does an end past the list
    public void RandomRange_swaps_each_index_of_its_stretch_with_a_drawn_one(int start, int end, string offsets,
        string expected, int drawMin, int drawMax)
    {
        using var scripted = new ScriptedRandom(offsets: Numbers(offsets));
        var list = new List<int> { 0, 1, 2, 3, 4 };

        // First row traced: indexes 0 to 3 swap in turn with 2, 0, 1 and, as the offsets repeat, 2
        // again. The list goes 2 1 0 3 4, then 1 2 0 3 4, then 1 0 2 3 4, then 1 0 3 2 4.
        RandomUtils.RandomRange(list, start, end);

        Assert.Equal(Numbers(expected), list);
        // Each draw spans the whole stretch, including indexes already handled; it does not shrink
        // as in a Fisher-Yates shuffle.
        Assert.All(scripted.IntRanges, range => Assert.Equal((drawMin, drawMax), range));
        // The last index of the stretch gets no draw of its own, so 0 to 4 takes four draws.
        Assert.Equal(drawMax - 1 - start, scripted.IntRanges.Count);
    }

    private static int[] Numbers(string text) => text.Split(' ').Select(int.Parse).ToArray();

    [Fact]
    public void RandomRange_of_one_index_or_an_empty_list_changes_nothing()
    {
        using var scripted = new ScriptedRandom(offsets: [1]);
        var list = new List<int> { 0, 1, 2, 3 };

        // A stretch of one index is its own last index and so draws nothing; a null list is
        // accepted as well.
        RandomUtils.RandomRange(list, 2, 2);
        RandomUtils.RandomRange(new List<int>());
        RandomUtils.RandomRange<int>(null);

        Assert.Equal([0, 1, 2, 3], list);
        Assert.Empty(scripted.IntRanges);
    }
}
