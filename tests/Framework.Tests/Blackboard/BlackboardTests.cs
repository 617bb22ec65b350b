/*
 * Checks a single blackboard without its manager: priorities, read-only values, typed reads,
 * subscriptions and the loading of defaults. Each test writes to a fresh board and compares the
 * stored values, the callbacks heard and the exact log lines, so a reworded message breaks tests
 * here. LoggedBy runs an action and hands back what it logged.
 */
using EchoEngine;
using Framework.Tests.Kernel;
using Vessom;
using Entry = Vessom.BlackboardData.BlackboardEntry;
using ValueType = Vessom.BlackboardData.BlackboardValueType;

namespace Framework.Tests.Blackboards;

public sealed class BlackboardTests : RootTest
{
    private readonly Vessom.Blackboard _board = new();

    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(2, 9, false)]
    [InlineData(3, 9, false)]
    public void A_write_below_the_stored_priority_is_refused_with_a_warning(int priority, int expected, bool warned)
    {
        // The stored priority is 2. A write at 1 is refused and leaves 5 in place, while an equal
        // priority of 2 is enough to replace it with 9.
        _board.SetValue("hp", 5, 2);

        var logs = LoggedBy(() => _board.SetValue("hp", 9, priority));

        Assert.Equal(expected, _board.GetValue<int>("hp"));
        Assert.Equal(warned, logs.Contains("Cannot override value for key: hp with lower priority"));
    }

    [Fact]
    public void A_read_only_value_cannot_change_or_go_and_survives_clear_without_its_callbacks()
    {
        _board.SetValue("id", 1, 0, isReadOnly: true);
        _board.SetValue("tmp", 2);
        int heard = 0;
        _board.Subscribe("id", () => heard++);

        var logs = LoggedBy(() =>
        {
            // Even a far higher priority does not get past the read-only flag.
            _board.SetValue("id", 2, 100);
            _board.RemoveKey("id");
        });
        _board.Clear();

        Assert.Equal(new[] { "Cannot modify read-only value for key: id", "Cannot remove read-only key: id" }, logs);
        Assert.Equal(1, _board.GetValue<int>("id"));
        Assert.True(_board.IsReadOnly("id"));
        Assert.False(_board.HasKey("tmp"));
        // Neither the refused write, the refused removal nor Clear called the subscriber.
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Reading_a_value_as_another_type_logs_only_the_cast_error_and_answers_the_default()
    {
        _board.SetValue("n", 3);
        // Starting from -1 shows that the 0 checked below was answered by the read and is not left
        // over.
        float read = -1f;

        // The stored int 3 is not converted to a float. The read logs the failed cast alone,
        // without also reporting the key as missing.
        var castLogs = LoggedBy(() => read = _board.GetValue<float>("n"));
        var missingLogs = LoggedBy(() => _board.GetValue<int>("absent"));
        bool tried = _board.TryGetValue("n", out float tryRead);

        Assert.Equal(0f, read);
        Assert.Equal(new[] { "Value for key 'n' cannot be cast to type System.Single" }, castLogs);
        Assert.Equal(new[] { "Key 'absent' not found in blackboard" }, missingLogs);
        Assert.False(tried);
        Assert.Equal(0f, tryRead);
    }

    [Fact]
    public void A_typed_subscription_hears_only_writes_of_its_type_in_subscription_order()
    {
        var heard = new List<string>();
        _board.Subscribe<int>("k", v => heard.Add("int:" + v));
        _board.Subscribe("k", () => heard.Add("any"));

        // A string write reaches only the untyped callback. The int write reaches both, in the
        // order they subscribed.
        _board.SetValue("k", "text");
        _board.SetValue("k", 4);
        // Unsubscribing by key alone drops typed and untyped callbacks together, so the write of 5
        // is not heard.
        _board.Unsubscribe("k");
        _board.SetValue("k", 5);

        Assert.Equal(new[] { "any", "int:4", "any" }, heard);
    }

    [Fact]
    public void A_callback_that_subscribes_during_a_write_hears_the_next_write()
    {
        var heard = new List<int>();
        _board.Subscribe<int>("k", v =>
        {
            heard.Add(v);
            // The guard adds the second callback once, during the first write. That write must not
            // reach it, or 10 would appear in the list; the second write gives 2 and then 20.
            if (heard.Count == 1) _board.Subscribe<int>("k", w => heard.Add(w * 10));
        });

        _board.SetValue("k", 1);
        _board.SetValue("k", 2);

        Assert.Equal(new[] { 1, 2, 20 }, heard);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void A_typed_key_tells_a_new_subscriber_the_current_value_and_then_every_write(bool stored, int first)
    {
        if (stored) _board.SetValue("hp", 4);
        var key = new BlackboardKey<int>("hp", _board);
        var heard = new List<int>();

        // Subscribing calls back at once with the current value, which is 0, the default of int,
        // when nothing is stored. After Unsubscribe, the write of 9 is stored but not heard.
        key.Subscribe(v => heard.Add(v));
        key.SetValue(8);
        key.Unsubscribe();
        key.SetValue(9);

        Assert.Equal(new[] { first, 8 }, heard);
        Assert.Equal(9, key.GetValue());
    }

    [Fact]
    public void Priorities_and_type_queries_read_the_stored_values()
    {
        _board.SetValue("a", 1, 3);
        _board.SetValue("b", 2f, 3);
        _board.SetValue("c", 3);

        // A missing key answers -1, which tells it apart from a key stored with priority 0.
        Assert.Equal(-1, _board.GetPriority("absent"));
        Assert.False(_board.IsReadOnly("absent"));
        // The query matches the given priority, so "c", written without one, is left out. The type
        // query below skips "b" because it holds a float.
        Assert.Equal(new[] { "a", "b" }, _board.GetKeysByPriority(3));
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["c"] = 3 }, _board.GetAllValuesOfType<int>());
    }

    [Fact]
    public void Defaults_of_one_key_keep_the_higher_priority_entry_and_warn_about_the_other()
    {
        var data = new BlackboardData
        {
            entries =
            {
                new Entry { key = "speed", valueType = ValueType.Float, floatValue = 1f, priority = 1 },
                new Entry { key = "speed", valueType = ValueType.Float, floatValue = 3f, priority = 3 },
                new Entry { key = "tint", valueType = ValueType.Color, colorValue = Color.Red },
            },
        };
        var board = new Vessom.Blackboard();

        // The entries are listed with the lower priority first, yet one is refused. The entry of
        // priority 3 must therefore be written before the entry of priority 1; in list order the
        // second would simply replace the first, with no warning.
        var logs = LoggedBy(() => board.SetData(data, null));

        Assert.Equal(3f, board.GetValue<float>("speed"));
        Assert.Equal(Color.Red, board.GetValue<Color>("tint"));
        Assert.Equal(new[] { "Cannot override value for key: speed with lower priority" }, logs);
    }

    [Fact]
    public void Entries_sort_by_priority_downwards_then_category_then_key()
    {
        var data = new BlackboardData
        {
            entries =
            {
                new Entry { key = "b", category = "x", priority = 1 },
                new Entry { key = "a", category = "x", priority = 1 },
                new Entry { key = "c", category = null, priority = 1 },
                new Entry { key = "d", category = "a", priority = 5 },
            },
        };

        data.SortEntries();

        // "d" leads with priority 5. Among the equal priorities, the missing category sorts before
        // "x", and the key then puts "a" before "b".
        Assert.Equal(new[] { "d", "c", "a", "b" }, data.entries.Select(e => e.key));
    }
}
