/*
 * Checks PreferenceStore against real files in a temporary folder: exact values, typed reads, the
 * JSON shape, damaged or odd files, failed saves and many threads at once. A test typically
 * changes one store, calls Save, then builds a second store over the same folder, which can know
 * nothing but what reached the disk. Set and AssertStored pick the typed call from the runtime
 * type of a boxed value, so one theory covers int, float and string. Tests that expect trouble
 * start a log capture before the call that should log.
 */
using System.Text;
using EchoEngine;
using Engine.Tests.Serialization;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : EngineTest
{
    private readonly TempFolder _folder = new();

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each call builds a separate store over the same folder, which is how the tests imitate a
    /// restart of the program.
    /// </summary>
    private PreferenceStore NewStore() => new(_folder.Path);

    private string PrefsPath => _folder.File(PreferenceStore.FileName);

    /// <summary>
    /// Boxed as object, so the runtime type matters: 0 goes through SetInt and -0f through
    /// SetFloat. Dropping the f from a float would make it a double, which Set would then try to
    /// cast to string.
    /// </summary>
    public static TheoryData<object> StoredValues => new()
    {
        0, -1, int.MinValue, int.MaxValue,
        1.5f, 0.1f, -0f, float.MaxValue, float.Epsilon, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        // Parsed as a double then narrowed, this one lands a step off; it must still come back exactly.
        7.038531E-26f,
        "", "plain", "quote \" backslash \\ newline \n tab \t", "ünïcødé 🐘 象",
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void Values_come_back_exactly_in_memory_and_after_a_reload(object value)
    {
        PreferenceStore store = NewStore();
        Set(store, "key", value);
        AssertStored(store, value);
        Assert.True(store.Save());

        AssertStored(NewStore(), value);
    }

    [Fact]
    public void Entries_are_typed_and_a_mismatched_read_answers_the_default()
    {
        PreferenceStore store = NewStore();
        store.SetInt("count", 5);
        store.SetFloat("volume", 0.75f);
        store.SetString("name", "Pip");

        // A read of the wrong type does not convert: "volume" holds 0.75, yet GetInt answers the
        // given -1 and not 0. The defaults differ from anything a conversion of the stored values
        // would give.
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.Equal(-1, store.GetInt("volume", -1));
        Assert.Equal(-1f, store.GetFloat("count", -1f));
        Assert.Equal(-1f, store.GetFloat("name", -1f));
        Assert.Equal("none", store.GetString("count", "none"));
        Assert.Equal("none", store.GetString("volume", "none"));
        Assert.Equal(-1, store.GetInt("missing", -1));

        // A key holds one entry whatever its type, so setting a string replaces the int 5 and a
        // later GetInt falls back to its default.
        store.SetString("count", "five");
        Assert.Equal(0, store.GetInt("count", 0));
        Assert.Equal("five", store.GetString("count", ""));
    }

    [Fact]
    public void Has_delete_and_delete_all_reach_the_file()
    {
        PreferenceStore store = NewStore();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.DeleteKey("b");
        // Deleting a key that was never set must pass quietly and leave the other entries alone.
        store.DeleteKey("never-there");
        Assert.True(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        store.Save();

        PreferenceStore reloaded = NewStore();
        Assert.True(reloaded.HasKey("a"));
        Assert.False(reloaded.HasKey("b"));
        Assert.Equal(3, reloaded.GetInt("c", 0));

        reloaded.DeleteAll();
        Assert.False(reloaded.HasKey("a"));
        reloaded.Save();
        Assert.False(NewStore().HasKey("c"));
    }

    [Fact]
    public void Changes_reach_the_file_only_on_save()
    {
        PreferenceStore store = NewStore();
        store.SetInt("score", 10);
        Assert.True(store.HasUnsavedChanges);
        Assert.False(File.Exists(PrefsPath));
        // The first store already holds "score" in memory, but a second store finds no file and so
        // no key.
        Assert.False(NewStore().HasKey("score"));

        store.Save();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(10, NewStore().GetInt("score", 0));
    }

    [Fact]
    public void Saving_replaces_the_file_and_leaves_no_temporary_files()
    {
        PreferenceStore store = NewStore();
        for (int i = 0; i < 5; i++)
        {
            store.SetInt("k" + i, i);
            store.Save();
        }
        store.DeleteAll();
        store.SetString("only", "this");
        store.Save();

        // Five saves in the loop and one after it must leave a single file; a temporary left by
        // any of them would show up as a second name.
        Assert.Equal([PreferenceStore.FileName], _folder.FileNames());
        PreferenceStore reloaded = NewStore();
        Assert.False(reloaded.HasKey("k0"));
        Assert.Equal("this", reloaded.GetString("only", ""));
    }

    [Fact]
    public void The_file_has_the_typed_entry_shape()
    {
        PreferenceStore store = NewStore();
        store.SetString("b", "x");
        store.SetInt("a", 3);
        store.SetFloat("c", 2f);
        store.Save();

        // Whitespace is stripped so that the check does not depend on indentation. This works
        // because no key or value here contains a blank.
        string compact = string.Concat(File.ReadAllText(PrefsPath).Split([' ', '\n', '\r']));
        // The keys were set in the order b, a, c but are written sorted, and 2f is written as 2.0,
        // with its decimal point kept.
        Assert.Equal("""{"a":{"t":"int","v":3},"b":{"t":"string","v":"x"},"c":{"t":"float","v":2.0}}""", compact);
    }

    [Fact]
    public void Floats_are_written_and_read_in_the_invariant_culture()
    {
        // German formatting uses a decimal comma, so a write that followed the current culture
        // would give 1,5, which is not a JSON number. Both the save and the reload run inside the
        // scope.
        using (new CultureScope("de-DE"))
        {
            PreferenceStore store = NewStore();
            store.SetFloat("volume", 1.5f);
            store.Save();

            string text = File.ReadAllText(PrefsPath);
            Assert.Contains("1.5", text);
            Assert.DoesNotContain("1,5", text);
            Assert.Equal(1.5f, NewStore().GetFloat("volume", 0f));
        }
    }

    /// <summary>
    /// The type of the expected value chooses the getter: 2f has to be readable as a float although
    /// the file says 2, and 4 as an int.
    /// </summary>
    public static TheoryData<string, string, object> HandWrittenEntries => new()
    {
        { "float written as a whole number", """{"k":{"t":"float","v":2}}""", 2f },
        { "NaN written as text", """{"k":{"t":"float","v":"NaN"}}""", float.NaN },
        { "extra members are ignored", """{"k":{"t":"int","v":4,"note":"hi"}}""", 4 },
        { "comments are allowed", """/* saved */ {"k":{"t":"string","v":"s"}} // end""", "s" },
    };

    [Theory]
    [MemberData(nameof(HandWrittenEntries))]
    public void Hand_written_entries_are_accepted(string scenario, string text, object expected)
    {
        _ = scenario;
        File.WriteAllText(PrefsPath, text);
        AssertStored(NewStore(), expected, "k");
    }

    /// <summary>
    /// One bad entry or byte condemns the whole file, even where a part could be read: "cut short"
    /// lacks just the last brace and its entry "a" is complete. 4294967296 is 2 to the power 32,
    /// which a careless narrowing to int would turn into 0. In the last case 0xC3 opens a two-byte
    /// character, but 0x28 cannot continue it.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not JSON", Encoding.UTF8.GetBytes("prefs!") },
        { "empty file", [] },
        { "cut short", Encoding.UTF8.GetBytes("""{"a":{"t":"int","v":1}""") },
        { "text after the object", Encoding.UTF8.GetBytes("""{} {}""") },
        { "array at the top", Encoding.UTF8.GetBytes("""[1,2]""") },
        { "bare value entry", Encoding.UTF8.GetBytes("""{"a":5}""") },
        { "unknown type", Encoding.UTF8.GetBytes("""{"a":{"t":"bool","v":true}}""") },
        { "value of the wrong type", Encoding.UTF8.GetBytes("""{"a":{"t":"int","v":"x"}}""") },
        { "int out of range", Encoding.UTF8.GetBytes("""{"a":{"t":"int","v":4294967296}}""") },
        { "missing value", Encoding.UTF8.GetBytes("""{"a":{"t":"string"}}""") },
        { "invalid UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}'] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_store_starts_empty(string scenario, byte[] bytes)
    {
        _ = scenario;
        File.WriteAllBytes(PrefsPath, bytes);
        using LogCapture log = Log.Capture();

        PreferenceStore store = NewStore();
        Assert.False(store.HasKey("a"));
        Assert.True(log.Contains(LogLevel.Warning, "damaged"));

        string[] names = _folder.FileNames();
        // A single name in the folder shows that the damaged file was moved, not copied: the
        // preferences file itself is gone until the next save.
        string aside = Assert.Single(names);
        Assert.StartsWith(PreferenceStore.FileName + PreferenceStore.DamagedMarker, aside);
        Assert.Matches(@"\.damaged-\d{14}$", aside);
        Assert.Equal(bytes, File.ReadAllBytes(_folder.File(aside)));

        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, NewStore().GetInt("a", 0));
        // Saving again writes a new preferences file and must not touch the bytes that were set
        // aside.
        Assert.Equal(bytes, File.ReadAllBytes(_folder.File(aside)));
    }

    [Fact]
    public void A_failed_save_is_logged_and_kept_pending()
    {
        // A plain file stands where the data folder should be, so no file can be created beneath
        // it and the save has to fail.
        string blocked = _folder.File("not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new PreferenceStore(blocked);
        store.SetInt("a", 1);
        using LogCapture log = Log.Capture();

        Assert.False(store.Save());
        Assert.Equal(1, log.Count(LogLevel.Error));
        // Save answers false instead of throwing, and the change stays marked as unsaved, so a
        // later Save can try again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, store.GetInt("a", 0));
    }

    [Fact]
    public void Writers_and_readers_on_many_threads_lose_nothing()
    {
        PreferenceStore store = NewStore();
        Parallel.For(0, 400, i =>
        {
            store.SetInt("k" + i, i);
            // The key read here may not be written yet, for instance k100 while i is 200, so the
            // answer is discarded. The call is there to make reads overlap with writes.
            _ = store.GetInt("k" + (i / 2), -1);
            // Saves run at i = 0, 50 and so on up to 350, eight in all, while other threads keep
            // changing the store. The final Save after the loop picks up whatever those missed.
            if (i % 50 == 0) store.Save();
        });
        store.Save();

        PreferenceStore reloaded = NewStore();
        for (int i = 0; i < 400; i++) Assert.Equal(i, reloaded.GetInt("k" + i, -1));
    }

    private static void Set(PreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    private static void AssertStored(PreferenceStore store, object expected, string key = "key")
    {
        switch (expected)
        {
            case int i:
                // The default passed in always differs from the expected value, so a missing entry
                // cannot pass as a stored 0.
                Assert.Equal(i, store.GetInt(key, i == 0 ? 1 : 0));
                break;
            case float f:
                // Bits are compared because == would treat -0f and 0f as equal and NaN as unequal
                // to itself.
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(store.GetFloat(key, 42f)));
                break;
            default:
                Assert.Equal((string)expected, store.GetString(key, "<default>"));
                break;
        }
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless device")]
    public void A_preferences_path_that_is_not_a_regular_file_starts_empty_without_hanging(string kind)
    {
        // The mode 0x1B6 is octal 666, read and write for everyone before the process mask
        // applies. Opening a pipe nobody writes to would normally block, and /dev/zero never ends.
        if (kind == "pipe") Assert.Equal(0, mkfifo(PrefsPath, 0x1B6));
        else File.CreateSymbolicLink(PrefsPath, "/dev/zero");
        using LogCapture log = Log.Capture();
        bool? had = null;

        // Loading runs on a background thread, so a hang fails the Join below and does not keep
        // the test process alive.
        var load = new Thread(() => had = NewStore().HasKey("a")) { IsBackground = true };
        load.Start();

        Assert.True(load.Join(TimeSpan.FromSeconds(10)), "Loading the preferences hung.");
        // Assert.False also rejects null, so this fails if the thread never set a result.
        Assert.False(had);
        Assert.True(log.Count(LogLevel.Warning) > 0);
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);

    [Fact]
    public void Temporaries_of_interrupted_saves_are_removed_at_the_next_start_and_save()
    {
        PreferenceStore first = NewStore();
        first.SetInt("a", 1);
        first.Save();
        // Follows the writer's naming, the target name, a 32-digit id and the suffix, so that the
        // sweep recognises the file as a leftover.
        string stale = PrefsPath + "." + Guid.NewGuid().ToString("N") + AtomicFile.TemporarySuffix;
        File.WriteAllText(stale, "half");

        Assert.Equal(1, NewStore().GetInt("a", 0));
        Assert.False(File.Exists(stale));
        // The same leftover is put back to show that Save sweeps too, not just the start of a
        // store.
        File.WriteAllText(stale, "half");
        first.SetInt("a", 2);
        first.Save();
        Assert.Equal([PreferenceStore.FileName], _folder.FileNames());
    }
}
