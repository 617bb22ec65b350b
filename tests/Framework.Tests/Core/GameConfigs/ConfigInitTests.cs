/*
 * Boots a root through CreateRoot with an edited configInit record, then reads back the engine,
 * logger, preference and storage statics that start-up wrote. CreateRoot runs the edit while the
 * root is still inactive, so the record is complete before start-up reads it. LoggedBy collects
 * only the messages written during that call, which lets a test check the last line of a boot. The
 * second class covers storage encryption with and without keys, and clears the key and cipher
 * itself because RootTest's reset does not touch them.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class ConfigInitTests : RootTest
{
    [Fact]
    public void A_new_record_applies_the_code_defaults()
    {
        // Each switch starts away from its expected value, so the asserts pass only if start-up
        // wrote it. RootTest has already set the time scale to 1 and logging to on, so without
        // these lines those two checks would prove nothing.
        Application.TargetFrameRate = 10;
        Application.RunInBackground = false;
        Application.VSyncCount = 2;
        Time.TimeScale = 0.5f;
        Screen.SleepTimeout = 30;
        MyLogger.IsLogEnabled = false;

        var lines = LoggedBy(() => CreateRoot(ModuleType.None));

        Assert.Equal(60, Application.TargetFrameRate);
        Assert.True(Application.RunInBackground);
        Assert.Equal(0, Application.VSyncCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(SleepTimeouts.NeverSleep, Screen.SleepTimeout);
        Assert.True(MyLogger.IsLogEnabled);
        Assert.False(PrefData.IsEncrypt);
        Assert.Equal(IOUtility.StorageDirectory.PersistentData, IOUtility.directorySave);
        Assert.Equal("", IOUtility.customPath);
        // Index ^1 is the final message, so this also proves that nothing is logged after the
        // configs step.
        Assert.Equal("Configs initialized successfully.", lines[^1]);
    }

    /// <summary>
    /// Speed 2 becomes time scale 2 and speed 0 becomes time scale 0, so zero is passed on as a
    /// real value and not replaced by a default.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2f, SleepTimeouts.SystemSetting)]
    [InlineData(0, true, 0f, SleepTimeouts.NeverSleep)]
    public void Game_speed_and_sleep_reach_the_engine(int gameSpeed, bool neverSleep, float timeScale, int sleep)
    {
        CreateRoot(ModuleType.None, m =>
        {
            m.configInit!.GameSpeed = gameSpeed;
            m.configInit.NeverSleep = neverSleep;
            m.configInit.directoryPathSave = IOUtility.StorageDirectory.Custom;
            m.configInit.CustomPathSave = "saves";
        });

        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(sleep, Screen.SleepTimeout);
        Assert.Equal(IOUtility.StorageDirectory.Custom, IOUtility.directorySave);
        Assert.Equal("saves", IOUtility.customPath);
    }

    [Fact]
    public void Without_a_record_nothing_is_applied()
    {
        // 10 differs from the default of 60 that a record would apply, so finding it unchanged
        // shows that the step was skipped.
        Application.TargetFrameRate = 10;

        // The record is removed before activation while the configs module is still selected.
        // Main.Configs therefore exists, but its Init is null and it stores no version.
        var lines = LoggedBy(() => CreateRoot(ModuleType.GameConfigsManager, m => m.configInit = null));

        Assert.Contains("Not found ConfigInit in Main", lines);
        Assert.Equal("ConfigInit is not set.", lines[^1]);
        Assert.Equal(10, Application.TargetFrameRate);
        Assert.Null(Main.Configs!.Init);
        Assert.False(PrefData.HasKey("lastVersion"));
    }

    /// <summary>
    /// A null row means no stored key. The word "same" is swapped for Application.Version in the
    /// body, because attribute arguments must be constants. The {0} is filled by string.Format,
    /// which leaves the other two lines unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, "First time version", false)]
    [InlineData("same", "No new version", false)]
    [InlineData("0.0.1-old", "New version {0} detected!", true)]
    public void The_version_check_compares_with_the_last_run_and_stores_the_current_version(string? stored,
        string expectedLine, bool expectNewVersion)
    {
        if (stored is not null) PrefData.SetString("lastVersion", stored == "same" ? Application.Version : stored);

        var lines = LoggedBy(() => CreateRoot(ModuleType.GameConfigsManager));

        Assert.Contains(string.Format(expectedLine, Application.Version), lines);
        // The prefix is case-sensitive and anchored at the start, so "No new version" does not
        // count as a new version.
        Assert.Equal(expectNewVersion, lines.Exists(l => l.StartsWith("New version ")));
        Assert.Equal(Application.Version, PrefData.GetString("lastVersion", ""));
        Assert.Same(Main.Instance!.configInit, Main.Configs!.Init);
    }

    [Fact]
    public void Without_the_configs_module_the_version_is_never_stored()
    {
        // Start-up still ends with the success line here, which shows that applying the record
        // does not depend on the configs module, while storing the version does.
        var lines = LoggedBy(() => CreateRoot(ModuleType.MonoManager));

        Assert.False(PrefData.HasKey("lastVersion"));
        Assert.Equal("Configs initialized successfully.", lines[^1]);
    }

    [Theory]
    [InlineData(ModuleType.DataManager, true)]
    [InlineData(ModuleType.None, false)]
    public void Storage_encryption_is_set_only_when_the_persistence_module_runs(ModuleType modules, bool expected)
    {
        // The record asks for encryption in both rows. Only the DataManager flag differs, so that
        // module decides whether PrefData.IsEncrypt follows the record.
        CreateRoot(modules, m => m.configInit!.IsEncryptStorage = true);

        Assert.Equal(expected, PrefData.IsEncrypt);
        if (expected) Assert.True(Main.Data!.isEncrypt);
    }

    [Fact]
    public void Cipher_settings_reach_the_stores_and_a_bad_key_is_reported_without_its_value()
    {
        const string saveKey = "0123456789abcdef0123456789abcdef";
        // The save key is accepted, while the preference key and vector of four characters each
        // are rejected. One boot therefore shows that a bad preference cipher does not stop the
        // save key from reaching IOUtility.
        var lines = LoggedBy(() => CreateRoot(ModuleType.DataManager, m =>
        {
            m.configInit!.SaveEncryptKey = saveKey;
            m.configInit.PrefsEncryptionKey = "1234";
            m.configInit.PrefsInitializationVector = "5678";
        }));

        Assert.Equal(saveKey, IOUtility.encryptKey);
        var error = Assert.Single(lines, l => l.Contains("cipher settings are invalid", StringComparison.Ordinal));
        Assert.DoesNotContain("1234", error);
        // Checks every captured line, not just the error, so the accepted key may not appear in
        // any start-up message either.
        Assert.DoesNotContain(lines, l => l.Contains(saveKey, StringComparison.Ordinal));
        // The key is a process-wide static that ResetKernelStatics leaves alone, so it is put back
        // here to keep it out of later tests.
        IOUtility.encryptKey = "";
    }
}

public sealed class EncryptionWithoutKeysTests : RootTest
{
    /// <summary>
    /// Runs after each test in this class, even a failed one, so no key or cipher stays behind in
    /// the statics. The base call then resets PrefData.IsEncrypt.
    /// </summary>
    public override void Dispose()
    {
        IOUtility.encryptKey = "";
        PrefData.ClearCipher();
        base.Dispose();
    }

    [Fact]
    public void Encryption_without_keys_is_one_error_at_start_and_nothing_is_stored_in_the_clear()
    {
        IOUtility.encryptKey = "";
        PrefData.ClearCipher();
        using var logs = Log.Capture();

        // The configs module is included because it stores lastVersion during start-up, which
        // makes the boot itself attempt a preference write while no cipher is set.
        var lines = LoggedBy(() => CreateRoot(ModuleType.DataManager | ModuleType.GameConfigsManager,
            m => m.configInit!.IsEncryptStorage = true));
        PrefData.SetString("name", "Mia");
        PrefData.SetInt("count", 3);
        // Tries each of three save formats under the same name, so one file search can cover them
        // all.
        Main.Data!.Save(SaveType.Json, "egg", new List<int> { 1 });
        Main.Data.Save(SaveType.File, "egg", new List<int> { 1 });
        Main.Data.Save(SaveType.Xml, "egg", new List<int> { 1 });

        // LoggedBy stopped listening when the root was up, so this counts start-up messages only
        // and not those of the later writes.
        Assert.Single(lines, l => l.StartsWith("Storage encryption is on without usable keys", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("[PrefData]", StringComparison.Ordinal));
        // Reads Preferences directly instead of going through PrefData, to see what really reached
        // the underlying store.
        Assert.False(Preferences.HasKey("lastVersion"));
        Assert.False(Preferences.HasKey("name"));
        Assert.False(Preferences.HasKey("count"));
        Assert.Empty(Directory.GetFiles(Application.PersistentDataPath, "egg*"));
    }

    [Fact]
    public void Encryption_with_both_keys_starts_without_an_error()
    {
        IOUtility.encryptKey = "0123456789abcdef0123456789abcdef";
        PrefData.ConfigureCipher("1234567890123456", "6543210987654321");

        var lines = LoggedBy(() => CreateRoot(ModuleType.DataManager | ModuleType.GameConfigsManager,
            m => m.configInit!.IsEncryptStorage = true));

        Assert.DoesNotContain(lines, l => l.Contains("without usable keys", StringComparison.Ordinal));
        Assert.True(Preferences.HasKey("lastVersion"));
        // The raw stored value must differ from the plain version string, which shows that
        // PrefData enciphered it on the way to Preferences.
        Assert.NotEqual(Application.Version, Preferences.GetString("lastVersion", ""));
    }

    [Fact]
    public void A_direct_enciphered_write_without_a_cipher_is_refused_and_reported_once()
    {
        PrefData.ClearCipher();
        // Turns encryption on without booting a root, so no start-up check has run and PrefData
        // itself has to refuse the writes.
        PrefData.IsEncrypt = true;

        var lines = LoggedBy(() =>
        {
            PrefData.SetString("a", "x");
            PrefData.SetBool("b", true);
        });

        Assert.False(Preferences.HasKey("a"));
        Assert.False(Preferences.HasKey("b"));
        // Two writes of different types are refused but only one line is logged, so the report is
        // not repeated per write.
        Assert.Single(lines, l => l.StartsWith("[PrefData] Encryption is on", StringComparison.Ordinal));
    }
}
