using Strivora.Core.Serialization;

namespace Strivora.Core.Database;

/// <summary>Named columns and the rows under them.</summary>
public sealed class Table : IPacketFormatter
{
    private readonly Lock gate = new();

    /// <summary>Not part of the table's packet form: its database holds it under this name.</summary>
    public string name = "";

    public List<string> columns = [];
    public List<Row> rows = [];

    public Table()
    {
    }

    public Table(string name) => this.name = name;

    /// <summary>The number of rows.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return rows.Count;
        }
    }

    /// <summary>Appends a row. Values beyond the columns are dropped; too few leave the row short.</summary>
    public void InsertRow(params DataValue[] values)
    {
        lock (gate)
            rows.Add(new Row(this) { cells = [.. values.Take(columns.Count).Select(value => value.ToString())] });
    }

    public Row SelectRow(int index)
    {
        lock (gate)
            return rows[index];
    }

    /// <summary>The first row whose cell in the column is exactly the value's text, or null.</summary>
    public Row? SelectRow(string columnName, DataValue value)
    {
        var text = value.ToString();
        lock (gate)
        {
            var column = columns.IndexOf(columnName);
            foreach (var row in rows)
            {
                if (row.cells[column] == text)
                    return row;
            }

            return null;
        }
    }

    public void DeleteRow(string columnName, string? value) => DeleteRow(SelectRow(columnName, value));

    public void DeleteRow(int index) => DeleteRow(SelectRow(index));

    public void DeleteRow(Row? row)
    {
        if (row is null)
            return;

        lock (gate)
            rows.Remove(row);
    }

    /// <summary>Removes every row of this table, whatever name is given.</summary>
    public void ClearRows(string? tableName = null)
    {
        lock (gate)
            rows.Clear();
    }

    public void Read(Packet p)
    {
        columns = p.Read<List<string>>() ?? [];
        rows = p.Read<List<Row>>() ?? throw new InvalidDataException("A table has no list of rows.");
        foreach (var row in rows)
            (row ?? throw new InvalidDataException("A table holds a null row.")).table = this;
    }

    public void Write(Packet p) => p.Write(columns).Write(rows);
}
