using EchoEngine;
using Vessom;

namespace Framework.Tests.Localization;

public sealed class LocalizedTextTests : LocalizationTest
{
    private const string Table = "key,English,French\ntitle,Zoo,Parc\n";

    private static LocalizedText Label(string key, out Text plain)
    {
        var holder = new SceneObject("Label");
        plain = holder.AddComponent<Text>();
        var localized = holder.AddComponent<LocalizedText>();
        localized.key = key;
        return localized;
    }

    [Fact]
    public void A_label_shows_its_text_on_start_and_on_every_switch_even_while_disabled()
    {
        Start(Table);
        Localization.SetLanguage(SystemLanguage.English);
        var localized = Label("title", out var plain);
        Host.Step();
        Assert.Equal("Zoo", plain.Text);

        localized.Enabled = false;
        Localization.SwitchLanguage(SystemLanguage.French);
        Assert.Equal("Parc", plain.Text);
    }

    [Fact]
    public void A_label_enabled_again_after_a_plain_language_change_refreshes()
    {
        Start(Table);
        Localization.SetLanguage(SystemLanguage.English);
        var localized = Label("title", out var plain);
        Host.Step();
        localized.Enabled = false;
        Localization.SetLanguage(SystemLanguage.French);
        Assert.Equal("Zoo", plain.Text);
        localized.Enabled = true;
        Assert.Equal("Parc", plain.Text);
        Assert.Equal(SystemLanguage.French, localized.lastLanguage);
    }

    [Fact]
    public void A_label_started_before_any_language_is_empty_and_logs()
    {
        Start(Table);
        Label("title", out var plain);
        Host.Step();
        Assert.Equal("", plain.Text);
        Assert.True(Logged("Please set default language first. Key: title", "Error"));
    }

    [Fact]
    public void A_destroyed_label_no_longer_listens()
    {
        Start(Table);
        Localization.SetLanguage(SystemLanguage.English);
        var localized = Label("title", out _);
        Host.Step();
        var listeners = Main.Observer!.CreateListObserverForTopic(KEY_OBSERVER.KEY_UPDATE_LANGUAGE);
        Assert.Single(listeners);
        EngineObject.DestroyImmediate(localized.SceneObject);
        Assert.Empty(listeners);
        Localization.SwitchLanguage(SystemLanguage.French);
    }

    [Fact]
    public void Set_key_stores_the_key_and_refreshes()
    {
        Start("key,English\ntitle,Zoo\nexit,Leave\n");
        Localization.SetLanguage(SystemLanguage.English);
        var localized = Label("title", out var plain);
        localized.SetKey("exit");
        Assert.Equal("exit", localized.GetKey());
        Assert.Equal("Leave", plain.Text);
    }

    [Theory]
    [InlineData(true, true, true, "rich")]
    [InlineData(false, true, true, "plain")]
    [InlineData(true, true, false, "plain")]
    [InlineData(false, false, true, "rich")]
    public void The_text_goes_to_the_preferred_label(bool useRich, bool hasPlain, bool hasRich, string target)
    {
        Start(Table);
        Localization.SetLanguage(SystemLanguage.English);
        var holder = new SceneObject("Label");
        var plain = hasPlain ? holder.AddComponent<Text>() : null;
        var rich = hasRich ? holder.AddComponent<RichText>() : null;
        var localized = holder.AddComponent<LocalizedText>();
        localized.useRichLabel = useRich;
        localized.SetKey("title");
        Assert.Equal(target == "plain" ? "Zoo" : "", plain?.Text ?? "");
        Assert.Equal(target == "rich" ? "Zoo" : "", rich?.Text ?? "");
    }
}
