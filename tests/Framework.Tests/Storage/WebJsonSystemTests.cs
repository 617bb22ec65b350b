/*
 * Checks that WebJsonSystem keeps each value as a JSON string in Preferences, by reading the raw
 * string there as well as loading it back. The last test puts the same object behind a
 * DataManager, where a failed load is logged and answered with null instead of thrown.
 */
using System.Text;
using EchoEngine;
using Newtonsoft.Json;
using Vessom;

namespace Framework.Tests.Storage;

public sealed class WebJsonSystemTests : StorageTest
{
    private readonly WebJsonSystem _web = new();

    [Fact]
    public void Stores_compact_json_under_the_key_and_writes_the_store()
    {
        _web.Save("egg", EggRecord.Sample(), false);

        Assert.StartsWith("{\"name\":", Preferences.GetString("egg", ""));
        Assert.True(File.Exists(PathOf("prefs.json")));
        Assert.Equal(7, _web.Load<EggRecord>("egg", false)!.count);
        Assert.True(_web.Exists("egg"));
        _web.Delete("egg");
        Assert.False(_web.Exists("egg"));
        Assert.Null(_web.Load<EggRecord>("egg", false));
    }

    [Fact]
    public void The_encrypt_flag_is_base64_of_the_json()
    {
        // The number becomes the text "5" and is stored as "NQ==". A load without the flag hands
        // that text to the JSON parser, which throws.
        _web.Save("n", 5, true);

        Assert.Equal(Convert.ToBase64String(Encoding.UTF8.GetBytes("5")), Preferences.GetString("n", ""));
        Assert.Equal(5, _web.Load<int>("n", true));
        Assert.ThrowsAny<JsonException>(() => _web.Load<int>("n", false));
    }

    [Fact]
    public void Lines_are_a_json_array_and_serve_the_module_under_any_kind()
    {
        _web.WriteAllLines("lines", ["a", "b"]);
        Assert.Equal("[\"a\",\"b\"]", Preferences.GetString("lines", ""));

        var data = new SceneObject("DataManager").AddComponent<Vessom.DataManager>();
        // Registering _web under SaveType.Xml makes the module use it for that kind, so "{" placed
        // directly in Preferences is what the second load has to parse.
        data.Register(SaveType.Xml, _web);
        data.Save(SaveType.Xml, "egg", EggRecord.Sample());
        Preferences.SetString("bad", "{");
        Assert.Equal(7, data.Load<EggRecord>(SaveType.Xml, "egg")!.count);
        Assert.Null(data.Load<EggRecord>(SaveType.Xml, "bad"));
        Assert.True(Logged("DataManager.Load ERROR: bad (Xml)"));
    }
}
