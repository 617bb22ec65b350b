/*
 * Pins down the small helpers of the SDK: text and number parsing, screen units, hashing, image
 * sizes, event text, stored preferences and the native bridge. Most tests call a static helper
 * directly and compare results, with tables of cases chosen at the edges of its rules. Those that
 * touch preferences or the bridge rely on the fresh data folder and services the base class sets
 * up for each test.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Utilities;

public sealed class UtilityTests : SdkTest
{
    /// <summary>
    /// Case is ignored, but spaces are not trimmed. Empty text reads as false even when the
    /// fallback is true, whereas an unknown word such as "maybe" gives the fallback.
    /// </summary>
    [Theory]
    [InlineData("yes", false, true)]
    [InlineData(" yes", false, false)]
    [InlineData("", true, false)]
    [InlineData("ON", false, true)]
    [InlineData("F", true, false)]
    [InlineData("maybe", true, true)]
    public void Text_to_bool_needs_the_whole_word(string text, bool fallback, bool expected) =>
        Assert.Equal(expected, SdkNumberUtils.ConvertStringToBool(text, fallback));

    /// <summary>
    /// Thousands separators, exponents and accounting-style parentheses are all understood, so
    /// "(5)" is -5. Text that is no number, including empty text, gives the fallback 7.
    /// </summary>
    [Theory]
    [InlineData("1,234.5", 7, 1234.5)]
    [InlineData("abc", 7, 7)]
    [InlineData("", 7, 7)]
    [InlineData("-2e3", 7, -2000)]
    [InlineData("(5)", 7, -5)]
    public void Text_to_double_accepts_any_number_style(string text, double fallback, double expected) =>
        Assert.Equal(expected, SdkNumberUtils.ConvertStringToDouble(text, fallback));

    /// <summary>
    /// Pixels are dp * dpi / 160: 50 * 420 / 160 = 131.25 gives 131, and 10 * 264 / 160 = 16.5 goes
    /// to the even 16. A reported density of 0 is replaced by a usable one, while 1 is taken as it
    /// is and gives 0.3125, hence 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 420f, 131)]
    [InlineData(50f, 0f, 82)]
    [InlineData(50f, 1f, 0)]
    [InlineData(10f, 264f, 16)]
    public void Dp_to_pixels_rounds_halves_to_even_at_the_effective_density(float dp, float reportedDpi, int pixels) =>
        Assert.Equal(pixels, SdkScreenUtils.ConvertDpToPixel(dp, SdkScreenUtils.EffectiveDpi(reportedDpi)));

    /// <summary>
    /// The inverse is px * 160 / dpi: 131 * 160 / 420 is about 49.9 and rounds to 50, so the 131
    /// pixels from the test above lead back to the same dp.
    /// </summary>
    [Theory]
    [InlineData(131f, 420f, 50)]
    [InlineData(165f, 264f, 100)]
    public void Pixels_to_dp_round_the_same_way(float px, float dpi, int dp) =>
        Assert.Equal(dp, SdkScreenUtils.ConvertPixelToDp(px, dpi));

    /// <summary>
    /// 2048 / 1536 is about 1.33 and counts as a tablet, 2400 / 1080 is about 2.22 and does not. A
    /// zero side must give false, not a division error.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, true)]
    [InlineData(2400, 1080, false)]
    [InlineData(0, 100, false)]
    public void Tablets_have_sides_closer_than_1_65(int width, int height, bool tablet) =>
        Assert.Equal(tablet, SdkScreenUtils.IsTabletSize(width, height));

    /// <summary>
    /// Digests are expected as 32 lower-case hex digits; the comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    public void Md5_matches_known_digests(string text, string digest) =>
        Assert.Equal(digest, SdkEncryptionUtils.GenerateMD5(text));

    /// <summary>
    /// The aspect ratio is kept: 1000x500 limited to 100 becomes 100x50, and rounding to multiples
    /// of four lifts 50 to 52. A maximum of 0 sets no limit on that side. Rounding alone can make
    /// an image taller than its source, as with 100x50 becoming 100x52.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 128, 128, true, 128, 64)]
    [InlineData(1000, 500, 100, 100, true, 100, 52)]
    [InlineData(1000, 500, 100, 100, false, 100, 50)]
    [InlineData(100, 50, 0, 128, true, 100, 52)]
    [InlineData(64, 32, 128, 128, false, 64, 32)]
    public void Images_shrink_to_fit_and_round_up_to_multiples_of_four(int w, int h, int maxW, int maxH, bool by4,
        int newW, int newH)
    {
        var source = new Texture2D(w, h);
        var result = SdkImageUtils.ResizeTextureMaxSize(source, maxW, maxH, by4);
        Assert.Equal((newW, newH), (result.Width, result.Height));
        Assert.Equal((w, h), (source.Width, source.Height));
        // When the size doesn't change, the very same texture comes back instead of a copy, so a
        // caller must not assume it owns a separate result.
        Assert.Equal(newW == w && newH == h, ReferenceEquals(source, result));
    }

    [Fact]
    public void Event_text_writes_numbers_bare_and_everything_else_quoted()
    {
        // Null is written as an empty quoted text and not left out, and an event without values is
        // just its name, with no braces.
        var values = new Dictionary<string, object?> { ["n"] = 2, ["d"] = 0.5, ["s"] = "x", ["none"] = null };
        Assert.Equal("ev {\"n\": 2, \"d\": 0.5, \"s\": \"x\", \"none\": \"\"}", SdkEventUtils.ConvertEventToString("ev", values));
        Assert.Equal("ev", SdkEventUtils.ConvertEventToString("ev", new Dictionary<string, object?>()));
    }

    [Fact]
    public void File_prefs_round_trip_and_refuse_keys_that_leave_the_data_folder()
    {
        Assert.Equal("none", SdkFilePrefs.GetString("greeting", "none"));
        Assert.True(SdkFilePrefs.SetString("greeting", "hi"));
        Assert.Equal("hi", SdkFilePrefs.GetString("greeting", "none"));
        Assert.True(File.Exists(Path.Combine(Application.PersistentDataPath, "am_greeting")));
        // This key would resolve to a path above the data folder. The refusal is reported through
        // the return value, not by an exception.
        Assert.False(SdkFilePrefs.SetString("../escape", "x"));
    }

    [Fact]
    public void The_platform_bridge_answers_the_fallback_banner_height()
    {
        Assert.Equal(50f, SdkNativePlugin.GetAdmobAdaptiveBannerHeight());
        // The journal entry proves the bridge was really asked, so the 50 above is its answer and
        // not merely the value used when a call fails.
        Assert.Single(Journal("platform", "get_adaptive_banner_height"));
    }

    [Fact]
    public void Typed_preferences_round_trip_and_absent_keys_read_their_defaults()
    {
        SdkPrefsExtra.SetBool("b", true);
        Assert.True(SdkPrefsExtra.GetBool("b"));
        // A stored 2 reads as false, so a nonzero integer is not enough to count as true.
        Preferences.SetInt("two", 2);
        Assert.False(SdkPrefsExtra.GetBool("two"));
        Assert.True(SdkPrefsExtra.GetBool("absent", true));

        Assert.Equal(Vector3.Zero, SdkPrefsExtra.GetVector3("absent"));
        Assert.Equal(Quaternion.Identity, SdkPrefsExtra.GetQuaternion("absent"));
        SdkPrefsExtra.SetVector3("v", new Vector3(1f, 2.5f, -3f));
        Assert.Equal(new Vector3(1f, 2.5f, -3f), SdkPrefsExtra.GetVector3("v"));
        SdkPrefsExtra.SetColor("c", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), SdkPrefsExtra.GetColor("c"));

        SdkPrefsExtra.SetList("l", new List<int> { 3, 1, 2 });
        Assert.Equal([3, 1, 2], SdkPrefsExtra.GetList<int>("l"));
        Assert.Empty(SdkPrefsExtra.GetList<int>("absent"));

        // Text that can't be parsed is treated like an absent key. Vector2.One is passed as the
        // default because a zero result could also come from an empty vector.
        Preferences.SetString("broken", "{ not json");
        Assert.Equal(Vector2.One, SdkPrefsExtra.GetVector2("broken", Vector2.One));
    }

    /// <summary>
    /// Lets a test script the platform's answer, or its failure, through a delegate. Each question
    /// is noted before the delegate runs, so calls that throw are recorded as well.
    /// </summary>
    private sealed class ScriptedBridge(Func<float, bool, float> height) : EchoZoo.Services.IPlatformBridge
    {
        public List<(float Width, bool Portrait)> Asked { get; } = new();

        public float GetAdaptiveBannerHeight(float widthDp, bool portrait)
        {
            Asked.Add((widthDp, portrait));
            return height(widthDp, portrait);
        }

        public void OpenWifiSettings() => throw new InvalidOperationException("no settings screen");
    }

    [Fact]
    public void The_adaptive_banner_height_comes_from_the_platform_and_is_50_when_the_call_fails()
    {
        Boot();
        // Dividing by 8 ties the answer to the width asked for: 320 dp must give exactly 40, which
        // can't be mistaken for the fallback 50.
        var answering = new ScriptedBridge((width, _) => width / 8f);
        EchoZoo.Services.MobileServices.Platform = answering;
        Assert.Equal(40f, SdkNativePlugin.GetAdmobAdaptiveBannerHeight(320f));
        // Without an argument the whole screen width, converted to dp, is what gets asked.
        Assert.Equal(SdkScreenUtils.ConvertPixelToDp(Screen.Width) / 8f, SdkNativePlugin.GetAdmobAdaptiveBannerHeight());
        Assert.Equal([(320f, true), (SdkScreenUtils.ConvertPixelToDp(Screen.Width), true)], answering.Asked);

        EchoZoo.Services.MobileServices.Platform = new ScriptedBridge((_, _) => throw new InvalidOperationException("no plugin"));
        Assert.Equal(50f, SdkNativePlugin.GetAdmobAdaptiveBannerHeight(320f));

        // The throwing bridge is still installed. The call must not let the exception out, but log
        // a warning that carries its message.
        using var log = Log.Capture();
        SdkNativePlugin.OpenWifiSetting();
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no settings screen"));
    }
}
