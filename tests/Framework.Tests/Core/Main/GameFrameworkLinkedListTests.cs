/*
 * Checks a linked list that keeps removed nodes in a first-in, first-out queue and takes from it
 * when a value is added. The tests hold on to node references and compare them by identity, since
 * equal values alone would not show reuse. CachedNodeCount reveals how many nodes wait in the
 * queue. The rest covers failures on empty lists, search order, copying and enumeration.
 */
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class GameFrameworkLinkedListTests
{
    [Fact]
    public void Removed_nodes_wait_in_the_free_queue_and_the_oldest_is_reused_first()
    {
        var list = new GameFrameworkLinkedList<string>();
        var a = list.AddLast("a");
        list.AddLast("b");
        list.AddLast("c");

        Assert.True(list.Remove("a"));
        Assert.True(list.Remove("b"));
        Assert.True(list.Remove("c"));
        Assert.Empty(list);
        Assert.Equal(3, list.CachedNodeCount);
        // A cached node drops its value, so the queue does not keep removed objects alive.
        Assert.Null(a.Value);

        var reused = list.AddFirst("d");

        // The queue held the nodes of a, b and c in that order. AddFirst takes the oldest, a, and
        // the count falls from 3 to 2.
        Assert.Same(a, reused);
        Assert.Equal("d", reused.Value);
        Assert.Equal(2, list.CachedNodeCount);
    }

    [Fact]
    public void A_node_linked_by_the_caller_bypasses_the_queue_until_it_is_removed()
    {
        var list = new GameFrameworkLinkedList<int>();
        var own = new LinkedListNode<int>(7);

        list.AddLast(own);
        Assert.Equal(0, list.CachedNodeCount);

        // A node made by the caller is adopted on removal: the count goes from 0 to 1 and its
        // value from 7 to the default 0. The caller's reference now points at a node the list may
        // reuse.
        list.Remove(own);
        Assert.Equal(1, list.CachedNodeCount);
        Assert.Equal(0, own.Value);
    }

    [Fact]
    public void Removing_an_absent_value_answers_false_and_changes_nothing()
    {
        var list = new GameFrameworkLinkedList<int> { 1, 2 };

        Assert.False(list.Remove(3));
        Assert.Equal(new[] { 1, 2 }, list);
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Theory]
    [InlineData("first", "First is invalid.")]
    [InlineData("last", "Last is invalid.")]
    public void Removing_an_end_of_an_empty_list_fails(string end, string message)
    {
        var list = new GameFrameworkLinkedList<int>();

        var failure = Assert.Throws<InvalidOperationException>(() =>
        {
            if (end == "first") list.RemoveFirst();
            else list.RemoveLast();
        });

        Assert.Equal(message, failure.Message);
    }

    [Fact]
    public void Clear_recycles_every_node_in_list_order_holding_the_default_value()
    {
        var list = new GameFrameworkLinkedList<string>();
        var nodes = new[] { list.AddLast("x"), list.AddLast("y"), list.AddLast("z") };

        list.Clear();

        Assert.Null(list.First);
        Assert.Equal(3, list.CachedNodeCount);
        Assert.All(nodes, n => Assert.Null(n.Value));
        // Reuse in the order x, y, z shows that Clear queued the nodes from head to tail.
        Assert.Same(nodes[0], list.AddLast("p"));
        Assert.Same(nodes[1], list.AddLast("q"));
        Assert.Same(nodes[2], list.AddLast("r"));
    }

    [Fact]
    public void ClearCachedNodes_drops_the_free_queue_only()
    {
        var list = new GameFrameworkLinkedList<int> { 1, 2, 3 };
        // Puts one node in the queue first, so that the call below has something to drop.
        list.RemoveFirst();

        list.ClearCachedNodes();

        Assert.Equal(0, list.CachedNodeCount);
        Assert.Equal(new[] { 2, 3 }, list);
    }

    [Fact]
    public void Ends_and_searches_follow_list_order()
    {
        var list = new GameFrameworkLinkedList<int>();
        var middle = list.AddLast(2);
        list.AddBefore(middle, 1);
        // Adds a second 2 right after the first, giving 1, 2, 2, 3. With the duplicate, Find must
        // return middle and FindLast the node after it.
        list.AddAfter(middle, 2);
        list.AddLast(3);

        Assert.Equal(new[] { 1, 2, 2, 3 }, list);
        Assert.Same(middle, list.Find(2));
        Assert.Same(middle.Next, list.FindLast(2));
        Assert.Contains(3, list);
        var copy = new int[5];
        // Copying starts at index 1, so slot 0 keeps its initial 0.
        list.CopyTo(copy, 1);
        Assert.Equal(new[] { 0, 1, 2, 2, 3 }, copy);
    }

    [Fact]
    public void An_enumeration_fails_at_its_next_step_once_the_list_changed()
    {
        var list = new GameFrameworkLinkedList<int> { 1, 2 };
        var enumerator = list.GetEnumerator();
        Assert.True(enumerator.MoveNext());

        list.AddLast(3);

        Assert.Throws<InvalidOperationException>(() => enumerator.MoveNext());
    }

    [Fact]
    public void An_enumerator_over_no_list_cannot_be_made()
    {
        var failure = Assert.Throws<ArgumentException>(() => new GameFrameworkLinkedList<int>.Enumerator(null));

        // Compares only the start, because ArgumentException can append the parameter name to its
        // message.
        Assert.StartsWith("Linked list is invalid.", failure.Message);
    }
}
