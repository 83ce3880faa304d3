/*
 * Executes a command text against the tables of one store. Execute looks up the parsed map in the
 * store's cache, parsing on a miss, and ExecuteMap hands it to the method for its kind. Maps are
 * shared by the commands of a store, while parameter values stay with each command and are looked
 * up at every insert. An insert first resolves its columns and literals against the target table
 * and keeps that result on the map until the table is a different object.
 */
namespace Strivora.Core.Sql;

/// <summary>Runs SQL-like texts that create a table, drop one or insert a row. A text is parsed only once.</summary>
public sealed class TablesCommand(Tables store)
{
    private const int RowsNotCounted = -1;

    public string CommandText { get; set; } = "";

    /// <summary>The values of the text's parameters, by their names with the "@".</summary>
    public Dictionary<string, object?> Parameters { get; } = [];

    public void Execute()
    {
        var text = CommandText.Trim();
        if (text.Length == 0)
            return;

        // The map is cached only after Parse returns, so a text that fails to parse is parsed
        // again on its next run.
        if (!store.maps.TryGetValue(text, out var map))
            store.maps[text] = map = new CommandParser(CommandText).Parse();

        ExecuteMap(map);
    }

    /// <summary>Runs the text and returns -1: affected rows are not counted.</summary>
    public int ExecuteNonQuery()
    {
        Execute();
        return RowsNotCounted;
    }

    public void ExecuteMap(MapBase map)
    {
        switch (map)
        {
            case CreateTableMap create:
                CreateTable(create);
                break;
            case DropTableMap drop:
                DropTable(drop);
                break;
            case InsertIntoMap insert:
                InsertInto(insert);
                break;
            case SelectMap query:
                Select(query);
                break;
        }
    }

    public void CreateTable(CreateTableMap map)
    {
        if (string.IsNullOrEmpty(map.tableName))
            throw new TablesException("create table failded. table name cannot be empty");

        if (map.columns.Count == 0)
            throw new TablesException("Create table failed. you must enter at least 1 column");

        var table = new Tables.Table(map.tableName);
        foreach (var column in map.columns)
        {
            if (!table.columns.TryAdd(column.ColumnName, column))
            {
                throw new TablesException("create table column name already exists | "
                    + $"table name = {map.tableName} column name = {column.ColumnName}");
            }
        }

        // The table enters the store only once all its columns are accepted, so a failed create
        // leaves the store as it was. TryAdd keeps an existing table and its rows.
        if (!store.tables.TryAdd(map.tableName, table))
            throw new TablesException("create table table name already exists | table name = " + map.tableName);
    }

    public void DropTable(DropTableMap map)
    {
        if (string.IsNullOrEmpty(map.tableName))
            throw new TablesException("drop table failed. Table name cannot be empty");

        if (!store.tables.Remove(map.tableName))
            throw new TablesException("drop table failed. Table name not found. Table Name = " + map.tableName);
    }

    public void InsertInto(InsertIntoMap map)
    {
        if (!store.tables.TryGetValue(map.tableName, out var table))
            throw new TablesException("Inser intro failed. Table name not found | table name = " + map.tableName);

        // Compared by reference: a table dropped and created again under the same name is a new
        // object, perhaps with other column types, so the literals are converted again.
        if (map.PreparedFor != table)
            Prepare(map, table);

        // Columns the insert does not name stay null. The row joins the table last, so a missing
        // or mistyped parameter adds nothing.
        var row = new Tables.Table.Row();
        foreach (var column in table.columns.Values)
            row.cells[column] = null;

        foreach (var insert in map.insertColumns)
            row.cells[table.columns[insert.columnName]] = insert.IsParameter ? Argument(map, insert) : insert.value;

        table.rows.Add(row);
    }

    /// <summary>Has no effect: queries yield nothing.</summary>
    public void Select(SelectMap map)
    {
    }

    private static void Prepare(InsertIntoMap map, Tables.Table table)
    {
        // Cleared first and set only at the end, so a failure halfway through makes the next run
        // prepare the map from the start.
        map.PreparedFor = null;
        foreach (var insert in map.insertColumns)
        {
            if (!table.columns.TryGetValue(insert.columnName, out var column))
            {
                throw new TablesException("Insert into failed. Column name not found. "
                    + $"Table Name = {map.tableName}, Column Name = {insert.columnName}");
            }

            insert.columnType = column.ColumnType;
            // For a string column every apostrophe is dropped, so 'Ann' is converted as Ann.
            var text = column.ColumnType == ColumnTypes.String ? insert.literal?.Replace("'", "") : insert.literal;
            insert.value = insert.IsParameter ? null : Column.GetColumnValue(text, column.ColumnType);
        }

        map.PreparedFor = table;
    }

    /// <summary>
    /// Relies on Prepare having set the column type. The value's type must equal it exactly;
    /// nothing is converted here.
    /// </summary>
    private object? Argument(InsertIntoMap map, InsertColumn insert)
    {
        if (!Parameters.TryGetValue(insert.parameterName, out var value))
        {
            throw new TablesException("Insert into failed. Parameter name not found. "
                + $"Table Name = {map.tableName}, Parameter Name = {insert.parameterName}");
        }

        var type = Column.GetParameterType(value);
        if (type != insert.columnType)
        {
            throw new TablesException("Insert into failed. Entered parameter is not of the desired type. "
                + $"Table name = {map.tableName}, Value = {value}, "
                + $"Column type = {insert.columnType}, Parameter type = {type}");
        }

        return value;
    }
}
