/*
 * Drives Vessom.DataManager through its save kinds, checking the files it leaves, the values it
 * answers and the lines it logs. xUnit builds a new instance of the class for each test case, so
 * the constructor gives each case a fresh component and runs OnInit on it. Tests set isEncrypt
 * before calling Save or Load, because the manager hands that flag on to the back-end. Call order
 * and error wrapping are checked with a FakeBackEnd registered in place of a real one; the other
 * tests work on real files found through PathOf.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Storage;

public sealed class DataManagerTests : StorageTest
{
    private readonly Vessom.DataManager _data;

    public DataManagerTests()
    {
        _data = new SceneObject("DataManager").AddComponent<Vessom.DataManager>();
        // Needed before any save: a component that has not run OnInit resolves SaveType.Json to
        // null, as Before_start_no_kind_is_registered shows.
        _data.OnInit();
    }

    /// <summary>
    /// Each row pairs a kind and a cipher flag with the file expected on disk. Tests pass only the
    /// bare name "egg"; the back-end adds the extension, so File gives egg.dat.
    /// </summary>
    public static TheoryData<SaveType, bool, string> BackEnds => new()
    {
        { SaveType.Json, false, "egg.json" },
        { SaveType.Json, true, "egg.json" },
        { SaveType.File, false, "egg.dat" },
        { SaveType.File, true, "egg.dat" },
        { SaveType.Xml, false, "egg.xml" },
        { SaveType.Xml, true, "egg.xml" },
    };

    [Theory]
    [MemberData(nameof(BackEnds))]
    public void Every_back_end_round_trips_a_record(SaveType type, bool encrypt, string file)
    {
        _data.isEncrypt = encrypt;
        _data.Save(type, "egg", EggRecord.Sample());

        Assert.True(File.Exists(PathOf(file)));
        EggRecord loaded = _data.Load<EggRecord>(type, "egg")!;
        Assert.Equal(7, loaded.count);
        Assert.Equal("1.2.3", loaded.version);
        Assert.Equal(EggKind.Epic, loaded.kind);
        // The comparison works both ways: a plain file must contain the version text, and an
        // enciphered one must not.
        Assert.Equal(encrypt, !File.ReadAllText(PathOf(file)).Contains("1.2.3"));
    }

    [Theory]
    [MemberData(nameof(BackEnds))]
    public void Interrupted_save_keeps_the_previous_file_whole(SaveType type, bool encrypt, string file)
    {
        _data.isEncrypt = encrypt;
        _data.Save(type, "egg", EggRecord.Sample());
        byte[] before = File.ReadAllBytes(PathOf(file));

        // Armed only after the first save has landed, so the interruption hits the save of the
        // changed record and a whole earlier file exists to be protected.
        SaveFileHook.InterruptNextSave();
        var changed = EggRecord.Sample();
        changed.count = 99;
        _data.Save(type, "egg", changed);

        // The raw bytes are compared before the load, because a load that cannot read the file
        // moves it aside. The count then has to be 7, not the 99 of the interrupted record.
        Assert.Equal(before, File.ReadAllBytes(PathOf(file)));
        Assert.Equal(7, _data.Load<EggRecord>(type, "egg")!.count);
        Assert.Empty(Directory.GetFiles(Dir, "*.tmp"));
        // Even the temporary must be enciphered when the flag is on, or plain text would reach the
        // disk on the way. Decoding as UTF-8 replaces invalid bytes instead of throwing, so cipher
        // bytes can be searched too.
        bool plainReachedDisk = System.Text.Encoding.UTF8.GetString(SaveFileHook.CapturedTemporary!).Contains("1.2.3");
        Assert.Equal(!encrypt, plainReachedDisk);
    }

    [Fact]
    public void Enciphered_json_save_without_a_key_setting_writes_nothing()
    {
        // This plain save comes before the key and the flag change, so the refused save has
        // earlier bytes it could have harmed.
        _data.Save(SaveType.Json, "egg", EggRecord.Sample());
        byte[] before = File.ReadAllBytes(PathOf("egg.json"));
        IOUtility.encryptKey = "";
        _data.isEncrypt = true;

        _data.Save(SaveType.Json, "egg", EggRecord.Sample());

        Assert.Equal(before, File.ReadAllBytes(PathOf("egg.json")));
        Assert.True(Logged("❌ Save Error: egg.json → "));
        Assert.Empty(Directory.GetFiles(Dir, "*.tmp"));
    }

    [Theory]
    [MemberData(nameof(BackEnds))]
    public void Missing_file_answers_the_default_without_a_log(SaveType type, bool encrypt, string file)
    {
        _data.isEncrypt = encrypt;

        Assert.Null(_data.Load<EggRecord>(type, "egg"));
        // The default follows the type argument: null for a class, 0 for int.
        Assert.Equal(0, _data.Load<int>(type, "egg"));
        Assert.False(File.Exists(PathOf(file)));
        // The manager asks Exists before it loads, so the back-end's own "File not found" line is
        // not reached.
        Assert.Empty(Logs.Entries);
    }

    [Theory]
    [MemberData(nameof(BackEnds))]
    public void Damaged_file_answers_the_default_and_is_not_overwritten(SaveType type, bool encrypt, string file)
    {
        _data.isEncrypt = encrypt;
        // Unreadable to each back-end: 0x01 cannot begin JSON or XML, the first four bytes read as
        // a .dat length are 578486785 with one byte following, and five bytes do not fill a
        // 16-byte cipher block.
        byte[] damaged = [0x01, 0x02, 0x7B, 0x22, 0x41];
        File.WriteAllBytes(PathOf(file), damaged);

        Assert.Null(_data.Load<EggRecord>(type, "egg"));
        Assert.Equal(damaged, SetAsideBytes(file));
        Assert.Single(Logs.Entries, e => e.Message.Contains("; the file is kept as " + file + ".damaged-",
            StringComparison.Ordinal));

        // With the damaged file moved aside, its name is free again: the new save lands there and
        // the kept copy still holds the old bytes. Assert.Single also shows that the second load
        // set nothing more aside.
        _data.Save(type, "egg", EggRecord.Sample());
        Assert.Equal(7, _data.Load<EggRecord>(type, "egg")!.count);
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Dir, file + ".damaged-*"))));
    }

    [Theory]
    [MemberData(nameof(BackEnds))]
    public void Only_a_regular_file_is_read(SaveType type, bool encrypt, string file)
    {
        _data.isEncrypt = encrypt;
        // 0x1B6 is octal 666, read and write for everyone; C# has no octal literals. A result of 0
        // means the pipe was made.
        Assert.Equal(0, mkfifo(PathOf(file), 0x1B6));

        // Starts non-null, so the null seen after the join can only have come from the load.
        EggRecord? loaded = EggRecord.Sample();
        // A background thread, so a load stuck on the pipe cannot keep the test run alive.
        var load = new Thread(() => loaded = _data.Load<EggRecord>(type, "egg")) { IsBackground = true };
        load.Start();
        // Opening a pipe for reading blocks until a writer appears, and none does here; the time
        // limit turns such a hang into a failure.
        Assert.True(load.Join(TimeSpan.FromSeconds(10)), "The load waited on a pipe.");
        Assert.Null(loaded);
        Assert.True(Logged("not a regular file"));

        File.Delete(PathOf(file));
        // The link's target is a device that never reaches its end, so the check has to look
        // through the link instead of reading until the data stops.
        File.CreateSymbolicLink(PathOf(file), "/dev/zero");
        Assert.Null(_data.Load<EggRecord>(type, "egg"));
    }

    /// <summary>
    /// Binding to libc ties the pipe test to Unix-like systems.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);

    [Theory]
    [MemberData(nameof(BackEnds))]
    public void Temporaries_left_by_interrupted_saves_are_removed_by_the_next_load_or_save(SaveType type, bool encrypt,
        string file)
    {
        _data.isEncrypt = encrypt;
        _data.Save(type, "egg", EggRecord.Sample());
        // Matches the naming of a save's temporary: file name, 32 hex digits, then .tmp. The
        // .notes.tmp file lacks the digits, so the clean-up must leave it alone.
        string stale = PathOf(file + "." + Guid.NewGuid().ToString("N") + ".tmp");
        string unrelated = PathOf(file + ".notes.tmp");
        File.WriteAllText(stale, "half");
        File.WriteAllText(unrelated, "mine");

        Assert.Equal(7, _data.Load<EggRecord>(type, "egg")!.count);
        Assert.False(File.Exists(stale));
        // Put back because the load has just removed it; the save has to clear a leftover by
        // itself.
        File.WriteAllText(stale, "half");
        _data.Save(type, "egg", EggRecord.Sample());
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(unrelated));
    }

    [Fact]
    public void A_damaged_save_holding_a_lone_surrogate_answers_the_default_and_later_saves_still_land()
    {
        // The doubled backslash puts the escape itself into the file, so the text breaks off right
        // after the first half of a surrogate pair, inside an open string.
        File.WriteAllText(PathOf("egg.json"), "{\"n\":\"\\ud83d");
        // The name carries the lone surrogate into the log lines of the save and the load.
        string cut = "egg-\ud83d";
        File.WriteAllText(PathOf(cut + ".json"), "{\"count\": ");

        Assert.Null(_data.Load<EggRecord>(SaveType.Json, cut));
        Assert.Null(_data.Load<EggRecord>(SaveType.Json, "egg"));
        // Saving again under both names shows that neither the failed loads nor logging a name
        // that has no valid UTF-8 form stops later work.
        _data.Save(SaveType.Json, cut, EggRecord.Sample());
        _data.Save(SaveType.Json, "egg", EggRecord.Sample());

        Assert.Equal(7, _data.Load<EggRecord>(SaveType.Json, "egg")!.count);
    }

    [Fact]
    public void Save_writes_its_two_lines_to_the_engine_log_even_with_the_logger_off()
    {
        // Both lines must still arrive at Info level in the engine log, so Save does not depend on
        // this switch for them. The second one names the type of the back-end in use.
        MyLogger.IsLogEnabled = false;
        _data.Save(SaveType.Json, "egg", EggRecord.Sample());

        Assert.True(Logs.Contains(LogLevel.Info, "DataManager.Save: egg (Json)"));
        Assert.True(Logs.Contains(LogLevel.Info, "DataManager.fs: Vessom.JsonSystem)"));
    }

    [Theory]
    [InlineData(SaveType.Json, "Json")]
    [InlineData((SaveType)7, "7")]
    public void Kind_without_back_end_logs_and_answers_the_default(SaveType type, string shown)
    {
        // Takes away the Json back-end for the first row. The second row uses a value that has no
        // enum name and so appears as "7" in the log.
        _data.Unregister(SaveType.Json);

        _data.Save(type, "egg", EggRecord.Sample());
        Assert.Null(_data.Load<EggRecord>(type, "egg"));
        _data.Delete(type, "egg");
        _data.WriteAllLines(type, "egg", ["a"]);

        // With no back-end found, the type name in this line is blank, where a registered kind
        // would show Vessom.JsonSystem.
        Assert.True(Logged("DataManager.fs: )"));
        Assert.True(Logged("DataManager.Save: Unknown SaveType " + shown));
        Assert.True(Logged("DataManager.Load: Unknown SaveType " + shown));
        Assert.True(Logged("DataManager.Delete: Unknown SaveType " + shown));
        Assert.True(Logged("DataManager.WriteAllLines: Unknown SaveType " + shown));
        Assert.False(File.Exists(PathOf("egg.json")));
    }

    [Fact]
    public void Before_start_no_kind_is_registered()
    {
        var fresh = new SceneObject("Other").AddComponent<Vessom.DataManager>();
        Assert.Null(fresh.Resolve(SaveType.Json));
        Assert.Null(fresh.Load<EggRecord>(SaveType.Json, "egg"));
        Assert.True(Logged("DataManager.Load: Unknown SaveType Json"));
    }

    [Fact]
    public void Register_replaces_a_back_end_and_refuses_null()
    {
        var fake = new FakeBackEnd();
        _data.Register(SaveType.Json, fake);
        _data.isEncrypt = true;

        _data.Save(SaveType.Json, "egg", 1);
        _data.Load<int>(SaveType.Json, "egg");
        // Fixes the order of calls: Save goes straight to the back-end, while Load asks Exists
        // first. The True values show isEncrypt being passed on.
        Assert.Equal(["Save egg True", "Exists egg", "Load egg True"], fake.Calls);
        Assert.Same(fake, _data.Resolve(SaveType.Json));

        // The null! only quiets the compiler, so the runtime check is what gets tested.
        var error = Assert.Throws<ArgumentNullException>(() => _data.Register(SaveType.Json, null!));
        Assert.Equal("impl", error.ParamName);
    }

    [Fact]
    public void Back_end_exceptions_are_logged_with_name_kind_and_exception()
    {
        // Fail makes Exists throw as well, so the Load error already arises there, before the
        // back-end's Load is reached.
        _data.Register(SaveType.File, new FakeBackEnd { Fail = true });

        _data.Save(SaveType.File, "egg", 1);
        Assert.Equal(0, _data.Load<int>(SaveType.File, "egg"));
        _data.Delete(SaveType.File, "egg");
        _data.WriteAllLines(SaveType.File, "egg", ["a"]);

        Assert.True(Logged("DataManager.Save ERROR: egg (File)\nSystem.InvalidOperationException: back-end broke"));
        Assert.True(Logged("DataManager.Load ERROR: egg (File)\nSystem.InvalidOperationException"));
        Assert.True(Logged("DataManager.Delete ERROR: egg (File)\n"));
        Assert.True(Logged("DataManager.WriteAllLines ERROR: egg (File)\n"));
    }

    [Fact]
    public void Query_and_delete_touch_storage_only_when_due()
    {
        var fake = new FakeBackEnd { Present = false };
        _data.Register(SaveType.Json, fake);

        Assert.Equal(0, _data.Query<int>(SaveType.Json, "egg", false));
        _data.Delete(SaveType.Json, "egg");
        // Query with false and Delete on an absent file may make one Exists call between them,
        // with no Load or Delete after it.
        Assert.Equal(["Exists egg"], fake.Calls);
        Assert.Empty(Logs.Entries);
    }

    [Fact]
    public void Line_writers()
    {
        _data.WriteAllText("notes", ["a", "b"]);
        // Only the File kind writes lines; another kind logs the refusal and leaves no .txt file.
        _data.WriteAllLines(SaveType.Json, "other", ["a"]);

        Assert.Equal("a\nb\n", File.ReadAllText(PathOf("notes.txt")));
        Assert.True(Logged("❌ WriteAllLines only SaveType.File"));
        Assert.False(File.Exists(PathOf("other.txt")));
    }

    [Fact]
    public void Names_with_a_directory_part_need_the_directory()
    {
        _data.Save(SaveType.Json, "slots/a", EggRecord.Sample());
        // A save does not create missing folders. The log shows only the last segment, a.json, not
        // slots/a.json.
        Assert.True(Logged("❌ Save Error: a.json → "));

        IOUtility.CreateDirectory("slots");
        _data.Save(SaveType.Json, "slots/a", EggRecord.Sample());
        Assert.Equal(7, _data.Load<EggRecord>(SaveType.Json, "slots/a")!.count);
    }

    [Fact]
    public void Storage_outside_the_module_guard_is_reported_by_the_module()
    {
        string blocker = PathOf("blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        IOUtility.directorySave = IOUtility.StorageDirectory.Custom;
        // The path runs through a regular file, so the folder cannot be created. The failure
        // appears as the manager's own ERROR line, not the back-end's "❌ Save Error".
        IOUtility.customPath = Path.Combine(blocker, "saves");

        _data.Save(SaveType.Json, "egg", EggRecord.Sample());
        Assert.Null(_data.Load<EggRecord>(SaveType.Json, "egg"));

        Assert.True(Logged("DataManager.Save ERROR: egg (Json)\n"));
        Assert.True(Logged("DataManager.Load ERROR: egg (Json)\n"));
    }
}
