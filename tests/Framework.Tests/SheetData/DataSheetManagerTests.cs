/*
 * Checks the registry of data sheets: how it is filled from the configuration or by hand, and how
 * sheets are found by class, by name and by row type. StartWith builds a root with only this
 * module and hands back the manager, on which each test then acts. The log is captured from the
 * start, because several outcomes show only as a message next to a null result.
 */
using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.SheetData;

public sealed class DataSheetManagerTests : FrameworkTest
{
    private readonly LogCapture _logs = Log.Capture();

    /// <summary>
    /// Searches entries of every level, for messages whose level is not part of the check.
    /// </summary>
    private static bool Has(LogCapture logs, string text)
    {
        foreach (EchoEngine.LogEntry entry in logs.Entries)
            if (entry.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// The root is inactive while it is set up, so that the module choice and the sheet list are in
    /// place before activation starts the module. Setting them on an active root would come too
    /// late.
    /// </summary>
    private static DataSheetManager StartWith(params BaseSheet?[]? sheets)
    {
        var root = new SceneObject("Root");
        root.SetActive(false);
        var main = root.AddComponent<Main>();
        main.mainModules.Modules = ModuleType.DataSheetManager;
        main.configInit!.data.listSheetSO = sheets!;
        root.SetActive(true);
        return Main.GetModule<DataSheetManager>()!;
    }

    public override void Dispose()
    {
        _logs.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Configured_sheets_are_found_by_class_name_and_row_type()
    {
        var animals = AnimalSheet.Of("Animals", AnimalRow.Of(9, "first"), AnimalRow.Of(1, "second"));
        var coins = new CoinSheet { Name = "Coins" };
        DataSheetManager sheets = StartWith(animals, null, coins);

        Assert.Same(animals, sheets.GetSheet<AnimalSheet>());
        Assert.Same(coins, sheets.GetByNameSO<CoinSheet>("Coins"));
        // The name exists but belongs to a coin sheet, so asking for it as another class gives
        // null instead of a failed cast.
        Assert.Null(sheets.GetByNameSO<AnimalSheet>("Coins"));
        // Sheets are found by their exact class; the shared generic base does not match, although
        // an animal sheet derives from it.
        Assert.Null(sheets.GetSheet<BaseSheetContainer<AnimalRow>>());
        // The first row is the first in list order, not the one with the lowest id: 9 stands
        // before 1.
        Assert.Equal("first", sheets.GetData<AnimalRow>()!.name);
        Assert.Equal("second", sheets.GetDataByID<AnimalSheet, AnimalRow>(1)!.name);
        Assert.Equal(2, sheets.GetAllData<AnimalSheet, AnimalRow>()!.Count);
        // The null entry keeps its place in the public list and is passed over by the lookups.
        Assert.Equal([animals, null, coins], sheets.sheets);
    }

    [Fact]
    public void A_later_sheet_of_the_same_class_wins_while_both_stay_listed()
    {
        var early = AnimalSheet.Of("Early", AnimalRow.Of(1, "early"));
        var late = AnimalSheet.Of("Late", AnimalRow.Of(1, "late"));
        DataSheetManager sheets = StartWith(early, late);

        Assert.Same(late, sheets.GetSheet<AnimalSheet>());
        // The class lookup holds one sheet per class, while the list keeps both.
        Assert.Equal(2, sheets.sheets.Count);
    }

    [Fact]
    public void Lookups_without_a_sheet_log_and_answer_null()
    {
        DataSheetManager sheets = StartWith(new CoinSheet { Name = "Coins" });

        // The coin sheet is present but has no rows, which ends in null and a logged error.
        Assert.Null(sheets.GetData<CoinRow>());
        Assert.Null(sheets.GetData<AnimalRow>());
        Assert.Null(sheets.GetDataByID<AnimalSheet, AnimalRow>(1));
        Assert.Null(sheets.GetAllData<AnimalSheet, AnimalRow>());
        Assert.True(_logs.Contains(LogLevel.Error,
            "[DataSheetManager] Không tìm thấy Sheet nào chứa kiểu dữ liệu: CoinRow"));
        Assert.True(Has(_logs, "[DataSheetManager] Not found sheet of type AnimalSheet"));
    }

    [Fact]
    public void Without_a_sheet_list_nothing_is_loaded()
    {
        // The null is passed as the array itself, not as an array with one null entry.
        DataSheetManager sheets = StartWith(null);

        Assert.True(Has(_logs, "No sheets loaded from config."));
        Assert.Empty(sheets.sheets);
        Assert.Null(sheets.GetSheet<AnimalSheet>());
    }

    [Fact]
    public void Sheets_can_be_added_removed_validated_and_cleared()
    {
        DataSheetManager sheets = StartWith();
        var animals = AnimalSheet.Of("Animals", AnimalRow.Of(4, "lion"));

        sheets.AddSheet(animals);
        // Adding the same sheet again, or null, changes nothing; the list keeps a single entry.
        sheets.AddSheet(animals);
        sheets.AddSheet(null);
        Assert.Equal([animals], sheets.sheets);
        Assert.Equal("lion", sheets.GetData<AnimalRow>()!.name);

        sheets.ValidateAllSheets();
        Assert.True(Has(_logs, "Sheet Animals is OK!"));

        sheets.RemoveSheet<AnimalSheet>();
        Assert.True(Has(_logs, "[DataSheetManager] Removed sheet: Animals"));
        Assert.Null(sheets.GetByNameSO<AnimalSheet>("Animals"));
        Assert.Empty(sheets.sheets);

        // A removed sheet can be added again, which gives ClearSheets something to clear.
        sheets.AddSheet(animals);
        sheets.ClearSheets();
        Assert.True(_logs.Contains(LogLevel.Info, "[DataSheetManager] All sheets cleared."));
        Assert.Null(sheets.GetSheet<AnimalSheet>());
    }

    [Fact]
    public void Removing_a_sheet_leaves_the_row_type_and_name_that_a_later_sheet_owns()
    {
        // Both sheets share a name and a row type, so the later one takes over both lookups.
        // Removing the earlier one may drop only the entries that still point to it, or the spare
        // sheet could no longer be found.
        var animals = AnimalSheet.Of("Shared", AnimalRow.Of(1, "old"));
        var spare = new SpareAnimalSheet { Name = "Shared" };
        spare.dataList.Add(AnimalRow.Of(2, "new"));
        DataSheetManager sheets = StartWith(animals, spare);

        sheets.RemoveSheet<AnimalSheet>();

        Assert.Equal("new", sheets.GetData<AnimalRow>()!.name);
        Assert.Same(spare, sheets.GetByNameSO<SpareAnimalSheet>("Shared"));
        Assert.Null(sheets.GetSheet<AnimalSheet>());
    }
}
