using System.Collections.Concurrent;

namespace Strivora.Core.Tools;

/// <summary>
/// Keeps items under generated ids, picks the best of them, and asks once a second, on a pool thread, whether another
/// is needed. Disposing it ends those checks.
/// </summary>
public class LoadBalancing<T> : IDisposable
{
    private static readonly TimeSpan ControlInterval = TimeSpan.FromSeconds(1);

    private readonly ITimer control;

    public readonly ConcurrentDictionary<int, T> list = new();
    public readonly IDCreator<int> IDGenerator = new(0, 1);

    public LoadBalancing(TimeProvider? time = null)
    {
        var never = Timeout.InfiniteTimeSpan;
        control = (time ?? TimeProvider.System).CreateTimer(_ => Control(), null, never, never);
        control.Change(TimeSpan.Zero, never);
    }

    /// <summary>Stores the item and returns its new id.</summary>
    public int Add(T value)
    {
        var id = IDGenerator.Create();
        list[id] = value;
        return id;
    }

    public void Remove(int id) => list.TryRemove(id, out _);

    public T? Get(int id) => list.GetValueOrDefault(id);

    /// <summary>
    /// The last item that <see cref="Comparer"/> preferred to the best before it. The first item is compared with
    /// itself, so a strict comparer never yields it.
    /// </summary>
    public T? GetAvailable()
    {
        var items = list.ToArray();
        if (items.Length == 0)
            return default;

        var best = items[0].Value;
        T? result = default;
        foreach (var (_, item) in items)
        {
            if (Comparer(item, best))
                result = best = item;
        }

        return result;
    }

    /// <summary>Adds a new item when one is needed.</summary>
    public virtual void Update()
    {
        if (!NeedControl())
            return;

        var id = IDGenerator.Create();
        if (NewNeed(id) is { } item)
            list[id] = item;
    }

    /// <summary>Whether <paramref name="item"/> is to be preferred to <paramref name="other"/>.</summary>
    public virtual bool Comparer(T item, T other) => false;

    /// <summary>Whether a new item should be made.</summary>
    public virtual bool NeedControl() => false;

    /// <summary>Makes the item for a new id.</summary>
    public virtual T? NewNeed(int ID) => default;

    public void Dispose()
    {
        control.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Control()
    {
        try
        {
            Update();
        }
        catch (Exception error)
        {
            // The first check may even run before a subclass is constructed; unhandled, it would end the process.
            Console.Error.WriteLine(error);
        }

        // Armed only now, so that a slow check never overlaps the next.
        control.Change(ControlInterval, Timeout.InfiniteTimeSpan);
    }
}
