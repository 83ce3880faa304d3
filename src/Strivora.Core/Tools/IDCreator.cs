using System.Numerics;

namespace Strivora.Core.Tools;

/// <summary>Hands out ids in fixed steps after a start id, reusing returned ones first. Safe on any thread.</summary>
public sealed class IDCreator<T>(T startID, T increment)
    where T : IAdditionOperators<T, T, T>
{
    private readonly Queue<T> queue = new();
    private readonly Lock gate = new();
    private T currentID = startID;

    public T Create()
    {
        lock (gate)
            return queue.TryDequeue(out var returned) ? returned : currentID += increment;
    }

    /// <summary>Gives an id back. The caller vouches that it was handed out and is no longer in use.</summary>
    public void Returned(T value)
    {
        lock (gate)
            queue.Enqueue(value);
    }
}
