/*
 * Pins down the .dat format that FileSystem writes: a four-byte little-endian length followed by
 * compact JSON, with the whole of it enciphered when the flag is set. The tests call the back-end
 * directly, without the manager's Exists check or its ERROR lines. Damaged content must give the
 * default, a log line and a copy set aside with its bytes unchanged.
 */
using System.Text;
using Vessom;

namespace Framework.Tests.Storage;

public sealed class FileSystemTests : StorageTest
{
    private readonly FileSystem _file = new();

    /// <summary>
    /// Has no fields, so its JSON is just {} and the complete file can be spelled out: length 2,
    /// then two characters.
    /// </summary>
    public sealed class Empty
    {
    }

    [Fact]
    public void Plain_file_is_a_little_endian_count_then_compact_json()
    {
        _file.Save("e", new Empty(), false);
        Assert.Equal([0x02, 0x00, 0x00, 0x00, (byte)'{', (byte)'}'], File.ReadAllBytes(PathOf("e.dat")));

        _file.Save("egg", EggRecord.Sample(), false);
        byte[] bytes = File.ReadAllBytes(PathOf("egg.dat"));
        string json = Encoding.UTF8.GetString(bytes, 4, bytes.Length - 4);
        // The length counts the JSON bytes only and leaves out its own four.
        Assert.Equal(bytes.Length - 4, BitConverter.ToInt32(bytes, 0));
        Assert.Contains("\"timer\":1.0,", json);
        Assert.DoesNotContain("\n", json);
    }

    [Fact]
    public void Enciphered_file_is_the_whole_plain_form_under_the_file_cipher()
    {
        _file.Save("e", new Empty(), true);
        byte[] first = File.ReadAllBytes(PathOf("e.dat"));
        _file.Save("e", new Empty(), true);

        // The six plain bytes are padded to one 16-byte block, with no separate IV stored in
        // front.
        Assert.Equal(16, first.Length);
        // Two saves of the same value give the same bytes, unlike the JSON back-end, whose output
        // differs per save.
        Assert.Equal(first, File.ReadAllBytes(PathOf("e.dat")));
        Assert.Equal(FileSecurity.Encrypt([0x02, 0, 0, 0, (byte)'{', (byte)'}'], TestKey), first);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Round_trips_values_exactly(bool encrypt)
    {
        _file.Save("egg", EggRecord.Sample(), encrypt);

        EggRecord loaded = _file.Load<EggRecord>("egg", encrypt)!;
        // 3.14159 comes back unrounded, since the four-place decimal pass of the JSON back-end is
        // not applied here.
        Assert.Equal([0.25f, 3.14159f], loaded.ages);
        Assert.Equal("1.2.3", loaded.version);
    }

    /// <summary>
    /// Each row breaks a different rule: three bytes cannot hold a length, FF FF FF FF reads as -1,
    /// and a length of 9 is followed by only two bytes. The last row expects just the file name in
    /// the message.
    /// </summary>
    public static TheoryData<byte[], string> DamagedFiles => new()
    {
        { new byte[] { 1, 0, 0 }, "The file is shorter than its length." },
        { new byte[] { 0, 0, 0, 0, 0, 0 }, "The file holds only zero bytes." },
        { new byte[] { 4, 0, 0, 0, 32, 32, 32, 32 }, "The file holds no value." },
        { Array.Empty<byte>(), "The file is empty." },
        { [0xFF, 0xFF, 0xFF, 0xFF, (byte)'{'], "Negative length" },
        { [0x09, 0, 0, 0, (byte)'{', (byte)'"'], "e.dat → " },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_answers_the_default(byte[] content, string message)
    {
        File.WriteAllBytes(PathOf("e.dat"), content);

        Assert.Null(_file.Load<EggRecord>("e", false));
        Assert.True(Logged("❌ Load Error: e.dat → "));
        Assert.True(Logged(message));
        Assert.Equal(content, SetAsideBytes("e.dat"));
    }

    [Fact]
    public void Stored_null_answers_null_after_the_loaded_line()
    {
        // A stored null is valid content, so it counts as loaded and logs no error, although the
        // caller gets the same null as after a failure.
        File.WriteAllBytes(PathOf("n.dat"), [0x04, 0, 0, 0, (byte)'n', (byte)'u', (byte)'l', (byte)'l']);

        Assert.Null(_file.Load<EggRecord>("n", false));
        Assert.True(Logged("✅ Loaded: "));
        Assert.False(Logged("❌"));
    }

    [Fact]
    public void Wrong_cipher_state_answers_the_default()
    {
        _file.Save("egg", EggRecord.Sample(), true);
        _file.Save("plain", EggRecord.Sample(), false);

        // Both mismatches must end in the default: cipher bytes read as plain, and plain bytes put
        // through the cipher.
        Assert.Null(_file.Load<EggRecord>("egg", false));
        Assert.Null(_file.Load<EggRecord>("plain", true));
        Assert.True(Logged("[Decryption Error]: "));
        Assert.True(Logged("❌ Load Error: plain.dat → "));
    }

    [Fact]
    public void Line_files_are_plain_lines_each_ending_in_a_line_feed()
    {
        _file.WriteAllLines("notes", ["a", "b"]);

        Assert.Equal("a\nb\n"u8.ToArray(), File.ReadAllBytes(PathOf("notes.txt")));
        Assert.True(Logged("📝 Wrote lines to: " + PathOf("notes.txt")));
    }

    [Fact]
    public void Direct_load_of_a_missing_file_logs_not_found()
    {
        Assert.Null(_file.Load<EggRecord>("missing", false));
        // The manager stays silent about a missing file; this line appears only when the back-end
        // is called directly.
        Assert.True(Logged("❌ File not found: " + PathOf("missing.dat")));
    }
}
