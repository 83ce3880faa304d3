using Strivora.Core.Database;
using Strivora.Model.Store;
using Strivora.Toolkit.Data;
using FilterType = Strivora.Game.Store.StoreManager.FilterType;

namespace Strivora.Game.Store.Promotions;

/// <summary>The "Promotions" database. A promotion lists its filters and rewards as rows of one table for each type.</summary>
internal static class PromotionTables
{
    public const string DatabaseName = "Promotions";

    private static DataBase Database => QorDB.Require(DatabaseName);

    public static bool IsActive(string promotionKey) =>
        Database.RequireTable("Promotions").SelectRow("key", promotionKey)?.GetValue<bool>("active") == true;

    /// <summary>A promotion's filters in table order, without those of an unknown type, which everybody passes.</summary>
    public static IEnumerable<(FilterType Type, Row Row)> Filters(string promotionKey) =>
        Entries<FilterType>(promotionKey + "Filters")
            .Select(entry => (entry.Type, Database.RequireTable($"{entry.Type}Filters").SelectRow(entry.Index)));

    public static IEnumerable<(RewardType Type, int Index)> Items(string promotionKey) =>
        Entries<RewardType>(promotionKey + "Items");

    public static Row Item(RewardType type, int index) => Database.RequireTable($"{type}Items").SelectRow(index);

    private static IEnumerable<(T Type, int Index)> Entries<T>(string table) where T : struct, Enum => Database
        .RequireTable(table).rows
        .Select(row => (Type: row.GetValue<T>("type"), Index: row.GetValue<int>("key")))
        .Where(entry => Enum.IsDefined(entry.Type));
}
