/*
 * Describes ValueJson through its results: fields are written by rules of visibility and type, and
 * text is read back into new or existing records. Most tests compare literal JSON or round-trip
 * the fixture types, whose initial values explain many of the expected numbers. Unsuitable types
 * and unsuitable text are handled differently: the former give an empty string or a default value,
 * the latter throws ArgumentException.
 */
using EchoEngine;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Serialization;

public sealed class ValueJsonTests
{
    /// <summary>
    /// Parses the output so that a test can ask for a key without depending on layout or order.
    /// </summary>
    private static JObject Written(object value) => JObject.Parse(ValueJson.ToJson(value));

    /// <summary>
    /// The false cases give the limits: a private field without the mark, properties, a field
    /// marked NonSerialized, a readonly field, and fields typed as a dictionary, a delegate or
    /// plain object.
    /// </summary>
    [Theory]
    [InlineData("coins", true)]
    [InlineData("kept", true)]
    [InlineData("badge", true)]
    [InlineData("baseSecret", true)]
    [InlineData("diet", true)]
    [InlineData("position", true)]
    [InlineData("tint", true)]
    [InlineData("hidden", false)]
    [InlineData("Property", false)]
    [InlineData("Kept", false)]
    [InlineData("skipped", false)]
    [InlineData("fixedValue", false)]
    [InlineData("counts", false)]
    [InlineData("callback", false)]
    [InlineData("anything", false)]
    public void Only_public_and_marked_fields_are_written(string member, bool written)
    {
        Assert.Equal(written, Written(new Keeper()).ContainsKey(member));
    }

    [Fact]
    public void Values_have_the_engine_shapes()
    {
        // The base class field leads, the rest follow in declaration order, and the enum is
        // written as its number, 2 for Everything.
        Assert.Equal(
            """{"baseSecret":1,"coins":3,"kept":5,"badge":"gold","diet":2,"position":{"x":1.0,"y":2.0,"z":3.0},"tint":{"r":1.0,"g":0.5,"b":0.0,"a":1.0}}""",
            ValueJson.ToJson(new Keeper()));
        Assert.Contains("\n", ValueJson.ToJson(new Keeper(), pretty: true).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Nested_lists_of_records_round_trip()
    {
        var zoo = new Zoo
        {
            name = "Echo",
            openDays = [1, 3, 5],
            pens =
            [
                new Pen { label = "North", size = new Vector2 { x = 4, y = 2.5f },
                    animals = [new Animal { species = "goat", diet = Diet.Plants, weight = 41.5f }] },
                new Pen { label = "Empty" },
            ],
        };

        Zoo back = ValueJson.FromJson<Zoo>(ValueJson.ToJson(zoo));

        Assert.Equal("Echo", back.name);
        Assert.Equal([1, 3, 5], back.openDays);
        Assert.Equal(["North", "Empty"], back.pens.ConvertAll(p => p.label));
        Assert.Equal((4f, 2.5f), (back.pens[0].size.x, back.pens[0].size.y));
        Animal goat = Assert.Single(back.pens[0].animals);
        Assert.Equal(("goat", Diet.Plants, 41.5f), (goat.species, goat.diet, goat.weight));
        // The second pen never had animals added, and its list comes back empty rather than null.
        Assert.Empty(back.pens[1].animals);
    }

    [Fact]
    public void Null_nested_values_are_written_empty()
    {
        // Null has no form of its own here: a null record is written with its own empty fields, a
        // null string as "", and a null list or array as [].
        Assert.Equal(
            """{"pen":{"label":"","animals":[],"size":{"x":0.0,"y":0.0}},"note":"","ids":[],"animals":[],"feeding":{"hour":0,"diet":0}}""",
            ValueJson.ToJson(new Holder()));
    }

    [Fact]
    public void A_record_that_holds_its_own_type_stops_at_null()
    {
        // The rule of writing null as an empty record would never end for a type that contains
        // itself, so the key is left out instead.
        Assert.Equal("""{"value":0}""", ValueJson.ToJson(new Chain()));
        string two = ValueJson.ToJson(new Chain { value = 1, next = new Chain { value = 2 } });
        Assert.Equal("""{"value":1,"next":{"value":2}}""", two);
        Assert.Equal(2, ValueJson.FromJson<Chain>(two).next!.value);
    }

    [Fact]
    public void A_reference_loop_is_refused()
    {
        var chain = new Chain();
        chain.next = chain;
        // The chain points back to itself and has no end to write, so the call must throw rather
        // than recurse.
        Assert.Throws<ArgumentException>(() => ValueJson.ToJson(chain));
    }

    [Fact]
    public void Reading_keeps_field_defaults_for_missing_keys()
    {
        Keeper keeper = ValueJson.FromJson<Keeper>("""{"coins":10,"kept":11,"position":{"x":9}}""");
        Assert.Equal((10, 11, "gold", 1), (keeper.coins, keeper.Kept, keeper.badge, keeper.BaseValue()));
        // Missing keys keep the initial values inside a nested struct as well: only x is in the
        // text, so y and z remain 2 and 3 from Keeper.
        Assert.Equal((9f, 2f, 3f), (keeper.position.x, keeper.position.y, keeper.position.z));
    }

    [Fact]
    public void Overwrite_keeps_what_the_text_does_not_mention()
    {
        var pen = new Pen { label = "West", size = new Vector2 { x = 3, y = 4 } };
        var holder = new Holder
        {
            pen = pen,
            note = "keep",
            ids = [1, 2, 3],
            feeding = new Feeding { hour = 8, diet = Diet.Meat },
        };

        ValueJson.FromJsonOverwrite("""{"pen":{"size":{"y":7}},"ids":[9],"feeding":{"hour":12},"note":null}""", holder);

        // Nested records are updated in place, so the pen is the same object and only its y
        // changes, from 4 to 7. A list is replaced as a whole: three ids become the single 9. The
        // struct field keeps its diet while hour becomes 12, and a null in the text leaves the
        // note alone.
        Assert.Same(pen, holder.pen);
        Assert.Equal(("West", 3f, 7f), (pen.label, pen.size.x, pen.size.y));
        Assert.Equal([9], holder.ids);
        Assert.Equal((12, Diet.Meat), (holder.feeding.hour, holder.feeding.diet));
        Assert.Equal("keep", holder.note);
    }

    /// <summary>
    /// A record is a class or struct with fields of its own; null, numbers, strings, enums, arrays,
    /// lists and dictionaries do not count at the top level, though several may be fields.
    /// </summary>
    public static TheoryData<object?> NotRecords => new() { null, 5, "text", 1.5f, Diet.Meat, new[] { 1, 2 }, new List<Pen>(), new Dictionary<string, int>() };

    [Theory]
    [MemberData(nameof(NotRecords))]
    public void A_value_that_is_not_a_record_writes_nothing_and_logs_nothing(object? value)
    {
        using LogCapture log = Log.Capture();
        Assert.Equal("", ValueJson.ToJson(value));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Reading_a_type_that_is_not_a_record_answers_the_default()
    {
        // The texts would suit their types, yet the type decides: the answer is 0 or null whatever
        // the text holds. The blank text in the last case does not raise an error either.
        Assert.Equal(0, ValueJson.FromJson<int>("5"));
        Assert.Null(ValueJson.FromJson<string>("\"text\""));
        Assert.Null(ValueJson.FromJson<List<int>>("[1]"));
        Assert.Equal(0, ValueJson.FromJson(" ", typeof(int)));
    }

    /// <summary>
    /// Covers empty text, a null or array where an object is needed, text that is cut off, a value
    /// of the wrong type, and a second object after the first. Reading into a new record and
    /// overwriting an existing one must both refuse them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"coins":""")]
    [InlineData("""{"coins":"many"}""")]
    [InlineData("""{"coins":1} {}""")]
    public void Text_that_does_not_fit_the_record_is_an_argument_error(string text)
    {
        Assert.Throws<ArgumentException>(() => ValueJson.FromJson<Keeper>(text));
        Assert.Throws<ArgumentException>(() => ValueJson.FromJsonOverwrite(text, new Keeper()));
    }

    [Fact]
    public void A_struct_record_reads_at_the_top_level()
    {
        Feeding feeding = ValueJson.FromJson<Feeding>("""{"hour":6,"diet":1}""");
        Assert.Equal((6, Diet.Meat), (feeding.hour, feeding.diet));

        Vector3 vector = ValueJson.FromJson<Vector3>("""{"x":1,"z":3}""");
        // A plain struct has no initial values to keep, so the missing y reads as 0.
        Assert.Equal("""{"x":1.0,"y":0.0,"z":3.0}""", ValueJson.ToJson(vector));
    }

    [Fact]
    public void Engine_structs_without_fields_go_through_their_properties()
    {
        string text = ValueJson.ToJson(new Sensor { mask = new LayerMask(6) });
        // LayerMask has no public fields, so it is written as an object holding its Value
        // property. The same shape must work both as a field and, below, at the top level.
        Assert.Equal("""{"mask":{"Value":6},"range":2}""", text);
        Assert.Equal(new LayerMask(6), ValueJson.FromJson<Sensor>(text).mask);
        Assert.Equal(new LayerMask(9), ValueJson.FromJson<LayerMask>("""{"Value":9}"""));
    }

    [Fact]
    public void Floats_are_exact_and_culture_independent()
    {
        // Under this culture a decimal comma would be the default, so the writer and the reader
        // both have to ignore it.
        using var culture = new CultureScope("de-DE");
        var animal = new Animal { weight = 7.038531E-26f };
        string text = ValueJson.ToJson(new Animal { weight = 1.5f });
        Assert.Contains("1.5", text);
        Assert.Equal(1.5f, ValueJson.FromJson<Animal>(text).weight);
        // Strict equality without a tolerance: the tiny weight must come back as the same float.
        Assert.Equal(animal.weight, ValueJson.FromJson<Animal>(ValueJson.ToJson(animal)).weight);
    }
}
