/*
 * Checks how CSV tables are read and how faults in them are reported. ReadTable finds faults in
 * the shape of a file, while the GameContent constructor finds cells whose values break a rule or
 * do not fit another table. Both throw a TableException, and the tests compare its whole message,
 * since that is what leads an editor to the broken cell.
 */
using Strivora.Core.Database;
using Strivora.Model.Content;

namespace Strivora.Model.Tests.Content;

public sealed class TableFolderTests
{
    [Fact]
    public void Cells_are_unquoted_and_line_breaks_spelled_out()
    {
        var database = new DataBase();

        // The quoted cell keeps its comma and turns doubled quotes into single ones, a backslash
        // with an n becomes a line break, and the empty last cell is read as null. The line end
        // after the last row adds no further row.
        TableFolder.ReadTable(database, "TextDB", "T", "a,b,c\r\n\"x, \"\"y\"\"\",one\\ntwo,\r\n");

        Assert.Equal(["x, \"y\"", "one\ntwo", null], Assert.Single(database.RequireTable("T").rows).cells);
    }

    [Theory]
    [InlineData("a,b\n1,2\n3", "D/T.csv, row 3, column b: the row has 1 cells for 2 columns")]
    [InlineData("a,b\n1,2,3", "D/T.csv, row 2, column b: the row has 3 cells for 2 columns")]
    [InlineData("a,b\n1,\"2\n3,4", "D/T.csv, row 2, column b: a quote is not closed")]
    [InlineData("a,a\n1,2", "D/T.csv: has a column without a name of its own")]
    [InlineData("", "D/T.csv: has no header")]
    public void A_malformed_file_says_where(string csv, string message)
    {
        // Rows are counted from 1 with the header as the first, so the line "3" is row 3. A
        // missing cell is reported at the first column without one, and an open quote at the row
        // where it begins, though the text runs on to the next line.
        var error = Assert.Throws<TableException>(() => TableFolder.ReadTable(new DataBase(), "D", "T", csv));
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("GameData", "Leagues", 2, "goldPrize", "lots", "\"lots\" is not a whole number")]
    [InlineData("GameData", "Leagues", 2, "goldPrize", null, "\"\" is not a whole number")]
    [InlineData("GameData", "Leagues", 0, "redBotLevel", "11", "must be a level from 1 to 10")]
    [InlineData("GameData", "Characters", 1, "rarity", "Rare", "\"Rare\" is not one of Common, Elite, Legendary")]
    [InlineData("GameData", "Characters", 1, "key", "Default", "\"Default\" is there twice")]
    [InlineData("GameData", "SkillDash", 0, "force", "fast", "\"fast\" is not a number")]
    [InlineData("GameData", "CollectChests", 0, "takeableValuePeriotMin", "0", "must be above 0")]
    [InlineData("Store", "Chest", 1, "chestKey", "tinChest", "names no row of ShopChests")]
    [InlineData("DailyLogin", "DailyRewards", 0, "index", "9", "names no row of GoldRewards")]
    [InlineData("GameData", "Characters", 1, "skill1", "Dash", "must be Shoot")]
    [InlineData("GameData", "Characters", 1, "moveSpeed", "150", "must be from 0 to 100")]
    [InlineData("GameData", "Characters", 1, "key", "Ann", "needs the text \"AnnCharacter\" in TextDB/Language.csv")]
    [InlineData("TextDB", "Language", 1, "key", "accept", "\"accept\" is there twice")]
    [InlineData("TextDB", "Language", 0, "Turkish", "Kabul {0}", "must hold the same placeholders as English")]
    public void A_broken_cell_stops_the_start_with_its_file_row_and_column(
        string database, string table, int row, string column, string? value, string problem)
    {
        // The tables are read afresh for each case because one cell is then overwritten in memory.
        // As the rest is the shipped data, the error can come only from that cell.
        var databases = TableFolder.ReadAll(TableFolder.Shipped);
        databases[database].RequireTable(table).SelectRow(row).SetValue(column, new DataValue(value));

        var error = Assert.Throws<TableException>(() => new GameContent(databases));

        // SelectRow counts data rows from 0, while the message counts lines from 1 and includes
        // the header, hence + 2: row 2 of Leagues is reported as row 4.
        Assert.Equal($"{database}/{table}.csv, row {row + 2}, column {column}: {problem}", error.Message);
    }
}
