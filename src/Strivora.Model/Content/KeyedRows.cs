/*
 * Gives one set of rows two ways in: by position, in the order in which they were added, and by
 * key through the dictionary.
 */
using System.Collections;

namespace Strivora.Model.Content;

/// <summary>A table's rows in their order, which can also be found by key.</summary>
public sealed class KeyedRows<T> : IReadOnlyList<T> where T : class
{
    private readonly string table;
    private readonly OrderedDictionary<string, T> rows;

    internal KeyedRows(string table, OrderedDictionary<string, T> rows)
    {
        this.table = table;
        this.rows = rows;
    }

    public int Count => rows.Count;

    public T this[int index] => rows.GetAt(index).Value;

    /// <summary>
    /// Throws for an unknown key and names the table; use Find where a missing row is a normal
    /// case.
    /// </summary>
    public T this[string key] => Find(key) ?? throw new KeyNotFoundException($"{table} has no row \"{key}\".");

    /// <summary>
    /// A null key finds nothing, where the dictionary itself would throw.
    /// </summary>
    public T? Find(string? key) => key is not null && rows.TryGetValue(key, out var row) ? row : null;

    public IEnumerator<T> GetEnumerator() => rows.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
