/*
 * Checks ObjectPool by itself: the order slots are handed out in, growth, dropped slots, refilling
 * and destruction. Each test builds a pool from a small factory and an initial size, then compares
 * the items, the counts and the warnings that LoggedBy collects. Plain strings serve as items
 * where only identity and order matter; engine objects are used where destruction or the type name
 * in a log line is checked.
 */
using System.Reflection;
using EchoEngine;
using Framework.Tests.Kernel;
using Vessom;

namespace Framework.Tests.ObjectPooling;

public sealed class ObjectPoolTests : RootTest
{
    /// <summary>
    /// The initial size equals the number of items, so they fill the pool exactly. Items made later
    /// get a numbered name: after three given items, the next is "new3".
    /// </summary>
    private static ObjectPool<string> PoolOf(params string[] items)
    {
        int next = 0;
        return new ObjectPool<string>(() => next < items.Length ? items[next++] : "new" + next++, items.Length);
    }

    [Fact]
    public void Successive_requests_start_after_the_slot_handed_out_last()
    {
        var pool = PoolOf("A", "B", "C");
        var handedOut = new List<string?>();

        for (int i = 0; i < 4; i++)
        {
            var item = pool.GetItem();
            handedOut.Add(item);
            pool.ReleaseItem(item);
        }

        // The search begins one past the last slot used, so even the first request gets "B" at
        // index 1. Since each item is released at once, a search from the start would give "A"
        // every time.
        Assert.Equal(new[] { "B", "C", "A", "B" }, handedOut);
    }

    [Fact]
    public void An_empty_pool_grows_once_with_a_warning_and_then_reuses_its_item()
    {
        var pool = PoolOf();
        string? first = null, second = null;

        // Releasing between the two calls frees the new slot, so the second request finds it, logs
        // nothing and leaves the count at 1.
        var firstLogs = LoggedBy(() => first = pool.GetItem());
        pool.ReleaseItem(first);
        var secondLogs = LoggedBy(() => second = pool.GetItem());

        Assert.Equal(new[] { "No available item found in pool of type String. Creating a new one." }, firstLogs);
        Assert.Empty(secondLogs);
        Assert.Same(first, second);
        Assert.Equal(1, pool.Count);
        Assert.Equal(1, pool.CountUsedItems);
    }

    [Fact]
    public void A_slot_whose_item_went_missing_is_dropped_when_a_scan_reaches_it()
    {
        var pool = PoolOf("A", "B", "C");
        // Reaches into the private list to empty a slot as if its item had vanished; renaming that
        // field breaks this test at run time, not at compile time.
        var slots = (List<ObjectPoolContainer<string>>)typeof(ObjectPool<string>)
            .GetField("_listPool", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(pool)!;
        slots[1].Item = null;

        var item = pool.GetItem();

        // The scan meets the empty slot first, drops it and looks at the slot that moved into its place.
        Assert.Equal("C", item);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void Releasing_an_item_twice_warns_the_second_time_and_changes_nothing()
    {
        var pool = PoolOf("A");
        var item = pool.GetItem();
        pool.ReleaseItem(item);

        // The first release already took the item out of use, so the second finds nothing to
        // release and the used count stays at 0.
        var logs = LoggedBy(() => pool.ReleaseItem(item));

        Assert.Equal(new[] { "This object pool does not contain the item provided: A" }, logs);
        Assert.Equal(0, pool.CountUsedItems);
    }

    [Fact]
    public void A_factory_that_makes_nothing_answers_null_with_a_warning()
    {
        var pool = new ObjectPool<string>(() => null, 0);
        string? item = "unset";

        var logs = LoggedBy(() => item = pool.GetItem());

        Assert.Null(item);
        Assert.Contains("Created item is null in pool of type String. Returning default value.", logs);
    }

    [Fact]
    public void Refill_adds_slots_and_names_the_amount_and_the_type()
    {
        var pool = new ObjectPool<EngineObject>(() => new SceneObject(), 4);

        var logs = LoggedBy(() => pool.Refill(3));

        Assert.Equal(7, pool.Count);
        Assert.Equal(new[] { "[Pool] Refilled 3 item(s) to pool of type EngineObject." }, logs);
    }

    /// <summary>
    /// With 10 slots a fifth is 2: one item is under it and adds half, 5, while two items are not
    /// and add nothing. An empty pool still gains 1, although half of 0 is 0.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 5)]
    [InlineData(10, 2, 0)]
    [InlineData(0, 0, 1)]
    public void Auto_refill_tops_up_by_half_when_under_a_fifth_of_the_slots_hold_an_item(int slots, int present,
        int added)
    {
        int made = 0;
        // The factory returns null once enough items exist, which leaves the remaining slots
        // without an item.
        var pool = new ObjectPool<string>(() => made++ < present ? "item" : null, slots);

        pool.AutoRefillIfNeeded();

        Assert.Equal(slots + added, pool.Count);
    }

    [Fact]
    public void Destroy_and_clean_destroys_items_in_use_too_and_empties_the_pool()
    {
        var pool = new ObjectPool<EngineObject>(() => new SceneObject("item"), 3);
        var inUse = pool.GetItem();
        // Taken before the cleanup, because the emptied pool can no longer list its items.
        var all = pool.GetAllItems();

        pool.DestroyAndClean();
        // Steps a frame before checking, so that the destruction has taken effect.
        Host.Step();

        Assert.Equal(0, pool.Count);
        Assert.Equal(0, pool.CountUsedItems);
        Assert.NotNull(inUse);
        Assert.All(all, item => Assert.False(item.IsAlive()));
    }
}
