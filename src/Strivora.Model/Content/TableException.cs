namespace Strivora.Model.Content;

/// <summary>A table is missing or broken. The message names its file and, where it can, the row and column.</summary>
public sealed class TableException : Exception
{
    // Rows are numbered as a spreadsheet shows them: from 1, the header included.
    private const int FirstDataRow = 2;

    private TableException(string message, Exception? cause)
        : base(message, cause)
    {
    }

    internal static TableException InFolder(string folder, string problem) => new($"{folder}: {problem}", null);

    internal static TableException InFile(string database, string table, string problem, Exception? cause = null) =>
        new($"{database}/{table}.csv: {problem}", cause);

    internal static TableException InCell(
        string database, string table, int rowIndex, string column, string problem, Exception? cause = null) =>
        new($"{database}/{table}.csv, row {rowIndex + FirstDataRow}, column {column}: {problem}", cause);
}
