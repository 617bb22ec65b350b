/*
 * Checks how SaveLoadSystem writes, reads and repairs the save on disk. SaveGame moves the
 * previous file to the backup, so tests that need a backup save twice before they damage, replace
 * or delete the main file. Load then reports through its outcome which copy was used, and SetAside
 * lists the damaged files it moved out of the way. Parse and Serialize are also called directly
 * where only the JSON matters, as for the costume migration and for animals missing from the
 * catalogue.
 */
using EchoEngine;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core;

/// <summary>The save file: its JSON form, the costume migration, damaged copies and failed writes.</summary>
public sealed class SaveFileTests : GameTest
{
    /// <summary>
    /// Parsing drops animals that the catalogue does not list, so it has to be in place before the
    /// first load, or 10001 and 10002 would vanish from every save.
    /// </summary>
    public SaveFileTests() => UseCatalogue();

    /// <summary>
    /// Neighbouring flags and volumes differ, so that swapped fields would show up. The gold is
    /// beyond the range of a 32-bit integer, and one animal has no name, so that a null is written
    /// too.
    /// </summary>
    private static GameSaveData FullSave() => new(
        new Dictionary<int, AnimalSaveData>
        {
            [10001] = new(10001, true, "Pip"),
            [10002] = new(10002, false, null),
        },
        123456789012L,
        new SettingSaveData(0.25f, 0.75f),
        true,
        new Dictionary<int, AnimalPosSaveData> { [10001] = new(10001, new Vector3(1.5f, -2.25f, 0f), 7) },
        new AreaSaveData(true, false),
        new CampSaveData(false, true, false, true),
        new CostumeSaveData(new Dictionary<CostumeID, bool> { [CostumeID.Girl] = true, [CostumeID.TigerBoy] = true },
            CostumeID.TigerBoy));

    [Fact]
    public void Every_record_survives_a_write_and_a_read_with_keys_as_text_and_enums_as_integers()
    {
        SaveLoadSystem.SaveGame(FullSave());

        var json = JObject.Parse(File.ReadAllText(SaveLoadSystem.PathFile));
        Assert.Equal(new[] { "10001", "10002" }, ((JObject)json["AnimalSaveDataDict"]!).Properties().Select(p => p.Name));
        // Enum keys are stored by name while enum values are stored as numbers: TigerBoy is a text
        // key here and the integer 11 below. Renaming or renumbering a costume would therefore
        // each break a different part of an existing save.
        Assert.Equal(new[] { "Girl", "TigerBoy" },
            ((JObject)json["CostumeSaveData"]!["CostumeBuyStateDict"]!).Properties().Select(p => p.Name));
        Assert.Equal(JTokenType.Integer, json["CostumeSaveData"]!["EquippedCostumeID"]!.Type);
        Assert.Equal(11, (int)json["CostumeSaveData"]!["EquippedCostumeID"]!);
        // A missing value is written as an explicit null and not left out.
        Assert.Equal(JTokenType.Null, json["SettingSaveData"]!["LanguageCode"]!.Type);

        var back = SaveLoadSystem.Load(out var report)!;
        Assert.Equal(SaveLoadOutcome.Loaded, report.Outcome);
        Assert.Equal(123456789012L, back.CurrentGold);
        Assert.Equal("Pip", back.AnimalSaveDataDict![10001].Name);
        Assert.True(back.AnimalSaveDataDict[10001].IsCollected);
        Assert.Null(back.AnimalSaveDataDict[10002].Name);
        Assert.Equal((0.25f, 0.75f), (back.SettingSaveData!.BGMVolume, back.SettingSaveData.SFXVolume));
        Assert.True(back.IsTutorialCompleted);
        var spot = back.AnimalPosSaveDataDict![10001];
        Assert.Equal((new Vector3(1.5f, -2.25f, 0f), 7), (spot.GetVector3(), spot.SortingOrder));
        Assert.Equal((true, false), (back.AreaSaveData!.IsUnlock_WindIsland, back.AreaSaveData.IsUnlock_DeepCave));
        Assert.Equal((false, true, false, true), (back.CampSaveData!.IsBuy_Forest, back.CampSaveData.IsBuy_Snow,
            back.CampSaveData.IsBuy_Jungle, back.CampSaveData.IsBuy_Savannah));
        Assert.Equal(CostumeID.TigerBoy, back.CostumeSaveData!.EquippedCostumeID);
        Assert.True(back.CostumeSaveData.CostumeBuyStateDict![CostumeID.TigerBoy]);
        Assert.False(report.Migrated);
    }

    [Fact]
    public void An_old_save_is_migrated_once_and_a_new_save_wearing_a_later_costume_is_left_alone()
    {
        // An old table uses keys such as Default and Duck. The expected results match them in
        // order: Duck true with Boy, Reindeer false with BeeGirl, Frog true with BeeBoy and Cat
        // false with ChickenGirl. Default is true, but Girl already has its own entry, so that
        // entry stays false.
        const string old = """
            { "CurrentGold": 5, "CostumeSaveData": {
                "CostumeBuyStateDict": { "Default": true, "Duck": true, "Reindeer": false, "Frog": true, "Cat": false,
                                         "Girl": false },
                "EquippedCostumeID": 7 } }
            """;
        var migrated = SaveLoadSystem.Parse(old, out bool wasMigrated);
        Assert.True(wasMigrated);
        var table = migrated.CostumeSaveData!.CostumeBuyStateDict!;
        Assert.False(table[CostumeID.Girl]); // an existing new key keeps its own value
        Assert.True(table[CostumeID.Boy]);
        Assert.False(table[CostumeID.BeeGirl]);
        Assert.True(table[CostumeID.BeeBoy]);
        Assert.False(table[CostumeID.ChickenGirl]);
        // The old number 7 has no counterpart and falls back to Girl, number 0.
        Assert.Equal(CostumeID.Girl, migrated.CostumeSaveData.EquippedCostumeID);

        // The worn costume is number 11 here. A high number alone must not make a save count as
        // old, or the player would lose the costume on loading.
        var worn = SaveLoadSystem.Parse(SaveLoadSystem.Serialize(FullSave()), out bool again);
        Assert.False(again);
        Assert.Equal(CostumeID.TigerBoy, worn.CostumeSaveData!.EquippedCostumeID);
    }

    /// <summary>
    /// 3 is carried over unchanged; 7 and -1 lie outside the old range and become 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    public void The_old_worn_costume_maps_to_its_new_number(int stored, int expected)
    {
        // With two dollar signs, single braces are plain JSON and only the doubled ones insert the
        // value. The Default key makes the text count as an old save.
        string old = $$"""{ "CostumeSaveData": { "CostumeBuyStateDict": { "Default": true }, "EquippedCostumeID": {{stored}} } }""";
        Assert.Equal((CostumeID)expected, SaveLoadSystem.Parse(old, out _).CostumeSaveData!.EquippedCostumeID);
    }

    [Fact]
    public void Animals_and_spots_the_catalogue_does_not_know_are_dropped_and_missing_tables_are_empty()
    {
        var data = SaveLoadSystem.Parse("""
            { "AnimalSaveDataDict": { "10001": { "ID": 10001, "IsCollected": true }, "99999": { "ID": 99999 },
                                      "10003": null },
              "AnimalPosSaveDataDict": { "99999": { "ID": 99999 } } }
            """, out _);
        // 99999 is dropped as unknown and 10003 because its record is null, although the text
        // names both.
        Assert.Equal(new[] { 10001 }, data.AnimalSaveDataDict!.Keys);
        Assert.Empty(data.AnimalPosSaveDataDict!);
        // Missing tables come back empty and not null, so callers can count and loop without a
        // check.
        Assert.Empty(SaveLoadSystem.Parse("{}", out _).AnimalSaveDataDict!);
    }

    /// <summary>
    /// Each text is refused for a different reason. "null" and the array are valid JSON but not a
    /// save object, and the trailing text follows an object that would load by itself. The raw
    /// strings leave the backslash of the surrogate escape for the parser to read. The first column
    /// names the case when a test fails.
    /// </summary>
    public static TheoryData<string, string> DamagedTexts() => new()
    {
        { "truncated", SaveLoadSystem.Serialize(FullSave())[..40] },
        { "garbage", "\u0001\u0002 not json at all" },
        { "empty", "" },
        { "blank", "  \n " },
        { "null", "null" },
        { "array", "[1, 2, 3]" },
        { "wrong member shape", """{ "CurrentGold": "lots", "AnimalSaveDataDict": [] }""" },
        { "wrong key shape", """{ "AnimalSaveDataDict": { "ten": { "ID": 1 } } }""" },
        { "trailing text", """{ "CurrentGold": 1 } { "CurrentGold": 2 }""" },
        { "lone surrogate escape", """{ "AnimalSaveDataDict": { "10001": { "ID": 10001, "Name": "Pi\ud800p" } } }""" },
    };

    [Fact]
    public void Escaped_characters_outside_the_basic_plane_and_escaped_backslashes_read_as_written()
    {
        // The first two escapes form a surrogate pair, which is one valid character. The doubled
        // backslash is an escaped backslash followed by the plain text ud800, so a search for lone
        // surrogates must not mistake it for one.
        var data = SaveLoadSystem.Parse("""
            { "AnimalSaveDataDict": { "10001": { "ID": 10001, "Name": "\ud83d\udc18 \\ud800" } } }
            """, out _);
        Assert.Equal("\U0001F418 \\ud800", data.AnimalSaveDataDict![10001].Name);
    }

    /// <summary>
    /// Creates a named pipe in the file system through the C library, so this case needs a Unix
    /// system. It returns 0 on success.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to an endless device")]
    [InlineData("bytes that are not UTF-8")]
    public void A_save_that_is_not_a_regular_UTF_8_file_is_set_aside_without_hanging_and_saving_goes_on(string kind)
    {
        SaveLoadSystem.SaveGame(FullSave());
        SaveLoadSystem.SaveGame(FullSave());
        File.Delete(SaveLoadSystem.PathFile);
        // Whole JSON except for one byte: 0xE9 opens a three-byte UTF-8 sequence, but the letter p
        // follows. Lenient decoding would accept the file with a changed name, so the load has to
        // decode strictly.
        byte[] notUtf8 = "{ \"CurrentGold\": 5, \"AnimalSaveDataDict\": { \"10001\": { \"ID\": 10001, \"Name\": \"P"u8.ToArray()
            .Append((byte)0xE9).Concat("p\" } } }"u8.ToArray()).ToArray();
        switch (kind)
        {
            // The mode is octal 666, written in hex because C# has no octal literals. Opening a
            // pipe to read blocks until somebody writes to it.
            case "pipe": Assert.Equal(0, mkfifo(SaveLoadSystem.PathFile, 0x1B6)); break;
            // Reading /dev/zero never comes to an end, so the load must recognise the file's kind
            // before it reads the content.
            case "link to an endless device": File.CreateSymbolicLink(SaveLoadSystem.PathFile, "/dev/zero"); break;
            default: File.WriteAllBytes(SaveLoadSystem.PathFile, notUtf8); break;
        }

        // The guard thread only turns a hang into a failure.
        GameSaveData? loaded = null;
        SaveLoadReport? report = null;
        // A background thread does not keep the test process alive if the load hangs.
        var load = new Thread(() => loaded = SaveLoadSystem.Load(out report)) { IsBackground = true };
        load.Start();
        Assert.True(load.Join(TimeSpan.FromSeconds(60)), "the load hung");

        Assert.Equal(SaveLoadOutcome.LoadedBackup, report!.Outcome);
        Assert.Equal(123456789012L, loaded!.CurrentGold);
        string aside = Assert.Single(report.SetAside);
        Assert.StartsWith(SaveLoadSystem.PathFile + SaveLoadSystem.DamagedMarker, aside);
        // Only the ordinary file can be compared; reading the pipe or the device back would hang
        // the test itself.
        if (kind == "bytes that are not UTF-8") Assert.Equal(notUtf8, File.ReadAllBytes(aside));
        Assert.Contains(Warnings, w => w.Contains("save.json is damaged (not", StringComparison.Ordinal));

        loaded.CurrentGold = 7;
        SaveLoadSystem.SaveGame(loaded);
        // With the odd entry moved away the path is free, so a normal save works again.
        Assert.Equal(7, SaveLoadSystem.Load(out _)!.CurrentGold);
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_save_is_set_aside_and_the_game_continues_from_the_backup(string kind, string text)
    {
        SaveLoadSystem.SaveGame(FullSave());
        var newer = FullSave();
        newer.CurrentGold = 42;
        SaveLoadSystem.SaveGame(newer); // the first save is now the backup
        File.WriteAllText(SaveLoadSystem.PathFile, text);

        var loaded = SaveLoadSystem.Load(out var report);

        Assert.True(loaded is not null, kind);
        Assert.Equal(SaveLoadOutcome.LoadedBackup, report.Outcome);
        // The backup's amount, not 42: the newer save is lost with the damaged file and play goes
        // back one save.
        Assert.Equal(123456789012L, loaded!.CurrentGold);
        string aside = Assert.Single(report.SetAside);
        Assert.StartsWith(SaveLoadSystem.PathFile + SaveLoadSystem.DamagedMarker, aside);
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(Warnings, w => w.Contains("save.json is damaged", StringComparison.Ordinal));

        // The next save writes a fresh file and keeps the good backup as it was.
        SaveLoadSystem.SaveGame(loaded);
        Assert.Equal(123456789012L, SaveLoadSystem.Load(out _)!.CurrentGold);
        // The damaged text is still whole after another save, so it remains available for recovery
        // by hand.
        Assert.Equal(text, File.ReadAllText(aside));
    }

    [Fact]
    public void With_every_copy_damaged_both_are_set_aside_and_a_new_game_starts()
    {
        // No save has run yet in this test, so the folder has to be made before files are written
        // into it.
        Directory.CreateDirectory(Application.PersistentDataPath);
        File.WriteAllText(SaveLoadSystem.PathFile, "{ broken");
        File.WriteAllText(SaveLoadSystem.PathBackup, "");

        Assert.Null(SaveLoadSystem.Load(out var report));

        Assert.Equal(SaveLoadOutcome.AllDamaged, report.Outcome);
        Assert.Equal(2, report.SetAside.Count);
        Assert.False(File.Exists(SaveLoadSystem.PathFile));
        // The main file is set aside first and the backup second, so index 0 holds the main file's
        // text.
        Assert.Equal("{ broken", File.ReadAllText(report.SetAside[0]));
    }

    [Fact]
    public void A_missing_save_with_a_backup_beside_it_continues_from_the_backup()
    {
        SaveLoadSystem.SaveGame(FullSave());
        SaveLoadSystem.SaveGame(FullSave());
        File.Delete(SaveLoadSystem.PathFile);

        Assert.NotNull(SaveLoadSystem.Load(out var report));
        Assert.Equal(SaveLoadOutcome.LoadedBackup, report.Outcome);
        // A file that is simply absent is not damage, so there is nothing to set aside.
        Assert.Empty(report.SetAside);
    }

    [Fact]
    public void No_file_is_a_new_game_without_a_word()
    {
        Assert.Null(SaveLoadSystem.Load(out var report));
        Assert.Equal(SaveLoadOutcome.NoSave, report.Outcome);
        Assert.False(report.HadDamage);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_failed_write_throws_and_leaves_the_previous_save_whole()
    {
        // Saved only once, so that the backup path is still free for the folder below.
        SaveLoadSystem.SaveGame(FullSave());
        string before = File.ReadAllText(SaveLoadSystem.PathFile);
        // A folder where the backup must go makes the swap fail after the new text was written.
        Directory.CreateDirectory(SaveLoadSystem.PathBackup);

        var changed = FullSave();
        changed.CurrentGold = 1;
        // SaveLoadSystem passes the failure on to its caller; GameManager is what turns it into
        // LastSaveError and a notice. ThrowsAny also accepts exceptions derived from IOException.
        Assert.ThrowsAny<IOException>(() => SaveLoadSystem.SaveGame(changed));

        Assert.Equal(before, File.ReadAllText(SaveLoadSystem.PathFile));
        // The temporary file that held the new text must be removed even when the swap fails.
        Assert.Empty(Directory.GetFiles(Application.PersistentDataPath, "*.tmp"));
    }
}
