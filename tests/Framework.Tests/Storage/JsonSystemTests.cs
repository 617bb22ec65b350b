/*
 * Covers the JSON back-end on real files: indented UTF-8 text with numbers cut to four decimal
 * places, optionally enciphered behind an IV that changes per save. The tests call JsonSystem
 * directly, so the lines checked are its own. Content that cannot be read must give the default
 * and be set aside, whereas a missing cipher key leaves the file in place.
 */
using System.Text;
using Vessom;

namespace Framework.Tests.Storage;

public sealed class JsonSystemTests : StorageTest
{
    private readonly JsonSystem _json = new();

    private static string ReadText(string name) => File.ReadAllText(PathOf(name));

    [Fact]
    public void Plain_file_is_indented_utf8_without_bom_with_fixed_decimals()
    {
        _json.Save("egg", EggRecord.Sample(), false);

        byte[] bytes = File.ReadAllBytes(PathOf("egg.json"));
        // 0xEF would be the first byte of a UTF-8 byte order mark.
        Assert.NotEqual(0xEF, bytes[0]);
        string text = Encoding.UTF8.GetString(bytes);
        Assert.Contains("\n  \"timer\": 1.0000,", text);
        Assert.Contains("\"version\": \"1.2.3\"", text);
        // Enums are stored by number, so renaming a member keeps old files readable but
        // renumbering does not.
        Assert.Contains("\"kind\": 2", text);
        Assert.Contains("3.1416", text);
        Assert.True(Logged("✅ Saved: " + PathOf("egg.json")));
    }

    [Fact]
    public void Unformatted_save_keeps_the_serializer_decimals()
    {
        // A static switch, so it acts on JsonSystem instances that already exist, such as the one
        // in _json.
        JsonSystem.FormatDecimals = false;
        _json.Save("egg", EggRecord.Sample(), false);
        Assert.Contains("\"timer\": 1.0,", ReadText("egg.json"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Round_trips_strings_exactly_and_numbers_to_four_places(bool encrypt)
    {
        _json.Save("egg", EggRecord.Sample(), encrypt);

        EggRecord loaded = _json.Load<EggRecord>("egg", encrypt)!;
        Assert.Equal("1.2.3", loaded.version);
        Assert.Equal("Lion \"1.5\"", loaded.name);
        Assert.Equal(EggKind.Epic, loaded.kind);
        // The sample's 3.14159 was rounded to 3.1416 when written, so the loss is permanent; 0.25
        // only gained zeros.
        Assert.Equal([0.25f, 3.1416f], loaded.ages);
        Assert.True(Logged("✅ Loaded: "));
    }

    [Fact]
    public void Enciphered_file_is_iv_then_cipher_of_the_plain_text_and_differs_per_save()
    {
        _json.Save("plain", EggRecord.Sample(), false);
        _json.Save("a", EggRecord.Sample(), true);
        byte[] first = File.ReadAllBytes(PathOf("a.json"));
        _json.Save("a", EggRecord.Sample(), true);
        byte[] second = File.ReadAllBytes(PathOf("a.json"));

        Assert.NotEqual(first, second);
        // Deciphering gives back exactly the plain file's bytes, so the decimal pass runs before
        // the cipher.
        Assert.Equal(File.ReadAllBytes(PathOf("plain.json")), Obfuscator.Decrypt(first, TestKey));
    }

    [Fact]
    public void The_largest_doubles_come_back_finite()
    {
        // Rounded to four places, the largest double would become 1.7977E+308 and no longer read
        // back as a finite number.
        _json.Save("edges", new List<double> { double.MaxValue, double.MinValue, 1e300 }, false);

        Assert.Equal([double.MaxValue, double.MinValue, 1e300], _json.Load<List<double>>("edges", false));
    }

    [Fact]
    public void Culture_with_comma_decimals_changes_nothing()
    {
        // Pinned before the save, so both writing and reading run under comma decimals.
        PinCulture("de-DE");
        _json.Save("egg", EggRecord.Sample(), false);

        Assert.Contains("1.0000", ReadText("egg.json"));
        Assert.Equal(1f, _json.Load<EggRecord>("egg", false)!.timer);
    }

    /// <summary>
    /// The first two rows have fixed messages: blank text, and a literal null, which this back-end
    /// treats as damage although FileSystem accepts it. The other two fail while parsing: one is
    /// cut short, one holds text where a number belongs.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "   \n", "File empty or corrupt" },
        { "null", "Deserialize returned null" },
        { "{\"count\": ", "egg.json → " },
        { "{\"count\": \"many\"}", "egg.json → " },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_answers_the_default_and_is_set_aside(string content, string message)
    {
        File.WriteAllText(PathOf("egg.json"), content);

        Assert.Null(_json.Load<EggRecord>("egg", false));
        Assert.True(Logged("❌ Load Error: egg.json → "));
        Assert.True(Logged(message));
        Assert.True(Logged("; the file is kept as egg.json.damaged-"));
        Assert.Equal(content, Encoding.UTF8.GetString(SetAsideBytes("egg.json")));
    }

    [Fact]
    public void Wrong_cipher_state_answers_the_default_and_keeps_the_file_aside()
    {
        _json.Save("enc", EggRecord.Sample(), true);
        _json.Save("plain", EggRecord.Sample(), false);
        byte[] before = File.ReadAllBytes(PathOf("enc.json"));

        IOUtility.encryptKey = "";
        Assert.Null(_json.Load<EggRecord>("enc", true));
        Assert.True(Logged("no usable save-file cipher key is set; the file is left as it is"));
        // Without a usable key nothing can be said about the content, so the file stays under its
        // own name.
        Assert.Equal(before, File.ReadAllBytes(PathOf("enc.json")));
        // A key that is usable but wrong: now the file does fail to read, so it is moved aside
        // instead of left in place.
        IOUtility.encryptKey = "ffffffffffffffffffffffffffffffff";
        Assert.Null(_json.Load<EggRecord>("enc", true));
        Assert.Null(_json.Load<EggRecord>("plain", true));

        // A file that does not read under the current cipher state is kept beside itself, not overwritten later.
        Assert.Equal(before, SetAsideBytes("enc.json"));
        SetAsideBytes("plain.json");
        // The key itself must not turn up in the failure messages.
        Assert.False(Logged(TestKey));
    }

    [Fact]
    public void Serialisation_failure_keeps_the_earlier_file()
    {
        _json.Save("node", new LoopNode { label = "old" }, false);
        string before = ReadText("node.json");

        // The failing object goes to the same name, so any write begun before serialising had
        // finished would show as a changed file.
        _json.Save("node", LoopNode.WithChild(), false);

        Assert.True(Logged("❌ Save Error: node.json → "));
        Assert.Equal(before, ReadText("node.json"));
    }

    [Fact]
    public void Direct_load_of_a_missing_file_logs_not_found()
    {
        Assert.Null(_json.Load<EggRecord>("missing", false));
        Assert.True(Logged("❌ File not found: " + PathOf("missing.json")));
    }

    [Fact]
    public void Names_with_an_extension_are_kept_and_query_never_deciphers()
    {
        _json.Save("eggs.sav", EggRecord.Sample(), false);

        Assert.True(File.Exists(PathOf("eggs.sav")));
        Assert.True(_json.Exists("eggs.sav"));
        // The file was saved plain, yet true reads it: the second argument decides whether to load
        // at all and does not ask for deciphering. False answers null even though the file exists.
        Assert.Equal(7, _json.Query<EggRecord>("eggs.sav", true)!.count);
        Assert.Null(_json.Query<EggRecord>("eggs.sav", false));
        _json.Delete("eggs.sav");
        Assert.False(File.Exists(PathOf("eggs.sav")));
        Assert.True(Logged("🗑 Deleted file: " + PathOf("eggs.sav")));
    }
}
