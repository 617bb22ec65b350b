/*
 * Covers the ListUtils helpers for comparing, mapping, extending, searching and cleaning lists.
 * The plain list tests build their input from short number texts, while the search and clean-up
 * tests use Marker components on real scene objects. Several tests also check what happens to the
 * list passed in: left alone, changed in place or returned as the same instance.
 */
using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Utility;

public sealed class ListUtilsTests : FrameworkTest
{
    /// <summary>
    /// "1 1 2" against "1 2 2" has equal length and the same distinct values, so only counting
    /// repeats tells them apart.
    /// </summary>
    [Theory]
    [InlineData("1 2 2", "2 1 2", true)]
    [InlineData("2 1", "1 3", false)]
    [InlineData("1 1 2", "1 2 2", false)]
    [InlineData("1", "1 1", false)]
    [InlineData("", "", true)]
    public void CompareLists_matches_items_as_multisets_and_leaves_both_lists_whole(string first, string second,
        bool expected)
    {
        List<int> a = Numbers(first), b = Numbers(second);

        Assert.Equal(expected, ListUtils.CompareLists(a, b));
        // Parsing the text again gives an untouched copy, which exposes a comparison that sorts or
        // removes items in its arguments.
        Assert.Equal(Numbers(first), a);
        Assert.Equal(Numbers(second), b);
    }

    [Fact]
    public void Map_answers_a_new_list_in_order()
    {
        var source = new List<int> { 3, 1, 2 };

        List<string> mapped = ListUtils.Map<int, string>(source, n => new string('x', n));

        Assert.Equal(["xxx", "x", "xx"], mapped);
        // A capacity of 3 shows the list was sized from its source; growing an empty list by Add
        // would leave 4.
        Assert.Equal(3, mapped.Capacity);
    }

    [Fact]
    public void Vectors_are_added_at_either_end_of_the_same_list()
    {
        var list = new List<Vector3> { Vector3.One };

        Assert.Same(list, ListUtils.AddFirstList(list, Vector3.Zero));
        Assert.Same(list, ListUtils.AddLastList(list, Vector3.Up));
        Assert.Equal([Vector3.Zero, Vector3.One, Vector3.Up], list);
    }

    [Fact]
    public void GetClosest_picks_the_nearest_component_and_the_first_on_ties()
    {
        Marker[] markers = [At(5f), At(-2f), At(2f), At(9f)];

        // The distances are 5, 2, 2 and 9, so the tie goes to the lower index.
        Assert.Same(markers[1], ListUtils.GetClosest(markers, Vector3.Zero));
        Assert.Same(markers[2], ListUtils.GetClosest(markers, new Vector3(2.5f, 0f, 0f)));
        Assert.Same(markers[3], ListUtils.GetClosest((IReadOnlyList<Marker>)markers.ToList(), new Vector3(20f, 0f, 0f)));
        Assert.Null(ListUtils.GetClosest(Array.Empty<Marker>(), Vector3.Zero));
        // The cast picks the array overload, since a bare null would not say which one is meant.
        Assert.Null(ListUtils.GetClosest((Marker[]?)null, Vector3.Zero));
    }

    [Fact]
    public void RefreshList_drops_empty_references_but_keeps_destroyed_objects()
    {
        Marker kept = At(0f), destroyed = At(1f);
        EngineObject.DestroyImmediate(destroyed.SceneObject);
        // The destroyed marker is still a non-null C# reference, and RefreshList goes by that.
        var list = new List<Marker?> { null, kept, null, destroyed, null };

        ListUtils.RefreshList(list);

        Assert.Equal([kept, destroyed], list);
    }

    private static Marker At(float x)
    {
        var marker = new SceneObject("marker").AddComponent<Marker>();
        marker.Transform.Position = new Vector3(x, 0f, 0f);
        return marker;
    }

    /// <summary>
    /// Removing empty entries turns "" into an empty list; otherwise int.Parse would throw on it.
    /// </summary>
    private static List<int> Numbers(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();

    private sealed class Marker : Behaviour;
}
