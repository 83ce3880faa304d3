using System.Collections;

namespace Strivora.Engine.Scenes;

/// <summary>A read-only view of a list that a node keeps, which a foreach walks without allocating.</summary>
public readonly struct Items<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
