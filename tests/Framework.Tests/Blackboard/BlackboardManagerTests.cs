/*
 * Checks the manager that creates blackboards by name, keeps them, and saves and loads their
 * values as JSON files, one per key. The constructor sets the culture and number format before it
 * creates the root, and Boards then reaches the manager through Main. The tests write values
 * through a board, run SaveAll or LoadAll on the manager, and compare the board or the files on
 * disk. Dispose puts the culture back.
 */
using System.Globalization;
using EchoEngine;
using Framework.Tests.Kernel;
using Vessom;
using Entry = Vessom.BlackboardData.BlackboardEntry;
using ValueType = Vessom.BlackboardData.BlackboardValueType;

namespace Framework.Tests.Blackboards;

public sealed class BlackboardManagerTests : RootTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public BlackboardManagerTests()
    {
        // Saved numbers must not depend on the player's culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // Four decimal places are enough for the fractions saved here, such as 2.25 and 0.25, to
        // come back exactly equal. With the German culture, 2.25 would be written with a comma if
        // the current culture were used.
        JsonSystem.FormatDecimals = true;
        JsonSystem.DecimalPlaces = 4;
        CreateRoot(ModuleType.DataManager | ModuleType.BlackboardManager);
    }

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    private static BlackboardManager Boards => Main.Blackboard!;

    /// <summary>
    /// Builds a new set with one entry per value type plus a read-only one, so a test can change
    /// its copy without touching another test's.
    /// </summary>
    private static BlackboardData Defaults() => new()
    {
        entries =
        {
            new Entry { key = "level", valueType = ValueType.Int, intValue = 1 },
            new Entry { key = "speed", valueType = ValueType.Float, floatValue = 1f },
            new Entry { key = "alive", valueType = ValueType.Bool, boolValue = true },
            new Entry { key = "name", valueType = ValueType.String, stringValue = "egg" },
            new Entry { key = "spot", valueType = ValueType.Vector3 },
            new Entry { key = "tint", valueType = ValueType.Color, colorValue = Color.White },
            new Entry { key = "seed", valueType = ValueType.Int, intValue = 42, isReadOnly = true },
        },
    };

    [Fact]
    public void Create_answers_an_existing_blackboard_unchanged()
    {
        var data = Defaults();
        var first = Boards.Create("park", data);

        // The second set of defaults is empty and must be ignored: the first board, its data and
        // its level of 1 all remain.
        var again = Boards.Create("park", new BlackboardData());

        Assert.Same(first, again);
        Assert.Same(data, Boards.GetData("park"));
        Assert.Equal(1, first.GetValue<int>("level"));
    }

    [Fact]
    public void Saved_values_come_back_with_their_types_priorities_and_flags()
    {
        var data = Defaults();
        var board = Boards.Create("park", data);
        board.SetValue("level", 7, 2);
        board.SetValue("speed", 2.25f);
        board.SetValue("alive", false);
        board.SetValue("name", "lion");
        board.SetValue("spot", new Vector3(1.5f, -2f, 3.25f));
        board.SetValue("tint", new Color(0.5f, 0.25f, 1f, 1f));

        Boards.SaveAll();
        // Forgetting the boards makes the next Create build a new one from the defaults. Without
        // this step Create would answer the old board, and the checks would pass even if loading
        // did nothing.
        Boards.ClearAll();
        var restored = Boards.Create("park", data);
        Boards.LoadAll();

        Assert.Equal(7, restored.GetValue<int>("level"));
        Assert.Equal(2, restored.GetPriority("level"));
        Assert.Equal(2.25f, restored.GetValue<float>("speed"));
        Assert.False(restored.GetValue<bool>("alive"));
        Assert.Equal("lion", restored.GetValue<string>("name"));
        Assert.Equal(new Vector3(1.5f, -2f, 3.25f), restored.GetValue<Vector3>("spot"));
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), restored.GetValue<Color>("tint"));
        Assert.Equal(42, restored.GetValue<int>("seed"));
        Assert.True(restored.IsReadOnly("seed"));
    }

    [Fact]
    public void Loading_tells_subscribers_and_leaves_keys_without_a_file_alone()
    {
        var board = Boards.Create("park", Defaults());
        board.SetValue("level", 5);
        Boards.SaveAll();
        // Each key has its own file, so deleting this one leaves the other keys loadable.
        IOUtility.DeleteFile("name.json");
        board.SetValue("name", "changed");
        var heard = new List<int>();
        // The subscription comes after the write of 5, so the single value heard can only come
        // from loading.
        board.Subscribe<int>("level", heard.Add);

        Boards.LoadAll();

        Assert.Equal(new[] { 5 }, heard);
        Assert.Equal("changed", board.GetValue<string>("name"));
    }

    [Fact]
    public void Two_blackboards_with_one_key_share_its_file_and_the_one_saved_last_wins()
    {
        Boards.Create("first", new BlackboardData()).SetValue("shared", 1);
        Boards.Create("second", new BlackboardData()).SetValue("shared", 2);

        Boards.SaveAll();
        var saved = Main.Data!.Load<Vessom.Blackboard.BlackboardValue>(SaveType.Json, "shared");

        // Loaded directly, without a board to give it a type, the whole number arrives as a long,
        // hence 2L.
        Assert.Equal(2L, saved!.value);
        Assert.Single(Directory.GetFiles(Application.PersistentDataPath, "shared*"));
    }

    [Fact]
    public void Removing_and_clearing_forget_the_blackboards_but_do_not_clear_them()
    {
        var kept = Boards.Create("a", Defaults());
        Boards.Create("b", Defaults());

        Boards.Remove("b");
        bool hadB = Boards.Has("b");
        Boards.ClearAll();

        Assert.False(hadB);
        Assert.Empty(Boards.GetAll());
        Assert.Null(Boards.Get("a"));
        // The board held by the caller keeps its values after the manager has dropped it.
        Assert.Equal(1, kept.GetValue<int>("level"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("..")]
    [InlineData("sub/inner")]
    [InlineData("<absolute>")]
    [InlineData("")]
    public void A_key_that_is_not_a_plain_file_name_is_refused_and_nothing_leaves_the_save_folder(string key)
    {
        // The saves sit one level down, so anything that climbs out lands in the test's own folder.
        string outer = Application.PersistentDataPath;
        string saves = Path.Combine(outer, "saves");
        IOUtility.directorySave = IOUtility.StorageDirectory.Custom;
        IOUtility.customPath = saves;
        // Attribute arguments must be constants, so the absolute path is put in here, once the
        // folder is known.
        if (key == "<absolute>") key = Path.Combine(outer, "absolute");
        var board = Boards.Create("park", new BlackboardData());
        board.SetValue(key, 1);
        // An ordinary key beside the refused one shows that the refusal does not stop the rest
        // from being saved.
        board.SetValue("fine", 2);

        var lines = LoggedBy(Boards.SaveAll);

        Assert.Contains(lines, l => l.Contains("cannot be a save file name", StringComparison.Ordinal));
        Assert.Equal(["fine.json"], Directory.GetFiles(saves, "*.json").Select(Path.GetFileName));
        // The search stays at the top level, since the saves folder beneath it rightly holds
        // fine.json.
        Assert.Empty(Directory.GetFiles(outer, "*.json", SearchOption.TopDirectoryOnly));
    }
}
