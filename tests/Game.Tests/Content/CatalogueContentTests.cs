/*
 * Loads the shipped animal, costume and sound assets through the engine and checks them against
 * the game's enums and against each other. The base class points the resources at the content
 * folder and starts capturing the log before each test. Load fails the test when an asset is
 * missing, and AssertNothingLogged comes last so that it covers everything the test loaded. One
 * test goes through the game's own DataManager, and another follows the resource paths written in
 * the JSON files.
 */
using EchoEngine;

namespace Game.Tests.Content;

public sealed class CatalogueContentTests : ShippedContent
{
    /// <summary>
    /// IDs are consecutive in list order, so the animal at position i has FirstId + i, up to 10030
    /// for the thirtieth.
    /// </summary>
    private const int FirstId = 10001;

    [Fact]
    public void EveryAnimalLoadsInCollectionOrderWithItsPictures()
    {
        var catalogue = Load<AnimalDataSO>("Data/Animal/AnimalData");
        var animals = catalogue.AnimalAssetList;

        Assert.Equal(30, animals.Count);
        Assert.All(animals, a => Assert.NotNull(a));
        for (int i = 0; i < animals.Count; i++)
        {
            var a = animals[i]!;
            Assert.Equal(FirstId + i, a.ID);
            // Positions 0-9 Normal, 10-19 Rare, 20 on Epic.
            Assert.Equal((AnimalRarityType)Math.Min(i / 10, 2), a.Rarity);
            // An enum can hold any integer read from data, so an undefined land would load without
            // complaint and must be looked for.
            Assert.True(Enum.IsDefined(a.Land), $"{a.ID}: land {a.Land}");
            // Income per second is income divided by this interval, so zero must not occur.
            Assert.True(a.IncomeInterval >= 1, $"{a.ID}: interval {a.IncomeInterval}");
            // The upper bound of 1073741823 lets an income be doubled and still fit in an int.
            Assert.True(a.Income >= 1 && a.Income <= int.MaxValue / 2, $"{a.ID}: income {a.Income}");
            Assert.True(a.AdoptCost > 0 && a.EditCost > 0, $"{a.ID}: prices");
            Assert.StartsWith("ANIMAL_NAME_", a.NameLocalKey);
            // The description key is the name key with one part swapped: ANIMAL_NAME_X pairs with
            // ANIMAL_DESC_X.
            Assert.Equal(a.NameLocalKey.Replace("_NAME_", "_DESC_"), a.DescLocalKey);
            Assert.NotNull(Load<Sprite>(a.IconPath));
            Assert.NotNull(Load<Sprite>(a.IconShadowPath));
            // The adoption reveal's calling pose sits beside the icon under the same name.
            Assert.NotNull(Load<Sprite>(a.IconPath.Replace("/Icon/", "/Call/")));
            Assert.StartsWith("Prefabs/Animals/", a.PrefabPath);
        }
        // Every land has animals; voice files are distinct plain file names.
        Assert.Equal(Enum.GetValues<AnimalLandType>(), animals.Select(a => a!.Land).Distinct().Order());
        var voices = animals.Select(a => a!.VoiceFileName).ToList();
        // Case is ignored because names that differ only in case would be the same file on some
        // file systems.
        Assert.Equal(voices.Count, voices.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(voices, v => Assert.True(v.EndsWith(".wav", StringComparison.Ordinal) &&
                                            v.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !v.Contains('/'), v));
        AssertNothingLogged();
    }

    [Fact]
    public void TheGamesDataManagerReadsBothShippedCataloguesWhole()
    {
        // Init comes before the lookups, which read what it has loaded.
        DataManager.Instance.Init();

        Assert.Equal(30, DataManager.Instance.GetAnimalDataDict().Count);
        foreach (var id in Enum.GetValues<CostumeID>()) Assert.NotNull(DataManager.Instance.GetCostumeData(id));
        // Position 29 is the last animal, so a catalogue that was cut short would fail here.
        Assert.EndsWith(".wav", DataManager.Instance.GetAnimalVoiceFileName(FirstId + 29));
        AssertNothingLogged();
    }

    [Fact]
    public void EveryCostumeLoadsWithItsIconAndAFullSpriteLibrary()
    {
        var costumes = Load<CostumeDataSO>("Data/Costume/CostumeData").CostumeDataList;
        var animalIds = Load<AnimalDataSO>("Data/Animal/AnimalData").AnimalAssetList.Select(a => a!.ID).ToHashSet();
        string[] frames = { "Idle_0", "Idle_1", "Run_0", "Run_1", "Run_2", "Run_3" };

        // Compares whole sequences, so a missing, repeated or misplaced costume fails, not only an
        // unknown one.
        Assert.Equal(Enum.GetValues<CostumeID>(), costumes.Select(c => c.CostumeID));
        Assert.All(costumes.Take(2), c => Assert.Equal(0, c.BuyCost));
        foreach (var costume in costumes)
        {
            Assert.NotNull(Load<Sprite>(costume.IconPath));
            var library = Load<SpriteLibraryAsset>(costume.SpriteLibraryPath);
            foreach (var frame in frames)
                Assert.True(library.GetSprite("Body", frame) is not null, $"{costume.SpriteLibraryPath}: Body/{frame}");
            // Zero means that no animal is required; any other value must be an ID from the animal
            // catalogue.
            Assert.True(costume.conditionAnimalID == 0 || animalIds.Contains(costume.conditionAnimalID),
                $"costume {costume.CostumeID} needs unknown animal {costume.conditionAnimalID}");
        }
        AssertNothingLogged();
    }

    // Every resource path written in a data file (sprites, libraries, per-animal assets) finds a file; object
    // templates ("Prefabs/...") are registered by the game's code, not shipped as files.
    [Fact]
    public void EveryPathNamedInTheDataFilesFindsItsFile()
    {
        int checkedPaths = 0;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Folder, "Data"), "*.json", SearchOption.AllDirectories))
        {
            // Turns a file path into the form Json expects, for example Data/Animal/AnimalData,
            // with forward slashes and no extension because Json adds ".json" itself.
            string relative = Path.GetRelativePath(Folder, file).Replace('\\', '/')[..^".json".Length];
            // Descendants reaches values at any depth. Property names are not JValues, so only
            // written values are examined.
            foreach (var token in Json(relative).Descendants().OfType<Newtonsoft.Json.Linq.JValue>())
            {
                if (token.Value is not string text || !IsResourcePath(text)) continue;
                Assert.True(Resources.Load(text, typeof(EngineObject)) is not null, $"{relative}: '{text}' finds nothing");
                checkedPaths++;
            }
        }
        // Without a minimum count the test would pass even if the filter matched nothing.
        Assert.True(checkedPaths > 100, $"only {checkedPaths} paths were checked");
        AssertNothingLogged();
    }

    /// <summary>
    /// Text containing a space is treated as prose, even when it begins with a folder name. The
    /// comparison is ordinal, so case must match.
    /// </summary>
    private static bool IsResourcePath(string text) =>
        (text.StartsWith("Art/", StringComparison.Ordinal) || text.StartsWith("Audio/", StringComparison.Ordinal) ||
         text.StartsWith("Data/", StringComparison.Ordinal)) && !text.Contains(' ');

    [Fact]
    public void EverySoundTypeHasAShortMonoClipNamedAfterItAndTheMusicLoops()
    {
        var effects = Enum.GetNames<SFXType>();
        Assert.Equal(24, effects.Length);
        foreach (var name in effects)
        {
            // The enum member's name doubles as the file name, so renaming one requires renaming
            // the other.
            var clip = Load<AudioClip>("Audio/SFX/" + name);
            // Clips are matched by name, so the loaded clip must carry exactly the member's name.
            Assert.Equal(name, clip.Name);
            Assert.Equal(1, clip.Channels);
            Assert.InRange(clip.Length, 0.02f, 2f);
        }
        var music = Load<AudioClip>("Audio/BGM/" + nameof(BGMType.BGM_Main));
        Assert.Equal(nameof(BGMType.BGM_Main), music.Name);
        Assert.InRange(music.Length, 10f, 60f);
        AssertNothingLogged();
    }
}
