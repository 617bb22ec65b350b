/*
 * Checks how user data and settings are seeded, stored and read back through DataSdkManager. Tests
 * about a later launch write preferences before Boot, because first-launch work happens during the
 * boot. Tests about reading write them afterwards and query the properties directly. Several tests
 * go to the raw preference keys or the saved file, so that the stored form is checked as well as
 * the property.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Core;

public sealed class UserDataTests : SdkTest
{
    private static string PrefsFile => Path.Combine(Application.PersistentDataPath, "prefs.json");

    [Fact]
    public void The_first_launch_makes_a_32_character_upper_hex_user_id_and_saves_it()
    {
        Boot();
        Assert.True(DataSdkManager.IsFirstOpen);
        Assert.Matches("^[0-9A-F]{32}$", DataSdkManager.UserId);
        // Reads the file itself, since the id could be in memory without having been saved.
        Assert.Contains(DataSdkManager.UserId, File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void A_later_launch_keeps_the_id_and_neither_reseeds_nor_saves()
    {
        Preferences.SetString(SdkKeys.Prefs.UserId, "KEPT");
        // Marks the first-launch work as done, so Boot must leave seed_a alone.
        Preferences.SetInt(SdkKeys.Prefs.DataInitDone, 1);
        var settings = QuietSettings();
        settings.PREFS_GEN_KEYS = "seed_a";
        Boot(settings);
        Assert.False(DataSdkManager.IsFirstOpen);
        Assert.Equal("KEPT", DataSdkManager.UserId);
        Assert.False(Preferences.HasKey("seed_a"));
        // The values above were set but not saved, so the file would exist only if the boot had
        // saved.
        Assert.False(File.Exists(PrefsFile));
    }

    [Fact]
    public void Seeding_splits_at_carriage_return_line_feed_pairs_only_and_runs_once()
    {
        var settings = QuietSettings();
        // Only the pair separates keys. The lone line feed stays inside the last key, so "gam\nma"
        // is one key and "gam" alone must not exist. The doubled pair puts an empty piece between
        // alpha and beta.
        settings.PREFS_GEN_KEYS = "alpha\r\n\r\nbeta\r\ngam\nma";
        Boot(settings);
        // The range starts at 1, so a stored value of zero would fail as well.
        foreach (string key in new[] { "alpha", "beta", "gam\nma" })
            Assert.InRange(Preferences.GetInt(key), 1, 9998);
        Assert.False(Preferences.HasKey("gam"));
        Assert.Equal(1, Preferences.GetInt(SdkKeys.Prefs.DataInitDone));
    }

    /// <summary>
    /// Ten is the smallest value accepted as it stands. 9 and 0 fall below it and become 1800
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(9, 1800)]
    [InlineData(10, 10)]
    [InlineData(0, 1800)]
    [InlineData(600, 600)]
    public void The_session_time_out_below_ten_seconds_is_half_an_hour(int setting, int expected)
    {
        var settings = QuietSettings();
        settings.SESSION_TIME_OUT = setting;
        Boot(settings);
        Assert.Equal(expected, DataSdkManager.Analytics.SessionTimeOut);
    }

    /// <summary>
    /// Only a stored 1 counts as submitted. 2 reads as false, so the test is for equality and not
    /// for any non-zero value.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Submitted_flags_are_true_only_for_a_stored_one(int stored, bool expected)
    {
        Boot();
        Preferences.SetInt(SdkKeys.Prefs.AgeConsentSubmited, stored);
        Preferences.SetInt(SdkKeys.Prefs.OptionsConsentSubmited, stored);
        Assert.Equal(expected, DataSdkManager.UserData.IsAgeConsentSubmited);
        Assert.Equal(expected, DataSdkManager.UserData.IsOptionsConsentSubmited);
    }

    [Fact]
    public void Counters_share_their_keys_with_the_user_properties_and_ad_units_are_never_null()
    {
        Boot();
        DataSdkManager.UserData.AdReward = 4;
        // The literal key is used on purpose: the property and the user property must meet in the
        // same preference, and renaming either key would separate them.
        Assert.Equal(4, Preferences.GetInt("prop_ad_reward"));
        Assert.Equal(1, Preferences.GetInt("prop_session_count"));
        // With nothing configured these are empty collections, so callers can loop over them
        // without a null check.
        Assert.Empty(DataSdkManager.Admob.AdUnits);
        Assert.Empty(DataSdkManager.Applovin.AdUnits);
        Assert.Empty(DataSdkManager.UmpSettings.TestDevices);
    }

    [Fact]
    public void The_lite_loading_overlay_is_made_under_the_manager_and_a_second_call_keeps_the_newest()
    {
        // Must be registered before the preload, which looks the template up by the name given in
        // the settings.
        Templates.Register("Tests/LiteOverlay", root => root.AddComponent<RectTransform>());
        var settings = QuietSettings();
        settings.SPLASH_LOADING_LITE_PREFAB = "Tests/LiteOverlay";
        Boot(settings);
        // Booting does not create the overlay; it exists only after the preload call.
        Assert.Null(DataSdkManager.IaaSettings.LiteSplashLoading);
        DataSdkManager.PreloadPrefabResources();
        var first = DataSdkManager.IaaSettings.LiteSplashLoading;
        DataSdkManager.PreloadPrefabResources();
        var second = DataSdkManager.IaaSettings.LiteSplashLoading;
        Assert.NotNull(first);
        // A second preload makes a new object and points the setting at it, so a reference kept
        // from the first call is no longer the current overlay.
        Assert.NotSame(first, second);
        Assert.Same(DataSdkManager.Instance!.Transform, second!.Transform.Parent);
    }
}
