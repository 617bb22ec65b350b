/*
 * Checks MyLogger from the call to the written line: it finds the calling class and method,
 * records the message in DebugFilterData, and then, if the switches allow, writes marked-up text
 * and tells the listeners. Captured log entries show what was written, while the recorded
 * statistics show what was counted, and the two differ when a switch is off. The switches, the
 * statistics and OnLog are static, so a test that subscribes also unsubscribes. The later tests
 * cover JSON output, the ExLog markup helpers and the PerforInfo stopwatch.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class MyLoggerTests : RootTest
{
    private const string ThisClass = nameof(MyLoggerTests);

    /// <summary>
    /// Records are filed by class name and then by method name, so the method must have logged at
    /// least once before this lookup.
    /// </summary>
    private static LogStats StatsOf(string method) => DebugFilterData.TreeData[ThisClass][method];

    [Theory]
    [InlineData("Log", "<b><color=#FFFFFF><size=12>[")]
    [InlineData("Warning", "<b><color=#FFD600><size=12>[")]
    [InlineData("Error", "<b><color=#FF5555><size=13>[")]
    public void Each_level_is_marked_up_names_the_calling_class_and_goes_out_as_information(string level,
        string opening)
    {
        using var capture = Log.Capture();
        var context = new SceneObject("ctx");

        switch (level)
        {
            case "Log": MyLogger.Log("hello", context); break;
            case "Warning": MyLogger.LogWarning("hello", context); break;
            default: MyLogger.LogError("hello", context); break;
        }

        var entry = Assert.Single(capture.Entries);
        // Warnings and errors also go out at the Info level; only the colour, the text size and
        // the recorded entry tell the levels apart.
        Assert.Equal(LogLevel.Info, entry.Level);
        Assert.Equal(opening + ThisClass + "] -> hello</size></color></b>", entry.Message);
        Assert.Same(context, entry.Context);
        var stats = StatsOf(nameof(Each_level_is_marked_up_names_the_calling_class_and_goes_out_as_information));
        Assert.Equal(level, stats.Entries[0].Level);
        // The record also holds the source file and line of the call, which the logger finds for
        // itself.
        Assert.EndsWith(nameof(MyLoggerTests) + ".cs", stats.FileName);
        Assert.True(stats.LineNumber > 0);
    }

    private static class InlinedHelper
    {
        /// <summary>
        /// Asks the JIT to merge this method into its caller, which can remove its stack frame. A
        /// name taken from the running frame alone would then be the test class.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Small() => MyLogger.LogWarning("from the helper");
    }

    [Fact]
    public void A_small_method_inlined_into_its_caller_is_still_named_with_its_own_class()
    {
        using var capture = Log.Capture();

        InlinedHelper.Small();
        // Switched off under the helper's own name, so the second call is silent and a single
        // entry remains.
        DebugFilterData.ClassStates[nameof(InlinedHelper)] = false;
        InlinedHelper.Small();

        var entry = Assert.Single(capture.Entries);
        Assert.Contains("[" + nameof(InlinedHelper) + "] -> from the helper", entry.Message);
        Assert.True(DebugFilterData.TreeData[nameof(InlinedHelper)].ContainsKey(nameof(InlinedHelper.Small)));
        Assert.False(DebugFilterData.TreeData.ContainsKey(ThisClass));
    }

    [Fact]
    public void Listeners_get_the_class_the_plain_message_and_the_context()
    {
        var heard = new List<(string, string, EngineObject?)>();
        MyLogger.OnLogFunc listener = (cls, msg, ctx) => heard.Add((cls, msg, ctx));
        // The event is static, so a listener left behind would go on hearing lines from other
        // tests; the finally block removes it even if the call throws.
        MyLogger.OnLog += listener;
        try
        {
            MyLogger.LogWarningFormat("{0} of {1}", 3, "seven");
        }
        finally
        {
            MyLogger.OnLog -= listener;
        }

        // Listeners get the formatted text without markup, and a null context when the caller gave
        // none.
        Assert.Equal(new[] { (ThisClass, "3 of seven", (EngineObject?)null) }, heard);
    }

    [Theory]
    [InlineData("master switch")]
    [InlineData("class switch")]
    [InlineData("method switch")]
    public void A_switched_off_line_is_not_written_but_still_recorded(string which)
    {
        // Creates the method's record, which the method switch below needs, and accounts for the
        // first of the two counted lines.
        MyLogger.Log("warm up");
        switch (which)
        {
            case "master switch": MyLogger.IsLogEnabled = false; break;
            case "class switch": DebugFilterData.ClassStates[ThisClass] = false; break;
            default: StatsOf(nameof(A_switched_off_line_is_not_written_but_still_recorded)).Enabled = false; break;
        }
        // Opened after the warm-up line, so an empty capture speaks only for the silenced one.
        using var capture = Log.Capture();
        int heard = 0;
        MyLogger.OnLogFunc listener = (_, _, _) => heard++;
        MyLogger.OnLog += listener;
        MyLogger.Log("silenced");
        MyLogger.OnLog -= listener;

        Assert.Empty(capture.Entries);
        Assert.Equal(0, heard);
        // A switch stops the writing and the listeners but not the recording: the warm-up and the
        // silenced line make 2.
        Assert.Equal(2, StatsOf(nameof(A_switched_off_line_is_not_written_but_still_recorded)).LogCount);
    }

    [Fact]
    public void A_method_switch_silences_that_method_only()
    {
        // The first call creates the record whose switch is then turned off.
        SilencedMethod();
        StatsOf(nameof(SilencedMethod)).Enabled = false;
        using var capture = Log.Capture();

        SilencedMethod();
        MyLogger.Log("still heard");

        Assert.Single(capture.Entries);
    }

    private static void SilencedMethod() => MyLogger.Log("from a silenced method");

    [Fact]
    public void Conditional_calls_with_a_false_condition_record_nothing()
    {
        MyLogger.LogIf(false, "a");
        MyLogger.LogWarningIf(false, "b");
        MyLogger.LogErrorIf(false, "c");

        // A false condition returns before anything is recorded, so not even the class entry
        // exists.
        Assert.False(DebugFilterData.TreeData.ContainsKey(ThisClass));

        MyLogger.LogErrorIf(true, "d");
        Assert.Equal(1, StatsOf(nameof(Conditional_calls_with_a_false_condition_record_nothing)).ErrorCount);
    }

    /// <summary>
    /// Only the oldest entry is compared. In a, b, a the last message equals the oldest, so the
    /// count stays at 2; in a, b, b the repeat differs from the oldest, a, so it is added and the
    /// count becomes 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "a", "a" }, new[] { "a" }, 1)]
    [InlineData(new[] { "a", "b", "a" }, new[] { "a", "b" }, 2)]
    [InlineData(new[] { "a", "b", "b" }, new[] { "a", "b", "b" }, 3)]
    public void A_message_equal_to_the_oldest_entry_replaces_it_without_counting(string[] messages,
        string[] entries, int count)
    {
        foreach (var message in messages) MyLogger.Log(message);

        var stats = StatsOf(nameof(A_message_equal_to_the_oldest_entry_replaces_it_without_counting));
        Assert.Equal(entries, stats.Entries.Select(e => e.Message));
        Assert.Equal(count, stats.LogCount);
    }

    [Fact]
    public void A_method_keeps_its_latest_hundred_entries_and_counts_them_all()
    {
        // Logs 101 different messages, 0 to 100. The limit of 100 pushes out "message 0", while
        // the count goes on to 101.
        for (int i = 0; i <= 100; i++) MyLogger.Log("message " + i);

        var stats = StatsOf(nameof(A_method_keeps_its_latest_hundred_entries_and_counts_them_all));
        Assert.Equal(100, stats.Entries.Count);
        Assert.Equal("message 1", stats.Entries[0].Message);
        Assert.Equal("message 100", stats.Entries[^1].Message);
        Assert.Equal(101, stats.LogCount);
    }

    [Fact]
    public void Levels_are_counted_apart()
    {
        MyLogger.Log("l");
        MyLogger.LogWarning("w");
        MyLogger.LogError("e");
        // The format variant counts as an error too, which makes the error count 2.
        MyLogger.LogErrorFormat("{0}", "e2");

        var stats = StatsOf(nameof(Levels_are_counted_apart));
        Assert.Equal((1, 1, 2), (stats.LogCount, stats.WarningCount, stats.ErrorCount));
    }

    [Fact]
    public void Clearing_a_class_switches_it_on_again_at_its_next_line()
    {
        MyLogger.Log("first");
        DebugFilterData.ClassStates[ThisClass] = false;

        DebugFilterData.ClearClass(ThisClass);
        // Clearing leaves the switch off; the next line from the class turns it on again and is
        // itself already written.
        Assert.False(DebugFilterData.ClassStates[ThisClass]);
        using var capture = Log.Capture();
        MyLogger.Log("second");

        Assert.True(DebugFilterData.ClassStates[ThisClass]);
        Assert.Single(capture.Entries);
    }

    [Fact]
    public void Lines_from_other_classes_name_those_classes()
    {
        var heard = new List<string>();
        MyLogger.OnLogFunc listener = (cls, _, _) => heard.Add(cls);
        MyLogger.OnLog += listener;
        try
        {
            // Creating the root makes Main log, which gives lines from a class other than this
            // one.
            CreateRoot(ModuleType.None);
        }
        finally
        {
            MyLogger.OnLog -= listener;
        }

        Assert.All(heard, cls => Assert.Equal("Main", cls));
        // Needed because Assert.All also passes on an empty list.
        Assert.NotEmpty(heard);
    }

    [Fact]
    public void Json_lines_hold_the_indented_object()
    {
        var heard = LoggedBy(() =>
        {
            MyLogger.LogJson(new Vector2(1, 2));
            MyLogger.LogJsonFull(new Dictionary<string, int> { ["a"] = 1 });
        });

        Assert.Equal(ValueJson.ToJson(new Vector2(1, 2), pretty: true), heard[0]);
        // Line endings are made equal first, because the serializer may use the platform's own.
        Assert.Equal("{\n  \"a\": 1\n}", heard[1].Replace("\r\n", "\n"));
    }

    [Theory]
    [InlineData("bold", "", "")]
    [InlineData("bold", "x", "<b>x</b>")]
    [InlineData("italic", "x", "<i>x</i>")]
    [InlineData("time", "x", "<time>x</time>")]
    [InlineData("size", "x", "<size=14>x</size>")]
    [InlineData("size", "", "")]
    public void Markup_helpers_wrap_non_empty_text(string helper, string text, string expected)
    {
        // "size" takes the last arm, with 14 as the size; empty text comes back empty, without
        // tags.
        string actual = helper switch
        {
            "bold" => ExLog.Bold(text),
            "italic" => ExLog.Italic(text),
            "time" => ExLog.Time(text),
            _ => ExLog.Size(text, 14),
        };

        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Channels are clamped to 0..1 and scaled to 255: 0.5 gives 127.5, written as 80; 0.2 gives
    /// 51, written as 33; 2 becomes FF and -1 becomes 00. A colour whose four channels are all 0 is
    /// written as opaque white.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, "FFFFFFFF")]
    [InlineData(1f, 0f, 0.5f, 1f, "FF0080FF")]
    [InlineData(2f, -1f, 0f, 0.2f, "FF000033")]
    public void Colour_markup_writes_clamped_rgba_hex(float r, float g, float b, float a, string hex)
    {
        Assert.Equal("<color=#" + hex + ">t</color>", ExLog.Color("t", new Color(r, g, b, a)));
        Assert.Equal("", ExLog.Color("", new Color(r, g, b, a)));
    }

    [Fact]
    public void The_stopwatch_logs_its_label_and_milliseconds()
    {
        var previous = CultureInfo.CurrentCulture;
        // The pattern expects a decimal point, which some cultures write as a comma. The finally
        // block puts the old culture back.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var watch = new PerforInfo("", 0);
            // The label given here is the one in the logged line, not the empty text given to the
            // constructor.
            watch.StartTest("load");
            var heard = LoggedBy(watch.StopTest);

            Assert.Matches(new Regex(@"^load took \d+\.\d\d ms$"), Assert.Single(heard));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
