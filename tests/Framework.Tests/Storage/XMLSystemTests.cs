/*
 * Shows that XMLSystem writes JSON, not XML, into files ending in .xml, and that its failures are
 * reported in the log while Load answers null. Each test saves or plants a file in the host's data
 * folder, then checks the raw bytes, the loaded record or the captured messages.
 */
using Vessom;

namespace Framework.Tests.Storage;

public sealed class XMLSystemTests : StorageTest
{
    private readonly XMLSystem _xml = new();

    [Fact]
    public void Plain_file_is_indented_json_without_decimal_rewriting()
    {
        _xml.Save("egg", EggRecord.Sample(), false);

        string text = File.ReadAllText(PathOf("egg.xml"));
        Assert.StartsWith("{\n  \"name\":", text);
        // The base class turns decimal formatting on with four places, so a rewritten value would
        // not keep all five decimals of 3.14159.
        Assert.Contains("3.14159", text);
        Assert.False(Logged("✅"));
    }

    [Fact]
    public void Reference_loops_are_left_out()
    {
        // The child's parent is the root already being written, so that reference is dropped and
        // comes back as null.
        _xml.Save("node", LoopNode.WithChild(), false);

        LoopNode loaded = _xml.Load<LoopNode>("node", false)!;
        Assert.Equal("child", loaded.child!.label);
        Assert.Null(loaded.child.parent);
    }

    [Fact]
    public void Enciphered_file_is_the_file_cipher_of_the_plain_form()
    {
        _xml.Save("plain", EggRecord.Sample(), false);
        _xml.Save("enc", EggRecord.Sample(), true);

        byte[] cipher = File.ReadAllBytes(PathOf("enc.xml"));
        // Both saves use equal records, so this comparison depends on Encrypt giving the same
        // bytes for the same input and key.
        Assert.Equal(FileSecurity.Encrypt(File.ReadAllBytes(PathOf("plain.xml")), TestKey), cipher);
        Assert.Equal(7, _xml.Load<EggRecord>("enc", true)!.count);
    }

    [Fact]
    public void Damaged_or_wrongly_enciphered_file_answers_the_default()
    {
        File.WriteAllText(PathOf("bad.xml"), "<xml/>");
        _xml.Save("plain", EggRecord.Sample(), false);

        Assert.Null(_xml.Load<EggRecord>("bad", false));
        Assert.True(Logged("❌ Load JSON Error: " + PathOf("bad.xml") + "\n"));
        // Here the file is intact JSON, but asking for decryption makes the load fail at that
        // stage, with its own message.
        Assert.Null(_xml.Load<EggRecord>("plain", true));
        Assert.True(Logged("[Decryption Error]: "));
    }

    [Fact]
    public void Missing_file_is_a_warning_and_line_files_are_refused()
    {
        Assert.Null(_xml.Load<EggRecord>("missing", false));
        Assert.True(Logged("File not found: " + PathOf("missing.xml")));

        _xml.WriteAllLines("notes", ["a"]);
        Assert.True(Logged("❌ WriteAllLines only SaveType.File"));
        Assert.False(File.Exists(PathOf("notes.txt")));
    }
}
