/*
 * Decides from a promotion's filters whether the player may see it and when it ends.
 * CheckPromotion wants all filters to pass, so a promotion without filters is open to everyone;
 * GetPromotionRemainingTime takes the earliest end. Both switch on the filter's type and read the
 * limits from its row. The purchase filters use the date and count that OnSync reads from the
 * server, so their answers hold only after the first state.
 */
using Strivora.Core.Database;
using Strivora.Game.Store.Promotions;

namespace Strivora.Game.Store;

// Who may see a promotion, and for how long. No database of promotions is downloaded yet, so none is ever active.
internal sealed partial class StoreManager
{
    /// <summary>The keys of the promotions on offer.</summary>
    public readonly List<string> activePromotionKeys = [];
    public readonly Dictionary<string, byte> promotionUsedCounts = [];

    /// <summary>
    /// A new type needs a case in CheckFilter, and one in GetRemainingTime if it ends by the clock.
    /// Without them it passes and has no end.
    /// </summary>
    public enum FilterType
    {
        Level,
        PlayerTime,
        PromotionTime,
        PurchaseTime,
        PurchaseCount,
        BuyLimit,
    }

    private TimeSpan SinceCreation => user.Now - user.account.createTime;

    private TimeSpan SincePurchase => user.Now - lastPurchaseDate;

    /// <summary>
    /// A promotion without an entry counts as used 0 times.
    /// </summary>
    public int GetPromotionUsedCount(string key) => promotionUsedCounts.GetValueOrDefault(key);

    /// <summary>Whether the player passes every filter of a promotion.</summary>
    public bool CheckPromotion(string promotionKey) =>
        PromotionTables.Filters(promotionKey).All(filter => CheckFilter(filter.Type, filter.Row, promotionKey));

    /// <summary>The time to the earliest end among a promotion's filters; false when none of them has an end.</summary>
    public bool GetPromotionRemainingTime(string promotionKey, out TimeSpan remainingTime)
    {
        // MaxValue gives Min something to return when there are no filters, and marks the lack of
        // an end. Ends in 5 and 2 hours give 2 hours and true; a lone level filter gives false. An
        // end that has passed gives a negative time and still true.
        remainingTime = PromotionTables.Filters(promotionKey)
            .Select(filter => GetRemainingTime(filter.Type, filter.Row))
            .Append(TimeSpan.MaxValue)
            .Min();
        return remainingTime != TimeSpan.MaxValue;
    }

    /// <summary>
    /// Both limits are included: from 3 to 5 lets 3 and 5 pass, but not 6.
    /// </summary>
    private static bool IsWithin(double value, Row row, string minColumn, string maxColumn) =>
        row.GetValue<float>(minColumn) <= value && value <= row.GetValue<float>(maxColumn);

    private bool CheckFilter(FilterType filterType, Row row, string promotionKey) => filterType switch
    {
        FilterType.Level => CheckLevelFilter(row),
        FilterType.PlayerTime => CheckPlayerTimeFilter(row),
        FilterType.PromotionTime => CheckPromotionTimeFilter(row),
        FilterType.PurchaseTime => CheckPurchaseTimeFilter(row),
        FilterType.PurchaseCount => CheckPurchaseCountFilter(row),
        FilterType.BuyLimit => CheckBuyLimitCount(row, promotionKey),
        _ => true,
    };

    private bool CheckLevelFilter(Row row) => IsWithin(user.account.level, row, "minLevel", "maxLevel");

    private bool CheckPlayerTimeFilter(Row row) => IsWithin(SinceCreation.TotalHours, row, "minPlayHour", "maxPlayHour");

    /// <summary>
    /// The finish time itself is already too late.
    /// </summary>
    private bool CheckPromotionTimeFilter(Row row) => row.GetValue<DateTime>("finishTime") > user.Now;

    /// <summary>
    /// A player who has never bought has MinValue as the date and fails here, whatever the limits
    /// are.
    /// </summary>
    private bool CheckPurchaseTimeFilter(Row row) =>
        lastPurchaseDate != DateTime.MinValue && IsWithin(SincePurchase.TotalHours, row, "minPassHour", "maxPassHour");

    private bool CheckPurchaseCountFilter(Row row) =>
        IsWithin(totalPurchaseCount, row, "minPurchaseCount", "maxPurchaseCount");

    /// <summary>
    /// The count is the number of uses allowed: with 2, a promotion used once passes and one used
    /// twice does not.
    /// </summary>
    private bool CheckBuyLimitCount(Row row, string promotionKey) =>
        GetPromotionUsedCount(promotionKey) < row.GetValue<int>("count");

    /// <summary>
    /// Only filters bound to the clock have an end. With a maxPlayHour of 48, an account 30 hours
    /// old has 18 hours left.
    /// </summary>
    private TimeSpan GetRemainingTime(FilterType filterType, Row row) => filterType switch
    {
        FilterType.PlayerTime => TimeSpan.FromHours(row.GetValue<float>("maxPlayHour")) - SinceCreation,
        FilterType.PromotionTime => row.GetValue<DateTime>("finishTime") - user.Now,
        FilterType.PurchaseTime => TimeSpan.FromHours(row.GetValue<float>("maxPassHour")) - SincePurchase,
        _ => TimeSpan.MaxValue,
    };
}
