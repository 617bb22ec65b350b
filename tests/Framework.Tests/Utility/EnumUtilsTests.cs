/*
 * Checks the EnumUtils helpers for listing, naming, converting, parsing and randomly picking enum
 * members. The nested enums supply the edge cases: values out of declaration order, combinable
 * flags and an enum with no members. The parsing theory runs each text through the strict and the
 * case-ignoring calls side by side.
 */
using Vessom;

namespace Framework.Tests.Utility;

public sealed class EnumUtilsTests
{
    /// <summary>
    /// Declaration order differs from value order, so a listing by declaration would fail. No
    /// member is zero, which keeps default(Fruit) distinct from every parsed member.
    /// </summary>
    public enum Fruit { Apple = 3, Pear = 1, Plum = 2 }

    [Flags]
    private enum Access { None = 0, Read = 1, Write = 2 }

    private enum Nothing;

    [Fact]
    public void Members_are_listed_by_value()
    {
        Assert.Equal(3, EnumUtils.GetLength<Fruit>());
        Assert.Equal([Fruit.Pear, Fruit.Plum, Fruit.Apple], EnumUtils.GetValues<Fruit>());
        Assert.Equal("Plum", EnumUtils.GetName(Fruit.Plum));
        // A value without a member has no name, yet ToObject still converts it.
        Assert.Null(EnumUtils.GetName((Fruit)9));
        Assert.Equal((Fruit)9, EnumUtils.ToObject<Fruit>(9));
        Assert.Equal(0, EnumUtils.GetLength<Nothing>());
    }

    [Theory]
    [InlineData("Plum", true, true, Fruit.Plum)]
    [InlineData("plum", false, true, Fruit.Plum)]     // TryParse without a case rule ignores case
    [InlineData("2", true, true, Fruit.Plum)]
    [InlineData("Kiwi", false, false, default(Fruit))]
    [InlineData("", false, false, default(Fruit))]
    public void Parsing_follows_the_case_rule(string text, bool parsesCaseSensitive, bool parsesIgnoringCase,
        Fruit expected)
    {
        Assert.Equal(parsesIgnoringCase, EnumUtils.TryParse(text, out Fruit loose));
        Assert.Equal(parsesIgnoringCase ? expected : default, loose);
        // Passing false makes case count, so "plum" fails here but passes the two-argument call
        // above.
        Assert.Equal(parsesCaseSensitive, EnumUtils.TryParse(text, false, out Fruit strict));
        Assert.Equal(parsesCaseSensitive ? expected : default, strict);
        Assert.Equal(parsesIgnoringCase, EnumUtils.IsEnum<Fruit>(text));

        if (parsesCaseSensitive) Assert.Equal(expected, EnumUtils.Parse<Fruit>(text));
        else Assert.Throws<ArgumentException>(() => EnumUtils.Parse<Fruit>(text));
        if (parsesIgnoringCase) Assert.Equal(expected, EnumUtils.Parse<Fruit>(text, true));
    }

    [Fact]
    public void Flag_members_parse_from_comma_separated_names()
    {
        // The blank after the comma and the lower-case "write" are both accepted; the result is 1
        // | 2 = 3.
        Assert.True(EnumUtils.TryParse("Read, write", out Access access));
        Assert.Equal(Access.Read | Access.Write, access);
    }

    [Fact]
    public void Random_members_reach_every_member_and_an_empty_set_answers_the_default()
    {
        var seen = new HashSet<Fruit>();
        // With even chances, 200 draws miss one of three members with odds of about 3 × (2/3)^200.
        for (int i = 0; i < 200; i++) seen.Add(EnumUtils.Random<Fruit>());

        Assert.Equal(3, seen.Count);
        Assert.Equal(default, EnumUtils.Random<Nothing>());
        Assert.Null(EnumUtils.RandomAt(Array.Empty<string>()));
        Assert.Equal("only", EnumUtils.RandomAt(new[] { "only" }));
    }
}
