/*
 * Checks that OrdererList keeps its items in order and each item's Index equal to its position.
 * Random keys cover sorting, sorted insertion and moving changed items, and fixed lists cover
 * ranges, removed items and stack depth. AssertHolds compares positions and keys together, so a
 * stale Index fails even where the order is right.
 */
using CsCheck;
using Strivora.Network.Collections;

namespace Strivora.Network.Tests.Collections;

public sealed class OrdererListTests
{
    [Fact]
    public void Sorting_inserting_and_updating_all_leave_the_items_in_order() => Gen.Int[0, 20].Array.Sample(keys =>
    {
        var sorted = ListOf(keys);
        sorted.Order();
        AssertHolds(sorted, keys.Order());

        var inserted = new OrdererList<Item>();
        foreach (var key in keys)
            inserted.AddAndUpdate(new Item(key));
        AssertHolds(inserted, keys.Order());

        foreach (var item in inserted.Finds(_ => true))
        {
            // Maps 0 to 20 onto 0 to 10, for example 2 to 3 but 3 to 10, so items move both ways
            // and ties arise. Only one item is out of place at each UpdateItem.
            item.Key = item.Key * 7 % 11;
            inserted.UpdateItem(item);
        }

        AssertHolds(inserted, keys.Select(key => key * 7 % 11).Order());
    });

    [Fact]
    public void Ranges_are_cut_to_the_list_and_the_gaps_close()
    {
        var list = ListOf([0, 1, 2, 3, 4, 5]);

        // The second number is an exclusive end and not a count, so 3 to 3 is empty.
        Assert.False(list.TryGet(6, out _) || list.TryGet(3, 3, out _) || list.TryTake(6, out _) || list.RemoveAt(6));
        Assert.True(list.TryTake(4, 10, out var tail));
        Assert.Equal([4, 5], tail.Select(item => item.Key));
        Assert.True(list.TryTake(0, 1, out _));
        list.Remove(item => item.Key == 2);
        AssertHolds(list, [1, 3]);
    }

    [Fact]
    public void An_item_that_is_not_in_the_list_never_stands_for_the_one_at_its_old_position()
    {
        var list = ListOf([3, 2, 1]);
        var removed = list.Find(item => item.Key == 3)!;

        Assert.True(list.Remove(removed));
        Assert.False(list.Remove(removed));
        // The removed item still has an old Index, where key 2 now stands; updating it must move
        // nothing.
        list.UpdateItem(removed);

        AssertHolds(list, [2, 1]);
    }

    [Fact]
    public void Sorting_a_long_sorted_list_needs_no_deep_stack()
    {
        var list = ListOf(Enumerable.Range(0, 3000));
        // A sort that recursed once per item would overflow this small stack.
        var sorter = new Thread(list.Order, maxStackSize: 128 << 10);

        sorter.Start();
        sorter.Join();

        AssertHolds(list, Enumerable.Range(0, 3000));
    }

    private static OrdererList<Item> ListOf(IEnumerable<int> keys)
    {
        var list = new OrdererList<Item>();
        foreach (var key in keys)
            list.Add(new Item(key));
        return list;
    }

    private static void AssertHolds(OrdererList<Item> list, IEnumerable<int> keys) =>
        Assert.Equal(keys.Index(), list.Finds(_ => true).Select(item => (item.Index, item.Key)));

    private sealed class Item(int key) : IOrdererListComparer<Item>
    {
        public int Key { get; set; } = key;

        public int Index { get; set; }

        public bool Comparer(Item compared) => Key < compared.Key;
    }
}
