/*
 * Supplies small row and sheet types for the sheet tests, with a second sheet class over the
 * animal rows for cases where two sheets compete for one row type.
 */
using Vessom;

namespace Framework.Tests.SheetData;

public sealed class AnimalRow : BaseData
{
    public string name = "";

    public static AnimalRow Of(int id, string name) => new() { id = id, name = name };
}

public sealed class CoinRow : BaseData
{
    public int value;
}

public sealed class AnimalSheet : BaseSheetContainer<AnimalRow>
{
    /// <summary>
    /// Rows are added in the given order, duplicates and nulls included, and the cache is not built
    /// here.
    /// </summary>
    public static AnimalSheet Of(string name, params AnimalRow[] rows)
    {
        var sheet = new AnimalSheet { Name = name };
        sheet.dataList.AddRange(rows);
        return sheet;
    }
}

public sealed class CoinSheet : BaseSheetContainer<CoinRow>
{
}

/// <summary>A second sheet class over the animal rows.</summary>
public sealed class SpareAnimalSheet : BaseSheetContainer<AnimalRow>
{
}
