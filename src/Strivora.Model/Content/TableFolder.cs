using Strivora.Core.Database;

namespace Strivora.Model.Content;

/// <summary>Reads databases from a folder that holds them as <c>Database/Table.csv</c>.</summary>
public static class TableFolder
{
    // A table's rows stay one to a line, so a text spells its line breaks out.
    private const string LineBreak = @"\n";

    /// <summary>The tables that come with the game.</summary>
    public static string Shipped { get; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Reads all six databases, by name.</summary>
    public static Dictionary<string, DataBase> ReadAll(string folder) =>
        DatabaseNames.All.ToDictionary(name => name, name => Read(folder, name));

    public static DataBase Read(string folder, string databaseName)
    {
        var path = Path.Combine(folder, databaseName);
        if (!Directory.Exists(path))
            throw TableException.InFolder(path, "this folder of tables is missing");

        var database = new DataBase();
        foreach (var file in Directory.GetFiles(path, "*.csv").Order(StringComparer.Ordinal))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            try
            {
                ReadTable(database, databaseName, table, File.ReadAllText(file));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                throw TableException.InFile(databaseName, table, error.Message, error);
            }
        }

        return database;
    }

    /// <summary>Puts a table given as CSV text into a database, in place of any that has its name.</summary>
    public static void ReadTable(DataBase database, string databaseName, string tableName, string csv)
    {
        var records = Csv.ReadRecords(csv);
        if (records is not [var columns, .. var rows])
            throw TableException.InFile(databaseName, tableName, "has no header");
        if (columns.Distinct().Count() != columns.Length || columns.Contains(""))
            throw TableException.InFile(databaseName, tableName, "has a column without a name of its own");

        database.DeleteTable(tableName);
        var table = database.CreateTable(tableName, columns)!;
        foreach (var (index, cells) in rows.Index())
        {
            var column = columns[Math.Min(cells.Length, columns.Length - 1)];
            if (cells.Length != columns.Length)
            {
                var problem = $"the row has {cells.Length} cells for {columns.Length} columns";
                throw TableException.InCell(databaseName, tableName, index, column, problem);
            }

            // Only an unclosed quote lets a cell run over the end of its line.
            if (Array.FindIndex(cells, cell => cell.Contains('\n')) is >= 0 and var open)
                throw TableException.InCell(databaseName, tableName, index, columns[open], "a quote is not closed");

            table.InsertRow([.. cells.Select(ToValue)]);
        }
    }

    private static DataValue ToValue(string cell) => new(cell.Length == 0 ? null : cell.Replace(LineBreak, "\n"));
}
