using System.Reflection;
using Strivora.Core.Serialization;

namespace Strivora.Core.Database;

/// <summary>One text cell for each column of a table.</summary>
public sealed class Row : IPacketFormatter
{
    private readonly Lock gate = new();

    public List<string?> cells = [];

    /// <summary>The table whose columns name the cells; null in a row that was read by itself.</summary>
    public Table? table;

    public Row()
    {
    }

    public Row(Table table) => this.table = table;

    public int GetColumnIndex(string columnName)
    {
        if (table is null)
            throw new InvalidOperationException("The row belongs to no table.");

        var index = table.columns.IndexOf(columnName);
        return index >= 0
            ? index
            : throw new KeyNotFoundException($"{columnName} column not found in {table.name} table");
    }

    public DataValue GetValue(string columnName)
    {
        lock (gate)
            return new DataValue(cells[GetColumnIndex(columnName)]);
    }

    /// <summary>The cell as a byte, short, int, float, bool, text, date or enumeration value.</summary>
    public object? GetValue(string columnName, Type type) => GetValue(columnName).ConvertTo(type);

    /// <inheritdoc cref="GetValue(string, Type)"/>
    public T? GetValue<T>(string columnName) => (T?)GetValue(columnName, typeof(T));

    public void SetValue(string columnName, DataValue value)
    {
        lock (gate)
            cells[GetColumnIndex(columnName)] = value.ToString();
    }

    /// <summary>
    /// Fills every public field of the record, inherited and read-only ones included, from the column of its name, and
    /// returns the record. Fields marked <see cref="NonSerializedAttribute"/> are left alone.
    /// </summary>
    public T FillToSchema<T>(T schema)
        where T : class
    {
        foreach (var field in schema.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsDefined(typeof(NonSerializedAttribute)))
                field.SetValue(schema, GetValue(field.Name, field.FieldType));
        }

        return schema;
    }

    public void Read(Packet p) => cells = p.Read<List<string?>>() ?? [];

    public void Write(Packet p) => p.Write(cells);
}
