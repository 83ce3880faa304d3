using System.Diagnostics.CodeAnalysis;

namespace Strivora.Network.Collections;

/// <summary>
/// Items in an order of their own defining, each told its position, so that one can be moved or removed without a
/// search. Every operation holds the list's lock, also while it calls a predicate or an action.
/// </summary>
public sealed class OrdererList<T>
    where T : class, IOrdererListComparer<T>
{
    private const int InitialCapacity = 2;

    private readonly Lock gate = new();
    private readonly List<T> items = new(InitialCapacity);

    public int Count
    {
        get
        {
            lock (gate)
                return items.Count;
        }
    }

    /// <summary>Appends an item, whatever its order.</summary>
    public void Add(T item)
    {
        lock (gate)
        {
            item.Index = items.Count;
            items.Add(item);
        }
    }

    /// <summary>Adds an item and moves it to its place.</summary>
    public void AddAndUpdate(T item)
    {
        lock (gate)
        {
            Add(item);
            ReOrderItem(item);
        }
    }

    public bool TryGet(int index, [NotNullWhen(true)] out T? item)
    {
        lock (gate)
        {
            item = IsPosition(index) ? items[index] : null;
            return item is not null;
        }
    }

    /// <summary>Copies the items from <paramref name="start"/> up to, but without, <paramref name="end"/>.</summary>
    public bool TryGet(int start, int end, [NotNullWhen(true)] out T[]? range)
    {
        lock (gate)
        {
            var length = Math.Min(items.Count, end) - start;
            range = length > 0 ? [.. items.GetRange(start, length)] : null;
            return range is not null;
        }
    }

    public bool TryTake(int index, [NotNullWhen(true)] out T? item)
    {
        lock (gate)
            return TryGet(index, out item) && RemoveAtNoLock(index);
    }

    /// <summary>Removes the items from <paramref name="start"/> up to, but without, <paramref name="end"/>.</summary>
    public bool TryTake(int start, int end, [NotNullWhen(true)] out T[]? range)
    {
        lock (gate)
        {
            if (!TryGet(start, end, out range))
                return false;

            items.RemoveRange(start, range.Length);
            ReIndexFrom(start);
            return true;
        }
    }

    public T? Find(Predicate<T>? predicate)
    {
        lock (gate)
            return predicate is null ? null : items.Find(predicate);
    }

    public T[] Finds(Predicate<T>? predicate)
    {
        lock (gate)
            return predicate is null ? [] : [.. items.FindAll(predicate)];
    }

    public void ForEach(Action<T> action)
    {
        lock (gate)
        {
            // By position, because the action may change the list.
            for (var i = 0; i < items.Count; i++)
                action(items[i]);
        }
    }

    public int IndexOf(T item)
    {
        lock (gate)
            return items.IndexOf(item);
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void Clear()
    {
        lock (gate)
            items.Clear();
    }

    /// <summary>Removes this very item; false when it is not, or no longer, in this list.</summary>
    public bool Remove(T item)
    {
        lock (gate)
            return Holds(item) && RemoveAtNoLock(item.Index);
    }

    public void Remove(Predicate<T> predicate)
    {
        lock (gate)
        {
            items.RemoveAll(predicate);
            ReIndexFrom(0);
        }
    }

    public bool RemoveAt(int index)
    {
        lock (gate)
            return RemoveAtNoLock(index);
    }

    /// <summary>Sorts all items.</summary>
    public void Order()
    {
        lock (gate)
            QuickSort(0, items.Count - 1);
    }

    /// <summary>Moves an item to its place after its sort key has changed.</summary>
    public void UpdateItem(T item)
    {
        lock (gate)
        {
            if (Holds(item))
                ReOrderItem(item);
        }
    }

    public void ReIndex()
    {
        lock (gate)
            ReIndexFrom(0);
    }

    private bool IsPosition(int index) => index >= 0 && index < items.Count;

    private bool Holds(T item) => IsPosition(item.Index) && ReferenceEquals(items[item.Index], item);

    private bool RemoveAtNoLock(int index)
    {
        if (!IsPosition(index))
            return false;

        items.RemoveAt(index);
        ReIndexFrom(index);
        return true;
    }

    private void ReIndexFrom(int start)
    {
        for (var i = start; i < items.Count; i++)
            items[i].Index = i;
    }

    private void ReOrderItem(T item)
    {
        while (item.Index > 0 && item.Comparer(items[item.Index - 1]))
            Swap(item.Index, item.Index - 1);
        while (item.Index < items.Count - 1 && !item.Comparer(items[item.Index + 1]))
            Swap(item.Index, item.Index + 1);
    }

    // Only the smaller side recurses: a sorted list, the usual case, would otherwise go as deep as it is long.
    private void QuickSort(int left, int right)
    {
        while (left < right)
        {
            var pivot = Partition(left, right);
            if (pivot - left < right - pivot)
            {
                QuickSort(left, pivot - 1);
                left = pivot + 1;
            }
            else
            {
                QuickSort(pivot + 1, right);
                right = pivot - 1;
            }
        }
    }

    private int Partition(int left, int right)
    {
        var boundary = left;
        for (var i = left; i < right; i++)
        {
            if (items[i].Comparer(items[right]))
                Swap(i, boundary++);
        }

        Swap(boundary, right);
        return boundary;
    }

    private void Swap(int a, int b)
    {
        (items[a], items[b]) = (items[b], items[a]);
        items[a].Index = a;
        items[b].Index = b;
    }
}
