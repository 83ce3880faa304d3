/*
 * Checks that content tables are held against what the game can make, draw and show before it
 * starts. One test loads the shipped tables as they are. The others read them, spoil a single
 * cell, row or column name in memory and build the content from the result, which must throw an
 * error that leads to the spoilt place.
 */
using Strivora.Core.Database;
using Strivora.Model.Content;

namespace Strivora.Game.Tests;

public sealed class GamePartsTests
{
    [Fact]
    public void The_shipped_tables_pass_the_check_that_the_server_runs_at_its_start() =>
        GameContent.Load(TableFolder.Shipped, GameParts.Instance);

    [Theory]
    [InlineData("Characters", 2, "skill2", "Freeze", "names no skill that the game can make")]
    [InlineData("Characters", 4, "key", "Nobody", "has no drawing in assets/Characters")]
    [InlineData("TimerChests", 0, "key", "tinChest", "has no drawing in assets/Chests")]
    public void A_table_that_names_what_the_game_lacks_stops_the_start_with_its_file_row_and_column(
        string table, int row, string column, string value, string problem)
    {
        var databases = TableFolder.ReadAll(TableFolder.Shipped);
        databases[DatabaseNames.GameData].RequireTable(table).SelectRow(row).SetValue(column, new DataValue(value));

        var error = Assert.Throws<TableException>(() => new GameContent(databases, GameParts.Instance));

        // The index counts from 0 but the message from 2, as in a file whose first line holds the
        // column names: index 2 of Characters is reported as row 4.
        Assert.Equal($"GameData/{table}.csv, row {row + 2}, column {column}: {problem}", error.Message);
    }

    // A key that the code names, and one that it makes of a mode's kind.
    [Theory]
    [InlineData("loginTitle")]
    [InlineData("modeFun")]
    public void Texts_without_one_that_the_game_shows_stop_the_start(string key)
    {
        var databases = TableFolder.ReadAll(TableFolder.Shipped);
        databases[DatabaseNames.TextDB].RequireTable("Language").DeleteRow("key", key);

        var error = Assert.Throws<TableException>(() => new GameContent(databases, GameParts.Instance));

        // A missing row has no number to report, so the message gives the file and the key
        // instead.
        Assert.Equal($"TextDB/Language.csv: has no row \"{key}\", which the game shows", error.Message);
    }

    [Theory]
    [InlineData("SkillMagnet", "radius")]
    [InlineData("SkillTeamBoost", "effectTime")]
    public void A_skill_table_without_a_column_that_its_skill_reads_stops_the_start(
        string table, string column)
    {
        var databases = TableFolder.ReadAll(TableFolder.Shipped);
        var columns = databases[DatabaseNames.GameData].RequireTable(table).columns;
        // Renaming in place leaves the number of columns as it was, so the cells still line up and
        // only the name is missing: "radius" turns into "radiuss".
        columns[columns.IndexOf(column)] = column + "s";

        var error = Assert.Throws<TableException>(() => new GameContent(databases, GameParts.Instance));

        Assert.StartsWith($"GameData/{table}.csv: has no column {column}, which the skill", error.Message);
    }
}
