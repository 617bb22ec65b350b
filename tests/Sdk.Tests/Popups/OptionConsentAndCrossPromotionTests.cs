/*
 * Covers two pieces of popup UI: OptionSelectConsent, which reports and stores a choice, and the
 * OtherGames button, which rotates through a list of games delivered by remote config. The
 * constructor serves two icons from a LoopbackServer and writes the secrets before booting, so
 * that services can start. Button tests write the list with Serve, build the button with
 * MakeButton, then call StartRemoteConfig and step the host until the list has arrived. Presses
 * are judged by the browser journal.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Popups;

public sealed class OptionConsentAndCrossPromotionTests : SdkTest
{
    private readonly LoopbackServer _server = new();

    public OptionConsentAndCrossPromotionTests()
    {
        var icon = new Texture2D(200, 200);
        _server.Add("a.jpg", icon.EncodeToJPG());
        _server.Add("b.jpg", icon.EncodeToJPG());
        Secrets.WriteAll();
        Boot();
        Host.Step();
    }

    /// <summary>
    /// Outer spaces are trimmed, letters lowered, and the run of three inner spaces becomes a
    /// single underscore.
    /// </summary>
    [Theory]
    [InlineData("  Ads   Choice ", "ads_choice")]
    [InlineData("option_select", "option_select")]
    public void The_consent_name_is_normalised(string name, string expected) =>
        Assert.Equal(expected, OptionSelectConsent.NormaliseName(name));

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_option_popup_stores_whether_the_player_submitted_on_every_close(bool submit, bool stored)
    {
        var popup = SdkPopupTemplates.Instantiate<OptionSelectConsent>(SdkPopupTemplates.OptionConsentPath)!;
        var selected = new List<int>();
        // Neither -1 nor a valid index, so a callback that is not called cannot pass for an
        // answer.
        int dismissedWith = -9;
        popup.Show(selected.Add, index => dismissedWith = index);
        Assert.True(popup.SceneObject.ActiveSelf);
        popup.OptionButtonClick(2);
        if (submit) popup.OnSubmitClick();
        else Host.StepSeconds(6.1f);
        // A -1 is reported before the pressed index 2, and closing adds no further entry, whether
        // by submit or by timeout.
        Assert.Equal([-1, 2], selected);
        Assert.Equal(2, dismissedWith);
        // Both ways of closing dismiss with index 2; only this stored flag tells a submit from a
        // timeout.
        Assert.Equal(stored, DataSdkManager.UserData.IsOptionsConsentSubmited);
    }

    private OtherGames MakeButton()
    {
        var root = new SceneObject("Other Games");
        // Kept inactive while the parts are built, so the component first becomes active with its
        // references in place.
        root.SetActive(false);
        SdkPopupTemplates.BuildOtherGames(root);
        root.SetActive(true);
        return root.GetComponent<OtherGames>()!;
    }

    /// <summary>
    /// The list is itself JSON but travels as one text value, so the serializer escapes it inside
    /// the outer object. Call this before StartRemoteConfig, whose fetch reads the file.
    /// </summary>
    private void Serve(string list) =>
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, "remote_config.json"),
            Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, string> { ["cf_other_games"] = list }));

    /// <summary>
    /// Analytics goes first because the remote config start depends on its outcome.
    /// </summary>
    private void StartRemoteConfig()
    {
        AnalyticsManager.Instance!.Initialize();
        RemoteConfigManager.Instance!.Initialize();
    }

    [Fact]
    public void The_button_appears_when_the_list_arrives_rotates_every_15_seconds_and_skips_unusable_entries()
    {
        Application.SetReachabilityOverride(NetworkReachability.ReachableViaLocalAreaNetwork);
        // The entry with an empty image_url and the null are dropped while reading. C stays in the
        // list, because its icon only turns out to be missing when it is requested.
        Serve($$"""
            [ { "name": "A", "link": "https://a.example", "image_url": "{{_server.Url("a.jpg")}}" },
              { "name": "no icon", "link": "https://x.example", "image_url": "" },
              null,
              { "name": "B", "link": "https://b.example", "image_url": "{{_server.Url("b.jpg")}}" },
              { "name": "C", "link": "https://c.example", "image_url": "{{_server.Url("missing.jpg")}}" } ]
            """);
        var button = MakeButton();
        Host.Step();
        Assert.False(button.SceneObject.ActiveSelf);

        StartRemoteConfig();
        Assert.True(StepUntilServed(() => button.SceneObject.ActiveSelf && button.CurrentIndex == 0));
        Assert.Equal(["A", "B", "C"], button.Games.Select(g => g.name));
        var order = new List<string> { button.Games[button.CurrentIndex].name };
        for (int i = 0; i < 3; i++)
        {
            // Each turn lets the current icon finish, jumps just past the 15 second interval, and
            // waits again because the next entry may start a load of its own.
            Assert.True(StepUntilServed(() => !Loading(button)));
            Host.AdvanceRealTime(15.1);
            Host.Step();
            Assert.True(StepUntilServed(() => !Loading(button)));
            order.Add(button.Games[button.CurrentIndex].name);
        }
        // Three turns over three games: the last one wraps from C back to A.
        Assert.Equal(["A", "B", "C", "A"], order);
        // A failed icon is not asked for again.
        Assert.Equal(1, _server.Hits("missing.jpg"));
        // A was shown twice on one request, so its icon is kept for the second showing.
        Assert.Equal(1, _server.Hits("a.jpg"));
    }

    /// <summary>
    /// Reads a private field by name, so renaming _isLoading still compiles and only fails when the
    /// test runs.
    /// </summary>
    private static bool Loading(OtherGames button) =>
        (bool)typeof(OtherGames).GetField("_isLoading", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(button)!;

    [Fact]
    public void An_entry_without_a_link_member_ends_the_reading_keeping_the_entries_before_it()
    {
        // Unlike a null entry or an empty image address, which are skipped, a missing link member
        // stops the reading: A is kept, B is lost and the failure is logged.
        Serve("""[ { "name": "A", "link": "https://a.example", "image_url": "file:///nowhere.jpg" }, { "name": "B", "image_url": "x" } ]""");
        using var log = Log.Capture();
        var button = MakeButton();
        Host.Step();
        StartRemoteConfig();
        Assert.True(StepUntil(() => button.SceneObject.ActiveSelf));
        Assert.Single(button.Games);
        Assert.Contains(log.Entries, e => e.Message.Contains("OtherGames: Init failed, details: "));
    }

    [Theory]
    [InlineData("https://store.example/app", 1)]
    [InlineData("javascript:alert(1)", 0)]
    [InlineData("file:///etc/passwd", 0)]
    public void A_press_opens_only_web_links(string link, int opened)
    {
        Serve($$"""[ { "name": "A", "link": "{{link}}", "image_url": "file:///nowhere.jpg" } ]""");
        var button = MakeButton();
        // Pressed before any list has arrived: there is no game to open, so the browser journal
        // must stay empty.
        button.OnClick();
        Assert.Empty(Journal("browser"));
        StartRemoteConfig();
        Assert.True(StepUntil(() => button.CurrentIndex == 0));
        button.OnClick();
        Assert.Equal(opened, Journal("browser", "open").Count);
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }
}
