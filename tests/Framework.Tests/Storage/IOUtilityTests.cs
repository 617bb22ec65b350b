/*
 * Checks how IOUtility turns a directory kind and a file name into a path, and how it lists and
 * deletes files, together with the rule in JsonSystem for adding an extension. The path settings
 * are static fields, so a test sets them first and then calls GetPath, which also creates the
 * folder.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Storage;

public sealed class IOUtilityTests : StorageTest
{
    [Fact]
    public void Directory_kinds_map_to_the_platform_folders()
    {
        // The custom path "x" is ignored here, as it counts only for the Custom kind.
        Assert.Equal(Application.PersistentDataPath, IOUtility.GetDirectoryPath(IOUtility.StorageDirectory.PersistentData, "x"));
        Assert.Equal(Application.StreamingAssetsPath, IOUtility.GetDirectoryPath(IOUtility.StorageDirectory.StreamingAssets, ""));
        Assert.Equal(Application.DataPath, IOUtility.GetDirectoryPath(IOUtility.StorageDirectory.DataPath, ""));
        Assert.Equal(Application.TemporaryCachePath, IOUtility.GetDirectoryPath(IOUtility.StorageDirectory.TemporaryCache, ""));
        Assert.Equal("/custom/dir", IOUtility.GetDirectoryPath(IOUtility.StorageDirectory.Custom, "/custom/dir"));
    }

    /// <summary>
    /// Custom without a path and an undefined kind both fall back to persistent data; for kind 9
    /// even a given custom path is ignored.
    /// </summary>
    [Theory]
    [InlineData(IOUtility.StorageDirectory.Custom, "")]
    [InlineData(IOUtility.StorageDirectory.Custom, null)]
    [InlineData((IOUtility.StorageDirectory)9, "/custom/dir")]
    public void Anything_else_is_the_persistent_data_folder(IOUtility.StorageDirectory dir, string? custom)
    {
        Assert.Equal(Application.PersistentDataPath, IOUtility.GetDirectoryPath(dir, custom));
    }

    [Fact]
    public void Paths_are_joined_under_a_custom_directory_that_is_created_on_first_use()
    {
        string custom = Path.Combine(Dir, "custom", "saves");
        IOUtility.directorySave = IOUtility.StorageDirectory.Custom;
        IOUtility.customPath = custom;

        Assert.Equal(Path.Combine(custom, "egg.json"), IOUtility.GetPath("egg.json"));
        Assert.True(Directory.Exists(custom));
        // A rooted name is returned as it is, not placed under the custom directory.
        Assert.Equal("/abs/egg.json", IOUtility.GetPath("/abs/egg.json"));
    }

    [Fact]
    public void GetAll_lists_file_names_directly_inside_a_folder()
    {
        // A folder that does not exist yet gives an empty list, not an exception.
        Assert.Empty(IOUtility.GetAll("slots"));

        string folder = IOUtility.CreateDirectory("slots");
        File.WriteAllText(Path.Combine(folder, "a.json"), "{}");
        // A subfolder, which the listing must leave out.
        Directory.CreateDirectory(Path.Combine(folder, "nested"));

        Assert.Equal(["a.json"], IOUtility.GetAll("slots"));
    }

    [Fact]
    public void DeleteFile_logs_only_what_it_deleted()
    {
        IOUtility.DeleteFile("none.json");
        Assert.Empty(Logs.Entries);

        File.WriteAllText(PathOf("a.json"), "{}");
        IOUtility.DeleteFile("a.json");
        Assert.False(File.Exists(PathOf("a.json")));
        Assert.True(Logged("🗑 Deleted file: " + PathOf("a.json")));
    }

    /// <summary>
    /// A trailing dot is not an extension, so "trailing." becomes "trailing..json", and in
    /// "v1.2/slot" the dot belongs to the folder. ".hidden" counts as having one and is kept.
    /// </summary>
    [Theory]
    [InlineData("ANIMAL_EGG_SPAWN_SAVE", "ANIMAL_EGG_SPAWN_SAVE.json")]
    [InlineData("player.save", "player.save")]
    [InlineData("trailing.", "trailing..json")]
    [InlineData(".hidden", ".hidden")]
    [InlineData("v1.2/slot", "v1.2/slot.json")]
    public void Extension_is_added_only_when_the_last_segment_has_none(string name, string expected)
    {
        Assert.Equal(expected, JsonSystem.EnsureExtension(name, ".json"));
    }
}
