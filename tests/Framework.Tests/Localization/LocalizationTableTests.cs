using EchoEngine;
using Vessom;

namespace Framework.Tests.Localization;

public sealed class LocalizationTableTests : LocalizationTest
{
    private const string Table =
        "key,English,French,sprite,sprite_FR,audio_EN\r\n" +
        "hello,Hello,Bonjour,img/shared,img/fr,snd/en\r\n" +
        "\r\n" +
        "HELLO, Hello again ,Re-bonjour\n" +
        "quote,\"One, \"\"two\"\"\",Un\n" +
        "short\n" +
        " ,lost\n" +
        "bye,Bye,Salut,img/bye,,snd/bye\n";

    [Theory]
    [InlineData(SystemLanguage.English, "hello", "Hello again")]
    [InlineData(SystemLanguage.English, "Quote", "One, \"two\"")]
    [InlineData(SystemLanguage.English, "short", "")]
    [InlineData(SystemLanguage.French, "bye", "Salut")]
    [InlineData(SystemLanguage.French, "hello", "Re-bonjour")]
    public void Texts_come_from_the_language_column_with_case_insensitive_keys(SystemLanguage language, string key,
        string text)
    {
        Start(Table);
        Localization.SetLanguage(language);
        Assert.Equal(text, Localization.GetKey(key));
        Assert.Equal(language, Localization.GetCurrentLanguage);
        Assert.True(Localization.IsSetDefaultLanguage);
    }

    [Fact]
    public void Loading_reports_bad_keys_by_line_and_counts_what_it_read()
    {
        Start(Table);
        Localization.SetLanguage(SystemLanguage.English);
        // Blank lines are not counted: the key-less line is the 6th non-empty one.
        Assert.True(Logged("Invalid or missing key at CSV line 6.", "Warning"));
        Assert.True(Logged("Load localization data for language: English. Keys: 4, Sprites: 2, Audios: 2"));
        Assert.True(Logged("Set language to: English"));
        Assert.Equal(new[] { SystemLanguage.English, SystemLanguage.French }, Localization.GetAllLanguages);
    }

    public static TheoryData<string, SystemLanguage, string?> Headers => new()
    {
        { "key,english\na,lower", SystemLanguage.English, "lower" },
        { "key,English,ENGLISH\na,left,right", SystemLanguage.English, "left" },
        { "key, English\na,spaced", SystemLanguage.English, null },
        { "key,ChineseSimplified\na,zh", SystemLanguage.ChineseSimplified, "zh" },
        { "key,Chinese\na,zh", SystemLanguage.ChineseSimplified, null },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void The_text_column_is_the_header_cell_naming_the_language(string table, SystemLanguage language,
        string? text)
    {
        Start(table);
        Localization.SetLanguage(language);
        if (text is not null)
        {
            Assert.Equal(text, Localization.GetKey("a"));
            return;
        }
        Assert.True(Logged($"Language '{language}' not found in localization file headers.", "Error"));
        Assert.Empty(Localization.GetAllLanguages);
        Assert.Equal("", Localization.GetKey("a"));
        Assert.Equal(language, Localization.GetCurrentLanguage);
    }

    [Fact]
    public void The_language_list_names_trimmed_header_cells_once_in_order()
    {
        Start("key,English, French ,german,English,sprite_EN,14\na,1,2,3,4,5,6");
        Localization.SetLanguage(SystemLanguage.English);
        Assert.Equal(new[] { SystemLanguage.English, SystemLanguage.French, SystemLanguage.German },
            Localization.GetAllLanguages);
    }

    [Fact]
    public void Texts_asked_before_any_language_or_for_a_missing_key_are_empty_and_logged()
    {
        Start(Table);
        Assert.Equal("", Localization.GetKey("hello"));
        Assert.True(Logged("Please set default language first. Key: hello", "Error"));
        Localization.SetLanguage(SystemLanguage.English);
        Assert.Equal("", Localization.GetKey("nothing"));
        Assert.True(Logged("Key 'nothing' not found in localization data.", "Error"));
    }

    [Fact]
    public void Without_a_table_asset_the_loaded_texts_stay_but_the_language_changes()
    {
        Start(Table);
        Localization.SetLanguage(SystemLanguage.English);
        SetTable(null);
        Localization.SetLanguage(SystemLanguage.French);
        Assert.True(Logged("Localization CSV file is not assigned in ConfigInit.", "Error"));
        Assert.Equal(SystemLanguage.French, Localization.GetCurrentLanguage);
        Assert.Equal("Hello again", Localization.GetKey("hello"));
    }

    [Fact]
    public void An_empty_table_clears_the_data()
    {
        Start(Table);
        Localization.SetLanguage(SystemLanguage.English);
        SetTable("\r\n\n", "Blank");
        Localization.SetLanguage(SystemLanguage.English);
        Assert.True(Logged("Localization file is empty: Blank", "Warning"));
        Assert.Equal("", Localization.GetKey("hello"));
        Assert.Empty(Localization.GetAllLanguages);
    }

    [Fact]
    public void Only_switching_notifies_update_language()
    {
        Start(Table);
        int notified = 0;
        Main.Observer!.Add(KEY_OBSERVER.KEY_UPDATE_LANGUAGE, _ => notified++);
        Localization.SetLanguage(SystemLanguage.English);
        Assert.Equal(0, notified);
        Localization.SwitchLanguage(SystemLanguage.French);
        Assert.Equal(1, notified);
        Assert.Equal("Re-bonjour", Localization.GetKey("hello"));
    }
}
