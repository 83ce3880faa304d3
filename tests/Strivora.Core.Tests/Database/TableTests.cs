/*
 * Tests how table cells turn into typed values and back, how rows are found, deleted and copied
 * into schema objects, and how the MsSql wrapper opens and closes. Every test starts with a fresh
 * table that has the columns key and value and no rows.
 */
using System.Data;
using Microsoft.Data.Sqlite;
using Strivora.Core.Database;

namespace Strivora.Core.Tests.Database;

public class TableTests
{
    private readonly Table table = new("T") { columns = ["key", "value"] };

    /// <summary>
    /// Text is read by fixed rules: the month comes first, so 3/4/2024 is 4 March, and a comma only
    /// groups digits, so 1,5 is 15. An enum is read by name or by number, where 5 is Friday.
    /// </summary>
    public static TheoryData<string, object> Cells => new()
    {
        { " 200 ", (byte)200 },
        { "-1", (short)-1 },
        { "-1", -1 },
        { "0.25", 0.25f },
        { "1,5", 15f },
        { " true ", true },
        { "text", "text" },
        { "3/4/2024 10:00:00 PM", new DateTime(2024, 3, 4, 22, 0, 0) },
        { "2024-03-04", new DateTime(2024, 3, 4) },
        { "Friday", DayOfWeek.Friday },
        { "5", DayOfWeek.Friday },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_cell_reads_the_same_under_every_culture(string text, object expected)
    {
        table.InsertRow(text);

        Assert.All(["tr-TR", "ar-SA", "fa-IR"], culture =>
        {
            using var scope = new CultureScope(culture);
            // The expected value's runtime type is also the type asked for, so one body serves all
            // the cases.
            Assert.Equal(expected, table.SelectRow(0).GetValue("key", expected.GetType()));
        });
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    public void A_cell_is_written_the_same_under_every_culture(string culture)
    {
        using var scope = new CultureScope(culture);
        // Each element becomes a DataValue by conversion. Dates use a twelve-hour clock, so
        // 13:05:09 is written as 1:05:09 PM.
        DataValue[] cells = [-1, 2.5f, true, new DateTime(2024, 3, 25, 13, 5, 9)];

        Assert.Equal("-1|2.5|True|3/25/2024 1:05:09 PM", string.Join<DataValue>('|', cells));
    }

    /// <summary>
    /// A bool must be spelled out, enum names are case-sensitive, and long is not among the
    /// supported types.
    /// </summary>
    [Theory]
    [InlineData("1", typeof(bool), typeof(FormatException))]
    [InlineData(null, typeof(int), typeof(FormatException))]
    [InlineData("256", typeof(byte), typeof(OverflowException))]
    [InlineData("friday", typeof(DayOfWeek), typeof(ArgumentException))]
    [InlineData("1", typeof(long), typeof(NotSupportedException))]
    public void A_cell_that_is_not_of_the_asked_type_is_an_error(string? text, Type type, Type error)
    {
        table.InsertRow(new DataValue(text));

        Assert.Throws(error, () => table.SelectRow(0).GetValue("key", type));
    }

    [Fact]
    public void Rows_are_found_by_their_first_exact_match_and_keep_what_fits()
    {
        // With no rows there is nothing to compare, so the unknown column goes unnoticed; once
        // rows exist, the same call throws.
        Assert.Null(table.SelectRow("missing", "a"));
        // The surplus third value is dropped, while the second row stays one cell short.
        table.InsertRow("a", 1, "surplus");
        table.InsertRow("a");

        Assert.Equal(["a", "1"], table.SelectRow("key", "a")?.cells);
        Assert.Null(table.SelectRow("key", "A"));
        Assert.Throws<ArgumentOutOfRangeException>(() => table.SelectRow("missing", "a"));
        var error = Assert.Throws<KeyNotFoundException>(() => table.SelectRow(0).GetValue("Key"));
        Assert.Equal("Key column not found in T table", error.Message);

        // Removes just the first match, which leaves the short row; deleting without a match does
        // nothing. The remaining row has no cell under "value", hence the exception.
        table.DeleteRow("key", "a");
        table.DeleteRow("key", "missing");
        Assert.Throws<ArgumentOutOfRangeException>(() => Assert.Single(table.rows).GetValue("value"));
    }

    [Fact]
    public void A_schema_gets_its_inherited_and_read_only_fields_but_not_the_marked_ones()
    {
        table.columns.Add("index");
        table.InsertRow("gold", 5, 9);
        table.SelectRow(0).SetValue("value", 6);

        // The type argument is the base class, yet the fields come from the object's own type, so
        // value is filled as well. It is read-only and set regardless, while index keeps -1
        // although its column holds 9.
        var schema = (Schema)table.SelectRow(0).FillToSchema<BaseSchema>(new Schema());

        Assert.Equal(("gold", 6, -1), (schema.key, schema.value, schema.index));
    }

    [Fact]
    public void A_relational_connection_can_be_opened_and_closed_twice()
    {
        // An in-memory SQLite database stands behind the wrapper, so no server is needed. SQLite
        // returns whole numbers as long, hence 42L.
        using var sql = new MsSql(SqliteFactory.Instance, "Data Source=:memory:");

        sql.Open();
        sql.Open();
        sql.command.CommandText = "select 6 * 7";
        Assert.Equal(42L, sql.command.ExecuteScalar());

        sql.Close();
        sql.Close();
        Assert.Equal(ConnectionState.Closed, sql.connection.State);
    }

    private class BaseSchema
    {
        public string key = "";
    }

    private sealed class Schema : BaseSchema
    {
        public readonly int value = -1;

        [NonSerialized]
        public int index = -1;
    }
}
