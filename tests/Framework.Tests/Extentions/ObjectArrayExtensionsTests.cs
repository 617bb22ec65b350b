using EchoEngine;
using Framework.Tests.Utility;

namespace Framework.Tests.Extentions;

public sealed class ObjectArrayExtensionsTests
{
    private static readonly object?[] Args =
    [
        5,                                  // 0
        "12",                               // 1
        "abc",                              // 2
        null,                               // 3
        new[] { 1, 2, 3 },                  // 4
        "[1,2,3]",                          // 5
        "(3, 4)",                           // 6
        "(3)",                              // 7
        "#FF000080",                        // 8
        new Dictionary<string, object> { ["a"] = 1, ["b"] = "2" }, // 9
        "1.5",                              // 10
        new Version(1, 2),                  // 11
        "1.2.3",                            // 12
        "(1.5,2,9)",                        // 13
        "(0, 0, 0.7071068, 0.7071068)",     // 14
        new object[] { 1, "x" },            // 15
        "{\"min\":1.5,\"max\":2.5}",         // 16
        new Dictionary<int, string> { [1] = "a", [2] = "b" },        // 17
        "red",                              // 18
        "not json",                         // 19
    ];

    public static TheoryData<string, int, Type, object?> Reads => new()
    {
        { "exact type", 0, typeof(int), 5 },
        { "int as double", 0, typeof(double), 5.0 },
        { "int as text", 0, typeof(string), "5" },
        { "text as int", 1, typeof(int), 12 },
        { "text as long", 1, typeof(long), 12L },
        { "text as float, invariant", 10, typeof(float), 1.5f },
        { "array as list of double", 4, typeof(List<double>), new List<double> { 1, 2, 3 } },
        { "JSON text as list", 5, typeof(List<int>), new List<int> { 1, 2, 3 } },
        { "text as vector2", 6, typeof(Vector2), new Vector2(3, 4) },
        { "extra parts ignored", 13, typeof(Vector2), new Vector2(1.5f, 2) },
        { "text as vector3", 13, typeof(Vector3), new Vector3(1.5f, 2, 9) },
        { "html colour", 8, typeof(Color), (Color)new Color32(255, 0, 0, 128) },
        { "colour name", 18, typeof(Color), Color.Red },
        { "text as quaternion", 14, typeof(Quaternion), new Quaternion(0, 0, 0.7071068f, 0.7071068f) },
        { "own TryParse", 12, typeof(Version), new Version(1, 2, 3) },
        { "derived type as base", 11, typeof(object), new Version(1, 2) },
        { "JSON text as object", 16, typeof(Vessom.MinMaxFloat), new Vessom.MinMaxFloat(1.5f, 2.5f) },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Elements_are_read_or_converted_to_the_requested_type(string because, int index, Type type,
        object? expected)
    {
        var (ok, value) = TryGetAs(type, index);

        Assert.True(ok, because);
        Assert.Equal(Show(expected), Show(value));
    }

    public static TheoryData<string, int, Type> Misses => new()
    {
        { "index -1", -1, typeof(int) },
        { "index past the end", 20, typeof(int) },
        { "null element", 3, typeof(int) },
        { "text that is no number", 2, typeof(int) },
        { "vector of one part", 7, typeof(Vector2) },
        { "list with an unconvertible item", 15, typeof(List<int>) },
        { "number as a list", 0, typeof(List<int>) },
        { "dictionary with an unconvertible value", 9, typeof(Dictionary<string, Guid>) },
        { "text that is no JSON", 19, typeof(Vessom.MinMaxFloat) },
        { "number as a vector", 0, typeof(Vector3) },
        { "no colour", 2, typeof(Color) },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void What_cannot_be_had_answers_false_and_the_default(string because, int index, Type type)
    {
        var (ok, value) = TryGetAs(type, index);

        Assert.False(ok, because);
        Assert.Equal(Show(type.IsValueType ? Activator.CreateInstance(type) : null), Show(value));
    }

    [Fact]
    public void Get_answers_the_callers_default_for_a_miss()
    {
        Assert.Equal(-1, Args.Get(2, -1));
        Assert.Equal(-1, Args.Get(99, -1));
        Assert.Equal(-1, ((object?[]?)null).Get(0, -1));
        Assert.Equal(new Vector2(9, 9), Args.Get(7, new Vector2(9, 9)));
        Assert.Equal(5, Args.Get(0, -1));
    }

    [Fact]
    public void An_absent_array_is_a_miss()
    {
        Assert.False(((object?[]?)null).TryGet(0, out int value));
        Assert.Equal(0, value);
    }

    [Fact]
    public void Dictionaries_are_converted_key_by_key_in_source_order()
    {
        var map = Args.Get<Dictionary<string, int>>(9);
        Assert.Equal([("a", 1), ("b", 2)], map.Select(pair => (pair.Key, pair.Value)));

        var byText = Args.Get<Dictionary<string, string>>(17);
        Assert.Equal([("1", "a"), ("2", "b")], byText.Select(pair => (pair.Key, pair.Value)));
    }

    [Fact]
    public void Repeated_converted_keys_are_a_miss()
    {
        object?[] data = [new Dictionary<string, int> { ["1"] = 1, ["01"] = 2 }];

        Assert.False(data.TryGet(0, out Dictionary<int, int> _));
    }

    [Fact]
    public void A_read_list_is_a_new_list()
    {
        var source = new List<int> { 1, 2 };
        object?[] data = [source];

        var copy = data.Get<List<long>>(0);

        Assert.Equal([1L, 2L], copy);
        Assert.Same(source, data.Get<List<int>>(0));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Number_and_vector_text_reads_the_same_under_any_culture(string culture)
    {
        using var _ = new CultureScope(culture);

        Assert.Equal(1.5f, Args.Get<float>(10));
        Assert.Equal(new Vector2(3, 4), Args.Get<Vector2>(6));
        Assert.Equal(new Vector3(1.5f, 2, 9), Args.Get<Vector3>(13));
        // Comma decimals are not the invariant form: no number, rather than ten times the value.
        Assert.False(new object[] { "1,5" }.TryGet<float>(0, out float comma) && comma == 15f);
        Assert.Equal(-1.0, new object[] { "1,5" }.Get(0, -1.0));
        Assert.Equal(-1m, new object[] { "1,5" }.Get(0, -1m));
        Assert.Equal([2.5f], new object[] { new List<string> { "2.5" } }.Get<List<float>>(0));
    }

    private static (bool Ok, object? Value) TryGetAs(Type type, int index)
    {
        var method = typeof(ObjectArrayExtensionsTests).GetMethod(nameof(TryGetTyped),
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        return ((bool, object?))method.MakeGenericMethod(type).Invoke(null, [index])!;
    }

    private static (bool, object?) TryGetTyped<T>(int index)
    {
        bool ok = Args.TryGet(index, out T value);
        return (ok, value);
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        Vessom.MinMaxFloat range => $"{range.min}..{range.max}",
        _ => Json.Serialize(value),
    };
}
