/*
 * Checks how a sheet answers lookups by id from a cache that its first lookup fills, and when that
 * cache takes notice of changed rows.
 */
namespace Framework.Tests.SheetData;

public sealed class BaseSheetContainerTests
{
    private static readonly AnimalRow First = AnimalRow.Of(3, "lion");
    private static readonly AnimalRow Second = AnimalRow.Of(7, "cat");
    private static readonly AnimalRow Duplicate = AnimalRow.Of(3, "other lion");

    /// <summary>
    /// Id -1 asks for the first row whatever its id; an id that no row has gives null.
    /// </summary>
    [Theory]
    [InlineData(3, "lion")]
    [InlineData(7, "cat")]
    [InlineData(-1, "lion")]
    [InlineData(5, null)]
    public void GetById_answers_the_first_row_of_an_id(int id, string? expected)
    {
        var sheet = AnimalSheet.Of("Animals", First, Second, Duplicate);
        Assert.Equal(expected, sheet.GetById(id)?.name);
    }

    [Fact]
    public void Cache_is_filled_lazily_and_rebuilt_only_by_initialize()
    {
        // The null row must be skipped when the cache is built.
        var sheet = AnimalSheet.Of("Animals", First, null!);
        Assert.Same(First, sheet.GetById(3));

        sheet.dataList.Add(Second);
        // The lookup above has already filled the cache, so the new row stays unknown until
        // Initialize rebuilds it.
        Assert.Null(sheet.GetById(7));
        Assert.Same(sheet.dataList, sheet.GetAllData());

        sheet.Initialize();
        Assert.Same(Second, sheet.GetById(7));
        Assert.Equal(typeof(AnimalRow), sheet.GetDataType());
        // With no rows, even -1 has nothing to return.
        Assert.Null(new AnimalSheet().GetById(-1));
    }
}
