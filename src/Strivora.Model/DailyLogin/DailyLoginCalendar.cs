/*
 * Builds the calendar from two levels of tables: a row of "DailyRewards" gives a type and an
 * index, and the index picks a row in the table of that type. Both are checked before that second
 * table's cells are read, so a bad reference is blamed on the day that made it.
 */
using Strivora.Core.Database;
using Strivora.Model.Content;
using Strivora.Model.Store;

namespace Strivora.Model.DailyLogin;

/// <summary>Reads the "DailyLogin" database.</summary>
public static class DailyLoginCalendar
{
    private const string Days = "DailyRewards";

    /// <summary>The calendar's days, day 1 first.</summary>
    public static IReadOnlyList<DailyReward> Read(DataBase dailyLogin)
    {
        var tables = new TableReader(DatabaseNames.DailyLogin, dailyLogin);
        return [.. Enumerable.Range(0, tables.Count(Days)).Select(day => ReadDay(tables, day))];
    }

    /// <summary>When the next day's reward opens.</summary>
    public static DateTime NextMidnight(DateTime now) => now.Date.AddDays(1);

    /// <summary>
    /// The day counts from 0, so day 0 is the calendar's day 1.
    /// </summary>
    private static DailyReward ReadDay(TableReader tables, int day)
    {
        var type = tables.Cell<RewardType>(Days, day, "type");
        if (type is not (RewardType.Gold or RewardType.Diamond or RewardType.Chest or RewardType.Character))
            throw tables.Fault(Days, day, "type", "must be Gold, Diamond, Chest or Character");

        // Gold leads to "GoldRewards", so a new reward type needs a table named this way.
        var table = $"{type}Rewards";
        var index = tables.Cell<int>(Days, day, "index");
        if (index < 0 || index >= tables.Count(table))
            throw tables.Fault(Days, day, "index", $"names no row of {table}");

        // A chest keeps the default count of 1, and only currencies read an icon.
        return type switch
        {
            RewardType.Chest => new DailyReward(type, index, Key()),
            RewardType.Character => new DailyReward(type, index, Key(), Number("count")),
            _ => new DailyReward(type, index, Count: Number("count"), IconIndex: Number("iconIndex")),
        };

        string Key() => tables.Cell<string>(table, index, "key");

        int Number(string column) => tables.Cell<int>(table, index, column);
    }
}
