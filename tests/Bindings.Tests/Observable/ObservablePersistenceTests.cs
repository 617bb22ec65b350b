/*
 * Checks how Observable cells are saved to and loaded from Preferences. SaveToPrefs writes the
 * current value and then each notified change until its result is disposed, while LoadFromPrefs
 * fills a cell without raising events. Tests that must prove a value reached the disk call
 * ReopenStore between saving and loading, which forces the store to read its file again. The
 * others read the store directly, or plant values in it to see what a load or a write makes of
 * them.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.Observable;

public sealed class ObservablePersistenceTests : EngineTest
{
    private readonly string _dataDirectory;

    /// <summary>
    /// The base constructor has finished by the time this runs, so the path is the one in force for
    /// this test, and ReopenStore can return to it.
    /// </summary>
    public ObservablePersistenceTests() => _dataDirectory = Application.PersistentDataPath;

    /// <summary>Writes the store to its file and makes the next read load that file afresh.</summary>
    private void ReopenStore()
    {
        Preferences.Save();
        // A fresh GUID gives a directory that holds no earlier preferences.
        string elsewhere = Path.Combine(Path.GetTempPath(), "echozoo-bindings-" + Guid.NewGuid().ToString("N"));
        Application.SetDataDirectory(elsewhere);
        // The answer does not matter. Reading while the store points elsewhere makes it let go of
        // the values in memory, so that the return to the first directory has to load its file.
        _ = Preferences.HasKey("any");
        Application.SetDataDirectory(_dataDirectory);
        Directory.Delete(elsewhere, true);
    }

    public static TheoryData<string> RoundTrips => new() { "int", "text", "bool", "empty text" };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Saved_cells_load_back_from_the_stored_file(string kind)
    {
        switch (kind)
        {
            case "int":
            {
                // SaveToPrefs writes 42 on subscribing, so no change is needed before the store is
                // reopened. The loading cell starts at 0, so 42 can come only from the store.
                using var saver = new Observable<int>(42).SaveToPrefs("k");
                ReopenStore();
                Assert.Equal(42, new Observable<int>().LoadFromPrefs("k").Value);
                break;
            }
            case "text":
            {
                using var saver = new Observable<string>("Ngọc 名前").SaveToPrefs("k");
                ReopenStore();
                Assert.Equal("Ngọc 名前", new Observable<string>().LoadFromPrefs("k").Value);
                break;
            }
            case "bool":
            {
                using var saver = new Observable<bool>(true).SaveToPrefs("k");
                ReopenStore();
                // A bool is kept as an int, with 1 for true.
                Assert.Equal(1, Preferences.GetInt("k"));
                Assert.True(new Observable<bool>().LoadFromPrefs("k").Value);
                break;
            }
            case "empty text":
            {
                // A new text cell holds no text; it is stored as the empty text.
                using var saver = new Observable<string>().SaveToPrefs("k");
                ReopenStore();
                // The loading cell starts with "x", so an empty result shows that the stored empty
                // text was found and not taken for a missing key.
                Assert.Equal("", new Observable<string>("x").LoadFromPrefs("k").Value);
                break;
            }
        }
    }

    [Fact]
    public void The_saver_writes_at_once_on_each_notified_change_and_on_force_notify_until_disposed()
    {
        var cell = new Observable<int>(7);
        var saver = cell.SaveToPrefs("score");
        Assert.Equal(7, Preferences.GetInt("score"));

        cell.Value = 9;
        Assert.Equal(9, Preferences.GetInt("score"));

        // Plants a value behind the saver's back. It stays while nothing is written, so the next
        // reads show whether a write took place.
        Preferences.SetInt("score", -1);
        cell.Value = 9; // no change, no write
        Assert.Equal(-1, Preferences.GetInt("score"));
        cell.ForceNotify();
        Assert.Equal(9, Preferences.GetInt("score"));

        saver.Dispose();
        // The store keeps the 9 from the forced write, since a disposed saver no longer hears
        // changes.
        cell.Value = 10;
        Assert.Equal(9, Preferences.GetInt("score"));
    }

    [Fact]
    public void Float_cells_are_written_as_floats()
    {
        var cell = new Observable<float>(0.25f);
        using var saver = cell.SaveToPrefs("volume");
        cell.Value = 0.75f;
        Assert.Equal(0.75f, Preferences.GetFloat("volume"));
    }

    [Fact]
    public void Loading_a_missing_key_leaves_the_cell_even_when_the_default_differs()
    {
        var cell = new Observable<int>(3);
        // The load returns the same cell, which allows chaining after the constructor. For a
        // missing key the default of 50 is not used, so the cell stays at 3.
        Assert.Same(cell, cell.LoadFromPrefs("absent", defaultValue: 50));
        Assert.Equal(3, cell.Value);
    }

    [Fact]
    public void Loading_raises_nothing_so_earlier_bindings_see_the_value_only_on_the_next_push()
    {
        Preferences.SetInt("score", 100);
        var cell = new Observable<int>(1);
        var passed = new List<int>();
        cell.Where(v => v == 100, passed.Add);

        // Acts like a silent set: the value becomes 100 and the old value 1, but the Where
        // subscription hears nothing until ForceNotify pushes the current value.
        cell.LoadFromPrefs("score");
        Assert.Equal((100, 1), (cell.Value, cell.OldValue));
        Assert.Empty(passed);

        cell.ForceNotify();
        Assert.Equal([100], passed);
    }

    /// <summary>
    /// The second column is the loaded value as text. The default stands in when the stored type
    /// does not match; a bool stored as 2 does have the right type but reads as false, even with a
    /// default of true.
    /// </summary>
    public static TheoryData<string, string> DamagedValues => new()
    {
        { "bool stored as 2", "False" },
        { "bool stored as text", "True" },
        { "int stored as text", "-5" },
        { "text stored as int", "fallback" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_stored_value_of_the_wrong_form_loads_as_the_read_fallback(string scenario, string expected)
    {
        // Where the type does not match, the cell starts with a value other than the default, so
        // the result shows which was used. The text "12" is not parsed: the int cell ends at -5,
        // neither 12 nor its starting 3.
        string loaded = scenario switch
        {
            "bool stored as 2" => Store(() => Preferences.SetInt("k", 2),
                () => new Observable<bool>(true).LoadFromPrefs("k", defaultValue: true).Value.ToString()),
            "bool stored as text" => Store(() => Preferences.SetString("k", "yes"),
                () => new Observable<bool>().LoadFromPrefs("k", defaultValue: true).Value.ToString()),
            "int stored as text" => Store(() => Preferences.SetString("k", "12"),
                () => new Observable<int>(3).LoadFromPrefs("k", defaultValue: -5).Value.ToString()),
            "text stored as int" => Store(() => Preferences.SetInt("k", 12),
                () => new Observable<string>("x").LoadFromPrefs("k", "fallback").Value),
            _ => throw new ArgumentException(scenario),
        };
        Assert.Equal(expected, loaded);
    }

    /// <summary>
    /// Writes first and loads after, with no reopening between, so the load meets the planted value
    /// as the store holds it.
    /// </summary>
    private static string Store(Action write, Func<string> load)
    {
        write();
        return load();
    }

    [Fact]
    public void A_damaged_preferences_file_loads_nothing_and_leaves_the_cell()
    {
        // The empty block disposes the saver at once; 42 was already written when it subscribed.
        using (new Observable<int>(42).SaveToPrefs("k")) { }
        Preferences.Save();
        // ReopenStore begins with a Save of its own. The damage survives only because that Save,
        // with nothing new to write, leaves the file alone.
        File.WriteAllText(Path.Combine(_dataDirectory, "prefs.json"), "{ \"k\": [broken");
        ReopenStore();

        var cell = new Observable<int>(3).LoadFromPrefs("k");
        Assert.Equal(3, cell.Value);
    }
}
