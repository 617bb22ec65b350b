/*
 * Changes the observable source of an infinite list that is scrolled to before its first row, and
 * checks that the repeated rows still wrap to the right items. The constructor sets up five items
 * at position -150 for each test.
 */
namespace Bindings.Tests.VirtualList;

public sealed class VirtualListInfiniteChangeTests : VirtualListTest
{
    public VirtualListInfiniteChangeTests()
    {
        Build(new ListSetup { Infinite = true });
        Fill(5);
        List.SetSource(Source);
        ScrollTo(-150f);
    }

    [Theory]
    [InlineData("insert 1")]
    [InlineData("insert 5")]
    [InlineData("remove 1")]
    [InlineData("remove 4")]
    [InlineData("replace 1")]
    [InlineData("add")]
    public void Every_repeated_row_shows_the_item_it_wraps_to_after_a_change(string change)
    {
        var parts = change.Split(' ');
        int at = parts.Length > 1 ? int.Parse(parts[1]) : 0;
        switch (parts[0])
        {
            case "insert": Source.Insert(at, "new"); break;
            case "remove": Source.RemoveAt(at); break;
            case "replace": Source[at] = "changed"; break;
            default: Source.Add("added"); break;
        }

        // The range follows from the position alone, so a new item count leaves it as it was.
        Assert.Equal("-4..6", Range);
        int n = Source.Count;
        foreach (int slot in List.ActiveIndexes())
        {
            // C#'s % keeps the sign, hence the added n: with six items slot -4 gives -4 + 6 = 2.
            int data = ((slot % n) + n) % n;
            var view = List.ViewAt(slot)!;
            Assert.Equal($"{slot}:{Source[data]}@{data}", $"{slot}:{view.Shown}@{view.ShownIndex}");
        }
        Assert.Equal(n * 100f, Content.Rect.height, 3);
    }

    [Fact]
    public void Removing_the_last_item_of_an_infinite_list_leaves_no_rows()
    {
        while (Source.Count > 0) Source.RemoveAt(0);

        Assert.Equal(0, List.ActiveCount);
    }
}
