using System.Globalization;
using Strivora.Core.Database;
using Strivora.Model.Content;

namespace Strivora.Testing;

/// <summary>A private copy of the shipped tables for a test to change. A table is named without its database.</summary>
internal sealed class TableEdits
{
    private readonly Dictionary<string, DataBase> databases = TableFolder.ReadAll(TableFolder.Shipped);

    /// <summary>Sets a column in every row.</summary>
    public TableEdits Set(string table, string column, object value)
    {
        foreach (var row in DatabaseOf(table).Value.RequireTable(table).rows)
            row.SetValue(column, Cell(value));
        return this;
    }

    public TableEdits Set(string table, int row, string column, object value)
    {
        DatabaseOf(table).Value.RequireTable(table).SelectRow(row).SetValue(column, Cell(value));
        return this;
    }

    /// <summary>Replaces a whole table by CSV text, its header included.</summary>
    public TableEdits Replace(string table, string csv)
    {
        var (name, database) = DatabaseOf(table);
        TableFolder.ReadTable(database, name, table, csv);
        return this;
    }

    public GameContent ToContent() => new(databases);

    private static DataValue Cell(object value) => new(Convert.ToString(value, CultureInfo.InvariantCulture));

    private KeyValuePair<string, DataBase> DatabaseOf(string table) =>
        databases.Single(pair => pair.Value.SelectTable(table) is not null);
}
