/*
 * Checks the static Preferences facade through the file it writes: values are set through the
 * facade, then read by a separate PreferenceStore on the same data folder. Each test gets a fresh
 * host from EngineTest, whose data folder can be switched while it runs.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class PreferencesTests : EngineTest
{
    private static PreferenceStore OnDisk(string folder) => new(folder);

    [Fact]
    public void The_facade_reads_and_writes_the_file_in_the_data_folder()
    {
        Preferences.SetInt("level", 4);
        Preferences.SetFloat("volume", 0.5f);
        Preferences.SetString("name", "Pip");
        Preferences.Save();

        PreferenceStore file = OnDisk(Application.PersistentDataPath);
        Assert.Equal(4, file.GetInt("level", 0));
        Assert.Equal(0.5f, file.GetFloat("volume", 0f));
        Assert.Equal("Pip", file.GetString("name", ""));
        // "name" holds a string, so GetInt falls back to its default of 0; a missing string reads
        // as empty text.
        Assert.Equal(0, Preferences.GetInt("name"));
        Assert.Equal("", Preferences.GetString("missing"));
    }

    [Fact]
    public void Quitting_saves_unsaved_changes()
    {
        Preferences.SetInt("coins", 12);
        // No Save is called here, so the value can reach the file through Quit alone.
        Host.Quit();

        Assert.Equal(12, OnDisk(Application.PersistentDataPath).GetInt("coins", 0));
    }

    [Fact]
    public void A_new_data_folder_loads_its_own_file()
    {
        using var other = new TempFolder();
        string first = Application.PersistentDataPath;
        Preferences.SetString("where", "first");
        Preferences.Save();

        Application.SetDataDirectory(other.Path);
        // Entries loaded from the first folder must not carry over after the switch.
        Assert.False(Preferences.HasKey("where"));
        Preferences.SetString("where", "second");
        Preferences.Save();

        Application.SetDataDirectory(first);
        Assert.Equal("first", Preferences.GetString("where"));
        Assert.Equal("second", OnDisk(other.Path).GetString("where", ""));
    }

    [Fact]
    public void Delete_all_clears_the_store_for_the_next_session()
    {
        Preferences.SetInt("a", 1);
        Preferences.Save();
        Preferences.DeleteAll();
        Assert.False(Preferences.HasKey("a"));
        // The deletion was never saved by hand, so Quit has to write the emptied store, or "a"
        // would return from the earlier save.
        Host.Quit();

        Assert.False(OnDisk(Application.PersistentDataPath).HasKey("a"));
    }
}
