using System.Text;
using Strivora.Core.Tools;

namespace Strivora.Core.Sql;

/// <summary>Typed in-memory tables, changed through <see cref="TablesCommand"/>. For one thread at a time.</summary>
public sealed class Tables
{
    /// <summary>The parsed form of every command text that has run.</summary>
    internal readonly Dictionary<string, MapBase> maps = [];

    public readonly Dictionary<string, Table> tables = [];

    public int TableCount => tables.Count;

    public TablesCommand CreateCommand() => new(this);

    /// <summary>Has no effect: tables are made by commands alone.</summary>
    public void InsertTablesFromGuideTable(Table guideTable, string columnName)
    {
    }

    /// <summary>Typed columns and the rows under them.</summary>
    public sealed class Table(string tableName = "")
    {
        public static Encoding DefaultTableEncoding = Encoding.UTF8;

        public readonly List<Row> rows = [];
        public readonly Dictionary<string, Column> columns = [];

        public string TableName => tableName;
        public Encoding? TableEncoding { get; init; }
        public int RowCount => rows.Count;
        public int ColumnCount => columns.Count;

        /// <summary>Reads a table's text from a file, which names the table.</summary>
        public static void GetTableInfosFromPath(
            string path, Encoding encoding, out string tableName, out string source)
        {
            if (!File.Exists(path))
                throw new FileNotFoundException("table path not found | path : " + path);

            tableName = NameOf(path);
            source = File.ReadAllText(path, encoding);
        }

        /// <summary>Downloads a table's text, blocking. The file in the address names the table.</summary>
        public static void GetTableInfosFromUrl(string url, Encoding encoding, out string tableName, out string source)
        {
            tableName = NameOf(new Uri(url).LocalPath);
            source = encoding.GetString(Web.Download(url));
        }

        private static string NameOf(string path) => Path.HasExtension(path)
            ? Path.GetFileName(path).Replace(Path.GetExtension(path), "", StringComparison.Ordinal)
            : Path.GetFileName(path);

        /// <summary>A value of its type, or null, for each column.</summary>
        public sealed class Row
        {
            public readonly Dictionary<Column, object?> cells = [];
        }
    }
}
