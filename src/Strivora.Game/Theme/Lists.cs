namespace Strivora.Game.Theme;

/// <summary>For the short lists that a page makes anew whenever it is filled.</summary>
internal static class Lists
{
    /// <summary>Replaces the rows by one for each item, at the end of their parent.</summary>
    public static void Refill<TRow, TItem>(
        this List<TRow> rows, Node parent, IEnumerable<TItem> items, Func<TRow> build, Action<TRow, TItem> fill)
        where TRow : Component
    {
        rows.ForEach(row => row.Node.DestroyNow());
        rows.Clear();
        foreach (var item in items)
        {
            var row = build();
            parent.AddChild(row.Node);
            fill(row, item);
            rows.Add(row);
        }
    }
}
