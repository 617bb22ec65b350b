using EchoEngine;
using Vessom;

namespace Framework.Tests.Localization;

public sealed class LanguageCountryCodeMapperTests
{
    public static TheoryData<string, int, string> Table => new()
    {
        { "Afrikaans", 0, "AF" }, { "Arabic", 1, "AR" }, { "Basque", 2, "ES" }, { "Belarusian", 3, "BY" },
        { "Bulgarian", 4, "BG" }, { "Catalan", 5, "CA" }, { "Chinese", 6, "ZH" }, { "Czech", 7, "CS" },
        { "Danish", 8, "DA" }, { "Dutch", 9, "NL" }, { "English", 10, "EN" }, { "Estonian", 11, "ET" },
        { "Faroese", 12, "FO" }, { "Finnish", 13, "FI" }, { "French", 14, "FR" }, { "German", 15, "DE" },
        { "Greek", 16, "EL" }, { "Hebrew", 17, "HE" }, { "Hungarian", 18, "HU" }, { "Icelandic", 19, "IS" },
        { "Indonesian", 20, "ID" }, { "Italian", 21, "IT" }, { "Japanese", 22, "JA" }, { "Korean", 23, "KO" },
        { "Latvian", 24, "LV" }, { "Lithuanian", 25, "LT" }, { "Norwegian", 26, "NO" }, { "Polish", 27, "PL" },
        { "Portuguese", 28, "PT" }, { "Romanian", 29, "RO" }, { "Russian", 30, "RU" }, { "SerboCroatian", 31, "SH" },
        { "Slovak", 32, "SK" }, { "Slovenian", 33, "SL" }, { "Spanish", 34, "ES" }, { "Swedish", 35, "SV" },
        { "Thai", 36, "TH" }, { "Turkish", 37, "TR" }, { "Ukrainian", 38, "UA" }, { "Vietnamese", 39, "VI" },
        { "ChineseSimplified", 40, "ZH-Hans" }, { "ChineseTraditional", 41, "ZH-Hant" }, { "Hindi", 42, "HI" },
        { "Unknown", 43, "XX" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Every_language_has_its_value_and_code(string name, int value, string code)
    {
        var language = Enum.Parse<SystemLanguage>(name);
        Assert.Equal(value, (int)language);
        Assert.Equal(code, LanguageCountryCodeMapper.GetCountryCode(language));
        Assert.Equal(code, LanguageCountryCodeMapper.GetCountryCode(name.ToUpperInvariant()));
    }

    [Fact]
    public void The_enumeration_has_exactly_the_table_languages()
    {
        Assert.Equal(Table.Count, Enum.GetValues<SystemLanguage>().Length);
    }

    [Theory]
    [InlineData(100, "10")]
    [InlineData(7, "CS")]
    [InlineData(-1, "-1")]
    public void A_value_outside_the_table_gives_the_start_of_its_name(int value, string code)
    {
        Assert.Equal(code, LanguageCountryCodeMapper.GetCountryCode((SystemLanguage)value));
    }

    [Theory]
    [InlineData("french", "FR")]
    [InlineData(" German ", "DE")]
    [InlineData("Klingon", "en")]
    [InlineData("", "en")]
    [InlineData("14", "en")]
    [InlineData("English, French", "en")]
    public void A_name_that_is_no_language_gives_en(string name, string code)
    {
        Assert.Equal(code, LanguageCountryCodeMapper.GetCountryCode(name));
    }
}
