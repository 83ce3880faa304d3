/*
 * Maps tables to objects by reflection: a public instance field takes the cell of the column that
 * has the field's name. Callers ask for whole rows, one column or one cell, and all of these end
 * in the private Cell method, which converts the text and turns a failed conversion into a
 * TableException. Row indexes start at 0 for the first row under the header, which the messages
 * show as row 2.
 */
using System.Reflection;
using Strivora.Core.Database;

namespace Strivora.Model.Content;

/// <summary>Reads a database's tables into typed rows, and says exactly where one is broken.</summary>
public sealed class TableReader(string databaseName, DataBase database)
{
    public int Count(string table) => Select(table).Count;

    public IReadOnlyList<string> ColumnNames(string table) => Select(table).columns;

    /// <summary>The first row of the table that bears the type's name.</summary>
    public T FirstRow<T>() where T : class, new() => RequiredRows<T>(typeof(T).Name)[0];

    public IReadOnlyList<T> Rows<T>(string table) where T : class, new() =>
        [.. Enumerable.Range(0, Count(table)).Select(index => Row<T>(table, index))];

    /// <summary>The rows of a table that must have at least one.</summary>
    public IReadOnlyList<T> RequiredRows<T>(string table) where T : class, new() =>
        Count(table) > 0 ? Rows<T>(table) : throw Fault(table, "has no rows");

    /// <summary>The rows of a table whose column "key" tells them apart.</summary>
    public KeyedRows<T> KeyedRows<T>(string table) where T : class, new()
    {
        // Keeps the order of insertion, so positions in the result match the rows of the table.
        OrderedDictionary<string, T> rows = [];
        foreach (var (index, row) in Rows<T>(table).Index())
        {
            // Read apart from the typed row, because T need not have a field for the key; an empty
            // key is refused here.
            var key = Cell<string>(table, index, "key");
            if (!rows.TryAdd(key, row))
                throw Fault(table, index, "key", $"\"{key}\" is there twice");
        }

        return new KeyedRows<T>(table, rows);
    }

    /// <summary>
    /// An empty table gives an empty list, but one empty cell fails the whole column.
    /// </summary>
    public IReadOnlyList<T> Column<T>(string table, string column) =>
        [.. Enumerable.Range(0, Count(table)).Select(index => Cell<T>(table, index, column))];

    /// <summary>A cell that must not be empty.</summary>
    public T Cell<T>(string table, int rowIndex, string column) =>
        Cell(table, rowIndex, column, typeof(T)) is T value and not ""
            ? value
            : throw Fault(table, rowIndex, column, "is empty");

    public TableException Fault(string table, string problem) => TableException.InFile(databaseName, table, problem);

    public TableException Fault(string table, int rowIndex, string column, string problem) =>
        TableException.InCell(databaseName, table, rowIndex, column, problem);

    /// <summary>
    /// Every read passes through here, so a missing table is reported by name instead of as a null
    /// reference.
    /// </summary>
    private Table Select(string table) => database.SelectTable(table) ?? throw Fault(table, "is missing");

    private T Row<T>(string table, int rowIndex) where T : class, new()
    {
        // Field by field, so that a failure can name its column.
        var record = new T();
        // The fields decide what is read: a field without a column is a fault, while a column
        // without a field is ignored.
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A field marked NonSerialized, such as LeagueSchema.index, needs no column. An empty
            // cell leaves the field at its initial value, so a string that starts as "" stays ""
            // rather than becoming null.
            if (!field.IsDefined(typeof(NonSerializedAttribute))
                && Cell(table, rowIndex, field.Name, field.FieldType) is { } value and not "")
                field.SetValue(record, value);
        }

        return record;
    }

    private object? Cell(string table, int rowIndex, string column, Type type)
    {
        var source = Select(table);
        // Checked before the conversion, so that a missing column is reported against the table
        // and not against one row.
        if (!source.columns.Contains(column))
            throw Fault(table, $"has no column {column}");

        var row = source.SelectRow(rowIndex);
        try
        {
            return row.GetValue(column, type);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            // ElementAtOrDefault keeps a missing cell from throwing here, which would hide the
            // error being reported.
            var text = row.cells.ElementAtOrDefault(source.columns.IndexOf(column));
            var problem = $"\"{text}\" is not {Describe(type)}";
            throw TableException.InCell(databaseName, table, rowIndex, column, problem, error);
        }
    }

    /// <summary>
    /// The enum case must come first: GetTypeCode gives an enum the code of its underlying type, so
    /// RewardType would otherwise be described as a number.
    /// </summary>
    private static string Describe(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => $"one of {string.Join(", ", Enum.GetNames(type))}",
        TypeCode.Boolean => "True or False",
        TypeCode.DateTime => "a date (month/day/year)",
        TypeCode.Byte => "a whole number from 0 to 255",
        TypeCode.Int16 => "a whole number up to 32767",
        TypeCode.Int32 => "a whole number",
        _ => "a number",
    };
}
