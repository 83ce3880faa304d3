/*
 * Runs command texts against an in-memory Tables store and checks the rows, errors and names that
 * come out. Run sets the text on the one command of the test and executes it, and RowsOf reads the
 * stored cells back. Store and command live through a whole test, so several cases repeat a text
 * on purpose to see that a second run works from current parameters and tables.
 */
using System.Text;
using Strivora.Core.Sql;

namespace Strivora.Core.Tests.Sql;

public class TablesCommandTests
{
    private readonly Tables store = new();
    private readonly TablesCommand command;

    public TablesCommandTests()
    {
        command = store.CreateCommand();
        // xUnit builds the class anew for each test, so each starts with an empty T. Its column
        // note has no type, and the unknown word extra after unique is accepted.
        Run("create table T (name string unique extra, level int, note)");
    }

    [Fact]
    public void The_same_insert_takes_the_current_parameters_and_leaves_other_cells_null()
    {
        foreach (var level in new[] { 1, 2 })
        {
            command.Parameters["@level"] = level;
            Run("insert into T (name, level) values ('Ann', @level)");
        }

        Assert.Equal([["Ann", 1, null], ["Ann", 2, null]], RowsOf("T"));
        Assert.Equal([true, false, false], store.tables["T"].columns.Values.Select(column => column.IsUnique));
    }

    /// <summary>
    /// Input that does not fit falls back to the type's default: 300 overflows a byte and gives 0,
    /// and maybe gives false. Quotes shield commas, brackets and a leading @, but are not stored
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData("string", "'Ann (Jr), 2nd'", "Ann (Jr), 2nd")]
    [InlineData("string", "'@home'", "@home")]
    [InlineData("string", ",O'Neil", "ONeil")]
    [InlineData("INT", "-5", -5)]
    [InlineData("UINT", "5", 5u)]
    [InlineData("byte", "300", (byte)0)]
    [InlineData("bool", "maybe", false)]
    [InlineData("char", "x", 'x')]
    [InlineData("float", "1.5", 1.5f)]
    [InlineData("enum", "Red", "Red")]
    public void A_literal_takes_its_columns_type_also_under_turkish(string type, string literal, object value)
    {
        using var scope = new CultureScope("tr-TR");

        Run($"CREATE  TABLE U (a {type})");
        Run($" INSERT INTO U (a) VALUES ({literal}); ");

        Assert.Equal([[value]], RowsOf("U"));
    }

    [Fact]
    public void A_cached_insert_follows_a_table_that_was_made_anew()
    {
        Run("insert into T (level) values (7)");
        Run("drop table T");
        Run("create table T (level string)");

        // The text is the same as before the drop, but level is now a string. A column kept from
        // the first run would store the number 7 instead of "7".
        Run("insert into T (level) values (7)");
        Run("  ");

        Assert.Equal([["7"]], RowsOf("T"));
    }

    /// <summary>
    /// Messages are compared whole, so a change of wording must be made here too. In (1,5) the
    /// comma separates two values, which leaves 5 without a column, and the unclosed quote in 'Ann)
    /// leaves name without a value.
    /// </summary>
    [Theory]
    [InlineData("create", "invalid command text. Command Text = create")]
    [InlineData("select * from T", "invalid command text. Command Text = select * from T")]
    [InlineData("create table U (a int", "invalid command text. Command Text = create table U (a int")]
    [InlineData("insert into T", "invalid command text. Command Text = insert into T")]
    [InlineData("create view U", "invalid create conmand. Command Text = create view U")]
    [InlineData("insert T", "invalid insert conmand. Command Text = insert T")]
    [InlineData("create table (a)", "Create table failed. Table name cannot be empty. Command Text = create table (a)")]
    [InlineData("create table U ()", "Create table failed. you must enter at least 1 column")]
    [InlineData("create table U (a 7)",
        "Create table failed. Column type is invalid. Table Name = U, Column Name = a, Column Type : 7")]
    [InlineData("create table U (a int primary)",
        "Create Table failed. invalid column command. Table Name = U, Column Name = a, Command = primary")]
    [InlineData("create table U (a, a)", "create table column name already exists | table name = U column name = a")]
    [InlineData("create table T (a int)", "create table table name already exists | table name = T")]
    [InlineData("drop table", "drop table failed. Table name cannot be empty")]
    [InlineData("drop table U", "drop table failed. Table name not found. Table Name = U")]
    [InlineData("insert into (a) values (1)", "Insert Into failed. Table name cannot be empty")]
    [InlineData("insert into U (a) values (1)", "Inser intro failed. Table name not found | table name = U")]
    [InlineData("insert into T (a) values (1)",
        "Insert into failed. Column name not found. Table Name = T, Column Name = a")]
    [InlineData("insert into T (level) values (1,5)",
        "Inser Into failed. No columns corresponding to this value found. Table Name = T, Value = 5")]
    [InlineData("insert into T (level, name) values (1, 'Ann)",
        "Insert Into failed. column is not assigned a value. Table Name = T, Column Name = name")]
    [InlineData("insert into T (name, note, level) values (a, ,1)",
        "Insert Into failed. column is not assigned a value. Table Name = T, Column Name = note")]
    [InlineData("insert into T (level) values (@x)",
        "Insert into failed. Parameter name not found. Table Name = T, Parameter Name = @x")]
    [InlineData("insert into T (level) values (@long)",
        "Insert into failed. Entered parameter is not of the desired type. "
        + "Table name = T, Value = 9, Column type = Int, Parameter type = Long")]
    public void A_bad_text_gives_the_same_error_every_time_and_changes_nothing(string text, string message)
    {
        command.Parameters["@long"] = 9L;

        Assert.Equal(message, Assert.Throws<TablesException>(() => Run(text)).Message);
        // The second run meets a text the command has already seen, which must fail just as the
        // first did.
        Assert.Equal(message, Assert.Throws<TablesException>(() => Run(text)).Message);

        // Single proves that no table U was left behind and that T still exists; the row count
        // proves that no half-filled row was added.
        Assert.Equal(0, Assert.Single(store.tables).Value.RowCount);
    }

    /// <summary>
    /// The comma is a decimal sign only when a single value is converted, not inside a values list.
    /// </summary>
    [Fact]
    public void A_fraction_may_be_written_with_a_comma() =>
        Assert.Equal(1.5, Column.GetColumnValue("1,5", ColumnTypes.Double));

    [Fact]
    public void A_tables_source_is_named_after_its_file()
    {
        using var folder = new TempFolder();
        // In Latin-1 ç is one byte that is not valid UTF-8 by itself, so the text survives only if
        // the given encoding is used.
        File.WriteAllText(folder.PathOf("A.csv.B.csv"), "ç", Encoding.Latin1);

        Tables.Table.GetTableInfosFromPath(folder.PathOf("A.csv.B.csv"), Encoding.Latin1, out var name, out var text);
        Assert.Equal(("A.B", "ç"), (name, text));

        // The name is the last path segment without its query, so the dot in 1.2 must not count as
        // part of a file name.
        Tables.Table.GetTableInfosFromUrl(Loopback.Serve("ğ") + "db/C?v=1.2", Encoding.UTF8, out name, out text);
        Assert.Equal(("C", "ğ"), (name, text));
    }

    private void Run(string text)
    {
        command.CommandText = text;
        // Blank text gives -1 as well, so this check holds for each text that does not throw.
        Assert.Equal(-1, command.ExecuteNonQuery());
    }

    private List<List<object?>> RowsOf(string table) =>
        store.tables[table].rows.ConvertAll(row => row.cells.Values.ToList());
}
