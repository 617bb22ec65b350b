/*
 * Checks PrefData, a layer over the engine's Preferences store that keeps values either in typed
 * entries and text or, with IsEncrypt on, as Base64 cipher text. Tests write through PrefData and
 * often read the raw entry through Preferences, so the stored form is pinned as well as the round
 * trip. The flag applies at both write and read, so a value has to be read under the setting it
 * was written with. Unreadable entries must give the caller's default.
 */
using System.Security.Cryptography;
using System.Text;
using EchoEngine;
using Vessom;

namespace Framework.Tests.Storage;

public sealed class PrefDataTests : StorageTest
{
    /// <summary>
    /// Works out the expected cipher text separately with AES in CBC mode and PKCS7 padding, so a
    /// change of key, IV, mode or padding in PrefData makes the comparison fail.
    /// </summary>
    private static string Cipher(string plain)
    {
        using Aes aes = Aes.Create();
        aes.Key = "1234567890123456"u8.ToArray();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), "6543210987654321"u8.ToArray(),
            PaddingMode.PKCS7));
    }

    public sealed class Score
    {
        public int best;
        public string owner = "";
    }

    [Fact]
    public void Plain_values_use_the_typed_entries_of_the_store()
    {
        PrefData.SetBool("flag", true);
        PrefData.SetInt("count", 42);
        PrefData.SetFloat("volume", 0.5f);
        PrefData.SetString("name", "Mia");

        // A plain bool is kept as the integer 1; the -1 would show up if the entry were missing or
        // of another type.
        Assert.Equal(1, Preferences.GetInt("flag", -1));
        Assert.True(PrefData.GetBool("flag", false));
        Assert.Equal(42, PrefData.GetInt("count", 0));
        Assert.Equal(0.5f, PrefData.GetFloat("volume", 0f));
        Assert.Equal("Mia", PrefData.GetString("name", ""));
        Assert.True(PrefData.GetBool("absent", true));
        Assert.Equal("dflt", PrefData.GetString("absent", "dflt"));
    }

    [Fact]
    public void Enciphered_values_are_base64_cipher_text_of_their_text()
    {
        PrefData.IsEncrypt = true;
        PrefData.SetInt("count", 42);
        PrefData.SetBool("flag", true);
        PrefData.SetString("a", "same");
        PrefData.SetString("b", "same");

        Assert.Equal(Cipher("42"), Preferences.GetString("count", ""));
        // Under the cipher a bool is stored as the text "True", not as 1, and it moves from an
        // integer entry to a string entry.
        Assert.Equal(Cipher("True"), Preferences.GetString("flag", ""));
        // The IV is fixed, so equal texts give equal cipher texts.
        Assert.Equal(Preferences.GetString("a", ""), Preferences.GetString("b", ""));
        Assert.Equal(42, PrefData.GetInt("count", 0));
        Assert.True(PrefData.GetBool("flag", false));

        // "abc" deciphers properly but is not a number, so GetInt answers its default.
        PrefData.SetString("count", "abc");
        Assert.Equal(7, PrefData.GetInt("count", 7));
    }

    [Fact]
    public void Enciphered_empty_text_and_plain_entries()
    {
        PrefData.SetString("plain", "written without the flag");
        PrefData.Set("plainNumber", 5);
        // Switched on after the two plain writes, so those entries are now read as if they were
        // cipher text. They give the defaults, and without any warning.
        PrefData.IsEncrypt = true;
        PrefData.SetString("empty", "");

        // Empty text is stored as empty text and not as an enciphered padding block; the "?" would
        // reveal a missing entry.
        Assert.Equal("", Preferences.GetString("empty", "?"));
        Assert.Equal("", PrefData.GetString("empty", "x"));
        Assert.Equal("dflt", PrefData.GetString("plain", "dflt"));
        Assert.Equal(-1, PrefData.Load("plainNumber", -1));
        Assert.Empty(Logs.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Comma_decimal_culture_reads_back_what_it_wrote(bool encrypt)
    {
        PrefData.IsEncrypt = encrypt;
        // Pinned before the writes, so a culture-dependent format would store 2,25.
        PinCulture("de-DE");

        PrefData.SetFloat("volume", 1.5f);
        PrefData.Set("ratio", 2.25);
        PrefData.Set("speed", 0.75f);

        Assert.Equal(1.5f, PrefData.GetFloat("volume", 0f));
        Assert.Equal(2.25, PrefData.Load("ratio", 0.0));
        Assert.Equal(0.75f, PrefData.Load("speed", 0f));
        string stored = Preferences.GetString("ratio", "");
        // The stored text is checked as well, since a round trip alone would also pass if writing
        // and reading both used commas.
        Assert.Equal("2.25", encrypt ? PrefData.Decrypt(stored) : stored);
        if (encrypt) Assert.Equal("1.5", PrefData.Decrypt(Preferences.GetString("volume", "")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_value_round_trips_in_its_text_form(bool encrypt)
    {
        PrefData.IsEncrypt = encrypt;
        PrefData.Set("kind", EggKind.Epic);
        PrefData.Set("score", new Score { best = 9, owner = "Mia" });
        PrefData.Set("on", true);

        string stored = Preferences.GetString("kind", "");
        // Enums are kept here by name, unlike in the JSON save files, so renaming a member makes
        // old entries unreadable.
        Assert.Equal("Epic", encrypt ? PrefData.Decrypt(stored) : stored);
        Assert.Equal(EggKind.Epic, PrefData.Load("kind", EggKind.Common));
        Assert.Equal(9, PrefData.Load<Score?>("score", null)!.best);
        Assert.True(PrefData.Load("on", false));
        // Objects are wrapped in an outer "data" property, and text written without it does not
        // have the stored layout.
        Assert.Equal("{\"data\":{\"best\":9,\"owner\":\"Mia\"}}", PrefData.Serialize(new Score { best = 9, owner = "Mia" }));
    }

    [Fact]
    public void Unreadable_text_warns_and_answers_the_default()
    {
        PrefData.SetString("kind", "Bogus");
        PrefData.Set("score", new Score { best = 9 });

        Assert.Equal(EggKind.Common, PrefData.Load("kind", EggKind.Common));
        // The entry holds the JSON of a Score, which cannot be read as an int, so the default 3
        // comes back with a warning that names the requested type.
        Assert.Equal(3, PrefData.Load("score", 3));
        Assert.True(Logs.Contains(LogLevel.Warning,
            "[PrefData] Parse error for key type Framework.Tests.Storage.EggKind: "));
        Assert.True(Logs.Contains(LogLevel.Warning, "[PrefData] Parse error for key type System.Int32: "));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Engine_values_and_collections_round_trip(bool encrypt)
    {
        // Set before both the writes and the reads, so each value goes through the same form in
        // both directions.
        PrefData.IsEncrypt = encrypt;
        PrefData.SetVector2("v2", new Vector2(1.5f, -2f));
        PrefData.SetVector3("v3", new Vector3(1f, 2f, 3f));
        PrefData.SetQuaternion("q", new Quaternion(0f, 0.5f, 0f, 1f));
        PrefData.SetColor("c", new Color(1f, 0.5f, 0.25f, 1f));
        PrefData.SetList("list", new List<int> { 3, 1, 2 });
        PrefData.SetDictionary("dict", new Dictionary<string, int> { ["lion"] = 2, ["cat"] = 5 });

        Assert.Equal(new Vector2(1.5f, -2f), PrefData.GetVector2("v2", default));
        Assert.Equal(new Vector3(1f, 2f, 3f), PrefData.GetVector3("v3", default));
        Assert.Equal(new Quaternion(0f, 0.5f, 0f, 1f), PrefData.GetQuaternion("q", default));
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), PrefData.GetColor("c", default));
        Assert.Equal([3, 1, 2], PrefData.GetList<int>("list"));
        Assert.Equal(new Dictionary<string, int> { ["lion"] = 2, ["cat"] = 5 }, PrefData.GetDictionary("dict"));
        // A missing collection comes back empty, not null, so callers can loop over it without a
        // check.
        Assert.Empty(PrefData.GetList<int>("absent"));
        Assert.Empty(PrefData.GetDictionary("absent"));
    }

    [Fact]
    public void Collection_layouts()
    {
        PrefData.SetDictionary("dict", new Dictionary<string, int>());
        PrefData.SetList("list", new List<string> { "a" });
        PrefData.SetVector2("v2", new Vector2(1f, 2f));

        // A dictionary is stored as two parallel arrays, in which a key and its value share the
        // same index.
        Assert.Equal("{\"keys\":[],\"values\":[]}", Preferences.GetString("dict", ""));
        Assert.Equal("{\"list\":[\"a\"]}", Preferences.GetString("list", ""));
        Assert.Equal("{\"x\":1.0,\"y\":2.0}", Preferences.GetString("v2", ""));
        Assert.Empty(PrefData.GetDictionary("dict"));
    }

    [Fact]
    public void Damaged_json_values_answer_their_default_instead_of_throwing()
    {
        Preferences.SetString("v2", "{not json");
        // A bare array, where the stored layout is an object with a "list" property.
        Preferences.SetString("list", "[1,2]");
        // Two keys against one value: the arrays do not pair up, so the whole dictionary is given
        // up and not returned in part.
        Preferences.SetString("dict", "{\"keys\":[\"a\",\"b\"],\"values\":[1]}");

        Assert.Equal(new Vector2(9f, 9f), PrefData.GetVector2("v2", new Vector2(9f, 9f)));
        Assert.Empty(PrefData.GetList<int>("list"));
        Assert.Empty(PrefData.GetDictionary("dict"));
        Assert.True(Logs.Contains(LogLevel.Warning, "[PrefData] Parse error for key type EchoEngine.Vector2: "));
    }

    [Fact]
    public void Cipher_edges()
    {
        Assert.Equal("", PrefData.Encrypt(""));
        Assert.Equal("", PrefData.Decrypt(null));
        Assert.Equal("", PrefData.Decrypt("not base64!"));
        // Sixteen bytes are valid Base64 and fill one cipher block, so this gets past the checks
        // that stop the line above and tests the deciphering step.
        Assert.Equal("", PrefData.Decrypt(Convert.ToBase64String(new byte[16])));
        Assert.Equal("héllo", PrefData.Decrypt(PrefData.Encrypt("héllo")));
        // Five characters are not a valid AES key length, and the call throws instead of accepting
        // them.
        Assert.Throws<ArgumentException>(() => PrefData.ConfigureCipher("short", "6543210987654321"));
    }

    [Fact]
    public void Store_access_and_save()
    {
        PrefData.SetInt("a", 1);
        PrefData.SetInt("b", 2);
        PrefData.Delete("a");
        Assert.False(PrefData.HasKey("a"));
        Assert.True(PrefData.HasKey("b"));

        PrefData.Save();
        // Saving puts the store on disk as prefs.json in the test folder.
        Assert.True(File.Exists(PathOf("prefs.json")));
        PrefData.DeleteAll();
        Assert.False(PrefData.HasKey("b"));
    }
}
