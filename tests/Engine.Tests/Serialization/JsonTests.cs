/*
 * Fixes the text that the Json helper writes and how it reads text back. The tests serialize small
 * local types and engine structs, compare the result with literal JSON, and feed literals back in.
 * They cover layout, reference loops, which members are written, exact floats, populating an
 * existing object and reporting bad text. Key order is part of the comparison, so reordering
 * members of the local types can break the expected strings.
 */
using EchoEngine;
using Newtonsoft.Json;

namespace Engine.Tests.Serialization;

public sealed class JsonTests
{
    public enum Mood
    {
        Calm,
        Playful,
        Hungry,
    }

    /// <summary>
    /// Mixes kinds of member on purpose: public fields, read-write properties, a computed property
    /// that can only be written out, and a private property that must not appear in the text.
    /// </summary>
    public sealed class Animal
    {
        public string Name = "";
        public Mood Mood { get; set; }
        public int Legs { get; set; } = 4;
        public string Describe => Name + " has " + Legs + " legs";
        private int Secret { get; set; } = 9;
        public Vector3 Position;
        public Color Tint;
    }

    public sealed class Node
    {
        public string Id = "";
        public Node? Next;
    }

    [Fact]
    public void Compact_and_indented_layouts()
    {
        var value = new Node { Id = "a" };
        Assert.Equal("""{"Id":"a","Next":null}""", Json.Serialize(value));
        // Line endings are normalised so that the comparison holds on platforms that write a
        // carriage return as well.
        Assert.Equal("{\n  \"Id\": \"a\",\n  \"Next\": null\n}",
            Json.Serialize(value, indented: true).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_reference_loop_throws_or_is_left_out()
    {
        var node = new Node { Id = "a" };
        node.Next = node;

        Assert.Throws<JsonSerializationException>(() => Json.Serialize(node));
        // Ignoring the loop drops the Next key altogether; it does not write null for it.
        Assert.Equal("""{"Id":"a"}""", Json.Serialize(node, loops: ReferenceLoopMode.Ignore));
    }

    [Fact]
    public void Public_fields_and_readable_properties_are_written_with_enums_as_integers()
    {
        var animal = new Animal { Name = "Pip", Mood = Mood.Hungry };
        // Fields come first, then properties, each group in declaration order. Mood.Hungry is the
        // third enum member, hence 2.
        Assert.Equal(
            """{"Name":"Pip","Position":{"x":0.0,"y":0.0,"z":0.0},"Tint":{"r":0.0,"g":0.0,"b":0.0,"a":0.0},"Mood":2,"Legs":4,"Describe":"Pip has 4 legs"}""",
            Json.Serialize(animal));

        Animal back = Json.Deserialize<Animal>("""{"Name":"Bo","Mood":1,"Position":{"x":1.5,"y":-2,"z":3}}""")!;
        // Legs is missing from the text, so it keeps its initial value of 4.
        Assert.Equal(("Bo", Mood.Playful, 4), (back.Name, back.Mood, back.Legs));
        Assert.Equal((1.5f, -2f, 3f), (back.Position.x, back.Position.y, back.Position.z));
    }

    public static TheoryData<string, object, string> EngineStructs => new()
    {
        { "vector2", new Vector2 { x = 1, y = 2 }, """{"x":1.0,"y":2.0}""" },
        { "vector3", new Vector3 { x = 1, y = 2, z = 3 }, """{"x":1.0,"y":2.0,"z":3.0}""" },
        { "vector2 int", new Vector2Int { x = 1, y = -2 }, """{"x":1,"y":-2}""" },
        { "quaternion", new Quaternion { x = 0, y = 0, z = 0, w = 1 }, """{"x":0.0,"y":0.0,"z":0.0,"w":1.0}""" },
        { "colour", new Color { r = 1, g = 0.5f, b = 0.25f, a = 1 }, """{"r":1.0,"g":0.5,"b":0.25,"a":1.0}""" },
        { "colour32", new Color32 { r = 255, g = 128, b = 0, a = 255 }, """{"r":255,"g":128,"b":0,"a":255}""" },
        { "rect", new Rect { x = 1, y = 2, width = 3, height = 4 }, """{"x":1.0,"y":2.0,"width":3.0,"height":4.0}""" },
        { "record struct without fields keeps its properties", new LayerMask(5), """{"Value":5}""" },
    };

    [Theory]
    [MemberData(nameof(EngineStructs))]
    public void Engine_structs_are_their_fields_only_and_read_back(string scenario, object value, string expected)
    {
        // The name only labels the case in the test output.
        _ = scenario;
        Assert.Equal(expected, Json.Serialize(value));
        // The value arrives boxed as object, so its runtime type has to be passed for reading.
        Assert.Equal(value, Json.Deserialize(expected, value.GetType()));
        // Calling the library directly with these settings must give the same text, which shows
        // that the settings carry the struct rules.
        Assert.Equal(expected, JsonConvert.SerializeObject(value, Json.CreateSettings(false, ReferenceLoopMode.Error)));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    [InlineData(7.038531E-26f)]
    [InlineData(float.MaxValue)]
    [InlineData(-float.Epsilon)]
    public void Floats_round_trip_exactly_in_any_culture(float value)
    {
        // German writes a decimal comma, so a culture-dependent writer would produce 1,5 and fail
        // the check for 1.5.
        using var culture = new CultureScope("de-DE");
        string text = Json.Serialize(new Vector2 { x = value, y = 1.5f });
        Assert.Contains("1.5", text);

        Vector2 back = Json.Deserialize<Vector2>(text);
        // Comparing bits allows no rounding at all, even for the largest float or the smallest
        // negative one.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.x));
    }

    [Fact]
    public void Populate_overwrites_only_the_members_in_the_text()
    {
        var animal = new Animal { Name = "Pip", Legs = 2, Mood = Mood.Calm };
        Json.Populate("""{"Mood":2}""", animal);
        // Legs stays at the 2 set above rather than returning to the type's initial 4, so the
        // object is not rebuilt.
        Assert.Equal(("Pip", 2, Mood.Hungry), (animal.Name, animal.Legs, animal.Mood));
    }

    [Theory]
    [InlineData("""{"Name":"Pip","Legs":3}""", true)]
    [InlineData("""{"Name":"Pip",""", false)]
    [InlineData("""{"Legs":"many"}""", false)]
    [InlineData("""{"Position":{"x":"far"}}""", false)]
    [InlineData("""{} trailing""", false)]
    public void Try_deserialize_reports_bad_text_instead_of_throwing(string text, bool ok)
    {
        // Exactly one of value and error is set: good text gives a value and no error, while
        // cut-off text, a wrong type at either depth or trailing text gives the reverse.
        Assert.Equal(ok, Json.TryDeserialize(text, out Animal? value, out string? error));
        Assert.Equal(ok, value != null);
        Assert.Equal(ok, error == null);
    }
}
