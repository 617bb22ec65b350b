/*
 * Checks the routine that counts a currency label up to its target, and the interpolation beneath
 * it. Runner drives the routine while the host steps frames of a quarter second, _shown collects
 * the label texts and _completed counts the finish callbacks. The fixed culture keeps the decimal
 * separator a point in the expected texts.
 */
using System.Collections;
using EchoEngine;
using Framework.Tests.Support;

namespace Framework.Tests.Utility;

public sealed class CurrencyCountingTests : FrameworkTest
{
    private readonly CultureScope _culture = new("en-US");
    private readonly Runner _runner;
    private readonly List<string> _shown = new();
    private int _completed;

    public CurrencyCountingTests() : base(new HostOptions { FrameDuration = 0.25f })
    {
        _runner = new SceneObject("runner").AddComponent<Runner>();
    }

    public override void Dispose()
    {
        _culture.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A delay of 0.5 lasts two frames, so the start value appears on the second. One second then
    /// takes four steps of 25, and the surplus frames show that nothing is written or completed
    /// twice.
    /// </summary>
    [Fact]
    public void A_delayed_count_waits_then_rises_every_frame_and_ends_on_the_target_once()
    {
        var routine = _runner.StartRoutine(Count(0, 100, delay: 0.5f, time: 1f));

        Host.Step(1);
        Assert.Empty(_shown);

        Host.Step(1);
        Assert.Equal(["0"], _shown);

        Host.Step(10);
        Assert.Equal(["0", "25", "50", "75", "100"], _shown);
        Assert.Equal(1, _completed);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// A float holds about seven significant digits and this target has twelve, so the last text
    /// must come from the target itself, not from an interpolated float.
    /// </summary>
    [Fact]
    public void A_long_amount_past_float_precision_ends_on_its_exact_target()
    {
        const long target = 123_456_789_012;
        _runner.StartRoutine(Count(0L, target, format: "0.000000000", time: 0.5f));

        Host.Step(5);

        Assert.Equal("123.456789012B", _shown[^1]);
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void At_time_scale_zero_the_count_stays_on_its_start_value()
    {
        Host.SetTimeScale(0f);
        _runner.StartRoutine(Count(7, 100));

        Host.Step(8);

        Assert.All(_shown, text => Assert.Equal("7", text));
        // Assert.All passes on an empty list, so this makes sure the label was written at all.
        Assert.NotEmpty(_shown);
        Assert.Equal(0, _completed);
    }

    [Fact]
    public void An_unsupported_amount_type_ends_the_routine_without_touching_the_label()
    {
        using var capture = Log.Capture();
        var routine = _runner.StartRoutine(Count(1.0, 2.0));

        Host.Step(3);

        Assert.Empty(_shown);
        Assert.True(routine.IsDone);
        Assert.Equal(0, _completed);
    }

    /// <summary>
    /// Fractions end differently by type: int rounds to the nearest, with halves going to the even
    /// number, while long truncates. The boxed types matter, since the test picks the overload from
    /// them.
    /// </summary>
    public static TheoryData<object, object, float, object> LerpCases => new()
    {
        { 0, 3, 0.5f, 2 },           // 1.5 rounds to even
        { 1, 4, 0.5f, 2 },           // 2.5 rounds to even
        { 0, 7, 0.5f, 4 },           // 3.5 rounds to even
        { 10, 20, -1f, 10 },         // clamped below
        { 10, 20, 2f, 20 },          // clamped above
        { 100, 0, 0.25f, 75 },       // counting down
        { 0f, 1f, 0.25f, 0.25f },
        { 2f, -2f, 1.5f, -2f },
        { 0L, 123_456_789_012L, 0.5f, 61_728_394_506L },
        { 0L, 123_456_789_012L, 1f, 123_456_789_012L },
        { -5L, 5L, 0.25f, -2L },     // -2.5 truncates toward zero
    };

    [Theory]
    [MemberData(nameof(LerpCases))]
    public void Counting_interpolates_each_supported_type(object a, object b, float t, object expected)
    {
        // The cast to object on the first arm keeps each result boxed as its own type. Without it
        // the arms would share the type float, and the int and long cases would fail the
        // comparison.
        object actual = a switch
        {
            int i => (object)CurrencyUtils.LerpValue(i, (int)b, t),
            float f => CurrencyUtils.LerpValue(f, (float)b, t),
            long l => CurrencyUtils.LerpValue(l, (long)b, t),
            _ => throw new ArgumentException(a.GetType().Name),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Interpolating_another_type_is_an_argument_failure()
    {
        var failure = Assert.Throws<ArgumentException>(() => CurrencyUtils.LerpValue(1.0, 2.0, 0.5f));
        Assert.Equal("Unsupported type for LerpValue", failure.Message);
    }

    /// <summary>
    /// Records every label text and completion in the fields, so tests only start the routine and
    /// step the host.
    /// </summary>
    private IEnumerator Count<T>(T from, T to, string format = "0.00", float delay = 0f, float time = 1f)
        where T : struct =>
        CurrencyUtils.FillCurrencyText(text => _shown.Add(text), from, to, format, delay, time, () => _completed++);

    private sealed class Runner : Behaviour;
}
