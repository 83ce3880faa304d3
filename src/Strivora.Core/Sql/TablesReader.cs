namespace Strivora.Core.Sql;

/// <summary>A cursor over a query's result, which is always empty: no command yields rows.</summary>
public sealed class TablesReader
{
    public bool Read() => false;

    public object? GetValue(int index) => null;
}
